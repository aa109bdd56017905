using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Grayburg.Tests.saves;
using static Grayburg.inventory.goods;

namespace Grayburg.Tests.reliability;

/// <summary>
/// A player who presses whatever can be pressed and lets time pass, at random but from a seed:
/// through the real screens, a new game after each death. After every step it checks what must
/// always hold; the first thing that does not is the fault, with the seed and the step to replay.
/// </summary>
sealed class RandomPlayer
{
    /// <summary>Buttons a player presses that end the sitting or leave the game (they are not the game's faults).</summary>
    static readonly IReadOnlySet<string> Leaving = Grayburg.Desktop.SoakPlayer.Leaving;
    static readonly double[] Waits = [0.05, 0.3, 1, 3, 10, 45, 130];

    /// <summary>A fight, a bar or a fade that has not ended after this much play is one that never will.</summary>
    const double LongestCover = 3600;
    const int MostNodes = 6000, MostTimers = 1500;

    readonly Random dice;
    readonly GameHarness h;
    readonly List<string> steps = new();
    readonly Dictionary<string, double> coveredSince = new();

    public int Deaths { get; private set; }
    public int Steps => steps.Count;
    public double PlayedSeconds => h.Engine.Clock.Now;

    /// <summary>
    /// A strong, fed survivor (every gauge topped up after each step, strength and armour that win
    /// every fight) lives on to the bosses, the nest and the later drops; a plain one dies often.
    /// </summary>
    readonly bool strong;

    /// <param name="world">
    /// The seed of the first game's world, as a log names it ("本局种子：N"): the world of a reported
    /// game, played by this player's presses. Without it the game's dice follow the player's seed.
    /// </param>
    public RandomPlayer(int seed, bool strong = false, int? world = null)
    {
        this.strong = strong;
        dice = new Random(seed);
        GameState.CommandLineSeed = world; // as --seed gives it: the first game's, and the seed field's after
        h = GameHarness.MainScreen();
        if (world == null) Dice.Reset(seed); // the game's own dice follow the seed too
    }

    public void Dispose()
    {
        GameState.CommandLineSeed = null;
        h.Dispose();
    }

    /// <summary>One step: a press of a button a player could press, or a span of play.</summary>
    public void Step()
    {
        string step;
        var buttons = Pressable();
        if (dice.Next(60) == 0) step = RoundTripStep;
        else if (buttons.Count > 0 && dice.Next(3) > 0) step = "press " + buttons[dice.Next(buttons.Count)].Button.Path;
        else step = "wait " + Waits[dice.Next(Waits.Length)].ToString(System.Globalization.CultureInfo.InvariantCulture);
        Do(step);
    }

    const string RoundTripStep = "round trip";

