using System.Diagnostics;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Does the save folder's writing on one background thread, one job at a time and in the order
/// they were asked for, so that the file writes, deletions and their flushes never hold up a frame:
/// the saves (autosave, back to the menu, the window's close), the death's entry in the records and
/// the game over's delete. A save
/// asked for while another still waits to start takes its place: the newer snapshot holds
/// everything the older one did. Everything else that touches the save folder waits for it first
/// (<see cref="WaitForPending"/>), so the files are never read or written by two at once. While a
/// commit runs the game thread leaves alone what a commit touches of the game: its first-of-game
/// flag and the list of files an interrupted save could not update.
/// </summary>
public static class SaveWorker
{
    /// <summary>
    /// One job for the worker: a snapshot of the save files to commit, an ended run to add to the
    /// records, or a game's end whose run files are deleted. The game thread keeps it to learn,
    /// frame by frame, how it went.
    /// </summary>
    public sealed class Job(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)>? files, bool autosave, RunEntry? run = null)
    {
        internal GameState Game { get; } = game;
        internal ISaveDisk Disk { get; } = disk;
        /// <summary>The texts to commit; null for the records and the game over's delete.</summary>
        internal IReadOnlyList<(string File, string Text)>? Files { get; } = files;
        /// <summary>The run to record; null for the other jobs.</summary>
        internal RunEntry? Run { get; } = run;
        internal bool Autosave { get; } = autosave;
        internal bool NewGame { get; set; }
        internal bool Saves => Files != null;
        internal bool Deletes => Files == null && Run == null;
        string? notice;
        /// <summary>The newer save that took this one's place before it started: this one's outcome is that one's.</summary>
        internal Job? TakenOverBy { get; set; }
        internal bool Finished { get; set; }
        internal Exception? Fault { get; set; }

        Job Final
        {
            get
            {
                var job = this;
                while (job.TakenOverBy != null) job = job.TakenOverBy;
                return job;
            }
        }

        /// <summary>Whether it has been carried out, or the newer save that took its place has.</summary>
        public bool Done
        {
            get { lock (Gate) return Final.Finished; }
        }

        /// <summary>Why it failed, once done; null when it succeeded.</summary>
        public Exception? Failure
        {
            get { lock (Gate) return Final.Fault; }
        }

        /// <summary>What the records' job has to tell the player, once done (a damaged file, a write that failed); null: nothing.</summary>
        public string? Notice
        {
            get { lock (Gate) return Final.notice; }
            internal set { lock (Gate) notice = value; }
        }
    }

    /// <summary>Guards the queue, the worker's state and every game's first-of-game flag.</summary>
    internal static readonly object Gate = new();
    static readonly List<Job> waiting = new();
    static Job? running;
    static Thread? thread;
    /// <summary>Autosaves have failed since the last save that succeeded; only the first of them is logged and told.</summary>
    static bool autosaveFailing;
    static bool failureUntold;

    /// <summary>How long the last commit took on the worker, flushes included (for the benchmark).</summary>
    public static TimeSpan LastCommitTime { get; private set; }

    /// <summary>The saves asked for since the process started (for the benchmark, which finds the frames that took a snapshot).</summary>
    public static long Asked { get; private set; }

    /// <summary>Whether a job waits or is being carried out.</summary>
    public static bool Busy
    {
        get { lock (Gate) return waiting.Count > 0 || running != null; }
    }

    /// <summary>Whether a game over's delete waits or runs: until it is done there is no game to continue.</summary>
    public static bool DeletingRun
    {
        get { lock (Gate) return running is { Deletes: true } || waiting.Exists(j => j.Deletes); }
    }

    /// <summary>
    /// Queues the snapshot for the worker and returns at once. The game's first-of-game flag goes
    /// with it; a first save that fails hands the flag on to the next one.
    /// </summary>
    public static void Autosave(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)> files) =>
        Queue(new Job(game, disk, files, autosave: true));

    /// <summary>Queues the snapshot, a save the player asked for, and returns at once: the job tells when it is done and how it went.</summary>
    public static Job Save(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)> files)
    {
        var job = new Job(game, disk, files, autosave: false);
        Queue(job);
        return job;
    }

    /// <summary>Commits the snapshot after whatever is pending, waiting for it; the failure, if any.</summary>
    public static Exception? SaveNow(GameState game, ISaveDisk disk, IReadOnlyList<(string File, string Text)> files)
    {
        var job = Save(game, disk, files);
        WaitForPending();
        return job.Failure;
    }

    /// <summary>Queues the game over's delete of the run's files after whatever is pending, and returns at once.</summary>
    public static void DeleteRun(GameState game, ISaveDisk disk) => Queue(new Job(game, disk, files: null, autosave: false));

    /// <summary>
    /// Queues an ended run for the records after whatever is pending, and returns at once: the
    /// job's notice says, once it is done, what the player should be told.
    /// </summary>
    public static Job Record(GameState game, ISaveDisk disk, RunEntry run)
    {
        var job = new Job(game, disk, files: null, autosave: false, run);
        Queue(job);
        return job;
    }

    static void Queue(Job job)
    {
        if (Rehearsal.Current != null) throw new InvalidOperationException("a rehearsal never saves");
        lock (Gate)
        {
            if (job.Saves)
            {
                job.NewGame = job.Game.firstOfGame;
                job.Game.firstOfGame = false;
                Asked++;
                if (waiting.Count > 0 && waiting[^1] is { Saves: true } older)
                {
                    // The newer snapshot holds everything the older one did: it takes the older one's place.
                    job.NewGame |= older.NewGame;
                    older.TakenOverBy = job;
                    waiting.RemoveAt(waiting.Count - 1);
                }
            }
            waiting.Add(job);
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "save" };
                thread.Start();
            }
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Returns once no job waits or runs.</summary>
    public static void WaitForPending()
    {
        // The records' job reads the folder as everything else does, on the worker: what was asked before it is done.
        if (Thread.CurrentThread == thread) return;
        lock (Gate)
            while (waiting.Count > 0 || running != null) Monitor.Wait(Gate);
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
                while (waiting.Count == 0) Monitor.Wait(Gate);
                job = waiting[0];
                waiting.RemoveAt(0);
                running = job;
            }
            var watch = Stopwatch.StartNew();
            try
            {
                if (job.Files is { } files) SaveSet.Commit(job.Disk, files, job.NewGame);
                else if (job.Run is { } run) job.Notice = RunRecords.Add(run);
                else SaveSet.DeleteRun(job.Disk);
            }
            catch (Exception e)
            {
                job.Fault = e;
            }
            lock (Gate)
            {
                try
                {
                    if (job.Saves) LastCommitTime = watch.Elapsed;
                    Settle(job);
                }
                finally
                {
                    // Whatever happened, nobody may be left waiting for this job.
                    job.Finished = true;
                    running = null;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    static void Settle(Job job)
    {
        if (job.Run != null) return; // the records log and tell their own failures
        if (job.Deletes)
        {
            if (job.Fault != null) Log.Line($"存档: 删除存档失败: {job.Fault.Message}");
            return;
        }
        if (job.Fault != null && job.NewGame)
        {
            // The files there may still belong to the game before: the next save must not keep them as backups.
            if (waiting.Find(j => j.Saves && j.Game == job.Game) is { } next) next.NewGame = true;
            else job.Game.firstOfGame = true;
        }
        if (!job.Autosave)
        {
            // The player is told how this save went, by its own hint.
            autosaveFailing = failureUntold = false;
            return;
        }
        if (job.Fault == null)
        {
            autosaveFailing = false;
            return;
        }
        if (autosaveFailing) return;
        autosaveFailing = failureUntold = true;
        Log.Line($"自动存档失败: {job.Fault.GetType().Name}: {job.Fault.Message}");
    }
}
