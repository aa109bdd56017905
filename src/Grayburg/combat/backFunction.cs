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
    public static readonly string[] RingTitles = ["怪物巢穴: 外围", "怪物巢穴: 内围", "怪物巢穴: 最深处"];

    /// <summary>The search bar: 2 every 0.01 s, half a second over the new rows.</summary>
    readonly Ramp search;
    /// <summary>The walk home: 0.02 every 0.03 s up to 2, three seconds.</summary>
    readonly Ramp walk;
    readonly Action<float> darken;

    public backFunction()
    {
        darken = Fade.Darken(() => SceneRoot.Find(WildsPaths.WalkHome), WalkOverlayPaths.Label);
        search = Bars.Filling(this, nameof(guaiwuDialog), 2, period: 0.01, limit: 100, WildsPaths.NestSearchBar, Searched);
        walk = new Ramp(this, nameof(backProgress), 0.02f, period: 0.03, limit: 2)
        {
            Rose = Leaving,
            Full = Home,
        };
    }

    Node Control => SceneRoot.Find(WildsPaths.NestList).Child(0);

    /// <summary>Searches the ring: an hour, new rows at once, the bar plays over them.</summary>
    public void goOn()
    {
        var root = SceneRoot;
        Control.Play();
        root.Find(WildsPaths.NestSearchBar).Show();
        if (!search.Running) search.Start();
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
        if (guaiwu.guaiwuPositionTemp >= NestMonsters.Deepest) return;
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
        var root = SceneRoot;
        var control = Control;
        control.Find(RingHeaderPaths.Title).SetText(RingTitles[NestMonsters.Outer]);
        control.Find(RingHeaderPaths.Into).Interactable = true;
        guaiwu.guaiwuPositionTemp = NestMonsters.Outer;
        state.inHome = 1;
        control.Play();
        HeaderList.ClearRows(root.Find(WildsPaths.NestList));
        root.Find(WildsPaths.WalkHome).Show();
        Outing.Pay(hunger: 15, water: 8, hours: 5);
        walk.Start();
    }

    public void backProgress() => walk.Tick();

    /// <summary>Once the overlay is black the nest goes from behind it; the map comes when it lifts.</summary>
    void Leaving(float level)
    {
        darken(level);
        if (level >= 1) SceneRoot.Find(WildsPaths.Nest).Hide();
    }

    void Home()
    {
        var root = SceneRoot;
        root.Find(WildsPaths.Nest).Hide();
        root.Find(MainPaths.Map).Show();
        WalkHome.Lift(root);
        Control.Stop();
        root.Find(WildsPaths.Sound.NestBgm).Stop();
        root.Find(MainPaths.Sound.MapBgm).Play();
    }
}
