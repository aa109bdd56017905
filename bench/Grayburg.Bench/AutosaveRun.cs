using System.Diagnostics;
using Grayburg;
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

/// <summary>
/// The main screen played until it has autosaved a number of times, each frame's engine step
/// timed on the game thread: the frames that took an autosave's snapshot, the frames while the
/// save thread was writing it (paced at 60 fps, as the window runs them), and the rest. Beside
/// them, the save thread's own time for each commit, and the same save made on the game thread
/// the way back to the menu makes it. A quarter second of wall time passes after each commit.
/// </summary>
static class AutosaveRun
{
    public static object Run(SaveFolder saves, int autosaves)
    {
        var engine = GameBoot.Start(saves, scene: GameScreens.Main);
        FillBackpack();
        var plain = new List<double>();
        var snapshot = new List<double>();
        var whileWriting = new List<double>();
        var commits = new List<double>();
        var asked = SaveWorker.Asked;
        var writing = false;
        long frames = 0;
        while (snapshot.Count < autosaves)
        {
            var started = Stopwatch.GetTimestamp();
            engine.Frame();
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (++frames % 2400 == 0) KeepFed();
            if (SaveWorker.Asked != asked)
            {
                asked = SaveWorker.Asked;
                snapshot.Add(ms);
                writing = true;
            }
            else if (writing && SaveWorker.Busy) whileWriting.Add(ms);
            else if (writing)
            {
                commits.Add(SaveWorker.LastCommitTime.TotalMilliseconds);
                writing = false;
                Thread.Sleep(250); // minutes pass between autosaves in play: the runtime optimises the save code meanwhile
            }
            else plain.Add(ms);
            if (writing) PaceTo60(started);
        }
        save.WaitForPending();
        var onGameThread = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            var started = Stopwatch.GetTimestamp();
            save.saveData();
            onGameThread.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return new
        {
            autosaves = snapshot.Count,
            filesBytes = SaveFiles.All.Sum(p => System.Text.Encoding.UTF8.GetByteCount(p.Write())),
            frameMs = Stats(plain),
            autosaveFrameMs = Stats(snapshot),
            framesWhileWriting = whileWriting.Count,
            frameWhileWritingMs = Stats(whileWriting),
            backgroundCommitMs = Stats(commits),
            saveOnGameThreadMs = Stats(onGameThread),
        };
    }

    /// <summary>A backpack of forty kinds of things, so that the snapshot is that of a game well under way.</summary>
    static void FillBackpack()
    {
        for (int i = 0; i < 40; i++)
            Backpack.Add(new goods.goodsItem { ItemName = "物资" + i, ItemType = goods.Material, ItemDetail = "一件用来称量存档的物资。" }, 1 + i);
    }

    static void KeepFed()
    {
        Gauge.Set(state.hungerTransForm, Gauge.Max(state.hungerTransForm));
        Gauge.Set(state.waterTransForm, Gauge.Max(state.waterTransForm));
        Gauge.Set(state.healthTransForm, Gauge.Max(state.healthTransForm));
    }

    static void PaceTo60(long started)
    {
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < Engine.FrameTime) Thread.Sleep(0);
    }

    static object Stats(List<double> ms)
    {
        if (ms.Count == 0) return new { };
        var sorted = ms.Order().ToArray();
        double At(double q) => Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))], 3);
        return new { median = At(0.5), p95 = At(0.95), max = Math.Round(sorted[^1], 3) };
    }
}
