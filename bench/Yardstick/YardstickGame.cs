using System.Diagnostics;
using Grayburg.Desktop;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// A yardstick window for the game's figures: 540×960 like the game's default window, measured by
/// the game's own bench recorder, so its JSON line has the same fields. Uncapped (vsync and the
/// frame cap off) for frame times; with --capped at the fixed 60 fps the game plays at, for
/// processor time and peak memory. Every frame is drawn.
/// </summary>
abstract class YardstickGame : Game
{
    readonly BenchRecorder bench;
    readonly DateTime processStart = StartTime();
    long updateStarted, updateTicks;
    double firstFrameMs = -1;

    protected YardstickGame(string title, string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        var capped = args.Contains("--capped");
        bench = new BenchRecorder(frames, capped);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = capped,
        };
        IsFixedTimeStep = capped;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = title;
    }

    static DateTime StartTime()
    {
        using var me = Process.GetCurrentProcess();
        return me.StartTime;
    }

    /// <summary>This window's picture, drawn over a cleared screen each frame.</summary>
    protected abstract void DrawScene();

    protected override void Update(GameTime gameTime)
    {
        updateStarted = Stopwatch.GetTimestamp();
        base.Update(gameTime);
        updateTicks = Stopwatch.GetTimestamp() - updateStarted;
        bench.Updated(updateTicks, shownBefore: firstFrameMs >= 0, isSteady: true);
        if (!bench.Done) return;
        Console.WriteLine(bench.ToJson(firstFrameMs));
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        var started = Stopwatch.GetTimestamp();
        GraphicsDevice.Clear(Color.Black);
        DrawScene();
        base.Draw(gameTime);
        // The device counts draw calls from one present to the next; read before this frame's.
        bench.Drew(Stopwatch.GetTimestamp() - started, GraphicsDevice.Metrics.DrawCount);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstFrameMs < 0) firstFrameMs = (DateTime.Now - processStart).TotalMilliseconds;
    }
}
