/*
 * Plays whole fights through the game's screens and checks the log, life, loot and endings. A test
 * builds the game with OnTheMap, whose arguments are the fight's rolls in the order they are
 * drawn: the monster's strike, the survivor's, then the loot, while a flight takes a roll of its
 * own. Survivor then writes the shared player.Current, Row puts a monster on the map and Attack
 * taps its button. RunFor moves time on to the exchange, counted by FirstStrike and NextStrike,
 * before the results are read.
 */
using Grayburg.combat;
using Grayburg.core;
using Grayburg.inventory;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.combat.Fights;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.combat;

public class FightTests
{
    /// <summary>
    /// A strike is dodged when its roll is below the target's agility: with a roll of 50, 初代夜魔 hits
    /// at agility 50 and misses at 51, and it dodges a 49 itself but not a 50. Damage is strength
    /// less armour, so 40 against 2.5 takes 37.5 and leaves 62.5 of 100. Armour equal to the
    /// strength stops the strike whole, 15 against 15 and 5 against 5 in the fourth row, and has
    /// its own line.
    /// </summary>
    public static TheoryData<string, float, float, float, int, int, string, string, float, float> Exchanges => new()
    {
        // monster, the survivor's strength, armour and agility, the two rolls, the monster's line, the survivor's line,
        // life and the monster's life after the first exchange
        { "丧尸", 6, 0, 100, 99, 1, "你巧妙的躲避了丧尸的这次攻击。", "你紧握手中的武器,对丧尸造成了6点伤害。", 100, 54 },
        { "丧尸", 6, 0, 0, 1, 1, "丧尸对你造成了10点伤害。", "你紧握手中的武器,对丧尸造成了6点伤害。", 90, 54 },
        { "强壮丧尸", 6, 5, 0, 1, 1, "你的护甲替你格挡了5点伤害,强壮丧尸只对你造成了10点伤害。", "强壮丧尸的护甲格挡了5点伤害,本次攻击你对它造成了1点伤害。", 90, 119 },
        { "强壮丧尸", 5, 15, 0, 1, 99, "强壮丧尸无法击破你的防御,所以这次攻击并没有对你造成任何伤害。", "你无法击破强壮丧尸的防御,赶快逃命吧。", 100, 120 },
        { "初代夜魔", 6.5f, 2.5f, 50, 50, 49, "你的护甲替你格挡了2.5点伤害,初代夜魔只对你造成了37.5点伤害。", "初代夜魔躲开了你的这次攻击。", 62.5f, 300 },
        { "初代夜魔", 6, 0, 51, 50, 50, "你巧妙的躲避了初代夜魔的这次攻击。", "初代夜魔的护甲格挡了5点伤害,本次攻击你对它造成了1点伤害。", 100, 299 },
    };

    [Theory, MemberData(nameof(Exchanges))]
    public void Both_bars_fill_and_the_monster_strikes_first_then_the_survivor(string monster, float strength, float armour,
        float agility, int monsterRoll, int survivorRoll, string monsterLine, string survivorLine, float life, float monsterLife)
    {
        using var h = OnTheMap(monsterRoll, survivorRoll);
        Survivor(strength, armour, agility);
        Attack(h, Row(h, monster));
        Assert.True(h.Node(P.Screen).IsShown);
        Assert.Equal(monster, h.Text(P.MonsterName));
        // Stopping 0.05 s short pins the moment of the exchange: nothing is logged while the bar
        // is almost full, then both lines arrive together.
        h.RunFor(FirstStrike - 0.05);
        Assert.Empty(Log(h));
        Assert.True(h.Value(P.MonsterBar) > 3.9f);
        h.RunFor(0.05);
        Assert.Equal([monsterLine, survivorLine], Log(h));
        Assert.Equal((life, monsterLife), (Life(h), MonsterLife(h)));
        Assert.True(h.Value(P.MonsterBar) < 0.1f && h.Value(P.SurvivorBar) < 0.1f, "both bars start again from 0");
    }

    [Fact]
    public void The_fight_screen_shows_both_sides_values_and_blocks_the_tab_bar()
    {
        using var h = OnTheMap();
        Survivor(strength: 12.5f, armour: 3, agility: 20);
        Attack(h, Row(h, "强壮丧尸"));
        Assert.Equal("怪物属性:\n生命: 120\n力量: 15\n护甲: 5\n敏捷: 0", h.Text(P.MonsterStats));
        Assert.Equal("当前属性:\n力量: 12.5\n护甲: 3\n敏捷: 20", h.Text(P.SurvivorStats));
        Assert.Equal(120f, h.Node(P.MonsterLife).Slider!.Max);
        var backpackTab = new Grayburg.view.Vec2(270, 1224); // the tab's middle, under the fight screen
        // The press is raw pointer input at a position, not at a named node, so what lies on top
        // there decides who gets it. The frame lets it take effect before the dialog is checked.
        h.Engine.Pointer.Down(backpackTab);
        h.Engine.Pointer.Up(backpackTab);
        h.Engine.Frame();
        Assert.False(h.Node("dialog/goodsDialog").IsShown);
    }

