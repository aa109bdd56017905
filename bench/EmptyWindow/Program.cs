using System.Diagnostics;
using System.Text.Json;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick for the game's window figures: an empty MonoGame window on the same machine,
// uncapped, clearing the screen each frame; with --sprite it also draws one textured quad, which
// wakes the same drawing path (and, under software GL, its shader compiler) that the game uses.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
using var game = new EmptyGame(frames, args.Contains("--sprite"), args.Contains("--capped"));
game.Run();

sealed class EmptyGame : Game
{
    const int WarmUp = 120;
    readonly int measured;
    readonly bool sprite;
    SpriteBatch? batch;
    Texture2D? white;
    readonly List<double> times = new();
    readonly Stopwatch frame = new();
    double firstFrameSeconds = -1;
    int count;

    /// <param name="capped">At a fixed 60 fps, as the game runs: for memory, since uncapped
    /// frames pile up in a software rasteriser's queue.</param>
    public EmptyGame(int measured, bool sprite, bool capped)
    {
        this.measured = measured;
        this.sprite = sprite;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = capped,
        };
        IsFixedTimeStep = capped;
        Window.Title = "empty";
    }

    protected override void LoadContent()
    {
        if (!sprite) return;
        batch = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData(new[] { Color.White });
    }

    protected override void Update(GameTime gameTime)
    {
        frame.Restart();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (batch != null)
        {
            batch.Begin();
            batch.Draw(white, new Rectangle(10, 10, 100, 100), Color.OrangeRed);
            batch.End();
        }
        base.Draw(gameTime);
        frame.Stop();
        if (count++ >= WarmUp) times.Add(frame.Elapsed.TotalMilliseconds);
        if (times.Count >= measured) Finish();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstFrameSeconds < 0)
            firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    void Finish()
    {
        times.Sort();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            frames = times.Count,
            medianFrameMs = Math.Round(times[times.Count / 2], 3),
            p95FrameMs = Math.Round(times[(int)(times.Count * 0.95)], 3),
            firstFrameSeconds = Math.Round(firstFrameSeconds, 3),
            peakMemoryMB = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
        }));
        Exit();
    }
}
