using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.core.roleInfo;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.combat;

/// <summary>
/// The boss of the safe house. Every 30 days, once the countdown has run out and the survivor is
/// at home, the boss of the stage attacks; the evening before, it is heard. After a boss is
/// beaten the watch goes on for the next one.
/// </summary>
public sealed partial class bossData : Component
{
    /// <summary>The four bosses, built once per process.</summary>
    public static List<bossDetail> bosses => GameState.Current.bosses;
    /// <summary>Whether the evening warning may still sound.</summary>
    public static bool bossMusicEnable { get => GameState.Current.bossMusicEnable; set => GameState.Current.bossMusicEnable = value; }

    /// <summary>The medicine row and the log line, given by the screen.</summary>
    public Template goodsPrefab = null!;
    public Template logPrefab = null!;

    /// <summary>The stage of the boss being fought.</summary>
    public int levelTemp;
    /// <summary>The clock whose countdown brought the boss, and the day it came on.</summary>
    roleInfoDetail? due;
    int dueDay;

    /// <summary>
    /// While one of these is up, a boss that is due waits for it to end, as it waits for every bar
    /// and fade (the sleep's among them): a fight or the game over is never covered by another.
    /// </summary>
    static readonly string[] Busy = [P.Screen, MainPaths.GameOver, MainPaths.GameOverFade];

    public const string BossEve = "夜色里传来骇人的嘶吼，它明天就会找上门来！";
    public const string BossSoon = "三天后将有强大的怪物来袭：备好最好的装备，多存些能回复30到60生命的药品（市区医院）。";
    /// <summary>The day the three days' warning was given, so that it is given once.</summary>
    int warnedOn = -1;

    /// <summary>Each boss component adds a record of the defaults; a load replaces the list right after.</summary>
    public override void Awake() => creatBosses.Add(new creatBoss());

    public override void Start() => Watch();

    void Watch() => Every(nameof(zombieBoss), 1, 1);

    /// <summary>The boss check, every second.</summary>
    public void zombieBoss()
    {
        var root = SceneRoot;
        foreach (var clock in roleInfoDetails)
        {
            if (clock.BossDay == 3 && warnedOn != clock.Day)
            {
                warnedOn = clock.Day;
                creatHint.hint(BossSoon);
            }
            if (clock.BossDay == 1 && state.inHome == Whereabouts.House && clock.Time > 22 && bossMusicEnable)
            {
                root.Find(MainPaths.Sound.BossWarning).Play();
                creatHint.hint(BossEve); // heard, and said for whoever plays without sound
                bossMusicEnable = false;
            }
            if (clock.BossDay > 0 || state.inHome != Whereabouts.House) continue;
            if (Ramp.AnyRunning() || Busy.Any(path => root.Find(path).ShownSelf)) continue;
            Attack(root, clock);
            return;
        }
    }

    /// <summary>
    /// The boss comes. The countdown stays run out until it is beaten, so that a save during the
    /// fight (a quit, a closed window, an autosave) brings it back when the game is continued.
    /// </summary>
    void Attack(Node root, roleInfoDetail clock)
    {
        var stage = Bosses.Stage(clock.Day);
        var boss = bosses.FirstOrDefault(b => b.Level == stage);
        if (boss == null) return;
        if (Fight.Start(this, FightRules.Boss with { Won = Beaten }, boss, null, goodsPrefab, logPrefab) == null) return;
        levelTemp = stage;
        (due, dueDay) = (clock, clock.Day);
        root.Find(MainPaths.Sound.BossWarning).Stop();
        bossMusicEnable = true;
        Cancel(nameof(zombieBoss));
    }

    /// <summary>
    /// The next boss is due 30 days after this one came: the days the fight lasted count, so the
    /// bosses keep their days (30, 60, 90, 120). The watch goes on for it.
    /// </summary>
    void Beaten()
    {
        if (due != null) due.BossDay = Math.Max(1, Bosses.DaysBetween - (due.Day - dueDay));
        Watch();
    }

    public void yidon() => Fight.Of(this)?.Approach();
    public void guaiwuAtTackProgress() => Fight.Of(this)?.MonsterBarTick();
    public void playerAtTackProgress() => Fight.Of(this)?.PlayerBarTick();
}
