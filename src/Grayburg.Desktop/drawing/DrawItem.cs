namespace Grayburg.Desktop;

/// <summary>
/// One quad as the window draws it, in window pixels. Texture 0 is a fill: it is drawn with the
/// white patch of whatever texture its batch draws from, so boxes never break a batch.
/// Plain numbers only, so two frames' quads compare as bytes.
/// </summary>
public struct DrawQuad
{
    public int Texture;
    public int Clip;
    public float X, Y, Width, Height;
    public int SourceX, SourceY, SourceWidth, SourceHeight;
    public uint Colour;
}

/// <summary>
/// What the batching moves as one: a box, a picture, or a text's glyphs from one texture, with
/// the part of the window it touches (inside its clip). Items that touch nothing are skipped.
/// </summary>
public struct DrawItem
{
    public int FirstQuad, QuadCount;
    public int Texture;
    public int Clip;
    public int Left, Top, Right, Bottom;
    /// <summary>A box of full opacity: what lies wholly beneath it is not drawn.</summary>
    public bool Opaque;
    public bool Skipped;

    public readonly bool Touches(in DrawItem other) =>
        Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public readonly bool Covers(in DrawItem other) =>
        Left <= other.Left && Top <= other.Top && Right >= other.Right && Bottom >= other.Bottom;

    public readonly long Area => Math.Max(0L, Right - Left) * Math.Max(0L, Bottom - Top);
}
