using Grayburg.view;

namespace Grayburg.Tests.screens;

/// <summary>
/// The shown nodes of a tree in the order the renderer draws them (each node, then its children),
/// each with the part of its rect on the canvas that is drawn: scroll viewports shift and clip
/// what lies below them.
/// </summary>
static class DrawOrder
{
    public readonly record struct Drawn(Node Node, float Left, float Top, float Right, float Bottom)
    {
        public bool Overlaps(Drawn other) =>
            Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

        public bool Contains(Drawn other) =>
            Left <= other.Left && Top <= other.Top && Right >= other.Right && Bottom >= other.Bottom;

        /// <summary>What a player reads or presses: a button, a gauge, a text, a list row.</summary>
        public bool IsControl =>
            Node.Button != null || Node.Slider != null || Node.Text is { Value.Length: > 0 } || Node.Parent?.Layout != null;

        /// <summary>A box that hides whatever lies wholly beneath it.</summary>
        public bool IsOpaque => Node.Image is { Colour.A: >= 1 } && Node.Button == null;
    }

    public static List<Drawn> Of(Node root)
    {
        var list = new List<Drawn>();
        Walk(root, 0, 0, (0, 0, float.MaxValue, float.MaxValue), list);
        return list;
    }

    static void Walk(Node node, float originX, float originY, (float L, float T, float R, float B) clip, List<Drawn> into)
    {
        if (!node.ShownSelf || node.IsDestroyed) return;
        var x = originX + node.LocalPosition.X;
        var y = originY + node.LocalPosition.Y;
        var drawn = new Drawn(node, Math.Max(x, clip.L), Math.Max(y, clip.T),
            Math.Min(x + node.Size.X, clip.R), Math.Min(y + node.Size.Y, clip.B));
        if (drawn.Right > drawn.Left && drawn.Bottom > drawn.Top) into.Add(drawn);
        var childY = y;
        if (node.Scroll is { } scroll)
        {
            childY -= scroll.Offset;
            clip = (drawn.Left, drawn.Top, drawn.Right, drawn.Bottom);
        }
        for (int i = 0; i < node.ChildCount; i++) Walk(node.Child(i), x, childY, clip, into);
    }

    /// <summary>Whether an opaque box drawn after <paramref name="index"/> and before <paramref name="before"/> hides it whole.</summary>
    public static bool Hidden(List<Drawn> list, int index, int before)
    {
        for (int k = index + 1; k < before; k++)
            if (list[k].IsOpaque && list[k].Contains(list[index])) return true;
        return false;
    }

    /// <summary>The controls drawn beneath <paramref name="layer"/> that it reaches over and nothing hides.</summary>
    public static IEnumerable<Drawn> ControlsUnder(List<Drawn> list, int layer)
    {
        for (int c = 0; c < layer; c++)
            if (list[c].IsControl && list[c].Overlaps(list[layer]) && !Hidden(list, c, layer)) yield return list[c];
    }
}
