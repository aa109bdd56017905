using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>The list of a place in the wilds: a header row first, then what is there.</summary>
public static class HeaderList
{
    /// <summary>Every row after the header goes (at the end of the frame).</summary>
    public static void ClearRows(Node list)
    {
        for (int i = 1; i < list.ChildCount; i++) list.Child(i).Destroy();
    }
}
