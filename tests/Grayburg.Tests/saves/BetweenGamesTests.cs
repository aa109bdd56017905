/*
 * Plays two sittings or two games in a row through the menu harness and checks what the second one
 * sees. BackToMenu writes the save and Continue reads it back, so each test changes the static
 * game state, crosses that boundary, then asserts on the same statics.
 */
using Grayburg.core;
using Grayburg.inventory;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;
using Bag = Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.saves;

/// <summary>What one game must not leave to the next, nor a sitting to the one after.</summary>
public class BetweenGamesTests
{
    [Fact]
    public void Closing_the_window_after_death_leaves_no_game_to_continue()
    {
        using var h = Menu();
        h.Press("policy/accept");
        NewGame(h, "拾荒者");
        BackToMenu(h);
        Continue(h);
        Assert.True(save.HasSave());

        // The save was just shown to exist, so the final check can pass only if dying or closing
        // removed it.
        Gauge.Set(state.lifeTransForm, 0);
        h.RunFor(1.1);
        Assert.True(h.Node("gameOver").IsShown);
        GameBoot.OnWindowClosing(h.Engine);
        Assert.False(save.HasSave());
    }

    [Fact]
    public void A_damaged_file_of_a_new_game_never_comes_back_from_the_game_before()
    {
        using var h = Menu();
        h.Press("policy/accept");
        NewGame(h, "消防员");
        Backpack.Add(Bag.Item("旧游戏的砍刀", Equipment, slot: 1, liliang: 30), 1);
        BackToMenu(h);
        NewGame(h, "拾荒者");
        Backpack.Add(Bag.Item("木料", Material), 3);
        BackToMenu(h);

        // Cut-off JSON makes the backpack unreadable while player.json stays whole. The save
        // before this one belongs to the firefighter's game, so restoring its backpack would bring
        // the machete back.
        Put(h, "goodData.json", "[{\"ItemName\":");
        Continue(h);
        Assert.DoesNotContain(goodsList, i => i.ItemName == "旧游戏的砍刀");
        Assert.Equal("拾荒者", player.Current.Talent);
    }

    [Fact]
    public void A_booster_saved_before_its_first_second_still_runs_out_after_continuing()
    {
        using var h = GameHarness.MainScreen();
        player.playerDataList = [new player.playerData()];
        Backpack.Add(Bag.StrengthBooster(), 1);
        Bag.Show(h, 0);
        h.Press(Bag.Install);
        Assert.Equal(56f, player.Current.Liliang);

        // The second counted by the save adds to the run below: 1 + 298.5 = 299.5 keeps the
        // boosted 56, and one more second, 300.5, drops it to 6.
        BackToMenu(h); // saved as one second in
        Continue(h);
        h.RunFor(298.5);
        Assert.Equal(56f, player.Current.Liliang);
        h.RunFor(1);
        Assert.Equal(6f, player.Current.Liliang);

        // Running 301 seconds outlasts a whole boost, so a second removal of its 50 points would
        // show here.
        BackToMenu(h); // an ended boost is not started again
        Continue(h);
        h.RunFor(301);
        Assert.Equal(6f, player.Current.Liliang);
    }

    [Fact]
    public void The_radio_serum_announcement_is_not_carried_into_a_continued_or_a_new_game()
    {
        using var h = GameHarness.MainScreen();
        h.RunFor(0.1);
        roleInfo.serumSign = 1;
        BackToMenu(h);
        Continue(h);
        Assert.Equal(0, roleInfo.serumSign);

        // Continuing already left the sign at 0, so it is set again to make NewGame's own reset
        // visible.
        roleInfo.serumSign = 3;
        GameState.Current.NewGame();
        Assert.Equal(0, roleInfo.serumSign);
    }
}
