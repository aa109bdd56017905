using System.Diagnostics;
using System.Globalization;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// The real-window soak (--soak SEED): a few times a second it presses, through the engine's own
/// pointer, a random button a player could press (shown, pressable, not covered), and keeps the
/// game-thread time of every frame and the memory, from the first minute and from the last, for
/// one JSON line at the end. It never quits or declines the notice: those end the sitting.
/// </summary>
public sealed class SoakPlayer(int seed)
{
    /// <summary>Buttons that end the sitting or leave the game: quitting from the menu, its dialog or the pause menu, declining the notice.</summary>
    public static readonly IReadOnlySet<string> Leaving = new HashSet<string>
        { "menuChoices.quit", "quitConfirm.quit", "pauseMenu.quit", "policy.clickFalse", "policy.clickPolicyText" };
    const double WarmUp = 10, Window = 60;

    readonly Random dice = new(seed);
    readonly List<double> early = new(), late = new();
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly List<(Node, Vec2)> buttons = new();
    long earlyMemory, earlyPeak, earlyManaged, lateMemory;
    /// <summary>The resident set and the managed heap's committed memory at each whole minute of the soak.</summary>
    readonly List<long> eachMinute = new(), managedEachMinute = new();
    int frames, presses;

    /// <summary>The handler the last press was bound to.</summary>
    public string? LastPress { get; private set; }

    /// <summary>Once a frame, before the engine's frame.</summary>
    public void Step(Engine engine)
    {
        if (++frames % 12 != 0 || engine.Root is not { } root) return;
        buttons.Clear();
        Walk(engine, root, Vec2.Zero);
        if (buttons.Count == 0 || dice.Next(4) == 0) return;
        var (pressed, at) = buttons[dice.Next(buttons.Count)];
        LastPress = pressed.Button?.Binding;
        engine.Pointer.Move(at);
        engine.Pointer.Down(at);
        engine.Pointer.Up(at);
        presses++;
    }

    void Walk(Engine engine, Node node, Vec2 origin)
    {
        if (!node.ShownSelf || node.IsDestroyed) return;
        var pos = origin + node.LocalPosition;
        if (node.Button is { Interactable: true, OnClick: not null } b && !Leaving.Contains(b.Binding))
        {
            var at = new Vec2(pos.X + node.Size.X / 2, pos.Y + node.Size.Y / 2);
            if (engine.Pointer.ButtonAt(at) == node) buttons.Add((node, at));
        }
        var inner = node.Scroll != null ? new Vec2(pos.X, pos.Y - node.Scroll.Offset) : pos;
        for (int i = 0; i < node.ChildCount; i++) Walk(engine, node.Child(i), inner);
    }

    /// <summary>One frame's game-thread time, in milliseconds, with the wall time it ended at.</summary>
    public void Frame(double milliseconds, double soakSeconds)
    {
        var t = wall.Elapsed.TotalSeconds;
        if (t >= 60 * (eachMinute.Count + 1))
        {
            eachMinute.Add(Resident());
            managedEachMinute.Add(GC.GetGCMemoryInfo().TotalCommittedBytes);
        }
        if (t < WarmUp) return;
        if (t < WarmUp + Window)
        {
            early.Add(milliseconds);
            if (earlyMemory == 0 && t >= WarmUp + Window - 1) (earlyMemory, earlyPeak, earlyManaged) = (Resident(), PeakResident(), GC.GetTotalMemory(false));
        }
        if (t < soakSeconds - Window) return;
        if (late.Count == 0) lateMemory = Resident();
        late.Add(milliseconds);
    }

    public bool Done(double soakSeconds) => wall.Elapsed.TotalSeconds >= soakSeconds;

    static long Resident()
    {
        using var me = Process.GetCurrentProcess();
        return me.WorkingSet64;
    }

    static long PeakResident()
    {
        using var me = Process.GetCurrentProcess();
        return me.PeakWorkingSet64;
    }

    /// <param name="switches">The scene switches' longest gap after a switch and how many had a frame over 20 ms.</param>
    public string ToJson(double playedSeconds, (double Longest, int Late) switches)
    {
        using var me = Process.GetCurrentProcess();
        static string Ms(List<double> xs, double q)
        {
            if (xs.Count == 0) return "0";
            var sorted = xs.OrderBy(x => x).ToList();
            return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)].ToString("0.00", CultureInfo.InvariantCulture);
        }
        return "{" + string.Join(",",
            $"\"seed\":{seed}", $"\"playedMinutes\":{(playedSeconds / 60).ToString("0.0", CultureInfo.InvariantCulture)}", $"\"presses\":{presses}",
            $"\"firstMinuteMedianMs\":{Ms(early, 0.5)}", $"\"firstMinuteMaxMs\":{Ms(early, 1)}",
            $"\"lastMinuteMedianMs\":{Ms(late, 0.5)}", $"\"lastMinuteMaxMs\":{Ms(late, 1)}",
            $"\"residentAfterOneMinuteMB\":{earlyMemory / 1048576}", $"\"peakResidentAfterOneMinuteMB\":{earlyPeak / 1048576}", $"\"residentAMinuteBeforeTheEndMB\":{lateMemory / 1048576}",
            $"\"residentAtTheEndMB\":{me.WorkingSet64 / 1048576}",
            $"\"peakResidentMB\":{me.PeakWorkingSet64 / 1048576}",
            $"\"residentEachMinuteMB\":[{string.Join(",", eachMinute.Select(m => m / 1048576))}]",
            $"\"managedCommittedEachMinuteMB\":[{string.Join(",", managedEachMinute.Select(m => m / 1048576))}]",
            $"\"longestSwitchGapMs\":{switches.Longest.ToString("0.0", CultureInfo.InvariantCulture)}", $"\"switchesOver20Ms\":{switches.Late}",
            // The managed heap beside the resident set: what grows there, garbage or kept, and what grows outside it.
            $"\"managedAfterOneMinuteMB\":{earlyManaged / 1048576}", $"\"managedAtTheEndMB\":{GC.GetTotalMemory(false) / 1048576}",
            $"\"managedKeptAtTheEndMB\":{GC.GetTotalMemory(forceFullCollection: true) / 1048576}") + "}";
    }
}
