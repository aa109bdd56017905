using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

/// <summary>Carries one ramp on its timer "rise" and writes down what the ramp did.</summary>
public sealed class rampProbe : Component
{
    public Ramp ramp = null!;
    public readonly List<string> Seen = new();

    public void rise() => ramp.Tick();

    /// <summary>A ramp on this probe that notes every rise and every time it acts.</summary>
    public Ramp Make(float step, float limit, RampOrder order, RampEnd end, Func<Node>? slider = null) =>
        ramp = new Ramp(this, nameof(rise), step, period: 1, limit)
        {
            Order = order,
            End = end,
            Slider = slider,
            Rose = level => Seen.Add(Num.Text(level)),
            Full = () => Seen.Add("full"),
        };
}

public class RampTests
{
    const string Scene = """
        { "name": "root", "children": [
            { "name": "carrier", "components": [ { "type": "rampProbe" } ] },
            { "name": "bar", "slider": { "min": 0, "max": 10, "value": 4 } }
        ] }
        """;

    static (Engine engine, rampProbe probe) Start()
    {
        var engine = TestScreens.Run(Scene, null, typeof(rampProbe));
        return (engine, engine.Root!.Find("carrier").GetRequired<rampProbe>());
    }

    public static TheoryData<float, float, RampOrder, RampEnd, string> Policies => new()
    {
        // The tick that finds the level at the limit acts: one tick after the last rise.
        { 1, 3, RampOrder.CheckThenAdd, RampEnd.Stop, "1 2 3 full | level 3, stopped" },
        // The rise that reaches the limit acts in the same tick.
        { 1, 3, RampOrder.AddThenCheck, RampEnd.Stop, "1 2 3 full | level 3, stopped" },
        { 1, 3, RampOrder.CheckThenAdd, RampEnd.StopEmpty, "1 2 3 full | level 0, stopped" },
        // Acting at the limit empties it, and it fills again.
        { 1, 2, RampOrder.CheckThenAdd, RampEnd.Repeat, "1 2 full 1 2 full | level 0, running" },
        { 1, 2, RampOrder.AddThenCheck, RampEnd.Repeat, "1 2 full 1 2 full 1 2 full | level 0, running" },
        // A step that overshoots still counts as reaching the limit.
        { 2, 3, RampOrder.CheckThenAdd, RampEnd.Stop, "2 4 full | level 4, stopped" },
        // A falling ramp reaches its limit from above.
        { -6, -12, RampOrder.CheckThenAdd, RampEnd.Stop, "-6 -12 full | level -12, stopped" },
        { -6, -12, RampOrder.AddThenCheck, RampEnd.Stop, "-6 -12 full | level -12, stopped" },
    };

    [Theory]
    [MemberData(nameof(Policies))]
    public void Each_tick_rises_or_acts_as_its_policy_says(float step, float limit, RampOrder order, RampEnd end, string expected)
    {
        var (engine, probe) = Start();
        var ramp = probe.Make(step, limit, order, end);
        ramp.Start();
        engine.RunFor(6);

        var state = $"level {Num.Text(ramp.Level)}, {(ramp.Running ? "running" : "stopped")}";
        Assert.Equal(expected, string.Join(" ", probe.Seen) + " | " + state);
    }

    [Fact]
    public void A_fade_starts_again_from_clear_and_its_first_tick_waits_one_period()
    {
        var (engine, probe) = Start();
        var ramp = probe.Make(1, 2, RampOrder.AddThenCheck, RampEnd.Stop);
        ramp.Start();
        engine.RunFor(0.9);
        Assert.Empty(probe.Seen);
        engine.RunFor(5);
        Assert.Equal(2, ramp.Level);

        probe.Seen.Clear();
        ramp.Start();
        engine.RunFor(2);
        Assert.Equal(new[] { "1", "2", "full" }, probe.Seen);
    }

    [Fact]
    public void A_bar_keeps_its_level_in_the_slider_it_goes_on_from_and_clamps_to()
    {
        var (engine, probe) = Start();
        var bar = engine.Root!.Find("bar");
        var ramp = probe.Make(4, 10, RampOrder.CheckThenAdd, RampEnd.Repeat, () => bar);
        ramp.Start();
        engine.RunFor(2);
        Assert.Equal(new[] { "8", "10" }, probe.Seen); // from the 4 it showed; 12 is clamped to its maximum

        bar.SliderValue = 1; // emptied from outside, as a fight's end empties its attack bars
        engine.RunFor(1);
        Assert.Equal(5, ramp.Level);
        Assert.Equal(5, bar.SliderValue);
    }

    [Fact]
    public void The_ramp_runs_on_its_owners_timer_of_that_name()
    {
        var (engine, probe) = Start();
        var ramp = probe.Make(1, 100, RampOrder.CheckThenAdd, RampEnd.Stop);
        ramp.Start();
        Assert.True(probe.IsPending(nameof(rampProbe.rise)));

        engine.RunFor(2);
        probe.Cancel(nameof(rampProbe.rise)); // a fight that ends cancels its bars by name
        engine.RunFor(3);
        Assert.False(ramp.Running);
        Assert.Equal(new[] { "1", "2" }, probe.Seen);
    }

    [Fact]
    public void A_ramp_that_cannot_move_or_has_no_period_is_refused()
    {
        var (_, probe) = Start();
        Assert.Throws<ArgumentOutOfRangeException>(() => new Ramp(probe, nameof(rampProbe.rise), 0, 1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Ramp(probe, nameof(rampProbe.rise), 1, 0, 1));
    }
}
