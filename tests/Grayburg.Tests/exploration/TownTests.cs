/*
 * Drives the main screen through a GameHarness to check what a trip into town, a visit to a place,
 * a search and the way back cost, find and show. The dice are scripted: the numbers given to Finds
 * are used up in the order the game draws them, so one added or dropped changes the meaning of
 * those after it. Costs land at the press, while fades and encounters need RunFor before they can
 * be checked. Clock, gauges, backpack and whereabouts are static state, so tests read them before
 * an action and compare the difference.
 */
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.exploration.Town;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.exploration;

public class TownTests
{
    [Fact]
    public void The_trip_into_town_costs_two_hours_hunger_and_water_and_lists_the_four_places()
    {
        using var h = OnTheMap();
        var (time, hunger, water) = (Today.Time, Gauge(h, "hunger"), Gauge(h, "water"));
        IntoTown(h);
        // inHome is 2 in town, 1 on the map and 0 at home; the tests of the way back and of the
        // tab rely on the same values.
        Assert.Equal(2, state.inHome);
        Assert.Equal((time + 2, hunger - 6, water - 3), (Today.Time, Gauge(h, "hunger"), Gauge(h, "water")));
        Assert.Equal(["居民楼", "市区医院", "写字楼", "湿地公园"],
            h.Node(TownPaths.OutDoorsList).Children.Select(r => r.Find(PlaceRowPaths.Title).GetText()));
        Assert.Equal("消耗时间: 2小时\n饱食度 -6", Place(h, "居民楼").Find(PlaceRowPaths.Time).GetText());
    }

    /// <summary>
    /// A find takes one roll for its chance, and a second only where its quantity can vary. In the
    /// second case 9, 2 gives 压缩饼干×2, three pairs of 8, 1 give 胶带, 矿泉水 and 螺丝, a lone 8 gives 厨房刀,
    /// and the last 1 is the thinning: counted from 0, it takes out 胶带. With four finds or fewer,
    /// as at the hospital, no thinning roll is drawn.
    /// </summary>
    [Theory]
    // the rolls (found? then quantity, per find in table order; then the thinning), what lies at the point
    [InlineData("居民楼", new[] { 5, 7, 7, 7, 7 }, new string[0])] // every draw fails: the header alone
    [InlineData("居民楼", new[] { 9, 2, 8, 1, 8, 1, 8, 1, 8, 1 }, new[] { "压缩饼干×2", "矿泉水×1", "螺丝×1", "厨房刀×1" })] // five: one of the first four goes, the last stays
    [InlineData("湿地公园", new[] { 9, 5, 5, 9, 9, 9, 1 }, new[] { "木料×5", "金属×1", "破旧衣服×1", "污水×1" })]
    [InlineData("市区医院", new[] { 8, 9, 1, 9, 2, 9 }, new[] { "维生素×1", "医用绷带×1", "创可贴×2", "洗手液×1" })]
    public void A_place_rolls_its_finds_each_by_its_chance_and_keeps_at_most_four(string place, int[] rolls, string[] finds)
    {
        using var h = OnTheMap(Finds(rolls));
        IntoTown(h);
        GoTo(h, place);
        Assert.Equal(finds, Finds(h));
        Assert.Equal("当前位置: " + place, h.Text(TownPaths.HeaderTitle));
    }

    [Fact]
    public void Going_to_a_place_with_hunger_at_four_leaves_it_empty_and_takes_four_life()
    {
        using var h = OnTheMap(Finds(1, 1, 1, 1, 1));
        IntoTown(h);
        // Set after the trip, which would itself have taken 6. The visit then asks 6 of the 4
        // left: hunger stops at 0 instead of -2 and life pays, falling to 96.
        Grayburg.core.Gauge.Set(state.hungerTransForm, 4);
        var water = Gauge(h, "water");
        Grayburg.Tests.crafting.Home.Tap(h, Place(h, "居民楼").Find("go"));
        Assert.Equal((0f, 96f, water - 3), (Gauge(h, "hunger"), Gauge(h, "live"), Gauge(h, "water")));
    }

