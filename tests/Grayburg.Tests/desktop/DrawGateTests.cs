using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>
/// The window's draw decision over whole passes of the loop: a pass that catches up runs several
/// updates and draws once, so what any of them asked for must still be drawn at its end.
/// </summary>
public class DrawGateTests
{
    const double Update = 1.0 / 60;

    readonly List<string> logged = new();
    readonly DrawGate gate;
    double now;

    public DrawGateTests() => gate = new DrawGate(logged.Add);

    /// <summary>
    /// Runs passes separated by spaces, each a string of its updates: '.' gathers a frame the same
    /// as the one last drawn, 'c' a changed one, 'r' asks for a redraw (the window uncovered) and
    /// gathers the same, 'h' builds a scene (nothing gathered), '~' lets a second go by first.
    /// </summary>
    /// <returns>Per pass, D for drawn and - for not.</returns>
    string Run(string passes, bool paused = false)
    {
        var drawn = "";
        foreach (var pass in passes.Split(' '))
        {
            foreach (var u in pass)
            {
                if (u == '~')
                {
                    now += 1;
                    continue;
                }
                now += Update;
                gate.UpdateStarts(now);
                if (u == 'h') gate.Hold();
                else
                {
                    if (u == 'r') gate.Request();
                    gate.Gathered(u == 'c', now);
                }
            }
            var draws = gate.ShouldDraw(now, must: false, paused);
            if (draws) gate.Drawn(now);
            drawn += draws ? "D" : "-";
        }
        return drawn;
    }

    [Theory]
    [InlineData(". . c .", "D-D-")]             // the first pass draws; then only a change
    [InlineData(". r. ..", "DD-")]              // a redraw asked in a pass's first update, whatever its last gathers
    [InlineData(". cc c. ..", "DD--")]          // a change undone before the pass's end needs no draw
    [InlineData(". ~.. .. ~.", "DD-D")]         // the refresh counts from the last frame drawn
    [InlineData(". .~. ..", "DD-")]             // the refresh falls due in a pass's second update
    [InlineData(". h .", "D-D")]                // the update that built a scene is not drawn, the next is
    [InlineData(". h. ..", "DD-")]              // a later update in the same pass draws the new scene
    [InlineData(". ch c", "D-D")]
    public void A_pass_draws_what_any_of_its_updates_asked_for(string passes, string drawn) =>
        Assert.Equal(drawn, Run(passes));

    [Theory]
    [InlineData(false, "DDD")]
    [InlineData(true, "D-D")] // paused, the still picture is drawn again only every five seconds
    public void An_unchanged_window_is_refreshed(bool paused, string drawn) =>
        Assert.Equal(drawn, Run(". ~~. ~~~.", paused));

    [Fact]
    public void A_changed_frame_left_undrawn_and_a_loop_that_stood_still_are_logged()
    {
        gate.UpdateStarts(0);
        for (var t = 0.1; t < 3; t += 0.1)
        {
            gate.UpdateStarts(t);
            gate.Gathered(differs: true, t);
        }
        Assert.Equal(["画面已变化 1.1 s 仍未绘制"], logged);
        gate.Drawn(3);
        Assert.Equal("画面变化 2.9 s 后才绘制", logged[^1]);

        gate.UpdateStarts(4.5);
        gate.UpdateStarts(4.6);
        gate.Drawn(4.6);
        Assert.Equal(["游戏循环 1.6 s 没有运行"], logged.Skip(2));
    }
}
