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
    /// <summary>Wrapped lines stand as a block in the middle of the rect's height (a hint's pill: one line or two).</summary>
    public bool Middle;
    /// <summary>Canvas units kept clear at the rect's left and right (text on a pill keeps off its border).</summary>
    public float Inset;
}
