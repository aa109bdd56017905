using System.Diagnostics;
using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The window. Each update: a quit signal ends it (saving, as a closed window does), the input
/// queued since the last update is replayed and the gamepad read, then exactly one engine frame (the engine's clock is
/// the game's clock), then quit if the game asked; then the frame's drawing is gathered. A pass of
/// the loop (one update or several, catching up) ends in a draw only when <see cref="DrawGate"/>
/// says so: a frame that would draw the same as the last one drawn is not drawn at all (the window
/// keeps showing it). Each draw: the gathered tree, letterboxed into the window, under the pause
/// veil while paused by focus.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2213:Disposable fields should be disposed",
    Justification = "The framework runs UnloadContent as the game exits, which disposes what LoadContent made; the device manager goes with the framework's Game.")]
public sealed class GrayburgGame : Game
{
    static readonly Vec2 Canvas = ScreenLibrary.Canvas;

    readonly GraphicsDeviceManager graphics;
    readonly LaunchOptions options;
    readonly SaveFolder saves;
    readonly string assets;
    readonly Preload preload;
    readonly PauseGate pause = new();
    readonly InputBridge input = new();
    readonly InputQueue inputQueue = new();
    readonly List<InputEvent> frameInput = new();
    // Made once: a method group passed each update would be a new delegate every frame.
    readonly Action<DesktopKey> hostKey;
    readonly GamepadInput gamepad = new(Log.Line);
    Action<GameKey> padKey = null!;
    SdlEventWatch? inputWatch;
    readonly BenchRecorder? bench;
    // The host's own wall clock: settings writes, the draw gate.
    readonly Stopwatch wallClock = Stopwatch.StartNew();
    readonly DateTime processStart;

    readonly PlayerSettings store;
    DesktopSettings settings => store.Current;
    Engine engine = null!;
    QuadBatch batch = null!;
    TextRenderer text = null!;
    Pictures pictures = null!;
    Renderer renderer = null!;
    PauseVeil pauseVeil = null!;
    GlyphWarmer warmer = null!;
    readonly GlyphsAhead glyphsAhead = new();
    SwitchWatch? switchWatch;
    DeviceSound sound = null!;
    Point windowedSize;
    Point? windowedPosition;
    bool fullscreen;
    int frameRate = 60;
    bool wasPaused, firstPresented, fightStarted, screenshotTaken, screenshotWanted, settingsDirty;
    string? pendingPlayerShot;
    double settingsChangedAt, firstFrameMs;
    bool drawnUnderVeil, sceneJustBuilt, hourSet, settled;
    double settledAt;
    const double SettleEverySeconds = 60;
    /// <summary>Pictures written ahead between collections (counted twice their size, as decoded and rimmed): the start-up's peak is the garbage left between them.</summary>
    const long DecodedBeforeCollect = 6 * 1024 * 1024;
    readonly DrawGate drawGate = new(Log.Line);
    readonly SlowFrames slowFrames;
    static readonly TimeSpan PausedSleep = TimeSpan.FromMilliseconds(50);
    long updateTicks;
    readonly SoakPlayer? soak;
    float warmedScale;
    int atlasesSeen;
    int warmDelay = -1;

    /// <param name="preload">Start-up work begun before the window (made here if null).</param>
    public GrayburgGame(LaunchOptions options, SaveFolder saves, string settingsPath, DesktopSettings settings, DateTime processStart,
        Preload? preload = null)
    {
        this.options = options;
        this.saves = saves;
        store = new PlayerSettings(settingsPath, settings, Log.Line)
        {
            MusicChanged = v => { if (sound != null) sound.MusicVolume = v; },
            EffectsChanged = v => { if (sound != null) sound.EffectsVolume = v; },
            FullscreenChanged = ApplyFullscreen,
        };
        this.processStart = processStart;
        hostKey = OnHostKey;
        assets = AssetsFolder;
        this.preload = preload ?? new Preload(assets);
        if (options.BenchFrames is int n) bench = new BenchRecorder(n, options.BenchCapped);
        if (options.Soak is int seed) soak = new SoakPlayer(seed);
        slowFrames = new SlowFrames(() => soak?.LastPress is { } press ? "上次按下 " + press : null);

        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = !ForceDrawEveryFrame,
            PreferMultiSampling = false,
        };
        // The kept frame covers the whole window each draw: the framework need not clear the
        // window when drawing comes back to it from the kept frame.
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        windowedSize = FitToDisplay(settings.WindowWidth, settings.WindowHeight);
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;

