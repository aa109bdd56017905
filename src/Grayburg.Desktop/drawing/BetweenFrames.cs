using System.Diagnostics;
using Grayburg.view;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The work done between frames, a little each update once the first frame shows, so that no
/// first sight of a screen waits for it: the start-up's scenes played ahead, the glyphs of each
/// new scene (and of a new window size) warmed, then those of the screens ahead; the pictures
/// written into their pages ahead; the glyph atlases dropped when too many were made; and the
/// collections made in frames that changed nothing.
/// </summary>
public sealed class BetweenFrames(GraphicsDevice device, Preload preload, TextRenderer text, Pictures pictures, FrameDrawing drawing, Func<double> now)
{
    const double SettleEverySeconds = 60;
    /// <summary>Pictures written ahead between collections (counted twice their size, as decoded and rimmed): the start-up's peak is the garbage left between them.</summary>
    const long DecodedBeforeCollect = 6 * 1024 * 1024;

    readonly GlyphWarmer warmer = new(device);
    readonly GlyphsAhead glyphsAhead = new();
    bool firstPresented, settled, glyphsTurn;
    double settledAt;
    float warmedScale;
    int atlasesSeen;
    int warmDelay = -1;

    /// <summary>Whether glyphs are being warmed (a few milliseconds of each frame).</summary>
    public bool WarmingGlyphs => warmer.Busy;

    /// <summary>The first frame is in the window: the first screen's glyphs are warmed in the next update.</summary>
    public void FirstFrameShown()
    {
        firstPresented = true;
        warmDelay = 0;
    }

    /// <summary>A scene was built (after the first frame showed): its glyphs are warmed in the update after next.</summary>
    public void SceneBuilt() => warmDelay = 1;

    /// <summary>The start-up's scenes ahead, played on a worker, once the first frame shows.</summary>
    public void PlayAhead()
    {
        if (firstPresented) preload.WarmUpAhead();
    }

    /// <summary>
    /// Before the frame is gathered: the atlases counted (and dropped when over four), then this
    /// frame's share of warming or of writing pictures ahead.
    /// </summary>
    public void BeforeGather(Engine engine, float scale)
    {
        if (text.AtlasCount != atlasesSeen)
        {
            atlasesSeen = text.AtlasCount;
            if (firstPresented) Log.Line($"字形图集: {atlasesSeen} 张");
        }
        if (text.AtlasCount > 4)
        {
            Log.Line($"字形图集已满 ({text.AtlasCount} 张)，重新绘制字形");
            text.ResetAtlases();
            warmer.Forget();
            warmDelay = 1;
            drawing.RedrawWhole();
        }
        if (firstPresented && scale != warmedScale && warmDelay < 0) warmDelay = 30;
        var requested = warmDelay == 0;
        if (requested)
        {
            warmedScale = scale;
            warmer.Request(engine, scale);
        }
        if (warmDelay >= 0) warmDelay--;
        if (firstPresented && warmDelay < 0) glyphsAhead.Step(warmer, engine.Screens, engine.Scene, scale);
        // Nothing more in the frame that looked for the glyphs to warm (up to 9 ms the first time),
        // and while both have work, glyphs and a picture's strip in turns: the strip alone takes up
        // to 14 ms under a software rasteriser, and the two together passed 20 ms.
        if (requested) return;
        var picturesDue = firstPresented && !pictures.WrittenAhead;
        glyphsTurn = !glyphsTurn;
        if (warmer.Busy && (glyphsTurn || !picturesDue)) warmer.Step(text);
        else if (picturesDue) pictures.WriteAhead();
    }

    /// <summary>
    /// In a frame that changed nothing and is not drawn (a collection takes a few milliseconds of a
    /// frame that has them to spare), what the managed heap holds and nothing else would soon
    /// collect (a frame allocates nothing) is given back: every few megabytes of pictures decoded
    /// ahead; once the start-up's work is done (the scenes ahead played, their glyphs warm, the
    /// pictures written ahead), with the C heap's freed memory too; and then once a minute, what
    /// play left (rows and dialogs built and dropped, a scene torn down).
    /// </summary>
    public void CollectWhenQuiet()
    {
        if (!firstPresented || !drawing.StaysUndrawn) return;
        var startUpDone = preload.AheadDone && pictures.WrittenAhead && glyphsAhead.Done && !warmer.Busy;
        if (!settled && startUpDone || settled && now() - settledAt >= SettleEverySeconds)
        {
            var started = Stopwatch.GetTimestamp();
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            settled = true;
            settledAt = now();
            pictures.DecodedSinceCollected = 0;
            Log.Line($"内存已整理 ({Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms)");
        }
        else if (pictures.DecodedSinceCollected >= DecodedBeforeCollect)
        {
            pictures.DecodedSinceCollected = 0;
            // Aggressive: the freed regions are given back at once, not kept for the pictures to come (5 MB of the peak).
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
