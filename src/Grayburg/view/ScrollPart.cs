namespace Grayburg.view;

/// <summary>
/// Sits on a scroll view's "Viewport": the viewport clips what lies below it, and everything below
/// it moves up by Offset.
/// </summary>
public sealed class ScrollPart
{
    public float Offset;
}

/// <summary>Stacks the shown children of a node from the top, one under another.</summary>
public sealed class LayoutPart
{
    public float Spacing;
    public float Padding;
}
