/*
 * Exercises the radio dialog on a scripted main screen: which channels are listed, which can be
 * tuned and which message shows on which day. A test starts the screen with StartMain, moves the
 * shared clock, then opens and tunes the radio through Tune, which returns the one visible
 * message. LiveUntil passes a midnight, on which the rescue broadcast depends, while writing
 * Clock.Day directly changes the day without one. Broadcasts, serum sign and clock sit in static
 * state of the game, so the tests read them there as well as from the nodes.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class RadioTests
{
    const string Radio = "scene/home/radio", Marker = Radio + "/hint";
    const string Menu = "dialog/radioDialog/table/detail/menu/Scroll View/Viewport/Content";
    const string Messages = "dialog/radioDialog/table/detail/msg";
    const string Noise = "<...嘈杂的电流声...>";
    /// <summary>
    /// Positions in the channel menu, top to bottom. Stranger also indexes radioData.radioDetails,
    /// so the menu and that list must keep the same order.
    /// </summary>
    const int Stranger = 0, Rescue = 1, Neighbour = 2;

    /// <summary>A clear first day, with only the given serum draws of the rescue group foreseen.</summary>
    static GameHarness StartMain(params int[] serumDraws) => StartMain([9], serumDraws);

    /// <summary>
    /// Both dice streams are scripted before the first frame, because the weather is rolled as soon
    /// as the screen runs. The shorter overload supplies a single weather roll of 9, which means
    /// clear.
    /// </summary>
    static GameHarness StartMain(int[] weather, int[] serumDraws)
    {
        var h = GameHarness.MainScreen(new(DiceStream.Weather, weather), new(DiceStream.Radio, serumDraws));
        h.Engine.Frame();
        return h;
    }

    /// <summary>
    /// Looked up on each use, so it is whatever entry stands first at that moment, also after the
    /// main screen has been loaded again.
    /// </summary>
    static roleInfo.roleInfoDetail Clock => roleInfo.roleInfoDetails[0];

    /// <summary>Lets the clock roll into the given day, as it does at midnight.</summary>
    static void LiveUntil(GameHarness h, int day)
    {
        // Puts the clock on the eve, past the last hour, so that one second of running rolls it
        // over. For day 38 it is set to day 37, hour 25. Days in between are jumped over and only
        // this one midnight is lived, which matters when counting serum draws. The closing
        // assertion shows that the clock advanced by exactly one day.
        Clock.Day = day - 1;
        Clock.Time = 25;
        h.RunFor(1);
        Assert.Equal(day, Clock.Day);
    }

    /// <summary>
    /// Destroyed nodes are left out so that one still present among the children cannot upset a
    /// count or shift a row's position.
    /// </summary>
    static Node[] Rows(GameHarness h) => h.Node(Menu).Children.Where(r => !r.IsDestroyed).ToArray();
    static Node[] Items(GameHarness h) => h.Node(Messages).Children.Where(m => !m.IsDestroyed).ToArray();
    /// <summary>
    /// The messages of the channels exist side by side as nodes, and tuning only changes which one
    /// is shown. ShownSelf therefore picks out the tuned text, while Items counts them all.
    /// </summary>
    static string[] Shown(GameHarness h) => Items(h).Where(m => m.ShownSelf).Select(m => m.GetText()).ToArray();

    /// <summary>Opens the radio and tunes a channel row, as the player does.</summary>
    static string Tune(GameHarness h, int row)
    {
        // Opens the dialog only when it is closed, so a test can tune several channels in a row.
        if (!h.Node("dialog/radioDialog").ShownSelf) h.Press(Radio);
        var button = Rows(h)[row];
        Assert.True(button.Interactable, $"channel {row} cannot be tuned");
        // Clicks the node itself, as a row is chosen by position and not by path. The assertion
        // before it makes a locked channel fail with its row number.
        h.Engine.Click(button);
        h.Engine.Frame();
        // The tuned channel, and it alone, is marked.
        Assert.Equal([button], Rows(h).Where(r => r.Find("mark").ShownSelf));
        // Fails when no message or more than one is visible, so each caller also checks that the
        // previous message was hidden.
        return Assert.Single(Shown(h));
    }

    [Fact]
    public void The_first_day_opens_on_the_stranger_announcing_the_group_and_lists_three_channels()
    {
        using var h = StartMain();
        // Forgets the sounds of starting up, since the list is compared whole and must hold just
        // the one of opening the radio.
        h.Engine.Audio.Played.Clear();
        h.Press(Radio);

        Assert.True(h.Node("dialog/radioDialog").IsShown);
        Assert.Equal(new[] { "radio" }, h.Engine.Audio.Played);
        Assert.Equal(new[] { "频道: 61.68.0.2\n（鸽子先生）", "频道: 92.68.0.1\n（幸存者救援组）", "频道: 11.0.0.1\n（艾米丽）" },
            Rows(h).Select(r => r.Child(0).GetText()));
        var stranger = Assert.Single(Shown(h)).Split('\n');
        Assert.Equal(2, stranger.Length);
        Assert.Contains("灰堡", stranger[0]);
        Assert.Contains("群", stranger[0]);
        Assert.Equal("<因游戏是我独立开发,所以游戏初期会存在许多Bug问题待修复,请各位玩家谅解。>", stranger[1]);
        Assert.Equal("<请广大市民紧闭门窗,减少外出活动...>\n< 哔...哔哔..嘈杂的电流声...>", Tune(h, Rescue));

        h.Press("dialog/radioDialog/close");
        Assert.False(h.Node("dialog/radioDialog").ShownSelf);
    }

    /// <summary>
    /// The number announced is the drop day less the current day: day 3 gives 7 - 3 = 4, day 36
    /// gives 37 - 36 = 1, and day 61 gives 6, counting towards day 67. Days 8, 75 and 98 lie
    /// outside a countdown and carry only noise.
    /// </summary>
    [Theory]
    [InlineData(1, "<救灾物资已经开始准备发往各个市区,请大家平复心情,相信政府。>\n<接下来请收听《针对x市突发病毒事件的具体内容报告》>\n< ‘枯燥乏味的内容从电台传来...’ >")]
    [InlineData(3, "<应急物资已开始投往本市,预计4后送达。>")]
    [InlineData(6, "<应急物资已开始投往本市,预计1后送达。>")]
    [InlineData(8, Noise)]
    [InlineData(31, "<新研发的蓝图已开始投往本市,预计6后送达。>")]
    [InlineData(36, "<新研发的蓝图已开始投往本市,预计1后送达。>")]
    [InlineData(61, "<新研发的蓝图已开始投往本市,预计6后送达。>")]
    [InlineData(75, Noise)]
    [InlineData(96, "<新研发的蓝图已开始投往本市,预计1后送达。>")]
    [InlineData(98, Noise)]
    public void The_rescue_group_counts_down_to_its_drops(int day, string broadcast)
    {
        using var h = StartMain();
        LiveUntil(h, day);
        // Midnight raises the marker on the radio, and it must be gone once the radio has been
        // opened and tuned.
        Assert.True(h.Node(Marker).ShownSelf);
        Assert.Equal(broadcast, Tune(h, Rescue));
        Assert.False(h.Node(Marker).ShownSelf);
    }

    [Fact]
    public void Day_two_tells_of_blueprints_by_drone()
    {
        using var h = StartMain();
        LiveUntil(h, 2);
        var lines = Tune(h, Rescue).Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("<因考虑到感染体逐渐具备出思考能力", lines[0]);
        Assert.Equal("<...一阵嘈杂的电流声...>", lines[2]);
    }

    [Theory]
    [InlineData(7, "<应急物资已开始投往本市,预计1后送达。>")]
    [InlineData(37, "<新研发的蓝图已开始投往本市,预计1后送达。>")]
    [InlineData(97, "<新研发的蓝图已开始投往本市,预计1后送达。>")]
    public void On_the_day_of_a_drop_yesterdays_broadcast_stays(int day, string broadcast)
    {
        using var h = StartMain();
        // The eve has to be lived first, because its broadcast is the one expected to stay. Day 7
        // thus still says one day, as written on day 6.
        LiveUntil(h, day - 1);
        LiveUntil(h, day);
        Assert.Equal(broadcast, Tune(h, Rescue));
    }

    /// <summary>
    /// The first draw decides whether a serum is tried: 4 ends it there, 5 and 9 take three more
    /// draws. In these cases a serum comes when the nth of the three equals n, the later match
    /// winning: 1, 2, 1 matches in first and second place and gives serum 2, while 3, 3, 2 matches
    /// nowhere and leaves noise and sign 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, Noise, 0)]
    [InlineData(new[] { 5, 1, 1, 1 }, "<幸存者早上好,我们已为你提供了[力量增幅剂]已投入本市,请前往城镇领取。>", 1)]
    [InlineData(new[] { 9, 1, 2, 1 }, "<幸存者早上好,我们已为你提供了[抗体增幅剂]已投入本市,请前往城镇领取。>", 2)]
    [InlineData(new[] { 9, 2, 1, 3 }, "<幸存者早上好,我们已为你提供了[敏捷增幅剂]已投入本市,请前往城镇领取。>", 3)]
    [InlineData(new[] { 9, 3, 3, 2 }, Noise, 0)]
    public void Between_days_37_and_60_the_rescue_group_may_drop_a_serum(int[] draws, string broadcast, int serum)
    {
        using var h = StartMain(draws);
        LiveUntil(h, 38);
        Assert.Equal(broadcast, Tune(h, Rescue));
        Assert.Equal(serum, roleInfo.serumSign);
    }

    [Fact]
    public void A_day_without_a_serum_keeps_the_one_announced_before()
    {
        // Each midnight uses up four draws. The first four announce serum 2, the next four match
        // nothing, so the broadcast turns to noise while the sign stays at 2.
        using var h = StartMain(9, 2, 2, 2, /* next day */ 9, 2, 1, 2);
        LiveUntil(h, 40);
        LiveUntil(h, 41);
        Assert.Equal(Noise, Tune(h, Rescue));
        Assert.Equal(2, roleInfo.serumSign);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(30, true, false)]
    [InlineData(31, false, true)]
    [InlineData(45, false, true)]
    [InlineData(60, true, false)]
    [InlineData(75, false, false)]
    [InlineData(90, true, false)]
    public void The_stranger_and_the_neighbour_come_through_in_their_own_periods(int day, bool stranger, bool neighbour)
    {
        using var h = StartMain();
        // Sets the day without a midnight, which is enough here because the rows are judged
        // against the clock when the radio opens. Days 30 and 31 stand on either side of the
        // change from stranger to neighbour.
        Clock.Day = day;
        h.Press(Radio);
        var rows = Rows(h);
        Assert.Equal((stranger, true, neighbour), (rows[Stranger].Interactable, rows[Rescue].Interactable, rows[Neighbour].Interactable));
        // Whatever can be tuned, the stranger's message is the one showing first.
        Assert.Equal(radioData.radioDetails[Stranger].RadioMsg, Assert.Single(Shown(h)));
    }

    [Fact]
    public void Tuning_the_neighbour_shows_her_message_alone()
    {
        using var h = StartMain();
        Clock.Day = 45;
        Assert.Equal("艾米丽每日信息", Tune(h, Neighbour));
        // Still the opening broadcast although the clock says day 45, as no midnight has passed to
        // replace it.
        Assert.Equal("<请广大市民紧闭门窗,减少外出活动...>\n< 哔...哔哔..嘈杂的电流声...>", Tune(h, Rescue));
    }

    [Fact]
    public void The_radio_keeps_three_channels_when_opened_again_and_when_the_main_screen_is_entered_again()
    {
        using var h = StartMain([9, 9], []); // the second main screen rolls its weather too
        h.Press(Radio);
        h.Press("dialog/radioDialog/close");
        h.Press(Radio);
        // Opening the dialog a second time must not append a second set of rows or messages.
        Assert.Equal(3, Rows(h).Length);
        Assert.Equal(3, Items(h).Length);

        // Moves the broadcast on to day 3 first, so that finding the first day's text after the
        // reload proves a reset.
        LiveUntil(h, 3);
        h.Engine.LoadScene(GameScreens.Main);
        h.Engine.Frame();
        h.Press(Radio);
        Assert.Equal(3, Rows(h).Length);
        // The list is static and outlives the scene, so entering the main screen again must leave
        // three entries, not six.
        Assert.Equal(3, radioData.radioDetails.Count);
        // A fresh main screen starts on the first day's broadcasts until its next midnight.
        Assert.Equal("<请广大市民紧闭门窗,减少外出活动...>\n< 哔...哔哔..嘈杂的电流声...>", Tune(h, Rescue));
    }
}
