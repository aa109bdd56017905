using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Keeps the tab bar from being pressed while something covers the screen: a station's dialog, a
/// progress bar, a fade, a fight, the game over or the pause menu. The tabs' own dialogs leave
/// it free, so one tab can take over from another.
/// </summary>
public sealed class tabGuard : Component
{
    static readonly string[] Covers =
    [
        MainPaths.WorkDialog, MainPaths.CookDialog, MainPaths.DetailDialog, MainPaths.BedDialog, MainPaths.RadioDialog,
        MainPaths.Notepad, MainPaths.RuleBook, MainPaths.BookCover,
        MainPaths.DoorBar, MainPaths.CookBar, MainPaths.MakeBar, MainPaths.RepairBar,
        TownPaths.TripBar, TownPaths.ArrivalBar, TownPaths.SearchBar, TownPaths.BackFade,
        TownPaths.EventDialog, TownPaths.SupplyDialog,
        MainPaths.Fight.Screen, MainPaths.Fight.Info, MainPaths.Fight.Corpse,
        MainPaths.GameOver, MainPaths.GameOverFade, MainPaths.Pause,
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
        var nowFree = true;
        foreach (var cover in covers)
            if (cover.IsShown) { nowFree = false; break; }
        if (nowFree == free) return;
        free = nowFree;
        for (int i = 0; i < node.ChildCount; i++) node.Child(i).Interactable = nowFree;
    }
}
