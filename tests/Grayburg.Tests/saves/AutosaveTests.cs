using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.saves;

/// <summary>The game saving itself during play: when, when not, on a disk that fails, and in order with the other saves.</summary>
public class AutosaveTests
{
    static string?[] Files(GameHarness h) => SaveFiles.All.Select(p => Text(h, p.File)).ToArray();

    /// <summary>The files on the disk once the save worker has finished what it was given.</summary>
    static string?[] Written(GameHarness h)
    {
        save.WaitForPending();
        return Files(h);
    }

    static void Add(string name, int count) => Backpack.Add(new goodsItem { ItemName = name, ItemType = Material }, count);

    static int LoggedFailures() => Log.Recent.Count(l => l.StartsWith("自动存档失败"));

    [Fact]
    public void A_new_day_is_saved_silently_and_a_restart_after_a_crash_continues_from_it()
    {
        using var h = GameHarness.MainScreen();
        Add("木料", 5);
        roleInfo.roleInfoDetails[0].Time = 23;
        h.RunFor(39.9);
        Assert.All(Written(h), Assert.Null);

        h.RunFor(0.1); // midnight: day 1
        Assert.Contains("\"Day\":1,", Written(h)[2]);
        Assert.Equal([roleInfo.NewDayHint], Hints(h));

        using var again = h.Restart();
        Continue(again);
        Assert.Equal(1, roleInfo.roleInfoDetails[0].Day);
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
    }

    [Fact]
    public void Three_minutes_of_play_bring_an_autosave_and_paused_time_does_not_count()
    {
        using var h = GameHarness.MainScreen();
        Add("木料", 5);
        h.RunFor(179);
        Assert.All(Written(h), Assert.Null);
        h.RunFor(1);
        Assert.Contains("木料", Written(h)[0]);
        Assert.DoesNotContain(save.Saved, Hints(h));

        Add("金属", 2);
        h.Engine.Paused = true;
        h.RunFor(600);
        Assert.DoesNotContain("金属", Written(h)[0]);
        h.Engine.Paused = false;
        h.RunFor(180);
        Assert.Contains("金属", Written(h)[0]);

        using var again = h.Restart();
        Continue(again);
        Assert.Equal(["木料x5", "金属x2"], goodsList.Select(RowLabel));
    }

    [Theory]
    [InlineData(3, false, false)]  // among the temporaries
    [InlineData(3, true, false)]   // a temporary torn
    [InlineData(10, false, true)]  // right after the commit record
    [InlineData(13, false, true)]  // while the files are swapped in
    public void A_crash_during_an_autosave_costs_at_most_that_save(int survives, bool torn, bool kept)
    {
        using var h = GameHarness.MainScreen();
        Add("木料", 5);
        h.RunFor(180);
        Assert.Contains("木料", Written(h)[0]);
        Add("金属", 2);
        var dying = new DyingDisk(new FolderDisk(h.Saves), survives, torn);
        save.Disk = dying;
        h.RunFor(180);
        save.WaitForPending();
        Assert.True(dying.Died);

        using var again = h.Restart();
        Continue(again);
        Assert.Equal(kept ? ["木料x5", "金属x2"] : ["木料x5"], goodsList.Select(RowLabel));
        Assert.DoesNotContain(Directory.GetFiles(again.Saves.Directory), f => f.EndsWith(".tmp") || f.EndsWith(SaveSet.CommitRecord));
    }

    [Fact]
    public void A_new_day_starts_the_three_minutes_again()
    {
        using var h = GameHarness.MainScreen();
        roleInfo.roleInfoDetails[0].Time = 23;
        h.RunFor(40); // saved at midnight
        Add("木料", 5);
        h.RunFor(179);
        Assert.DoesNotContain("木料", Written(h)[0]);
        h.RunFor(1);
        Assert.Contains("木料", Written(h)[0]);
    }

    [Fact]
    public void Nothing_is_autosaved_once_the_survivor_has_died_even_at_a_new_day()
    {
        using var h = GameHarness.MainScreen();
        roleInfo.roleInfoDetails[0].Time = 23;
        Gauge.Set(state.lifeTransForm, 0);
        h.RunFor(1.1);
        Assert.True(h.Node(MainPaths.GameOver).IsShown);
        h.RunFor(400); // a midnight and two intervals
        Assert.Equal(1, roleInfo.roleInfoDetails[0].Day);
        Assert.All(Written(h), Assert.Null);
    }

