/*
 * Runs the forest snake's fight through the game's main screen with scripted dice and checks its
 * opening, blows, victory, death and flight. A test gets a harness whose fight has already opened,
 * sets the survivor's values, then runs the clock to the first strike and reads the log, gauges
 * and nodes. The values go in before that run because the blows are worked out from them. The
 * survivor, goods list and game state are shared statics, not part of the harness.
 */
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.combat.Fights;
using static Grayburg.Tests.wilds.Forest;
using static Grayburg.Tests.wilds.Wilds;
using P = Grayburg.screens.MainPaths.Fight;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.wilds;

public class SnakeTests
{
    /// <summary>
    /// Into the forest and one ring deeper, where a boar is met and the full bar disturbs the snake
    /// (0.02 s ago); the fight's dice as given.
    /// </summary>
    static GameHarness Disturbed(params int[] fights)
    {
        // The two rolls of ForestBuilt are spent when the forest list is built, so they must come
        // first; the other five are left for the walk and the step deeper.
        var h = InTheForest([.. ForestBuilt, 9, 1, 1, 1, 9], fights);
        StepDeeper(h);
        return h;
    }

    [Fact]
    public void The_snake_strikes_as_the_bar_fills_with_its_hint_and_its_fixed_values_on_the_forests_own_timers()
    {
        using var h = Disturbed();
        Assert.True(h.Node(P.Screen).IsShown);
        Assert.Equal([ForestSnakeHint], Hints(h));
        Assert.Equal("怪物属性:\n生命: 100\n力量: 20\n护甲: 0\n敏捷: 20", h.Text(P.MonsterStats));
        Assert.Equal(100f, h.Node(P.MonsterLife).Slider!.Max);
        Assert.Equal(100f, MonsterLife(h));
        var button = h.Node(Deeper).Get<woodFunction>()!;
        Assert.True(button.IsPending("woodYidon"));
        // The opening timer gives way to one attack timer for each side, all on the button that
        // led deeper.
        h.RunFor(0.6);
        Assert.True(button.IsPending("guaiwuWoodAtTackProgress") && button.IsPending("playerWoodAtTackProgress"));
        Assert.False(button.IsPending("woodYidon"));
    }

    const string ForestSnakeHint = Grayburg.combat.ForestSnake.Hint;

    /// <summary>
    /// A blow is dodged when the roll is under the target's agility: the snake's 20 dodges 19 but
    /// not 20, and a survivor's 50 dodges 49. Otherwise damage is strength less armour, so 20
    /// against 5 takes 15 and leaves 85, and 20 against 20 takes nothing.
    /// </summary>
    public static TheoryData<float, float, float, int, int, string, string, float, float> Exchanges => new()
    {
        // the survivor's strength, armour and agility, the snake's roll, the survivor's, the two lines, life and the snake's life
        { 15, 0, 0, 1, 20, "蚺对你造成了20点伤害。", "你紧握手中的武器,对蚺造成了15点伤害。", 80, 85 },
        { 15, 5, 0, 1, 99, "你的护甲替你格挡了5点伤害,蚺只对你造成了15点伤害。", "你紧握手中的武器,对蚺造成了15点伤害。", 85, 85 },
        { 15, 20, 0, 1, 19, "蚺无法击破你的防御,所以这次攻击并没有对你造成任何伤害。", "蚺躲开了你的这次攻击。", 100, 100 },
        { 6.5f, 25, 50, 49, 50, "你巧妙的躲避了蚺的这次攻击。", "你紧握手中的武器,对蚺造成了6.5点伤害。", 100, 93.5f },
    };

    [Theory, MemberData(nameof(Exchanges))]
    public void The_snake_never_blocks_and_dodges_below_20(float strength, float armour, float agility, int snakeRoll,
        int survivorRoll, string snakeLine, string survivorLine, float life, float snakeLife)
    {
        // The snake's roll is scripted first because it strikes first, as the order of the log
        // lines shows.
        using var h = Disturbed(snakeRoll, survivorRoll);
        Survivor(strength, armour, agility);
        h.RunFor(FirstStrike);
        Assert.Equal([snakeLine, survivorLine], Log(h));
        Assert.Equal((life, snakeLife), (Life(h), MonsterLife(h)));
    }

    [Fact]
    public void A_beaten_snake_leaves_nothing_even_in_the_forest_and_the_veteran_still_gains()
    {
        using var h = Disturbed(99, 99);
        // Strength 100 equals the snake's whole life, so one hit ends the fight; agility starts at
        // 0 so the veteran's gain reads as exactly 10.
        Survivor(strength: 100, agility: 0, talent: Talents.Veteran);
        h.RunFor(FirstStrike);
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.Equal(Grayburg.combat.FightRules.NoSpoils, h.Text(P.VictoryLoot));
        Assert.Empty(goodsList);
        Assert.Equal(10f, player.Current.Minjie);
        // The boar met on the way in keeps its row, since the snake's defeat removes none.
        Assert.Equal(["野猪"], Names(h, W.ForestList));
        h.Press(P.VictoryOk);
        Assert.False(h.Node(P.Screen).IsShown);
        Assert.True(h.Node(W.Forest).IsShown);
    }

    [Fact]
    public void Dying_to_the_snake_leaves_the_forests_flag_as_it_was()
    {
        using var h = Disturbed(1);
        // Set beforehand so that a death which cleared the flag would show.
        GameState.Current.activeEnable = true;
        Survivor(agility: 0);
        // Leaves 15 life, less than the snake's blow of 20.
        Gauge.Add(state.lifeTransForm, -85);
        h.RunFor(FirstStrike);
        Assert.True(Life(h) <= 0);
        Assert.True(GameState.Current.activeEnable);
    }

    [Fact]
    public void Medicine_and_flight_work_in_the_snakes_fight_and_a_flight_stops_the_forests_timers()
    {
        // The fight's rolls in order: 1 lets the snake hit, 99 lets the survivor hit, 3 fails the
        // first flight and 9 lets the second succeed.
        using var h = InTheForest([.. ForestBuilt, 9, 1, 1, 1, 9], fights: [1, 99, 3, 9]);
        Grayburg.inventory.Backpack.Add(new goodsItem
        {
            ItemName = "绷带", ItemType = Medicine, goodsItemDetails = { new goodsItemDetail { GoodsLife = 15 } },
        }, 2);
        StepDeeper(h);
        Survivor(agility: 0);
        Assert.Equal(["绷带"], MedicineRows(h));
        h.RunFor(FirstStrike);
        Assert.Equal(80f, Life(h));
        // One bandage heals its 15, from 80 to 95.
        Grayburg.Tests.crafting.Home.Tap(h, h.Node(P.Medicine).Child(0));
        Assert.Equal(95f, Life(h));
        h.Press(P.RunAway);
        Assert.Contains(Grayburg.combat.Fight.FailedFlight, Log(h));
        h.Press(P.RunAway);
        Assert.False(h.Node(P.Screen).IsShown);
        var button = h.Node(Deeper).Get<woodFunction>()!;
        Assert.False(button.IsPending("guaiwuWoodAtTackProgress") || button.IsPending("playerWoodAtTackProgress"));
    }
}
