using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The button of a place in the town's list: the way there costs hours, hunger and water, the
/// finds are rolled, and the exploration point opens after the bar.
/// </summary>
public sealed class probeClick : Component
{
    /// <summary>The row of a find, given by the screen.</summary>
    public Template pointPrefab = null!;

    readonly Ramp bar;

    public probeClick() => bar = Bars.Filling(this, nameof(progress), 2, period: 0.05, limit: 100, TownPaths.ArrivalBar, Arrived);

    public void toProbe()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        node.Play();
        root.Find(TownPaths.ArrivalBar).Show();
        bar.Start();
        var name = node.Parent!.Find(PlaceRowPaths.Title).GetText();
        var place = probe.probeItemLists.FirstOrDefault(p => p.ProbeItemName == name);
        if (place == null) return;
        root.Find(TownPaths.HeaderTitle).SetText("当前位置: " + place.ProbeItemName);
        root.Find(TownPaths.HeaderDetail).SetText("当前位置: " + place.ProbeItemName);
        if (root.Find(TownPaths.HeaderBanner).Image is { } banner) banner.Picture = place.Picture;
        Outing.ToPlace(place);
        Finds.Roll(place, root.Find(TownPaths.PointList), pointPrefab);
    }

    public void progress() => bar.Tick();

    void Arrived()
    {
        var root = SceneRoot;
        root.Find(TownPaths.Point).Show();
        root.Find(TownPaths.ArrivalBar).Hide();
        node.Stop();
    }
}
