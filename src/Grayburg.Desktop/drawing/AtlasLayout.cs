using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>
/// Where each picture of a group lies in its atlas pages: shelves of pictures tallest first, each
/// with a one-pixel rim copied from its edge (so filtering at any scale never reads a neighbour)
/// and a pixel of gap; the first page starts with a corner of white for boxes. A group that does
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
    /// shelf widths that fit the widest picture, the one with the fewest pages (a screen's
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

    static (List<Placement> Placements, List<Page> Pages) PackInto(List<(string Name, int Width, int Height)> sorted, int pageWidth)
    {
        var placements = new List<Placement>();
        var pages = new List<Page>();
        int page = -1, x = 0, y = 0, shelf = 0, width = 0;
        void NewPage()
        {
            if (page >= 0) pages.Add(new Page(Round4(width), Round4(y + shelf)));
            page++;
            // The white corner sits at the start of the first shelf of every page.
            x = WhiteCorner.Width + Gap;
            y = 0;
            shelf = WhiteCorner.Height + Gap;
            width = x;
        }
        NewPage();
        foreach (var (name, w, h) in sorted)
        {
            int cellW = w + 2 * Rim + Gap, cellH = h + 2 * Rim + Gap;
            if (x + cellW > pageWidth)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + cellH > MaxPageSize) NewPage();
            placements.Add(new Placement(name, page, new Rectangle(x + Rim, y + Rim, w, h)));
            x += cellW;
            shelf = Math.Max(shelf, cellH);
            width = Math.Max(width, x);
        }
        pages.Add(new Page(Round4(width), Round4(y + shelf)));
        return (placements, pages);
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
