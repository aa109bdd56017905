/*
 * Plays the pad through the engine: Keys.Press hands over one button and runs one frame, so each
 * press has taken effect before the next one or the next assert. The results are read back as the
 * focus path, the shown nodes and the texts. Each test builds its own main screen and runs one
 * frame or taps a tab before the first button.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.focus.Keys;
using static Grayburg.view.GameKey;

namespace Grayburg.Tests.focus;

/// <summary>The pad's buttons as the engine gets them from the host: the same focus, backs, pause and the tabs.</summary>
public class GamepadTests
{
    [Fact]
    public void The_pad_moves_presses_backs_out_and_pauses_and_the_settings_say_it_is_in_use()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        Press(h, PadDown); // shows the ring where the focus starts
        Assert.Equal("scene/home/door", Focused(h));
        // The second press down moves from the door to the bed and A opens its dialog, which is
        // why B further on must hand the focus back to the bed.
        Press(h, PadDown, PadA);
        Assert.True(h.Node(MainPaths.BedDialog).IsShown);
        Assert.Equal("dialog/bedDialog/panel/window/choices/short", Focused(h));
        Press(h, PadRight);
        Assert.Equal("dialog/bedDialog/panel/window/choices/long", Focused(h));
        Press(h, PadB);
        Assert.False(h.Node(MainPaths.BedDialog).IsShown);
        Assert.Equal("scene/home/bed", Focused(h));

        Press(h, PadStart);
        Assert.True(h.Engine.Paused);
        Assert.Equal("pause/panel/resume", Focused(h));
        Press(h, PadDown, PadA); // 设置, play still paused
        Assert.True(h.Node(MainPaths.Tab.SettingsDialog).IsShown);
        Assert.Equal(installDialog.InputLine(InputMethod.Gamepad), h.Text(MainPaths.Tab.SettingsDialog + "/" + SettingsPaths.Input));
        Press(h, PadStart); // the settings first
        Assert.False(h.Node(MainPaths.Pause).IsShown);
        // B leaves the settings for the pause panel with play still held, so it takes one more
        // Start to resume.
        Press(h, PadB);
        Assert.True(h.Node(MainPaths.Pause).IsShown);
        Assert.True(h.Engine.Paused);
        Press(h, PadStart);
        Assert.False(h.Node(MainPaths.Pause).IsShown);
        Assert.False(h.Engine.Paused);
    }

    [Fact]
    public void The_shoulder_buttons_go_round_the_tabs_and_do_nothing_while_the_bar_is_locked()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        Press(h, PadRightShoulder);
        Assert.True(h.Node(MainPaths.Tab.InfoDialog).IsShown);
        Press(h, PadRightShoulder);
        Assert.True(h.Node(MainPaths.Tab.BackpackDialog).IsShown);
        // From the backpack the first press goes back to the information tab, and the second
        // passes the start of the bar and lands on the settings.
        Press(h, PadLeftShoulder, PadLeftShoulder); // round from the first to the last
        Assert.True(h.Node(MainPaths.Tab.SettingsDialog).IsShown);
        Press(h, PadB);
        Assert.False(h.Node(MainPaths.Tab.SettingsDialog).IsShown);

        h.Press("scene/home/workbench/open");
        h.Engine.Frame();
        Press(h, PadRightShoulder);
        // Both are checked, because a shoulder button that got through could open a tab or close
        // the work dialog.
        Assert.False(h.Node(MainPaths.Tab.InfoDialog).IsShown);
        Assert.True(h.Node(MainPaths.WorkDialog).IsShown);
    }

    [Theory]
    [InlineData(Tab, "输入：键盘")]
    [InlineData(PadUp, "输入：手柄")]
    public void The_settings_show_the_input_in_use_and_the_mouse_takes_it_back(GameKey key, string line)
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Press(MainPaths.Tab.Settings);
        var input = MainPaths.Tab.SettingsDialog + "/" + SettingsPaths.Input;
        Assert.Equal("输入：鼠标", h.Text(input));
        Press(h, key);
        Assert.Equal(line, h.Text(input));
        // Moving the pointer is enough to bring the mouse line back, no click is needed; the frame
        // lets the text follow.
        h.Engine.Pointer.Move(new Vec2(300, 300));
        h.Engine.Frame();
        Assert.Equal("输入：鼠标", h.Text(input));
    }
}
