using System.Runtime.InteropServices;
using Grayburg.core;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

/// <summary>
/// Things other than a save file standing at the save's names: none of them hangs the game, eats
/// its memory or blocks a later save. At a file's own name each is moved aside and the file reads
/// as missing (the save before stands in, and the player is told); at the names a save works with
/// (its temporaries, backups and commit record) each is taken over.
/// </summary>
public class OddEntryTests
{
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Puts one odd entry at a path; the folder holds nothing there yet.</summary>
    public static readonly Dictionary<string, Action<string>> Odd = new()
    {
        ["a named pipe"] = path => Assert.Equal(0, mkfifo(path, 0x1B6)),
        ["a link to /dev/zero"] = path => File.CreateSymbolicLink(path, "/dev/zero"),
        ["a link to nowhere"] = path => File.CreateSymbolicLink(path, path + ".gone"),
        ["a link to itself"] = path => File.CreateSymbolicLink(path, path),
        ["a folder with something in it"] = path => File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "x"), "x"),
        ["a file far larger than a save"] = path => File.WriteAllBytes(path, new byte[SafeFile.Limit + 1]),
    };

    public static TheoryData<string> Kinds => new(Odd.Keys);

    static void Replace(GameHarness h, string file, string kind)
    {
        var path = Path.Combine(h.Saves.Directory, file);
        File.Delete(path);
        Odd[kind](path);
    }

    /// <summary>A game saved twice (the first save is the backup), the backpack holding wood the first time, metal as well the second.</summary>
    static GameHarness SavedTwice()
    {
        var h = GameHarness.MainScreen();
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);
        Continue(h);
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "金属", ItemType = Material }, 2);
        BackToMenu(h);
        return h;
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Anything_but_a_file_at_a_save_name_is_moved_aside_and_the_save_before_continues(string kind)
    {
        using var h = SavedTwice();
        Replace(h, "goodData.json", kind);

        Continue(h);
        h.RunFor(1);

        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
        Assert.Contains("存档中的背包已损坏，已从上一次的存档恢复。", Hints(h));
        Assert.True(SafeFile.Look(Path.Combine(h.Saves.Directory, "goodData.json.unreadable")).Exists, "moved aside");
        BackToMenu(h); // and the next save writes the whole set
        Assert.Equal(Grayburg.screens.GameScreens.Menu, h.Engine.Scene);
        Assert.Equal(SaveFiles.Named("goodData.json").Write(), Text(h, "goodData.json"));
    }

    public static TheoryData<string, string> AtTheSavesOwnNames()
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in new[] { "player.json", "player.json.tmp", "player.json.bak", SaveSet.CommitRecord, SaveSet.CommitRecord + SaveSet.Temp })
            foreach (var kind in Odd.Keys)
                cases.Add(name, kind);
        return cases;
    }

    [Theory, MemberData(nameof(AtTheSavesOwnNames))]
    public void A_save_takes_its_names_over_from_whatever_stands_there(string name, string kind)
    {
        using var h = SavedTwice();
        Continue(h);
        Replace(h, name, kind);
        Grayburg.inventory.Backpack.Add(new goodsItem { ItemName = "布料", ItemType = Material }, 1);

        BackToMenu(h);

        Assert.Equal(Grayburg.screens.GameScreens.Menu, h.Engine.Scene);
        Assert.Contains("布料", Text(h, "goodData.json"));
        Assert.Equal(Lists(), SaveFiles.All.Select(p => Text(h, p.File)));
        Assert.DoesNotContain(FileNames(h), f => f.EndsWith(SaveSet.Temp) || f == SaveSet.CommitRecord);
        // The name was taken over, and nothing was written through a link.
        var path = Path.Combine(h.Saves.Directory, name);
        Assert.Contains(SafeFile.Look(path).Kind, new[] { EntryKind.Missing, EntryKind.File });
        Assert.False(File.Exists(path + ".gone"));
    }

    [Fact]
    public void Copies_kept_aside_are_rotated_so_that_many_earlier_ones_never_block_a_save()
    {
        using var h = SavedTwice();
        for (int n = 1; n <= 99; n++) Put(h, "goodData.json.unreadable" + (n == 1 ? "" : n.ToString()), "旧的 " + n);

        Put(h, "goodData.json", "[{\"ItemName\":\"木料\",\"ItemSize\":"); // damaged: kept aside once more
        Continue(h);
        BackToMenu(h);

        Assert.Equal(Grayburg.screens.GameScreens.Menu, h.Engine.Scene);
        var kept = FileNames(h).Where(f => f.StartsWith("goodData.json.unreadable")).ToArray();
        Assert.Equal(["goodData.json.unreadable100", "goodData.json.unreadable96", "goodData.json.unreadable97",
            "goodData.json.unreadable98", "goodData.json.unreadable99"], kept);
        Assert.Equal("[{\"ItemName\":\"木料\",\"ItemSize\":", Text(h, "goodData.json.unreadable100"));
    }
}
