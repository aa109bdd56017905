using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Turns the node tree into the window's drawing at the target's scale: the scene root, then the
/// nodes kept across scenes; each node before its children, later siblings on top. Rectangles
/// are snapped to whole target pixels and text is rasterised at its drawn size, so nothing is
/// blurred by scaling. A scroll viewport clips its subtree; the canvas itself is the outermost
/// clip, so nothing spills into the letterbox bars. Over everything, once a key or the pad has
/// moved it, the focus ring: a 3 px accent outline round the focused node with a 1 px dark line
/// between, so that it reads on an accent button as on a dark panel, by day and by night; it only
/// changes the frame when the focus moves. Gathering (<see cref="Gather"/>) and drawing
/// (<see cref="Submit"/>) are apart, so that a frame whose drawing is unchanged is not drawn
/// again, and one in which a few things moved redraws only where they were and are
/// (<see cref="KeptFrame"/>). Nothing here allocates per frame.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly TextRenderer text;
    readonly Pictures pictures;
    readonly Texture2D? ownWhite;
    readonly DrawList window;
    readonly KeptFrame kept;
    DrawList list;
    CanvasScaler scaler;
    Rectangle clip;
    Node? hovered, pressed;
    static readonly Rgba RingColour = Palette.Find("accent")!.Value;
    static readonly Rgba RingEdge = Palette.Find("track")!.Value;
    /// <summary>The ring's outline and its dark inner line, in canvas pixels.</summary>
    const float RingWidth = 3, RingEdgeWidth = 1;

    public Renderer(GraphicsDevice device, TextRenderer text, Pictures pictures)
    {
        this.device = device;
        this.text = text;
        this.pictures = pictures;
        var white = text.WhiteAtlases().FirstOrDefault();
        if (white == null)
        {
            // No fonts: boxes still need a white to come from.
            ownWhite = white = new Texture2D(device, 4, 4);
            var pixels = new Color[16];
            Array.Fill(pixels, Color.White);
            ownWhite.SetData(pixels);
        }
        window = NewList(white);
        list = window;
        // A developer's switch, to measure the render target where the window would keep its frames.
        var overTarget = Environment.GetEnvironmentVariable("GRAYBURG_KEPT_FRAME") == "target";
        kept = new KeptFrame(device, overTarget ? null : WindowBuffer.Find());
        pictures.PageMade += (page, patch) => window.AddWhitePatch(page, patch);
    }

    /// <summary>A list of its own (the pause veil's, a screenshot's) that knows the white patches of the text atlases.</summary>
    public DrawList NewList() => NewList(text.WhiteAtlases().FirstOrDefault() ?? ownWhite!);

    /// <summary>The device's objects the renderer made itself: the kept frame, and the white it made without fonts.</summary>
    public void Dispose()
    {
        kept.Dispose();
        ownWhite?.Dispose();
    }

    DrawList NewList(Texture2D white)
    {
        var made = new DrawList(device, white, TextRenderer.WhitePatch);
        foreach (var atlas in text.WhiteAtlases()) made.AddWhitePatch(atlas, TextRenderer.WhitePatch);
        return made;
    }

    /// <summary>The window's last gathered frame.</summary>
    public DrawList Window => window;

    /// <summary>Gathers the canvas for the window; true if it differs from the last frame drawn.</summary>
    public bool Gather(CanvasScaler canvas, Engine engine)
    {
        Collect(window, canvas, engine);
        return window.ChangedSinceLast();
    }

    /// <summary>The kept frame: how the last frame was drawn.</summary>
    public KeptFrame Kept => kept;

    /// <summary>Draws the last gathered frame into the window, redrawing only what changed where it can.</summary>
    public void Submit(QuadBatch batch, double now) => kept.Draw(window, batch, now);

    /// <summary>Gathers and draws the canvas into the current target at once (a screenshot), leaving the window's frame alone.</summary>
    public void DrawOnce(QuadBatch batch, CanvasScaler canvas, Engine engine)
    {
        var once = NewList();
        Collect(once, canvas, engine);
        once.Submit(batch);
    }

    void Collect(DrawList into, CanvasScaler canvas, Engine engine)
    {
        list = into;
        scaler = canvas;
        // While the keys lead, a pointer left still over a button does not light it beside the ring.
        hovered = engine.Focus.RingShown ? null : engine.Pointer.Hovered;
        pressed = engine.Pointer.Pressed;
        var (l, t, r, b) = canvas.CanvasPixels();
        clip = new Rectangle(l, t, r - l, b - t);
        list.Begin(clip);
        if (engine.Root != null) DrawNode(engine.Root, 0, 0, null);
        DrawNode(engine.Persistent, 0, 0, null);
        DrawRing(engine.Focus);
        hovered = pressed = null;
        list = window;
    }

    /// <param name="originX">The parent's top-left on the canvas, scroll offsets applied.</param>
    /// <param name="disabled">The nearest enclosing button if it is not pressable: its texts take its disabled colour.</param>
    void DrawNode(Node node, float originX, float originY, ButtonPart? disabled)
    {
        if (!node.ShownSelf || node.IsDestroyed) return;
        var x = originX + node.LocalPosition.X;
        var y = originY + node.LocalPosition.Y;
        var size = node.Size;
        var button = node.Button;
        if (button != null) disabled = button.Interactable ? null : button;

        int x0 = Px(scaler.ToWindowX(x)), y0 = Px(scaler.ToWindowY(y));
        int x1 = Px(scaler.ToWindowX(x + size.X)), y1 = Px(scaler.ToWindowY(y + size.Y));
        var visible = x1 > clip.Left && x0 < clip.Right && y1 > clip.Top && y0 < clip.Bottom;
        if (visible) DrawOwn(node, button, disabled, x0, y0, x1, y1);

        var childY = y;
        var scroll = node.Scroll;
        Rectangle saved = default;
        if (scroll != null)
        {
            childY -= scroll.Offset;
            saved = clip;
            clip = Rectangle.Intersect(clip, new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
            list.PushClip(clip);
        }
        for (int i = 0; i < node.ChildCount; i++) DrawNode(node.Child(i), x, childY, disabled);
        if (scroll != null)
        {
            list.PopClip();
            clip = saved;
        }
    }

    void DrawOwn(Node node, ButtonPart? button, ButtonPart? disabled, int x0, int y0, int x1, int y1)
    {
        var image = node.Image;
        if (button != null)
        {
            var look = !button.Interactable ? button.Disabled
                : pressed == node && hovered == node ? button.Pressed
                : hovered == node ? button.Hover
                : button.Normal;
            if (image != null) look = look with { A = look.A * image.Colour.A };
            Fill(x0, y0, x1, y1, look);
        }
        else if (image != null) Fill(x0, y0, x1, y1, image.Colour);

        if (image != null)
        {
            // A picture takes its node's opacity (a fade); over a clear colour it is drawn alone, whole.
            if (image.Picture is { Length: > 0 } name && pictures.TryGet(name, out var atlas, out var source, out var opaque))
                list.Picture(atlas, source, new Rectangle(x0, y0, x1 - x0, y1 - y0),
                    Premultiplied(Rgba.White.WithAlpha(image.Colour.A > 0 ? image.Colour.A : 1)), opaque);
            if (image.Border is { } border && image.BorderWidth > 0)
            {
                var bw = Math.Max(1, (int)MathF.Round(image.BorderWidth * scaler.Scale));
                Fill(x0, y0, x1, Math.Min(y1, y0 + bw), border);
                Fill(x0, Math.Max(y0, y1 - bw), x1, y1, border);
                Fill(x0, y0 + bw, Math.Min(x1, x0 + bw), y1 - bw, border);
                Fill(Math.Max(x0, x1 - bw), y0 + bw, x1, y1 - bw, border);
            }
        }

        if (node.Slider is { } slider)
        {
            Fill(x0, y0, x1, y1, slider.Track);
            var fraction = Math.Clamp(slider.Fraction, 0, 1);
            Fill(x0, y0, x0 + (int)MathF.Round((x1 - x0) * fraction), y1, slider.Fill);
        }

        if (node.Text is { } t && t.Value.Length > 0)
        {
            var colour = disabled != null ? disabled.DisabledText : t.Colour;
            list.BeginText();
            text.Draw(list, t, Premultiplied(colour), x0, y0, x1 - x0, y1 - y0, scaler.Scale);
            list.EndText();
        }
    }

    /// <summary>
    /// The ring round the focused node, kept inside the lists it lies in and the canvas: round a
    /// row as wide as its list, or a tab at the canvas's edge, it is drawn over the node's own edge.
    /// </summary>
    void DrawRing(Focus focus)
    {
        if (!focus.RingShown || focus.Current is not { IsDestroyed: false } node || !node.IsShown) return;
        var box = Focus.CanvasBox(node);
        var edge = Math.Max(1, Px(RingEdgeWidth * scaler.Scale));
        // Rounded up: in a small window the outline still stands out from an accent button.
        var ring = Math.Max(2, (int)MathF.Ceiling(RingWidth * scaler.Scale - 0.01f));
        var outer = new Rectangle(Px(scaler.ToWindowX(box.X)) - edge - ring, Px(scaler.ToWindowY(box.Y)) - edge - ring, 0, 0);
        outer.Width = Px(scaler.ToWindowX(box.Right)) + edge + ring - outer.X;
        outer.Height = Px(scaler.ToWindowY(box.Bottom)) + edge + ring - outer.Y;
        var within = clip;
        if (Focus.ClipOf(node) is { } c)
        {
            int cx0 = Px(scaler.ToWindowX(c.X)), cy0 = Px(scaler.ToWindowY(c.Y));
            within = Rectangle.Intersect(within, new Rectangle(cx0, cy0, Px(scaler.ToWindowX(c.Right)) - cx0, Px(scaler.ToWindowY(c.Bottom)) - cy0));
        }
        outer = Rectangle.Intersect(outer, within);
        if (outer.Width <= 2 * (ring + edge) || outer.Height <= 2 * (ring + edge)) return;
        Outline(outer.Left, outer.Top, outer.Right, outer.Bottom, ring, RingColour);
        Outline(outer.Left + ring, outer.Top + ring, outer.Right - ring, outer.Bottom - ring, edge, RingEdge);
    }

    /// <summary>A frame <paramref name="width"/> pixels wide just inside the rect.</summary>
    void Outline(int x0, int y0, int x1, int y1, int width, Rgba colour)
    {
        Fill(x0, y0, x1, y0 + width, colour);
        Fill(x0, y1 - width, x1, y1, colour);
        Fill(x0, y0 + width, x0 + width, y1 - width, colour);
        Fill(x1 - width, y0 + width, x1, y1 - width, colour);
    }

    void Fill(int x0, int y0, int x1, int y1, Rgba colour)
    {
        if (colour.A <= 0) return;
        list.Fill(x0, y0, x1, y1, Premultiplied(colour));
    }

    static int Px(float v) => (int)MathF.Round(v);

    /// <summary>The colour with its opacity multiplied in, as alpha blending of premultiplied colour wants.</summary>
    public static Color Premultiplied(Rgba c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }
}
