/*
 * Follows a game out to disk and back by each way of leaving it: the menu, the closing window, the
 * quit button and death. Tests change the game's static state, leave, then compare the files, the
 * hints or the state after a continue. Those about timing put a HeldDisk in save.Disk, wait until
 * the save worker is stuck in it, check what the frames show meanwhile, and call Let before
 * waiting for the result. HeldDisk also counts commits, which shows whether a game was written
 * twice.
 */
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;
using Bag = Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.saves;

public class SaveFlowTests
{
    const string MapList = "scene/map/Scroll View/Viewport/Content";

    /// <summary>
    /// Texts come in the order of SaveFiles.All, with null for a part that has no file. Tests index
    /// into the result, so reordering the parts moves those indices.
    /// </summary>
    static string?[] Files(GameHarness h) => SaveFiles.All.Select(p => Text(h, p.File)).ToArray();

    [Fact]
    public void Closing_the_window_on_the_main_screen_saves_what_going_back_to_the_menu_saves()
    {
        using var h = GameHarness.MainScreen();
        h.RunFor(0.5);
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        Gauge.Set(state.hungerTransForm, 120.5f);
        // The saved GuaiwuNum comes from the nodes in this list: two children are written as 2.
        h.Node(MapList).AddChild(new Node("丧尸"));
        h.Node(MapList).AddChild(new Node("丧尸"));

        // Closing returns with the files written but leaves the game on its main screen, so the
        // same state can be saved again through the menu and compared.
        GameBoot.OnWindowClosing(h.Engine);
        var closed = Files(h);
        Assert.Contains("\"GuaiwuNum\":2,", closed[2]);
        Assert.Contains("\"Hunger\":120.5,", closed[1]);
        BackToMenu(h);
        Assert.Equal(closed, Files(h));

        // On the menu there is no game to save.
        foreach (var part in SaveFiles.All) File.Delete(Path.Combine(h.Saves.Directory, part.File));
        // With the files deleted first, anything this call wrote would show up as a text instead
        // of null.
        GameBoot.OnWindowClosing(h.Engine);
        Assert.All(Files(h), Assert.Null);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_player_in_the_game_and_the_save_before_whole()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);
        var before = Files(h);
        Continue(h);
        // Now memory and disk differ: 木料x5 is saved, 金属x2 exists only in the running game. The
        // failed save must lose neither the unsaved metal nor the older files.
        Backpack.Add(new goodsItem { ItemName = "金属", ItemType = Material }, 2);

