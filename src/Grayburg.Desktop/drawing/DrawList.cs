using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// A frame's drawing, gathered before anything is sent to the graphics device: boxes, pictures
/// and glyphs (it is the text renderer's target too) as quads in draw order, grouped into items.
/// A frame whose quads are the same as the last one's need not be drawn again; one in which a
/// few items changed from a frame drawn before (its <see cref="FrameShape"/>) says which parts of
/// the window they touch (<see cref="ChangesSince"/>), and only those need drawing again over it. Sent, its items go out in as few
/// batches as the <see cref="BatchPlanner"/> finds. No allocation once warm.
/// </summary>
public sealed class DrawList : IFontStashRenderer
{
    DrawQuad[] quads = new DrawQuad[1024], previous = new DrawQuad[1024];
    DrawItem[] items = new DrawItem[512];
    /// <summary>Each item's content as one number, for telling what changed between two frames.</summary>
    ulong[] keys = new ulong[512];
    bool[] sameBefore = new bool[512], sameNow = new bool[512];
    readonly FrameDiff diff = new();
    Rectangle[] clips = new Rectangle[16], previousClips = new Rectangle[16];
    int[] clipStack = new int[16];
    int quadCount, previousQuadCount, itemCount, clipCount, previousClipCount, clipDepth, clip;
    bool inText, submitted, keyed;
    Texture2D? lastTexture;
    int lastTextureId;
    readonly Dictionary<Texture2D, int> ids = new();
    readonly List<Texture2D?> textures = [null];
    readonly List<Rectangle> whitePatches = [Rectangle.Empty];
    bool[] hasWhitePatch = [true];
    readonly BatchPlanner planner = new();
    Texture2D defaultWhite;

    /// <param name="defaultWhite">What a batch of boxes alone draws from; <paramref name="patch"/> is its white.</param>
    public DrawList(GraphicsDevice device, Texture2D defaultWhite, Rectangle patch)
    {
        GraphicsDevice = device;
        this.defaultWhite = defaultWhite;
        AddWhitePatch(defaultWhite, patch);
    }

    /// <summary>A list of boxes alone that is never sent (what changed between frames, under tests).</summary>
    public DrawList()
    {
        GraphicsDevice = null!;
        defaultWhite = null!;
    }

    public GraphicsDevice GraphicsDevice { get; }
    public int QuadCount => quadCount;
    /// <summary>Batches the last <see cref="Submit"/> drew.</summary>
    public int BatchCount => planner.BatchCount;
    /// <summary>How many canvases' worth of pixels the last <see cref="Submit"/> blended (its items' areas, the skipped ones left out).</summary>
    public double Overdraw { get; private set; }

    /// <summary>Declares a square of opaque white in a texture, for boxes drawn from it.</summary>
    public void AddWhitePatch(Texture2D texture, Rectangle patch)
    {
        var id = IdOf(texture);
        whitePatches[id] = patch;
        hasWhitePatch[id] = true;
    }

    int IdOf(Texture2D texture)
    {
        if (ReferenceEquals(texture, lastTexture)) return lastTextureId;
        if (!ids.TryGetValue(texture, out var id))
        {
            id = textures.Count;
            ids[texture] = id;
            textures.Add(texture);
            whitePatches.Add(Rectangle.Empty);
            if (hasWhitePatch.Length < textures.Count) Array.Resize(ref hasWhitePatch, textures.Count * 2);
            hasWhitePatch[id] = false;
        }
        lastTexture = texture;
        lastTextureId = id;
        return id;
    }

    /// <summary>
    /// Starts a frame inside the canvas's own rect. The last frame drawn is kept to compare with:
    /// a frame gathered and not drawn (the loop ran behind, or the pause held it) is simply replaced.
    /// </summary>
    public void Begin(Rectangle canvas)
    {
        if (submitted)
        {
            (quads, previous) = (previous, quads);
            (clips, previousClips) = (previousClips, clips);
            previousQuadCount = quadCount;
            previousClipCount = clipCount;
            submitted = false;
        }
        keyed = false;
        quadCount = itemCount = clipDepth = 0;
        clips[0] = canvas;
        clipCount = 1;
        clip = 0;
        inText = false;
    }

    /// <summary>Everything up to the matching <see cref="PopClip"/> is cut to this rect (and the current clip).</summary>
    public void PushClip(Rectangle rect)
    {
        if (clipDepth == clipStack.Length) Array.Resize(ref clipStack, clipDepth * 2);
        clipStack[clipDepth++] = clip;
        if (clipCount == clips.Length) Array.Resize(ref clips, clipCount * 2);
        clips[clipCount] = Rectangle.Intersect(clips[clip], rect);
        clip = clipCount++;
    }

