using Grayburg.view;
using Xunit;
using static Grayburg.Tests.combat.Fights;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.view;

/// <summary>
/// A timer started from inside another's run is timed from that run, not from the end of the
/// frame, so a chain of timers keeps its times at any frame rate.
/// </summary>
public class TimerChainTests
{
    public static TheoryData<int> FrameRates => new() { 10, 30, 60, 144 };

    /// <summary>Dice that always give 50 and note the play time of every draw: a fight draws once a strike, then for its loot.</summary>
    sealed class StrikeTimes : IDiceSource
    {
        public readonly List<double> At = new();
        public int Next(int min, int max)
        {
            At.Add(Engine.RequireCurrent().Clock.Now);
            return 50;
        }
    }

    static double[] FightStrikes(int fps)
    {
        using var h = OnTheMap();
        var strikes = new StrikeTimes();
        Dice.Script(DiceStream.Fights, strikes);
        Survivor(strength: 6, agility: 100); // every strike of the monster misses; ten of the survivor's win
        var row = Row(h, "丧尸");
        var pressedAt = h.Engine.Clock.Now;
        h.Engine.Click(row.Find(Grayburg.screens.MonsterRowPaths.Attack));
        while (!h.Node(P.Victory).IsShown && h.Engine.Clock.Now - pressedAt < 20) h.Engine.Frame(1.0 / fps);
        Assert.True(h.Node(P.Victory).IsShown);
        return strikes.At.Select(t => t - pressedAt).ToArray();
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_fights_strikes_come_at_the_same_times_at_any_frame_rate(int fps)
    {
        var expected = FightStrikes(60);
        var strikes = FightStrikes(fps);
        // 55 approach ticks, then 134 rises to the bar's maximum of 4 and the strike: both sides 1.9 s after
        // the press, then every 1.35 s; the zombie falls to the tenth strike and its loot is rolled at once
        Assert.Equal(expected.Length, strikes.Length);
        for (int i = 0; i < strikes.Length; i++)
        {
            Assert.Equal(1.9 + Math.Min(i / 2, 9) * 1.35, strikes[i], 1e-6);
            Assert.Equal(expected[i], strikes[i], 1e-6);
        }
    }

    const string Scene = """{ "name": "root", "components": [ { "type": "chainedFade" } ] }""";

    [Theory, MemberData(nameof(FrameRates))]
    public void A_fade_started_at_the_end_of_another_ends_on_time_at_any_frame_rate(int fps)
    {
        var engine = TestScreens.Run(Scene, null, typeof(chainedFade));
        var fades = engine.Root!.GetRequired<chainedFade>();
        fades.first.Start();
        engine.RunFor(10, 1.0 / fps);
        // 125 rises of 0.02 to 2.5 and the tick that finds it there: 126 ticks of 0.03 s, then 126 of 0.04 s
        Assert.Equal(2, fades.Ends.Count);
        Assert.Equal(3.78, fades.Ends[0], 1e-6);
        Assert.Equal(3.78 + 5.04, fades.Ends[1], 1e-6);
    }
}

/// <summary>Two fades, the second started when the first is full; notes when each ends.</summary>
public sealed class chainedFade : Component
{
    public readonly List<double> Ends = new();
    public readonly Ramp first, second;

    public chainedFade()
    {
        second = new Ramp(this, nameof(secondTick), 0.02f, 0.04, 2.5f) { Full = Ended };
        first = new Ramp(this, nameof(firstTick), 0.02f, 0.03, 2.5f) { Full = () => { Ended(); second.Start(); } };
    }

    void Ended() => Ends.Add(Engine.RequireCurrent().Clock.Now);
    public void firstTick() => first.Tick();
    public void secondTick() => second.Tick();
}
