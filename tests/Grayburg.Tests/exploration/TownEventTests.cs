/*
 * Plays the timed events of a town visit on a scripted game: rescue drops, announced serums and
 * chance finds. Each test sets the day, counters or dice first, then lets the harness clock run,
 * since the hand-overs come from timers and not from a press. Results are read from the shared
 * goodsList and from the dialogs.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.exploration.Town;

namespace Grayburg.Tests.exploration;

public class TownEventTests
{
    /// <summary>
    /// Labels in list order, such as 螺丝刀x1, so comparisons also pin the order in which goods
    /// arrive.
    /// </summary>
    static string[] Backpack() => goodsList.Select(RowLabel).ToArray();

    /// <summary>
    /// SupplyNum holds the number of the latest drop handed over, and the day decides which one is
    /// due. On day 40 drop 2 is due: a count of 0 gives its 6 records and becomes 2, while a count
    /// of 2 gives nothing.
    /// </summary>
    [Theory]
    // the day, the drop handed over before, what the first second in town hands over
    [InlineData(6, 0, 0, 0)]
    [InlineData(7, 0, 8, 1)]
    [InlineData(36, 0, 8, 1)]
    [InlineData(40, 0, 6, 2)]  // drop 1 was never collected: it is skipped
    [InlineData(40, 2, 0, 2)]
    [InlineData(70, 1, 6, 3)]
    [InlineData(100, 3, 0, 3)] // there is no fourth drop
    public void The_rescue_drops_are_handed_over_on_the_first_second_in_town_within_their_days(int day, int before, int records, int after)
    {
        using var h = OnTheMap();
        // Day and count must be set before the trip, because the hand-over has already happened
        // when IntoTown returns.
        Today.Day = day;
        Today.SupplyNum = before;
        IntoTown(h);
        Assert.Equal(records, goodsList.Count);
        Assert.Equal(after, Today.SupplyNum);
        Assert.Equal(records > 0, h.Node(TownPaths.SupplyDialog).IsShown);
        if (records > 0) Assert.Equal(string.Join("\n", goodsList.Select(i => i.ItemName + " x1")), h.Text(TownPaths.SupplyList));

        h.RunFor(5); // staying in town hands over nothing more
        Assert.Equal(records, goodsList.Count);
    }

    [Fact]
    public void The_first_drop_brings_two_tools_with_identifiers_of_their_own_and_six_blueprints()
    {
        using var h = OnTheMap();
        Today.Day = 7;
        IntoTown(h);
        Assert.Equal(["螺丝刀x1", "缝纫工具x1", "加厚衣服蓝图x1", "加厚裤子蓝图x1", "布鞋蓝图x1", "防风帽蓝图x1", "破旧的砍刀蓝图x1", "劣质棒球棍蓝图x1"], Backpack());
        Assert.All(goodsList.Take(2), t => Assert.False(string.IsNullOrEmpty(t.ItemUUID)));
        // Blueprints carry no details, unlike the tools, which are told apart by their
        // identifiers.
        Assert.All(goodsList.Skip(2), b => Assert.Equal((Blueprint, 0), (b.ItemType, b.goodsItemDetails.Count)));
        h.Press(TownPaths.SupplyDialog + "/table/close");
        Assert.False(h.Node(TownPaths.SupplyDialog).IsShown);
    }

    [Fact]
    public void An_announced_serum_is_handed_over_at_the_next_second_in_town_and_stacks()
    {
        using var h = OnTheMap();
        // One is already carried, so the hand-over must raise this record to x2 and not add a
        // second row.
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "力量增幅剂", ItemType = Food, ItemBodyParts = TimedBooster }, 1);
        roleInfo.serumSign = 1;
        h.RunFor(3);
        Assert.Equal(1, roleInfo.serumSign); // away from town nothing comes
        IntoTown(h);
        Assert.Equal(["力量增幅剂x2"], Backpack());
        // Back to zero, so the same serum is not handed over again.
        Assert.Equal(0, roleInfo.serumSign);
        Assert.Equal("力量增幅剂 x1", h.Text(TownPaths.SupplyList));
    }

    /// <summary>
    /// A first roll of 10 brings an event and 9 does not. The fourth row differs from the medical
    /// one in its last roll alone, 0 for 2, and that leaves nothing to give, so no dialog opens.
    /// </summary>
    [Theory]
    // the town dice: the one-in-ten, then the picks over the table; what the backpack holds after
    [InlineData(new[] { 10, 0 }, "罐头物资箱", new[] { "金枪鱼罐头x3", "豌豆罐头x3" })]
    [InlineData(new[] { 10, 2, 1 }, "武器集装箱", new[] { "消防斧x1" })]
    [InlineData(new[] { 10, 1, 0, 2 }, "医疗箱", new[] { "高级医用绷带x5", "医用消毒液x2" })]
    [InlineData(new[] { 10, 1, 0, 0 }, null, new string[0])]
    [InlineData(new[] { 9 }, null, new string[0])]
    public void Every_40_seconds_in_town_something_may_be_come_upon(int[] rolls, string? happened, string[] backpack)
    {
        using var h = OnTheMap(new DiceScript(DiceStream.Town, rolls));
        IntoTown(h);
        // The trip has used 4.1 s, and 35.9 s more makes 40.
        h.RunFor(35.9); // the first chance comes 40 s after the main screen began
        Assert.Equal(happened != null, h.Node(TownPaths.EventDialog).IsShown);
        Assert.Equal(backpack, Backpack());
        if (happened == null) return;
        Assert.Equal("触发事件 · " + happened, h.Text(TownPaths.EventTitle));
        Assert.StartsWith("奖励：", h.Text(TownPaths.EventReward));
        h.Press(TownPaths.EventDialog + "/table/close");
        Assert.False(h.Node(TownPaths.EventDialog).IsShown);
    }

    [Fact]
    public void Events_stack_onto_every_record_of_their_name_and_the_axe_is_a_unit_of_its_own()
    {
        // Two events in a row: 10, 0 brings the cans at 40 s, and 10, 2, 1 the axe at 80 s.
        using var h = OnTheMap(new DiceScript(DiceStream.Town, 10, 0, 10, 2, 1));
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "金枪鱼罐头", ItemType = Food }, 1);
        // Added straight to the list to get a second record of the same name. Both then grow by
        // three, from 1 to 4 and from 2 to 5.
        goodsList.Add(new goodsItem { ItemName = "金枪鱼罐头", ItemType = Food, ItemSize = 2 });
        IntoTown(h);
        h.RunFor(75.9);
        Assert.Equal(["金枪鱼罐头x4", "金枪鱼罐头x5", "豌豆罐头x3", "消防斧x1"], Backpack());
        Assert.False(string.IsNullOrEmpty(goodsList[^1].ItemUUID));
    }

    [Fact]
    public void Away_from_town_the_town_timers_change_nothing()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky(), new DiceScript(DiceStream.Town));
        Today.Day = 7;
        // Long enough to pass the 40 s chance, on a day when the first drop would be due in town.
        h.RunFor(45);
        Assert.Empty(goodsList);
        Assert.Equal(0, Today.SupplyNum);
    }
}
