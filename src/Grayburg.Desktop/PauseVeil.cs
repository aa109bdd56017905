using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// What the window shows while the game is paused by focus: the canvas dimmed as the dialogs'
/// veil dims it, "已暂停" centred in the title's size, so that still gauges read as a pause, not a hang.
/// </summary>
public sealed class PauseVeil : IDisposable
{
    const float TitleSize = 44;

    readonly Texture2D white;
    readonly Color veil;
    readonly Color textColour;
    readonly TextPart caption;

    public PauseVeil(GraphicsDevice device)
    {
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        veil = Renderer.Premultiplied(Palette.Find("veil") ?? new Rgba(0, 0, 0, 0.72f));
        var text = Palette.Find("text") ?? Rgba.White;
        textColour = Renderer.Premultiplied(text);
        caption = new TextPart { Value = "已暂停", Size = TitleSize, Bold = true, Colour = text, Align = TextAlign.Center };
    }

    /// <summary>Over what was just drawn of the canvas (the bars are black already).</summary>
    public void Draw(SpriteBatch batch, CanvasScaler scaler, TextRenderer text)
    {
        var (l, t, r, b) = scaler.CanvasPixels();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(white, new Rectangle(l, t, r - l, b - t), veil);
        text.Draw(batch, caption, textColour, l, t, r - l, b - t, scaler.Scale);
        batch.End();
    }

    public void Dispose() => white.Dispose();
}
