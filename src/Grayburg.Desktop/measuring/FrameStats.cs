namespace Grayburg.Desktop;

/// <summary>
/// Game-thread times and draw calls of a run of steady frames, after a warm-up: median, 95th
/// percentile, slowest, draw calls per frame. The slowest frame since the first shown one is kept
/// apart, warm-up and unsteady frames (glyph warming, scripted presses) included, since a player
/// sees those too.
/// </summary>
public sealed class FrameStats
{
    readonly double[] samples;
    readonly long[] drawCalls;
    readonly int warmUp;
    int seen, drawn;

    public FrameStats(int frames, int warmUp = 120)
    {
        samples = new double[Math.Max(1, frames)];
        drawCalls = new long[samples.Length];
        this.warmUp = Math.Max(0, warmUp);
    }

    public int WarmUpFrames => warmUp;
    public int Recorded => Math.Clamp(seen - warmUp, 0, samples.Length);
    /// <summary>The warm-up is over: the next steady frame is recorded.</summary>
    public bool WarmedUp => seen >= warmUp;
    public bool Done => Recorded >= samples.Length;
    /// <summary>Recorded frames that were drawn (a frame whose draw was skipped cost only its update).</summary>
    public int DrawnFrames => drawn;
    public double SlowestSinceFirstFrame { get; private set; }

    /// <summary>One frame after the first shown one; only steady frames count towards the run, after the warm-up.</summary>
    public void Add(double milliseconds, long drawCallCount, bool wasDrawn, bool steady = true)
    {
        SlowestSinceFirstFrame = Math.Max(SlowestSinceFirstFrame, milliseconds);
        if (!steady) return;
        var i = seen - warmUp;
        seen++;
        if (i < 0 || i >= samples.Length) return;
        samples[i] = milliseconds;
        drawCalls[i] = drawCallCount;
        if (wasDrawn) drawn++;
    }

    /// <summary>The value below which the given fraction of the recorded frames lie (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        var n = Recorded;
        if (n == 0) return 0;
        var sorted = samples[..n];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * n) - 1;
        return sorted[Math.Clamp(rank, 0, n - 1)];
    }

    public double Slowest => Percentile(1);

    public double DrawCallsPerFrame => Recorded == 0 ? 0 : drawCalls[..Recorded].Average();
    public long MostDrawCalls => Recorded == 0 ? 0 : drawCalls[..Recorded].Max();
}
