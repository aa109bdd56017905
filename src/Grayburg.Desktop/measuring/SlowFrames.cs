using System.Diagnostics;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Tells in the log where a frame that took over 20 ms of the game thread went: the engine's frame,
/// the gathering of its drawing, the draw, and the collections that ran meanwhile. At most one line
/// a second, with what the caller adds (the soak's last press); nothing is allocated unless a line is written.
/// </summary>
public sealed class SlowFrames(Func<string?> context)
{
    const double Slow = 20;

    long started, engineDone, gatherDone, drawStarted, lastLogged;
    int gen0, gen1, gen2;

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void UpdateStarts()
    {
        started = Stopwatch.GetTimestamp();
        engineDone = gatherDone = drawStarted = 0;
        (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
    }

    public void EngineDone() => engineDone = Stopwatch.GetTimestamp();
    public void GatherDone() => gatherDone = Stopwatch.GetTimestamp();
    public void DrawStarts() => drawStarted = Stopwatch.GetTimestamp();

    /// <summary>At the end of the update (<paramref name="drawn"/> false) or of the draw that followed it.</summary>
    public void FrameEnds(bool drawn)
    {
        var now = Stopwatch.GetTimestamp();
        if (started == 0 || Ms(now - started) <= Slow || now - lastLogged < Stopwatch.Frequency) return;
        lastLogged = now;
        var engine = engineDone > 0 ? Ms(engineDone - started) : 0;
        var gather = gatherDone > 0 && engineDone > 0 ? Ms(gatherDone - engineDone) : 0;
        var draw = drawn && drawStarted > 0 ? Ms(now - drawStarted) : 0;
        Log.Line($"慢帧 {Ms(now - started):F1} ms: 引擎 {engine:F1}, 收集 {gather:F1}, 绘制 {draw:F1}, " +
            $"回收 {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}{(context() is { } c ? "，" + c : "")}");
        started = 0;
    }
}
