using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class GaugeWatchTests
{
    static string[] Hints(GameHarness h) =>
        h.Node("hint").Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();

    static Rgba Track(GameHarness h, string gauge) => h.Node("state/" + gauge + "/Slider").Slider!.Track;

    [Theory]
    // the gauge, a value just under a fifth of its range, what is said then, and what is said at 0
    [InlineData("live", 19.5f, gaugeWatch.LifeLow, gaugeWatch.LifeLow)]
    [InlineData("hunger", 29, gaugeWatch.HungerLow, gaugeWatch.HungerEmpty)]
    [InlineData("health", 19, gaugeWatch.HealthLow, gaugeWatch.HealthLow)]
    [InlineData("water", 19, gaugeWatch.WaterLow, gaugeWatch.WaterEmpty)]
    public void A_gauge_under_a_fifth_turns_its_track_red_and_says_so_once(string gauge, float low, string lowHint, string emptyHint)
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        var node = h.Node("state/" + gauge);
        var plain = Track(h, gauge);

        Gauge.Set(node, low + 1); // a fifth and a little over: nothing yet
        h.RunFor(1.1);
        Assert.Equal(plain, Track(h, gauge));
        Assert.Empty(Hints(h));

        Gauge.Set(node, low);
        h.RunFor(1);
        Assert.Equal(Palette.Find("warning"), Track(h, gauge));
        Assert.Equal([lowHint], Hints(h));
        h.RunFor(3.1);
        Assert.Empty(Hints(h)); // said once, not every second

        if (gauge is "hunger" or "water")
        {
            Gauge.Set(node, 0);
            h.RunFor(1);
            Assert.Equal([emptyHint], Hints(h));
        }

        Gauge.Set(node, Gauge.Max(node));
        h.RunFor(1);
        Assert.Equal(plain, Track(h, gauge));
    }
}
