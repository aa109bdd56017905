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
    /// would let two lines added in one frame leave one too many for good.
    /// </summary>
    public static Node Add(Node list, Template line, string text, int limit)
    {
        var oldest = list.Children.FirstOrDefault(c => !c.IsDestroyed);
        if (oldest != null && list.Children.Count(c => !c.IsDestroyed) >= limit) oldest.Destroy();
        var added = Engine.RequireCurrent().Clone(line, list);
        added.SetText(text);
        return added;
    }
}
