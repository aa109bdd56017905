using Grayburg.core;
using Grayburg.exploration;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.combat;

/// <summary>
/// The nest's control row: search the ring again, go one ring deeper, or walk home. Each button
/// carries its own instance; the ring and the rows are the game's and the screen's.
/// </summary>
public sealed class backFunction : Component
{
    public const string DeepestHint = "你已到达最深处。";
    public static IReadOnlyList<string> RingTitles => NestMonsters.RingTitles;

    /// <summary>The search bar: 2 every 0.01 s, half a second over the new rows.</summary>
    readonly Ramp search;
    /// <summary>
    /// The walk home: 0.02 every 0.03 s up to 2, three seconds. Once it is black the town's point
    /// goes from behind it, should it be there; the nest goes, and the map comes, as it lifts.
    /// </summary>
    readonly Ramp walk;

    public backFunction()
    {
        search = Bars.Filling(this, nameof(guaiwuDialog), 2, period: 0.01, limit: 100, WildsPaths.NestSearchBar, Searched);
        walk = RoadFade.Make(this, nameof(backProgress), 0.03, turn: 1,
            atTurn: () => SceneRoot.Find(TownPaths.Point).Hide(), atEnd: Home, limit: RoadFade.WildsLimit);
    }

    Node Control => SceneRoot.Find(WildsPaths.NestHeader);

    /// <summary>Searches the ring: an hour, new rows at once, the bar plays over them.</summary>
    public void goOn()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        Control.Play();
        root.Find(WildsPaths.NestSearchBar).Show();
        search.Start();
        Outing.Pay(hunger: 3, water: 1, hours: 1);
        HeaderList.ClearRows(root.Find(WildsPaths.NestList));
        root.Find(WildsPaths.Nest).GetRequired<guaiwuData>().zidonshengcheng();
    }

    public void guaiwuDialog() => search.Tick();

    void Searched()
    {
        SceneRoot.Find(WildsPaths.NestSearchBar).Hide();
        Control.Stop();
    }

    /// <summary>One ring deeper, and a search there; at the deepest ring the button goes dark.</summary>
    public void shenru()
    {
        if (guaiwu.guaiwuPositionTemp >= NestMonsters.Deepest || Ramp.AnyRunning()) return;
        var ring = ++guaiwu.guaiwuPositionTemp;
        var control = Control;
        control.Find(RingHeaderPaths.Title).SetText(RingTitles[ring]);
        if (ring == NestMonsters.Deepest)
        {
            control.Find(RingHeaderPaths.Into).Interactable = false;
            creatHint.hint(DeepestHint);
        }
        goOn();
    }

    /// <summary>Leaves the nest: back to the outer ring, the rows gone, five hours home under the overlay.</summary>
    public void back()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        var control = Control;
        control.Find(RingHeaderPaths.Title).SetText(RingTitles[NestMonsters.Outer]);
        control.Find(RingHeaderPaths.Into).Interactable = true;
        guaiwu.guaiwuPositionTemp = NestMonsters.Outer;
        state.inHome = Whereabouts.Map;
        control.Play();
        HeaderList.ClearRows(root.Find(WildsPaths.NestList));
        Outing.Pay(hunger: 15, water: 8, hours: 5);
        RoadFade.Begin(this, walk);
    }

    public void backProgress() => walk.Tick();

    void Home()
    {
        var root = SceneRoot;
        root.Find(WildsPaths.Nest).Hide();
        root.Find(MainPaths.Map).Show();
        Control.Stop();
        root.Find(WildsPaths.Sound.NestBgm).Stop();
        root.Find(MainPaths.Sound.MapBgm).Play();
    }
}
