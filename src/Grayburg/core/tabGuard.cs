using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Keeps the tab bar from being pressed while something covers the screen: a station's dialog, a
/// fight, the game over, the pause menu, a save being written, and every progress bar and fade
/// while it runs (each is a <see cref="Ramp"/>, so a bar added anywhere is covered without being
/// listed here). The tabs' own dialogs leave it free, so one tab can take over from another.
/// </summary>
public sealed class tabGuard : Component
{
    static readonly string[] Covers =
    [
        MainPaths.WorkDialog, MainPaths.CookDialog, MainPaths.DetailDialog, MainPaths.BedDialog, MainPaths.RadioDialog,
        MainPaths.Notepad, MainPaths.RuleBook, MainPaths.BookCover,
        TownPaths.EventDialog, TownPaths.SupplyDialog,
        MainPaths.Fight.Screen, MainPaths.Fight.Info, MainPaths.Fight.Corpse,
        MainPaths.GameOver, MainPaths.Pause, MainPaths.Saving,
    ];

    Node[] covers = [];
    bool free = true;

    public override void Start()
    {
        var root = SceneRoot;
        covers = Covers.Select(root.Find).ToArray();
    }

    public override void Update()
    {
        var nowFree = !Ramp.AnyRunning() && !AnyShown();
        if (nowFree == free) return;
        free = nowFree;
        for (int i = 0; i < node.ChildCount; i++) node.Child(i).Interactable = nowFree;
    }

    bool AnyShown()
    {
        foreach (var cover in covers)
            if (cover.IsShown) return true;
        return false;
    }
}
