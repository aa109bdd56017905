using Grayburg.combat;
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Balance;

/// <summary>How one fight ended.</summary>
public readonly record struct Outcome(bool Won, bool Undecided, float LifeLeft, int MedicineUsed);

/// <summary>
/// The main screen of a new game, headless, on this thread's own game (a <see cref="Rehearsal"/>),
/// where fights are started through the game's own entries and run by its engine. Everything else
/// on the screen stands still: every timer the screen started is stopped before the first fight, so
/// no day passes, no monster gathers, no boss comes by itself and nothing is saved.
/// </summary>
public sealed class Arena
{
    /// <summary>A fight still going after this much play is counted as undecided: neither side can hurt the other.</summary>
    public const double UndecidedAfter = 900;
    /// <summary>Frames while a player watches; the engine runs every timer at its own time within a frame.</summary>
    const double WatchedStep = 0.1, UnwatchedStep = 1;

    static readonly SaveFolder NoFolder = new(Path.Combine(Path.GetTempPath(), "grayburg-balance-has-no-files"));

    readonly Engine engine;
    readonly Node root;
    readonly Dictionary<string, goodsItem> items = new();
    Checkpoint? checkpoint;
    (float Strength, float Armour, float Agility, float Luck) survivor;

    public Arena(float? barMaximum = null)
    {
        GameState.Reset(NoFolder);
        GameState.Current.saveDisk = ReadOnlyDisk.Empty;
        player.playerDataList = [new player.playerData()];
        startPlay.isContinue = false;
        engine = new Engine(GameBoot.Library, strict: true);
        engine.LoadScene(GameScreens.Main);
        engine.Frame();
        root = engine.Root!;
        engine.Click(root.Find(MainPaths.HomeDoor)); // out on the map, where the monster rows are pressed
        engine.Frame();
        StopEverything(root);
        if (barMaximum is float max)
            foreach (var bar in new[] { P.MonsterBar, P.SurvivorBar }) root.Find(bar).Slider!.Max = max;
    }

    static void StopEverything(Node node)
    {
        foreach (var c in node.Components) c.CancelAll();
        foreach (var child in node.Children) StopEverything(child);
    }

    goodsItem Item(string name)
    {
        if (!items.TryGetValue(name, out var item)) items[name] = item = Catalogue.Item(name);
        return item;
    }

    /// <summary>
    /// A survivor of this talent as they are by the checkpoint: the talent chosen, the gear put on
    /// with the backpack's own equip (talent bonuses and all), then the kills fought for real
    /// against the map's zombies (the veteran's agility comes from them).
    /// </summary>
    public void Prepare(Checkpoint at, string talent, Difficulty difficulty)
    {
        checkpoint = at;
        runRecord.Current.Difficulty = difficulty.Name; // the game's own difficulty scales the foe as a fight opens
        var s = new player.playerData();
        Talents.Apply(s, talent);
        player.playerDataList = [s];
        goodsList.Clear();
        goodsFunction.goodsTempDetails = GameState.FreshBonuses();
        var equip = root.Find(MainPaths.Tab.ItemDetail).Find(ItemDetailPaths.Action).GetRequired<goodsFunction>();
        foreach (var name in at.Gear)
        {
            Backpack.Add(Item(name), 1);
            var unit = goodsList[^1];
            equip.goodsType(unit, unit.goodsItemDetails[0]);
        }
        Keep(s);
        for (int i = 0; i < at.Kills; i++)
        {
            var kill = Fight(new Opponent(Ground.Map, MapMonsters.Zombie), null);
            if (!kill.Won) throw new InvalidOperationException($"a {talent} of day {at.Day} lost a kill behind them: {kill}");
            Keep(s);
        }
    }

    void Keep(player.playerData s) => survivor = (s.Liliang, s.Hujia, s.Minjie, s.Yunqi);

    /// <summary>The survivor as prepared, full gauges, the gear worn and the medicine of the checkpoint.</summary>
    void Restore()
    {
        var s = player.Current;
        (s.Liliang, s.Hujia, s.Minjie, s.Yunqi) = survivor;
        RestoreBackpack();
        foreach (var gauge in new[] { state.lifeTransForm, state.hungerTransForm, state.healthTransForm, state.waterTransForm })
            Gauge.Set(gauge, Gauge.Max(gauge));
    }

    void RestoreBackpack()
    {
        goodsList.RemoveAll(i => i.ItemFit1 != 1);
        foreach (var (name, count) in checkpoint!.Medicine) Backpack.Add(Item(name), count);
    }

    int MedicineUnits() => goodsList.Where(i => i.ItemType == Medicine).Sum(i => i.ItemSize);

    /// <summary>One fight from its start to its end, with or without a player's hand on the medicine.</summary>
    public Outcome Fight(Opponent foe, MedicinePolicy? hand)
    {
        Restore();
        var medicine = MedicineUnits();
        var start = engine.Clock.Now;
        var (owner, row) = Begin(foe);
        engine.Frame(0); // a press of the attack button is answered at the start of a frame
        if (!root.Find(P.Screen).ShownSelf) throw new InvalidOperationException($"no fight against {foe.Label} opened");
        hand?.Begin();
        var step = hand == null ? UnwatchedStep : WatchedStep;
        var victory = root.Find(P.Victory);
        Outcome outcome;
        while (true)
        {
            engine.Frame(step);
            var now = engine.Clock.Now;
            var life = Gauge.Value(state.lifeTransForm);
            if (victory.ShownSelf || life <= 0 || now - start >= UndecidedAfter)
            {
                outcome = new(victory.ShownSelf, !victory.ShownSelf && life > 0, life, medicine - MedicineUnits());
                break;
            }
            hand?.Act(engine, root, now);
        }
        End(owner, row);
        return outcome;
    }

    /// <summary>Starts the fight as the game does: the row's attack button, the forest's ambush, the boss's watch.</summary>
    (Component owner, Node? row) Begin(Opponent foe)
    {
        switch (foe.Ground)
        {
            case Ground.Snake:
                state.inHome = 4;
                var forest = root.Find(WildsPaths.GoToForest).GetRequired<woodFunction>();
                forest.randomAtTack();
                return (forest, null);
            case Ground.Boss:
                state.inHome = 0;
                var clock = roleInfo.roleInfoDetails[0];
                (clock.Day, clock.BossDay) = (foe.BossDay, 0);
                var watch = root.Find(P.Screen).GetRequired<bossData>();
                watch.zombieBoss();
                return (watch, null);
            default:
                // The table a row's name is looked up in follows the survivor's whereabouts.
                state.inHome = foe.Ground switch { Ground.Nest => 3, Ground.Forest => 4, _ => 1 };
                var row = engine.Clone(GameBoot.Library.Template("guaiwuRow"), root.Find(MainPaths.MapList));
                row.Find(MonsterRowPaths.Title).SetText(foe.Name);
                var attack = row.Find(MonsterRowPaths.Attack);
                engine.Click(attack);
                return (attack.GetRequired<guaiwuFunction>(), row);
        }
    }

    /// <summary>Whatever the end, the screen is left as the victory's confirm leaves it, ready for the next fight.</summary>
    void End(Component owner, Node? row)
    {
        owner.CancelAll(); // an undecided fight is still running; a boss beaten has its watch going again
        root.Find(P.MonsterBar).SliderValue = 0;
        root.Find(P.SurvivorBar).SliderValue = 0;
        if (row is { IsDestroyed: false }) row.Destroy();
        Grayburg.combat.Fight.Close(root);
        engine.Frame(0);
    }
}
