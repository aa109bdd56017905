/*
 * Plays the nest through the harness: the trip, searches, steps deeper, the walk home, and the
 * fight, loot and information opened from its rows. Each listing takes five draws, one for each
 * entry of the nest's table, whichever ring is shown; the ring then decides which of the winning
 * entries become rows. The forest differs, drawing only for the animals of its own ring. Scripts
 * therefore come in groups of five, the first for the build, with any loot rolls after them.
 */
using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.wilds.Wilds;
using P = Grayburg.screens.MainPaths.Fight;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.wilds;

public class NestTests
{
    const string Control = W.NestList + "/control";
    const string Search = Control + "/" + RingHeaderPaths.Search;
    const string Deeper = Control + "/" + RingHeaderPaths.Into;
    const string Back = Control + "/" + RingHeaderPaths.Back;

    /// <summary>On the map with the nest known, then the trip there and the five seconds it takes.</summary>
    static GameHarness InTheNest(params int[] nestRolls)
    {
        var h = OnTheMap(nest: nestRolls);
        NestKnown(h);
        h.Press(W.GoToNest);
        h.RunFor(5.1);
        return h;
    }

    [Fact]
    public void The_trip_costs_five_hours_and_shows_the_nest_once_the_overlay_is_black()
    {
        // Built with the game: 异变丧尸 (9 > 2) and the soldier's remains (9 > 4) of the outer ring; 夜魔 rolls high but lives deeper.
        using var h = OnTheMap(nest: [9, 9, 1, 1, 9]);
        NestKnown(h);
        var before = Purse(h);
        h.Press(W.GoToNest);
        Assert.Equal((15f, 8f, 5), Spent(h, before));
        Assert.Equal(3, state.inHome);
        Assert.False(Playing(h, MainPaths.Sound.MapBgm));
        Assert.Contains("travel", h.Engine.Audio.Played);

        // The overlay needs about 2.5 s to turn black and the screens change places only then: at
        // 2.4 s the map is still there, at 2.6 s the nest has replaced it.
        h.RunFor(2.4);
        Assert.True(h.Node(W.NestTrip).IsShown);
        Assert.False(h.Node(W.Nest).IsShown);
        Assert.True(h.Node(MainPaths.Map).ShownSelf);
        h.RunFor(0.2);
        Assert.True(h.Node(W.Nest).IsShown);
        Assert.False(h.Node(MainPaths.Map).ShownSelf);
        Assert.True(h.Node(W.NestTrip + "/label").IsShown);

        h.RunFor(2.5);
        Assert.False(h.Node(W.NestTrip).ShownSelf);
        Assert.False(h.Node(W.NestTrip + "/label").ShownSelf);
        // The overlay has to end fully transparent as well as hidden.
        Assert.Equal(0, h.Node(W.NestTrip).Image!.Colour.A);
        Assert.True(Playing(h, W.Sound.NestBgm));
        Assert.Equal("怪物巢穴: 外围", Title(h, W.NestList));
        Assert.Equal([NestMonsters.MutatedZombie, NestMonsters.SoldierRemains], Names(h, W.NestList));
    }

    [Fact]
    public void A_search_costs_an_hour_and_rolls_the_ring_afresh_under_a_half_second_bar()
    {
        // 3 and 5 are the lowest rolls that win here, just above the zombie's 2 and the remains'
        // 4. The three nines between them belong to deeper rings and must give no rows.
        using var h = InTheNest([.. NestBuilt, 3, 9, 9, 9, 5]);
        var before = Purse(h);
        h.Press(Search);
        Assert.Equal((3f, 1f, 1), Spent(h, before));
        Assert.Equal([NestMonsters.MutatedZombie, NestMonsters.SoldierRemains], Names(h, W.NestList));
        Assert.True(h.Node(W.NestSearchBar).IsShown);
        h.RunFor(0.52);
        Assert.False(h.Node(W.NestSearchBar).ShownSelf);
        // The slider goes back to zero when the bar is hidden.
        Assert.Equal(0, h.Value(W.NestSearchBar + "/Slider"));
    }

