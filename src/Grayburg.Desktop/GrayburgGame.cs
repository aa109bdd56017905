using System.Diagnostics;
using Grayburg.screens;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The window and its loop. Each update: a quit signal ends it (saving, as a closed window does),
/// the input queued since the last update is replayed and the gamepad read, then exactly one
/// engine frame (the engine's clock is the game's clock), then quit if the game asked; then the
/// frame's drawing is gathered (<see cref="FrameDrawing"/>), with the work between frames before it
/// (<see cref="BetweenFrames"/>). A pass of the loop (one update or several, catching up) ends in a
/// draw only when <see cref="DrawGate"/> says so: a frame that would draw the same as the last one
/// drawn is not drawn at all (the window keeps showing it). Each draw: the gathered tree,
/// letterboxed into the window, under the pause veil while paused by focus. What the command line
/// asks is in <see cref="LaunchScript"/>, the window's size and full screen in <see cref="WindowMode"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2213:Disposable fields should be disposed",
    Justification = "The framework runs UnloadContent as the game exits, which disposes what LoadContent made; the device manager goes with the framework's Game.")]
public sealed class GrayburgGame : Game
{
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
    readonly Func<double> now;
    readonly GamepadInput gamepad = new(Log.Line);
    Action<GameKey> padKey = null!;
    SdlEventWatch? inputWatch;
    readonly LaunchScript script;
    // The host's own wall clock: settings writes, the draw gate.
    readonly Stopwatch wallClock = Stopwatch.StartNew();
    readonly DateTime processStart;

