using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>The settings the game's dialog changes: applied through the host's hooks and kept for the next run.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("grayburg-settings-").FullName;
    string File => Path.Combine(folder, "grayburg", "settings.json");
    readonly List<string> log = new();

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Changes_from_the_game_are_applied_and_found_again_at_the_next_start()
    {
        var store = new PlayerSettings(File, new DesktopSettings(), log.Add);
        float? music = null, effects = null;
        bool? fullscreen = null;
        store.MusicChanged = v => music = v;
        store.EffectsChanged = v => effects = v;
        store.FullscreenChanged = v => fullscreen = v;
        store.Remember(store.Current with { WindowWidth = 600, WindowHeight = 1000 });

        store.MusicVolume = 0.3f;
        store.EffectsVolume = 1.7f; // clamped
        store.Fullscreen = true;
        store.PrivacyAccepted = "0123456789ABCDEF";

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

    [Theory]
    [InlineData(200, 300, DesktopSettings.MinWindowWidth, DesktopSettings.MinWindowHeight, true)] // too small to read: grown, and said
    [InlineData(360, 640, 360, 640, false)]
    [InlineData(1200, 2000, 1200, 2000, false)]
    public void A_saved_window_smaller_than_readable_opens_at_the_minimum(int width, int height, int openW, int openH, bool told)
    {
        var settings = DesktopSettings.Parse($$"""{"windowWidth": {{width}}, "windowHeight": {{height}}}""", out var problem);
        Assert.Equal((openW, openH, told), (settings.WindowWidth, settings.WindowHeight, problem != null));
    }

    [Fact]
    public void Setting_what_is_already_set_neither_writes_nor_applies()
    {
        var store = new PlayerSettings(File, new DesktopSettings(), log.Add);
        var applied = false;
        store.MusicChanged = _ => applied = true;
        store.FullscreenChanged = _ => applied = true;
        store.MusicVolume = DesktopSettings.DefaultMusicVolume;
        store.Fullscreen = false;
        Assert.False(applied);
        Assert.False(System.IO.File.Exists(File));
    }

    public static TheoryData<string> OddEntries => new(Grayburg.Tests.saves.OddEntryTests.Odd.Keys);

    [Theory, MemberData(nameof(OddEntries))]
    public void Anything_but_a_file_at_the_settings_name_gives_the_defaults_is_moved_aside_and_the_player_is_told(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        Grayburg.Tests.saves.OddEntryTests.Odd[kind](File);
        Grayburg.view.Platform.Notice = null;
        try
        {
            var settings = DesktopSettingsFile.Load(File, log.Add);

            Assert.Equal(new DesktopSettings(), settings);
            Assert.Equal(DesktopSettingsFile.Unreadable, Grayburg.view.Platform.Notice);
            Assert.Single(log);
            Assert.True(Grayburg.view.SafeFile.Look(File + Grayburg.view.SafeFile.Aside).Exists);
            using (var menu = GameHarness.Scene(Grayburg.screens.GameScreens.Menu)) // told as the menu opens, once
                Assert.Equal([DesktopSettingsFile.Unreadable], Grayburg.Tests.saves.Saves.Hints(menu));
            Assert.Null(Grayburg.view.Platform.Notice);
            // The next change is written over the name as a plain file again.
            new PlayerSettings(File, settings, log.Add).MusicVolume = 0.5f;
            Assert.Equal(0.5f, DesktopSettingsFile.Load(File, log.Add).MusicVolume);
        }
        finally
        {
            Grayburg.view.Platform.Notice = null;
        }
    }

    [Theory, MemberData(nameof(OddEntries))]
    public void A_change_is_written_whatever_stands_at_the_temporary_name(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        Grayburg.Tests.saves.OddEntryTests.Odd[kind](File + ".tmp");
        new PlayerSettings(File, new DesktopSettings(), log.Add).MusicVolume = 0.25f;
        Assert.Equal(0.25f, DesktopSettingsFile.Load(File, log.Add).MusicVolume);
        Assert.Empty(log);
        Assert.False(Grayburg.view.SafeFile.Look(File + ".tmp").Exists);
    }
}