    [Fact]
    public void Going_deeper_twice_reaches_the_deepest_ring_where_only_the_hunter_is_met_and_the_way_on_is_closed()
    {
        // Every roll 9: each ring offers all it has.
        using var h = InTheNest([.. NestBuilt, .. Nines(5), .. Nines(5), .. Nines(5)]);
        // Taken once for both steps, so the cost checked below is two hours in all, one for each
        // step.
        var before = Purse(h);
        h.Press(Deeper);
        Assert.Equal("怪物巢穴: 内围", Title(h, W.NestList));
        Assert.Equal([NestMonsters.NightFiend, NestMonsters.MutantFiend], Names(h, W.NestList));
        Assert.True(h.Node(Deeper).Interactable);
        // Waits out the half-second bar of the step before the next press.
        h.RunFor(0.6);
        h.Press(Deeper);
        Assert.Equal((6f, 2f, 2), Spent(h, before));
        Assert.Equal("怪物巢穴: 最深处", Title(h, W.NestList));
        Assert.Equal([NestMonsters.NightHunter], Names(h, W.NestList));
        Assert.False(h.Node(Deeper).Interactable);
        Assert.Equal([backFunction.DeepestHint], Hints(h));

        // The way on is closed here, but a search still works and uses the last five nines.
        h.RunFor(0.6);
        h.Press(Search);
        Assert.Equal([NestMonsters.NightHunter], Names(h, W.NestList));
    }

    [Fact]
    public void The_hunter_is_met_unless_the_roll_is_1()
    {
        // The inner ring gets nines, then the deepest ring gets only ones. The opposite case, the
        // hunter met on a 9, is covered by the test above.
        using var h = InTheNest([.. NestBuilt, .. Nines(5), 1, 1, 1, 1, 1]);
        h.Press(Deeper);
        h.RunFor(0.6);
        h.Press(Deeper);
        Assert.Empty(Names(h, W.NestList));
    }

    [Fact]
    public void The_walk_home_costs_five_hours_keeps_the_nest_until_the_black_lifts_and_leaves_it_empty_for_the_next_trip()
    {
        // The two steps use two of the three groups of nines. High rolls are still left over for
        // the second trip, so the empty list at the end is not the result of bad dice.
        using var h = InTheNest([.. NestBuilt, .. Nines(5), .. Nines(5), .. Nines(5)]);
        h.Press(Deeper);
        h.RunFor(0.6);
        h.Press(Deeper);
        h.RunFor(0.6);
        h.Node(TownPaths.Point).Show(); // a point left open in town goes once it is black
        var before = Purse(h);
        h.Press(Back);
        Assert.Equal((15f, 8f, 5), Spent(h, before));
        // The place, the ring, the title and the rows are reset at the press; only the change of
        // screens waits for the overlay.
        Assert.Equal(1, state.inHome);
        Assert.Equal(0, GameState.Current.guaiwuPositionTemp);
        Assert.Equal("怪物巢穴: 外围", Title(h, W.NestList));
        Assert.True(h.Node(Deeper).Interactable);
        Assert.Empty(Names(h, W.NestList));

        // The black is complete after about 1.5 s: the point in town is still open at 1.4 s and
        // gone at 1.6 s.
        h.RunFor(1.4);
        Assert.True(h.Node(TownPaths.Point).ShownSelf);
        h.RunFor(0.2);
        Assert.False(h.Node(TownPaths.Point).ShownSelf);
        Assert.True(h.Node(W.Nest).ShownSelf, "the nest stays behind the black");
        Assert.False(h.Node(MainPaths.Map).ShownSelf);
        Assert.True(h.Node(W.WalkHome).IsShown);
        // At 3.1 s in all the overlay has lifted, and the nest's screen and music give way to the
        // map's.
        h.RunFor(1.5);
        Assert.False(h.Node(W.WalkHome).ShownSelf);
        Assert.False(h.Node(W.Nest).ShownSelf);
        Assert.True(h.Node(MainPaths.Map).IsShown);
        Assert.True(Playing(h, MainPaths.Sound.MapBgm));
        Assert.False(Playing(h, W.Sound.NestBgm));

        h.Press(W.GoToNest);
        h.RunFor(5.1);
        Assert.True(h.Node(W.Nest).IsShown);
        Assert.Empty(Names(h, W.NestList));
    }

