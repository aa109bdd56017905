/*
 * Tests putting equipment on and taking it off through the item panel on the main screen. Each
 * test opens the main screen, swaps in a survivor with a known talent, adds items to the backpack,
 * shows one and presses Install, which equips or takes off depending on the item's state. Results
 * are then read from the survivor's stats, the backpack list and the screen. The player list and
 * backpack are static state, so a test sets them up before pressing anything.
 */
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class EquipTests
{
    const string Basic = "dialog/roleInfoDialog/basicInfo/";

    /// <summary>
    /// The returned object is the one in the player list, so a test reads the stats that the screen
    /// has just changed.
    /// </summary>
    static player.playerData Survivor(string talent)
    {
        var survivor = new player.playerData();
        Talents.Apply(survivor, talent);
        player.playerDataList = [survivor];
        return survivor;
    }

    static string[] Attributes(GameHarness h)
    {
        h.RunFor(1); // the information dialog is refreshed every second
        return new[] { "liliang", "hujia", "minjie", "yunqi" }.Select(n => h.Text(Basic + n)).ToArray();
    }

    /// <summary>
    /// The talent multiplies one stat by 1.5 and drops the fraction: the firefighter's 5 strength
    /// gives 7 (7.5), so 12 becomes 19; the scavenger's 15 armour gives 22 (22.5), so 3 becomes 25.
    /// </summary>
    [Theory]
    [InlineData(Talents.Firefighter, 20, 0, 12, 42, 0, "力量 +30")]   // strength half as much again: +30
    [InlineData(Talents.Firefighter, 5, 15, 12, 19, 15, "力量 +7，护甲 +15")]  // +7; armour as it is
    [InlineData(Talents.Scavenger, 2, 15, 6, 8, 25, "力量 +2，护甲 +22")]      // a helmet: armour +22, strength +2
    [InlineData(Talents.Scavenger, 20, 0, 6, 26, 3, "力量 +20")]
    [InlineData(Talents.Veteran, 20, 15, 6, 26, 15, "力量 +20，护甲 +15")]
    public void Equipping_gives_the_bonuses_with_the_talent_and_taking_off_takes_them_back(
        string talent, int liliang, int hujia, float before, float strength, float armour, string gains)
    {
        using var h = GameHarness.MainScreen();
        var survivor = Survivor(talent);
        var (baseArmour, baseAgility) = (survivor.Hujia, survivor.Minjie);
        Backpack.Add(Item("装备", Equipment, slot: 2, liliang: liliang, hujia: hujia, minjie: 5, yunqi: 3), 1);
        Show(h, 0);
        // Cleared after the item is shown, so the exact list checked below holds only what the
        // press played.
        h.Engine.Audio.Played.Clear();

        h.Press(Install);

        Assert.Equal((strength, armour), (survivor.Liliang, survivor.Hujia));
        Assert.Equal("卸下", ActionLabel(h));
        Assert.Equal(Palette.Find("equipped"), Rows(h)[0].Image!.Colour);
        Assert.Equal(new[] { "install" }, h.Engine.Audio.Played);
        Assert.Equal(1, goodsList[0].ItemFit1);
        Assert.Equal(["已装备装备，" + gains + "，敏捷 +5，运气 +3。"], Hints(h));
        Assert.Equal(
            new[] { "力量: " + strength, "护甲: " + armour, "敏捷: " + (baseAgility + 5), "运气: 4%" },
            Attributes(h));

        h.Press(Install);
        Assert.Equal(["已卸下装备。"], Hints(h));

        Assert.Equal((before, baseArmour, baseAgility, 1f), (survivor.Liliang, survivor.Hujia, survivor.Minjie, survivor.Yunqi));
        Assert.Equal("装备", ActionLabel(h));
        Assert.Equal(Palette.Find("panel"), Rows(h)[0].Image!.Colour);
        Assert.Equal(0, goodsList[0].ItemFit1);
        Assert.True(h.Node(Panel).ShownSelf);
    }

    [Fact]
    public void Taking_off_gives_back_exactly_what_was_given_though_the_talent_changed_since()
    {
        using var h = GameHarness.MainScreen();
        var survivor = Survivor(Talents.Firefighter);
        Backpack.Add(Item("劣质棒球棍", Equipment, slot: 1, liliang: 20), 1);
        Show(h, 0);
        h.Press(Install);
        Assert.Equal(42, survivor.Liliang);

        // Only the talent changes, not the stats. Recomputing the bonus now would take off 20 and
        // leave 22; the 30 that was given must come off to reach 12.
        survivor.Talent = Talents.Veteran;
        h.Press(Install);

        Assert.Equal(12, survivor.Liliang);
    }

    [Fact]
    public void A_second_item_for_a_worn_slot_is_refused_with_the_worn_one_named()
    {
        using var h = GameHarness.MainScreen();
        var survivor = Survivor(Talents.Veteran);
        Backpack.Add(Item("防风帽", Equipment, slot: 2, hujia: 5), 1);
        Backpack.Add(Item("防爆头盔", Equipment, slot: 2, liliang: 2, hujia: 15), 1);
        Show(h, 0);
        h.Press(Install);
        Assert.Equal(2, goodsFunction.goodsTempDetails.Count); // the blank record and the head's
        Show(h, 1);
        h.Engine.Audio.Played.Clear();

        h.Press(Install);
        h.Engine.Frame();

        Assert.Equal(new[] { "你已有装备的物品:防风帽" }, Hints(h));
        Assert.DoesNotContain("install", h.Engine.Audio.Played);
        // Armour 5 and strength 6 are the first hat's bonus alone; the helmet would have made them
        // 20 and 8.
        Assert.Equal((0, 5f, 6f), (goodsList[1].ItemFit1, survivor.Hujia, survivor.Liliang));
        Assert.Equal("装备", ActionLabel(h));
        Assert.Equal(Palette.Find("panel"), Rows(h)[1].Image!.Colour);
        Assert.Equal(2, goodsFunction.goodsTempDetails.Count);
    }
}
