using Grayburg.core;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

/// <summary>The disk refusing the game: the game goes on, the player is told, the save before stays whole.</summary>
public class DiskFaultTests
{
    /// <summary>A disk that refuses some operations on some files the way a real one does.</summary>
    sealed class RefusingDisk(ISaveDisk disk, Func<string, bool> refuseRead, Func<string, bool> refuseWrite, Func<Exception> fault) : ISaveDisk
    {
        public byte[]? Read(string name) => refuseRead(name) ? throw fault() : disk.Read(name);
        public bool Exists(string name) => disk.Exists(name);
        public bool CanReplace(string name) => disk.CanReplace(name);
        public void Write(string name, byte[] bytes)
        {
            if (refuseWrite(name)) throw fault();
            disk.Write(name, bytes);
        }
        public void Rename(string from, string to)
        {
            if (refuseWrite(to)) throw fault();
            disk.Rename(from, to);
        }
        public void Delete(string name) => disk.Delete(name);
        public void Sync() => disk.Sync();
    }

    public static TheoryData<string, Func<Exception>> Refusals => new()
    {
        { "a folder that may not be written (read-only)", () => new UnauthorizedAccessException("Access to the path is denied.") },
        { "a full disk", () => new IOException("No space left on device") },
        { "a file locked by another program", () => new IOException("The process cannot access the file because it is being used by another process.") },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_save_the_disk_refuses_keeps_the_player_in_the_game_and_the_save_before_whole(string what, Func<Exception> fault)
    {
        using var h = GameHarness.MainScreen();
        BackToMenu(h);
        Continue(h);
        var before = SaveFiles.All.Select(p => Text(h, p.File)).ToArray();
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "金属", ItemType = Material }, 2);

        save.Disk = new RefusingDisk(new FolderDisk(h.Saves), _ => false, f => f.StartsWith("player.json"), fault);
        BackToMenu(h);

        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Contains(fault() is UnauthorizedAccessException ? save.SaveRefused : save.SaveFailed, Hints(h));
        save.Disk = new FolderDisk(h.Saves);
        Assert.Equal(before, SaveFiles.All.Select(p => Text(h, p.File)).ToArray());
        h.RunFor(5); // and play goes on
        BackToMenu(h);
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.Contains("金属", Text(h, "goodData.json"));
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_at_the_continue_comes_back_from_the_save_before_and_the_player_is_told()
    {
        using var h = GameHarness.MainScreen();
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);
        Continue(h);
        BackToMenu(h); // the first set is now the backup

        save.Disk = new RefusingDisk(new FolderDisk(h.Saves), f => f == "goodData.json", _ => false, () => new IOException("Input/output error"));
        Continue(h);
        h.RunFor(1);
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
        Assert.Contains("存档中的背包已损坏，已从上一次的存档恢复。", Hints(h));
    }
}
