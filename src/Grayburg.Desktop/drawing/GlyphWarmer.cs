using System.Text;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Rasterises glyphs ahead of need after the first frame is shown, a few milliseconds per frame
/// so that no frame is dropped for it: each (weight, pixel size) the tree uses gets the characters
/// of the texts drawn at that size, plus the digits and signs that numbers change into. Warming
/// every character at every size would fill several atlases for glyphs never drawn.
/// Glyphs are rasterised by drawing them into a sink that keeps nothing; no frame need be drawn for it.
/// </summary>
public sealed class GlyphWarmer
{
    public const int PerFrame = 300;
    /// <summary>Game-thread time per frame the warming may take.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);
    const string NumberChars = "0123456789.-+%:x ";

    readonly Dictionary<(bool Bold, int Px), HashSet<char>> wanted = new();
    readonly Dictionary<(bool Bold, int Px), HashSet<char>> warmed = new();
    readonly List<((bool Bold, int Px) Size, char Char)> work = new();
    readonly StringBuilder one = new(2);
    readonly GlyphSink sink;
    int workIndex;

    public GlyphWarmer(GraphicsDevice device) => sink = new GlyphSink(device);

    public bool Busy => workIndex < work.Count;

    /// <summary>Queues what the tree shows now (after a scene load or a resize) and is not warm yet.</summary>
    public void Request(Engine engine, float scale)
    {
        foreach (var set in wanted.Values) set.Clear();
        if (engine.Root != null) Collect(engine.Root, scale);
        Collect(engine.Persistent, scale);
        work.Clear();
        workIndex = 0;
        Queue();
    }

    /// <summary>
    /// Queues, after what is queued already, the texts of screens not built yet (from their
    /// definitions): the screens the player goes on to find most of their glyphs ready.
    /// </summary>
    public void RequestAhead(IEnumerable<NodeDef> roots, float scale)
    {
        foreach (var set in wanted.Values) set.Clear();
        foreach (var root in roots) Collect(root, scale);
        Queue();
    }

    void Queue()
    {
        foreach (var (size, chars) in wanted)
        {
            if (!warmed.TryGetValue(size, out var done)) warmed[size] = done = new HashSet<char>();
            foreach (var c in chars)
                if (done.Add(c)) work.Add((size, c));
        }
    }

    void Collect(NodeDef node, float scale)
    {
        if (node.Text is { } t) Want(t.Bold, t.Size, t.Value, scale);
        if (node.Children != null)
            foreach (var child in node.Children) Collect(child, scale);
    }

    void Want(bool bold, float logicalSize, string text, float scale)
    {
        var size = (bold, TextRenderer.PixelSize(logicalSize, scale));
        if (!wanted.TryGetValue(size, out var set)) wanted[size] = set = new HashSet<char>();
        if (set.Count == 0) Add(set, NumberChars);
        Add(set, text);
    }

    /// <summary>Forgets what was warmed, after the atlases were dropped.</summary>
    public void Forget() => warmed.Clear();

    void Collect(Node node, float scale)
    {
        if (node.Text is { } t) Want(t.Bold, t.Size, t.Value, scale);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.Child(i), scale);
    }

    static void Add(HashSet<char> set, string text)
    {
        foreach (var c in text)
            if (!char.IsSurrogate(c) && !char.IsControl(c)) set.Add(c);
    }

    /// <summary>Rasterises up to <see cref="PerFrame"/> queued glyphs, stopping when <see cref="Budget"/> is spent.</summary>
    public void Step(TextRenderer text)
    {
        var budget = PerFrame;
        var deadline = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(Budget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        var far = new Vector2(-8192, -8192);
        while (budget > 0 && workIndex < work.Count)
        {
            var ((isBold, px), c) = work[workIndex++];
            var font = text.Font(isBold, px);
            if (font == null) { workIndex = work.Count; break; }
            one.Clear().Append(c);
            font.DrawText(sink, one, far, Color.White);
            budget--;
            if ((budget & 7) == 0 && System.Diagnostics.Stopwatch.GetTimestamp() > deadline) budget = 0;
        }
    }
}

/// <summary>Takes glyphs and draws nothing: the rasterising was the point.</summary>
sealed class GlyphSink(GraphicsDevice device) : FontStashSharp.Interfaces.IFontStashRenderer
{
    public GraphicsDevice GraphicsDevice { get; } = device;
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) { }
}
