using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The tabs along the bottom of the main screen (information, backpack, exploration, settings).
/// Each opens its dialog in place of what was showing; the open tab's label is bold, the others'
/// plain; closing the dialog brings back the view of wherever the survivor is.
/// </summary>
public static class Tabs
{
    /// <summary>
    /// Opens <paramref name="dialog"/> from the tab <paramref name="tab"/> sits on, unless it is
    /// open already: the tab sounds and is marked, the dialog shows and what it covers (paths from
    /// the screen root) hides. False when the dialog was open.
    /// </summary>
    public static bool Open(Component tab, Node dialog, params string[] covers)
    {
        if (dialog.ShownSelf) return false;
        Mark(tab);
        dialog.Show();
        var root = tab.SceneRoot;
        foreach (var path in covers) root.Find(path).Hide();
        return true;
    }

    /// <summary>The tab sounds and is the one marked.</summary>
    public static void Mark(Component tab)
    {
        var button = tab.node;
        button.Play();
        foreach (var other in button.Parent!.Children)
        {
            other.Find(TabPaths.Label).SetBold(other == button);
            other.Find(TabPaths.Mark).SetShown(other == button);
        }
    }

    /// <summary>Closes the dialog <paramref name="dialog"/> sits on, and unmarks its tab (a path from the screen root).</summary>
    public static void Close(Component dialog, string tab)
    {
        var root = dialog.SceneRoot;
        dialog.node.Hide();
        // The view of wherever the survivor is: away from the house and the map (in town, say) it
        // is still there beneath the dialog, and the map must not come back under it.
        if (state.inHome == Whereabouts.House) root.Find(MainPaths.Home).Show();
        else if (state.inHome == Whereabouts.Map) root.Find(MainPaths.Map).Show();
        root.Find(tab).Find(TabPaths.Label).SetBold(false);
        root.Find(tab).Find(TabPaths.Mark).Hide();
    }
}
