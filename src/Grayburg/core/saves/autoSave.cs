using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Saves the game by itself while it is played, so that a crash or a power cut loses at most a
/// few minutes: at each new day, and after <see cref="Interval"/> seconds of play without a
/// save. Only on the main screen with the survivor alive. The files are written by the save
/// worker while play goes on; nothing is shown when it works, and a run of failures is told
/// once, quietly, the next save trying again.
/// </summary>
public sealed class autoSave : Component
{
    /// <summary>Seconds of play (the engine's clock, which stands still while paused) between autosaves.</summary>
    public const double Interval = 180;
    public const string Failed = "自动存档未能写入，游戏照常进行，稍后会再试。";

    double sinceSave;
    Node root = null!;

    public override void Awake()
    {
        root = SceneRoot;
        GameState.Current.screen.autoSave = this;
    }

    public override void Start()
    {
        SaveWorker.ForgetAutosaveFailures(); // a failure before the game over is not this game's
        Every(nameof(tick), 1, 1);
    }

    public void tick()
    {
        if (SaveWorker.TakeUntoldFailure()) creatHint.hint(Failed);
        sinceSave += 1;
        if (sinceSave >= Interval) Save();
    }

    /// <summary>A new day has begun: saved at once, and the interval starts again from here.</summary>
    public void NewDayBegan() => Save();

    void Save()
    {
        if (!SurvivorPlaying()) return;
        sinceSave = 0;
        save.autoSaveData();
    }

    /// <summary>The main screen is the scene on show and the survivor has not died.</summary>
    bool SurvivorPlaying() =>
        save.MainRoot() == root
        && Gauge.Value(state.lifeTransForm) > 0
        && !root.Find(MainPaths.GameOver).ShownSelf
        && !root.Find(MainPaths.GameOverFade).ShownSelf;
}
