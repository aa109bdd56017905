using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.reliability;

/// <summary>The scenes played on a worker thread ahead of the player, while the player's game runs on.</summary>
public class WarmUpTests
{
    [Fact]
    public void Warming_up_the_scenes_ahead_on_a_worker_leaves_the_game_at_the_menu_alone()
    {
        using var h = Menu();
        h.Press("policy/accept");
        NewGame(h, "拾荒者");
        BackToMenu(h);
        // The neighbour's rows are rolled as the main screen is ready: a rehearsal drawing from the
        // game's dice would take these rolls, or fail on them.
        Dice.Script(DiceStream.Neighbour, new ScriptedDice(1, 2, 3));
        var engine = Engine.Current;
        var game = GameState.Current;
        var settings = Platform.Settings;
        var lists = Lists();
        var files = FolderContents(h);

        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                foreach (var scene in WarmUp.Beyond(GameScreens.Menu)) WarmUp.Scene(scene, strict: true);
                WarmUp.Outings(strict: true);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        worker.Start();
        while (worker.IsAlive) h.Engine.Frame(); // the menu goes on meanwhile
        Assert.Null(failure);

        Assert.Same(engine, Engine.Current);
        Assert.Same(game, GameState.Current);
        Assert.Same(settings, Platform.Settings);
        Assert.Equal(lists, Lists());
        Assert.Equal(files, FolderContents(h));
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => Dice.Range(DiceStream.Neighbour, 0, 10)));

        Dice.Reset(7);
        Continue(h);
        Assert.Equal("拾荒者", player.Current.Talent);
        Assert.Empty(goods.goodsList);
    }

    [Fact]
    public void A_rehearsal_plays_no_game_but_its_own_and_never_saves()
    {
        using var h = Menu();
        Rehearsal.Run(() =>
        {
            Assert.Throws<InvalidOperationException>(() => GameState.Current);
            GameState.Reset(h.Saves); // even pointed at the player's folder
            var files = SaveFiles.All.Select(p => (p.File, p.Write())).ToList();
            Assert.Throws<InvalidOperationException>(() => SaveWorker.Autosave(GameState.Current, new FolderDisk(h.Saves), files));
            Assert.Throws<InvalidOperationException>(() => SaveWorker.SaveNow(GameState.Current, new FolderDisk(h.Saves), files));
        });
        Assert.Throws<InvalidOperationException>(save.Rehearse); // the game itself never saves into memory
        save.WaitForPending();
        Assert.Empty(FileNames(h));
    }

    static Dictionary<string, string> FolderContents(GameHarness h) =>
        FileNames(h).ToDictionary(f => f, f => Convert.ToBase64String(Bytes(h, f)!));
}
