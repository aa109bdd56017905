namespace Grayburg.Desktop;

/// <summary>
/// Puts a frame's items into as few batches as it can without changing the picture: an item
/// joins the latest batch that draws from its texture (under the same clip) unless something
/// drawn after that batch touches it, in which case it starts a new one at the end. Whatever two
/// items overlap stay in their order; only items that touch nothing between them move together.
/// A box (texture 0) joins any batch whose texture has a white patch. Items wholly beneath a
/// large opaque box drawn later are skipped. Reuses its arrays: no allocation once warm.
/// </summary>
public sealed class BatchPlanner
{
    /// <summary>Only boxes at least this share of the canvas hide what lies beneath (a few big panels and backdrops).</summary>
    const int OccluderShare = 16;
    const int MaxOccluders = 8;

    int[] next = new int[256];
    int[] batchTexture = new int[32], batchClip = new int[32], batchFirst = new int[32], batchLast = new int[32];
    DrawItem[] batchBounds = new DrawItem[32];
    readonly DrawItem[] occluders = new DrawItem[MaxOccluders];

    public int BatchCount { get; private set; }

    /// <summary>The texture batch <paramref name="batch"/> draws from (0: boxes alone).</summary>
    public int TextureOf(int batch) => batchTexture[batch];
    public int ClipOf(int batch) => batchClip[batch];
    /// <summary>The first item of a batch, then <see cref="NextItem"/> until -1.</summary>
    public int FirstItem(int batch) => batchFirst[batch];
    public int NextItem(int item) => next[item];

    /// <param name="hasWhitePatch">Per texture id: whether a box may be drawn from it.</param>
    /// <param name="canvasArea">The canvas's area in window pixels, for what counts as a large box.</param>
    public void Plan(Span<DrawItem> items, ReadOnlySpan<bool> hasWhitePatch, long canvasArea)
    {
        SkipHidden(items, canvasArea);
        if (next.Length < items.Length) next = new int[Math.Max(items.Length, next.Length * 2)];
        BatchCount = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            if (item.Skipped) continue;
            next[i] = -1;
            var join = -1;
            for (int b = BatchCount - 1; b >= 0; b--)
            {
                if (Fits(b, item, hasWhitePatch)) { join = b; break; }
                if (Touches(b, item, items)) break;
            }
            if (join < 0) join = NewBatch(i, item);
            else
            {
                if (batchTexture[join] == 0) batchTexture[join] = item.Texture;
                next[batchLast[join]] = i;
                batchLast[join] = i;
                Grow(ref batchBounds[join], item);
            }
        }
    }

    /// <summary>Marks items that a later large opaque box covers whole, and items that touch nothing.</summary>
    public void SkipHidden(Span<DrawItem> items, long canvasArea)
    {
        var count = 0;
        var large = Math.Max(1, canvasArea / OccluderShare);
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            item.Skipped = item.Right <= item.Left || item.Bottom <= item.Top;
            if (item.Skipped) continue;
            for (int o = 0; o < count; o++)
                if (occluders[o].Covers(item)) { item.Skipped = true; break; }
            if (!item.Skipped && item.Opaque && count < MaxOccluders && item.Area >= large) occluders[count++] = item;
        }
    }

    bool Fits(int batch, in DrawItem item, ReadOnlySpan<bool> hasWhitePatch)
    {
        if (batchClip[batch] != item.Clip) return false;
        var texture = batchTexture[batch];
        if (texture == item.Texture) return true;
        if (item.Texture == 0) return IsWhite(texture, hasWhitePatch);
        return texture == 0 && IsWhite(item.Texture, hasWhitePatch);
    }

    static bool IsWhite(int texture, ReadOnlySpan<bool> hasWhitePatch) =>
        texture == 0 || (texture < hasWhitePatch.Length && hasWhitePatch[texture]);

    bool Touches(int batch, in DrawItem item, Span<DrawItem> items)
    {
        if (!batchBounds[batch].Touches(item)) return false;
        for (int i = batchFirst[batch]; i >= 0; i = next[i])
            if (items[i].Touches(item)) return true;
        return false;
    }

    int NewBatch(int itemIndex, in DrawItem item)
    {
        if (BatchCount == batchTexture.Length)
        {
            var size = BatchCount * 2;
            Array.Resize(ref batchTexture, size);
            Array.Resize(ref batchClip, size);
            Array.Resize(ref batchFirst, size);
            Array.Resize(ref batchLast, size);
            Array.Resize(ref batchBounds, size);
        }
        var b = BatchCount++;
        batchTexture[b] = item.Texture;
        batchClip[b] = item.Clip;
        batchFirst[b] = batchLast[b] = itemIndex;
        batchBounds[b] = item;
        return b;
    }

    static void Grow(ref DrawItem bounds, in DrawItem item)
    {
        bounds.Left = Math.Min(bounds.Left, item.Left);
        bounds.Top = Math.Min(bounds.Top, item.Top);
        bounds.Right = Math.Max(bounds.Right, item.Right);
        bounds.Bottom = Math.Max(bounds.Bottom, item.Bottom);
    }
}
