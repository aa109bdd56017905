/*
 * Tests the list of best runs, both as stored through RunRecords and as shown by the menu's
 * records screen. Storage tests add runs and read them back with Read, Best and Latest, while
 * screen tests prepare the file in the callback given to Saves.Menu, open the dialog and compare
 * its rows and hints. The damage tests check that a bad file is moved to a name ending in
 * .unreadable and that new runs can still be added. The kill tests swap save.Disk for one that
 * dies partway, then put a working one back before reading.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.Tests.saves;
using Xunit;

namespace Grayburg.Tests.runs;

/// <summary>The best runs in records.json, and the menu's 记录 that lists them.</summary>
public class RecordsTests
{
    /// <summary>
    /// The grade is worked out from the days so the two agree. The other fixed values reappear in
    /// the row texts that the screen test expects.
    /// </summary>
    static RunEntry Run(int days, int hours = 0, int seed = 7) => new()
    {
        Days = days, Hours = hours, Grade = state.Grade(days), Talent = "拾荒者", Difficulty = runRecord.Original,
        Cause = RunSummary.Starved, Date = "2026-12-30", Seed = seed,
    };

    /// <summary>
    /// This name hides System.IO.Path inside the class, hence the full name in the body.
    /// </summary>
    static string Path(GameHarness h) => System.IO.Path.Combine(h.Saves.Directory, RunRecords.File);

    /// <summary>
    /// Destroyed rows can still be among the children, so they are filtered out before the texts
    /// are read.
    /// </summary>
    static string[] Rows(GameHarness h) => h.Node(MenuPaths.Records + "/" + RecordsPaths.List).Children.Where(r => !r.IsDestroyed)
        .Select(r => r.Find(RecordRowPaths.Line).GetText() + " | " + r.Find(RecordRowPaths.Detail).GetText()).ToArray();

    /// <summary>
    /// The policy prompt is accepted only when it is showing, so this can be called again in the
    /// same test.
    /// </summary>
    static void OpenRecords(GameHarness h)
    {
        if (h.Node("policy").ShownSelf) h.Press("policy/accept");
        h.Press(MenuPaths.RecordsButton);
    }

    [Fact]
    public void The_ten_longest_are_kept_longest_first_and_the_latest_beside_them()
    {
        using var h = GameHarness.MainScreen();
        // Twelve runs; of two as long, the one with more hours, then the one that ended first.
        int[] days = [5, 40, 3, 12, 40, 7, 60, 1, 9, 30, 2, 0];
        // Run i gets seed 100 + i, so the seeds below tell the order. The 1-day run (107) falls
        // out when the 2-day run (110) arrives, as ten longer ones then exist.
        for (int i = 0; i < days.Length; i++) Assert.Null(RunRecords.Add(Run(days[i], hours: i == 4 ? 999 : 0, seed: 100 + i)));
        var kept = RunRecords.Read(out var notice);
        Assert.Null(notice);
        Assert.Equal(11, kept.Count); // the ten longest and the latest (0 days), not one of them
        Assert.Equal([106, 104, 101, 109, 103, 108, 105, 100, 102, 110], RunRecords.Best(kept).Select(e => e.Seed));
        // The number is 12 though only 11 entries are kept: numbering goes on past the runs that
        // were dropped.
        Assert.Equal((12, 111), (RunRecords.Latest(kept)!.Number, RunRecords.Latest(kept)!.Seed));
    }

    [Fact]
    public void The_records_screen_lists_the_runs_and_marks_the_latest()
    {
        using var h = Saves.Menu(_ =>
        {
            // Runs of 10 to 20 days: the 10-day one is pushed out of the best ten, leaving 11 to
            // 20. The 4-day run added last is too short to rank, so it makes the eleventh row,
            // without a rank number but with the latest mark.
            for (int i = 0; i < 11; i++) RunRecords.Add(Run(10 + i, seed: 200 + i));
            RunRecords.Add(Run(4, seed: 999));
        });
        OpenRecords(h);
        var rows = Rows(h);
        Assert.Equal(11, rows.Length);
        Assert.Equal("1. 20天 · E级 · 拾荒者 · 原版 | 饥饿致死 · 2026-12-30 · 种子 210", rows[0]);
        Assert.Equal("4天 · E级 · 拾荒者 · 原版" + recordsDialog.LatestMark + " | 饥饿致死 · 2026-12-30 · 种子 999", rows[10]);
        Assert.False(h.Node(MenuPaths.Records + "/" + RecordsPaths.Empty).ShownSelf);

        h.Press(MenuPaths.Records + "/" + RecordsPaths.Close);
        Assert.False(h.Node(MenuPaths.Records).ShownSelf);
        OpenRecords(h);
        h.Engine.Key(Grayburg.view.GameKey.Escape);
        h.Engine.Frame();
        Assert.False(h.Node(MenuPaths.Records).ShownSelf);
    }

    [Fact]
    public void Without_records_the_screen_says_there_are_none_yet()
    {
        using var h = Saves.Menu();
        OpenRecords(h);
        Assert.Empty(Rows(h));
        Assert.True(h.Node(MenuPaths.Records + "/" + RecordsPaths.Empty).IsShown);
        Assert.Empty(Saves.Hints(h));
    }

    /// <summary>
    /// The cases fail at different depths: no content, JSON that breaks off, valid JSON that is no
    /// list, a list whose entry has a wrong type, and bytes that are no JSON.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "cut short", "[{\"Number\":1,\"Days\":"u8.ToArray() },
        { "not a list", "{\"Number\":1}"u8.ToArray() },
        { "a count of the wrong kind", "[{\"Number\":\"一\"}]"u8.ToArray() },
        { "noise", [0xFF, 0xFE, 0x00, 0x5B] },
    };

    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_records_file_is_kept_aside_told_once_and_the_list_starts_again(string what, byte[] bytes)
    {
        using var h = Saves.Menu(h =>
        {
            Directory.CreateDirectory(h.Saves.Directory);
            File.WriteAllBytes(Path(h), bytes);
        });
        Assert.Equal(GameScreens.Menu, h.Engine.Scene); // the game starts whatever the file holds
        OpenRecords(h);
        Assert.Empty(Rows(h));
        Assert.Equal([string.Format(RunRecords.Damaged, RunRecords.File + ".unreadable")], Saves.Hints(h));
        // The bytes set aside must be the same as those found, so nothing of the player's file is
        // lost.
        Assert.Equal(bytes, File.ReadAllBytes(Path(h) + ".unreadable"));
        Assert.False(File.Exists(Path(h)), what);

        Assert.Null(RunRecords.Add(Run(3))); // the next run starts a new list, without a word
        Assert.Single(RunRecords.Read(out var notice));
        Assert.Null(notice);
    }

    [Fact]
    public void A_folder_at_the_records_name_is_moved_aside_and_told()
    {
        // A folder can't be read or replaced as a file, so it has to be moved away before the next
        // run can be saved under that name.
        using var h = Saves.Menu(h => Directory.CreateDirectory(Path(h)));
        OpenRecords(h);
        Assert.Equal([string.Format(RunRecords.Damaged, RunRecords.File + ".unreadable")], Saves.Hints(h));
        Assert.True(Directory.Exists(Path(h) + ".unreadable"));
        Assert.Null(RunRecords.Add(Run(3)));
        Assert.Single(RunRecords.Read(out _));
    }

    [Fact]
    public void An_entry_the_game_could_not_have_written_is_left_out_and_the_rest_listed()
    {
        using var h = Saves.Menu(h =>
        {
            RunRecords.Add(Run(8));
            RunRecords.Add(Run(2));
            // The file stays valid JSON and only the 2-day run is spoilt, so this takes the path
            // that drops one entry, with its own notice, and not the one that starts the list
            // again. A copy is still set aside.
            File.WriteAllText(Path(h), File.ReadAllText(Path(h)).Replace("\"Days\":2,", "\"Days\":-2,"));
        });
        OpenRecords(h);
        Assert.Single(Rows(h));
        Assert.Equal([RunRecords.Dropped], Saves.Hints(h));
        Assert.True(File.Exists(Path(h) + ".unreadable"));
    }

    public static TheoryData<int, bool> Kills
    {
        // Three steps, each with and without a torn write, make six cases.
        get
        {
            var data = new TheoryData<int, bool>();
            for (int step = 0; step < 3; step++) // the write, the rename, the folder's sync
            {
                data.Add(step, false);
                data.Add(step, true);
            }
            return data;
        }
    }

    /// <summary>The process dies at each step of writing the list (torn writes too): what is read back is the old list or the new.</summary>
    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_step_of_writing_leaves_the_old_list_or_the_new(int survives, bool torn)
    {
        using var h = GameHarness.MainScreen();
        // Written with the working disk, so there is an old list to fall back to when the next
        // write dies.
        RunRecords.Add(Run(8, seed: 1));
        var disk = new DyingDisk(new FolderDisk(h.Saves), survives, torn);
        save.Disk = disk;
        // The failure is reported wherever the disk dies, even when the new list turns out to be
        // readable afterwards.
        Assert.Equal(RunRecords.NotSaved, RunRecords.Add(Run(9, seed: 2)));
        Assert.True(disk.Died);

        save.Disk = new FolderDisk(h.Saves); // the next start
        var seeds = RunRecords.Read(out var notice).Select(e => e.Seed).ToArray();
        Assert.Null(notice);
        // Either the old list or the complete new one is accepted, the new one in either order; an
        // empty or partial list fails.
        Assert.True(seeds is [1] || seeds is [2, 1] || seeds is [1, 2], string.Join(",", seeds));
        // Adding must work again whatever the dead write left behind. Ten days beats 8 and 9, so
        // seed 3 comes first whether or not run 2 was kept.
        Assert.Null(RunRecords.Add(Run(10, seed: 3)));
        Assert.Equal(3, RunRecords.Best(RunRecords.Read(out _))[0].Seed);
    }

    /// <summary>
    /// A member added to the entry without a rule for its values makes this fail.
    /// </summary>
    [Fact]
    public void The_records_format_gives_every_member_its_rule() => Assert.Empty(RunRecords.Format.Unruled());
}
