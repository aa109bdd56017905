using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>
/// The forest's way in from the map and its header: search the ring again, go one ring deeper,
/// walk home. In the inner rings the 蚺 may be disturbed when a search's bar is full.
/// </summary>
public sealed class woodFunction : Component
{
    public static int levelNum { get => GameState.Current.levelNum; set => GameState.Current.levelNum = value; }
    /// <summary>The forest's flag that a death in a fight clears; nothing in the forest reads it.</summary>
    public static bool activeEnable { get => GameState.Current.activeEnable; set => GameState.Current.activeEnable = value; }

    public const string DeepestHint = "你已到达最深处。";
    public static IReadOnlyList<string> RingTitles => ForestAnimals.RingTitles;

    /// <summary>The animal row, the medicine row and the log line, given by the screen.</summary>
    public Template animalPrefab = null!;
    public Template goodsPrefab = null!;
    public Template logPrefab = null!;

    /// <summary>The walk in and every search: 2 every 0.03 s, a second and a half.</summary>
    readonly Ramp bar;
    /// <summary>The walk home: 0.02 every 0.03 s up to 2, three seconds.</summary>
    readonly Ramp walk;

    public woodFunction()
    {
        bar = Bars.Filling(this, nameof(woodProgress), 2, period: 0.03, limit: 100, WildsPaths.ForestBar, Arrived);
        walk = RoadFade.Make(this, nameof(woodBack), 0.03, turn: 1, atTurn: null, atEnd: Home, limit: RoadFade.WildsLimit);
    }

    Node List => SceneRoot.Find(WildsPaths.ForestList);
    Node Header => SceneRoot.Find(WildsPaths.ForestHeader);

    /// <summary>From the map into the forest: the list shows what it held.</summary>
    public void goOn()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        root.Find(WildsPaths.Sound.Travel).Play();
        root.Find(WildsPaths.ForestBar).Show();
        state.inHome = Whereabouts.Forest;
        bar.Start();
        root.Find(MainPaths.Sound.MapBgm).Stop();
        Outing.SetOut(Outing.Forest, hunger: 6, water: 3, hours: 2);
    }

    public void woodProgress() => bar.Tick();

    /// <summary>The bar is full: the forest shows, and in the inner rings the snake strikes in 3 of 9.</summary>
    void Arrived()
    {
        var root = SceneRoot;
        root.Find(WildsPaths.Sound.OutTheDoor).Stop();
        root.Find(WildsPaths.Forest).Show();
        root.Find(WildsPaths.ForestBar).Hide();
        root.Find(WildsPaths.Sound.Travel).Stop();
        root.Find(WildsPaths.Sound.ForestBgm).Play();
        if (levelNum >= ForestAnimals.Inner && Dice.Range(DiceStream.Forest, 1, 10) >= 7) randomAtTack();
    }

    /// <summary>Searches the ring again: an hour, new rows.</summary>
    public void jixutansuo()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        root.Find(WildsPaths.Sound.OutTheDoor).Play();
        root.Find(WildsPaths.ForestBar).Show();
        bar.Start();
        var list = List;
        HeaderList.ClearRows(list);
        woodData.Roll(list, animalPrefab);
        Outing.Pay(hunger: 3, water: 1, hours: 1);
    }

    /// <summary>
    /// One ring deeper, and a search there. The way on from the inner ring opens only to a
    /// survivor who carries the nest hunter's heart as they step in.
    /// </summary>
    public void shenru()
    {
        if (levelNum >= ForestAnimals.Deepest || Ramp.AnyRunning()) return;
        levelNum += 1;
        var header = Header;
        var into = header.Find(RingHeaderPaths.Into);
        header.Find(RingHeaderPaths.Title).SetText(RingTitles[levelNum]);
        if (levelNum == ForestAnimals.Inner)
            into.Interactable = goodsList.Any(item => item.ItemName == NestMonsters.HuntersHeart);
        if (levelNum == ForestAnimals.Deepest)
        {
            into.Interactable = false;
            creatHint.hint(DeepestHint);
        }
        jixutansuo();
    }

    /// <summary>Walks home to the map: five hours under the overlay; the forest starts again at its edge.</summary>
    public void back()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        var header = Header;
        header.Find(RingHeaderPaths.Title).SetText(RingTitles[ForestAnimals.Outer]);
        header.Find(RingHeaderPaths.Into).Interactable = true;
        state.inHome = Whereabouts.Map;
        levelNum = ForestAnimals.Outer;
        root.Find(WildsPaths.Sound.Travel).Play();
        HeaderList.ClearRows(List);
        Outing.Pay(hunger: 15, water: 8, hours: 5);
        RoadFade.Begin(this, walk);
    }

    public void woodBack() => walk.Tick();

    void Home()
    {
        var root = SceneRoot;
        root.Find(MainPaths.Map).Show();
        root.Find(WildsPaths.Forest).Hide();
        root.Find(WildsPaths.Sound.Travel).Stop();
        root.Find(WildsPaths.Sound.ForestBgm).Stop();
        root.Find(MainPaths.Sound.MapBgm).Play();
    }

    /// <summary>The snake's ambush, fought on this button's timers.</summary>
    public void randomAtTack() => Fight.Start(this, ForestSnake.Rules, ForestSnake.Create(), null, goodsPrefab, logPrefab);

    public void woodYidon() => Fight.Of(this)?.Approach();
    public void guaiwuWoodAtTackProgress() => Fight.Of(this)?.MonsterBarTick();
    public void playerWoodAtTackProgress() => Fight.Of(this)?.PlayerBarTick();
}
