using System.Diagnostics;
using Grayburg.combat;
using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The window. Each update: a quit signal ends it (saving, as a closed window does), the input
/// queued since the last update is replayed, then exactly one engine frame (the engine's clock is
/// the game's clock), then quit if the game asked. Each draw: the tree, letterboxed into the
/// window, under the pause veil while paused by focus.
/// </summary>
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
    SdlEventWatch? inputWatch;
    readonly FrameStats? bench;
    readonly Stopwatch settingsClock = Stopwatch.StartNew();
    readonly DateTime processStart;

    readonly PlayerSettings store;
    DesktopSettings settings => store.Current;
    Engine engine = null!;
    SpriteBatch batch = null!;
    TextRenderer text = null!;
    Pictures pictures = null!;
    Renderer renderer = null!;
    PauseVeil pauseVeil = null!;
    GlyphWarmer warmer = null!;
    DeviceSound sound = null!;
    Point windowedSize;
    Point? windowedPosition;
    bool fullscreen;
    int frameRate = 60;
    bool wasPaused, firstPresented, fightStarted, screenshotTaken, screenshotWanted, settingsDirty;
    string? pendingPlayerShot;
    double settingsChangedAt, firstFrameMs, pausedDrawnAt;
    bool pausedRedrawWanted;
    long updateTicks, drawAllocated;
    readonly SoakPlayer? soak;
    float warmedScale;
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
        assets = AssetsFolder;
        this.preload = preload ?? new Preload(assets);
        if (options.BenchFrames is int n) bench = new FrameStats(n);
        if (options.Soak is int seed) soak = new SoakPlayer(seed);

        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = bench == null,
            PreferMultiSampling = false,
        };
        windowedSize = FitToDisplay(settings.WindowWidth, settings.WindowHeight);
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;

        IsFixedTimeStep = bench == null;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // Not being the active window must not slow the loop: only real focus events pause (PauseGate).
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
        if (settings.Fullscreen) SetFullscreen(true);
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        text = preload.Text();
        pictures = new Pictures(GraphicsDevice, Path.Combine(assets, "pictures"));
        renderer = new Renderer(GraphicsDevice, text, pictures);
        pauseVeil = new PauseVeil(GraphicsDevice);
        warmer = new GlyphWarmer();
        sound = new DeviceSound(Path.Combine(assets, "sounds"), settings.MusicVolume, settings.EffectsVolume);
        Platform.Settings = store;
        engine = Boot(preload.Library(), saves, sound, options.Scene);
        Components.Add(new SwitchWatch(this, engine));
        engine.SceneLoaded += _ => { if (firstPresented) warmDelay = 1; };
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

    CanvasScaler WindowScaler()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new CanvasScaler(Canvas.X, Canvas.Y, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void Update(GameTime gameTime)
    {
        var started = Stopwatch.GetTimestamp();
        if (QuitSignal() != null)
        {
            // Exiting saves, here on the game thread, as a closed window does.
            Exit();
            return;
        }
        pause.OnMinimised(WindowState.IsMinimised(Window));
        var running = pause.ShouldRun || bench != null;
        inputQueue.TakeAll(frameInput);
        input.Replay(frameInput, WindowScaler(), engine, OnHostKey, toGame: running);
        if (!running)
        {
            KeepPausedDrawingCheap();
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
        PressScripted();
        StartScriptedFight();
        soak?.Step(engine);
        engine.Frame(options.ClockRate / frameRate);
        if (engine.QuitRequested) Exit();
        FollowFrameRate();

        var now = engine.Clock.Now;
        if (options.ScreenshotPath != null && !screenshotTaken && now >= options.ScreenshotAfter) screenshotWanted = true;
        if (options.QuitAfter is double quit && now >= quit && (options.ScreenshotPath == null || screenshotTaken)) Exit();
        SaveSettingsIfDirty(force: false);
        base.Update(gameTime);
        updateTicks = Stopwatch.GetTimestamp() - started;
    }

    /// <summary>
    /// While paused the picture stands still: it is drawn when the pause begins, after a resize, and
    /// a few times a second for a window uncovered meanwhile; every other draw is skipped.
    /// </summary>
    void KeepPausedDrawingCheap()
    {
        var now = settingsClock.Elapsed.TotalSeconds;
        if (!wasPaused || pausedRedrawWanted || now - pausedDrawnAt >= 0.25)
        {
            pausedDrawnAt = now;
            pausedRedrawWanted = false;
        }
        else SuppressDraw();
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

    /// <summary>The --fight flag: once the main screen is up, the long fight starts on it.</summary>
    void StartScriptedFight()
    {
        if (!options.Fight || fightStarted || engine.Scene != GameScreens.Main) return;
        fightStarted = true;
        LongFight.Begin(engine);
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
        pausedRedrawWanted = true;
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
        settingsChangedAt = settingsClock.Elapsed.TotalSeconds;
    }

    /// <summary>A resize is written a second after the last one (or on exit), not at every step of a drag.</summary>
    void SaveSettingsIfDirty(bool force)
    {
        if (!settingsDirty) return;
        if (!force && settingsClock.Elapsed.TotalSeconds - settingsChangedAt < 1) return;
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
        if (!pause.ShouldDraw && bench == null)
        {
            base.Draw(gameTime);
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        if (text.AtlasCount > 4)
        {
            text.ResetAtlases();
            warmer.Forget();
            warmDelay = 1;
        }
        if (screenshotWanted)
        {
            screenshotWanted = false;
            screenshotTaken = true;
            Screenshot.Save(GraphicsDevice, options.ScreenshotPath!, s => renderer.Draw(batch, s, engine, null));
        }
        if (pendingPlayerShot != null)
        {
            Screenshot.Save(GraphicsDevice, pendingPlayerShot, s => renderer.Draw(batch, s, engine, null));
            pendingPlayerShot = null;
        }

        var scaler = WindowScaler();
        if (firstPresented && scaler.Scale != warmedScale && warmDelay < 0) warmDelay = 30;
        if (warmDelay == 0)
        {
            warmedScale = scaler.Scale;
            warmer.Request(engine, scaler.Scale);
        }
        if (warmDelay >= 0) warmDelay--;

        GraphicsDevice.Clear(Color.Black);
        renderer.Draw(batch, scaler, engine, warmer.Busy ? warmer : null);
        if (pause.ShowsPause && bench == null) pauseVeil.Draw(batch, scaler, text);
        var drawTicks = Stopwatch.GetTimestamp() - started;
        var drawBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        base.Draw(gameTime);

        if (soak != null && firstPresented)
        {
            soak.Frame((updateTicks + drawTicks) * 1000.0 / Stopwatch.Frequency, options.SoakSeconds);
            if (soak.Done(options.SoakSeconds))
            {
                Console.Out.WriteLine(soak.ToJson(engine.Clock.Now));
                Console.Out.Flush();
                Exit();
            }
        }

        // Steady play only: the glyph warming after the first frame takes its 3 ms a frame for a
        // few seconds (longer under a fight's heavier draw), and would pass for the screen's cost.
        if (bench != null && firstPresented && !warmer.Busy)
        {
            var recordedBefore = bench.Recorded;
            bench.Add((updateTicks + drawTicks) * 1000.0 / Stopwatch.Frequency);
            if (bench.Recorded > recordedBefore) drawAllocated += drawBytes;
            if (bench.Done)
            {
                using var me = Process.GetCurrentProcess();
                Console.Out.WriteLine(bench.ToJson(firstFrameMs, me.PeakWorkingSet64, (double)drawAllocated / bench.Recorded));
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
        pauseVeil?.Dispose();
        base.UnloadContent();
    }
}
