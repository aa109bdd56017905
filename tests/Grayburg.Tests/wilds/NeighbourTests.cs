/*
 * Plays the neighbour's place through the harness: the walk there, looks around, taking a find,
 * the walk back, and the thinning of a long list. Items are rolled in table order, first when the
 * screen is built and again at each look. 草莓 draws a second number for its count once it is there,
 * so the length of a script depends on what is found. Tests that pass null script no rolls and
 * check only limits or screens.
 */
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.inventory;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.wilds.Wilds;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.wilds;

public class NeighbourTests
{
    const string Header = W.NeighbourList + "/control";
    const string Look = Header + "/" + NeighbourHeaderPaths.LookAround;
    const string Back = Header + "/" + NeighbourHeaderPaths.Back;
    /// <summary>The walk there: 50 ticks of 0.03 s.</summary>
    const double Walk = 1.52;
    /// <summary>A look around: 50 ticks of 0.05 s, and the button does nothing again until it is over.</summary>
    const double LookBar = 2.52;

    /// <summary>
    /// Scripted rolls begin with those of the build, which are drawn before the walk; the walk
    /// itself rolls nothing. The caller disposes of the harness.
    /// </summary>
    static GameHarness AtTheNeighbours(int[]? rolls)
    {
        var h = OnTheMap(neighbour: rolls);
        h.Press(W.GoToNeighbour);
        h.RunFor(Walk);
        return h;
    }

    /// <summary>
    /// Reads the rows as the player sees them, for example "草莓 数量: 2". The first child is the
    /// header with the buttons, and a row already destroyed must not be counted.
    /// </summary>
    static string[] Counts(GameHarness h) =>
        h.Node(W.NeighbourList).Children.Skip(1).Where(r => !r.IsDestroyed)
            .Select(r => r.Find(FindRowPaths.Title).GetText() + " " + r.Find(FindRowPaths.Number).GetText()).ToArray();

    [Fact]
    public void The_walk_there_costs_two_hours_and_shows_what_lay_there_when_the_screen_was_built()
    {
        // Built: 茉莉花 (9 > 4), no 草莓 (5), 甘橘 (5 > 4).
        using var h = OnTheMap(neighbour: [9, 5, 5]);
        var before = Purse(h);
        h.Press(W.GoToNeighbour);
        Assert.Equal((6f, 3f, 2), Spent(h, before));
        // The place number and the music change at the press, before the bar has run.
        Assert.Equal(5, state.inHome);
        Assert.False(Playing(h, MainPaths.Sound.MapBgm));
        h.RunFor(1.4);
        Assert.False(h.Node(W.Neighbour).ShownSelf);
        h.RunFor(0.12);
        Assert.True(h.Node(W.Neighbour).IsShown);
        Assert.False(h.Node(W.NeighbourWalkBar).ShownSelf);
        // These rows come from the three draws of the build; none are left in the script for the
        // arrival.
        Assert.Equal(["茉莉花 数量: 1", "甘橘 数量: 1"], Counts(h));
    }

    [Theory]
    // the three draws (and 草莓's count when it is there), the rows
    [InlineData(new[] { 1, 1, 1 }, new string[0])]
    [InlineData(new[] { 5, 6, 1, 4 }, new[] { "茉莉花 数量: 1", "草莓 数量: 1" })]
    [InlineData(new[] { 9, 9, 2, 9 }, new[] { "茉莉花 数量: 1", "草莓 数量: 2", "甘橘 数量: 1" })]
    [InlineData(new[] { 4, 5, 5 }, new[] { "甘橘 数量: 1" })]
    public void Looking_around_costs_a_little_and_no_time_and_rolls_each_item_at_most_once(int[] look, string[] rows)
    {
        // In the second case 5 is above 茉莉花's 4, 6 is above 草莓's 5 and the 1 is its count, while
        // the last 4 is not above 甘橘's 4. In the fourth case 草莓 fails on 5, so no count is drawn
        // and the next 5 belongs to 甘橘.
        using var h = AtTheNeighbours([.. NeighbourBuilt, .. look]);
        var before = Purse(h);
        h.Press(Look);
        Assert.Equal((1f, 1f, 0), Spent(h, before));
        Assert.Equal(rows, Counts(h));
        Assert.True(h.Node(W.NeighbourLookBar).IsShown);
        h.RunFor(2.52);
        Assert.False(h.Node(W.NeighbourLookBar).ShownSelf);
        // The hint has to appear when the look found nothing and stay away when there are rows.
        Assert.Equal(rows.Length == 0, Grayburg.Tests.inventory.Bag.Hints(h).Contains(aimiliFunction.NothingFound));
    }