    [Fact]
    public void Nothing_is_autosaved_on_the_talent_screen_or_the_menu()
    {
        using var h = GameHarness.TalentScreen();
        h.RunFor(400);
        Assert.Empty(FileNames(h));

        using var game = GameHarness.MainScreen();
        BackToMenu(game);
        Assert.Equal(GameScreens.Menu, game.Engine.Scene);
        var saved = Files(game);
        Add("木料", 5);
        game.RunFor(400);
        Assert.Equal(saved, Written(game));
    }

    /// <summary>
    /// Plays second by second, the save worker finishing each second's saves before the next
    /// second: the hints shown meanwhile, each once.
    /// </summary>
    static List<string> Play(GameHarness h, int seconds)
    {
        var shown = new List<Node>();
        for (int s = 0; s < seconds; s++)
        {
            h.RunFor(1);
            save.WaitForPending();
            shown.AddRange(h.Node("hint").Children.Where(c => !c.IsDestroyed && !shown.Contains(c)));
        }
        return shown.Select(n => n.GetText()).ToList();
    }

    [Fact]
    public void A_full_disk_keeps_the_old_save_whole_tells_the_player_once_and_the_next_autosave_tries_again()
    {
        using var h = GameHarness.MainScreen();
        Add("木料", 5);
        BackToMenu(h);
        Continue(h);
        var before = Files(h);
        Add("金属", 2);
        save.Disk = new FullDisk(new FolderDisk(h.Saves));

        // Within 200 s at least one autosave fails, and it is told a second later; the next ones are not.
        Assert.Single(Play(h, 200), autoSave.Failed);
        Assert.DoesNotContain(autoSave.Failed, Play(h, 400));
        Assert.Equal(before, Files(h));
        Assert.Equal(1, LoggedFailures());
        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Equal(["木料x5", "金属x2"], goodsList.Select(RowLabel));

        save.Disk = new FolderDisk(h.Saves);
        Assert.True(save.HasSave());
        Play(h, 200);
        Assert.Contains("金属", Files(h)[0]);
        Assert.DoesNotContain(Directory.GetFiles(h.Saves.Directory), f => f.EndsWith(".tmp") || f.EndsWith(SaveSet.CommitRecord));

        // A new run of failures is told again.
        save.Disk = new FullDisk(new FolderDisk(h.Saves));
        Assert.Single(Play(h, 200), autoSave.Failed);
        Assert.Equal(2, LoggedFailures());
    }

    [Fact]
    public void Autosave_failures_of_a_game_that_ended_are_told_again_in_the_next()
    {
        using var h = GameHarness.MainScreen();
        save.Disk = new FullDisk(new FolderDisk(h.Saves));
        Assert.Single(Play(h, 200), autoSave.Failed);
        Gauge.Set(state.lifeTransForm, 0);
        h.RunFor(1.1);
        h.Press("gameOver/Panel/over");
        h.RunFor(10.5);
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);

