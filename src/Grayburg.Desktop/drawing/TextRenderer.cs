using System.Runtime.CompilerServices;
using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Draws text parts with two font systems (regular, bold) at the window's pixel size, so text is
/// never scaled after rasterising. FontStashSharp's plain DrawText knows no commands (those are
/// only in its RichTextLayout, which is not used), so "/n" or "/c" in a text is drawn as written.
/// Line breaks and widths are kept per text part until its value, size or box changes. Each
/// weight's first glyph atlas holds a patch of white, so boxes drawn between texts come from the
/// same texture and do not break the batch.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const float WrapLineHeight = 1.35f;

    readonly FontSystem? regular;
    readonly FontSystem? bold;
    readonly ConditionalWeakTable<TextPart, Layout> layouts = new();
    readonly List<(int Start, int Length)> ranges = new();
    readonly StringBuilder measure = new();
    readonly Func<int, int, float> measureRange;
    DynamicSpriteFont? measuring;
    string measuringText = "";

    sealed class Layout
    {
        public string? Value;
        public int Px;
        public bool Bold;
        public bool Wrap;
        public float BoxWidth;
        public string[] Lines = [];
        public float[] Widths = [];
    }

    public const int AtlasSize = 1024;
    /// <summary>The white corner of each first atlas, and the part of it a box samples (its middle, so filtering never reaches a glyph).</summary>
    static readonly Rectangle WhiteCorner = new(0, 0, 4, 4);
    public static readonly Rectangle WhitePatch = new(1, 1, 2, 2);

    /// <summary>Made on the game thread (its atlases are textures); the font files were read before.</summary>
    public TextRenderer(GraphicsDevice device, FontBytes fonts)
    {
        regular = Load(device, fonts.RegularFile, fonts.Regular);
        bold = fonts.BoldFile == fonts.RegularFile ? regular : Load(device, fonts.BoldFile, fonts.Bold) ?? regular;
        if (regular == null) Log.Line("没有可用的字体，文字不显示");
        measureRange = (start, length) => measuring!.MeasureString(measure.Clear().Append(measuringText, start, length)).X;
    }

    static FontSystem? Load(GraphicsDevice device, string? file, byte[]? bytes)
    {
        if (file == null || bytes == null) return null;
        Texture2D? atlas = null;
        try
        {
            atlas = FirstAtlas(device);
            var system = new FontSystem(new FontSystemSettings
            {
                TextureWidth = AtlasSize, TextureHeight = AtlasSize,
                ExistingTexture = atlas, ExistingTextureUsedSpace = WhiteCorner,
            });
            system.AddFont(bytes);
            return system;
        }
        catch (Exception e)
        {
            atlas?.Dispose();
            Log.Line($"字体 {file} 无法读取: {e.Message}");
            return null;
        }
    }

    /// <summary>An empty atlas with its white corner.</summary>
    static Texture2D FirstAtlas(GraphicsDevice device)
    {
        var atlas = new Texture2D(device, AtlasSize, AtlasSize);
        var white = new Color[WhiteCorner.Width * WhiteCorner.Height];
        Array.Fill(white, Color.White);
        atlas.SetData(0, WhiteCorner, white, 0, white.Length);
        return atlas;
    }

    /// <summary>The first atlas of each weight, which holds the white patch.</summary>
    public IEnumerable<Texture2D> WhiteAtlases()
    {
        if (regular?.ExistingTexture is Texture2D r) yield return r;
        if (bold != regular && bold?.ExistingTexture is Texture2D b) yield return b;
    }

    /// <summary>The pixel size a logical size is drawn at: whole pixels, at least 1.</summary>
    public static int PixelSize(float logicalSize, float scale) => Math.Max(1, (int)MathF.Round(logicalSize * scale));

    public DynamicSpriteFont? Font(bool isBold, int px) => (isBold ? bold : regular)?.GetFont(px);

    /// <summary>Atlas textures in use by both systems; many after a lot of resizing.</summary>
    public int AtlasCount => (regular?.Atlases.Count ?? 0) + (bold != regular ? bold?.Atlases.Count ?? 0 : 0);

    /// <summary>Drops every rasterised glyph (between frames only).</summary>
    public void ResetAtlases()
    {
        Reset(regular);
        if (bold != regular) Reset(bold);
    }

    /// <summary>
    /// The font system forgets its atlases on a reset without freeing their textures: those it
    /// made itself are freed here (4 MB each, left to the finalizer otherwise, which a game that
    /// allocates almost nothing seldom runs). The first, with the white corner, is ours and is
    /// used again.
    /// </summary>
    static void Reset(FontSystem? system)
    {
        if (system == null) return;
        foreach (var atlas in system.Atlases)
            if (atlas.Texture is { } texture && !ReferenceEquals(texture, system.ExistingTexture)) texture.Dispose();
        system.Reset();
    }

    /// <summary>
    /// Draws a text part inside a box given in window pixels. One line is centred vertically;
    /// wrapped text runs from the top, lines 1.35 × size apart, and lines that would leave the
    /// box are not drawn (the first one always is); marked Middle, they stand in the box's middle.
    /// </summary>
    public void Draw(IFontStashRenderer batch, TextPart text, Color colour, float x, float y, float w, float h, float scale)
    {
        if (text.Value.Length == 0 || regular == null) return;
        var inset = Math.Min(text.Inset * scale, w / 4);
        (x, w) = (x + inset, w - 2 * inset);
        var px = PixelSize(text.Size, scale);
        var font = Font(text.Bold, px)!;
        var layout = LayoutOf(text, font, px, w);
        var lines = layout.Lines;
        if (!text.Wrap)
        {
            var top = y + (h - font.LineHeight) / 2;
            font.DrawText(batch, lines[0], Snap(AlignX(text.Align, x, w, layout.Widths[0]), top), colour);
            return;
        }
        var step = px * WrapLineHeight;
        var lineTop = y + (step - font.LineHeight) / 2;
        if (text.Middle) lineTop += Math.Max(0, h - Math.Min(lines.Length, Math.Max(1, (int)((h + 1) / step))) * step) / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0 && lineTop + font.LineHeight > y + h + 1) break;
            if (lines[i].Length > 0)
                font.DrawText(batch, lines[i], Snap(AlignX(text.Align, x, w, layout.Widths[i]), lineTop), colour);
            lineTop += step;
        }
    }

    static Vector2 Snap(float x, float y) => new(MathF.Round(x), MathF.Round(y));

    static float AlignX(TextAlign align, float x, float w, float width) => align switch
    {
        TextAlign.Center => x + (w - width) / 2,
        TextAlign.Right => x + w - width,
        _ => x,
    };

    Layout LayoutOf(TextPart text, DynamicSpriteFont font, int px, float boxWidth)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new Layout();
            layouts.Add(text, layout);
        }
        if (layout.Px == px && layout.Bold == text.Bold && layout.Wrap == text.Wrap && (!text.Wrap || layout.BoxWidth == boxWidth))
        {
            if (ReferenceEquals(layout.Value, text.Value)) return layout;
            // The same words set again as a new string: keep the layout, remember the new one.
            if (string.Equals(layout.Value, text.Value, StringComparison.Ordinal))
            {
                layout.Value = text.Value;
                if (!text.Wrap) layout.Lines[0] = text.Value;
                return layout;
            }
        }
        layout.Value = text.Value;
        layout.Px = px;
        layout.Bold = text.Bold;
        layout.Wrap = text.Wrap;
        layout.BoxWidth = boxWidth;
        if (!text.Wrap)
        {
            if (layout.Lines.Length != 1) { layout.Lines = new string[1]; layout.Widths = new float[1]; }
            layout.Lines[0] = text.Value;
            layout.Widths[0] = font.MeasureString(text.Value).X;
            return layout;
        }
        measuring = font;
        measuringText = text.Value;
        TextWrap.Lines(text.Value, boxWidth, measureRange, ranges);
        layout.Lines = new string[ranges.Count];
        layout.Widths = new float[ranges.Count];
        for (int i = 0; i < ranges.Count; i++)
        {
            var (start, length) = ranges[i];
            layout.Lines[i] = text.Value.Substring(start, length);
            layout.Widths[i] = length == 0 ? 0 : measureRange(start, length);
        }
        measuring = null;
        measuringText = "";
        return layout;
    }

    public void Dispose()
    {
        regular?.ExistingTexture?.Dispose();
        regular?.Dispose();
        if (bold != regular)
        {
            bold?.ExistingTexture?.Dispose();
            bold?.Dispose();
        }
    }
}