    public void PopClip() => clip = clipDepth > 0 ? clipStack[--clipDepth] : 0;

    public void Fill(int x0, int y0, int x1, int y1, Color colour)
    {
        if (x1 <= x0 || y1 <= y0 || colour.A == 0) return;
        ref var item = ref NewItem(0);
        item.Opaque = colour.A == 255;
        AddQuad(ref item, 0, x0, y0, x1 - x0, y1 - y0, Rectangle.Empty, colour);
    }

    /// <param name="opaque">Whether every pixel of the picture is: drawn at full opacity it hides what lies wholly beneath it.</param>
    public void Picture(Texture2D texture, Rectangle source, Rectangle dest, Color colour, bool opaque)
    {
        if (dest.Width <= 0 || dest.Height <= 0 || colour.A == 0) return;
        var id = IdOf(texture);
        ref var item = ref NewItem(id);
        item.Opaque = opaque && colour.A == 255;
        AddQuad(ref item, id, dest.X, dest.Y, dest.Width, dest.Height, source, colour);
    }

    /// <summary>The glyphs drawn until <see cref="EndText"/> are one item per texture they come from.</summary>
    public void BeginText() => inText = true;
    public void EndText() => inText = false;

    /// <summary>A glyph, from the text renderer.</summary>
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
    {
        if (color.A == 0 || src is not { } source) return;
        var id = IdOf(texture);
        var continues = inText && itemCount > 0 && items[itemCount - 1].Texture == id
            && items[itemCount - 1].FirstQuad + items[itemCount - 1].QuadCount == quadCount;
        ref var item = ref continues ? ref items[itemCount - 1] : ref NewItem(id);
        AddQuad(ref item, id, pos.X, pos.Y, source.Width * scale.X, source.Height * scale.Y, source, color);
    }

    ref DrawItem NewItem(int texture)
    {
        if (itemCount == items.Length) Array.Resize(ref items, itemCount * 2);
        ref var item = ref items[itemCount++];
        item = new DrawItem
        {
            FirstQuad = quadCount, Texture = texture, Clip = clip,
            Left = int.MaxValue, Top = int.MaxValue, Right = int.MinValue, Bottom = int.MinValue,
        };
        return ref item;
    }

    void AddQuad(ref DrawItem item, int texture, float x, float y, float w, float h, Rectangle source, Color colour)
    {
        if (quadCount == quads.Length)
        {
            Array.Resize(ref quads, quadCount * 2);
            Array.Resize(ref previous, quadCount * 2);
        }
        quads[quadCount++] = new DrawQuad
        {
            Texture = texture, Clip = clip, X = x, Y = y, Width = w, Height = h,
            SourceX = source.X, SourceY = source.Y, SourceWidth = source.Width, SourceHeight = source.Height,
            Colour = colour.PackedValue,
        };
        item.QuadCount++;
        var c = clips[clip];
        item.Left = Math.Min(item.Left, Math.Max(c.Left, (int)MathF.Floor(x)));
        item.Top = Math.Min(item.Top, Math.Max(c.Top, (int)MathF.Floor(y)));
        item.Right = Math.Max(item.Right, Math.Min(c.Right, (int)MathF.Ceiling(x + w)));
        item.Bottom = Math.Max(item.Bottom, Math.Min(c.Bottom, (int)MathF.Ceiling(y + h)));
    }

    /// <summary>
    /// Whether this frame's quads differ from the last frame drawn (call after gathering it). Compared
    /// as bytes: a struct without an equality of its own would be boxed for every quad.
    /// </summary>
    public bool ChangedSinceLast() =>
        quadCount != previousQuadCount || clipCount != previousClipCount
        || !MemoryMarshal.AsBytes(quads.AsSpan(0, quadCount)).SequenceEqual(MemoryMarshal.AsBytes(previous.AsSpan(0, quadCount)))
        || !MemoryMarshal.AsBytes(clips.AsSpan(0, clipCount)).SequenceEqual(MemoryMarshal.AsBytes(previousClips.AsSpan(0, clipCount)));

    /// <summary>
    /// What changed since a frame drawn before: the parts of the window that the changed items
    /// touch, in that frame and in this one (call after gathering this one). False when too much
    /// changed to say: the whole window is to be drawn.
    /// </summary>
    public bool ChangesSince(FrameShape before, DirtyRegion into)
    {
        into.Clear();
        Key();
        if (sameBefore.Length < before.Count) sameBefore = new bool[Math.Max(before.Count, sameBefore.Length * 2)];
        if (sameNow.Length < itemCount) sameNow = new bool[Math.Max(itemCount, sameNow.Length * 2)];
        if (!diff.Match(before.Keys, keys.AsSpan(0, itemCount), sameBefore, sameNow)) return false;
        for (int i = 0; i < before.Count; i++)
            if (!sameBefore[i]) into.Add(before.Bounds[i]);
        for (int i = 0; i < itemCount; i++)
            if (!sameNow[i]) into.Add(Bounds(items[i]));
        return true;
    }