        if (h.Node("policy").ShownSelf) h.Press("policy/accept");
        NewGame(h, "拾荒者");
        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Single(Play(h, 200), autoSave.Failed);
        Assert.Equal(2, LoggedFailures());
    }

    [Fact]
    public void A_first_autosave_that_fails_leaves_the_next_save_keeping_no_backups_of_the_game_before()
    {
        using var h = GameHarness.MainScreen(); // a new game
        PutGolden(h); // the game before
        save.Disk = new FullDisk(new FolderDisk(h.Saves));
        h.RunFor(180);
        save.WaitForPending();
        save.Disk = new FolderDisk(h.Saves);
        h.RunFor(180);
        save.WaitForPending();
        Assert.DoesNotContain(FileNames(h), f => f.EndsWith(SaveSet.Backup));
        Assert.DoesNotContain("破旧的砍刀", Text(h, "goodData.json"));
    }

    [Fact]
    public void Autosaves_asked_for_while_one_is_written_wait_and_the_newest_replaces_the_one_waiting()
    {
        using var h = GameHarness.MainScreen(); // a new game
        PutGolden(h); // the game before
        using var disk = new HeldDisk(new FolderDisk(h.Saves)) { FailingWrites = 1 };
        save.Disk = disk;
        h.RunFor(180); // the first autosave, held, fails once let go
        disk.WaitUntilHeld();
        Add("木料", 5);
        h.RunFor(180);
        Add("金属", 2);
        h.RunFor(180);
        disk.Let();
        save.WaitForPending();

        Assert.Equal(1, disk.Commits);
        Assert.Equal(["木料x5", "金属x2"], BackpackIn(Text(h, "goodData.json")!));
        // The first save failed: the one that did get written still keeps nothing of the game before.
        Assert.DoesNotContain(FileNames(h), f => f.EndsWith(SaveSet.Backup));
    }

    static IEnumerable<string> BackpackIn(string file) =>
        SaveFiles.Items.Read(System.Text.Encoding.UTF8.GetBytes(file), out _).Select(RowLabel);

    [Fact]
    public async Task Back_to_the_menu_while_an_autosave_is_being_written_waits_for_it_and_writes_the_newer_game()
    {
        using var h = GameHarness.MainScreen();
        using var disk = new HeldDisk(new FolderDisk(h.Saves));
        save.Disk = disk;
        Add("木料", 5);
        h.RunFor(180); // the autosave waits on the held disk
        disk.WaitUntilHeld();
        Add("金属", 2);

        var back = Task.Run(() => BackToMenu(h));
        Assert.NotSame(back, await Task.WhenAny(back, Task.Delay(300))); // still waiting for the autosave
        disk.Let();
        await back.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.Contains("金属", Text(h, "goodData.json"));
        Assert.Equal(1, disk.MostAtOnce);
        using var again = h.Restart();
        Continue(again);
        Assert.Equal(["木料x5", "金属x2"], goodsList.Select(RowLabel));
    }
}

/// <summary>
/// A disk whose writes (and, when asked, deletions) wait until the test lets them go, the first
/// few writes then failing as on a full disk; it counts the saves that reached their commit record
/// and how many operations were ever under way at once.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2213:Disposable fields should be disposed",
    Justification = "The save thread may still be passing the gates as the test ends; a slim event holds no handle unless asked for one.")]
sealed class HeldDisk(ISaveDisk disk) : ISaveDisk, IDisposable
{
    readonly ManualResetEventSlim open = new(false);
    readonly ManualResetEventSlim held = new(false);
    int underWay;
    int most;
    int commits;

    public int FailingWrites { get; set; }
    public bool HoldsDeletes { get; init; }
    public int MostAtOnce => Volatile.Read(ref most);
    public int Commits => Volatile.Read(ref commits);

    public void Let() => open.Set();

    /// <summary>A test that fails while a write is held must not leave the save thread waiting for ever.</summary>
    public void Dispose() => Let();

    /// <summary>Returns once a write is waiting to be let go.</summary>
    public void WaitUntilHeld() => Assert.True(held.Wait(TimeSpan.FromSeconds(10)), "no write came to the disk");

    T Once<T>(Func<T> operation)
    {
        var now = Interlocked.Increment(ref underWay);
        InterlockedMax(now);
        try { return operation(); }
        finally { Interlocked.Decrement(ref underWay); }
    }

    void InterlockedMax(int value)
    {
        int seen;
        while (value > (seen = Volatile.Read(ref most)) && Interlocked.CompareExchange(ref most, value, seen) != seen) { }
    }

    public byte[]? Read(string name) => Once(() => disk.Read(name));
    public bool Exists(string name) => Once(() => disk.Exists(name));
    public void MakeRoom(string name) => Once(() => { disk.MakeRoom(name); return true; });
    public string KeepAside(string name, byte[] bytes) => Once(() => disk.KeepAside(name, bytes));

    void Hold()
    {
        held.Set();
        open.Wait();
    }

    public void Write(string name, byte[] bytes) => Once(() =>
    {
        Hold();
        if (FailingWrites > 0)
        {
            FailingWrites--;
            throw new IOException("No space left on device", 28);
        }
        disk.Write(name, bytes);
        return true;
    });

    public void Rename(string from, string to) => Once(() =>
    {
        disk.Rename(from, to);
        if (to == SaveSet.CommitRecord) Interlocked.Increment(ref commits);
        return true;
    });
    public void Delete(string name) => Once(() =>
    {
        if (HoldsDeletes) Hold();
        disk.Delete(name);
        return true;
    });
    public void Sync() => Once(() => { disk.Sync(); return true; });
}
