using System.Diagnostics;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Commits saves on one background thread, one at a time and in the order they were asked for,
/// so that the file writes and their flushes never hold up a frame. A save asked for while another
/// still waits to start takes its place: the newer snapshot holds everything the older one did.
/// Everything else that touches the save folder waits for it first (<see cref="WaitForPending"/>),
/// so the files are never read or written by two at once. While a commit runs the game thread
/// leaves alone what a commit touches of the game: its first-of-game flag and the list of files an
/// interrupted save could not update.
/// </summary>
public static class SaveWorker
{
    /// <summary>One snapshot of the save files, and where and how it is to be committed.</summary>
    sealed class Job(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)> files, bool newGame, bool autosave)
    {
        public GameState Game { get; } = game;
        public ISaveDisk Disk { get; } = disk;
        public IReadOnlyList<(string File, string Text)> Files { get; } = files;
        public bool NewGame { get; set; } = newGame;
        public bool Autosave { get; } = autosave;
        public Exception? Failure { get; set; }
    }

    /// <summary>Guards the queue, the worker's state and every game's first-of-game flag.</summary>
    internal static readonly object Gate = new();
    static Job? waiting;
    static bool committing;
    static Thread? thread;
    /// <summary>Autosaves have failed since the last save that succeeded; only the first of them is logged and told.</summary>
    static bool autosaveFailing;
    static bool failureUntold;

    /// <summary>How long the last commit took on the worker, flushes included (for the benchmark).</summary>
    public static TimeSpan LastCommitTime { get; private set; }

    /// <summary>The saves asked for since the process started (for the benchmark, which finds the frames that took a snapshot).</summary>
    public static long Asked { get; private set; }

    /// <summary>Whether a save waits or is being written.</summary>
    public static bool Busy
    {
        get { lock (Gate) return waiting != null || committing; }
    }

    /// <summary>
    /// Queues the snapshot for the worker and returns at once. The game's first-of-game flag goes
    /// with it; a first save that fails hands the flag on to the next one.
    /// </summary>
    public static void Autosave(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)> files) =>
        Queue(new Job(game, disk, files, newGame: false, autosave: true));

    /// <summary>Commits the snapshot after whatever is pending, waiting for it; the failure, if any.</summary>
    public static Exception? SaveNow(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)> files)
    {
        var job = new Job(game, disk, files, newGame: false, autosave: false);
        Queue(job);
        WaitForPending();
        return job.Failure;
    }

    static void Queue(Job job)
    {
        if (Rehearsal.Current != null) throw new InvalidOperationException("a rehearsal never saves");
        lock (Gate)
        {
            job.NewGame = job.Game.firstOfGame || waiting?.NewGame == true;
            job.Game.firstOfGame = false;
            waiting = job;
            Asked++;
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "save" };
                thread.Start();
            }
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Returns once no save waits or runs.</summary>
    public static void WaitForPending()
    {
        lock (Gate)
            while (waiting != null || committing) Monitor.Wait(Gate);
    }

    /// <summary>True once after the first of a run of failed autosaves, for the game to tell the player.</summary>
    public static bool TakeUntoldFailure()
    {
        if (Rehearsal.Current != null) return false; // the game's failures are the game's to tell
        lock (Gate)
        {
            var untold = failureUntold;
            failureUntold = false;
            return untold;
        }
    }

    /// <summary>A new sitting on the main screen: what earlier autosaves failed at is no longer news.</summary>
    public static void ForgetAutosaveFailures()
    {
        if (Rehearsal.Current != null) return;
        lock (Gate) autosaveFailing = failureUntold = false;
    }

    static void Run()
    {
        while (true)
        {
            Job job;
            lock (Gate)
            {
                while (waiting == null) Monitor.Wait(Gate);
                job = waiting;
                waiting = null;
                committing = true;
            }
            var watch = Stopwatch.StartNew();
            try
            {
                SaveSet.Commit(job.Disk, job.Files, job.NewGame);
            }
            catch (Exception e)
            {
                job.Failure = e;
            }
            lock (Gate)
            {
                try
                {
                    LastCommitTime = watch.Elapsed;
                    Finished(job);
                }
                finally
                {
                    // Whatever happened, nobody may be left waiting for this save.
                    committing = false;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    static void Finished(Job job)
    {
        if (job.Failure != null && job.NewGame)
        {
            // The files there may still belong to the game before: the next save must not keep them as backups.
            if (waiting != null) waiting.NewGame = true;
            else job.Game.firstOfGame = true;
        }
        if (!job.Autosave)
        {
            // The player has just been told how this save went, by its own hint.
            autosaveFailing = failureUntold = false;
            return;
        }
        if (job.Failure == null)
        {
            autosaveFailing = false;
            return;
        }
        if (autosaveFailing) return;
        autosaveFailing = failureUntold = true;
        Log.Line($"自动存档失败: {job.Failure.GetType().Name}: {job.Failure.Message}");
    }
}
