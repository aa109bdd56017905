/*
 * Checks keys, pause and pointer as a desktop player uses them. Most tests start a main screen,
 * send input through Key, Tap or Press and see which dialog is open and whether the engine is
 * paused. Esc works from the top down: it closes what is open, one layer per press, and opens the
 * pause menu only when nothing is left. While paused, the engine's clock stands still.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.core;

/// <summary>The desktop habits: Esc and Enter, the pause menu, the tab bar under what covers the screen, the status line.</summary>
public class KeyboardAndPauseTests
{
    /// <summary>
    /// A frame is run after the key, so a test can check its effect at once.
    /// </summary>
    static void Key(GameHarness h, GameKey key)
    {
        h.Engine.Key(key);
        h.Engine.Frame();
    }

    [Fact]
    public void Esc_closes_the_notepad_the_rule_book_and_the_information_then_opens_the_pause_menu_which_stops_play()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Press("scene/home/notepad/open");
        Key(h, GameKey.Escape);
        Assert.False(h.Node(MainPaths.Notepad).ShownSelf);
        h.Press(MainPaths.Tab.Info);
        h.Press(MainPaths.Tab.InfoDialog + "/book");
        h.Press(MainPaths.BookCover + "/panel/read");
        Assert.True(h.Node(MainPaths.RuleBook).IsShown);

        // The order is that of the layers, the last opened first. Each Esc may close only one, or
        // the next press would reach the pause menu too early.
        foreach (var closes in new[] { MainPaths.RuleBook, MainPaths.BookCover, MainPaths.Tab.InfoDialog })
        {
            Key(h, GameKey.Escape);
            Assert.False(h.Node(closes).IsShown, closes + " is still open");
        }
        Key(h, GameKey.Escape);
        Assert.True(h.Node(MainPaths.Pause).IsShown);

        var hunger = h.Value("state/hunger/Slider");
        var now = h.Engine.Clock.Now;
        // Unpaused, 120 seconds would be three hours of hunger drain; here neither the gauge nor
        // the clock's Now may move.
        h.RunFor(120);
        Assert.Equal((hunger, now), (h.Value("state/hunger/Slider"), h.Engine.Clock.Now));

        Key(h, GameKey.Escape); // Esc on the pause menu is 继续
        Assert.False(h.Node(MainPaths.Pause).IsShown);
        // 41 seconds take the game past one 40-second hour, so hunger must fall again after the
        // pause.
        h.RunFor(41);
        Assert.True(h.Value("state/hunger/Slider") < hunger);
    }

    [Fact]
    public void Enter_presses_the_button_a_dialog_starts_on_and_the_game_over_is_never_escaped()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        // Shown directly, without the events that lead to it, since only the button that Enter
        // presses matters here.
        h.Node(TownPaths.SupplyDialog).Show();
        Key(h, GameKey.Enter);
        Assert.False(h.Node(TownPaths.SupplyDialog).IsShown);

        Key(h, GameKey.Escape);
        Key(h, GameKey.Enter); // the pause menu's 继续
        Assert.False(h.Node(MainPaths.Pause).IsShown);
        Assert.False(h.Engine.Paused);

        // Esc must neither close the game over nor lay the pause menu over it.
        h.Node(MainPaths.GameOver).Show();
        Key(h, GameKey.Escape);
        Assert.True(h.Node(MainPaths.GameOver).IsShown);
        Assert.False(h.Node(MainPaths.Pause).IsShown);
    }

    [Fact]
    public void The_pause_menu_opens_the_settings_and_comes_back_still_paused()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        Key(h, GameKey.Escape);
        h.Press(MainPaths.Pause + "/panel/settings");
        Assert.True(h.Node(MainPaths.Tab.SettingsDialog).IsShown);
        Assert.True(h.Engine.Paused);
        // The settings lie above the pause menu, so this Esc closes them alone and the game
        // remains paused.
        Key(h, GameKey.Escape);
        Assert.False(h.Node(MainPaths.Tab.SettingsDialog).IsShown);
        Assert.True(h.Node(MainPaths.Pause).IsShown);
        h.Press(MainPaths.Pause + "/panel/resume");
        Assert.False(h.Engine.Paused);
    }

    [Fact]
    public void Save_and_back_to_the_menu_and_quit_both_leave_a_game_to_continue()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        Key(h, GameKey.Escape);
        h.Press(MainPaths.Pause + "/panel/menu");
        // The test calls SavesWritten before it looks for the save made on the way to the menu.
        // After quit, further down, it does not, so that save must exist as soon as the press
        // returns.
        h.SavesWritten();
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.False(h.Engine.Paused);
        Assert.True(save.HasSave());

        Continue(h);
        // The files of the first save are deleted, so the save found after quitting can only be
        // the one quit wrote.
        foreach (var part in SaveFiles.All) File.Delete(Path.Combine(h.Saves.Directory, part.File));
        Key(h, GameKey.Escape);
        h.Press(MainPaths.Pause + "/panel/quit");
        Assert.True(h.Engine.QuitRequested);
        Assert.True(save.HasSave());
    }

    [Fact]
    public void The_tab_bar_does_nothing_under_a_stations_dialog_and_works_again_once_it_closes()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Press("scene/home/workbench/open");
        // The tab bar's lock is read after a frame has run, both when the workbench opens and when
        // it closes.
        h.Engine.Frame();
        Assert.False(h.Node(MainPaths.Tab.Backpack).Interactable);
        h.Press(MainPaths.WorkDialog + "/close");
        h.Engine.Frame();
        h.Press(MainPaths.Tab.Backpack);
        Assert.True(h.Node(MainPaths.Tab.BackpackDialog).IsShown);
        h.Press(MainPaths.Tab.Info); // one tab's dialog does not lock the others
        Assert.True(h.Node(MainPaths.Tab.InfoDialog).IsShown);
    }

    /// <summary>
    /// One second in, the hour is still 7; 40 seconds later one hour tick has passed. The hour is
    /// written with two digits.
    /// </summary>
    [Fact]
    public void The_status_line_shows_the_day_the_hour_and_the_weather()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.RunFor(1);
        Assert.Equal("第0天 · 07:00 · 晴", h.Text(MainPaths.StatusLine));
        h.RunFor(40);
        Assert.Equal("第0天 · 08:00 · 晴", h.Text(MainPaths.StatusLine));
    }

    [Fact]
    public void On_the_menu_Esc_closes_the_developers_note_and_on_the_talent_screen_goes_back()
    {
        using var h = Menu();
        h.Press("policy/accept");
        h.Press("dev");
        Assert.True(h.Node(MenuPaths.DevDialog).IsShown);
        Key(h, GameKey.Escape);
        Assert.False(h.Node(MenuPaths.DevDialog).IsShown);

        using var t = GameHarness.TalentScreen();
        Key(t, GameKey.Escape);
        // Key has already run one frame; another is run before the scene is checked.
        t.Engine.Frame();
        Assert.Equal(GameScreens.Menu, t.Engine.Scene);

        // Once a talent is chosen, its fade takes the key: there is no going back from it.
        using var chosen = GameHarness.TalentScreen();
        chosen.Press("消防员/choose");
        Key(chosen, GameKey.Escape);
        // Seven seconds outlast the 6.5 that other tests allow for this fade, so the main screen
        // must have opened despite Esc.
        chosen.RunFor(7);
        Assert.Equal(GameScreens.Main, chosen.Engine.Scene);
    }

    /// <summary>
    /// Press and release come at the same point, with no frame between them, and two frames follow
    /// before the result is read.
    /// </summary>
    static void Tap(GameHarness h, float x, float y)
    {
        h.Engine.Pointer.Down(new Vec2(x, y));
        h.Engine.Pointer.Up(new Vec2(x, y));
        h.Engine.Frame();
        h.Engine.Frame();
    }

    /// <summary>
    /// The points lie in the screen's own coordinates and depend on the dialog's layout: if its
    /// panel moves or widens, they must still fall on the panel and beside it.
    /// </summary>
    [Fact]
    public void A_click_on_a_dialogs_dimmed_backdrop_closes_it_and_one_on_the_dialog_does_not()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        var dialog = h.Node(MainPaths.Fight.Info);
        dialog.Show();
        Tap(h, 360, 600); // on the dialog's panel
        Assert.True(dialog.IsShown);
        Tap(h, 24, 300); // on the veil beside it
        Assert.False(dialog.IsShown);
    }
}
