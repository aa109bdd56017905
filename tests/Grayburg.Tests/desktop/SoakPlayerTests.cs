using Grayburg.Desktop;
using Grayburg.screens;
using Xunit;

namespace Grayburg.Tests.desktop;

public class SoakPlayerTests
{
    /// <summary>
    /// The soak presses at random from the menu on for half an hour: a press that ends the sitting
    /// (the menu's 退出游戏, the quit dialog's confirmation) would end it in seconds.
    /// </summary>
    [Theory, InlineData(1), InlineData(2), InlineData(3)]
    public void The_soak_never_presses_a_button_that_ends_the_sitting(int seed)
    {
        using var h = GameHarness.Scene(GameScreens.Menu);
        var soak = new SoakPlayer(seed);
        for (int frame = 0; frame < 60 * 60 && !h.Engine.QuitRequested; frame++)
        {
            soak.Step(h.Engine);
            h.Engine.Frame();
        }
        Assert.False(h.Engine.QuitRequested, $"the soak quit the game, its last press {soak.LastPress}");
    }
}
