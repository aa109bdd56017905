using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>
/// What is left of a frame once drawn, for telling what a later frame changed: each item's key
/// (its content as one number) and the part of the window it touched. Reuses its arrays.
/// </summary>
public sealed class FrameShape
{
    ulong[] keys = new ulong[512];
    Rectangle[] bounds = new Rectangle[512];

    public int Count { get; private set; }
    public ReadOnlySpan<ulong> Keys => keys.AsSpan(0, Count);
    public ReadOnlySpan<Rectangle> Bounds => bounds.AsSpan(0, Count);

    public void Set(ReadOnlySpan<ulong> itemKeys, ReadOnlySpan<DrawItem> items)
    {
        if (keys.Length < itemKeys.Length)
        {
            keys = new ulong[itemKeys.Length * 2];
            bounds = new Rectangle[itemKeys.Length * 2];
        }
        itemKeys.CopyTo(keys);
        for (int i = 0; i < items.Length; i++) bounds[i] = DrawList.Bounds(items[i]);
        Count = itemKeys.Length;
    }
}
