using System.Globalization;
using Grayburg.screens;

namespace Grayburg.Desktop;

/// <summary>
/// The command line, for tests and the benchmark only. Parsing never throws: an unknown flag or a
/// bad value is reported in <see cref="Problems"/> and left at its default.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>--screenshot PATH: a PNG of the canvas at its logical size.</summary>
    public string? ScreenshotPath { get; private set; }
    /// <summary>--after SECONDS: play time before the screenshot (default 2).</summary>
    public double ScreenshotAfter { get; private set; } = 2;
    /// <summary>--quit-after SECONDS: play time after which the game exits.</summary>
    public double? QuitAfter { get; private set; }
    /// <summary>--bench-frames N: uncapped timing run of N frames after the glyph warming and a warm-up, then exit.</summary>
    public int? BenchFrames { get; private set; }
    /// <summary>--bench-capped: the --bench-frames run at the fixed 60 fps of play, for processor time and peak memory.</summary>
    public bool BenchCapped { get; private set; }
    /// <summary>--bench-after SECONDS: the --bench-frames run records no frame before that much play (a screen reached by a walk or a bar).</summary>
    public double BenchAfter { get; private set; }
    /// <summary>--scene N: open this scene instead of the first (tests and screenshots).</summary>
    public int? Scene { get; private set; }
    /// <summary>--clock-rate N: play time runs N times as fast as the wall clock (tests that wait for the game's minutes).</summary>
    public double ClockRate { get; private set; } = 1;
    /// <summary>--fight: the main screen opens on a long fight (the benchmark's fight figures).</summary>
    public bool Fight { get; private set; }
    /// <summary>--soak SEED: random presses through the window's pointer, and frame times and memory at the start and the end.</summary>
    public int? Soak { get; private set; }
    /// <summary>--soak-seconds N: how long (wall time) the soak runs (default 600).</summary>
    public double SoakSeconds { get; private set; } = 600;
    /// <summary>--hour H: the main screen opens at this hour of its day, 0 to 23 (screenshots of the night).</summary>
    public int? Hour { get; private set; }
    /// <summary>--weather 晴|雨: the weather on the main screen, whatever the day's roll (screenshots of the rain).</summary>
    public string? Weather { get; private set; }
    /// <summary>--seed N: the seed of the next new game (1 to 999999999), offered in the new game's field.</summary>
    public int? Seed { get; private set; }
    /// <summary>Buttons to press by path at a time of play (for screenshots of dialogs).</summary>
    public List<(string Path, double At)> Presses { get; } = new();
    /// <summary>--scroll PATH=OFFSET@SECONDS: a scroll view's viewport scrolled to an offset at a time of play.</summary>
    public List<(string Path, float Offset, double At)> Scrolls { get; } = new();
    public List<string> Problems { get; } = new();

    /// <summary>A second copy of the game on a held save folder opens only the scene that says so, whatever was asked.</summary>
    public void OpenAlreadyRunning() => Scene = GameScreens.AlreadyRunning;

    public static LaunchOptions Parse(string[]? args)
    {
        var o = new LaunchOptions();
        if (args == null) return o;
        for (int i = 0; i < args.Length; i++)
        {
            var flag = args[i] ?? "";
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // A bad value is still the flag's own, unless it is the next flag.
            var skipBad = value != null && !value.StartsWith("--") ? 1 : 0;
            switch (flag)
            {
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--")) o.Problems.Add("--screenshot needs a file path");
                    else { o.ScreenshotPath = value; i++; }
                    break;
                case "--after":
                    if (TrySeconds(value, out var after)) { o.ScreenshotAfter = after; i++; }
                    else { o.Problems.Add($"--after needs seconds (0 or more), not \"{value}\""); i += skipBad; }
                    break;
                case "--quit-after":
                    if (TrySeconds(value, out var quit)) { o.QuitAfter = quit; i++; }
                    else { o.Problems.Add($"--quit-after needs seconds (0 or more), not \"{value}\""); i += skipBad; }
                    break;
                case "--bench-frames":
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= 10_000_000) { o.BenchFrames = n; i++; }
                    else { o.Problems.Add($"--bench-frames needs a whole number above 0, not \"{value}\""); i += skipBad; }
                    break;
                case "--scene":
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s) && GameScreens.Files.ContainsKey(s)) { o.Scene = s; i++; }
                    else { o.Problems.Add($"--scene needs a scene number ({string.Join(", ", GameScreens.Files.Keys)}), not \"{value}\""); i += skipBad; }
                    break;
                case "--clock-rate":
                    if (TrySeconds(value, out var rate) && rate >= 1 && rate <= 100) { o.ClockRate = rate; i++; }
                    else { o.Problems.Add($"--clock-rate needs a rate from 1 to 100, not \"{value}\""); i += skipBad; }
                    break;
                case "--soak":
                    if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) { o.Soak = seed; i++; }
                    else { o.Problems.Add($"--soak needs a whole-number seed, not \"{value}\""); i += skipBad; }
                    break;
                case "--soak-seconds":
                    if (TrySeconds(value, out var soakFor) && soakFor >= 130) { o.SoakSeconds = soakFor; i++; }
                    else { o.Problems.Add($"--soak-seconds needs 130 seconds or more, not \"{value}\""); i += skipBad; }
                    break;
                case "--hour":
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var hour) && hour <= 23) { o.Hour = hour; i++; }
                    else { o.Problems.Add($"--hour needs an hour from 0 to 23, not \"{value}\""); i += skipBad; }
                    break;
                case "--weather":
                    if (value is "晴" or "雨") { o.Weather = value; i++; }
                    else { o.Problems.Add($"--weather needs 晴 or 雨, not \"{value}\""); i += skipBad; }
                    break;
                case "--seed":
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var runSeed) && runSeed is >= 1 and <= Grayburg.core.runRecord.LastSeed) { o.Seed = runSeed; i++; }
                    else { o.Problems.Add($"--seed needs a whole number from 1 to {Grayburg.core.runRecord.LastSeed}, not \"{value}\""); i += skipBad; }
                    break;
                case "--fight":
                    o.Fight = true;
                    break;
                case "--bench-capped":
                    o.BenchCapped = true;
                    break;
                case "--bench-after":
                    if (TrySeconds(value, out var benchAfter)) { o.BenchAfter = benchAfter; i++; }
                    else { o.Problems.Add($"--bench-after needs seconds (0 or more), not \"{value}\""); i += skipBad; }
                    break;
                case "--scroll":
                    if (TryScroll(value, out var scroll)) { o.Scrolls.Add(scroll); i++; }
                    else { o.Problems.Add($"--scroll needs PATH=OFFSET@SECONDS, not \"{value}\""); i += skipBad; }
                    break;
                case "--press":
                    var at = value?.LastIndexOf('@') ?? -1;
                    if (value != null && at > 0 && TrySeconds(value[(at + 1)..], out var when)) { o.Presses.Add((value[..at], when)); i++; }
                    else { o.Problems.Add($"--press needs PATH@SECONDS, not \"{value}\""); i += skipBad; }
                    break;
                default:
                    o.Problems.Add($"unknown argument \"{flag}\" ignored");
                    break;
            }
        }
        return o;
    }

    static bool TryScroll(string? text, out (string Path, float Offset, double At) scroll)
    {
        scroll = default;
        var at = text?.LastIndexOf('@') ?? -1;
        var eq = at > 0 ? text!.LastIndexOf('=', at - 1) : -1;
        if (eq <= 0 || !TryOffset(text![(eq + 1)..at], out var offset) || !TrySeconds(text[(at + 1)..], out var when)) return false;
        scroll = (text[..eq], offset, when);
        return true;
    }

    static bool TryOffset(string text, out float offset) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out offset) && float.IsFinite(offset) && offset >= 0;

    static bool TrySeconds(string? text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
        && double.IsFinite(seconds) && seconds >= 0 && seconds <= 1e7;
}