    [Fact]
    public void Many_looks_never_list_more_than_the_three_items_and_strawberries_come_one_or_two()
    {
        using var h = AtTheNeighbours(null);
        var strawberries = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            h.Press(Look);
            var rows = Counts(h);
            Assert.True(rows.Length <= 3);
            // The part before the space is the item's name, so a repeated name means an item was
            // listed twice.
            Assert.Equal(rows.Length, rows.Select(r => r.Split(' ')[0]).Distinct().Count());
            foreach (var row in rows.Where(r => r.StartsWith(NeighbourItems.Strawberry))) strawberries.Add(row);
            foreach (var row in rows.Where(r => !r.StartsWith(NeighbourItems.Strawberry))) Assert.EndsWith("数量: 1", row);
            // Without this wait the next press would do nothing and the same rows would be counted
            // again.
            h.RunFor(LookBar);
            // Two hundred looks cost more satiety and water than a survivor holds.
            Gauge.Set(state.hungerTransForm, 150);
            Gauge.Set(state.waterTransForm, 100);
        }
        // Both counts have to turn up at least once in the two hundred looks, and no other count
        // may.
        Assert.Equal(["草莓 数量: 1", "草莓 数量: 2"], strawberries.Order().ToArray());
    }

    [Fact]
    public void Taking_a_tangerine_adds_to_the_record_there_or_appends_one_with_the_tables_stats()
    {
        // Both looks draw 1, 1, 5: only 甘橘 is found, since 5 is just above its threshold of 4.
        using var h = AtTheNeighbours([.. NeighbourBuilt, 1, 1, 5, 1, 1, 5]);
        h.Press(Look);
        Grayburg.Tests.crafting.Home.Tap(h, RowNamed(h, W.NeighbourList, NeighbourItems.Tangerine).Find(FindRowPaths.Take));
        Assert.Empty(Counts(h));
        Assert.Contains("take", h.Engine.Audio.Played);
        var record = Assert.Single(goodsList);
        Assert.Equal(("甘橘x1", Food, "表皮光滑而又柔软,果肉香甜饱满的美味水果。"), (RowLabel(record), record.ItemType, record.ItemDetail));
        var stats = record.goodsItemDetails[0];
        Assert.Equal((5, 5, 10), (stats.GoodsHunger, stats.GoodsHealth, stats.GoodsWater));
        Assert.Null(record.ItemUUID);

        // The button answers again only when the bar is over, so the second look has to wait for
        // it.
        h.RunFor(LookBar);
        h.Press(Look);
        Grayburg.Tests.crafting.Home.Tap(h, RowNamed(h, W.NeighbourList, NeighbourItems.Tangerine).Find(FindRowPaths.Take));
        // Assert.Single also fails if the second 甘橘 was appended as a record of its own.
        Assert.Equal("甘橘x2", RowLabel(Assert.Single(goodsList)));
    }

    [Fact]
    public void Walking_back_is_free_clears_the_rows_and_the_survivor_is_on_the_map_only_once_the_overlay_lifts()
    {
        // The build uses all four numbers: 9 for 茉莉花, 9 and count 1 for 草莓, 9 for 甘橘. The second
        // visit below therefore has nothing left to roll with.
        using var h = AtTheNeighbours([9, 9, 1, 9]);
        var before = Purse(h);
        h.Press(Back);
        Assert.Empty(Counts(h));
        h.RunFor(2.9);
        // Here the place number stays 5 under the overlay, whereas the walks home from the nest
        // and the forest set it to 1 at the press.
        Assert.Equal(5, state.inHome);
        Assert.True(h.Node(W.WalkHome).IsShown);
        h.RunFor(0.2);
        Assert.Equal((0f, 0f, 0), Spent(h, before));
        Assert.Equal(1, state.inHome);
        Assert.False(h.Node(W.WalkHome).ShownSelf);
        Assert.False(h.Node(W.Neighbour).ShownSelf);
        Assert.True(h.Node(MainPaths.Map).IsShown);
        Assert.True(Playing(h, MainPaths.Sound.MapBgm));

        h.Press(W.GoToNeighbour);
        h.RunFor(Walk);
        Assert.True(h.Node(W.Neighbour).IsShown);
        Assert.Empty(Counts(h));
    }

    [Fact]
    public void Walking_back_after_a_tab_was_opened_there_shows_the_map()
    {
        // The backpack tab hides the map beneath the neighbour's screen; closing it there brings nothing back.
        using var h = AtTheNeighbours(null);
        h.Press(MainPaths.Tab.Backpack);
        h.Press(MainPaths.Tab.BackpackDialog + "/close");
        h.Press(Back);
        h.RunFor(3.1);
        Assert.Equal(1, state.inHome);
        Assert.True(h.Node(MainPaths.Map).IsShown);
    }
}

public class NeighbourThinningTests
{
    [Fact]
    public void With_more_than_four_items_lying_there_rows_among_the_first_four_go_until_four_remain()
    {
        // Six items, every one there; after the fifth and the sixth a row among the first four goes (picks 0, then 3).
        using var h = Wilds.OnTheMap(neighbour: [.. Wilds.NeighbourBuilt, 9, 9, 1, 9, 9, 9, 0, 9, 3]);
        // Added after the build, which therefore still takes only its own draws. Minimum and
        // maximum are both 1, so each of these items takes a single draw and no count.
        foreach (var name in new[] { "甲", "乙", "丙" })
            Grayburg.exploration.aimiliData.itemDetails.Add(new() { ItemName = name, ItemMin = 1, ItemMax = 1, ItemRandom = 1 });
        h.Press(WildsPaths.GoToNeighbour);
        h.RunFor(1.52);
        h.Press(WildsPaths.NeighbourList + "/control/" + NeighbourHeaderPaths.LookAround);
        // rolled in order: 茉莉花, 草莓 (count 1), 甘橘, 甲; 乙 makes five and 茉莉花 (pick 0) goes;
        // 丙 makes five again and 乙, the fourth, goes: the newest row is never among those that may go
        Assert.Equal(["草莓", "甘橘", "甲", "丙"], Wilds.Names(h, WildsPaths.NeighbourList));
    }
}
