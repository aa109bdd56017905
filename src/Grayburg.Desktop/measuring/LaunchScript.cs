using System.Diagnostics;
using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// What the command line asks of a run, for tests and measurements: buttons pressed and views
/// scrolled at a time of play, the long fight, the main screen's hour and weather, the screenshot
/// and the quit after it, the benchmark's recording and the soak's presses. Each ends the game
/// through <c>exit</c> when its work is done.
/// </summary>
public sealed class LaunchScript
{
    readonly LaunchOptions options;
    readonly Action exit;
    readonly BenchRecorder? bench;
    readonly SoakPlayer? soak;
    Engine engine = null!;
    FrameDrawing drawing = null!;
    SwitchWatch switchWatch = null!;
    bool firstPresented, fightStarted, hourSet;
    double firstFrameMs;

    public LaunchScript(LaunchOptions options, Action exit)
    {
        this.options = options;
        this.exit = exit;
        if (options.BenchFrames is int n) bench = new BenchRecorder(n, options.BenchCapped);
        if (options.Soak is int seed) soak = new SoakPlayer(seed);
    }

    /// <summary>A benchmark runs: it is never paused by focus and draws no pause veil.</summary>
    public bool Benchmarking => bench != null;

    /// <summary>
    /// The uncapped benchmark times the draw of every frame: a draw is never skipped for a frame
    /// that changed nothing. The capped benchmark runs as in play.
    /// </summary>
    public bool ForceDrawEveryFrame => bench is { Capped: false };

    /// <summary>The soak's last press, for the slow frames' log lines.</summary>
    public string? LastPress => soak?.LastPress;

    /// <summary>Once the game and its drawing are made.</summary>
    public void Start(Engine engine, FrameDrawing drawing, SwitchWatch switchWatch)
    {
        this.engine = engine;
        this.drawing = drawing;
        this.switchWatch = switchWatch;
    }

    public void FirstFrameShown(double msAfterStart)
    {
        firstPresented = true;
        firstFrameMs = msAfterStart;
    }

    /// <summary>Before the engine's frame: the presses, scrolls and fight that are due, and the soak's press.</summary>
    public void BeforeFrame()
    {
        PressScripted();
        ScrollScripted();
        StartScriptedFight();
        soak?.Step(engine);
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
    public void HoldSky()
    {
        if (engine.Scene != GameScreens.Main) return;
        if (options.Weather is { } weather) GameState.Current.weather = weather;
        if (options.Hour is not int hour || hourSet) return;
        hourSet = true;
        foreach (var clock in GameState.Current.roleInfoDetails) clock.Time = hour;
    }

    /// <summary>The --screenshot flag asks for its shot at the next draw once its time has come; --quit-after ends the run after it.</summary>
    public void ShootOrQuitWhenDue()
    {
        var now = engine.Clock.Now;
        var path = options.ScreenshotPath;
        if (path != null && !drawing.ScriptedShotTaken && now >= options.ScreenshotAfter) drawing.ShootForScript(path);
        if (options.QuitAfter is double quit && now >= quit && (path == null || drawing.ScriptedShotTaken)) exit();
    }

    /// <summary>
    /// The --bench-frames run: each update closes the frame before it. Steady play only: the glyph
    /// warming after the first frame takes its 3 ms a frame for a few seconds (longer under a
    /// fight's heavier draw), and the scripted presses open what is measured.
    /// </summary>
    public void Updated(long updateTicks, bool warmingGlyphs)
    {
        if (bench == null) return;
        var steady = !warmingGlyphs && options.Presses.Count == 0 && options.Scrolls.Count == 0 && engine.Clock.Now >= options.BenchAfter;
        bench.Updated(updateTicks, firstPresented, steady);
        if (!bench.Done) return;
        Console.Out.WriteLine(bench.ToJson(firstFrameMs));
        Console.Out.Flush();
        exit();
    }

    /// <summary>A frame was drawn in this long; the device's draw calls are read before it is presented.</summary>
    public void Drew(long drawTicks, long drawCalls) => bench?.Drew(drawTicks, drawCalls);

    /// <summary>After a frame was presented: the soak counts its time and, its time up, tells what it saw.</summary>
    public void Presented(long updateTicks, long drawTicks)
    {
        if (soak == null || !firstPresented) return;
        soak.Frame((updateTicks + drawTicks) * 1000.0 / Stopwatch.Frequency, options.SoakSeconds);
        if (!soak.Done(options.SoakSeconds)) return;
        Console.Out.WriteLine(soak.ToJson(engine.Clock.Now, (switchWatch.LongestAfterSwitch, switchWatch.SwitchesWithLateFrames)));
        Console.Out.Flush();
        exit();
    }
}
