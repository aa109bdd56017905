/*
 * Checks what wears the survivor down and what follows: the four gauges, sieges, rain, the weather
 * rolls, death with its rating, and the way back to the first screen. Tests set gauges or static
 * state directly, let simulated seconds pass with RunFor and compare the outcome with the rate
 * times the time. Draws of the weather dice are scripted, because rain costs health and would
 * spoil the sums. Rates show only over whole ticks, so the run lengths are part of each
 * expectation.
 */
using Grayburg.combat;
using Grayburg.core;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.DiceScript;

namespace Grayburg.Tests.core;

public class SurvivalTests
{
    const string Life = "state/live", Hunger = "state/hunger", Health = "state/health", Water = "state/water";
    const string MapList = "scene/map/Scroll View/Viewport/Content";

    static DiceScript Rainy() => new(DiceStream.Weather, 1); // the first weather roll: 雨

    static void Set(GameHarness h, string gauge, float value) => Gauge.Set(h.Node(gauge), value);

    [Fact]
    public void Gauges_start_full_and_fall_on_their_ticks()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        h.Engine.Frame();
        Assert.Equal(new[] { "100", "150", "100", "100" },
            new[] { Life, Hunger, Health, Water }.Select(g => h.Text(g + "/value")));

        // The frame above already used a sixtieth of a second, so this run ends at 40 s exactly.
        // By then hunger has lost 3 and water nothing; at 80 s the losses are 6 and 3.
        h.RunFor(40 - 1.0 / 60);
        Assert.Equal("147", h.Text(Hunger + "/value"));
        Assert.Equal("100", h.Text(Water + "/value"));
        h.RunFor(40);
        Assert.Equal("144", h.Text(Hunger + "/value"));
        Assert.Equal("97", h.Text(Water + "/value"));
        Assert.Equal(97, h.Value(Water + "/Slider"));
    }

    [Theory]
    [InlineData(10f, 95f)]    // at life 10 health falls 1 every 2 s
    [InlineData(10.5f, 100f)] // at 10.5 it does not
    public void Low_life_wears_health_down(float life, float healthAfter10s)
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Set(h, Life, life);
        h.RunFor(10);
        Assert.Equal(healthAfter10s, h.Value(Health + "/Slider"));
    }

    [Theory]
    [InlineData(0f, 50f, 90f)]  // starving: 2 a second
    [InlineData(1f, 50f, 100f)] // hunger 1 costs nothing
    [InlineData(0f, 0f, 80f)]   // starving and parched: 4 a second
    [InlineData(30f, 0f, 90f)]  // parched: 2 a second
    public void Starvation_and_thirst_cost_life(float hunger, float water, float lifeAfter5s)
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Set(h, Hunger, hunger);
        Set(h, Water, water);
        h.RunFor(5);
        Assert.Equal(lifeAfter5s, h.Value(Life + "/Slider"));
        // The label is written separately from the slider, so both have to show the same number.
        Assert.Equal(Num.Text(lifeAfter5s), h.Text(Life + "/value"));
    }

    [Fact]
    public void Ruined_health_kills_at_the_next_life_tick()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        h.Engine.Frame();
        Set(h, Health, 0);
        // Health at 0 does not end the game by itself; the next tick of life, within a second,
        // does.
        Assert.False(h.Node("gameOver").ShownSelf);
        h.RunFor(1);
        Assert.True(h.Node("gameOver").ShownSelf);
        Assert.Equal("0", h.Text(Life + "/value"));
        // Death empties life and hunger but leaves water as it was.
        Assert.Equal("0", h.Text(Hunger + "/value"));
        Assert.Equal("100", h.Text(Water + "/value"));
        Assert.StartsWith("很遗憾你已经阵亡了,你总共存活了0天，系统给你的幸存者评分为：E级", h.Text("gameOver/Panel/detail"));
        Assert.Contains("游戏结束", Log.Recent);
    }

    [Fact]
    public void After_death_nothing_falls_and_the_weather_stays()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Set(h, Health, 0);
        h.RunFor(2);
        // Set after death to a value that could still fall, so that an unchanged 50 proves the
        // ticking has stopped.
        Set(h, Water, 50);
        h.RunFor(2000); // past two weather rolls and many hunger ticks: no draw is taken
        Assert.Equal(50, h.Value(Water + "/Slider"));
        Assert.Equal(state.Clear, state.weather);
    }

    /// <summary>
    /// The days lie near the edges of the bands: 29 is still E and 30 already c, 60 is b, 119 still
    /// a and 121 s. The difficulty only adds a last line and does not shift the band, as 45 days on
    /// Easy rate c like 30 on Original.
    /// </summary>
    [Theory]
    [InlineData(29, "天，系统给你的幸存者评分为：E级，嗯...再接再厉吧。", runRecord.Original)]
    [InlineData(30, "天，系统给你的幸存者评分为：c级，看样子你还不够严谨。", runRecord.Original)]
    [InlineData(45, "天，系统给你的幸存者评分为：c级，看样子你还不够严谨。", runRecord.Easy)]
    [InlineData(60, "天，系统给你的幸存者评分为：b级，你已经超过大部分人了。", runRecord.Original)]
    [InlineData(119, "天，系统给你的幸存者评分为：a级，你差一点就能登顶了。", runRecord.Original)]
    [InlineData(121, "天，系统给你的幸存者评分为：s级，你是真正的末日战神!", runRecord.Easy)]
    public void The_rating_follows_the_days_survived_and_says_the_difficulty(int day, string band, string difficulty)
    {
        using var h = GameHarness.MainScreen(ClearSky());
        // Written straight into the clock, as the rating takes its day count from there at the
        // moment of death.
        roleInfo.roleInfoDetails[0].Day = day;
        runRecord.Current.Difficulty = difficulty;
        Set(h, Life, 0);
        h.RunFor(1);
        Assert.Equal("很遗憾你已经阵亡了,你总共存活了" + day + band + "\n难度：" + difficulty, h.Text("gameOver/Panel/detail"));
    }

    /// <summary>
    /// In 24 s at 1 health per 6 s the loss is 4, hence 96. The sixth row starts the siege, and
    /// whereabouts 0 means at home.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 100f, false)]  // five rows: neither warning nor damage
    [InlineData(6, 0, 96f, true)]    // besieged at home: 1 health per 6 s and a warning every 80 s
    [InlineData(6, 1, 100f, false)]  // besieged while outside: nothing
    public void A_besieged_house_hurts_only_inside(int rows, int whereabouts, float healthAfter24s, bool warned)
    {
        using var h = GameHarness.MainScreen(ClearSky());
        // Tops the list up with bare nodes: the siege goes by the number of children, not by what
        // they are.
        var list = h.Node(MapList);
        while (list.ChildCount < rows) list.AddChild(new Node("monster" + list.ChildCount));
        state.inHome = whereabouts;
        h.RunFor(24);
        Assert.Equal(healthAfter24s, h.Value(Health + "/Slider"));
        h.Engine.Audio.Played.Clear();
        // Brings the total to 24 + 56 = 80 s, when the warning is due. Sounds were cleared at 24
        // s, so both must come from this stretch.
        h.RunFor(56);
        Assert.Equal(warned, h.Engine.Audio.Played.Contains("guaiwuZaMen"));
        Assert.Equal(warned, h.Engine.Audio.Played.Contains("guaiwuJiao"));
        // Without a warning there is no hint node, and the lookup gives null, which is what the
        // calm cases expect.
        Assert.Equal(warned ? state.BesiegedHint : null, h.Node("hint").Children.LastOrDefault()?.GetText());
    }

    /// <summary>
    /// Any whereabouts tried here other than 0 counts as outside and loses 4 health in 20 s, or 1
    /// per 5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 96f)]
    [InlineData(3, 96f)]
    [InlineData(5, 96f)]
    public void Rain_hurts_only_outside(int whereabouts, float healthAfter20s)
    {
        using var h = GameHarness.MainScreen(Rainy());
        state.inHome = whereabouts;
        h.RunFor(20);
        Assert.Equal(healthAfter20s, h.Value(Health + "/Slider"));
    }

    [Fact]
    public void The_weather_is_rolled_at_once_and_every_960_seconds()
    {
        // The two rolls sit on either side of the limit: 6 is clear, 5 is rain.
        using var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, 6, 5));
        h.Engine.Frame();
        Assert.Equal("晴", state.weather);
        Set(h, Hunger, 150); // keep the survivor alive: nothing else here draws the weather dice
        randomGW._randomGw!.Cancel(nameof(randomGW.createGuaiWu)); // and no siege wears the health down
        // One frame and 959 s stop just short of the second roll; the second after that crosses
        // it.
        h.RunFor(959);
        Assert.Equal("晴", state.weather);
        h.RunFor(1);
        Assert.Equal("雨", state.weather);
    }

    [Fact]
    public void Deducting_clamps_at_zero_and_refreshes_the_label()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        // No frame runs between the calls and the checks, so deducting must update slider and
        // label itself: 150 - 7 = 143, and 100 - 200 stops at 0.
        state.deductHunger(7);
        state.deductWater(200);
        Assert.Equal("143", h.Text(Hunger + "/value"));
        Assert.Equal("0", h.Text(Water + "/value"));
        Assert.Equal(0, h.Value(Water + "/Slider"));
    }

    [Fact]
    public void The_game_over_button_fades_out_and_starts_afresh()
    {
        using var h = GameHarness.MainScreen(ClearSky());
        Set(h, Life, 0);
        h.RunFor(1);
        // A value other than 0, so that the 0 at the end shows that starting afresh resets it.
        state.inHome = 4;
        h.Press("gameOver/Panel/over");
        Assert.Contains("newDay", h.Engine.Audio.Played);
        // Steps through the fade counted from the press: no label at 5 s, label but still the main
        // screen at 7 s, first screen by 10.2 s.
        h.RunFor(5);
        Assert.False(h.Node("backgroun/label").ShownSelf);
        h.RunFor(2);
        Assert.True(h.Node("backgroun/label").ShownSelf);
        Assert.Equal(Grayburg.screens.GameScreens.Main, h.Engine.Scene);
        h.RunFor(3.2);
        Assert.Equal(Grayburg.screens.GameScreens.First, h.Engine.Scene);
        Assert.Equal(0, state.inHome);
    }
}
