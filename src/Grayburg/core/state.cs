using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The four vital gauges and the ticks that wear them down; it decides death and rates the
/// survivor. It also holds the day's weather and where the survivor is.
/// </summary>
public sealed class state : Component
{
    public const string Clear = "晴";
    public const string Rain = "雨";
    public const string BesiegedHint = "你的附近出现了丧尸,不清理掉会持续掉健康值，你会死的!";
    /// <summary>The siege wears health every this many seconds.</summary>
    const int SiegeTick = 6;

    /// <summary>One of the gauge sliders, given by the screen.</summary>
    public Node GetSlider = null!;

    public static Node lifeTransForm { get => Links.life!; set => Links.life = value; }
    public static Node hungerTransForm { get => Links.hunger!; set => Links.hunger = value; }
    public static Node healthTransForm { get => Links.health!; set => Links.health = value; }
    public static Node waterTransForm { get => Links.water!; set => Links.water = value; }
    public static string weather { get => GameState.Current.weather; set => GameState.Current.weather = value; }
    /// <summary>Where the survivor is: one of <see cref="Whereabouts"/> (0 in the safe house, 1 on the town map, 2 on a town trip, 3 in the nest, 4 in the forest, 5 at the neighbour's).</summary>
    public static int inHome { get => GameState.Current.inHome; set => GameState.Current.inHome = value; }

    static ScreenLinks Links => GameState.Current.screen;

    Node root = null!;

    public override void Awake()
    {
        root = SceneRoot;
        lifeTransForm = root.Find(MainPaths.Gauges.Life);
        hungerTransForm = root.Find(MainPaths.Gauges.Hunger);
        healthTransForm = root.Find(MainPaths.Gauges.Health);
        waterTransForm = root.Find(MainPaths.Gauges.Water);
        Boosts.Carry(this);
    }

    public override void Start()
    {
        Every(nameof(atWeather), 0, 960);
        Every(nameof(hunger), 40, 40);
        Every(nameof(water), 80, 80);
        Every(nameof(health), 2, 2);
        Every(nameof(life), 1, 1);
        Every(nameof(zombie), 80, 80);
        Every(nameof(zombieBuff), SiegeTick, SiegeTick);
        Every(nameof(healthOnOutside), 5, 5);

        if (startPlay.isContinue)
        {
            GameState.Current.Continue();
            resumeBoosts();
        }
        else GameState.Current.NewGame();
        if (Rehearsal.Current == null) Log.Line(RunSummary.Opening(startPlay.isContinue)); // a rehearsal's game is no game of the log's
    }

    /// <summary>The main screen is going (back to the menu, the game over, a new scene).</summary>
    public override void OnDestroy()
    {
        // Only the screen the links point into: a later main screen may already have set its own.
        if (Links.life?.Parent == GetSlider.Parent?.Parent) GameState.Current.ScreenClosed();
    }

    /// <summary>
    /// After a saved game has been loaded (the boost counters taken from the saved bonus records):
    /// each boost that was running when the game was saved ticks on here and runs out its seconds.
    /// </summary>
    public void resumeBoosts() => Boosts.Resume(this);

    public void liliangTimer() => Boosts.Tick(this, Boosts.Strength);
    public void hujiaTimer() => Boosts.Tick(this, Boosts.Armour);
    public void minjieTimer() => Boosts.Tick(this, Boosts.Agility);

    public static void deductHunger(int num) => Gauge.Add(hungerTransForm, -num);
    public static void deductWater(int num) => Gauge.Add(waterTransForm, -num);
    /// <summary>Health worn down by the weather, the siege or weakness: slower at an easier difficulty.</summary>
    public void deductHealth() => Gauge.Add(healthTransForm, -Difficulty.Current.Drained(1));

    /// <summary>Whether the map list holds exactly six rows.</summary>
    public static bool Besieged(Node root) => root.Find(MainPaths.MapList).ChildCount == MainPaths.BesiegedMapRows;

    public void atWeather() => weather = Dice.Range(DiceStream.Weather, 1, 10) > 5 ? Clear : Rain;

    public void hunger() => Gauge.Add(hungerTransForm, -Difficulty.Current.Drained(3));
    public void water() => Gauge.Add(waterTransForm, -Difficulty.Current.Drained(3));

    public void health()
    {
        if (Gauge.Value(lifeTransForm) <= 10) deductHealth();
    }

    public void healthOnOutside()
    {
        if (inHome != Whereabouts.House && weather == Rain) deductHealth();
    }

    public void zombie()
    {
        if (!Besieged(root) || inHome != Whereabouts.House) return;
        root.Find(MainPaths.Sound.ZombieAtTheDoor).Play();
        root.Find(MainPaths.Sound.ZombieCry).Play();
        creatHint.hint(BesiegedHint);
    }

    public void zombieBuff()
    {
        // It hurts only inside; the run counts how long the house stays besieged.
        var besieged = Besieged(root);
        RunStats.Siege(besieged, SiegeTick);
        if (inHome == Whereabouts.House && besieged) deductHealth();
    }

    public void life()
    {
        if (Gauge.Value(lifeTransForm) > 0)
        {
            if (Gauge.Value(healthTransForm) <= 0)
            {
                Gauge.Set(lifeTransForm, 0);
                Gauge.Set(hungerTransForm, 0);
                life();
            }
            var hungerNow = Gauge.Value(hungerTransForm);
            if (hungerNow * 0.05f >= hungerNow)
            {
                Log.Line("极度饥饿，开始消耗生命");
                Gauge.Add(lifeTransForm, -2);
            }
            if (Gauge.Value(waterTransForm) <= 0)
            {
                Log.Line("口渴难耐，开始消耗生命");
                Gauge.Add(lifeTransForm, -2);
            }
            return;
        }
        Die();
    }

    void Die()
    {
        // What brought the survivor down is read before the gauges are emptied.
        var cause = RunSummary.CauseOfDeath(Gauge.Value(healthTransForm), Gauge.Value(hungerTransForm), Gauge.Value(waterTransForm));
        Gauge.Set(lifeTransForm, 0);
        Gauge.Set(hungerTransForm, 0);
        Gauge.Set(healthTransForm, 0);
        gameOver.Fallen(root, cause);
        root.Find(MainPaths.Sound.Death).Play();
        CancelAll();
        Log.Line("游戏结束");
    }

    /// <summary>The rating's bands: below so many days, the grade and what it says.</summary>
    static readonly (int Below, string Grade, string Remark)[] Bands =
    [
        (30, "E", "嗯...再接再厉吧。"),
        (60, "c", "看样子你还不够严谨。"),
        (90, "b", "你已经超过大部分人了。"),
        (120, "a", "你差一点就能登顶了。"),
        (int.MaxValue, "s", "你是真正的末日战神!"),
    ];

    static (int Below, string Grade, string Remark) Band(int day) => Bands.First(b => day < b.Below || b.Below == int.MaxValue);

    /// <summary>
    /// The rating by days survived. A survivor who reaches 30, 60, 90 or 120 days has earned the
    /// better of the two neighbouring bands.
    /// </summary>
    public static string Rating(int day) =>
        "很遗憾你已经阵亡了,你总共存活了" + Num.Text(day) + "天，系统给你的幸存者评分为：" + Grade(day) + "级，" + Band(day).Remark;

    /// <summary>The rating's letter alone ("E", "c", "b", "a", "s"), as the records list it.</summary>
    public static string Grade(int day) => Band(day).Grade;
}
