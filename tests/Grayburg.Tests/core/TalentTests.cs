/*
 * Checks how choosing a talent shapes the survivor, both through the talent screen and on the
 * player data alone. The screen test follows the choice from the stored stats through the fade to
 * the role dialog of the main screen; the others call soldier and Talents.Apply directly.
 */
using Grayburg.core;
using Grayburg.screens;
using Xunit;

namespace Grayburg.Tests.core;

public class TalentTests
{
    /// <summary>
    /// The stats start from 6, 0 and 2, and each card changes one: strength to 12, agility to 12 or
    /// armour to 3.
    /// </summary>
    [Theory]
    [InlineData("消防员", 12f, 0f, 2f, "天赋: 永久提升基础力量50%。")]
    [InlineData("退伍军人", 6f, 0f, 12f, "天赋: 每次击杀都可以提升一点敏捷,上限60。")]
    [InlineData("拾荒者", 6f, 3f, 2f, "天赋: 永久提升基础护甲50%")]
    public void Choosing_a_card_makes_the_survivor_and_fades_into_the_main_screen(
        string talent, float liliang, float hujia, float minjie, string detail)
    {
        using var h = GameHarness.TalentScreen();
        h.Press(talent + "/choose");

        var survivor = Assert.Single(player.playerDataList);
        Assert.Equal((talent, liliang, hujia, minjie, 1f), (survivor.Talent, survivor.Liliang, survivor.Hujia, survivor.Minjie, survivor.Yunqi));
        Assert.Equal(detail, survivor.TalentDetail);
        Assert.Contains("talent", h.Engine.Audio.Played);
        Assert.True(h.Node("background").ShownSelf);

        h.RunFor(1);
        // After the press the label is still hidden at 1 s, shown at 2.5 s on the same screen, and
        // by 6.5 s the main screen is loaded.
        Assert.False(h.Node("background/label").ShownSelf);
        h.RunFor(1.5);
        Assert.True(h.Node("background/label").ShownSelf);
        Assert.Equal(GameScreens.TalentChoice, h.Engine.Scene);
        h.RunFor(4);
        Assert.Equal(GameScreens.Main, h.Engine.Scene);

        // Gives the new screen time to fill the role dialog before its texts are read.
        h.RunFor(1);
        Assert.Equal(talent, h.Text("dialog/roleInfoDialog/basicInfo/player_name"));
        Assert.Equal("力量: " + liliang, h.Text("dialog/roleInfoDialog/basicInfo/liliang"));
        Assert.Equal("运气: 1%", h.Text("dialog/roleInfoDialog/basicInfo/yunqi"));
        Assert.Equal(detail, h.Text("dialog/roleInfoDialog/basicInfo/talent"));
    }

    /// <summary>
    /// The limit is tested before the gain, so 59 becomes 69, while 60 and above stay as they are.
    /// </summary>
    [Theory]
    [InlineData(59f, 69f)]
    [InlineData(52f, 62f)]
    [InlineData(60f, 60f)]
    [InlineData(75f, 75f)]
    public void A_veteran_kill_adds_ten_agility_below_sixty(float before, float after)
    {
        var survivor = new player.playerData { Minjie = before };
        survivor.soldier();
        Assert.Equal(after, survivor.Minjie);
    }

    [Fact]
    public void A_title_matching_no_talent_keeps_the_defaults()
    {
        var survivor = new player.playerData();
        // The unknown title is stored as it is, the stats keep their defaults and the detail stays
        // null.
        Talents.Apply(survivor, "厨师");
        Assert.Equal(("厨师", 6f, 0f, 2f, (string?)null), (survivor.Talent, survivor.Liliang, survivor.Hujia, survivor.Minjie, survivor.TalentDetail));
    }
}
