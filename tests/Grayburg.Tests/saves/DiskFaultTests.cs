using Grayburg.core;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

/// <summary>The disk refusing the game: the game goes on, the player is told, the save before stays whole.</summary>
public class DiskFaultTests
{
    /// <summary>Each fault as .NET gives it on Linux (the error number as the HResult), and what the player is told.</summary>
    public static TheoryData<string, Func<Exception>, string> Refusals => new()
    {
        { "a folder that may not be written", () => new UnauthorizedAccessException("Access to the path is denied."), save.SaveRefused },
        { "a read-only mount", () => new IOException("Read-only file system", 30), save.SaveRefused },
        { "a full disk", () => new IOException("No space left on device", 28), save.SaveFailed },
        { "a quota used up", () => new IOException("Disk quota exceeded", 122), save.SaveFailed },
        { "a file locked by another program", () => new IOException("Resource temporarily unavailable", 11), save.SaveError },
        { "a failing disk", () => new IOException("Input/output error", 5), save.SaveError },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_save_the_disk_refuses_keeps_the_player_in_the_game_and_the_save_before_whole(string what, Func<Exception> fault, string told)
    {
        using var h = GameHarness.MainScreen();
        var before = SavedThenChanged(h);

        save.Disk = new RefusingDisk(new FolderDisk(h.Saves), (op, f) => op == RefusingDisk.Writing && f.StartsWith("player.json"), fault);
        BackToMenu(h);

        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Equal([told], Hints(h));
        // Nothing of the failed save stays behind: the temporaries written before the fault are gone.
        Assert.DoesNotContain(FileNames(h), f => f.EndsWith(SaveSet.Temp) || f.StartsWith(SaveSet.CommitRecord));
        save.Disk = new FolderDisk(h.Saves);
        Assert.Equal(before, SaveFiles.All.Select(p => Text(h, p.File)).ToArray());
        h.RunFor(5); // and play goes on
        BackToMenu(h);
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.Contains("金属", Text(h, "goodData.json"));
        Assert.NotEmpty(what);
    }

    [Fact]
    public void Quitting_on_a_full_disk_ends_cleanly_with_the_save_before_whole_and_nothing_half_written_left()
    {
        using var h = GameHarness.MainScreen();
        var before = SavedThenChanged(h);
        save.Disk = new FullDisk(new FolderDisk(h.Saves));

        Grayburg.GameBoot.OnWindowClosing(h.Engine); // the window's close, as a quit saves

        Assert.Contains(save.SaveFailed, Hints(h));
        Assert.Equal(before, SaveFiles.All.Select(p => Text(h, p.File)).ToArray());
        Assert.DoesNotContain(FileNames(h), f => f.EndsWith(SaveSet.Temp) || f.StartsWith(SaveSet.CommitRecord));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_at_the_continue_comes_back_from_the_save_before_and_the_player_is_told()
    {
        using var h = GameHarness.MainScreen();
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);
        Continue(h);
        BackToMenu(h); // the first set is now the backup

        save.Disk = new RefusingDisk(new FolderDisk(h.Saves), (op, f) => op == RefusingDisk.Reading && f == "goodData.json", () => new IOException("Input/output error", 5));
        Continue(h);
        h.RunFor(1);
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
        Assert.Contains("存档中的背包已损坏，已从上一次的存档恢复。", Hints(h));
    }
}
