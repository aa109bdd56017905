/*
 * Plays the forest through the harness: the walk in, searches, steps deeper, the walk home,
 * fights, and the thinning of a crowded ring. Rolls are scripted in the order the game draws them,
 * starting with the two that fill the outer ring when the game is built, so one draw too many or
 * too few upsets what follows. An animal is listed when its draw is above its own threshold. Costs
 * are measured against a Purse taken just before the press.
 */
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.wilds.Forest;
using static Grayburg.Tests.wilds.Wilds;
using P = Grayburg.screens.MainPaths.Fight;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.wilds;

public class ForestTests
{
    [Fact]
    public void The_walk_in_costs_two_hours_and_shows_the_forest_after_its_bar_with_what_it_held()
    {
        // Built with the game: the goat is there (9 > 2), the pheasant not (4).
        using var h = OnTheMap(forest: [9, 4]);
        var before = Purse(h);
        h.Press(W.GoToForest);
        Assert.Equal((6f, 3f, 2), Spent(h, before));
        // The place changes at the press, while the forest's screen still waits for the bar.
        Assert.Equal(4, state.inHome);
        Assert.True(h.Node(W.ForestBar).IsShown);
        // The bar needs 50 ticks of 0.03 s, which is 1.5 s: 1.4 s falls short of it, and the 0.12
        // s below go just past it.
        h.RunFor(1.4);
        Assert.False(h.Node(W.Forest).ShownSelf);
        h.RunFor(0.12);
        Assert.True(h.Node(W.Forest).IsShown);
        Assert.False(h.Node(W.ForestBar).ShownSelf);
        Assert.True(Playing(h, W.Sound.ForestBgm));
        Assert.False(Playing(h, MainPaths.Sound.MapBgm));
        Assert.Equal("山林: 外围", Title(h, W.ForestList));
        Assert.Equal(["异变山羊"], Names(h, W.ForestList));
    }

    public static TheoryData<int, string[]> RingAnimals => new()
    {
        { 0, ["异变山羊", "异变野鸡"] },
        { 1, ["野猪", "棕熊", "狼群", "蝰"] },
        { 2, ["远古病毒携带体"] },
    };

    [Theory, MemberData(nameof(RingAnimals))]
    public void Each_ring_lists_only_its_own_animals(int ring, string[] animals)
    {
        // Every draw 9: a search offers all the ring has; the inner rings' ambush draw 1 stays away.
        int[] outer = [9, 9], inner = [9, 9, 9, 9, 1], deepest = [9, 1];
        // Each case scripts the draws of its own path. Ring 1 takes four animals and the ambush
        // draw; ring 2 is reached through ring 1, so it needs those five first and then one animal
        // and another ambush draw.
        int[] rolls = ring switch { 0 => [.. ForestBuilt, .. outer], 1 => [.. ForestBuilt, .. inner], _ => [.. ForestBuilt, .. inner, .. deepest] };
        using var h = InTheForest(rolls);
        CarryTheHeart();
        // The loop below does nothing for ring 0, so a search gives that case its freshly rolled
        // rows.
        if (ring == 0) h.Press(Search);
        for (int i = 0; i < ring; i++) StepDeeper(h);
        Assert.Equal(animals, Names(h, W.ForestList));
    }

    [Fact]
    public void A_search_costs_an_hour_and_replaces_the_rows()
    {
        // The first two draws list both animals at the build. The search then draws 1, which drops
        // the goat, and 9, which keeps the pheasant, so a list that was only added to would fail.
        using var h = InTheForest([9, 9, 1, 9]);
        Assert.Equal(["异变山羊", "异变野鸡"], Names(h, W.ForestList));
        var before = Purse(h);
        h.Press(Search);
        Assert.Equal((3f, 1f, 1), Spent(h, before));
        Assert.Equal(["异变野鸡"], Names(h, W.ForestList));
    }

    [Fact]
    public void Without_the_hunters_heart_the_way_on_from_the_inner_ring_stays_closed_even_if_it_is_found_later()
    {
        using var h = InTheForest([.. ForestBuilt, .. Ones(5), .. Ones(5)]);
        var before = Purse(h);
        StepDeeper(h);
        Assert.Equal((3f, 1f, 1), Spent(h, before));
        Assert.Equal("山林: 内围", Title(h, W.ForestList));
        Assert.False(h.Node(Deeper).Interactable);
        // The heart arrives after the step, and a search follows, to show that neither opens the
        // way on again within this ring.
        CarryTheHeart();
        h.Press(Search);
        Assert.False(h.Node(Deeper).Interactable);
    }

    [Fact]
    public void With_the_hunters_heart_a_second_step_reaches_the_deepest_part_and_closes_the_way_on()
    {
        // Five draws serve the inner ring, four animals and the ambush; two serve the deepest
        // part, one animal and the ambush.
        using var h = InTheForest([.. ForestBuilt, .. Ones(5), .. Ones(2)]);
        CarryTheHeart();
        StepDeeper(h);
        Assert.True(h.Node(Deeper).Interactable);
        StepDeeper(h);
        Assert.Equal("山林: 最深处", Title(h, W.ForestList));
        Assert.False(h.Node(Deeper).Interactable);
        Assert.Contains(woodFunction.DeepestHint, Hints(h));
        Assert.Equal(2, GameState.Current.levelNum);
    }

