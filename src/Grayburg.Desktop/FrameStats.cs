using System.Globalization;

namespace Grayburg.Desktop;

/// <summary>Game-thread times of a run of frames, after a warm-up; median and 95th percentile.</summary>
public sealed class FrameStats
{
    readonly double[] samples;
    readonly int warmUp;
    int seen;

    public FrameStats(int frames, int warmUp = 120)
    {
        samples = new double[Math.Max(1, frames)];
        this.warmUp = Math.Max(0, warmUp);
    }

    public int Recorded => Math.Clamp(seen - warmUp, 0, samples.Length);
    public bool Done => Recorded >= samples.Length;

    /// <summary>One frame's game-thread time in milliseconds; warm-up frames are dropped.</summary>
    public void Add(double milliseconds)
    {
        var i = seen - warmUp;
        seen++;
        if (i >= 0 && i < samples.Length) samples[i] = milliseconds;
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

    /// <summary>The run as one JSON line: times in ms, the start-up to the first shown frame, peak memory, bytes the draw path allocated per frame.</summary>
    public string ToJson(double startupMs, long peakWorkingSet, double drawBytesPerFrame) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"frames\":{Recorded},\"warmUpFrames\":{warmUp},\"medianMs\":{Percentile(0.5):F3},\"p95Ms\":{Percentile(0.95):F3},\"firstFrameMs\":{startupMs:F0},\"peakWorkingSetBytes\":{peakWorkingSet},\"drawAllocatedBytesPerFrame\":{drawBytesPerFrame:F1}}}");
}
