/*
 * Tries PauseGate, CanvasScaler, TextWrap and LaunchOptions on plain values. The tests share no
 * state, and each builds what it needs. The pause test is one sequence on a single gate, so the
 * order of its events matters; the others mostly run tables of input and expected result, where a
 * new case is a new row.
 */
using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>The host's decisions that need no window: pausing, letterboxing, wrapping, flags.</summary>
public class HostLogicTests
{
    [Fact]
    public void Only_real_focus_and_minimise_events_pause_the_game()
    {
        var gate = new PauseGate();
        Assert.True(gate.ShouldRun); // a window that never had focus (no window manager) runs
        gate.OnDeactivated();
        Assert.False(gate.ShouldRun);
        Assert.True(gate.ShouldDraw);
        Assert.True(gate.ShowsPause); // in sight: the pause is shown
        gate.OnMinimised(true);
        Assert.False(gate.ShowsPause); // out of sight: nothing is drawn at all
        gate.OnMinimised(false);
        gate.OnActivated();
        Assert.True(gate.ShouldRun);
        Assert.False(gate.ShowsPause);
        // Minimised without losing focus: this alone must stop the game, and restoring alone must
        // start it again, since the focus was never given up.
        gate.OnMinimised(true);
        Assert.False(gate.ShouldRun);
        Assert.False(gate.ShouldDraw);
        Assert.False(gate.ShowsPause);
        gate.OnMinimised(false);
        Assert.True(gate.ShouldRun);
    }

    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]     // the default window: exactly 9:16
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)] // a wide screen: bars left and right
    [InlineData(720, 2000, 1f, 0f, 360f)]     // a tall window: bars above and below
    public void The_canvas_is_scaled_uniformly_and_centred(int w, int h, float scale, float offsetX, float offsetY)
    {
        // The scale is the smaller of the two ratios, and the room left over is halved. For
        // 1920×1080 that is 1080/1280 = 0.84375; the canvas is then 607.5 wide, and (1920 - 607.5)
        // / 2 = 656.25.
        var s = new CanvasScaler(720, 1280, w, h);
        Assert.Equal((scale, offsetX, offsetY), (s.Scale, s.OffsetX, s.OffsetY));
        Assert.True(s.ToCanvas(s.ToWindowX(360), s.ToWindowY(640), out var x, out var y));
        Assert.Equal((360f, 640f), (x, y), new ToleranceComparer());
        // Looks halfway into the left bar, which must be off the canvas. Without side bars the
        // point is x = 0, the canvas's own edge, and must count as on it.
        Assert.Equal(offsetX > 0, !s.ToCanvas(offsetX / 2, h / 2f, out _, out _));
    }

    sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) < 0.01 && Math.Abs(a.Item2 - b.Item2) < 0.01;
        /// <summary>
        /// Values equal within the tolerance may differ in their bits, so a constant is the simple
        /// hash that keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    /// <summary>
    /// Measures each piece by its length, so a width of 4 means four characters. The wrapper gives
    /// back ranges into the text, and the newline that ends a line belongs to none of them.
    /// </summary>
    static string[] Wrap(string text, int charsPerLine)
    {
        var lines = new List<(int Start, int Length)>();
        TextWrap.Lines(text, charsPerLine, (_, length) => length, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// In the second row four characters would fit, but the comma would then open the next line, so
    /// the character before it moves down too. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("你的附近出现了丧尸", 4, new[] { "你的附近", "出现了丧", "尸" })]
    [InlineData("天赋甲乙，永久提升", 4, new[] { "天赋甲", "乙，永久", "提升" })] // "，" never starts a line
    [InlineData("力量增幅剂x3个", 6, new[] { "力量增幅剂", "x3个" })]         // a Latin run moves down whole
    [InlineData("一行\n二行", 10, new[] { "一行", "二行" })]
    [InlineData("", 5, new[] { "" })]
    public void Text_wraps_between_characters_keeping_punctuation_off_a_line_start(string text, int width, string[] lines) =>
        Assert.Equal(lines, Wrap(text, width));

    /// <summary>
    /// A refused value is used up with its flag, so "-5" and "x" make two problems and not four,
    /// and good flags after a bad one still count. The last row's four scrolls fail on an empty
    /// path, a negative offset, an offset that is no number and a negative time.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench-frames", "600", "--scene", "2" }, 600, 2, 0)]
    [InlineData(new[] { "--bench-frames", "-5", "--scene", "x" }, null, null, 2)]
    [InlineData(new[] { "--scene", "99", "--bench-frames", "600" }, 600, null, 1)] // no such scene
    [InlineData(new[] { "--frobnicate", "--after" }, null, null, 2)]
    [InlineData(new[] { "--fight", "--bench-frames", "600" }, 600, null, 0)] // a flag without a value takes none
    [InlineData(new[] { "--press", "tab/roleInfo", "--press", "@3" }, null, null, 2)]
    [InlineData(new[] { "--clock-rate", "0.5", "--clock-rate", "101", "--scene", "2" }, null, 2, 2)]
    [InlineData(new[] { "--soak", "x", "--soak-seconds", "5", "--scene", "2" }, null, 2, 2)]
    [InlineData(new[] { "--bench-capped", "--bench-frames", "600" }, 600, null, 0)]
    [InlineData(new[] { "--hour", "24", "--weather", "雪", "--scene", "2" }, null, 2, 2)]
    [InlineData(new[] { "--hour", "21", "--weather", "雨", "--scene", "2" }, null, 2, 0)]
    [InlineData(new[] { "--scroll", "a/Viewport=400", "--scroll", "a/Viewport@2", "--scene", "2" }, null, 2, 2)]
    [InlineData(new[] { "--scroll", "=400@2", "--scroll", "a=-1@2", "--scroll", "a=x@2", "--scroll", "a=1@-2" }, null, null, 4)]
    public void Bad_flags_are_reported_and_ignored(string[] args, int? frames, int? scene, int problems)
    {
        var o = LaunchOptions.Parse(args);
        Assert.Equal((frames, scene, problems), (o.BenchFrames, o.Scene, o.Problems.Count));
    }

    [Fact]
    public void Presses_and_scrolls_keep_their_path_offset_and_time()
    {
        // Paths may hold '@' and '=' themselves, so the split is at the last of each:
        // "a=b@c/V=12.5@3" gives time 3, then offset 12.5, and leaves "a=b@c/V". A time of 0 is
        // valid.
        var o = LaunchOptions.Parse(["--press", "dialog/a@b/close@2.5", "--press", "tab/roleInfo@0",
            "--scroll", "dialog/w/Scroll View/Viewport=400@2", "--scroll", "a=b@c/V=12.5@3"]);
        Assert.Equal(new[] { ("dialog/a@b/close", 2.5), ("tab/roleInfo", 0.0) }, o.Presses);
        Assert.Equal(new[] { ("dialog/w/Scroll View/Viewport", 400f, 2.0), ("a=b@c/V", 12.5f, 3.0) }, o.Scrolls);
        Assert.Empty(o.Problems);
    }
}