    /// <summary>
    /// Carries out one step of a recorded list, then checks: a press finds its button by path and
    /// presses it where a player would, if a player could; a wait lets play go on.
    /// </summary>
    public void Do(string step)
    {
        steps.Add(step);
        if (step == RoundTripStep) RoundTrip();
        else if (step.StartsWith("wait ")) h.RunFor(double.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture));
        else if (step.StartsWith("press ") && Find(step[6..]) is { } button
                 && Pressable().FirstOrDefault(b => b.Button == button) is { Button: not null } target)
        {
            h.Engine.Pointer.Down(target.At);
            h.Engine.Pointer.Up(target.At);
            h.Engine.Frame();
            save.WaitForPending(); // the disk's pace is not the player's: a replay finds each save done by the next frame
        }
        Settle();
    }

    Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (h.Engine.Root is not { } root || slash < 0 || path[..slash] != root.Name) return null;
        return root.TryFind(path[(slash + 1)..]);
    }

    /// <summary>
    /// The shortest list of these steps, from the same seed, that still fails: whole chunks are
    /// left out while the failure stays (so a reported run replays in a few steps).
    /// </summary>
    public static List<string> Shortest(int seed, bool strong, List<string> steps, int? world = null)
    {
        bool Fails(List<string> tried)
        {
            var replay = new RandomPlayer(seed, strong, world);
            try
            {
                foreach (var step in tried) replay.Do(step);
                return false;
            }
            catch (Exception)
            {
                return true;
            }
            finally
            {
                replay.Dispose();
            }
        }
        var list = steps.ToList();
        for (var chunk = Math.Max(1, list.Count / 2); chunk >= 1; chunk /= 2)
            for (int at = 0; at < list.Count;)
            {
                var without = list.Take(at).Concat(list.Skip(at + chunk)).ToList();
                if (without.Count < list.Count && Fails(without)) list = without;
                else at += chunk;
            }
        return list;
    }

    public IReadOnlyList<string> Recorded => steps;

    void Settle()
    {
        if (h.Engine.Scene == GameScreens.Main && h.Node(MainPaths.GameOver).IsShown && !coveredSince.ContainsKey("dead"))
        {
            Deaths++;
            coveredSince["dead"] = PlayedSeconds;
        }
        if (h.Engine.Scene != GameScreens.Main) coveredSince.Remove("dead");
        Check();
        if (strong) Strengthen();
    }

    /// <summary>Every shown, pressable button that the pointer would press at its middle (nothing covers it).</summary>
    List<(Node Button, Vec2 At)> Pressable()
    {
        var found = new List<(Node, Vec2)>();
        if (h.Engine.Root is { } root) Walk(root, Vec2.Zero, found);
        return found;
    }

    void Walk(Node node, Vec2 origin, List<(Node, Vec2)> found)
    {
        if (!node.ShownSelf || node.IsDestroyed) return;
        var pos = origin + node.LocalPosition;
        if (node.Button is { Interactable: true, OnClick: not null } button && !Leaving.Contains(button.Binding))
        {
            var at = new Vec2(pos.X + node.Size.X / 2, pos.Y + node.Size.Y / 2);
            if (at.X is >= 0 and < 720 && at.Y is >= 0 and < 1280 && h.Engine.Pointer.ButtonAt(at) == node) found.Add((node, at));
        }
        var inner = node.Scroll != null ? new Vec2(pos.X, pos.Y - node.Scroll.Offset) : pos;
        for (int i = 0; i < node.ChildCount; i++) Walk(node.Child(i), inner, found);
    }

    /// <summary>
    /// Back to the menu and straight into the game again, then back once more: the second save
    /// must write what the first did, byte for byte (the game read back is the game saved).
    /// </summary>
    bool RoundTrip()
    {
        if (h.Engine.Scene != GameScreens.Main || !h.Node(MainPaths.Tab.Info).Interactable || Gauge.Value(state.lifeTransForm) <= 0) return false;
        Saves.BackToMenu(h);
        if (h.Engine.Scene != GameScreens.Main) return Compare();
        return false;
    }

    /// <summary>
    /// The set as text, as the rules read it: the monsters near the house are counted but never
    /// brought back, so their count is left out; a clock saved past 24 o'clock (right after a trip
    /// or a sleep) is the next day's early hour, for the continued game rolls it over at once.
    /// </summary>
    string[] SavedSet() => SaveFiles.All
        .Select(p => System.Text.RegularExpressions.Regex.Replace(AsRulesReadIt(p.File, Saves.Text(h, p.File) ?? ""),
            "\"GuaiwuNum\":\\d+", "\"GuaiwuNum\":_"))
        .ToArray();

    static string AsRulesReadIt(string file, string text)
    {
        if (file != SaveFiles.RoleInfo || text.Length == 0) return text;
        var clocks = SaveFiles.Clocks.Read(System.Text.Encoding.UTF8.GetBytes(text), out _);
        foreach (var clock in clocks.Where(c => c.Time > 24)) roleInfo.Roll(clock);
        return SaveFiles.Clocks.Write(clocks);
    }

    bool Compare()
    {
        var first = SavedSet();
        Saves.Continue(h);
        h.Press(MainPaths.Tab.Info);
        h.Press(MainPaths.BackMenu);
        h.SavesWritten();
        var second = SavedSet();
        for (int i = 0; i < first.Length; i++)
            Fail.If(first[i] != second[i], $"{SaveFiles.All[i].File} does not read back as it was saved:\n{first[i]}\n{second[i]}");
        Saves.Continue(h);
        return true;
    }

    void Strengthen()
    {
        if (h.Engine.Scene != GameScreens.Main || Gauge.Value(state.lifeTransForm) <= 0) return;
        foreach (var gauge in new[] { state.lifeTransForm, state.hungerTransForm, state.healthTransForm, state.waterTransForm })
            Gauge.Set(gauge, Gauge.Max(gauge));
        var s = player.Current;
        (s.Liliang, s.Hujia) = (Math.Max(s.Liliang, 2000), Math.Max(s.Hujia, 1000));
    }

    void Check()
    {
        if (h.Engine.Scene != GameScreens.Main) return;
        foreach (var item in goodsList)
            Fail.If(item.ItemSize < 1, $"a backpack record with a count below 1: {item.ItemName}x{item.ItemSize}");
        var s = player.Current;
        Fail.If(!float.IsFinite(s.Liliang) || !float.IsFinite(s.Hujia) || !float.IsFinite(s.Minjie), "an attribute that is not a number");
        foreach (var gauge in new[] { "live", "hunger", "health", "water" })
        {
            var slider = h.Node("state/" + gauge + "/Slider");
            Fail.If(slider.SliderValue < slider.Slider!.Min || slider.SliderValue > slider.Slider.Max, gauge + " out of its range");
            Fail.If(h.Text("state/" + gauge + "/value") != Num.Text(slider.SliderValue), gauge + "'s number is not its value");
        }
        var nodes = Count(h.Root);
        Fail.If(nodes > MostNodes, $"{nodes} nodes: something leaks rows");
        Fail.If(h.Engine.Clock.PendingCount > MostTimers, $"{h.Engine.Clock.PendingCount} timers pending: something leaks timers");
        foreach (var cover in new[] { MainPaths.Fight.Screen, MainPaths.DoorBar, MainPaths.CookBar, MainPaths.MakeBar, MainPaths.RepairBar,
                     TownPaths.TripBar, TownPaths.ArrivalBar, TownPaths.SearchBar, TownPaths.BackFade, MainPaths.SleepFade, MainPaths.GameOverFade })
        {
            var shown = h.Node(cover).IsShown && !h.Engine.Paused;
            if (!shown) { coveredSince.Remove(cover); continue; }
            if (!coveredSince.TryGetValue(cover, out var since)) coveredSince[cover] = since = PlayedSeconds;
            // A won fight waits on its confirm, and a boss fight may be long: the fight counts only while its bars run.
            if (cover == MainPaths.Fight.Screen && h.Node(MainPaths.Fight.Victory).IsShown) coveredSince[cover] = PlayedSeconds;
            Fail.If(PlayedSeconds - since > LongestCover, cover + " has not ended in an hour of play");
        }
    }

    static int Count(Node node)
    {
        var n = 1;
        for (int i = 0; i < node.ChildCount; i++) n += Count(node.Child(i));
        return n;
    }

    public string Trail(int last) => string.Join("\n", steps.TakeLast(last));

    /// <summary>How many different buttons were pressed: how much of the game the run reached.</summary>
    public int ButtonsReached => steps.Where(s => s.StartsWith("press ")).Distinct().Count();
}

sealed class RandomPlayFault(string message) : Exception(message);

static class Fail
{
    public static void If(bool fault, string what)
    {
        if (fault) throw new RandomPlayFault(what);
    }
}
