using System.Globalization;

namespace Grayburg.Desktop;

/// <summary>
/// The window benchmark's frames (--bench-frames): an update and the draw after it, if there is
/// one, make a frame, so a draw skipped because nothing changed counts as a frame of its update
/// alone with no draw calls. Uncapped, every frame is drawn and timed; capped, the window runs at
/// its fixed 60 fps as in play, which is where processor time and peak memory mean something.
/// </summary>
public sealed class BenchRecorder(int frames, bool capped, int warmUp = 120)
{
    public FrameStats Stats { get; } = new(frames, warmUp);
    public bool Capped => capped;
    public bool Done => Stats.Done;

    long updateTicks, drawTicks;
    long drawCalls;
    bool open, drawn, afterFirst, steady;
    /// <summary>From the end of the warm-up to the last recorded frame, with the frames it spans.</summary>
    ProcessSpan? span;
    int spanFrames;

    /// <summary>
    /// At the end of each update: closes the frame before it and opens this one.
    /// </summary>
    /// <param name="shownBefore">A frame has been shown already (the first one's own frame is start-up, not play).</param>
    /// <param name="isSteady">Nothing is being warmed or scripted: the frame is one of steady play.</param>
    public void Updated(long ticks, bool shownBefore, bool isSteady)
    {
        if (open) Close();
        open = true;
        updateTicks = ticks;
        drawTicks = 0;
        drawCalls = 0;
        drawn = false;
        afterFirst = shownBefore;
        steady = isSteady;
    }

    /// <summary>After the draw of the frame opened by the last update, before it is presented.</summary>
    public void Drew(long ticks, long drawCallCount)
    {
        drawTicks += ticks;
        drawCalls += drawCallCount;
        drawn = true;
    }

    void Close()
    {
        if (!afterFirst || Stats.Done) return;
        var recordedBefore = Stats.Recorded;
        Stats.Add((updateTicks + drawTicks) * 1000.0 / System.Diagnostics.Stopwatch.Frequency, drawCalls, drawn, steady);
        if (span != null && Stats.Recorded > recordedBefore) spanFrames++;
        span ??= Stats.WarmedUp ? new ProcessSpan() : null;
        if (Stats.Done) span?.End();
    }

    /// <summary>The run as one JSON line (times in ms, memory in MB, processor time in % of one core).</summary>
    public string ToJson(double firstFrameMs)
    {
        var s = Stats;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"capped\":{(capped ? "true" : "false")},\"frames\":{s.Recorded},\"warmUpFrames\":{s.WarmUpFrames},\"drawnFrames\":{s.DrawnFrames}," +
            $"\"medianMs\":{s.Percentile(0.5):F3},\"p95Ms\":{s.Percentile(0.95):F3},\"maxMs\":{s.Slowest:F3},\"maxSinceFirstFrameMs\":{s.SlowestSinceFirstFrame:F3}," +
            $"\"firstFrameMs\":{firstFrameMs:F0},\"peakResidentMB\":{ProcessSpan.PeakResident() / 1048576.0:F1}," +
            $"\"cpuPercent\":{span?.CpuPercent ?? 0:F1},\"allocatedBytesPerFrame\":{(span?.Allocated ?? 0) / (double)Math.Max(1, spanFrames):F1}," +
            $"\"drawCallsPerFrame\":{s.DrawCallsPerFrame:F1},\"drawCallsMax\":{s.MostDrawCalls}}}");
    }
}
