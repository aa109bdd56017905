using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>The list of a place (the wilds, the town's exploration point): a header row first, then what is there.</summary>
public static class HeaderList
{
    /// <summary>Every row after the header goes (at the end of the frame); returns how many were still there.</summary>
    public static int ClearRows(Node list)
    {
        var gone = Rows(list);
        for (int i = 1; i < list.ChildCount; i++) list.Child(i).Destroy();
        return gone;
    }

    /// <summary>The rows after the header that are still there (not destroyed this frame).</summary>
    public static int Rows(Node list)
    {
        var rows = 0;
        for (int i = 1; i < list.ChildCount; i++)
            if (!list.Child(i).IsDestroyed) rows++;
        return rows;
    }
}