    [Theory]
    // the loot rolls, the loot text and the backpack after the victory
    [InlineData("丧尸", new[] { 4, 3 }, "掉落物: 腐肉x3 ", "腐肉x3")]
    [InlineData("丧尸", new[] { 3 }, FightRules.NoSpoils, "")]
    [InlineData("异化夜魔", new[] { 9 }, FightRules.NoSpoils, "枪尖栅栏杆x1")] // the weapon drops unlisted
    public void A_won_fight_rolls_the_loot_into_the_backpack_and_the_row_goes(string monster, int[] loot, string text, string backpack)
    {
        // The first two rolls let both strikes land, and one blow ends the fight: 异化夜魔 takes 90 of
        // the survivor's 100 life, then 600 - 10 = 590 exceeds its 500. For 丧尸 a loot roll of 4
        // passes and the next roll gives the count, 3; a 3 fails and no count is drawn, so that
        // script is one roll shorter.
        using var h = OnTheMap([1, 99, .. loot]);
        Survivor(strength: 600, agility: 0);
        var row = Row(h, monster);
        Attack(h, row);
        h.RunFor(FirstStrike);
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.Equal(text, h.Text(P.VictoryLoot));
        Assert.Equal(backpack, string.Join(",", goodsList.Select(RowLabel)));
        Assert.True(row.IsDestroyed);
        if (monster == "异化夜魔") Assert.Equal(89, goodsList[0].goodsItemDetails[0].GoodsLiliang);

        // The loot is stored and the row gone before OK is pressed. After it the log must be empty
        // and the figure back at RestX, or the next fight would start from this one's leftovers.
        h.Press(P.VictoryOk);
        Assert.False(h.Node(P.Screen).IsShown);
        Assert.Empty(Log(h));
        Assert.Equal(Fight.RestX, h.Node(P.Monster).LocalPosition.X);
    }

    [Theory]
    [InlineData(55f, 65f)]
    [InlineData(60f, 60f)]
    public void A_veteran_gains_ten_agility_for_a_kill_while_below_sixty(float before, float after)
    {
        using var h = OnTheMap(99, 1, 1); // the zombie misses whatever the agility; the loot roll finds nothing
        // Strength 60 equals the zombie's 60 life, so one strike kills. The limit is tested on the
        // agility before the kill, not on the sum: 55 becomes 65, while 60 gains nothing.
        Survivor(strength: 60, agility: before, talent: Talents.Veteran);
        Attack(h, Row(h, "丧尸"));
        h.RunFor(FirstStrike);
        Assert.Equal(after, player.Current.Minjie);
    }

    [Fact]
    public void The_log_keeps_the_newest_three_lines_and_medicine_makes_room_with_a_limit_of_two()
    {
        using var h = OnTheMap(1, 1, 1, 1);
        Survivor(strength: 1);
        Backpack.Add(new goodsItem { ItemName = "绷带", ItemType = Medicine, goodsItemDetails = { new goodsItemDetail { GoodsLife = 15 } } }, 1);
        Attack(h, Row(h, "丧尸"));
        Assert.Equal(["绷带"], MedicineRows(h));
        // Two exchanges write four lines, so the zombie's first drops out. Its two hits of 10
        // leave 80 life, which the bandage's 15 raises to 95.
        h.RunFor(FirstStrike + NextStrike);
        Assert.Equal(["你紧握手中的武器,对丧尸造成了1点伤害。", "丧尸对你造成了10点伤害。", "你紧握手中的武器,对丧尸造成了1点伤害。"], Log(h));

        Grayburg.Tests.crafting.Home.Tap(h, h.Node(P.Medicine).Child(0));
        Assert.Equal(95f, Life(h));
        Assert.Equal(["丧尸对你造成了10点伤害。", "你紧握手中的武器,对丧尸造成了1点伤害。", "你使用了一个绷带身体的状态开始有所好转。"], Log(h));
        Assert.Empty(MedicineRows(h)); // the last unit: its row and its record are gone
        Assert.Empty(goodsList);
    }