    readonly PlayerSettings store;
    readonly WindowMode windowMode;
    Engine engine = null!;
    TextRenderer text = null!;
    Pictures pictures = null!;
    FrameDrawing drawing = null!;
    BetweenFrames betweenFrames = null!;
    SwitchWatch? switchWatch;
    DeviceSound sound = null!;
    int frameRate = 60;
    bool wasPaused, firstPresented;
    readonly DrawGate drawGate = new(Log.Line);
    readonly SlowFrames slowFrames;
    static readonly TimeSpan PausedSleep = TimeSpan.FromMilliseconds(50);
    long updateTicks;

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
        };
        this.processStart = processStart;
        hostKey = OnHostKey;
        now = () => wallClock.Elapsed.TotalSeconds;
        assets = AssetsFolder;
        this.preload = preload ?? new Preload(assets);
        script = new LaunchScript(options, Exit);
        slowFrames = new SlowFrames(() => script.LastPress is { } press ? "上次按下 " + press : null);

        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = !ForceDrawEveryFrame,
            PreferMultiSampling = false,
        };
        // The kept frame covers the whole window each draw: the framework need not clear the
        // window when drawing comes back to it from the kept frame.
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        windowMode = new WindowMode(graphics, Window, store, now);
        store.FullscreenChanged = windowMode.Apply;

        IsFixedTimeStep = !ForceDrawEveryFrame;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // Not being the active window must not slow the loop: only real focus events pause
        // (PauseGate); then Update lets the loop sleep.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "灰堡";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) =>
        {
            drawGate.Request();
            windowMode.Resized();
        };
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
        Exiting += (_, _) => windowMode.Exiting();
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
    public bool ForceDrawEveryFrame => script.ForceDrawEveryFrame;

    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    protected override void Initialize()
    {
        base.Initialize();
        inputWatch = SdlEventWatch.Start(inputQueue);
        windowMode.SetMinimumSize();
        LetTheFocusClickThrough();
        windowMode.OpenAsLeft();
    }

    protected override void LoadContent()
    {
        text = new TextRenderer(GraphicsDevice, preload.TakeFonts());
        pictures = new Pictures(GraphicsDevice, preload.Pictures());
        drawing = new FrameDrawing(GraphicsDevice, text, pictures, drawGate, now, ForceDrawEveryFrame,
            Path.Combine(saves.Directory, "screenshots"));
        betweenFrames = new BetweenFrames(GraphicsDevice, preload, text, pictures, drawing, now);
        sound = new DeviceSound(Path.Combine(assets, "sounds"), store.Current.MusicVolume, store.Current.EffectsVolume);
        Platform.Settings = store;
        engine = Boot(preload.Library(), saves, sound, options.Scene);
        switchWatch = new SwitchWatch(engine);
        script.Start(engine, drawing, switchWatch);
        padKey = key => engine.Key(key);
        engine.SceneLoaded += _ =>
        {
            if (!firstPresented) return;
            betweenFrames.SceneBuilt();
            drawing.SceneBuilt();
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

    /// <summary>
    /// The click that gives the window its focus back is a click like any other: SDL would drop it
    /// (its focus click-through is off unless asked for), leaving the menu unanswered.
    /// </summary>
    static void LetTheFocusClickThrough()
    {
        try { SdlNative.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1"); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { Log.Line($"无法让获得焦点的点击生效: {e.Message}"); }
    }

    protected override void Update(GameTime gameTime)
    {
        switchWatch?.FrameStarts();
        slowFrames.UpdateStarts();
        drawGate.UpdateStarts(now());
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
        input.Replay(frameInput, drawing.WindowScaler(), engine, hostKey, toGame: running);
        if (!running)
        {
            wasPaused = true;
            windowMode.WriteResizeWhenSettled();
            base.Update(gameTime);
            return;
        }
        if (wasPaused)
        {
            wasPaused = false;
            ResetElapsedTime();
        }

        betweenFrames.PlayAhead();
        gamepad.Poll(now(), padKey);
        script.BeforeFrame();
        engine.Frame(options.ClockRate / frameRate);
        slowFrames.EngineDone();
        script.HoldSky();
        if (engine.QuitRequested) Exit();
        FollowFrameRate();

        script.ShootOrQuitWhenDue();
        windowMode.WriteResizeWhenSettled();
        GatherFrame();
        slowFrames.GatherDone();
        base.Update(gameTime);
        updateTicks = Stopwatch.GetTimestamp() - started;
        script.Updated(updateTicks, betweenFrames.WarmingGlyphs);
    }

    bool VeilShown => pause.ShowsPause && !script.Benchmarking;
    bool Running => pause.ShouldRun || script.Benchmarking;

    /// <summary>
    /// The frame's drawing, gathered after the work between frames (glyphs are warmed here,
    /// whether or not the frame is drawn); a frame that built a scene is left for the next.
    /// </summary>
    void GatherFrame()
    {
        if (drawing.HoldsBuiltScene()) return;
        var scaler = drawing.WindowScaler();
        betweenFrames.BeforeGather(engine, scaler.Scale);
        drawing.Gather(scaler, engine);
        betweenFrames.CollectWhenQuiet();
    }

    /// <summary>
    /// The one place that decides whether this pass of the loop draws, after all its updates. Drawn
    /// all the same when nothing changed: when SDL said the window was shown, uncovered, resized or
    /// restored, after a glyph atlas reset, when the pause veil comes or goes, for a screenshot,
    /// once a second (every five seconds while paused), and every frame in a timing run; never
    /// while minimised.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!pause.ShouldDraw && !script.Benchmarking) return false;
        if (inputWatch?.TakeUncovered() == true) drawGate.Request();
        if (!drawing.ShouldDraw(engine, VeilShown, paused: !Running))
        {
            slowFrames.FrameEnds(drawn: false);
            return false;
        }
        return base.BeginDraw();
    }

    void OnHostKey(DesktopKey key)
    {
        if (key == DesktopKey.F11) windowMode.Toggle();
        else if (key == DesktopKey.F12) drawing.ShootForPlayer();
    }

    void FollowFrameRate()
    {
        var wanted = Math.Clamp(engine.TargetFrameRate <= 0 ? 60 : engine.TargetFrameRate, 10, 240);
        if (wanted == frameRate) return;
        frameRate = wanted;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / wanted);
    }

    protected override void Draw(GameTime gameTime)
    {
        var started = Stopwatch.GetTimestamp();
        slowFrames.DrawStarts();
        drawing.Draw(engine, VeilShown);
        var drawTicks = Stopwatch.GetTimestamp() - started;
        // The device counts draw calls from one present to the next; read before this frame's.
        script.Drew(drawTicks, GraphicsDevice.Metrics.DrawCount);
        base.Draw(gameTime);
        slowFrames.FrameEnds(drawn: true);
        script.Presented(updateTicks, drawTicks);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstPresented) return;
        firstPresented = true;
        var firstFrameMs = (DateTime.Now - processStart).TotalMilliseconds;
        Log.Line($"第一帧已显示: 启动后 {firstFrameMs:F0} ms");
        script.FirstFrameShown(firstFrameMs);
        betweenFrames.FirstFrameShown();
    }

    protected override void UnloadContent()
    {
        inputWatch?.Dispose();
        sound?.Dispose();
        text?.Dispose();
        pictures?.Dispose();
        drawing?.Dispose();
        base.UnloadContent();
    }
}
