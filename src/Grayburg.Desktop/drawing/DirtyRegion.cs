using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>
/// The parts of the window to draw again, as rects that never overlap (a pixel drawn twice would
/// be blended twice): a rect added over others takes them in, and past <see cref="MaxRects"/> the
/// new one joins the rect it grows least. No allocation.
/// </summary>
public sealed class DirtyRegion
{
    public const int MaxRects = 24;

    readonly Rectangle[] rects = new Rectangle[MaxRects];

    public int Count { get; private set; }
    public Rectangle this[int index] => rects[index];

    /// <summary>Pixels covered.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            for (int i = 0; i < Count; i++) area += (long)rects[i].Width * rects[i].Height;
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(Rectangle rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        while (true)
        {
            var other = Overlapping(rect);
            if (other < 0 && Count < MaxRects) break;
            if (other < 0) other = Nearest(rect);
            rect = Rectangle.Union(rect, rects[other]);
            rects[other] = rects[--Count];
        }
        rects[Count++] = rect;
    }

    /// <summary>Whether any of the region lies inside <paramref name="rect"/>.</summary>
    public bool Touches(in Rectangle rect)
    {
        for (int i = 0; i < Count; i++)
            if (rects[i].Intersects(rect)) return true;
        return false;
    }

    int Overlapping(in Rectangle rect)
    {
        for (int i = 0; i < Count; i++)
            if (rects[i].Intersects(rect)) return i;
        return -1;
    }

    /// <summary>The rect whose union with <paramref name="rect"/> adds the fewest pixels.</summary>
    int Nearest(in Rectangle rect)
    {
        var best = 0;
        var least = long.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            var union = Rectangle.Union(rect, rects[i]);
            var grown = (long)union.Width * union.Height - (long)rects[i].Width * rects[i].Height;
            if (grown < least) (best, least) = (i, grown);
        }
        return best;
    }
}
