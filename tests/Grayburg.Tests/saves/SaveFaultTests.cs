/*
 * Starts the game on save files that are damaged, half committed or refused by the disk, and
 * checks what survives. Some tests write the files by hand and continue through the harness;
 * others cut a save short in Interrupted and read the folder back through NextStart. Disks that
 * throw at a chosen operation stand between the game and the folder. The game keeps its state in
 * statics such as save.Disk, player.Current and goodsList, so a faulty disk goes in only once the
 * good save exists.
 */
using System.Text;
using Grayburg.core;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;
using Bag = Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.saves;

/// <summary>Saves and continues that meet a fault: boosts in the files' own shape, files that cannot be swapped in, parts started afresh.</summary>
public class SaveFaultTests
{
    /// <summary>A scavenger of base strength 6 wearing a machete that gives 30.</summary>
    const string Survivor = """[{"Life":100.0,"Hunger":150.0,"Health":100.0,"Liliang":36.0,"Hujia":0.0,"Minjie":0.0,"Yunqi":0.0,"Talent":"拾荒者","TalentDetail":"","Water":100.0}]""" + "\n";
    /// <summary>
    /// ItemFit1 1 marks the machete as worn, and its 30 is already inside the 36.0 of Survivor, so
    /// taking it off has to lead back to 6.
    /// </summary>
    const string Machete = """{"goodsItemDetails":[{"GoodsLiliang":30,"GoodsHuJia":0,"GoodsMinJie":0,"GoodsYunQi":0,"GoodsLife":0,"GoodsHunger":0,"GoodsHealth":0,"ItemSubtrackLife":0,"ItemSubtrackHealth":0,"ItemSubtrackHunger":0,"GoodsWater":0,"ItemSubtrackWater":0}],"ItemName":"砍刀","ItemType":1,"ItemSize":1,"ItemDetail":"","ItemDurability":0,"ItemFit1":1,"ItemBodyParts":1,"ItemUUID":"u-1"}""";

    /// <summary>The bonus records, each holding the strength boost's elapsed seconds and amount, as the game writes them.</summary>
    static string Bonuses(float elapsed, float amount) =>
        $$"""[{"LiliangTemp":0.0,"HujiaTemp":0.0,"LiliangTimerNum":{{elapsed:0.0}},"HujiaTimerNum":0.0,"MinjieTimerNum":0.0,"LiliangNum":{{amount:0.0}},"HujiaNum":0.0,"MinjieNum":0.0,"ItemBodyParts1":0},"""
        + $$"""{"LiliangTemp":30.0,"HujiaTemp":0.0,"LiliangTimerNum":{{elapsed:0.0}},"HujiaTimerNum":0.0,"MinjieTimerNum":0.0,"LiliangNum":{{amount:0.0}},"HujiaNum":0.0,"MinjieNum":0.0,"ItemBodyParts1":1}]""" + "\n";

    /// <summary>
    /// Lays down a whole golden set, then three files that state the same fact: strength 36, a worn
    /// machete, a bonus record of 30. The change runs last, so what it puts replaces those files.
    /// </summary>
    static GameHarness Saved(Action<GameHarness>? change = null) => Menu(h =>
    {
        PutGolden(h);
        Put(h, "player.json", Survivor);
        Put(h, "goodData.json", "[" + Machete + "]\n");
        Put(h, "goodsFunctionTemp.json", Bonuses(0, 0));
        change?.Invoke(h);
    });

    [Theory]
    // elapsed seconds and amount as saved, strength right after the continue and 301 s later
    [InlineData(0f, 50f, 36f, 36f)]    // a boost that ran out keeps its amount: it is not started again
    [InlineData(100f, 50f, 86f, 36f)]  // a boost 100 s in runs out its last 200 s
    public void A_boost_in_the_files_own_shape_runs_only_when_its_elapsed_seconds_are_above_0(
        float elapsed, float amount, float strength, float later)
    {
        using var h = Saved(h =>
        {
            // Saved strength includes a boost only while it runs: 36 + 50 = 86 at 100 s elapsed,
            // but plain 36 at 0 s, although the amount 50 is still in the record.
            Put(h, "player.json", Survivor.Replace("36.0", (36 + (elapsed > 0 ? amount : 0)).ToString("0.0")));
            Put(h, "goodsFunctionTemp.json", Bonuses(elapsed, amount));
        });
        Continue(h);
        h.RunFor(1);
        Assert.Equal(strength, player.Current.Liliang);
        // A boost lasts 300 s: 100 saved and 1 played leave 199. With nothing running the badge is
        // hidden, which the expression turns into null.
        Assert.Equal(elapsed > 0 ? "力: 199" : null, h.Node("buff/liliangBuff").ShownSelf ? h.Text("buff/liliangBuff") : null);
        // Together with the first second this makes 301 s, past the 200 s that were left, so the
        // 50 must be gone and the machete's 30 must remain.
        h.RunFor(300);
        Assert.Equal(later, player.Current.Liliang);
        Assert.False(h.Node("buff/liliangBuff").ShownSelf);
    }

    [Fact]
    public void A_boost_saved_in_its_first_second_is_written_as_running()
    {
        using var h = GameHarness.MainScreen();
        Grayburg.inventory.Backpack.Add(Bag.StrengthBooster(), 1);
        Bag.Show(h, 0);
        h.Press(Bag.Install);
        BackToMenu(h);
        // The timer must not be saved as 0.0 here, because a continue takes 0 elapsed seconds as a
        // boost that is over and would not start it again.
        Assert.Contains("\"LiliangTimerNum\":1.0,", Text(h, "goodsFunctionTemp.json"));
    }

