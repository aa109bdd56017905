/*
 * Pins down how the engine runs a scene: timers, per-frame updates, scene changes, and the
 * handling of missing nodes and throwing handlers, along with slider clamping, dice streams and id
 * text. Most engine tests call Start, put timers on the probe component, advance time with Frame
 * or RunFor, and then compare the probe's call list with the expected order. That list, the log
 * and the dice are static, so tests replace, clear or reset them around their own use.
 */
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class EngineTests
{
    /// <summary>
    /// The probe adds its Number to what it logs, so with Number 1 its entries read start1, tick1
    /// and so on.
    /// </summary>
    const string Scene = """
        { "name": "root", "children": [
            { "name": "a", "components": [ { "type": "probeComponent", "fields": { "Number": 1 } } ] },
            { "name": "list", "children": [ { "name": "row" } ] }
        ] }
        """;

    static (Engine engine, probeComponent probe) Start()
    {
        // Replaced before the scene runs, so that the probe's start entry lands in the new list
        // and nothing from another test remains.
        probeComponent.Calls = new();
        var engine = TestScreens.Run(Scene, null, typeof(probeComponent));
        return (engine, engine.Root!.Find("a").GetRequired<probeComponent>());
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void A_fast_timer_keeps_its_rate_at_any_frame_rate(int fps)
    {
        var (engine, probe) = Start();
        // At 60 or 30 frames a second a frame lasts longer than the 0.01 s period, so the timer
        // has to run several times in some frames to reach about 100 runs in a second. The range
        // allows one run either way for rounding at the end.
        probe.Every(nameof(probeComponent.tick), 0.01, 0.01);
        engine.RunFor(1, 1.0 / fps);
        Assert.InRange(probeComponent.Calls.Count(c => c == "tick1"), 99, 101);
    }

    [Fact]
    public void Timers_due_in_one_frame_run_in_due_order_and_ties_in_start_order()
    {
        var (engine, probe) = Start();
        probe.After(nameof(probeComponent.tock), 0.012);
        probe.After(nameof(probeComponent.tick), 0.005);
        probe.After(nameof(probeComponent.tock), 0.005);
        engine.Frame();
        // The two timers due at 0.005 run first, tick before tock because it was started earlier.
        // The tock due at 0.012 comes last although it was started before both.
        Assert.Equal(new[] { "start1", "tick1", "tock1", "tock1" }, probeComponent.Calls);
    }

    [Fact]
    public void Repeating_timers_due_together_keep_their_start_order_after_their_first_runs()
    {
        var (engine, probe) = Start();
        // tick is started first but first runs at 2 s; tock first runs at 1 s. Both are due at 3 s and 5 s.
        probe.Every(nameof(probeComponent.tick), 2, 1);
        probe.Every(nameof(probeComponent.tock), 1, 2);
        engine.RunFor(5);
        // By second: tock at 1, tick at 2, tick and tock at 3, tick at 4, tick and tock at 5. In
        // the shared seconds tick leads because it was started first, even though tock had its
        // first run earlier.
        Assert.Equal(new[] { "start1", "tock1", "tick1", "tick1", "tock1", "tick1", "tick1", "tock1" }, probeComponent.Calls);
    }

    [Fact]
    public void Cancel_and_pending_work_by_name()
    {
        var (engine, probe) = Start();
        probe.Every(nameof(probeComponent.tick), 1, 1);
        probe.After(nameof(probeComponent.tock), 5);
        Assert.True(probe.IsPending(nameof(probeComponent.tick)));
        engine.RunFor(2);
        probe.Cancel(nameof(probeComponent.tick));
        Assert.False(probe.IsPending(nameof(probeComponent.tick)));
        Assert.True(probe.IsPending(nameof(probeComponent.tock)));
        engine.RunFor(5);
        // A one-shot timer stops being pending once it has run, here at 5 s of the 7 s elapsed.
        Assert.False(probe.IsPending(nameof(probeComponent.tock)));
        Assert.Equal(new[] { "start1", "tick1", "tick1", "tock1" }, probeComponent.Calls);
        probe.Every(nameof(probeComponent.tick), 1, 1);
        probe.CancelAll();
        engine.RunFor(3);
        // Still the four entries from above: the tick started just before CancelAll never got to
        // run.
        Assert.Equal(4, probeComponent.Calls.Count);
    }

    [Fact]
    public void Timers_run_while_hidden_and_end_with_their_component()
    {
        var (engine, probe) = Start();
        probe.Every(nameof(probeComponent.tick), 1, 1);
        probe.node.Hide();
        engine.RunFor(2);
        Assert.Equal(2, probeComponent.Calls.Count(c => c == "tick1"));
        probe.node.Destroy();
        Assert.Equal(2, engine.Root!.ChildCount); // still counted until the frame ends
        // Long enough for three more ticks, so the count staying at 2 shows that the timer ended
        // with its component.
        engine.RunFor(3);
        Assert.Equal(1, engine.Root!.ChildCount);
        Assert.Equal(2, probeComponent.Calls.Count(c => c == "tick1"));
        Assert.Contains("destroyed1", probeComponent.Calls);
    }

    [Theory]
    [InlineData(null, 60)]
    [InlineData("panel", 0)]
    [InlineData("panel/inner", 0)]
    public void Only_components_on_shown_nodes_update_each_frame(string? hidden, int updates)
    {
        probeComponent.Calls = new();
        var engine = TestScreens.Run("""
            { "name": "root", "children": [ { "name": "panel", "children": [
                { "name": "inner", "components": [ { "type": "probeComponent", "fields": { "Number": 1 } } ] } ] } ] }
            """, null, typeof(probeComponent));
        var probe = engine.Root!.Find("panel/inner").GetRequired<probeComponent>();
        if (hidden != null) engine.Root.Find(hidden).Hide();
        engine.RunFor(1);
        // RunFor(1) takes 60 frames by default, hence 60 updates when nothing is hidden. Hiding
        // the parent panel stops the inner node's component just as hiding the node itself does.
        Assert.Equal(updates, probe.Updates);

        if (hidden != null) engine.Root.Find(hidden).Show();
        engine.Frame();
        Assert.Equal(updates + 1, probe.Updates);
    }

    [Fact]
    public void A_scene_load_ends_every_timer_of_the_old_scene_but_not_the_kept_node()
    {
        var (engine, probe) = Start();
        probe.Every(nameof(probeComponent.tick), 1, 1);
        var music = new Node("music") { Sound = new SoundPart { Clip = "m", Loop = true } };
        engine.KeepAcrossScenes(music);
        engine.LoadScene(0);
        engine.RunFor(3);
        Assert.DoesNotContain("tick1", probeComponent.Calls);
        // The old probe starts and is destroyed, then the reloaded scene starts a new one. No
        // tick1 appears in the 3 s that follow, so the old timer did not pass to the new probe.
        Assert.Equal(new[] { "start1", "destroyed1", "start1" }, probeComponent.Calls);
        Assert.Same(music, engine.Persistent.Child(0));
    }

    [Fact]
    public void A_missing_node_fails_under_tests_and_is_absorbed_and_logged_once_in_the_game()
    {
        var (engine, _) = Start();
        Assert.Throws<MissingNodeException>(() => engine.Root!.Find("list/nothing"));

        engine.Strict = false;
        Log.Clear();
        // Outside strict mode a failed lookup returns a node that takes writes without throwing,
        // so callers need no null check. The second lookup of the same path below must not add
        // another log line.
        var standIn = engine.Root!.Find("list/nothing");
        standIn.SetText("x");
        standIn.SliderValue = 3;
        engine.Root.Find("list/nothing").Hide();
        Assert.Single(Log.Recent, l => l.Contains("list/nothing"));
    }

    [Fact]
    public void A_throwing_handler_fails_under_tests_and_is_logged_once_in_the_game()
    {
        var (engine, probe) = Start();
        probe.Every(nameof(probeComponent.fail), 0, 0.5);
        Assert.Throws<InvalidOperationException>(() => engine.Frame());

        (engine, probe) = Start();
        engine.Strict = false;
        Log.Clear();
        probe.Every(nameof(probeComponent.fail), 0, 0.5);
        // Started after fail and also due at 0, so it runs behind a handler that has just thrown
        // in the same frame. Its full count shows that a fault does not cut off the timers after
        // it.
        probe.Every(nameof(probeComponent.tick), 0, 1);
        engine.RunFor(2);
        Assert.Single(Log.Recent, l => l.Contains("probeComponent.fail"));
        Assert.Equal(3, probeComponent.Calls.Count(c => c == "tick1")); // at 0, 1 and 2 s: the game went on
    }

    /// <summary>
    /// NaN compares false with both bounds, so a clamp made of plain comparisons would let it
    /// through; it has to be stored as 0, the Min here.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(42.5f, 42.5f)]
    [InlineData(150f, 100f)]
    [InlineData(float.NaN, 0f)]
    public void A_slider_stores_its_value_clamped(float written, float stored)
    {
        var slider = new SliderPart { Min = 0, Max = 100 };
        slider.Value = written;
        Assert.Equal(stored, slider.Value);
    }

    [Fact]
    public void Dice_draw_from_the_half_open_range_and_a_script_refuses_surprises()
    {
        Dice.Reset(1);
        // With 500 draws each of 1, 2 and 3 turns up, and a 4 in the set would mean the upper
        // bound was included.
        var draws = Enumerable.Range(0, 500).Select(_ => Dice.Range(DiceStream.Items, 1, 4)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, draws);

        Dice.Script(DiceStream.Items, new ScriptedDice()); // an empty range takes no draw
        // The script holds no values, so any draw would throw. An empty or reversed range
        // therefore returns its lower bound.
        Assert.Equal(5, Dice.Range(DiceStream.Items, 5, 5));
        Assert.Equal(5, Dice.Range(DiceStream.Items, 5, 2));

        Dice.Script(DiceStream.Items, new ScriptedDice(3));
        // The scripted 3 lies outside 0 to 2, so it is refused, not clamped.
        Assert.Throws<InvalidOperationException>(() => Dice.Range(DiceStream.Items, 0, 3));
        Dice.Script(DiceStream.Items, new ScriptedDice(2));
        Assert.Equal(2, Dice.Range(DiceStream.Items, 0, 3));
        // The only scripted value was used by the line above, and a script that has run out
        // throws.
        Assert.Throws<InvalidOperationException>(() => Dice.Range(DiceStream.Items, 0, 3));
        // The dice are static, so the script is taken off again before other tests draw from them.
        Dice.Reset();
    }

    [Fact]
    public void Each_subsystem_draws_from_its_own_stream_and_a_seed_repeats_them_all()
    {
        static int[] Draws(DiceStream stream) => Enumerable.Range(0, 20).Select(_ => Dice.Range(stream, 0, 1000)).ToArray();

        Dice.Reset(3);
        var weather = Draws(DiceStream.Weather);
        var radio = Draws(DiceStream.Radio);

        // Draws taken on other streams in between leave a stream's sequence as it was.
        Dice.Reset(3);
        Draws(DiceStream.Items);
        // Radio is drawn before Weather this time, the reverse of the first round, so a sequence
        // shared between streams would show up here.
        Assert.Equal(radio, Draws(DiceStream.Radio));
        Dice.Script(DiceStream.Town, new ScriptedDice(4));
        Assert.Equal(weather, Draws(DiceStream.Weather));
        Assert.Equal(4, Dice.Range(DiceStream.Town, 0, 10));
        Assert.NotEqual(weather, radio);

        // A reset puts scripted streams back to random ones.
        Dice.Reset();
        // The scripted 4 is already used up, so these draws would throw if Town still held its
        // script.
        Draws(DiceStream.Town);
    }

    [Fact]
    public void Guid_text_is_36_lower_case_hyphenated_characters()
    {
        var id = Ids.NewGuid();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
    }
}
