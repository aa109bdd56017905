/*
 * Drives the settings store from the setters down to the JSON file, working in a temporary folder.
 * Setters on PlayerSettings call the change hooks and leave the write to a worker, so a test calls
 * Flush before it loads the file again or looks for it. Further tests plant something odd at the
 * settings name or at its temporary name and check what loading and writing make of it.
 * Platform.Settings and Platform.Notice are shared static state, so the tests that set them put
 * them back in a finally block.
 */
using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>The settings the game's dialog changes: applied through the host's hooks and kept for the next run.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so folder and log start empty every time.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("grayburg-settings-").FullName;
    /// <summary>
    /// Hides System.IO.File inside this class, which is why the existence check below spells that
    /// name out. The grayburg folder does not exist yet: a save creates it, and tests that plant an
    /// entry create it themselves.
    /// </summary>
    string File => Path.Combine(folder, "grayburg", "settings.json");
    readonly List<string> log = new();
    /// <summary>
    /// The longest a Flush may take. It is well above the three seconds for which one test holds up
    /// the first write.
    /// </summary>
    static readonly TimeSpan Written = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A folder that cannot be deleted must not fail a test that has already passed.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Changes_from_the_game_are_applied_and_found_again_at_the_next_start()
    {
        var store = new PlayerSettings(File, new DesktopSettings(), log.Add);
        // Null until a hook runs, so the later comparison also proves that each hook was called.
        float? music = null, effects = null;
        bool? fullscreen = null;
        store.MusicChanged = v => music = v;
        store.EffectsChanged = v => effects = v;
        store.FullscreenChanged = v => fullscreen = v;
        // Stored before the other changes, so that finding 600 by 1000 at the end shows the later
        // setters kept it.
        store.Remember(store.Current with { WindowWidth = 600, WindowHeight = 1000 });

        store.MusicVolume = 0.3f;
        store.EffectsVolume = 1.7f; // clamped
        store.Fullscreen = true;
        store.PrivacyAccepted = "0123456789ABCDEF";
        Assert.True(store.Flush(Written));

        // The effects hook receives 1, the clamped value, and not the 1.7 that was set.
        Assert.Equal((0.3f, 1f, true), (music, effects, fullscreen));
        var next = DesktopSettingsFile.Load(File, log.Add);
        Assert.Equal((0.3f, 1f, true, 600, 1000), (next.MusicVolume, next.EffectsVolume, next.Fullscreen, next.WindowWidth, next.WindowHeight));
        Assert.Equal("0123456789ABCDEF", next.PrivacyAccepted);
        Assert.Empty(log);

        // A notice never accepted, or a value of the wrong kind, is no acceptance.
        Assert.Equal("", new DesktopSettings().PrivacyAccepted);
        Assert.Equal("", DesktopSettings.Parse("""{"privacyAccepted": 5}""", out var problem).PrivacyAccepted);
        Assert.Contains("privacyAccepted", problem);
    }

    [Fact]
    public void A_press_in_the_settings_dialog_leaves_the_write_to_a_worker_and_the_flush_finds_the_last_change_on_disk()
    {
        const string Dialog = "dialog/installDialog";
        const string Music = Dialog + "/sound/music/", Effects = Dialog + "/sound/effects/";
        var game = Environment.CurrentManagedThreadId;
        // Filled on the writing thread and read on the test's thread, hence a concurrent
        // collection.
        var writers = new System.Collections.Concurrent.ConcurrentBag<int>();
        using var diskFree = new ManualResetEventSlim();
        var writes = 0;
        // A busy disk: the first write waits until the presses are done (or, written on the game
        // thread, holds the game up for its timeout).
        var writer = new SettingsWriter(next =>
        {
            writers.Add(Environment.CurrentManagedThreadId);
            // Increment returns 1 for the first write alone, so later writes go straight through.
            // The timeout keeps a write made on the game thread from waiting forever for a Set
            // that the same thread has yet to reach.
            if (Interlocked.Increment(ref writes) == 1) diskFree.Wait(TimeSpan.FromSeconds(3));
            DesktopSettingsFile.Save(File, next, log.Add);
        }, log.Add);
        var store = new PlayerSettings(new DesktopSettings(), writer);
        // The dialog reaches its settings through this static, so the store must be in place
        // before the screen is built and pressed.
        Grayburg.view.Platform.Settings = store;
        try
        {
            using var h = GameHarness.MainScreen(DiceScript.ClearSky());
            h.Engine.Frame();
            h.Press("tab/install");
            h.Press(Music + "up");
            h.Press(Music + "up");
            h.Press(Music + "down");
            h.Press(Effects + "down");
            h.Press(Dialog + "/window/fullscreen");
            diskFree.Set();

            Assert.True(store.Flush(Written));
            Assert.DoesNotContain(game, writers);
            // One write is possible too: if the worker first runs after the last press, it finds
            // all the changes together.
            Assert.InRange(writes, 1, 2); // the one held, and every change after it in one
            var next = DesktopSettingsFile.Load(File, log.Add);
            Assert.Equal(store.Current, next);
            Assert.Equal((0.9f, 0.8f, true), (next.MusicVolume, next.EffectsVolume, next.Fullscreen));
            Assert.Empty(log);
        }
        finally
        {
            Grayburg.view.Platform.Settings = new Grayburg.view.MemorySettings();
        }
    }

    /// <summary>
    /// In the first row 200 by 300 lies under both minimums, so both sides grow and a problem is
    /// reported. 360 by 640 passes unchanged and unreported.
    /// </summary>
    [Theory]
    [InlineData(200, 300, DesktopSettings.MinWindowWidth, DesktopSettings.MinWindowHeight, true)] // too small to read: grown, and said
    [InlineData(360, 640, 360, 640, false)]
    [InlineData(1200, 2000, 1200, 2000, false)]
    public void A_saved_window_smaller_than_readable_opens_at_the_minimum(int width, int height, int openW, int openH, bool told)
    {
        // With two dollar signs, doubled braces insert a value and single braces stay as JSON
        // text.
        var settings = DesktopSettings.Parse($$"""{"windowWidth": {{width}}, "windowHeight": {{height}}}""", out var problem);
        Assert.Equal((openW, openH, told), (settings.WindowWidth, settings.WindowHeight, problem != null));
    }

    [Fact]
    public void Setting_what_is_already_set_neither_writes_nor_applies()
    {
        // The defaults already hold the two values set below, so neither setter has a change to
        // pass on. Flush still returns true with nothing to write.
        var store = new PlayerSettings(File, new DesktopSettings(), log.Add);
        var applied = false;
        store.MusicChanged = _ => applied = true;
        store.FullscreenChanged = _ => applied = true;
        store.MusicVolume = DesktopSettings.DefaultMusicVolume;
        store.Fullscreen = false;
        Assert.True(store.Flush(Written));
        Assert.False(applied);
        Assert.False(System.IO.File.Exists(File));
    }

    /// <summary>
    /// The rows carry just the names; the test looks up the action that puts that kind of entry at
    /// a path.
    /// </summary>
    public static TheoryData<string> OddEntries => new(Grayburg.Tests.saves.OddEntryTests.Odd.Keys);

    [Theory, MemberData(nameof(OddEntries))]
    public void Anything_but_a_file_at_the_settings_name_gives_the_defaults_is_moved_aside_and_the_player_is_told(string kind)
    {
        // The parent folder must exist before an entry can be planted in it.
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        Grayburg.Tests.saves.OddEntryTests.Odd[kind](File);
        // Cleared first, so that the notice checked below can only come from this load.
        Grayburg.view.Platform.Notice = null;
        try
        {
            var settings = DesktopSettingsFile.Load(File, log.Add);

            Assert.Equal(new DesktopSettings(), settings);
            Assert.Equal(DesktopSettingsFile.Unreadable, Grayburg.view.Platform.Notice);
            Assert.Single(log);
            // The odd entry is kept under the aside name, which also frees the settings name for
            // the write further down.
            Assert.True(Grayburg.view.SafeFile.Look(File + Grayburg.view.SafeFile.Aside).Exists);
            using (var menu = GameHarness.Scene(Grayburg.screens.GameScreens.Menu)) // told as the menu opens, once
                Assert.Equal([DesktopSettingsFile.Unreadable], Grayburg.Tests.saves.Saves.Hints(menu));
            Assert.Null(Grayburg.view.Platform.Notice);
            // The next change is written over the name as a plain file again.
            var store = new PlayerSettings(File, settings, log.Add) { MusicVolume = 0.5f };
            Assert.True(store.Flush(Written));
            Assert.Equal(0.5f, DesktopSettingsFile.Load(File, log.Add).MusicVolume);
        }
        finally
        {
            Grayburg.view.Platform.Notice = null;
        }
    }

    /// <summary>
    /// The leftover at the temporary name must neither block the write nor be logged, and nothing
    /// may remain there afterwards.
    /// </summary>
    [Theory, MemberData(nameof(OddEntries))]
    public void A_change_is_written_whatever_stands_at_the_temporary_name(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        Grayburg.Tests.saves.OddEntryTests.Odd[kind](File + ".tmp");
        var store = new PlayerSettings(File, new DesktopSettings(), log.Add) { MusicVolume = 0.25f };
        Assert.True(store.Flush(Written));
        Assert.Equal(0.25f, DesktopSettingsFile.Load(File, log.Add).MusicVolume);
        Assert.Empty(log);
        Assert.False(Grayburg.view.SafeFile.Look(File + ".tmp").Exists);
    }
}
