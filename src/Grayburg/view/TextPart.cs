namespace Grayburg.view;

public enum TextAlign { Left, Center, Right }

/// <summary>The text label of a node.</summary>
public sealed class TextPart
{
    public string Value = "";
    public bool Bold;
    public float Size = 24;
    public Rgba Colour = Rgba.White;
    public TextAlign Align = TextAlign.Center;
    /// <summary>Wrapped text flows over several lines inside the node's rect, from its top.</summary>
    public bool Wrap;
}
