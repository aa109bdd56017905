using System.Diagnostics;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Logs the longest gap between the starts of two frames of the loop around each scene switch (a
/// second before it, half a second after), and how many gaps passed 20 ms: a switch that makes the
/// player wait shows in the log of any run. Frames, not draws: a frame that changed nothing is not
/// drawn, so draws can be a second apart while the game runs smoothly; and starts, since a frame
/// that does more than the one before ends later without being late. It only reads the clock,
/// once a frame, first thing in the update.
/// </summary>
public sealed class SwitchWatch
{
    const int Before = 60, After = 30;
    const double Late = 20;

    readonly double[] gaps = new double[Before + After];
    int next, filled;
    long lastFrame, lastLateLogged;
    int? scene;
    int framesSinceSwitch;

    /// <summary>Over the run: the longest gap after a switch, and how many switches had a gap over 20 ms.</summary>
    public double LongestAfterSwitch { get; private set; }
    public int SwitchesWithLateFrames { get; private set; }

    public SwitchWatch(Engine engine)
    {
        engine.SceneLoaded += n =>
        {
            scene = n;
            framesSinceSwitch = 0;
        };
    }

    public void FrameStarts()
    {
        var now = Stopwatch.GetTimestamp();
        if (lastFrame != 0)
        {
            gaps[next] = (now - lastFrame) * 1000.0 / Stopwatch.Frequency;
            next = (next + 1) % gaps.Length;
            filled = Math.Min(filled + 1, gaps.Length);
        }
        lastFrame = now;
        if (filled > 0)
        {
            var gap = gaps[(next - 1 + gaps.Length) % gaps.Length];
            // Any late frame, switch or not (the first sight of a place, a dialog's first opening), is told; at most one a second.
            if (gap > Late && gap < 1000 && now - lastLateLogged > Stopwatch.Frequency)
            {
                lastLateLogged = now;
                Log.Line($"帧间隔 {gap:F1} ms");
            }
        }
        if (scene is not int shown || ++framesSinceSwitch < After) return;
        scene = null;
        var after = Last(After);
        var before = Last(filled)[..^after.Length];
        LongestAfterSwitch = Math.Max(LongestAfterSwitch, after.Max());
        if (after.Any(g => g > Late)) SwitchesWithLateFrames++;
        Log.Line($"切换到场景 {shown}: 之后最长一帧间隔 {after.Max():F1} ms（超过 {Late:F0} ms 的 {after.Count(g => g > Late)} 帧），" +
            $"之前一秒 {(before.Length > 0 ? before.Max() : 0):F1} ms（{before.Count(g => g > Late)} 帧）");
    }

    /// <summary>The newest <paramref name="count"/> gaps, oldest first.</summary>
    double[] Last(int count)
    {
        count = Math.Min(count, filled);
        var last = new double[count];
        for (int i = 0; i < count; i++) last[i] = gaps[(next - count + i + gaps.Length) % gaps.Length];
        return last;
    }
}