    /// <summary>What later frames are told from: this frame's item keys and where its items lie.</summary>
    public void Shape(FrameShape into)
    {
        Key();
        into.Set(keys.AsSpan(0, itemCount), items.AsSpan(0, itemCount));
    }

    internal static Rectangle Bounds(in DrawItem item) => new(item.Left, item.Top, item.Right - item.Left, item.Bottom - item.Top);

    /// <summary>
    /// Each item's key: its quads (texture, clip, place, source, colour) and the rect it is clipped
    /// to; 0 for an item that shows nowhere (wholly under a large opaque one), so that what moves
    /// unseen (the town's rain under a place's screen) changes nothing.
    /// </summary>
    void Key()
    {
        if (keyed) return;
        keyed = true;
        var canvas = clips[0];
        planner.SkipHidden(items.AsSpan(0, itemCount), (long)canvas.Width * canvas.Height);
        if (keys.Length < itemCount) keys = new ulong[Math.Max(itemCount, keys.Length * 2)];
        for (int i = 0; i < itemCount; i++)
        {
            ref readonly var item = ref items[i];
            var c = clips[item.Clip];
            if (item.Skipped)
            {
                keys[i] = 0;
                continue;
            }
            var key = ContentKey.Of(MemoryMarshal.AsBytes(quads.AsSpan(item.FirstQuad, item.QuadCount)));
            keys[i] = ContentKey.Mix(key, (ulong)(uint)c.X << 32 | (uint)c.Y, (ulong)(uint)c.Width << 32 | (uint)c.Height);
        }
    }

    /// <summary>
    /// Draws the gathered frame into the current target in as few draw calls as the planner finds,
    /// each quad cut to its clip; with <paramref name="only"/>, just those parts of the window,
    /// cleared first, as a whole draw would have left them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // compiled ahead, see CompiledAhead
    public void Submit(QuadBatch batch, DirtyRegion? only = null)
    {
        Key();
        var canvas = clips[0];
        planner.Plan(items.AsSpan(0, itemCount), hasWhitePatch, (long)canvas.Width * canvas.Height);
        long blended = 0;
        for (int i = 0; i < itemCount; i++)
            if (!items[i].Skipped) blended += items[i].Area;
        Overdraw = canvas.Width * canvas.Height > 0 ? (double)blended / ((long)canvas.Width * canvas.Height) : 0;
        batch.Begin(BlendState.AlphaBlend, SamplerState.LinearClamp);
        var defaultPatch = whitePatches[IdOf(defaultWhite)];
        if (only != null)
            for (int r = 0; r < only.Count; r++)
            {
                var rect = only[r];
                batch.Draw(defaultWhite, rect.X, rect.Y, rect.Width, rect.Height, defaultPatch, Color.Black, rect);
            }
        for (int b = 0; b < planner.BatchCount; b++)
        {
            var textureId = planner.TextureOf(b);
            var texture = textureId == 0 ? defaultWhite : textures[textureId]!;
            var white = textureId == 0 ? defaultPatch : whitePatches[textureId];
            for (int i = planner.FirstItem(b); i >= 0; i = planner.NextItem(i))
            {
                ref readonly var item = ref items[i];
                if (only != null && !only.Touches(Bounds(item))) continue;
                for (int q = item.FirstQuad; q < item.FirstQuad + item.QuadCount; q++)
                {
                    ref readonly var quad = ref quads[q];
                    var source = quad.Texture == 0 ? white : new Rectangle(quad.SourceX, quad.SourceY, quad.SourceWidth, quad.SourceHeight);
                    var colour = new Color(quad.Colour);
                    var cut = clips[quad.Clip];
                    if (only == null)
                    {
                        batch.Draw(texture, quad.X, quad.Y, quad.Width, quad.Height, source, colour, cut);
                        continue;
                    }
                    for (int r = 0; r < only.Count; r++)
                        batch.Draw(texture, quad.X, quad.Y, quad.Width, quad.Height, source, colour, Rectangle.Intersect(cut, only[r]));
                }
            }
        }
        batch.End();
        submitted = true;
    }

    /// <summary>The gathered frame counts as drawn, as if sent (when nothing of it needed sending).</summary>
    public void MarkDrawn()
    {
        Key();
        submitted = true;
    }
}
