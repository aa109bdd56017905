/*
 * Checks the stove's fire: lighting and feeding it, the fuel it burns, the healing it gives at
 * home, and the sound and glow that go with it. The fuel slider is the clock of these tests, as it
 * falls by one a second, and several tests set it directly to reach the fire's last moments
 * without a long run. A fire has to be lit by a press before the slider is set, because the slider
 * alone does not start one. The glow draws from its own dice stream, which lets a test forbid
 * further draws and so prove that the flicker has stopped.
 */
using Grayburg.core;
using Grayburg.crafting;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.DiceScript;
using static Grayburg.Tests.crafting.Home;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.crafting;

public class StoveTests
{
    /// <summary>
    /// The most the slider holds, and what the five wood of a lighting give. At one point a second
    /// it lasts 300 seconds.
    /// </summary>
    const float Full = 300;

    static bool FireSounds(GameHarness h) => h.Node(Fire).Sound!.Playing;

    static void Wounded(GameHarness h, float life, float health)
    {
        Gauge.Set(h.Node(Life), life);
        Gauge.Set(h.Node(Health), health);
    }

    [Fact]
    public void Five_wood_light_the_fire_which_heals_at_home_and_not_outside()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Pack("木料x5");
        Wounded(h, 50, 60);

        h.Press(Fire);

        Assert.Equal("", Contents());
        Assert.Equal(Full, h.Value(Fuel));
        Assert.Equal("续火", h.Text(Fire + "/label"));
        Assert.True(FireSounds(h));

        // Healing gives one point every two seconds to both gauges, so four seconds turn 50 and 60
        // into 52 and 62.
        h.RunFor(4);
        Assert.Equal(Full - 4, h.Value(Fuel));
        Assert.Equal(("52", "62"), (h.Text(Life + "/value"), h.Text(Health + "/value")));

        h.Press("scene/home/door");
        Assert.False(FireSounds(h));
        h.RunFor(10);
        // Four seconds at home and ten outside have burnt 14 points: leaving the house stops the
        // sound and the healing but not the burning.
        Assert.Equal(Full - 14, h.Value(Fuel));
        Assert.Equal((52f, 62f), (h.Value(Life + "/Slider"), h.Value(Health + "/Slider")));

