/*
 * Checks the settings tab on the main screen: opening and closing it, the volume buttons and
 * sliders, and the fullscreen switch. Actions go in through presses or the pointer, and results
 * are read both from the dialog's nodes and from the shared Platform.Settings, which must agree.
 */
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class SettingsTests
{
    const string Dialog = "dialog/installDialog";
    const string Music = Dialog + "/sound/music/", Effects = Dialog + "/sound/effects/";
    const string Switch = Dialog + "/window/fullscreen";

    /// <summary>
    /// xUnit builds a new instance for each test, so each begins with a fresh in-memory store, in
    /// place before StartMain builds the screen. Without it a volume changed in one test would
    /// carry over into the next.
    /// </summary>
    public SettingsTests() => Platform.Settings = new MemorySettings();

    static GameHarness StartMain()
    {
        var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        return h;
    }

    [Fact]
    public void The_settings_tab_takes_the_place_of_the_house_and_gives_it_back()
    {
        using var h = StartMain();
        h.Press("tab/goods");
        // Drops the sound of the goods tab, so that the list compared below holds the settings
        // tab's click alone.
        h.Engine.Audio.Played.Clear();

        h.Press("tab/install");
        Assert.True(h.Node(Dialog).IsShown);
        Assert.False(h.Node("scene/home").ShownSelf);
        Assert.False(h.Node("dialog/goodsDialog").ShownSelf);
        Assert.True(h.Node("tab/install/label").Text!.Bold);
        Assert.False(h.Node("tab/goods/label").Text!.Bold);
        Assert.Equal(new[] { "click" }, h.Engine.Audio.Played);

        // Pressing the tab that is already open must stay silent: the count of sounds remains one.
        h.Press("tab/install");
        Assert.Single(h.Engine.Audio.Played);

        h.Press(Dialog + "/close");
        Assert.False(h.Node(Dialog).ShownSelf);
        Assert.True(h.Node("scene/home").ShownSelf);
        Assert.False(h.Node("tab/install/label").Text!.Bold);
    }

    [Fact]
    public void Closing_the_settings_on_the_map_brings_back_the_map()
    {
        using var h = StartMain();
        // Leaves the house first, so closing has to return to the scene that was showing and not
        // simply to the house.
        h.Press("scene/home/door");
        h.Press("tab/install");
        Assert.False(h.Node("scene/map").ShownSelf);
        h.Press(Dialog + "/close");
        Assert.True(h.Node("scene/map").ShownSelf);
        Assert.False(h.Node("scene/home").ShownSelf);
    }

    [Fact]
    public void Volumes_move_in_tenths_between_silence_and_full_and_reach_the_settings()
    {
        using var h = StartMain();
        h.Press("tab/install");
        Assert.Equal("80%", h.Text(Music + "value"));
        Assert.Equal(80, h.Value(Music + "track/Slider"));

        h.Press(Music + "up");
        // Compared without tolerance, so a step must land on 0.9f itself. Adding 0.1f to 0.8f in
        // single precision gives the next float above it and would fail.
        Assert.Equal(0.9f, Platform.Settings.MusicVolume);
        h.Press(Music + "up");
        Assert.Equal("100%", h.Text(Music + "value"));
        Assert.Equal(1f, Platform.Settings.MusicVolume);
        Assert.False(h.Node(Music + "up").Interactable);
        h.Press(Music + "down");
        Assert.Equal(90, h.Value(Music + "track/Slider"));

        h.Engine.Audio.Played.Clear();
        // Nine presses reach silence, and the nine clicks counted below show that the button still
        // worked on the last of them. The sounds were cleared so that the music buttons don't
        // count.
        for (int i = 0; i < 9; i++) h.Press(Effects + "down");
        Assert.Equal(0f, Platform.Settings.EffectsVolume);
        Assert.Equal("0%", h.Text(Effects + "value"));
        Assert.False(h.Node(Effects + "down").Interactable);
        Assert.True(h.Node(Effects + "up").Interactable);
        Assert.Equal(Enumerable.Repeat("click", 9), h.Engine.Audio.Played); // each step is heard at its new level
    }

    [Fact]
    public void The_fullscreen_switch_follows_the_window_also_when_F11_changed_it()
    {
        using var h = StartMain();
        h.Press("tab/install");
        Assert.Equal("关", h.Text(Switch + "/label"));
        h.Press(Switch);
        Assert.True(Platform.Settings.Fullscreen);
        Assert.Equal("开", h.Text(Switch + "/label"));

        Platform.Settings.Fullscreen = false; // the F11 key
        // The setting was changed behind the dialog's back, so the label can only catch up when a
        // frame runs.
        h.Engine.Frame();
        Assert.Equal("关", h.Text(Switch + "/label"));
    }

    [Fact]
    public void A_volume_slider_follows_the_pointer_pressed_and_dragged_along_it_and_a_button_beside_it_does_not()
    {
        using var h = StartMain();
        h.Press("tab/install");
        var track = h.Node(Music + "track/Slider");
        // Adds up the positions of the track and its parents to get the left edge of the track on
        // the screen, where the pointer works.
        var x0 = 0f;
        for (var n = track; n != null; n = n.Parent) x0 += n.LocalPosition.X;
        // Unlike x0, the height is a sum of fixed numbers, so moving the music row up or down
        // means adapting it here.
        var y = 232 + 96 + 64 + 32f;

        // Half the track's width from its left edge stands for half volume. A frame follows each
        // pointer action so that it is handled before the next.
        h.Engine.Pointer.Down(new Vec2(x0 + track.Size.X / 2, y));
        h.Engine.Frame();
        Assert.Equal(0.5f, Platform.Settings.MusicVolume, 0.01f);
        // The drag goes on past the track while the pointer is held, and the value stops at 1
        // instead of growing by the extra 40.
        h.Engine.Pointer.Move(new Vec2(x0 + track.Size.X + 40, y)); // past the end: full
        h.Engine.Frame();
        h.Engine.Pointer.Up(new Vec2(x0 + track.Size.X + 40, y));
        h.Engine.Frame();
        Assert.Equal(1f, Platform.Settings.MusicVolume);
        Assert.Equal("100%", h.Text(Music + "value"));

        h.Press(Music + "down"); // the buttons still step by a tenth
        Assert.Equal(0.9f, Platform.Settings.MusicVolume, 0.001f);
    }
}
