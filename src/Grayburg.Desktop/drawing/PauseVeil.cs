using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// What the window shows while the game is paused by focus: the canvas dimmed as the dialogs'
/// veil dims it, "已暂停" centred in the title's size, so that still gauges read as a pause, not a hang.
/// </summary>
public sealed class PauseVeil
{
    const float TitleSize = 44;

    readonly DrawList list;
    readonly Color veil;
    readonly Color textColour;
    readonly TextPart caption;

    public PauseVeil(Renderer renderer)
    {
        list = renderer.NewList();
        veil = Renderer.Premultiplied(Palette.Find("veil") ?? new Rgba(0, 0, 0, 0.72f));
        var text = Palette.Find("text") ?? Rgba.White;
        textColour = Renderer.Premultiplied(text);
        caption = new TextPart { Value = "已暂停", Size = TitleSize, Bold = true, Colour = text, Align = TextAlign.Center };
    }

    /// <summary>Over what was just drawn of the canvas (the bars are black already).</summary>
    public void Draw(QuadBatch batch, CanvasScaler scaler, TextRenderer text)
    {
        var (l, t, r, b) = scaler.CanvasPixels();
        list.Begin(new Rectangle(l, t, r - l, b - t));
        list.Fill(l, t, r, b, veil);
        list.BeginText();
        text.Draw(list, caption, textColour, l, t, r - l, b - t, scaler.Scale);
        list.EndText();
        list.Submit(batch);
    }
}
