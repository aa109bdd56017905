using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.core.roleInfo;

namespace Grayburg.exploration;

/// <summary>
/// The exploration point's header: search again (an hour, hunger and water; the finds not taken
/// are lost, a monster may come) and leave for the town's list. A monster met here is fought on
/// the map's table, and the point stays open after the fight.
/// </summary>
public sealed class point : Component
{
    public const string FullHint = "探索点暂储物已满，取走后再继续探索吧。";

    /// <summary>The row of a find, and the fight's medicine row and log line, given by the screen.</summary>
    public Template pointPrefab = null!;
    public Template goodsPrefab = null!;
    public Template logPrefab = null!;

    /// <summary>The monster of the last encounter; empty until the first.</summary>
    public string guaiwuName = "";

    readonly Ramp search;
    readonly Ramp leave;

    public point()
    {
        search = Bars.Filling(this, nameof(pointDialog), 2, period: 0.05, limit: 98, TownPaths.SearchBar, Searched);
        leave = RoadFade.Make(this, nameof(backProgress), 0.03, turn: 1, atTurn: () =>
        {
            Button("back").Stop();
            SceneRoot.Find(TownPaths.Point).Hide();
        });
    }

    Node Button(string name) => node.Find(name);
    Node List => SceneRoot.Find(TownPaths.PointList);

    /// <summary>Search again; a full point refuses and charges nothing.</summary>
    public void goOn()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        if (List.ChildCount > Finds.Most)
        {
            Log.Line("物品已满，无法继续探索");
            creatHint.hint(FullHint);
            return;
        }
        Button("goOn").Play();
        Outing.Pay(hunger: 3, water: 1, hours: 1);
        root.Find(TownPaths.SearchBar).Show();
        search.Start();
        Finds.Clear(List);
        if (Finds.Here(root) is not { } place) return;
        root.Find(TownPaths.HeaderTitle).SetText("当前位置: " + place.ProbeItemName);
        root.Find(TownPaths.HeaderDetail).SetText("当前位置: " + place.ProbeItemName);
        Finds.Roll(place, List, pointPrefab);
    }

    public void pointDialog() => search.Tick();

    /// <summary>The search bar is full: two chances in nine that a monster of the day comes.</summary>
    void Searched()
    {
        var root = SceneRoot;
        root.Find(TownPaths.Point).Show();
        root.Find(TownPaths.SearchBar).Hide();
        Button("goOn").Stop();
        if (Dice.Range(DiceStream.Exploration, 1, 10) < 8) return;
        foreach (var clock in roleInfoDetails) guaiwuName = Ambusher(clock.Day) ?? guaiwuName;
        atTack();
    }

    /// <summary>Who lies in wait on this day; on a day nobody does (day 38), the search meets whoever came last.</summary>
    public static string? Ambusher(int day) => MapMonsters.AmbushesAtPoints.On(day);

    /// <summary>
    /// The ambush, on the map's table, from no row: the point stays open after it. No monster met
    /// yet (day 38 first): no fight, for it could never end.
    /// </summary>
    public void atTack()
    {
        var monster = randomGW.guaiwus.FirstOrDefault(m => m.GuaiwuName == guaiwuName);
        if (monster == null) return;
        Fight.Start(this, FightRules.Row, monster, null, goodsPrefab, logPrefab);
    }

    public void yidon() => Fight.Of(this)?.Approach();
    public void guaiwuAtTackProgress() => Fight.Of(this)?.MonsterBarTick();
    public void playerAtTackProgress() => Fight.Of(this)?.PlayerBarTick();

    /// <summary>Leave for the town's list: the finds not taken are lost, the way costs the place's hours.</summary>
    public void back()
    {
        if (Ramp.AnyRunning()) return;
        Button("back").Play();
        Finds.Clear(List);
        RoadFade.Begin(this, leave);
        if (Finds.Here(SceneRoot) is not { } place) return;
        Outing.PayTheWay(place.ProbeItemTime, there: false);
    }

    public void backProgress() => leave.Tick();
}
