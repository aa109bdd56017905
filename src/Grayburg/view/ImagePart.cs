namespace Grayburg.view;

/// <summary>A filled rectangle (optionally with a border and a picture); it also blocks clicks beneath it.</summary>
public sealed class ImagePart
{
    public Rgba Colour = Rgba.White;
    public Rgba? Border;
    public float BorderWidth = 1;
    /// <summary>Name of a small picture the host draws inside the rect, if any.</summary>
    public string? Picture;
    /// <summary>An image that never takes clicks (decoration, fades shown above the game).</summary>
    public bool PassClicks;
}
