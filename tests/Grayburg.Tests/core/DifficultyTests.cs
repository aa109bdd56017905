/*
 * Follows the difficulty from the talent screen into the game and through a save. Chosen plays the
 * way in and leaves a harness on the main screen; the tests then read the run record, the gauges,
 * the fight screen and the run's save file.
 */
using Grayburg.core;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.saves.Saves;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.core;

public class DifficultyTests
{
    /// <summary>From the talent screen, as a new game reaches it: the difficulty, the firefighter, the fade into the game.</summary>
    static GameHarness Chosen(string difficulty)
    {
        var h = GameHarness.TalentScreen();
        h.Press("difficulty/" + (difficulty == runRecord.Easy ? "easy" : "original"));
        // The weather dice are scripted before the talent is chosen, because the main screen that
        // opens after the fade rolls them.
        Dice.Script(DiceStream.Weather, new ScriptedDice(9, 9));
        h.Press("消防员/choose");
        h.RunFor(6.5); // the fade into the game
        Assert.Equal(Grayburg.screens.GameScreens.Main, h.Engine.Scene);
        return h;
    }

    [Theory]
    // the difficulty, what the talent screen says of it, the zombie's life and strength on the fight screen, hunger after 40 s
    [InlineData(runRecord.Original, "一切数值照旧", "生命: 60\n力量: 10", 147f)]
    [InlineData(runRecord.Easy, "怪物更弱，消耗更慢", "生命: 42\n力量: 7", 148.5f)]
    public void The_difficulty_chosen_before_the_talent_is_the_runs_and_scales_the_monsters_and_the_drains(
        string difficulty, string summary, string zombie, float hunger)
    {
        using var h = GameHarness.TalentScreen();
        h.Press("difficulty/" + (difficulty == runRecord.Easy ? "easy" : "original"));
        Assert.Equal(summary, h.Text("difficulty/summary"));
        Assert.Equal(difficulty == runRecord.Easy, h.Node("difficulty/easy/mark").ShownSelf);
        // The first harness only serves the talent screen's texts and is closed before Chosen
        // starts another. Its using disposes it a second time when the method ends.
        h.Dispose();

        using var game = Chosen(difficulty);
        Assert.Equal(difficulty, runRecord.Current.Difficulty);
        game.Press("tab/roleInfo");
        game.RunFor(1);
        Assert.Equal("难度：" + difficulty, game.Text("dialog/roleInfoDialog/basicInfo/difficulty"));
        game.Press("dialog/roleInfoDialog/close");
        // With the second above this makes 40, one game hour. The expected 147 and 148.5 lie 3 and
        // 1.5 below 150, so the easy drain is half.
        game.RunFor(39);
        Assert.Equal(hunger, game.Value("state/hunger/Slider"));

        game.Press("scene/home/door");
        combat.Fights.Attack(game, combat.Fights.Row(game, "丧尸"));
        Assert.Contains(zombie, game.Text(P.MonsterStats));
    }

    [Fact]
    public void The_difficulty_is_saved_with_the_run()
    {
        using var h = Chosen(runRecord.Easy);
        BackToMenu(h);
        Assert.Contains("\"Difficulty\":\"轻松\"", Text(h, Grayburg.core.SaveFiles.Run));
        // The runs in memory are replaced by fresh ones, so the difficulty read after the continue
        // can only have come from the save.
        GameState.Current.runRecords = GameState.FreshRuns();
        Dice.Script(DiceStream.Weather, new ScriptedDice(9, 9));
        Continue(h);
        Assert.Equal(runRecord.Easy, runRecord.Current.Difficulty);
    }
}
