using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Draws each frame over one drawn before, redrawing only the parts where their items differ
/// (<see cref="DrawList.ChangesSince"/>: rain streaks, a bar, a damage number, the stove's glow),
/// every item there in the tree's order, so that the sky stays over the art and under the
/// controls. Which frame it draws over:
/// <list type="bullet">
/// <item>under a software renderer that keeps the window's back buffer (<see cref="WindowBuffer"/>),
/// the last frame, still in that buffer: only the changes are drawn, nothing else is touched;</item>
/// <item>elsewhere (a GL back buffer is not kept from one frame to the next) a frame drawn whole
/// into a render target of the window's size and kept: each frame copies it into the window and
/// draws its changes from it over the copy. Told from the kept frame and not from the last one,
/// the changes do not add up while streaks fall or bars fill; a change over an eighth of the
/// window is drawn whole and kept.</item>
/// </list>
/// </summary>
public sealed class KeptFrame : IDisposable
{
    /// <summary>When a frame is drawn whole rather than in its changes: past this share of the window changed, or when a change has lasted this long since the last whole draw (so that nothing a change missed lasts longer).</summary>
    public readonly record struct Rule(int WholeShare, double WholeAfterSeconds);

    /// <summary>Drawing into the window's own buffer: a whole draw costs about what half the window's changes do.</summary>
    public static readonly Rule IntoWindow = new(2, 10);
    /// <summary>Drawing over the kept render target: keeping a change costs a pass over the whole window, done only for a large change or once in a while.</summary>
    public static readonly Rule OverTarget = new(8, 5);

    readonly GraphicsDevice device;
    WindowBuffer? window;
    Texture2D? white;
    readonly FrameCheck? check;
    /// <summary>Writes the alpha alone: the stamp leaves the pixel's colour as drawn.</summary>
    static readonly BlendState StampOnly = new()
    {
        ColorWriteChannels = ColorWriteChannels.Alpha,
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.One, AlphaDestinationBlend = Blend.Zero,
    };
    /// <summary>The stamp the last frame drawn into the window left, and how many frames in a row found another.</summary>
    byte stamp;
    int misses;
    const int MissesBeforeTarget = 3;
    readonly DirtyRegion region = new();
    /// <summary>The frame the window's buffer (or, over a target, the target) holds.</summary>
    readonly FrameShape drawn = new();
    bool known;
    RenderTarget2D? target;
    Point size;
    double wholeAt = double.NegativeInfinity;

    /// <param name="window">The window's buffer, where a software renderer keeps it.</param>
    public KeptFrame(GraphicsDevice device, WindowBuffer? window)
    {
        this.device = device;
        this.window = window;
        if (FrameCheck.Wanted) check = new FrameCheck(device);
    }

    /// <summary>Whether this frame is drawn whole.</summary>
    bool whole;

    /// <summary>What was drawn before can no longer be trusted (the glyph atlases were drawn again, or something else was drawn into the window over the frame): the next draw is whole.</summary>
    public void Invalidate() => known = false;

    /// <summary>Whether a frame is drawn whole: nothing to draw over, changes that could not be told item by item, or as the rule says.</summary>
    public static bool DrawsWhole(Rule rule, bool hasBase, bool changesKnown, long changedArea, long windowArea, double sinceWhole) =>
        !hasBase || !changesKnown || changedArea * rule.WholeShare > windowArea || (changedArea > 0 && sinceWhole >= rule.WholeAfterSeconds);

    /// <summary>Draws the gathered frame into the window.</summary>
    public void Draw(DrawList frame, QuadBatch batch, double now)
    {
        var pp = device.PresentationParameters;
        var windowSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        if (windowSize != size)
        {
            size = windowSize;
            known = false;
        }
        if (window != null) DrawIntoWindow(frame, batch, now);
        else DrawOverTarget(frame, batch, now);
    }

    void DrawIntoWindow(DrawList frame, QuadBatch batch, double now)
    {
        var holds = known && window!.Holds(stamp, size.Y);
        if (known && !holds && ++misses >= MissesBeforeTarget)
        {
            // This renderer does not keep its buffer after all: the render target from now on.
            Log.Line("窗口的后台缓冲不保留上一帧，改用离屏画面");
            window = null;
            known = false;
            DrawOverTarget(frame, batch, now);
            return;
        }
        if (holds) misses = 0;
        var changesKnown = holds && frame.ChangesSince(drawn, region);
        Decide(IntoWindow, holds, changesKnown, now);
        if (whole)
        {
            device.Clear(Color.Black);
            frame.Submit(batch);
        }
        else if (region.Count > 0)
        {
            frame.Submit(batch, region);
            check?.AfterChanges(frame, batch, size);
        }
        else frame.MarkDrawn();
        Stamp(batch);
        frame.Shape(drawn);
        known = true;
    }

    /// <summary>Leaves this frame's stamp (1 to 250, never a cleared or a drawn pixel's 255) in the stamp pixel's alpha.</summary>
    void Stamp(QuadBatch batch)
    {
        if (white == null)
        {
            white = new Texture2D(device, 1, 1);
            white.SetData([Color.White]);
        }
        stamp = (byte)(stamp % 250 + 1);
        var pixel = WindowBuffer.StampPixel;
        batch.Begin(StampOnly, SamplerState.PointClamp);
        batch.Draw(white, pixel.X, pixel.Y, pixel.Width, pixel.Height, new Rectangle(0, 0, 1, 1), new Color((byte)0, (byte)0, (byte)0, stamp), pixel);
        batch.End();
    }

    void DrawOverTarget(DrawList frame, QuadBatch batch, double now)
    {
        if (target == null || target.Width != size.X || target.Height != size.Y)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            known = false;
        }
        var changesKnown = known && frame.ChangesSince(drawn, region);
        Decide(OverTarget, known, changesKnown, now);
        if (whole)
        {
            device.SetRenderTarget(target);
            device.Clear(Color.Black);
            frame.Submit(batch);
            frame.Shape(drawn);
            known = true;
            device.SetRenderTarget(null);
        }
        var all = new Rectangle(0, 0, size.X, size.Y);
        batch.Begin(BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(target, 0, 0, size.X, size.Y, all, Color.White, all);
        batch.End();
        if (whole) return;
        if (region.Count > 0)
        {
            frame.Submit(batch, region);
            check?.AfterChanges(frame, batch, size);
        }
        else frame.MarkDrawn();
    }

    void Decide(Rule rule, bool hasBase, bool changesKnown, double now)
    {
        var windowArea = (long)size.X * size.Y;
        whole = DrawsWhole(rule, hasBase, changesKnown, region.Area, windowArea, now - wholeAt);
        if (whole) wholeAt = now;
    }

    public void Dispose()
    {
        target?.Dispose();
        white?.Dispose();
    }
}