    [Theory]
    // the ambush draw when a search's bar in the inner ring is full: 7, 8 and 9 disturb the snake
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    public void In_the_inner_rings_a_full_search_bar_disturbs_the_snake_in_three_draws_of_nine(int draw, bool ambush)
    {
        // The walk in and the outer ring's search draw nothing for an ambush: a draw there would fail the script.
        using var h = InTheForest([.. ForestBuilt, .. Ones(2), .. Ones(5), .. Ones(4), draw]);
        h.Press(Search);
        h.RunFor(Bar);
        Assert.False(h.Node(P.Screen).IsShown);
        // The step's bar ends in an ambush draw as well; the last of its five ones keeps the snake
        // away.
        StepDeeper(h);
        Assert.False(h.Node(P.Screen).IsShown);
        // Four draws go to the animals, and the fifth, when the bar is full, is the case's own: 6
        // passes quietly, 7 opens the fight.
        h.Press(Search);
        h.RunFor(Bar);
        Assert.Equal(ambush, h.Node(P.Screen).IsShown);
        if (ambush) Assert.Equal("蚺", h.Text(P.MonsterName));
    }

    [Fact]
    public void The_walk_home_costs_five_hours_fades_to_the_map_and_the_forest_starts_again_at_its_edge_and_empty()
    {
        using var h = InTheForest([9, 9, .. Nines(4), 1]);
        CarryTheHeart();
        StepDeeper(h);
        var before = Purse(h);
        h.Press(Back);
        Assert.Equal((15f, 8f, 5), Spent(h, before));
        // Place, depth, title and rows are reset at the press, although the forest's screen stays
        // up behind the overlay until it lifts.
        Assert.Equal((1, 0), (state.inHome, GameState.Current.levelNum));
        Assert.Equal("山林: 外围", Title(h, W.ForestList));
        Assert.True(h.Node(Deeper).Interactable);
        Assert.Empty(Names(h, W.ForestList));
        h.RunFor(1.6);
        Assert.True(h.Node(W.WalkHome + "/label").IsShown);
        // At 1.6 s the forest is still there behind the overlay; by 3.1 s both are gone and the
        // map is back.
        Assert.True(h.Node(W.Forest).ShownSelf);
        h.RunFor(1.5);
        Assert.False(h.Node(W.WalkHome).ShownSelf);
        Assert.False(h.Node(W.Forest).ShownSelf);
        Assert.True(h.Node(MainPaths.Map).IsShown);
        Assert.True(Playing(h, MainPaths.Sound.MapBgm));
        Assert.False(Playing(h, W.Sound.ForestBgm));

        // The seven scripted draws are used up by now, so this walk in has to show the ring as it
        // was left, without rolling it.
        h.Press(W.GoToForest);
        h.RunFor(Bar);
        Assert.Equal("山林: 外围", Title(h, W.ForestList));
        Assert.Empty(Names(h, W.ForestList));
    }

    [Theory]
    // the fight's rolls after the first exchange (the goat's strike, the survivor's), then the loot
    [InlineData("异变野鸡", new[] { 2, 1, 9 }, "掉落物: 腐肉x1 鸡肉x2 ", "腐肉x1+鸡肉x2")] // 鸡肉 keeps its minimum 2 above its maximum 1
    [InlineData("异变野鸡", new[] { 1, 8 }, "掉落物: 鸡肉x2 ", "鸡肉x2")]
    [InlineData("异变山羊", new[] { 7, 1 }, FightRulesNoMeat, "")]
    public void An_animal_is_fought_on_the_forest_table_and_its_loot_is_rolled(string animal, int[] loot, string text, string backpack)
    {
        // After the exchange's 1 and 99 the loot draws follow. In the first case 2 wins 腐肉, 1 is
        // its count and 9 wins 鸡肉; in the second the 1 wins nothing, so no count is drawn and 8
        // goes straight to 鸡肉.
        using var h = InTheForest([9, 9], fights: [1, 99, .. loot]);
        // Lets the survivor's first strike win, so that one scripted exchange is enough.
        player.Current.Liliang = 400;
        player.Current.Minjie = 0;
        var row = RowNamed(h, W.ForestList, animal);
        Grayburg.Tests.crafting.Home.Tap(h, row.Find(MonsterRowPaths.Attack));
        h.RunFor(Grayburg.Tests.combat.Fights.FirstStrike);
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.Equal(text, h.Text(P.VictoryLoot));
        Assert.Equal(backpack, string.Join("+", goodsList.Select(RowLabel)));
        Assert.True(row.IsDestroyed);
    }

    const string FightRulesNoMeat = Grayburg.combat.FightRules.NoMeat;

    static int[] Nines(int count) => Enumerable.Repeat(9, count).ToArray();
    static int[] Ones(int count) => Enumerable.Repeat(1, count).ToArray();
}

public class ForestThinningTests
{
    [Fact]
    public void A_ring_with_more_than_four_animals_met_lists_four_and_keeps_the_last_as_a_point_keeps_its_finds()
    {
        // After the build come six draws of 9, one for each animal met, and then the two picks, 4
        // and 0, that bring six rows down to four.
        using var h = InTheForest([.. Wilds.ForestBuilt, 9, 9, 9, 9, 9, 9, 4, 0]);
        // Added once the game is built, so the first listing still takes its usual two draws.
        // Level 0 puts them in the outer ring, where a 9 is above their threshold of 1.
        foreach (var name in new[] { "甲", "乙", "丙", "丁" })
            Grayburg.exploration.woodData.animals.Add(new() { AnimalName = name, Random = 1, Level = 0 });
        h.Press(Search);
        h.RunFor(0.02);
        // met: 异变山羊, 异变野鸡, 甲, 乙, 丙, 丁; the highest pick (4 of 0 to 4) takes 丙, the one
        // before the last, and the next pick takes the first
        Assert.Equal(["异变野鸡", "甲", "乙", "丁"], Wilds.Names(h, WildsPaths.ForestList));
    }
}
