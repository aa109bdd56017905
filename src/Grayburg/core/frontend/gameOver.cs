using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The game-over panel: the rating and, below it, what the run did; the run goes into the records
/// as the panel shows (written by the save worker, what it has to tell told once it is done). Its button starts a long fade to black with the closing line, then the game
/// is reset, the save is deleted and the menu opens.
/// </summary>
public sealed class gameOver : Component
{
    /// <summary>
    /// The survivor has fallen: the panel shows the rating (and the difficulty) and the run's
    /// summary, and the run is handed to the save worker for the records at once, so that a window
    /// closed on the panel (which waits for the worker) loses nothing.
    /// </summary>
    public static void Fallen(Node root, string cause)
    {
        var run = runRecord.Current;
        var clock = roleInfo.roleInfoDetails.Count > 0 ? roleInfo.roleInfoDetails[0] : new roleInfo.roleInfoDetail();
        var talent = player.Current.Talent;
        root.Find(MainPaths.GameOver).Show();
        root.Find(MainPaths.GameOverText).SetText(state.Rating(clock.Day) + "\n难度：" + Difficulty.Current.Name);
        root.Find(MainPaths.GameOverSummary).SetText(RunSummary.Text(run, clock, talent, cause));
        var recording = save.RecordRun(RunSummary.Entry(run, clock, talent, cause, RunRecords.Today()));
        if (root.Find(MainPaths.GameOver).Get<gameOver>() is { } panel) panel.recording = recording;
    }

    readonly Ramp fade;
    Node root = null!;
    /// <summary>The records' write of this run, until it is done and what it had to tell is told.</summary>
    SaveWorker.Job? recording;

    public gameOver() => fade = new Ramp(this, nameof(background), Fade.Step, period: 0.04, limit: 2.5f)
    {
        Rose = Fade.Darken(() => root.Find(MainPaths.GameOverFade), caption: FadeCaptionPaths.Caption, captionAt: 1.5f),
        Full = BackToMenu,
    };

    public override void Awake() => root = SceneRoot;

    public override void Update()
    {
        if (recording is not { Done: true } done) return;
        recording = null;
        if (done.Notice is { } notice) creatHint.hint(notice);
    }

    public void over()
    {
        // Only its own fade: the survivor may have died while another bar or fade still runs.
        if (fade.Running) return;
        root.Find(MainPaths.Sound.PlayerOver).Play();
        root.Find(MainPaths.GameOverFade).Show();
        fade.Start();
    }

    public void background() => fade.Tick();

    /// <summary>Faded out: the game is reset, its save deleted, and the menu opens.</summary>
    void BackToMenu()
    {
        var layer = root.Find(MainPaths.GameOverFade);
        root.Find(MainPaths.GameOver).Hide();
        layer.Hide();
        layer.Find(FadeCaptionPaths.Caption).Hide();

        GameState.Current.GameOver(root);
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }
}