        save.Disk = new FullDisk(new FolderDisk(h.Saves));
        BackToMenu(h);

        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Contains(save.SaveFailed, Hints(h));
        Assert.Equal(["木料x5", "金属x2"], goodsList.Select(RowLabel));
        // HasSave is asked through a working disk again, so it judges the folder and not the full
        // disk.
        save.Disk = new FolderDisk(h.Saves);
        Assert.True(save.HasSave());
        Assert.Equal(before, Files(h));
    }

    [Theory]
    [InlineData("buff/liliangBuff", "力: ")]
    [InlineData("buff/hujiaBuff", "甲: ")]
    [InlineData("buff/minjieBuff", "敏: ")]
    public void A_boost_saved_at_100_seconds_runs_out_its_200_seconds_after_continuing(string badge, string prefix)
    {
        using var h = GameHarness.MainScreen();
        var booster = new goodsItem { ItemName = "增幅剂", ItemType = Food, ItemBodyParts = 8 };
        booster.goodsItemDetails.Add(new goodsItemDetail
        {
            GoodsLiliang = prefix == "力: " ? 50 : 0, GoodsHuJia = prefix == "甲: " ? 50 : 0, GoodsMinJie = prefix == "敏: " ? 50 : 0,
        });
        Backpack.Add(booster, 1);
        var before = Attributes();
        Bag.Open(h);
        Bag.Tap(h, 0);
        h.Press(Bag.Install);
        h.RunFor(100);
        Assert.Equal(prefix + "200", h.Text(badge));
        var boosted = Attributes();

        BackToMenu(h);
        Continue(h);
        // The saved attributes already include the 50, so continuing must not add it a second
        // time.
        Assert.Equal(boosted, Attributes());
        h.RunFor(1);
        Assert.Equal(prefix + "199", h.Text(badge));
        // 1 + 198 = 199 s after the continue the boost still holds, and the next second, the
        // 200th, ends it. Time spent in the menu does not count.
        h.RunFor(198);
        Assert.Equal(boosted, Attributes());
        h.RunFor(1);
        Assert.Equal(before, Attributes());
        Assert.False(h.Node(badge).ShownSelf);
    }

    /// <summary>
    /// An hour past 24 loses 24 and moves one day on: hour 25 on day 3 with 10 days to the boss
    /// becomes hour 1 on day 4 with 9. LatestHour is the highest hour tried and comes back as 8.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 1, 9)]
    [InlineData(SaveFiles.LatestHour, 10, 8, 9)]
    [InlineData(30, 30, 6, 29)]
    public void A_save_past_24_o_clock_continues_as_the_next_day_whose_start_comes_once(int hour, int bossDay, int hourAfter, int bossDayAfter)
    {
        using var h = GameHarness.MainScreen();
        h.Press("tab/roleInfo");
        var clock = roleInfo.roleInfoDetails[0];
        (clock.Time, clock.Day, clock.BossDay) = (hour, 3, bossDay); // as a trip or a sleep leaves it, before the next tick
        h.Press(BackMenu);
        h.SavesWritten();
        // The file keeps the hour as it stood, past 24; turning it into the next day is left to
        // the continue.
        Assert.Contains($"\"Time\":{hour},\"Day\":3,", Text(h, SaveFiles.RoleInfo));

        Continue(h);
        Assert.Equal([roleInfo.NewDayHint], Hints(h));
        // Three further seconds would expose a second rollover: the day must stay 4 and the
        // countdown must have dropped by one only.
        h.RunFor(3);
        // The record is fetched again because the one held from before the continue need not be
        // the one the load put in the list.
        clock = roleInfo.roleInfoDetails[0];
        Assert.Equal((hourAfter, 4, bossDayAfter), (clock.Time, clock.Day, clock.BossDay));
        BackToMenu(h);
        Assert.Contains($"\"Time\":{hourAfter},\"Day\":4,\"BossDay\":{bossDayAfter},", Text(h, SaveFiles.RoleInfo));
    }

    static (float, float, float) Attributes() => (player.Current.Liliang, player.Current.Hujia, player.Current.Minjie);

    // Back to the menu and the game over leave their disk work to the save worker: on a disk that
    // holds every write (or deletion) until the test lets it go, the frames go on, the screen
    // waits for the commit, and whatever comes next finds the folder whole.

    const string PauseSaveAndMenu = MainPaths.Pause + "/" + PausePaths.SaveAndMenu;

    /// <summary>A step of the game thread that must come back while the disk holds its work.</summary>
    static void Promptly(Action step) =>
        Assert.True(Task.Run(step).Wait(TimeSpan.FromSeconds(5)), "the frame waited for the disk");

    /// <summary>存档并回到菜单 from the information tab or the pause menu, clicked twice in one frame.</summary>
    static void PressBackToMenu(GameHarness h, string from)
    {
        string button;
        if (from == "pause menu")
        {
            // The pause menu has to be open before its button can be clicked, hence the key and a
            // frame of its own.
            h.Engine.Key(GameKey.Escape);
            h.Engine.Frame();
            button = PauseSaveAndMenu;
        }
        else
        {
            h.Press(MainPaths.Tab.Info);
            button = MainPaths.BackMenu;
        }
        // Both clicks are in before the single frame handles them, so the second meets a save that
        // has only just been asked for. It must not start another, which callers check by counting
        // commits.
        h.Engine.Click(h.Node(button));
        h.Engine.Click(h.Node(button));
        Promptly(() => h.Engine.Frame());
    }

    static void Add(string name, int count) => Backpack.Add(new goodsItem { ItemName = name, ItemType = Material }, count);

    [Theory]
    [InlineData("information tab", false)]
    [InlineData("pause menu", false)]
    [InlineData("information tab", true)]
    [InlineData("pause menu", true)]
    public void Back_to_the_menu_is_written_while_the_frames_go_on_and_the_menu_opens_once_it_is_committed(string from, bool fails)
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        using var disk = new HeldDisk(new FolderDisk(h.Saves)) { FailingWrites = fails ? 1 : 0 };
        save.Disk = disk;
        Add("木料", 5);
        var clock = roleInfo.roleInfoDetails[0];
        var (hour, hunger) = (clock.Time, Gauge.Value(state.hungerTransForm));

        PressBackToMenu(h, from);
        // Without this wait the checks below could run before the worker has reached the disk.
        disk.WaitUntilHeld();
        Assert.True(h.Node(MainPaths.Saving).IsShown);
        Assert.False(h.Node(MainPaths.SavingCaption).IsShown); // a quick save shows nothing
        // Play stands still under the veil, and neither Esc nor Start lets it go on.
        foreach (var key in new[] { GameKey.Escape, GameKey.PadStart }) h.Engine.Key(key);
        // Sixty seconds of game time pass within five real ones. That is long enough for the
        // saving caption to appear, while the hour and the hunger must not move.
        Promptly(() => h.RunFor(60));
        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.True(h.Engine.Paused);
        Assert.Equal((hour, hunger), (clock.Time, Gauge.Value(state.hungerTransForm)));
        Assert.True(h.Node(MainPaths.SavingCaption).IsShown);

        disk.Let();
        h.SavesWritten();
        if (fails)
        {
            Assert.Equal(GameScreens.Main, h.Engine.Scene);
            Assert.Contains(save.SaveFailed, Hints(h));
            Assert.False(h.Node(MainPaths.Saving).IsShown);
            // A failed save returns the player to where the button was pressed: still paused with
            // the menu open, or back in play on the information tab.
            Assert.Equal(from == "pause menu", h.Engine.Paused);
            Assert.Equal(from == "pause menu", h.Node(MainPaths.Pause).IsShown);
            Assert.Equal(0, disk.Commits);
            // FailingWrites was 1 and is used up, so this try succeeds, and both cases end with
            // exactly one commit.
            h.Press(from == "pause menu" ? PauseSaveAndMenu : MainPaths.BackMenu); // the next try
            h.SavesWritten();
        }
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.Equal(1, disk.Commits);
        // A restart on the same folder proves that the wood comes from the files and not from what
        // was left in memory.
        using var again = h.Restart();
        Continue(again);
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // that save fails: the close writes the game itself
    public async Task Closing_the_window_while_back_to_the_menu_is_written_finishes_it_and_writes_the_game_once(bool fails)
    {
        using var h = GameHarness.MainScreen();
        using var disk = new HeldDisk(new FolderDisk(h.Saves)) { FailingWrites = fails ? 1 : 0 };
        save.Disk = disk;
        Add("木料", 5);
        PressBackToMenu(h, "pause menu");
        disk.WaitUntilHeld();

        // Closing runs on a task of its own because it is expected to block until the disk lets
        // go; called directly, it would never reach Let.
        var closing = Task.Run(() => GameBoot.OnWindowClosing(h.Engine));
        Assert.NotSame(closing, await Task.WhenAny(closing, Task.Delay(300))); // the process may not end with the save half-written
        disk.Let();
        await closing.WaitAsync(TimeSpan.FromSeconds(10));

        // One commit either way: the menu's own save when it succeeds, or the one made by the
        // close after that save failed.
        Assert.Equal(1, disk.Commits);
        using var again = h.Restart();
        Continue(again);
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
    }

    [Fact]
    public void Quitting_from_the_pause_menu_writes_the_game_once_though_the_window_closes_after()
    {
        using var h = GameHarness.MainScreen();
        using var disk = new HeldDisk(new FolderDisk(h.Saves));
        // Nothing is held in this test; the disk serves only to count commits.
        disk.Let();
        save.Disk = disk;
        h.Engine.Key(GameKey.Escape);
        h.Engine.Frame();
        h.Press(MainPaths.Pause + "/panel/quit");
        GameBoot.OnWindowClosing(h.Engine); // the host's exit, which the quit asked for
        Assert.Equal(1, disk.Commits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the write fails: the player is told once the worker has tried
    public void The_death_leaves_its_records_entry_to_the_save_worker_and_tells_what_went_wrong_once_it_is_done(bool fails)
    {
        using var h = GameHarness.MainScreen();
        using var disk = new HeldDisk(new FolderDisk(h.Saves)) { FailingWrites = fails ? 1 : 0 };
        save.Disk = disk;
        Gauge.Set(state.lifeTransForm, 0);
        Promptly(() => h.RunFor(1)); // the panel shows while records.json is being written
        disk.WaitUntilHeld();
        Assert.True(h.Node(MainPaths.GameOver).IsShown);
        Assert.False(File.Exists(Path.Combine(h.Saves.Directory, RunRecords.File)));
        Assert.DoesNotContain(RunRecords.NotSaved, Hints(h));

        disk.Let();
        save.WaitForPending();
        // The worker's outcome reaches the player through the game's frames, so the hint can be
        // checked only after a few more have run.
        h.RunFor(0.1);
        Assert.Equal(fails, Hints(h).Contains(RunRecords.NotSaved));
        Assert.Equal(fails ? 0 : 1, RunRecords.Read(out _).Count);
    }

    [Fact]
    public async Task The_game_over_deletes_on_the_save_worker_and_a_new_game_right_after_waits_for_the_folder()
    {
        using var h = GameHarness.MainScreen();
        Add("木料", 5);
        BackToMenu(h);
        Continue(h);
        Gauge.Set(state.lifeTransForm, 0);
        h.RunFor(1); // the panel, and the run in the records
        // This disk goes in only after the panel is up, so that what it holds is the deletion and
        // not the earlier saves.
        using var disk = new HeldDisk(new FolderDisk(h.Saves)) { HoldsDeletes = true };
        save.Disk = disk;

        h.Press("gameOver/Panel/over");
        Promptly(() => h.RunFor(10.5));
        disk.WaitUntilHeld();
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.False(h.Node("continueGame").Interactable); // nothing to continue, and the disk not asked

        if (h.Node("policy").ShownSelf) h.Press("policy/accept");
        var play = Task.Run(() => h.Press("play")); // the seed dialog reads the records
        // Play must still be waiting after 300 ms, since the held deletions could otherwise remove
        // files from under the new game.
        Assert.NotSame(play, await Task.WhenAny(play, Task.Delay(300)));
        disk.Let();
        await play.WaitAsync(TimeSpan.FromSeconds(10));
        // Matching by prefix also catches names with something added, such as a part's backup.
        Assert.DoesNotContain(FileNames(h), f => SaveFiles.EndedByDeath.Any(f.StartsWith));
        Assert.Single(RunRecords.Read(out _));

        // Play was already pressed above, so the helper must not press it again.
        NewGame(h, "拾荒者", pressPlay: false);
        BackToMenu(h);
        // A first save has nothing older to set aside, so a backup here would be a remnant of the
        // dead game.
        Assert.DoesNotContain(FileNames(h), f => f.EndsWith(SaveSet.Backup));
        Continue(h);
        Assert.Empty(goodsList);
    }
}
