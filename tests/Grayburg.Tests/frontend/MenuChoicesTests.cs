/*
 * Covers the choices around the menu: quitting, the settings dialog, skipping or paging the story,
 * and the privacy notice across restarts. Most tests start from Accepted, since the notice has to
 * be answered before the menu is used. Taps go to a node by path, while keys go through
 * Keys.Press, one frame for each. The story tests also let the fade run for its time before they
 * touch a page.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.focus.Keys;
using static Grayburg.Tests.saves.Saves;
using static Grayburg.view.GameKey;

namespace Grayburg.Tests.frontend;

/// <summary>The menu's settings and quit, the question before quitting, the story skipped, the notice remembered.</summary>
public class MenuChoicesTests
{
    /// <summary>
    /// A page number follows directly, so page 3's button is Page + 3 + "/next".
    /// </summary>
    const string Page = "story/panel/section_";

    /// <summary>
    /// The caller owns the harness and disposes it.
    /// </summary>
    static GameHarness Accepted()
    {
        var h = Menu();
        h.Press("policy/accept");
        return h;
    }

    [Fact]
    public void Esc_on_the_menu_asks_whether_to_quit_and_Esc_again_stays()
    {
        using var h = Accepted();
        Press(h, Escape);
        Assert.True(h.Node(MenuPaths.QuitDialog).IsShown);
        Assert.Equal(quitConfirm.QuitQuestion, h.Text(MenuPaths.QuitText));
        Press(h, Escape);
        Assert.False(h.Node(MenuPaths.QuitDialog).IsShown);
        // The second Esc must only withdraw the question, not count as a yes.
        Assert.False(h.Engine.QuitRequested);
        Press(h, Escape, Enter); // the question starts on 退出
        Assert.True(h.Engine.QuitRequested);
    }

    [Fact]
    public void The_menus_settings_are_the_main_screens_dialog_and_close_back_to_the_menu()
    {
        using var h = Accepted();
        // The volume lives in the static platform settings, not in the harness, so it is kept here
        // and put back after the dialog has been tried.
        var volume = Platform.Settings.MusicVolume;
        h.Press("settings");
        Assert.True(h.Node(MenuPaths.SettingsDialog).IsShown);
        h.Press(MenuPaths.SettingsDialog + "/" + SettingsPaths.Music + "/" + VolumeRowPaths.Down);
        // One press is a step of 0.1; three decimals are compared because the float subtraction is
        // not exact.
        Assert.Equal(volume - 0.1f, Platform.Settings.MusicVolume, 3);
        h.Press(MenuPaths.SettingsDialog + "/close");
        Assert.False(h.Node(MenuPaths.SettingsVeil).IsShown);

        h.Press("settings");
        Press(h, Escape);
        Assert.False(h.Node(MenuPaths.SettingsVeil).IsShown);
        Assert.False(h.Node(MenuPaths.QuitDialog).IsShown); // Esc closed the settings, it did not ask to quit
        h.Press("settings");
        h.Press(MenuPaths.SettingsVeil); // the veil beside the dialog
        Assert.False(h.Node(MenuPaths.SettingsVeil).IsShown);
        Platform.Settings.MusicVolume = volume;

        h.Press("quit"); // on the menu there is nothing to lose: no question
        Assert.True(h.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(1, "skip")]
    [InlineData(3, "skip")]
    [InlineData(1, "Esc")]
    [InlineData(4, "Esc")]
    public void The_story_can_be_skipped_from_any_page_to_the_talent_choice(int page, string how)
    {
        using var h = Accepted();
        Grayburg.Tests.saves.Saves.Play(h);
        h.RunFor(2.1);
        // Page 3 takes two presses, on pages 1 and 2; page 1 takes none.
        for (int p = 1; p < page; p++) h.Press(Page + p + "/next");
        // Drops the clicks of the pages turned so far, so that the one click expected below can
        // only come from the skip.
        h.Engine.Audio.Played.Clear();
        if (how == "skip") h.Press("story/panel/skip");
        else Press(h, Escape);
        Assert.Equal(GameScreens.TalentChoice, h.Engine.Scene);
        Assert.Equal(["click"], h.Engine.Audio.Played);
        Assert.False(startPlay.isContinue);
    }

    [Fact]
    public void Esc_while_the_story_fades_in_does_nothing_and_Enter_and_space_turn_its_pages()
    {
        using var h = Accepted();
        Grayburg.Tests.saves.Saves.Play(h);
        // Half a second is still inside the fade; the 1.6 seconds run later bring it to the same
        // 2.1 the other story test waits.
        h.RunFor(0.5);
        Press(h, Escape);
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.False(h.Node(MenuPaths.QuitDialog).IsShown);
        h.RunFor(1.6);
        Assert.True(h.Node(Page + "1").IsShown);
        Press(h, Enter);
        Assert.True(h.Node(Page + "2").IsShown);
        Press(h, Space);
        Assert.True(h.Node(Page + "3").IsShown);
    }

    [Fact]
    public void An_accepted_notice_is_not_asked_again_in_the_next_run_unless_its_text_changed()
    {
        using var h = Menu();
        h.Press("policy/accept");
        using var next = h.Restart();
        Assert.False(next.Node(MenuPaths.Policy).ShownSelf);

        // Stores the version of a different text as the accepted one, so at the next start the
        // stored version no longer matches and the notice has to come back.
        Platform.Settings.PrivacyAccepted = policy.Version("另一份隐私政策");
        using var changed = next.Restart();
        Assert.True(changed.Node(MenuPaths.Policy).ShownSelf);
    }
}
