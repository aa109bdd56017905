using Grayburg.view;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The window's frame: gathered after each update, drawn when the draw gate says so (only what
/// changed, through the kept frame), the pause veil over it while paused by focus, and the
/// screenshots asked for (the command line's and the player's F12), taken at the next draw.
/// </summary>
public sealed class FrameDrawing : IDisposable
{
    static readonly Vec2 Canvas = ScreenLibrary.Canvas;

    readonly GraphicsDevice device;
    readonly TextRenderer text;
    readonly QuadBatch batch;
    readonly Renderer renderer;
    readonly PauseVeil pauseVeil;
    readonly DrawGate gate;
    readonly Func<double> now;
    readonly bool drawEveryFrame;
    readonly string screenshotsFolder;
    string? scriptedShot, playerShot;
    bool drawnUnderVeil, sceneJustBuilt;

    /// <param name="drawEveryFrame">The uncapped benchmark: every frame is drawn, a scene's first too.</param>
    /// <param name="screenshotsFolder">Where the player's screenshots go.</param>
    public FrameDrawing(GraphicsDevice device, TextRenderer text, Pictures pictures, DrawGate gate, Func<double> now,
        bool drawEveryFrame, string screenshotsFolder)
    {
        this.device = device;
        this.text = text;
        this.gate = gate;
        this.now = now;
        this.drawEveryFrame = drawEveryFrame;
        this.screenshotsFolder = screenshotsFolder;
        batch = new QuadBatch(device);
        renderer = new Renderer(device, text, pictures);
        pauseVeil = new PauseVeil(renderer);
    }

    /// <summary>The canvas letterboxed into the window as it is now.</summary>
    public CanvasScaler WindowScaler()
    {
        var pp = device.PresentationParameters;
        return new CanvasScaler(Canvas.X, Canvas.Y, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>A scene was built in this update (after the first frame showed).</summary>
    public void SceneBuilt() => sceneJustBuilt = true;

    /// <summary>
    /// Whether this update's frame is left ungathered: a frame that built a scene is not drawn as
    /// well. Its first draw comes in the next frame, so that neither frame of the switch is over
    /// budget; the window still shows the last frame of the scene before, the black of its fade.
    /// </summary>
    public bool HoldsBuiltScene()
    {
        if (!sceneJustBuilt || drawEveryFrame) return false;
        sceneJustBuilt = false;
        gate.Hold();
        return true;
    }

    /// <summary>
    /// Gathers this frame's drawing and tells the draw gate whether it differs from the frame last
    /// drawn (a software rasteriser would otherwise fill the whole window again every frame).
    /// </summary>
    public void Gather(CanvasScaler scaler, Engine engine) => gate.Gathered(renderer.Gather(scaler, engine), now());

    /// <summary>The frame gathered changed nothing and, as things stand, is not drawn.</summary>
    public bool StaysUndrawn => !gate.ShouldDraw(now(), must: false, paused: false);

    /// <summary>Everything drawn so far is to be drawn again, whole (the glyphs were drawn anew).</summary>
    public void RedrawWhole()
    {
        renderer.Kept.Invalidate();
        gate.Request();
    }

    /// <summary>
    /// Whether this pass of the loop draws. A screenshot and the pause veil coming or going always
    /// do. While paused the picture stands still, so it is gathered only when drawn.
    /// </summary>
    public bool ShouldDraw(Engine engine, bool veilShown, bool paused)
    {
        var must = drawEveryFrame || scriptedShot != null || playerShot != null || drawnUnderVeil != veilShown;
        if (!gate.ShouldDraw(now(), must, paused)) return false;
        if (paused) renderer.Gather(WindowScaler(), engine);
        return true;
    }

    /// <summary>The command line's screenshot, taken at the next draw.</summary>
    public void ShootForScript(string path) => scriptedShot = path;

    /// <summary>Whether the command line's screenshot has been taken.</summary>
    public bool ScriptedShotTaken { get; private set; }

    /// <summary>F12: a screenshot for the player, taken at the next draw, into the data folder.</summary>
    public void ShootForPlayer()
    {
        var name = $"grayburg-{DateTime.Now:yyyyMMdd-HHmmss}.png";
        playerShot = Path.Combine(screenshotsFolder, name);
    }

    /// <summary>The screenshots asked for, then the frame into the window, under the veil if it is shown.</summary>
    public void Draw(Engine engine, bool veilShown)
    {
        if (scriptedShot != null)
        {
            var path = scriptedShot;
            scriptedShot = null;
            ScriptedShotTaken = true;
            Shoot(path, engine);
        }
        if (playerShot != null)
        {
            Shoot(playerShot, engine);
            playerShot = null;
        }

        renderer.Submit(batch, now());
        gate.Drawn(now());
        drawnUnderVeil = veilShown;
        if (drawnUnderVeil)
        {
            pauseVeil.Draw(batch, WindowScaler(), text);
            // The window now holds the veil over the frame: the next frame is drawn whole.
            renderer.Kept.Invalidate();
        }
    }

    // Its own method: a lambda capturing Draw's engine would cost an allocation on every draw.
    void Shoot(string path, Engine engine) => Screenshot.Save(device, path, s => renderer.DrawOnce(batch, s, engine));

    public void Dispose()
    {
        renderer.Dispose();
        batch.Dispose();
    }
}
