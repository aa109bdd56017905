using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Start-up work that needs no window, begun on worker threads while the window and the graphics
/// context are being made: parsing the screen definitions, building the first scene once to
/// compile its code, reading the font files (and making a font system from them once, to compile
/// that code too), and laying out the pictures' atlases. Each result is taken once, on the game
/// thread, when it is needed. Once the first frame is shown, the scenes the player goes on to are
/// played once on a worker too, and the ways out of the house (<see cref="WarmUpAhead"/>).
/// </summary>
public sealed class Preload
{
    readonly Task<ScreenLibrary> library;
    Task<FontBytes>? fonts;
    readonly Task<PictureLayout> pictures;
    readonly int? firstScene;
    Task? ahead;

    /// <param name="firstScene">The scene about to be shown: it is built once here to compile its code early.</param>
    public Preload(string assets, int? firstScene = null)
    {
        this.firstScene = firstScene;
        library = Task.Run(() =>
        {
            var parsed = GameBoot.Library;
            if (firstScene is int scene && parsed.SceneFiles.ContainsKey(scene)) WarmUpScene(scene);
            return parsed;
        });
        fonts = Task.Run(() => WarmFonts(FontBytes.Read(assets)));
        CompiledAhead.Start();
        pictures = Task.Run(() => PictureLayout.Build(Path.Combine(assets, "pictures"), PicturesAhead(firstScene), thenEveryOther: true));
    }

    /// <summary>
    /// Plays the scenes that follow the first one on a worker, the nearest first, so that the
    /// switch to them finds their code compiled. Only the first call does anything; it is made once
    /// the first frame is on screen, so that it never slows the start.
    /// </summary>
    public void WarmUpAhead()
    {
        if (ahead != null || firstScene is not int first) return;
        ahead = StartAhead(first);
    }

    /// <summary>Whether the scenes ahead have been played (or there are none to play).</summary>
    public bool AheadDone => firstScene is not int || ahead is { IsCompleted: true };

    // Its own method: a lambda capturing a local of WarmUpAhead would cost an allocation on every call.
    Task StartAhead(int first) => library.ContinueWith(_ =>
    {
        foreach (var scene in WarmUp.Beyond(first)) WarmUpScene(scene);
        if (first == GameScreens.Main || WarmUp.Beyond(first).Contains(GameScreens.Main)) Rehearse("外出", () => WarmUp.Outings());
    }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>
    /// The picture groups written into their pages first: the first scene's, then those of the
    /// scenes it leads to (a scene's group is the one it opens on). The others (the map's, the
    /// fights', the story's) follow, a few seconds after the start: a page first made in play cost
    /// the frame that first showed a fight or the map, and the memory it took then came in steps
    /// through the first minutes of play; all five pages are 29.5 MB.
    /// </summary>
    static List<string> PicturesAhead(int? first)
    {
        static string? OpensOn(int scene) => scene switch
        {
            GameScreens.Menu => "menu",
            GameScreens.Main => "house",
            _ => null,
        };
        if (first is not int scene) return [];
        // Then what the main screen shows next: the map and the town, then the fights' figures.
        return new[] { scene }.Concat(WarmUp.Beyond(scene)).Select(OpensOn).OfType<string>().Concat(["world", "figures"]).ToList();
    }

    static void WarmUpScene(int scene) => Rehearse($"场景 {scene}", () => WarmUp.Scene(scene));

    static void Rehearse(string what, Action rehearsal)
    {
        try
        {
            rehearsal();
        }
        catch (Exception e)
        {
            // Only an early start is lost: the real play will meet and report the same problem.
            Log.Line($"预先构建{what} 失败: {e.Message}");
        }
    }

    /// <summary>A font system made and dropped: the game thread's own then runs compiled code.</summary>
    static FontBytes WarmFonts(FontBytes fonts)
    {
        try
        {
            if (fonts.Regular is { } bytes)
            {
                using var system = new FontStashSharp.FontSystem();
                system.AddFont(bytes);
                RasterizeOne(bytes);
            }
        }
        catch (Exception e)
        {
            // Only an early start is lost: the real one reports the problem.
            Log.Line($"预先读取字体失败: {e.Message}");
        }
        return fonts;
    }

    /// <summary>One glyph drawn into a buffer, as the font system draws each into its atlas: that code too is compiled before the first frame.</summary>
    static void RasterizeOne(byte[] face)
    {
        var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(face);
        if (source.GetGlyphId('灰') is not int glyph) return;
        source.GetGlyphMetrics(glyph, 28, out _, out var x0, out var y0, out var x1, out var y1);
        int width = x1 - x0, height = y1 - y0;
        if (width > 0 && height > 0) source.RasterizeGlyphBitmap(glyph, 28, new byte[width * height], 0, width, height, width);
    }

    public PictureLayout Pictures() => pictures.GetAwaiter().GetResult();

    /// <summary>The parsed definitions; a definition error is thrown here, on the game thread.</summary>
    public ScreenLibrary Library() => library.GetAwaiter().GetResult();
    /// <summary>The font files' contents, once: the font systems copy them, so they are not held here after.</summary>
    public FontBytes TakeFonts()
    {
        var read = fonts ?? throw new InvalidOperationException("the fonts were taken already");
        fonts = null;
        return read.GetAwaiter().GetResult();
    }
}
