using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Covers the main screen while a save the player asked for is written by the save worker: play
/// stands still (so what is written is the game at the press), nothing under it can be pressed
/// twice, and a save that takes a while says so. Once the save is done it hands back how it went.
/// </summary>
public sealed class savingVeil : Component
{
    /// <summary>Frames before the caption shows: a save over within them is gone before it could be read.</summary>
    public const int CaptionAfterFrames = 12;

    SaveWorker.Job? job;
    Action<Exception?>? then;
    bool wasPaused;
    int frames;
    Node caption = null!;

    public override void Awake() => caption = SceneRoot.Find(MainPaths.SavingCaption);

    /// <summary>Whether a save is being waited for.</summary>
    public bool Waiting => job != null;

    /// <summary>The veil of a main screen's root, or null where there is none.</summary>
    public static savingVeil? Of(Node root) => root.TryFind(MainPaths.Saving)?.Get<savingVeil>();

    /// <summary>Covers the screen until the job is done, then calls <paramref name="done"/> with its failure (null: committed).</summary>
    public void Wait(SaveWorker.Job pending, Action<Exception?> done)
    {
        job = pending;
        then = done;
        frames = 0;
        var engine = Engine.RequireCurrent();
        wasPaused = engine.Paused;
        engine.Paused = true;
        caption.Hide();
        node.Show();
    }

    public override void Update()
    {
        if (job == null) return;
        if (!job.Done)
        {
            if (++frames == CaptionAfterFrames) caption.Show();
            return;
        }
        var failure = job.Failure;
        var done = then!;
        job = null;
        then = null;
        node.Hide();
        Engine.RequireCurrent().Paused = wasPaused;
        done(failure);
    }

    /// <summary>
    /// The quit's part, on the game thread as the process ends: a save still being written is
    /// finished first. True when it committed, so the same game need not be written again.
    /// </summary>
    public static bool Committed(Node root)
    {
        if (Of(root) is not { job: { } pending }) return false;
        save.WaitForPending();
        return pending.Failure == null;
    }
}