    [Fact]
    public void Medicine_at_full_life_is_refused_with_a_hint_and_stays()
    {
        using var h = OnTheMap();
        Backpack.Add(new goodsItem { ItemName = "绷带", ItemType = Medicine, goodsItemDetails = { new goodsItemDetail { GoodsLife = 15 } } }, 2);
        Attack(h, Row(h, "丧尸"));
        // Tapped before the first exchange, while life is still full and no roll is needed; none
        // is scripted.
        Grayburg.Tests.crafting.Home.Tap(h, h.Node(P.Medicine).Child(0));
        Assert.Contains(Fight.FullLifeHint, Grayburg.Tests.saves.Saves.Hints(h));
        Assert.Equal(2, goodsList[0].ItemSize);
    }

    [Fact]
    public void A_failed_flight_goes_on_and_a_successful_one_ends_the_fight_there_and_then()
    {
        using var h = OnTheMap(8, 9); // no strike is foreseen after the flight: a draw would fail the test
        var row = Row(h, "丧尸");
        Attack(h, row);
        // Both flights fall well before the first exchange at 1.905 s, so the rolls go to them: 8
        // fails, 9 succeeds.
        h.RunFor(0.3);
        h.Press(P.RunAway);
        Assert.Equal([Fight.FailedFlight], Log(h));
        Assert.True(h.Node(P.Screen).IsShown);

        h.Press(P.RunAway);
        Assert.False(h.Node(P.Screen).IsShown);
        Assert.Contains(Fight.FledHint, Grayburg.Tests.saves.Saves.Hints(h));
        // Long enough for several exchanges, so unchanged life shows that the flight stopped the
        // strikes.
        h.RunFor(5);
        Assert.Equal(100f, Life(h));
        Assert.False(row.IsDestroyed);
        Assert.Equal((0f, 0f), (h.Value(P.MonsterBar), h.Value(P.SurvivorBar)));
        Assert.Equal(Fight.RestX, h.Node(P.Monster).LocalPosition.X);
    }

    [Fact]
    public void Dying_in_a_fight_stops_it_and_ends_in_the_game_over_with_the_save_gone()
    {
        using var h = OnTheMap(1, 1);
        Survivor(strength: 1);
        Backpack.Add(new goodsItem { ItemName = "绷带", ItemType = Medicine, goodsItemDetails = { new goodsItemDetail { GoodsLife = 15 } } }, 1);
        // Going to the menu and continuing proves there is a save to lose, which gives the last
        // check its meaning. The survivor is then at home, hence the door again.
        Grayburg.Tests.saves.Saves.BackToMenu(h);
        Grayburg.Tests.saves.Saves.Continue(h);
        h.Press("scene/home/door");
        // Life 10 equals the zombie's strength, so its first hit lands on exactly 0.
        Gauge.Set(state.lifeTransForm, 10);
        Attack(h, Row(h, "丧尸"));
        h.RunFor(FirstStrike);
        Assert.Equal(0f, Life(h));
        Assert.Empty(MedicineRows(h));
        var log = Log(h);
        h.Press(P.RunAway); // too late: no flight is tried, the screen stays as it is
        Assert.Equal(log, Log(h));
        Assert.True(h.Node(P.Screen).IsShown);
        h.RunFor(1);
        Assert.True(h.Node("gameOver").IsShown);
        h.Press("gameOver/Panel/over");
        h.RunFor(10.5);
        Assert.Equal(Grayburg.screens.GameScreens.Menu, h.Engine.Scene);
        Assert.False(save.HasSave());
    }

    [Fact]
    public void A_row_whose_name_matches_no_monster_opens_no_fight()
    {
        using var h = OnTheMap();
        Attack(h, Row(h, "不存在的怪物"));
        Assert.False(h.Node(P.Screen).IsShown);
        // Longer than FirstStrike with no rolls scripted: a fight running behind a hidden screen
        // would draw one and fail.
        h.RunFor(3);
    }

    [Fact]
    public void The_information_button_shows_the_monster_and_what_it_may_leave()
    {
        using var h = OnTheMap();
        var row = Row(h, "异化夜魔");
        Grayburg.Tests.crafting.Home.Tap(h, row.Find("info"));
        Assert.Equal("异化夜魔", h.Text(P.InfoName));
        Assert.Equal("生命: 500\n力量: 90\n护甲: 10\n敏捷: 70", h.Text(P.InfoStats));
        // The weapon is named here, though the victory text leaves it out.
        Assert.Equal("掉落物: 枪尖栅栏杆", h.Text(P.InfoDrops));
        h.Press(P.Info + "/close");
        Assert.False(h.Node(P.Info).IsShown);
    }
}
