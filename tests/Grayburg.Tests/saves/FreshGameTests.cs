using System.Reflection;
using System.Text.Json;
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.Tests.crafting;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.saves.Saves;
using static Grayburg.inventory.goods;
using Bag = Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.saves;

/// <summary>
/// A new game after a game over or back to the menu is the same as the new game of a fresh
/// process: nothing of the game before is left in the game's state or in the screen links.
/// </summary>
public class FreshGameTests
{
    const string Talent = "拾荒者";
    const int Seed = 11;

    static void NewGame(GameHarness h)
    {
        Dice.Reset(Seed); // the same draws from here on, however many the game before took
        Play(h);
        h.RunFor(2.1);
        for (int p = 1; p <= 5; p++) h.Press("story/panel/section_" + p + "/next");
        h.Press(Talent + "/choose");
        h.RunFor(6.5);
    }

    /// <summary>Everything a game played for a while changes, as a player (and the outings to come) would.</summary>
    static void PlayAWhile(GameHarness h)
    {
        Backpack.Add(Bag.Item("砍刀", Equipment, slot: 1, liliang: 30), 1);
        Backpack.Add(Bag.StrengthBooster(), 1);
        Bag.Show(h, 1);
        h.Press(Bag.Install);
        Bag.Show(h, 0);
        h.Press(Bag.Install);
        Home.Unlock("加厚衣服");
        h.Press(Home.Stove + "/cook");
        h.Press(Home.CookDialog + "/close");
        h.RunFor(130);
        roleInfo.serumSign = 2;
        state.inHome = 4;
        Grayburg.crafting.divertor.divertorEnums[0].DivertorEnable = !Grayburg.crafting.divertor.divertorEnums[0].DivertorEnable;
        var game = GameState.Current;
        game.levelNum = 2;
        game.guaiwuPositionTemp = 1;
        game.activeEnable = true;
        game.bossMusicEnable = false;
    }

    /// <summary>
    /// The game's state as text: every field but the process's wiring, the links into the screen
    /// and the content tables (a fresh process builds them anew, with identifiers of its own).
    /// </summary>
    static string Snapshot()
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        var game = GameState.Current;
        return string.Join("\n", typeof(GameState).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name is not (nameof(GameState.screen) or nameof(GameState.saveDisk) or nameof(GameState.musicCarrier)
                or nameof(GameState.radioDetails) or nameof(GameState.guaiwus) or nameof(GameState.bosses)
                // the boss records grow by one with every main screen of a sitting, as designed
                or nameof(GameState.creatBosses)))
            .Select(f => f.Name + "=" + JsonSerializer.Serialize(f.GetValue(game), options)));
    }

    /// <summary>Every node and component the screen links hold belongs to the scene on show.</summary>
    static void AssertLinksInScene(GameHarness h)
    {
        var links = GameState.Current.screen;
        foreach (var field in typeof(ScreenLinks).GetFields())
        {
            switch (field.GetValue(links))
            {
                case Node node:
                    Assert.True(InScene(h, node), field.Name + " points into a scene gone by");
                    break;
                case Component component:
                    Assert.True(InScene(h, component.node), field.Name + " points into a scene gone by");
                    break;
                case IEnumerable<Component> components:
                    Assert.All(components, c => Assert.True(InScene(h, c.node), field.Name + " holds a component of a scene gone by"));
                    break;
            }
        }
        Assert.True(InScene(h, state.lifeTransForm) && InScene(h, state.hungerTransForm)
            && InScene(h, state.healthTransForm) && InScene(h, state.waterTransForm));
    }

    static bool InScene(GameHarness h, Node node)
    {
        if (node.IsDestroyed) return false;
        for (var n = node; n != null; n = n.Parent)
            if (n == h.Root) return true;
        return false;
    }

    static string FreshProcessNewGame()
    {
        using var h = Menu();
        h.Press("policy/accept");
        NewGame(h);
        AssertLinksInScene(h);
        return Snapshot();
    }

    public static TheoryData<string> Endings => ["game over", "back to the menu"];

    [Theory, MemberData(nameof(Endings))]
    public void A_new_game_after_the_end_of_one_is_a_fresh_game(string ending)
    {
        var fresh = FreshProcessNewGame();

        using var h = Menu();
        h.Press("policy/accept");
        NewGame(h);
        PlayAWhile(h);
        Assert.NotEqual(fresh, Snapshot());
        if (ending == "game over")
        {
            Gauge.Set(state.lifeTransForm, 0);
            h.RunFor(1.1);
            h.Press("gameOver/Panel/over");
            h.RunFor(10.5);
        }
        else BackToMenu(h);
        Assert.Equal(Grayburg.screens.GameScreens.Menu, h.Engine.Scene);

        NewGame(h);
        AssertLinksInScene(h);
        Assert.Equal(fresh, Snapshot());
    }
}
