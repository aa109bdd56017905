using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The exploration tab: it brings back the scene of wherever the survivor is. It also builds the
/// town's list of places when the main screen is made.
/// </summary>
public sealed partial class probe : Component
{
    /// <summary>The four places of the town, built once per process.</summary>
    public static List<probeItemEntity> probeItemLists => GameState.Current.probeItemLists;
    /// <summary>The tab's node: its grandparent is the main screen's root.</summary>
    public static Node? probeTransform { get => GameState.Current.screen.probeTransform; set => GameState.Current.screen.probeTransform = value; }

    /// <summary>The row of the town's list, given by the screen.</summary>
    public Template probePrefab = null!;

    public override void Awake() => probeTransform = node;

    public override void Start()
    {
        var list = SceneRoot.Find(TownPaths.OutDoorsList);
        var engine = Engine.RequireCurrent();
        foreach (var place in probeItemLists)
        {
            var row = engine.Clone(probePrefab, list);
            row.Find(PlaceRowPaths.Title).SetText(place.ProbeItemName);
            row.Find(PlaceRowPaths.Detail).SetText(place.ProbeItemDetail);
            row.Find(PlaceRowPaths.Time).SetText("消耗时间: " + place.ProbeItemTime + "小时\n饱食度 -" + Outing.WayHunger(place.ProbeItemTime));
        }
    }

    /// <summary>The tab: nothing while the map is up; otherwise the scene of the survivor's whereabouts.</summary>
    public void clickProbe()
    {
        var root = SceneRoot;
        if (root.Find(MainPaths.Map).ShownSelf) return;
        Tabs.Mark(this);
        switch (state.inHome)
        {
            case Whereabouts.House:
                root.Find(MainPaths.Home).Show();
                break;
            case Whereabouts.Map:
                root.Find(MainPaths.Map).Show();
                root.Find(MainPaths.Sound.MapBgm).Play();
                break;
            case Whereabouts.Town:
                root.Find(MainPaths.OutDoors).Show();
                break;
        }
        foreach (var dialog in new[] { MainPaths.Tab.InfoDialog, MainPaths.Tab.BackpackDialog, MainPaths.Tab.SettingsDialog })
            root.Find(dialog).Hide();
    }
}
