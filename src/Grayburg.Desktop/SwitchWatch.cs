using System.Diagnostics;
using Grayburg.view;
using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>
/// Logs the longest gap between two shown frames around each scene switch (a second before it,
/// half a second after), and how many gaps passed 20 ms: a switch that makes the player wait
/// shows in the log of any run. It only reads the clock, once a drawn frame.
/// </summary>
public sealed class SwitchWatch : DrawableGameComponent
{
    const int Before = 60, After = 30;
    const double Late = 20;

    readonly double[] gaps = new double[Before + After];
    int next, filled;
    long lastDraw;
    int? scene;
    int drawsSinceSwitch;

    public SwitchWatch(Game game, Engine engine) : base(game)
    {
        engine.SceneLoaded += n =>
        {
            scene = n;
            drawsSinceSwitch = 0;
        };
    }

    public override void Draw(GameTime gameTime)
    {
        var now = Stopwatch.GetTimestamp();
        if (lastDraw != 0)
        {
            gaps[next] = (now - lastDraw) * 1000.0 / Stopwatch.Frequency;
            next = (next + 1) % gaps.Length;
            filled = Math.Min(filled + 1, gaps.Length);
        }
        lastDraw = now;
        if (scene is not int shown || ++drawsSinceSwitch < After) return;
        scene = null;
        var after = Last(After);
        var before = Last(filled)[..^after.Length];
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
