using System.Diagnostics;

namespace Grayburg.Desktop;

/// <summary>
/// What the process spent over a stretch of wall time: processor time of all its threads (the
/// software GL driver's included) and the bytes the calling thread allocated.
/// </summary>
public sealed class ProcessSpan
{
    readonly long startedAt = Stopwatch.GetTimestamp();
    readonly TimeSpan startCpu = Cpu();
    readonly long startAllocated = GC.GetAllocatedBytesForCurrentThread();

    public double WallSeconds { get; private set; }
    /// <summary>Processor time per wall time, in % of one core.</summary>
    public double CpuPercent { get; private set; }
    public long Allocated { get; private set; }

    /// <summary>Ends the span (on the thread that started it).</summary>
    public void End()
    {
        Allocated = GC.GetAllocatedBytesForCurrentThread() - startAllocated;
        WallSeconds = Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
        CpuPercent = WallSeconds > 0 ? 100 * (Cpu() - startCpu).TotalSeconds / WallSeconds : 0;
    }

    static TimeSpan Cpu()
    {
        using var me = Process.GetCurrentProcess();
        return me.TotalProcessorTime;
    }

    public static long PeakResident()
    {
        using var me = Process.GetCurrentProcess();
        return me.PeakWorkingSet64;
    }
}