        IsFixedTimeStep = !ForceDrawEveryFrame;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // Not being the active window must not slow the loop: only real focus events pause
        // (PauseGate); then Update lets the loop sleep.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "灰堡";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => OnResized();
        Activated += (_, _) =>
        {
            if (!pause.ShouldRun) Log.Line("窗口重新获得焦点，继续");
            pause.OnActivated();
        };
        Deactivated += (_, _) =>
        {
            Log.Line("窗口失去焦点，暂停");
            pause.OnDeactivated();
        };
        Exiting += (_, _) => SaveSettingsIfDirty(force: true);
        Exiting += (_, _) => GameBoot.OnWindowClosing(engine);
    }

    /// <summary>The signal that asked the process to end, if one has (read each update, on the game thread).</summary>
    public Func<string?> QuitSignal { get; init; } = () => null;

    // Before anything starts the graphics driver's threads (Program reads the assets folder first).
    static GrayburgGame() => NativeHeap.Tune();

    /// <summary>
    /// The uncapped benchmark times the draw of every frame: a draw is never skipped for a frame
    /// that changed nothing. The capped benchmark runs as in play.
    /// </summary>
    public bool ForceDrawEveryFrame => bench is { Capped: false };

    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    static Point FitToDisplay(int width, int height)
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            float maxW = mode.Width, maxH = mode.Height - 48;
            if (maxW > 0 && maxH > 0 && (width > maxW || height > maxH))
            {
                var f = Math.Min(maxW / width, maxH / height);
                return new Point(Math.Max(1, (int)(width * f)), Math.Max(1, (int)(height * f)));
            }
        }
        catch (Exception) { }
        return new Point(width, height);
    }

    protected override void Initialize()
    {
        base.Initialize();
        inputWatch = SdlEventWatch.Start(inputQueue);
        SetMinimumSize();
        LetTheFocusClickThrough();
        if (settings.Fullscreen) SetFullscreen(true);
    }

    protected override void LoadContent()
    {
        batch = new QuadBatch(GraphicsDevice);
        text = new TextRenderer(GraphicsDevice, preload.TakeFonts());
        pictures = new Pictures(GraphicsDevice, preload.Pictures());
        renderer = new Renderer(GraphicsDevice, text, pictures);
        pauseVeil = new PauseVeil(renderer);
        warmer = new GlyphWarmer(GraphicsDevice);
        sound = new DeviceSound(Path.Combine(assets, "sounds"), settings.MusicVolume, settings.EffectsVolume);
        Platform.Settings = store;
        engine = Boot(preload.Library(), saves, sound, options.Scene);
        switchWatch = new SwitchWatch(engine);
        padKey = key => engine.Key(key);
        engine.SceneLoaded += _ =>
        {
            if (!firstPresented) return;
            warmDelay = 1;
            sceneJustBuilt = true;
        };
        base.LoadContent();
    }

    /// <summary>
    /// The game's own start, with the sound output attached before the first scene is built (so
    /// cues played while it starts are heard); an unknown --scene opens the first scene.
    /// </summary>
    static Engine Boot(ScreenLibrary library, SaveFolder saves, ISoundOutput output, int? scene)
    {
        var first = GameScreens.First;
        if (scene is int s)
        {
            if (library.SceneFiles.ContainsKey(s)) first = s;
            else Log.Line($"没有场景 {s}，打开第一个场景");
        }
        return GameBoot.Start(saves, scene: first, sound: output);
    }

    void SetMinimumSize()
    {
        try { SdlNative.SetWindowMinimumSize(Window.Handle, DesktopSettings.MinWindowWidth, DesktopSettings.MinWindowHeight); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { Log.Line($"无法设置窗口的最小尺寸: {e.Message}"); }
    }

    double Now => wallClock.Elapsed.TotalSeconds;

    /// <summary>
    /// The click that gives the window its focus back is a click like any other: SDL would drop it
    /// (its focus click-through is off unless asked for), leaving the menu unanswered.
    /// </summary>
    static void LetTheFocusClickThrough()
    {
        try { SdlNative.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1"); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { Log.Line($"无法让获得焦点的点击生效: {e.Message}"); }
    }

    CanvasScaler WindowScaler()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new CanvasScaler(Canvas.X, Canvas.Y, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void Update(GameTime gameTime)
    {
        switchWatch?.FrameStarts();
        slowFrames.UpdateStarts();
        drawGate.UpdateStarts(Now);
        var started = Stopwatch.GetTimestamp();
        if (QuitSignal() != null)
        {
            // Exiting saves, here on the game thread, as a closed window does.
            Exit();
            return;
        }
        pause.OnMinimised(WindowState.IsMinimised(Window));
        var running = Running;
        // Paused by focus or minimised, the loop wakes only a few times a second (the framework
        // sleeps this long between updates while the window is not active).
        InactiveSleepTime = running ? TimeSpan.Zero : PausedSleep;
        inputQueue.TakeAll(frameInput);
        input.Replay(frameInput, WindowScaler(), engine, hostKey, toGame: running);
        if (!running)
        {
            wasPaused = true;
            SaveSettingsIfDirty(force: false);
            base.Update(gameTime);
            return;
        }
        if (wasPaused)
        {
            wasPaused = false;
            ResetElapsedTime();
        }

        if (firstPresented) preload.WarmUpAhead();
        gamepad.Poll(Now, padKey);
        PressScripted();
        ScrollScripted();
        StartScriptedFight();
        soak?.Step(engine);
        engine.Frame(options.ClockRate / frameRate);
        slowFrames.EngineDone();
        ScriptedSky();
        if (engine.QuitRequested) Exit();
        FollowFrameRate();

        var now = engine.Clock.Now;
        if (options.ScreenshotPath != null && !screenshotTaken && now >= options.ScreenshotAfter) screenshotWanted = true;
        if (options.QuitAfter is double quit && now >= quit && (options.ScreenshotPath == null || screenshotTaken)) Exit();
        SaveSettingsIfDirty(force: false);
        GatherFrame();
        slowFrames.GatherDone();
        base.Update(gameTime);
        updateTicks = Stopwatch.GetTimestamp() - started;
        RecordBenchFrame();
    }

    bool VeilShown => pause.ShowsPause && bench == null;
    bool Running => pause.ShouldRun || bench != null;

    /// <summary>
    /// The --bench-frames run: each update closes the frame before it. Steady play only: the glyph
    /// warming after the first frame takes its 3 ms a frame for a few seconds (longer under a
    /// fight's heavier draw), and the scripted presses open what is measured.
    /// </summary>
    void RecordBenchFrame()
    {
        if (bench == null) return;
        var steady = !warmer.Busy && options.Presses.Count == 0 && options.Scrolls.Count == 0 && engine.Clock.Now >= options.BenchAfter;
        bench.Updated(updateTicks, firstPresented, steady);
        if (!bench.Done) return;
        Console.Out.WriteLine(bench.ToJson(firstFrameMs));
        Console.Out.Flush();
        Exit();
    }

    /// <summary>
    /// Gathers this frame's drawing and tells the draw gate whether it differs from the frame last
    /// drawn (a software rasteriser would otherwise fill the whole window again every frame).
    /// Glyphs are warmed here, between frames, whether or not one is drawn.
    /// </summary>
    void GatherFrame()
    {
        if (sceneJustBuilt && !ForceDrawEveryFrame)
        {
            // A frame that built a scene is not drawn as well: its first draw comes in the next
            // frame, so that neither frame of the switch is over budget. The window still shows
            // the last frame of the scene before, the black of its fade.
            sceneJustBuilt = false;
            drawGate.Hold();
            return;
        }
        if (text.AtlasCount != atlasesSeen)
        {
            atlasesSeen = text.AtlasCount;
            if (firstPresented) Log.Line($"字形图集: {atlasesSeen} 张");
        }
        if (text.AtlasCount > 4)
        {
            Log.Line($"字形图集已满 ({text.AtlasCount} 张)，重新绘制字形");
            text.ResetAtlases();
            renderer.Kept.Invalidate();
            warmer.Forget();
            warmDelay = 1;
            drawGate.Request();
        }
        var scaler = WindowScaler();
        if (firstPresented && scaler.Scale != warmedScale && warmDelay < 0) warmDelay = 30;
        if (warmDelay == 0)
        {
            warmedScale = scaler.Scale;
            warmer.Request(engine, scaler.Scale);
        }
        // Not in the frame that looked for the glyphs to warm: each takes a few milliseconds.
        else if (firstPresented) pictures.WriteAhead();
        if (warmDelay >= 0) warmDelay--;
        if (firstPresented && warmDelay < 0) glyphsAhead.Step(warmer, engine.Screens, engine.Scene, scaler.Scale);
        if (warmer.Busy) warmer.Step(text);

        drawGate.Gathered(renderer.Gather(scaler, engine), Now);
        if (firstPresented && !drawGate.ShouldDraw(Now, must: false, paused: false)) CollectWhenQuiet();
    }

    /// <summary>
    /// In a frame that changed nothing and is not drawn (a collection takes a few milliseconds of a
    /// frame that has them to spare), what the managed heap holds and nothing else would soon
    /// collect (a frame allocates nothing) is given back: every few megabytes of pictures decoded
    /// ahead; once the start-up's work is done (the scenes ahead played, their glyphs warm, the
    /// pictures written ahead), with the C heap's freed memory too; and then once a minute, what
    /// play left (rows and dialogs built and dropped, a scene torn down).
    /// </summary>
    void CollectWhenQuiet()
    {
        var startUpDone = preload.AheadDone && pictures.WrittenAhead && glyphsAhead.Done && !warmer.Busy;
        if (!settled && startUpDone || settled && Now - settledAt >= SettleEverySeconds)
        {
            var started = Stopwatch.GetTimestamp();
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            settled = true;
            settledAt = Now;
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

    /// <summary>
    /// The one place that decides whether this pass of the loop draws, after all its updates. Drawn
    /// all the same when nothing changed: when SDL said the window was shown, uncovered, resized or
    /// restored, after a glyph atlas reset, when the pause veil comes or goes, for a screenshot,
    /// once a second (every five seconds while paused), and every frame in a timing run; never
    /// while minimised. While paused the picture stands still, so it is gathered only when drawn.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!pause.ShouldDraw && bench == null) return false;
        if (inputWatch?.TakeUncovered() == true) drawGate.Request();
        var must = ForceDrawEveryFrame || screenshotWanted || pendingPlayerShot != null || drawnUnderVeil != VeilShown;
        if (!drawGate.ShouldDraw(Now, must, paused: !Running))
        {
            slowFrames.FrameEnds(drawn: false);
            return false;
        }
        if (!Running) renderer.Gather(WindowScaler(), engine);
        return base.BeginDraw();
    }

    /// <summary>The --press flags: a button pressed by path once its time of play has come.</summary>
    void PressScripted()
    {
        for (int i = 0; i < options.Presses.Count; i++)
        {
            var (path, at) = options.Presses[i];
            if (engine.Clock.Now < at) continue;
            options.Presses.RemoveAt(i--);
            if (engine.Root?.TryFind(path) is { } button) engine.Click(button);
            else Log.Line($"--press: 没有节点 {path}");
        }
    }

    /// <summary>The --scroll flags: a scroll view's viewport scrolled, as the wheel scrolls it, once its time of play has come.</summary>
    void ScrollScripted()
    {
        for (int i = 0; i < options.Scrolls.Count; i++)
        {
            var (path, offset, at) = options.Scrolls[i];
            if (engine.Clock.Now < at) continue;
            options.Scrolls.RemoveAt(i--);
            if (engine.Root?.TryFind(path) is { Scroll: not null } viewport) engine.Pointer.ScrollTo(viewport, offset);
            else Log.Line($"--scroll: 没有滚动视图 {path}");
        }
    }

    /// <summary>The --fight flag: once the main screen is up, the long fight starts on it.</summary>
    void StartScriptedFight()
    {
        if (!options.Fight || fightStarted || engine.Scene != GameScreens.Main) return;
        fightStarted = true;
        LongFight.Begin(engine);
    }

    /// <summary>
    /// The --hour and --weather flags: once the main screen has had a frame (its day's weather is
    /// rolled in its first), its clock is set to the hour, once, and its weather held, every frame.
    /// </summary>
    void ScriptedSky()
    {
        if (engine.Scene != GameScreens.Main) return;
        if (options.Weather is { } weather) GameState.Current.weather = weather;
        if (options.Hour is not int hour || hourSet) return;
        hourSet = true;
        foreach (var clock in GameState.Current.roleInfoDetails) clock.Time = hour;
    }

    void OnHostKey(DesktopKey key)
    {
        if (key == DesktopKey.F11) ToggleFullscreen();
        else if (key == DesktopKey.F12) PlayerScreenshot();
    }

    void FollowFrameRate()
    {
        var wanted = Math.Clamp(engine.TargetFrameRate <= 0 ? 60 : engine.TargetFrameRate, 10, 240);
        if (wanted == frameRate) return;
        frameRate = wanted;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / wanted);
    }

    /// <summary>
    /// Full screen is a borderless window covering the display: it works the same with or without
    /// a window manager (the framework's own full-screen switch needs one that honours it).
    /// </summary>
    void ToggleFullscreen()
    {
        // The settings write the whole file, a pending window size included.
        store.Fullscreen = !fullscreen;
        settingsDirty = false;
    }

    /// <summary>F11 and the settings dialog's switch both come here, through the settings.</summary>
    void ApplyFullscreen(bool on)
    {
        if (on == fullscreen) return;
        if (!fullscreen)
        {
            var b = Window.ClientBounds;
            if (b.Width > 0 && b.Height > 0) windowedSize = new Point(b.Width, b.Height);
            windowedPosition = Window.Position;
        }
        SetFullscreen(on);
    }

    void SetFullscreen(bool on)
    {
        fullscreen = on;
        if (on)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.ApplyChanges();
            Window.Position = Point.Zero;
        }
        else
        {
            Window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            if (windowedPosition is Point p) Window.Position = p;
        }
    }

    void OnResized()
    {
        drawGate.Request();
        if (fullscreen) return;
        var b = Window.ClientBounds;
        if (b.Width < DesktopSettings.MinWindowWidth || b.Height < DesktopSettings.MinWindowHeight)
        {
            // A window manager that ignored the minimum (or none at all): the window grows back to it.
            if (b.Width <= 0 || b.Height <= 0) return; // minimised
            graphics.PreferredBackBufferWidth = Math.Max(b.Width, DesktopSettings.MinWindowWidth);
            graphics.PreferredBackBufferHeight = Math.Max(b.Height, DesktopSettings.MinWindowHeight);
            graphics.ApplyChanges();
            return;
        }
        windowedSize = new Point(b.Width, b.Height);
        if (settings.WindowWidth == b.Width && settings.WindowHeight == b.Height) return;
        store.Remember(settings with { WindowWidth = b.Width, WindowHeight = b.Height });
        settingsDirty = true;
        settingsChangedAt = Now;
    }

    /// <summary>A resize is written a second after the last one (or on exit), not at every step of a drag.</summary>
    void SaveSettingsIfDirty(bool force)
    {
        if (!settingsDirty) return;
        if (!force && Now - settingsChangedAt < 1) return;
        settingsDirty = false;
        store.Save();
    }

    /// <summary>F12: a screenshot for the player, taken at the next draw, into the data folder.</summary>
    void PlayerScreenshot()
    {
        var name = $"grayburg-{DateTime.Now:yyyyMMdd-HHmmss}.png";
        pendingPlayerShot = Path.Combine(saves.Directory, "screenshots", name);
    }

    protected override void Draw(GameTime gameTime)
    {
        var started = Stopwatch.GetTimestamp();
        slowFrames.DrawStarts();
        if (screenshotWanted)
        {
            screenshotWanted = false;
            screenshotTaken = true;
            Screenshot.Save(GraphicsDevice, options.ScreenshotPath!, s => renderer.DrawOnce(batch, s, engine));
        }
        if (pendingPlayerShot != null)
        {
            Screenshot.Save(GraphicsDevice, pendingPlayerShot, s => renderer.DrawOnce(batch, s, engine));
            pendingPlayerShot = null;
        }

        renderer.Submit(batch, Now);
        drawGate.Drawn(Now);
        drawnUnderVeil = VeilShown;
        if (drawnUnderVeil)
        {
            pauseVeil.Draw(batch, WindowScaler(), text);
            // The window now holds the veil over the frame: the next frame is drawn whole.
            renderer.Kept.Invalidate();
        }
        var drawTicks = Stopwatch.GetTimestamp() - started;
        // The device counts draw calls from one present to the next; read before this frame's.
        bench?.Drew(drawTicks, GraphicsDevice.Metrics.DrawCount);
        base.Draw(gameTime);
        slowFrames.FrameEnds(drawn: true);

        if (soak != null && firstPresented)
        {
            soak.Frame((updateTicks + drawTicks) * 1000.0 / Stopwatch.Frequency, options.SoakSeconds);
            if (soak.Done(options.SoakSeconds))
            {
                Console.Out.WriteLine(soak.ToJson(engine.Clock.Now, (switchWatch?.LongestAfterSwitch ?? 0, switchWatch?.SwitchesWithLateFrames ?? 0)));
                Console.Out.Flush();
                Exit();
            }
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstPresented) return;
        firstPresented = true;
        firstFrameMs = (DateTime.Now - processStart).TotalMilliseconds;
        Log.Line($"第一帧已显示: 启动后 {firstFrameMs:F0} ms");
        warmDelay = 0;
    }

    protected override void UnloadContent()
    {
        inputWatch?.Dispose();
        sound?.Dispose();
        text?.Dispose();
        pictures?.Dispose();
        renderer?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }
}