    [Fact]
    public void Taken_finds_enter_the_backpack_by_the_add_rule()
    {
        // 木料 ×3 and 破旧衣服 at the park; then 厨房刀 at the flats, twice.
        using var h = OnTheMap(Finds(9, 3, 1, 1, 9, 1, /* flats */ 1, 1, 1, 1, 9, /* again */ 1, 1, 1, 1, 9, /* nobody comes */ 1));
        // Two are packed beforehand, so the three found join them in one row of five, while the
        // hint names only the three taken.
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 2);
        IntoTown(h);
        GoTo(h, "湿地公园");
        Assert.Equal(["木料×3", "破旧衣服×1"], Finds(h));
        Take(h, 0);
        Assert.Equal(["破旧衣服×1"], Finds(h));
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
        Assert.Equal(["已放入背包：木料x3"], Grayburg.Tests.inventory.Bag.Hints(h));
        h.Press(TownPaths.Header + "/back");
        // Long enough to outlast the fade of the way back, which lifts after 3.78 s, before the
        // next place is chosen.
        h.RunFor(4);
        GoTo(h, "居民楼");
        Take(h, 0);
        h.Press(TownPaths.Header + "/goOn");
        h.RunFor(2.5);
        // The first knife has left the list, so row 0 is the one the new search turned up.
        Take(h, 0);
        var knives = goodsList.Where(i => i.ItemName == "厨房刀").ToArray();
        // Unlike the wood, knives do not stack: the same name twice gives two entries, each with
        // an ItemUUID of its own.
        Assert.Equal(2, knives.Length);
        Assert.NotEqual(knives[0].ItemUUID, knives[1].ItemUUID);
        Assert.Equal(5, knives[0].goodsItemDetails[0].GoodsLiliang);
        Assert.Equal(1, knives[0].ItemBodyParts);
    }

    [Fact]
    public void Searching_again_costs_an_hour_loses_what_was_not_taken_and_a_full_point_refuses()
    {
        using var h = OnTheMap(Finds(9, 1, 9, 1, 1, 1, 1, /* search */ 6, 1, 1, 9, 1, 1, 1, /* nobody comes */ 1));
        IntoTown(h);
        GoTo(h, "居民楼");
        Assert.Equal(["压缩饼干×1", "胶带×1"], Finds(h));
        // Read after the arrival, so only the search is measured. Water does not follow the hours
        // evenly: one hour takes 1, two hours take 3.
        var (time, hunger, water) = (Today.Time, Gauge(h, "hunger"), Gauge(h, "water"));
        h.Press(TownPaths.Header + "/goOn");
        Assert.Equal((time + 1, hunger - 3, water - 1), (Today.Time, Gauge(h, "hunger"), Gauge(h, "water")));
        Assert.Equal(["压缩饼干×1", "矿泉水×1"], Finds(h));
        Assert.Equal([Grayburg.exploration.Finds.LeftBehind], Grayburg.Tests.inventory.Bag.Hints(h));
        h.RunFor(2.5);
        Assert.False(h.Node(P.Screen).IsShown); // 1: nobody comes
    }

    [Fact]
    public void A_point_with_four_finds_refuses_a_search_and_charges_nothing()
    {
        // All five are found, then the thinning roll 0 takes out the first, which leaves exactly
        // the four that make the point full.
        using var h = OnTheMap(Finds(9, 1, 9, 1, 9, 1, 9, 1, 9, 0));
        IntoTown(h);
        GoTo(h, "居民楼");
        Assert.Equal(4, Finds(h).Length);
        var (time, hunger) = (Today.Time, Gauge(h, "hunger"));
        h.Press(TownPaths.Header + "/goOn");
        Assert.Contains(point.FullHint, Grayburg.Tests.saves.Saves.Hints(h));
        Assert.Equal((time, hunger, 4), (Today.Time, Gauge(h, "hunger"), Finds(h).Length));
    }

    [Theory]
    [InlineData(5, "丧尸")]
    [InlineData(20, "强壮丧尸")]
    [InlineData(33, "初代夜魔")]
    [InlineData(45, "异化夜魔")]
    public void A_monster_of_the_day_may_wait_at_a_searched_point_and_the_point_stays_after_the_fight(int day, string monster)
    {
        // Arrival and search both find nothing with their five rolls of 1; the 8 then brings the
        // monster, where a 1 brings nobody.
        using var h = OnTheMap(Finds(1, 1, 1, 1, 1, /* search */ 1, 1, 1, 1, 1, /* ambush */ 8),
            new DiceScript(Grayburg.view.DiceStream.Fights, 1, 99, 1));
        Today.Day = day;
        IntoTown(h);
        GoTo(h, "居民楼");
        Assert.False(h.Node(P.Screen).IsShown); // the first arrival never fights
        // Strong enough for the first strike to win, so the victory panel is already up when
        // FirstStrike has passed.
        player.Current.Liliang = 1000;
        h.Press(TownPaths.Header + "/goOn");
        h.RunFor(2.5);
        Assert.True(h.Node(P.Screen).IsShown);
        Assert.Equal(monster, h.Text(P.MonsterName));
        h.RunFor(Grayburg.Tests.combat.Fights.FirstStrike);
        Assert.True(h.Node(P.Victory).IsShown);
        h.Press(P.VictoryOk);
        Assert.True(h.Node(TownPaths.Point).IsShown);
    }

    [Fact]
    public void On_day_38_the_last_monster_met_waits_again_and_before_any_there_is_no_fight()
    {
        // The last roll, 9, is above the 8 that brings a monster on other days, yet no fight
        // opens, since none has been met whose name could be used again.
        using var h = OnTheMap(Finds(1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 9));
        Today.Day = 38;
        IntoTown(h);
        GoTo(h, "居民楼");
        h.Press(TownPaths.Header + "/goOn");
        h.RunFor(2.5);
        Assert.False(h.Node(P.Screen).IsShown);
        Assert.Equal("", h.Node(TownPaths.Header).Get<point>()!.guaiwuName);
    }

    [Fact]
    public void Leaving_the_point_and_then_the_town_cost_their_hours_and_bring_back_the_map()
    {
        using var h = OnTheMap(Finds(9, 1, 1, 1, 1, 1));
        IntoTown(h);
        GoTo(h, "居民楼");
        var (time, hunger, water) = (Today.Time, Gauge(h, "hunger"), Gauge(h, "water"));
        h.Press(TownPaths.Header + "/back");
        Assert.Empty(Finds(h)); // what was not taken is lost, and the player is told
        Assert.Equal([Grayburg.exploration.Finds.LeftBehind], Grayburg.Tests.inventory.Bag.Hints(h));
        Assert.Equal((time + 2, hunger - 6, water - 3), (Today.Time, Gauge(h, "hunger"), Gauge(h, "water")));
        // 125 rises and the tick that ends it, 0.03 s apart: the fade lifts 3.78 s after the press
        // (whose frame was the first 1/60 s), not a tick later
        h.RunFor(3.78 - 1.0 / 60 - 0.01);
        // Checked at 3.77 s after the press and again at 3.79 s, so a fade one tick too short or
        // too long fails.
        Assert.True(h.Node(TownPaths.BackFade).IsShown);
        h.RunFor(0.02);
        Assert.False(h.Node(TownPaths.Point).IsShown);
        Assert.False(h.Node(TownPaths.BackFade).IsShown);
        Assert.True(h.Node(MainPaths.OutDoors).IsShown);
        Assert.Equal(2, state.inHome);

        h.Press(MainPaths.OutDoors + "/back");
        // Whereabouts and clock change at the press, before the fade ends. The 4 is two hours from
        // the point and two from the town, since time was read before both.
        Assert.Equal((1, time + 4), (state.inHome, Today.Time));
        h.RunFor(5.04 - 1.0 / 60 - 0.01); // 126 ticks of 0.04 s
        Assert.True(h.Node(TownPaths.BackFade).IsShown);
        h.RunFor(0.02);
        Assert.True(h.Node(MainPaths.Map).IsShown);
        Assert.False(h.Node(MainPaths.OutDoors).IsShown);
        Assert.False(h.Node(TownPaths.BackFade).IsShown);
    }

    [Theory]
    [InlineData(0, "scene/home")]
    [InlineData(2, "scene/outDoors")]
    public void The_exploration_tab_brings_back_the_scene_of_the_survivors_whereabouts(int inHome, string scene)
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        // Town is reached by way of the house door and the map, so the tab has to find its way
        // back to a scene other than the one the game opened on.
        if (inHome == 2)
        {
            h.Press("scene/home/door");
            IntoTown(h);
        }
        h.Press("tab/roleInfo");
        if (inHome == 0) Assert.False(h.Node(scene).IsShown);
        h.Press("tab/probe");
        Assert.True(h.Node(scene).IsShown);
        Assert.False(h.Node("dialog/roleInfoDialog").IsShown);
    }
}
