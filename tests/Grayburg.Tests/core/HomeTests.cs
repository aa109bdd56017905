/*
 * Checks life in the house: going out and coming back, the sounds that go with it, sleeping in the
 * bed and the notepad. The tests press nodes by path and compare what is shown, the clock and the
 * gauges with what was expected. Two views of sound are used: Heard lists the cues played so far
 * and is cleared before the step under test, while Playing tells whether a music cue is sounding
 * now. Whether the survivor is inside is kept in the static state.inHome, 0 for in and 1 for out.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class HomeTests
{
    const string Door = "scene/home/door", WayHome = "scene/map/home", DoorBar = "progress/homeProgress";
    const string MapList = "scene/map/Scroll View/Viewport/Content";
    const string Bed = "scene/home/bed", BedDialog = "dialog/bedDialog";
    const string Choices = BedDialog + "/panel/window/choices/", Fade = BedDialog + "/donhua";
    const string Life = "state/live", Hunger = "state/hunger";

    /// <summary>A clear first day; each later main screen rolls its weather from <paramref name="laterWeather"/>.</summary>
    static GameHarness StartMain(params int[] laterWeather)
    {
        // The first roll is a fixed 9; a test that opens the main screen again has to pass one
        // more roll for each time.
        var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, [9, .. laterWeather]));
        h.Engine.Frame();
        return h;
    }

    static roleInfo.roleInfoDetail Clock => roleInfo.roleInfoDetails[0];
    static bool Playing(GameHarness h, string cue) => h.Node("gameMusic/" + cue).Sound!.Playing;
    static List<string> Heard(GameHarness h) => h.Engine.Audio.Played;

    [Fact]
    public void Leaving_the_house_shows_the_map_with_its_music_and_coming_back_runs_the_door_bar()
    {
        using var h = StartMain();
        Assert.Equal(0, state.inHome);
        Heard(h).Clear();

        h.Press(Door);
        Assert.Equal(1, state.inHome);
        Assert.True(h.Node("scene/map").ShownSelf);
        Assert.False(h.Node("scene/home").ShownSelf);
        Assert.Equal(new[] { "door", "mapMusic" }, Heard(h));
        Assert.True(Playing(h, "mapBgm"));
        Heard(h).Clear();

        h.Press(WayHome);
        // The survivor counts as inside from the press on, although the house itself is shown only
        // when the door bar is full.
        Assert.Equal(0, state.inHome);
        Assert.Equal(new[] { "door" }, Heard(h));
        Assert.False(Playing(h, "mapBgm"));
        Assert.False(h.Node("scene/map").ShownSelf);
        Assert.True(h.Node(DoorBar).ShownSelf);
        // At 0.2 s the bar must be partly filled; at 0.5 s it is done, hidden and set back to 0.
        // The door is heard once, at the press, and not again at the end.
        h.RunFor(0.2);
        Assert.InRange(h.Value(DoorBar + "/Slider"), 5, 95);
        Assert.False(h.Node("scene/home").ShownSelf);

        h.RunFor(0.3);
        Assert.True(h.Node("scene/home").ShownSelf);
        Assert.False(h.Node(DoorBar).ShownSelf);
        Assert.Equal(0, h.Value(DoorBar + "/Slider"));
        Assert.Equal(new[] { "door" }, Heard(h));

        // The bar runs once per way in: a second trip fills it afresh.
        h.Press(Door);
        h.Press(WayHome);
        h.RunFor(0.5);
        Assert.True(h.Node("scene/home").ShownSelf);
        Assert.Equal(0, h.Value(DoorBar + "/Slider"));
    }

    /// <summary>
    /// Leaving from the map keeps state.inHome at 1, as it is static and outlives the scene. The
    /// main screen therefore has to set it back when it opens.
    /// </summary>
    [Fact]
    public void The_main_screen_opens_with_the_survivor_inside_even_if_the_last_game_left_on_the_map()
    {
        using var h = StartMain(9);
        h.Press(Door);
        h.Engine.LoadScene(GameScreens.Main); // back to the menu from the map, then continue
        h.Engine.Frame();
        Assert.Equal(0, state.inHome);
        Assert.True(h.Node("scene/home").ShownSelf);
        Assert.False(Playing(h, "mapBgm"));
    }

    [Theory]
    [InlineData(3, true)]  // three monster groups besiege the house
    [InlineData(2, false)]
    public void Stepping_out_of_a_besieged_house_gives_a_scare(int monsters, bool scared)
    {
        using var h = StartMain();
        var list = h.Node(MapList);
        // Bare nodes under the map's list are enough to stand for monster groups here; two of them
        // bring no scare, three do.
        for (int i = 0; i < monsters; i++) list.AddChild(new Node("monster" + i));
        Heard(h).Clear();
        h.Press(Door);
        Assert.Equal(scared, Heard(h).Contains("guaiwuJiao"));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void The_fire_is_heard_inside_only_while_it_burns(float fuel, bool heard)
    {
        using var h = StartMain();
        h.Press(Door);
        // The fuel is set while the survivor is outside, so the choice to play the fire is made on
        // the way in.
        h.Node("scene/home/stove/Slider").SliderValue = fuel;
        Heard(h).Clear();
        h.Press(WayHome);
        var fire = h.Node("scene/home/stove/function").Sound!;
        Assert.Equal(heard, Heard(h).Contains("fire"));
        Assert.Equal(heard, fire.Playing);
        // Lets the door bar finish, so that the house and its door are shown before going out
        // again.
        h.RunFor(0.5);
        h.Press(Door);
        Assert.False(fire.Playing);
    }

    /// <summary>
    /// A short sleep takes 4 hours and 12 hunger, a long one 8 hours and 24. From 7 o'clock, 30
    /// hunger and a long sleep give 15 o'clock and 6 hunger. Having exactly the cost leaves 0 and
    /// is survived; 11.9 for a short sleep also ends at 0, but kills.
    /// </summary>
    [Theory]
    [InlineData("short", 12f, 11, 0f, false)]   // exactly enough: hungry, but alive
    [InlineData("short", 11.9f, 11, 0f, true)]  // too hungry to wake up
    [InlineData("long", 30f, 15, 6f, false)]
    [InlineData("long", 23f, 15, 0f, true)]
    public void Sleep_costs_hunger_moves_the_clock_and_kills_the_starving_at_the_next_second(
        string choice, float hunger, int hourAfter, float hungerAfter, bool dies)
    {
        using var h = StartMain();
        Gauge.Set(h.Node(Hunger), hunger);
        Heard(h).Clear();
        h.Press(Bed);
        Assert.True(h.Node(BedDialog).IsShown);
        Assert.Equal(new[] { "click" }, Heard(h));

        h.Press(Choices + choice);
        Assert.Equal(hourAfter, Clock.Time);
        Assert.Equal(Num.Text(hungerAfter), h.Text(Hunger + "/value"));
        // Life drops to 0 with the press itself, while the game over screen appears only at the
        // next second. The checks before and after RunFor hold the two apart.
        Assert.Equal(dies ? "0" : "100", h.Text(Life + "/value"));
        // Sleep costs no water.
        Assert.Equal(100, h.Value("state/water/Slider"));
        Assert.False(h.Node("gameOver").ShownSelf);

        h.RunFor(1);
        Assert.Equal(dies, h.Node("gameOver").ShownSelf);
    }

    /// <summary>
    /// 22 + 4 = 26 becomes 2 and 20 + 8 = 28 becomes 4, both on day 1. 19 + 4 = 23 stays within the
    /// day, so neither the hint nor the radio's mark may appear.
    /// </summary>
    [Theory]
    [InlineData(22, "short", 2, 1)]
    [InlineData(20, "long", 4, 1)]
    [InlineData(19, "short", 23, 0)]
    public void A_sleep_past_midnight_starts_the_next_day_within_a_second(int hour, string choice, int hourAfter, int dayAfter)
    {
        using var h = StartMain();
        Clock.Time = hour;
        h.Press(Bed);
        h.Press(Choices + choice);
        h.RunFor(1);
        Assert.Equal((hourAfter, dayAfter), (Clock.Time, Clock.Day));
        var newDay = dayAfter == 1;
        Assert.Equal(newDay, h.Node("hint").Children.Any(c => !c.IsDestroyed && c.GetText() == roleInfo.NewDayHint));
        Assert.Equal(newDay, h.Node("scene/home/radio/hint").ShownSelf);
    }

    [Fact]
    public void The_sleep_fade_cannot_be_closed_and_closes_the_dialog_when_it_ends()
    {
        using var h = StartMain();
        var dialog = h.Node(BedDialog);
        var fade = h.Node(Fade);
        h.Press(Bed);
        h.Press(Choices + "short");
        Assert.True(fade.ShownSelf);

        // Both usual ways to close the dialog are tried while the fade runs, and neither may work.
        h.Press(BedDialog + "/panel/window/close");
        h.Press(BedDialog + "/panel");
        Assert.True(dialog.ShownSelf);

        // The fade goes by stages: at 3 s the veil is half dark without its title, at 6 s it is
        // opaque with the title, and by 13 s the dialog is closed.
        h.RunFor(3);
        Assert.False(h.Node(Fade + "/title").ShownSelf);
        Assert.InRange(fade.Image!.Colour.A, 0.4f, 0.8f);
        h.RunFor(3);
        Assert.True(h.Node(Fade + "/title").ShownSelf);
        Assert.Equal(1f, fade.Image!.Colour.A);
        Assert.True(dialog.ShownSelf);

        h.RunFor(7);
        Assert.False(dialog.ShownSelf);
        // Title and opacity must be back at their start values, or the next sleep would open on a
        // dark screen.
        Assert.False(fade.ShownSelf);
        Assert.False(h.Node(Fade + "/title").ShownSelf);
        Assert.Equal(0f, fade.Image!.Colour.A);

        // Outside a fade the cross and the veil both close it; a second sleep fades afresh.
        h.Press(Bed);
        h.Press(BedDialog + "/panel/window/close");
        Assert.False(dialog.ShownSelf);
        h.Press(Bed);
        h.Press(BedDialog + "/panel");
        Assert.False(dialog.ShownSelf);
        h.Press(Bed);
        h.Press(Choices + "long");
        h.RunFor(3);
        Assert.InRange(fade.Image!.Colour.A, 0.4f, 0.8f);
    }

    /// <summary>
    /// Opening and closing have different cues, click and clickFalse, and each is heard once.
    /// </summary>
    [Fact]
    public void The_notepad_opens_from_the_wall_and_closes()
    {
        using var h = StartMain();
        Heard(h).Clear();
        h.Press("scene/home/notepad/open");
        Assert.True(h.Node("scene/home/nodePadeDialog").IsShown);
        h.Press("scene/home/nodePadeDialog/close");
        Assert.False(h.Node("scene/home/nodePadeDialog").ShownSelf);
        Assert.Equal(new[] { "click", "clickFalse" }, Heard(h));
    }
}
