using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Draws the node tree straight at the target's scale: the scene root, then the nodes kept across
/// scenes; each node before its children, later siblings on top. Rectangles are snapped to whole
/// target pixels and text is rasterised at its drawn size, so nothing is blurred by scaling.
/// A scroll viewport clips its subtree with the scissor rectangle; the canvas itself is the
/// outermost clip, so nothing spills into the letterbox bars. Nothing here allocates per frame.
/// </summary>
public sealed class Renderer
{
    readonly GraphicsDevice device;
    readonly TextRenderer text;
    readonly Pictures pictures;
    readonly Texture2D white;
    readonly RasterizerState scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    SpriteBatch batch = null!;
    CanvasScaler scaler;
    Rectangle clip;
    Node? hovered, pressed;

    public Renderer(GraphicsDevice device, TextRenderer text, Pictures pictures)
    {
        this.device = device;
        this.text = text;
        this.pictures = pictures;
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
    }

    /// <summary>Draws the canvas into the current target (window or screenshot), then lets the warmer add glyphs.</summary>
    public void Draw(SpriteBatch spriteBatch, CanvasScaler canvas, Engine engine, GlyphWarmer? warmer)
    {
        batch = spriteBatch;
        scaler = canvas;
        hovered = engine.Pointer.Hovered;
        pressed = engine.Pointer.Pressed;
        var (l, t, r, b) = canvas.CanvasPixels();
        clip = new Rectangle(l, t, r - l, b - t);
        Begin();
        if (engine.Root != null) DrawNode(engine.Root, 0, 0, null);
        DrawNode(engine.Persistent, 0, 0, null);
        warmer?.Step(batch, text);
        batch.End();
        hovered = pressed = null;
    }

    void Begin()
    {
        device.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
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
            batch.End();
            clip = Rectangle.Intersect(clip, new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
            Begin();
        }
        for (int i = 0; i < node.ChildCount; i++) DrawNode(node.Child(i), x, childY, disabled);
        if (scroll != null)
        {
            batch.End();
            clip = saved;
            Begin();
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
            if (image.Picture is { Length: > 0 } name && pictures.Get(name) is { } picture)
                batch.Draw(picture, new Rectangle(x0, y0, x1 - x0, y1 - y0),
                    Premultiplied(Rgba.White.WithAlpha(image.Colour.A > 0 ? image.Colour.A : 1)));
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
            text.Draw(batch, t, Premultiplied(colour), x0, y0, x1 - x0, y1 - y0, scaler.Scale);
        }
    }

    void Fill(int x0, int y0, int x1, int y1, Rgba colour)
    {
        if (x1 <= x0 || y1 <= y0 || colour.A <= 0) return;
        batch.Draw(white, new Rectangle(x0, y0, x1 - x0, y1 - y0), Premultiplied(colour));
    }

    static int Px(float v) => (int)MathF.Round(v);

    /// <summary>The colour with its opacity multiplied in, as alpha blending of premultiplied colour wants.</summary>
    public static Color Premultiplied(Rgba c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }
}
