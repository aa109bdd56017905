/*
 * Feeds BenchRecorder a scripted series of update and draw times and checks the JSON summary it
 * gives. A frame is one update plus the draw that may follow, and the next update closes it. The
 * start-up, unsteady and warm-up frames come first and stay out of the run's own figures.
 */
using System.Diagnostics;
using System.Text.Json;
using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>How the window benchmark turns updates and draws into frames.</summary>
public class BenchRecorderTests
{
    /// <summary>
    /// The cast drops any fraction of a tick, so times read back may be slightly short and are
    /// compared with a tolerance.
    /// </summary>
    static long Ticks(double ms) => (long)(ms * Stopwatch.Frequency / 1000);

    [Fact]
    public void An_update_and_its_draw_make_a_frame_and_a_skipped_draw_costs_only_the_update()
    {
        var bench = new BenchRecorder(frames: 4, capped: true, warmUp: 1);
        bench.Updated(Ticks(50), shownBefore: false, isSteady: true); // the first frame: start-up, not play
        bench.Drew(Ticks(30), 9);
        bench.Updated(Ticks(9), shownBefore: true, isSteady: false);  // glyph warming: only the slowest counts it
        bench.Drew(Ticks(10), 9);
        bench.Updated(Ticks(2), shownBefore: true, isSteady: true);   // the warm-up
        bench.Drew(Ticks(1), 9);
        // The run: drawn, skipped (nothing changed), drawn, skipped.
        (double Update, double? Draw, long Calls)[] frames = [(1, 1, 6), (0.25, null, 0), (0.5, 3, 8), (0.25, null, 0)];
        foreach (var (update, draw, calls) in frames)
        {
            // Still false before the fourth update, and the run ends only with the extra update
            // after the loop.
            Assert.False(bench.Done);
            bench.Updated(Ticks(update), shownBefore: true, isSteady: true);
            if (draw is double ms) bench.Drew(Ticks(ms), calls);
        }
        bench.Updated(Ticks(1), shownBefore: true, isSteady: true); // closes the last frame
        Assert.True(bench.Done);

        var json = JsonDocument.Parse(bench.ToJson(firstFrameMs: 420)).RootElement;
        double Number(string name) => json.GetProperty(name).GetDouble();
        Assert.Equal((4, 2, 1), (Number("frames"), Number("drawnFrames"), Number("warmUpFrames")));
        // Frames of 2, 0.25, 3.5 and 0.25 ms.
        Assert.Equal((0.25, 3.5, 3.5), (Number("medianMs"), Number("p95Ms"), Number("maxMs")), new Close());
        // The unsteady frame of 9 + 10 ms. The 80 ms start-up frame is left out.
        Assert.Equal(19, Number("maxSinceFirstFrameMs"), 3);
        // 14 calls over all four frames give 3.5; over the two drawn frames it would be 7.
        Assert.Equal((3.5, 8), (Number("drawCallsPerFrame"), Number("drawCallsMax")));
        Assert.Equal(420, Number("firstFrameMs"));
        Assert.True(json.GetProperty("capped").GetBoolean());
        Assert.True(Number("peakResidentMB") > 0);
    }

    sealed class Close : IEqualityComparer<(double, double, double)>
    {
        static bool Near(double a, double b) => Math.Abs(a - b) < 0.002;
        public bool Equals((double, double, double) a, (double, double, double) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3);
        /// <summary>
        /// A constant, because triples that count as equal within the tolerance must also share a
        /// hash.
        /// </summary>
        public int GetHashCode((double, double, double) v) => 0;
    }
}
