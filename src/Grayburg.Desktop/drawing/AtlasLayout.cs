using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>
/// Where each picture of a group lies in its atlas pages: tallest first, each on the skyline of
/// what is laid, with a one-pixel rim copied from its edge (so filtering at any scale never reads
/// a neighbour) and a pixel of gap; every page starts with a corner of white for boxes. A group that does
/// not fit one page goes on to another. Pure arithmetic, so it can be checked without a device.
/// </summary>
public static class AtlasLayout
{
    public const int MaxPageSize = 2048;
    public static readonly Rectangle WhiteCorner = new(0, 0, 4, 4);
    public static readonly Rectangle WhitePatch = new(1, 1, 2, 2);
    const int Rim = 1, Gap = 1;

    public readonly record struct Placement(string Name, int Page, Rectangle Source);
    public readonly record struct Page(int Width, int Height);

    /// <summary>
    /// Places pictures (name, width, height); a picture larger than a page is left out. Of the
    /// page widths that fit the widest picture, the one with the fewest pages (a screen's
    /// pictures in one texture), then the fewest pixels wins: a page is memory whether or not it is full.
    /// </summary>
    public static (List<Placement> Placements, List<Page> Pages) Pack(IEnumerable<(string Name, int Width, int Height)> pictures)
    {
        var sorted = pictures
            .Where(p => p.Width > 0 && p.Height > 0 && p.Width + 2 * Rim + Gap <= MaxPageSize && p.Height + 2 * Rim + Gap <= MaxPageSize)
            .OrderByDescending(p => p.Height).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        var narrowest = sorted.Count == 0 ? MaxPageSize : Math.Max(sorted.Max(p => p.Width) + 2 * Rim + Gap, WhiteCorner.Width + Gap);
        (List<Placement>, List<Page>)? best = null;
        (int Pages, long Area) bestSize = (int.MaxValue, long.MaxValue);
        for (int width = MaxPageSize; width >= narrowest; width -= 64)
        {
            var packed = PackInto(sorted, width);
            var size = (packed.Pages.Count, packed.Pages.Sum(p => (long)p.Width * p.Height));
            if (size.CompareTo(bestSize) <= 0) { best = packed; bestSize = size; }
        }
        return best ?? PackInto(sorted, MaxPageSize);
    }

    /// <summary>
    /// Bottom-left on a skyline: each picture, tallest first, goes where its bottom lies highest
    /// (then leftmost), so the short ones fill the room beside a tall one instead of starting a
    /// shelf below it (the map's page: 7.8 MB on shelves, 6.1 so).
    /// </summary>
    static (List<Placement> Placements, List<Page> Pages) PackInto(List<(string Name, int Width, int Height)> sorted, int pageWidth)
    {
        var placements = new List<Placement>();
        var pages = new List<Page>();
        var skyline = new List<Segment>();
        int page = -1, width = 0;
        void NewPage()
        {
            if (page >= 0) pages.Add(new Page(Round4(width), Round4(skyline.Max(s => s.Y))));
            page++;
            // The white corner sits in the top-left corner of every page.
            skyline.Clear();
            skyline.Add(new Segment(0, WhiteCorner.Height + Gap, WhiteCorner.Width + Gap));
            skyline.Add(new Segment(WhiteCorner.Width + Gap, 0, pageWidth - WhiteCorner.Width - Gap));
            width = WhiteCorner.Width + Gap;
        }
        NewPage();
        foreach (var (name, w, h) in sorted)
        {
            int cellW = w + 2 * Rim + Gap, cellH = h + 2 * Rim + Gap;
            var at = Lowest(skyline, cellW, cellH);
            if (at == null)
            {
                NewPage();
                at = Lowest(skyline, cellW, cellH);
                if (at == null) continue; // larger than an empty page: left out, as Pack's caller reports
            }
            var (x, y) = at.Value;
            placements.Add(new Placement(name, page, new Rectangle(x + Rim, y + Rim, w, h)));
            Raise(skyline, x, cellW, y + cellH);
            width = Math.Max(width, x + cellW);
        }
        pages.Add(new Page(Round4(width), Round4(skyline.Max(s => s.Y))));
        return (placements, pages);
    }

    /// <summary>A stretch of the skyline: from X, Width wide, filled down to Y.</summary>
    readonly record struct Segment(int X, int Y, int Width);

    /// <summary>Where a cell's bottom lies highest on the skyline (then leftmost), within the page; null if nowhere.</summary>
    static (int X, int Y)? Lowest(List<Segment> skyline, int cellW, int cellH)
    {
        (int X, int Y)? best = null;
        for (int i = 0; i < skyline.Count; i++)
        {
            int x = skyline[i].X, y = 0, covered = 0;
            for (int j = i; j < skyline.Count && covered < cellW; j++)
            {
                y = Math.Max(y, skyline[j].Y);
                covered += skyline[j].Width;
            }
            if (covered < cellW || y + cellH > MaxPageSize) continue;
            if (best == null || y < best.Value.Y) best = (x, y);
        }
        return best;
    }

    /// <summary>The skyline after a cell from x, cellW wide, down to bottom.</summary>
    static void Raise(List<Segment> skyline, int x, int cellW, int bottom)
    {
        var raised = new List<Segment>(skyline.Count + 2);
        foreach (var s in skyline)
        {
            int right = s.X + s.Width;
            if (right <= x || s.X >= x + cellW) { raised.Add(s); continue; }
            if (s.X < x) raised.Add(s with { Width = x - s.X });
            if (s.X <= x) raised.Add(new Segment(x, bottom, cellW));
            if (right > x + cellW) raised.Add(new Segment(x + cellW, s.Y, right - x - cellW));
        }
        skyline.Clear();
        foreach (var s in raised)
        {
            // Neighbours at one height are one stretch.
            if (skyline.Count > 0 && skyline[^1].Y == s.Y) skyline[^1] = skyline[^1] with { Width = skyline[^1].Width + s.Width };
            else skyline.Add(s);
        }
    }

    static int Round4(int v) => Math.Min(MaxPageSize, (v + 3) & ~3);

    /// <summary>
    /// The picture's premultiplied pixels with the rim around them: (width + 2) × (height + 2),
    /// each rim pixel a copy of the nearest edge pixel.
    /// </summary>
    public static byte[] WithRim(byte[] rgba, int width, int height)
    {
        int w = width + 2 * Rim, h = height + 2 * Rim;
        var result = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            var from = Math.Clamp(row - Rim, 0, height - 1) * width * 4;
            var to = row * w * 4;
            Buffer.BlockCopy(rgba, from, result, to + Rim * 4, width * 4);
            Buffer.BlockCopy(rgba, from, result, to, 4);
            Buffer.BlockCopy(rgba, from + (width - 1) * 4, result, to + (w - 1) * 4, 4);
        }
        return result;
    }

    /// <summary>The rect the rimmed pixels are written to, around the picture's own source rect.</summary>
    public static Rectangle RimmedRect(Rectangle source) =>
        new(source.X - Rim, source.Y - Rim, source.Width + 2 * Rim, source.Height + 2 * Rim);
}
