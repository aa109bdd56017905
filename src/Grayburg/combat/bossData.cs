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
    Fight? fight;

    /// <summary>
    /// While one of these is up, a boss that is due waits for it to end: a progress bar or the
    /// sleep fade finishes first, and a fight or the game over is never covered by another.
    /// </summary>
    static readonly string[] Busy =
    [
        P.Screen, MainPaths.DoorBar, MainPaths.CookBar, MainPaths.MakeBar, MainPaths.RepairBar,
        MainPaths.SleepFade, MainPaths.GameOver, MainPaths.GameOverFade,
    ];

    public override void Start() => Watch();

    void Watch() => Every(nameof(zombieBoss), 1, 1);

    /// <summary>The boss check, every second.</summary>
    public void zombieBoss()
    {
        var root = SceneRoot;
        foreach (var clock in roleInfoDetails)
        {
            if (clock.BossDay == 1 && state.inHome == 0 && clock.Time > 22 && bossMusicEnable)
            {
                root.Find(MainPaths.Sound.BossWarning).Play();
                bossMusicEnable = false;
            }
            if (clock.BossDay > 0 || state.inHome != 0) continue;
            if (Busy.Any(path => root.Find(path).ShownSelf)) continue;
            Attack(root, clock);
            return;
        }
    }

    void Attack(Node root, roleInfoDetail clock)
    {
        levelTemp = Bosses.Stage(clock.Day);
        var boss = bosses.FirstOrDefault(b => b.Level == levelTemp);
        if (boss == null) return;
        root.Find(MainPaths.Sound.BossWarning).Stop();
        bossMusicEnable = true;
        clock.BossDay = 30;
        Cancel(nameof(zombieBoss));
        fight = Fight.Start(this, FightRules.Boss with { Won = Watch }, boss, null, goodsPrefab, logPrefab);
    }

    public void yidon() => fight?.Approach();
    public void guaiwuAtTackProgress() => fight?.MonsterBarTick();
    public void playerAtTackProgress() => fight?.PlayerBarTick();
}