    [Theory]
    [InlineData("player.json")]
    [InlineData("goodsFunctionTemp.json")]
    [InlineData("goodData.json")]
    public void A_part_started_afresh_leaves_the_survivor_the_backpack_and_the_bonuses_agreeing(string damaged)
    {
        // A lone brace is not readable JSON, so that part starts afresh while the other two still
        // speak of a worn machete. Unless the load brings them into line, taking it off could
        // leave the strength 30 away from its base.
        using var h = Saved(h => Put(h, damaged, "{"));
        Continue(h);
        Bag.Open(h);
        // With no rows in the backpack the loop does nothing, and the strength checked below must
        // then be right without any press.
        for (int row = 0; row < goodsList.Count; row++)
        {
            Bag.Show(h, row);
            if (Bag.ActionLabel(h) == "卸下") h.Press(Bag.Install);
        }
        // Whatever was worn has come off, and the survivor has its base strength, never less.
        Assert.DoesNotContain(goodsList, i => i.ItemFit1 == 1);
        Assert.Equal(6f, player.Current.Liliang);
    }

    [Fact]
    public void A_save_with_a_folder_in_the_way_that_cannot_be_moved_is_refused_whole_and_the_game_before_still_continues()
    {
        using var h = GameHarness.MainScreen();
        var before = SavedThenChanged(h);
        // Refuses a single step, making room for one part's backup. It goes in after
        // SavedThenChanged, so that the earlier save is complete and only the next one meets the
        // refusal.
        save.Disk = new RefusingDisk(new FolderDisk(h.Saves), (op, f) => op == RefusingDisk.MakingRoom && f == "hecheng.json.bak",
            () => new UnauthorizedAccessException("Permission denied"));

        BackToMenu(h);

        // The working disk returns before HasSave is asked, so the checks look at what the refused
        // save left in the folder and not at the refusal itself.
        save.Disk = new FolderDisk(h.Saves);
        Assert.Equal(Grayburg.screens.GameScreens.Main, h.Engine.Scene);
        Assert.Contains(save.SaveRefused, Hints(h));
        Assert.Equal(before, SaveFiles.All.Select(p => Text(h, p.File)).ToArray());
        Assert.DoesNotContain(Directory.GetFiles(h.Saves.Directory), f => f.EndsWith(".tmp") || f.EndsWith(SaveSet.CommitRecord));
        Assert.True(save.HasSave());
    }

    /// <summary>Game 0 saved, then game 1's save killed just after its commit record: every temporary waits.</summary>
    static string Interrupted()
    {
        var folder = Directory.CreateTempSubdirectory("grayburg-fault-").FullName;
        GameState.Reset(new SaveFolder(folder));
        _ = new Engine(GameBoot.Library, strict: true);
        CrashTests.Game(0);
        Assert.True(save.saveData());
        CrashTests.Game(1);
        // The count has to follow the number of save parts: with one part more, the same 11 would
        // stop the save a step sooner in its sequence.
        save.Disk = new DyingDisk(new FolderDisk(GameState.Saves), 11, torn: false); // 8 temporaries, the record, its rename, a sync
        Assert.False(save.saveData());
        Assert.True(File.Exists(Path.Combine(folder, SaveSet.CommitRecord)));
        Assert.All(SaveFiles.All, p => Assert.True(File.Exists(Path.Combine(folder, p.File + SaveSet.Temp))));
        return folder;
    }

    /// <summary>
    /// Plays the next launch on the folder and returns the lists it loads. The optional disk wraps
    /// the real one before the engine is built, so recovery goes through it whether it happens at
    /// the start or at the load. No temporary or commit record may outlast the load.
    /// </summary>
    static string[] NextStart(string folder, Func<ISaveDisk, ISaveDisk>? disk = null)
    {
        GameState.Reset(new SaveFolder(folder));
        if (disk != null) save.Disk = disk(new FolderDisk(GameState.Saves));
        _ = new Engine(GameBoot.Library, strict: true);
        Assert.True(save.HasSave());
        save.loadData();
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp") || f.EndsWith(SaveSet.CommitRecord));
        return Lists();
    }

    [Fact]
    public void Recovery_that_cannot_swap_one_file_in_finishes_the_rest_and_says_which_part_kept_the_save_before()
    {
        var old = CrashTests.Set(0);
        var fresh = CrashTests.Set(1);
        var folder = Interrupted();

        // The old backpack cannot step aside to its backup.
        var read = NextStart(folder, disk => new RefusingDisk(disk, (op, f) => op == RefusingDisk.Writing && f == "goodData.json.bak",
            () => new IOException("Input/output error", 5)));

        // The backpack is the first list, so the result is mixed on purpose: game 0's backpack
        // beside game 1's other parts. Once committed, the new save is carried through as far as
        // the disk allows.
        Assert.Equal([old[0], .. fresh[1..]], read);
        Assert.Equal("上次中断的保存未能更新存档中的背包，已保留之前的内容。", save.Notice);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_temporary_that_fails_its_hash_after_the_commit_record_drops_the_whole_new_save()
    {
        var old = CrashTests.Set(0);
        var folder = Interrupted();
        // The replacement is well-formed JSON, so only the hash can tell that it is not what was
        // committed. Unlike a refused swap, this gives up the new save for all parts, and game 0
        // comes back unmixed.
        File.WriteAllBytes(Path.Combine(folder, "roleInfo.json" + SaveSet.Temp), Encoding.UTF8.GetBytes("[{\"Day\":99}]\n"));

        var read = NextStart(folder);

        Assert.Equal(old, read);
        Assert.Equal(save.UnfinishedSave, save.Notice);
        Directory.Delete(folder, true);
    }
}
