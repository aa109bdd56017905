namespace Grayburg.view;

/// <summary>
/// A list node that shows only its newest lines, such as the hints or a combat log: each line is a
/// clone of a row template with the line as its text, the oldest at the top.
/// </summary>
public static class NewestLines
{
    /// <summary>
    /// Adds a line at the bottom of <paramref name="list"/>; if the list already shows
    /// <paramref name="limit"/> or more lines, its oldest goes first. Only lines still shown count:
    /// one destroyed earlier in the frame stays a child until the frame ends, and counting it
    /// would let two lines added in one frame leave one too many for good. A plain line (one with
    /// no components of its own, as the combat log's) that would go is moved to the bottom with
    /// the new text instead: a fight writes a line every strike.
    /// </summary>
    public static Node Add(Node list, Template line, string text, int limit)
    {
        Node? oldest = null;
        var shown = 0;
        for (int i = 0; i < list.ChildCount; i++)
        {
            var child = list.Child(i);
            if (child.IsDestroyed) continue;
            oldest ??= child;
            shown++;
        }
        if (oldest != null && shown >= limit)
        {
            if (oldest.Components.Count == 0)
            {
                list.AddChild(oldest);
                oldest.SetText(text);
                return oldest;
            }
            oldest.Destroy();
        }
        var added = Engine.RequireCurrent().Clone(line, list);
        added.SetText(text);
        return added;
    }
}
