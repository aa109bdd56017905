using Grayburg.core;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class SkyTests
{
    [Theory]
    // the weather roll (above 5 clear), the hour, out on the map; the rain, the night
    [InlineData(9, 12, true, false, false)]
    [InlineData(1, 12, true, true, false)]
    [InlineData(1, 12, false, false, false)] // indoors the window shows the sky
    [InlineData(9, 20, true, false, true)]
    [InlineData(9, 5, true, false, true)]
    [InlineData(9, 6, true, false, false)]
    public void Rain_and_night_lie_over_the_outdoor_screens(int weatherRoll, int hour, bool outside, bool rain, bool night)
    {
        using var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, weatherRoll));
        h.Engine.Frame();
        roleInfo.roleInfoDetails[0].Time = hour;
        if (outside) h.Press("scene/home/door");
        h.RunFor(1.1);
        Assert.Equal((rain, night), (h.Node("sky/rain").ShownSelf, h.Node("sky/night").ShownSelf));
        if (!rain) return;
        var streak = h.Node("sky/rain").Child(0);
        var y = streak.LocalPosition.Y;
        h.Engine.Frame();
        Assert.NotEqual(y, streak.LocalPosition.Y); // the rain falls
    }
}
