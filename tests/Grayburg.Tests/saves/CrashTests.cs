using Grayburg.core;
using Grayburg.crafting;
using Grayburg.view;
using Xunit;
using static Grayburg.combat.bossData;
using static Grayburg.core.player;
using static Grayburg.core.roleInfo;
using static Grayburg.crafting.divertor;
using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;

namespace Grayburg.Tests.saves;

/// <summary>The game killed in the middle of a save, at every step of it: what the next start reads.</summary>
public class CrashTests
{
    /// <summary>Two games that differ in all seven files.</summary>
    internal static void Game(int n)
    {
        goodsList = [new goodsItem { ItemName = "木料", ItemType = Material, ItemSize = 3 + n }];
        playerDataList = [new playerData { Life = 50 + n, Talent = "消防员" }];
        roleInfoDetails = [new roleInfoDetail { Day = 3 + n }];
        creatBosses = n == 0 ? [] : [new creatBoss()];
        divertorEnums = [new divertorEnum { DivertorEnable = n == 0 }];
        workbench.needList = new();
        workbench.workBenchData();
        workbench.needList[3].MakeEnable = n == 1;
        goodsTempDetails = [new goodsTempDetail { ItemBodyParts1 = n }];
        GameState.Current.runRecords = [new runRecord { Difficulty = n == 0 ? runRecord.Original : runRecord.Easy, TipsShown = n }];
    }

    internal static string[] Set(int n)
    {
        Game(n);
        return Saves.Lists();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_kill_after_any_step_of_a_save_leaves_exactly_the_old_or_exactly_the_new_game(bool tornWrite, bool oldSave)
    {
        var old = Set(0);
        var fresh = Set(1);

        // A save that is not killed, to know its steps.
        var steps = Run(int.MaxValue, tornWrite, oldSave, out var readBack, out _);
        Assert.Equal(fresh, readBack);

        for (int survives = 0; survives <= steps; survives++)
        {
            Run(survives, tornWrite, oldSave, out readBack, out var folder);
            var what = $"killed after {survives} of {steps} steps";
            if (readBack == null)
                Assert.False(oldSave, what + ": the old save was lost");
            else
                Assert.True(readBack.SequenceEqual(old) && oldSave || readBack.SequenceEqual(fresh), what + ": a mix was read");
            // The next start leaves no half-done save behind.
            Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp") || f.EndsWith(SaveSet.CommitRecord));
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// In a folder of its own: the old game saved (or none), the new game saved on a disk that dies
    /// after <paramref name="survives"/> steps, then a new start reads what it finds (null: no save).
    /// </summary>
    static int Run(int survives, bool torn, bool oldSave, out string[]? readBack, out string folder)
    {
        folder = Directory.CreateTempSubdirectory("grayburg-crash-").FullName;
        GameState.Reset(new SaveFolder(folder));
        _ = new Engine(GameBoot.Library, strict: true); // the game, between scenes
        if (oldSave)
        {
            Game(0);
            Assert.True(save.saveData());
        }
        Game(1);
        var dying = new DyingDisk(new FolderDisk(GameState.Saves), survives, torn);
        save.Disk = dying;
        var saved = save.saveData();
        Assert.Equal(!dying.Died, saved);

        // The next start: the menu looks for a save, continuing loads it.
        GameState.Reset(new SaveFolder(folder));
        _ = new Engine(GameBoot.Library, strict: true);
        readBack = null;
        if (save.HasSave())
        {
            save.loadData();
            Assert.Null(save.Notice);
            readBack = Saves.Lists();
        }
        return dying.Done;
    }
}
