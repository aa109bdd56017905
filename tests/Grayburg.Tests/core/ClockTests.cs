/*
 * Checks the game clock on a running main screen: how hours add up to days, how the boss countdown
 * follows, and what the information dialog shows of it. StartMain gives a test its harness with
 * one frame already run; the test then writes Clock or a gauge, lets game time pass and reads back
 * fields, nodes and labels. The clock is reached through static state, so the harness is started
 * before Clock is touched.
 */
using Grayburg.core;
using Xunit;

namespace Grayburg.Tests.core;

public class ClockTests
{
    const string Advance = "dialog/roleInfoDialog/advance/";

    static GameHarness StartMain()
    {
        var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        return h;
    }

    /// <summary>
    /// Looked up anew on each use, so a test reads and writes the entry the running game holds at
    /// that moment.
    /// </summary>
    static roleInfo.roleInfoDetail Clock => roleInfo.roleInfoDetails[0];

    /// <summary>
    /// Destroyed hints are left out, so the count is of those on screen now, not of those given
    /// since the start.
    /// </summary>
    static int NewDayHints(GameHarness h) =>
        h.Node("hint").Children.Count(c => !c.IsDestroyed && c.GetText() == roleInfo.NewDayHint);

    /// <summary>
    /// An hour lasts 40 seconds: from 7 to midnight is 17 hours, and 17 x 40 = 680. One second
    /// earlier the clock still reads 23 on day 0.
    /// </summary>
    [Fact]
    public void A_new_game_shows_seven_o_clock_of_day_zero_and_the_first_day_ends_after_680_seconds()
    {
        using var h = StartMain();
        Assert.Equal("当前时间：7点整", h.Text(Advance + "time"));
        Assert.Equal("存活天数：0天", h.Text(Advance + "day"));
        Assert.Equal("距离boss来临：30天", h.Text(Advance + "boss"));
        Assert.Equal("当天气候：晴", h.Text(Advance + "weather"));
        Assert.Equal("安全屋附近怪物：0", h.Text(Advance + "zombieNum"));

        Gauge.Set(h.Node("state/hunger"), 150);
        h.RunFor(679);
        Assert.Equal((23, 0), (Clock.Time, Clock.Day));
        Assert.False(h.Node("scene/home/radio/hint").ShownSelf);
        h.RunFor(1);
        Assert.Equal((0, 1, 29), (Clock.Time, Clock.Day, Clock.BossDay));
        Assert.Equal(1, NewDayHints(h));
        Assert.True(h.Node("scene/home/radio/hint").ShownSelf);
        h.RunFor(1);
        Assert.Equal("存活天数：1天", h.Text(Advance + "day"));
    }

    /// <summary>
    /// Only an hour above 24 rolls over at the next second. Exactly 24 stays through 38 seconds,
    /// then the hour tick at 40 makes it 25, which becomes hour 1 of day 1.
    /// </summary>
    [Fact]
    public void An_hour_set_to_24_waits_for_the_next_hour_tick()
    {
        using var h = StartMain();
        Clock.Time = 24;
        h.RunFor(38);
        Assert.Equal((24, 0), (Clock.Time, Clock.Day));
        h.RunFor(2);
        Assert.Equal((1, 1), (Clock.Time, Clock.Day));
    }

    [Fact]
    public void Eight_hours_of_sleep_at_twenty_roll_into_the_next_day_within_a_second_once()
    {
        using var h = StartMain();
        Clock.Time = 28;
        h.RunFor(1);
        Assert.Equal((4, 1), (Clock.Time, Clock.Day));
        Assert.Equal(1, NewDayHints(h));
    }

    /// <summary>
    /// One day is taken off each second: 50 becomes 26, then 2, with the day going to 1 and 2. The
    /// countdown starts at 0 and must not turn negative on either roll.
    /// </summary>
    [Fact]
    public void A_clock_pushed_far_ahead_rolls_one_day_a_second_and_the_boss_countdown_stays_at_zero()
    {
        using var h = StartMain();
        state.inHome = 1; // out on the map: a boss that is due waits for the survivor to come home
        Clock.BossDay = 0;
        Clock.Time = 50;
        h.RunFor(1);
        Assert.Equal((26, 1), (Clock.Time, Clock.Day));
        h.RunFor(1);
        Assert.Equal((2, 2, 0), (Clock.Time, Clock.Day, Clock.BossDay));
    }

    /// <summary>
    /// Hour 25 forces one day change within the second. The countdown falls by one, 2 to 1 and 1 to
    /// 0, and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Each_new_day_brings_the_boss_a_day_closer_until_it_is_due(int daysBefore, int daysAfter)
    {
        using var h = StartMain();
        state.inHome = 1; // out on the map: a boss that is due waits for the survivor to come home
        Clock.BossDay = daysBefore;
        Clock.Time = 25;
        h.RunFor(1);
        Assert.Equal((1, 1, daysAfter), (Clock.Time, Clock.Day, Clock.BossDay));
        Assert.Equal($"距离boss来临：{daysAfter}天", h.Text(Advance + "boss"));
    }

    /// <summary>
    /// Day 36 is tried first to show that the nest is tied to day 37 itself and not to the day
    /// having been changed.
    /// </summary>
    [Fact]
    public void The_nest_appears_on_day_37_and_unlocks_the_last_rule_page()
    {
        using var h = StartMain();
        var nest = h.Node("scene/map/Scroll View/Viewport/Content/guaiwu");
        var next = h.Node("plot/container/rule/10/next");
        Clock.Day = 36;
        h.RunFor(2);
        Assert.False(nest.ShownSelf);
        Assert.False(next.Interactable);
        Clock.Day = 37;
        h.RunFor(1);
        Assert.True(nest.ShownSelf);
        Assert.True(next.Interactable);
        Assert.Equal("下一页", next.Child(0).GetText());
    }

    /// <summary>
    /// The middle two cases sit on either side of the limit: 49.5 is still the worse condition, 50
    /// already the good one.
    /// </summary>
    [Theory]
    [InlineData(15f, "身体情况：苟延灰堡")]
    [InlineData(49.5f, "身体情况：糟糕")]
    [InlineData(50f, "身体情况：良好")]
    public void The_body_condition_follows_life(float life, string text)
    {
        using var h = StartMain();
        Gauge.Set(h.Node("state/live"), life);
        h.RunFor(1);
        Assert.Equal(text, h.Text(Advance + "body"));
    }

    [Fact]
    public void The_information_tab_shows_the_dialog_in_bold_and_hides_the_views()
    {
        using var h = StartMain();
        Assert.True(h.Node("scene/home").ShownSelf);
        h.Press("tab/roleInfo");
        Assert.True(h.Node("dialog/roleInfoDialog").IsShown);
        Assert.False(h.Node("scene/home").ShownSelf);
        Assert.True(h.Node("tab/roleInfo").Child(0).Text!.Bold);
        Assert.False(h.Node("tab/goods").Child(0).Text!.Bold);
        Assert.Contains("click", h.Engine.Audio.Played);

        h.Press("dialog/roleInfoDialog/close");
        Assert.False(h.Node("dialog/roleInfoDialog").ShownSelf);
        Assert.True(h.Node("scene/home").ShownSelf);
    }
}