    [Fact]
    public void A_nest_monster_is_fought_with_the_nest_tables_values_and_its_row_goes()
    {
        // Only the zombie's 9 wins a row. In the fight 1 and 99 are the one exchange, then 5 wins
        // the 腐肉 and 2 is its count.
        using var h = OnTheMap(nest: [9, 1, 1, 1, 1], fights: [1, 99, 5, 2]);
        NestKnown(h);
        h.Press(W.GoToNest);
        h.RunFor(5.1);
        // Set before the attack, so that the single scripted exchange is enough against 300 life.
        player.Current.Liliang = 400;
        var row = RowNamed(h, W.NestList, NestMonsters.MutatedZombie);
        Grayburg.Tests.crafting.Home.Tap(h, row.Find(MonsterRowPaths.Attack));
        Assert.Equal("怪物属性:\n生命: 300\n力量: 20\n护甲: 20\n敏捷: 10", h.Text(P.MonsterStats));
        h.RunFor(Grayburg.Tests.combat.Fights.FirstStrike);
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.Equal("掉落物: 腐肉x2 ", h.Text(P.VictoryLoot));
        Assert.True(row.IsDestroyed);
    }

    [Fact]
    public void A_soldiers_remains_are_looted_with_a_log_line_for_each_drop_and_the_row_goes()
    {
        // Built: the remains (9 > 4). The take: 军用绷带 rolls 5 (taken, 2 of them), 军用干粮 rolls 3 (left).
        using var h = OnTheMap(nest: [1, 1, 1, 1, 9, 5, 2, 3]);
        NestKnown(h);
        h.Press(W.GoToNest);
        h.RunFor(5.1);
        // Emptied first, so that the two lines looked for below come from this take.
        Log.Clear();
        var row = RowNamed(h, W.NestList, NestMonsters.SoldierRemains);
        Grayburg.Tests.crafting.Home.Tap(h, row.Find(CorpseRowPaths.Take));
        Assert.True(row.IsDestroyed);
        Assert.True(h.Node(P.Corpse).IsShown);
        Assert.Equal("掉落物: 军用绷带x2 ", h.Text(P.CorpseLoot));
        Assert.Equal("军用绷带x2", string.Join("+", goodsList.Select(RowLabel)));
        Assert.Equal(40, goodsList[0].goodsItemDetails[0].GoodsLife);
        Assert.Contains("当前怪物的掉落物数量为：2，当前掉落物权重为：5随机权重为：5", Log.Recent);
        Assert.Contains("当前怪物的掉落物数量为：2，当前掉落物权重为：4随机权重为：3", Log.Recent);
    }

    [Fact]
    public void A_nest_rows_information_comes_from_the_nest_table()
    {
        // The step's draws are 1, 9, 1, 1, 1, and the second entry is 夜魔, so the inner ring lists
        // that one row.
        using var h = InTheNest([.. NestBuilt, 1, 9, 1, 1, 1]);
        h.Press(Deeper);
        Grayburg.Tests.crafting.Home.Tap(h, RowNamed(h, W.NestList, NestMonsters.NightFiend).Find(MonsterRowPaths.Info));
        Assert.True(h.Node(P.Info).IsShown);
        Assert.Equal("生命: 500\n力量: 80\n护甲: 40\n敏捷: 30", h.Text(P.InfoStats));
        Assert.Equal("掉落物: 腐肉、獠牙", h.Text(P.InfoDrops));
    }

    static int[] Nines(int count) => Enumerable.Repeat(9, count).ToArray();
}