        h.Press("scene/map/home");
        h.RunFor(1);
        Assert.True(FireSounds(h));
        h.RunFor(4);
        Assert.Equal((54f, 64f), (h.Value(Life + "/Slider"), h.Value(Health + "/Slider")));
    }

    [Fact]
    public void The_fire_does_not_bring_the_dead_back()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Pack("木料x5");
        h.Press(Fire);
        // Set after the lighting, so that a burning fire meets a life of 0. Six seconds would be
        // time for three points of healing, yet both gauges must read 0, health too, although it
        // is set to 50 here.
        Wounded(h, 0, 50);
        h.RunFor(6);
        Assert.True(h.Node("gameOver").ShownSelf);
        Assert.Equal(("0", "0"), (h.Text(Life + "/value"), h.Text(Health + "/value")));
    }

    [Fact]
    public void The_fire_goes_out_when_its_fuel_is_spent_and_heals_no_more()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Pack("木料x5");
        h.Press(Fire);
        h.Node(Fuel).SliderValue = 3; // the fire has burnt down to its last three seconds
        Wounded(h, 50, 50);

        h.RunFor(10);

        Assert.Equal(0, h.Value(Fuel));
        Assert.Equal("生火", h.Text(Fire + "/label"));
        Assert.False(FireSounds(h));
        // Three seconds of fuel leave time for one healing point, at the second second. The next
        // would be due at the fourth, when the fire is out.
        Assert.Equal(51, h.Value(Life + "/Slider"));
        // Cooking now is refused though the materials are there.
        Pack("污水x2");
        h.Engine.Audio.Played.Clear();
        Cook(h, "饮用水");
        Assert.Equal(new[] { "烹饪食物需要先点燃火炉。" }, Hints(h));
        Assert.Equal("clickFalse", h.Engine.Audio.Played.Last());
        Assert.Equal("污水x2", Contents());
    }

    /// <summary>
    /// An unlit stove needs five wood at once, so seven leave two. A burning one takes a single
    /// wood for 30 points, turning 100 into 130, while 290 stops at 300. With no wood the refusal
    /// has a hint and a sound; with four wood it has the hint alone.
    /// </summary>
    [Theory]
    [InlineData("", 0, "背包中暂无木料", "", 0, true)]
    [InlineData("木料x4", 0, "木材数量不足5个，无法生火", "木料x4", 0, false)]
    [InlineData("木料x7", 0, "", "木料x2", Full, false)]
    [InlineData("", 100, "背包中暂无木料", "", 100, true)]
    [InlineData("木料x1", 100, "", "", 130, false)]
    [InlineData("木料x3", 290, "", "木料x2", Full, false)] // fed to the brim, and still one wood
    public void Lighting_takes_five_wood_and_feeding_one(
        string wood, float fuel, string hint, string woodAfter, float fuelAfter, bool refusalSound)
    {
        using var h = GameHarness.MainScreen(ClearSky());
        if (fuel > 0)
        {
            // This wood is spent by the lighting, so the backpack then holds only what the row's
            // own wood adds.
            Pack("木料x5");
            h.Press(Fire);
            h.Node(Fuel).SliderValue = fuel;
        }
        Pack(wood);
        h.Engine.Audio.Played.Clear();

        h.Press(Fire);

        Assert.Equal(woodAfter, Contents());
        Assert.Equal(fuelAfter, h.Value(Fuel));
        Assert.Equal(hint.Length == 0 ? [] : new[] { hint }, Hints(h));
        Assert.Equal(refusalSound, h.Engine.Audio.Played.Contains("clickFalse"));
        Assert.Equal(fuelAfter > 0 ? "续火" : "生火", h.Text(Fire + "/label"));
    }

    [Fact]
    public void Lighting_again_just_as_the_fire_dies_keeps_one_fire_burning()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Pack("木料x10");
        h.Press(Fire);
        h.Node(Fuel).SliderValue = 1;
        h.RunFor(1); // the last point burns; the fire is not yet out
        Assert.Equal(0, h.Value(Fuel));

        h.Press(Fire);
        h.RunFor(10);

        // One fire burns 10 points in these ten seconds. If the dying fire's countdown ran on
        // beside the new one, 20 would be gone and the slider would read 280.
        Assert.Equal(Full - 10, h.Value(Fuel));
        Assert.Equal("续火", h.Text(Fire + "/label"));
        Assert.True(FireSounds(h));
    }

    const string Glow = Stove + "/glow";

    static float GlowLevel(GameHarness h) => h.Node(Glow).Image!.Colour.A;

    /// <summary>The glow's opacity at every frame of that much play.</summary>
    static List<float> GlowLevels(GameHarness h, double seconds)
    {
        var levels = new List<float>();
        // Counts 60 frames to a second, so three seconds give 180 readings.
        for (int i = 0; i < seconds * 60; i++)
        {
            h.Engine.Frame();
            levels.Add(GlowLevel(h));
        }
        return levels;
    }

    /// <summary>The fire's dice allow no draw: the glow may not flicker from here on.</summary>
    static void NoFlicker() => Dice.Script(DiceStream.Fire, new ScriptedDice());

    [Fact]
    public void The_glow_flickers_while_the_fire_burns_in_sight_and_is_still_out_of_sight_and_hidden_once_out()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Pack("木料x5");
        Assert.False(h.Node(Glow).ShownSelf);

        h.Press(Fire);
        h.RunFor(0.3);
        Assert.True(h.Node(Glow).IsShown);
        var burning = GlowLevels(h, 3);
        Assert.True(burning.Distinct().Count() > 1, "the glow does not flicker");
        Assert.All(burning, level => Assert.InRange(level, StoveGlow.Low, StoveGlow.High));

        // On the map the house is out of sight: the glow stays as it is, the fire burning on.
        h.Press("scene/home/door");
        // Read after leaving, so it is whatever level the flicker had reached, and each later
        // frame is compared with it.
        var left = GlowLevel(h);
        NoFlicker();
        Assert.All(GlowLevels(h, 3), level => Assert.Equal(left, level));

        h.Press("scene/map/home");
        Dice.Reset(7); // the fire's dice may draw again
        h.RunFor(0.3);
        Assert.True(GlowLevels(h, 3).Distinct().Count() > 1, "the glow does not flicker again at home");

        h.Node(Fuel).SliderValue = 1; // the fire's last second
        // Longer than the one second of fuel left, because a slider at 0 does not yet mean that
        // the fire is out.
        h.RunFor(1.5);
        Assert.Equal(0, h.Value(Fuel));
        Assert.False(h.Node(Glow).ShownSelf);
        var outLevel = GlowLevel(h);
        NoFlicker();
        Assert.All(GlowLevels(h, 3), level => Assert.Equal(outLevel, level));
        Assert.False(h.Node(Glow).ShownSelf);
    }
}
