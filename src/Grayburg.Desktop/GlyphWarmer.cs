using System.Text;
using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Rasterises glyphs ahead of need after the first frame is shown, at most a few hundred and a few
/// milliseconds per frame so that no frame is dropped for it: every
/// character of the texts in the tree and of the screen definitions, plus printable ASCII, at each
/// (weight, pixel size) the tree uses. Glyphs are drawn far outside the target, where nothing shows.
/// </summary>
public sealed class GlyphWarmer
{
    public const int PerFrame = 300;
    /// <summary>Game-thread time per frame the warming may take.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);

    readonly HashSet<char> chars = new();
    readonly List<char> order = new();
    readonly HashSet<(bool Bold, int Px)> sizes = new();
    readonly HashSet<(bool Bold, int Px)> done = new();
    readonly List<(bool Bold, int Px)> work = new();
    readonly StringBuilder one = new(2);
    int workIndex, charIndex;

    public GlyphWarmer()
    {
        for (char c = ' '; c <= '~'; c++) AddChar(c);
        try
        {
            foreach (var file in GameScreens.AllFiles())
                if (GameScreens.Read(file) is { } text) AddChars(text);
        }
        catch (Exception e)
        {
            Log.Line($"预热字形: 读不到界面定义: {e.Message}");
        }
    }

    public bool Busy => workIndex < work.Count;

    /// <summary>Queues the sizes and characters of what is in the tree now (after a scene load or a resize).</summary>
    public void Request(Engine engine, float scale)
    {
        var before = order.Count;
        sizes.Clear();
        if (engine.Root != null) Collect(engine.Root, scale);
        Collect(engine.Persistent, scale);
        if (order.Count != before) done.Clear();
        work.Clear();
        foreach (var s in sizes)
            if (!done.Contains(s)) work.Add(s);
        workIndex = charIndex = 0;
    }

    void Collect(Node node, float scale)
    {
        if (node.Text is { } t)
        {
            AddChars(t.Value);
            sizes.Add((t.Bold, TextRenderer.PixelSize(t.Size, scale)));
        }
        for (int i = 0; i < node.ChildCount; i++) Collect(node.Child(i), scale);
    }

    void AddChars(string text)
    {
        foreach (var c in text)
            if (!char.IsSurrogate(c) && !char.IsControl(c)) AddChar(c);
    }

    void AddChar(char c)
    {
        if (chars.Add(c)) order.Add(c);
    }

    /// <summary>Draws up to <see cref="PerFrame"/> queued glyphs into the open batch, stopping when <see cref="Budget"/> is spent.</summary>
    public void Step(SpriteBatch batch, TextRenderer text)
    {
        var budget = PerFrame;
        var deadline = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(Budget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        var far = new Vector2(-8192, -8192);
        while (budget > 0 && workIndex < work.Count)
        {
            var (isBold, px) = work[workIndex];
            var font = text.Font(isBold, px);
            if (font == null) { workIndex = work.Count; break; }
            while (budget > 0 && charIndex < order.Count)
            {
                one.Clear().Append(order[charIndex++]);
                font.DrawText(batch, one, far, Color.White);
                budget--;
                if ((budget & 7) == 0 && System.Diagnostics.Stopwatch.GetTimestamp() > deadline) budget = 0;
            }
            if (charIndex >= order.Count)
            {
                done.Add(work[workIndex]);
                workIndex++;
                charIndex = 0;
            }
        }
    }
}
