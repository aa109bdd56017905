/*
 * Follows whole runs from the menu: new game, story, talent choice, main screen, return to the
 * menu, continue and game over, and also the policy link and the notice. Taps change the scene,
 * RunFor lets fades and changes of screen finish, and then nodes, static game state and save files
 * are compared. Much of the state is static, such as goodsList, state, workbench.needList and
 * Platform, so the tests check what a new game or a return clears, and those that replace the
 * platform host put it back.
 */
using Grayburg.core;
using Grayburg.crafting;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.frontend;

public class MenuTests
{
    /// <summary>
    /// The path of the list itself, without a closing slash, since its children are added and
    /// counted here.
    /// </summary>
    const string MapList = "scene/map/Scroll View/Viewport/Content";
    const string Story = "story/panel/section_";

    /// <summary>
    /// Both are needed: a button that is shown but not interactable does not count as one the
    /// player can tap.
    /// </summary>
    static bool CanTapContinue(GameHarness h) => h.Node("continueGame").IsShown && h.Node("continueGame").Interactable;

    /// <summary>From the menu through the five story pages to the talent choice.</summary>
    static void NewGame(GameHarness h)
    {
        // The notice must be out of the way first. The 2.1 seconds cover the fade, because the
        // pages cannot be used until the story panel shows.
        Play(h);
        h.RunFor(2.1);
        for (int page = 1; page <= 5; page++) h.Press(Story + page + "/next");
        Assert.Equal(GameScreens.TalentChoice, h.Engine.Scene);
    }

    [Fact]
    public void A_new_game_fades_into_the_five_story_pages_and_then_the_talent_choice()
    {
        using var h = Menu();
        // Leftovers of an earlier run, planted so that the new game has something to clear.
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        state.inHome = 4;
        Assert.True(h.Node("policy").ShownSelf);
        h.Press("policy/accept");
        Assert.False(h.Node("policy").ShownSelf);
        Assert.False(CanTapContinue(h));

        Play(h);
        // Cleared as soon as the game is started, before the fade has run.
        Assert.Empty(goodsList);
        Assert.Equal(0, state.inHome);
        Assert.True(h.Node("story").ShownSelf);
        h.RunFor(1);
        // One second in, the panel is still hidden; at 2.1 seconds it shows and the background has
        // reached full opacity.
        Assert.False(h.Node("story/panel").ShownSelf);
        h.RunFor(1.1);
        Assert.True(h.Node("story/panel").ShownSelf);
        Assert.Equal(1f, h.Node("story").Image!.Colour.A);

        // Stops at 4 because each round also looks at the page after it; page 5 leads to the
        // talent choice and is pressed separately.
        for (int page = 1; page <= 4; page++)
        {
            Assert.True(h.Node(Story + page).IsShown);
            h.Engine.Audio.Played.Clear();
            h.Press(Story + page + "/next");
            Assert.False(h.Node(Story + page).ShownSelf);
            Assert.True(h.Node(Story + (page + 1)).IsShown);
            Assert.Equal(["click"], h.Engine.Audio.Played);
        }
        // Set wrongly on purpose, so that the last page has to reset it for a new game.
        startPlay.isContinue = true;
        h.Press(Story + "5/next");
        Assert.Equal(GameScreens.TalentChoice, h.Engine.Scene);
        Assert.False(startPlay.isContinue);

        h.Press("消防员/choose");
        h.RunFor(6.5);
        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Equal("消防员", h.Text("dialog/roleInfoDialog/basicInfo/player_name"));
    }

    [Fact]
    public void Continue_can_be_tapped_once_a_return_to_the_menu_saved_and_brings_back_gauges_and_day_without_monsters()
    {
        using var h = Menu();
        h.Press("policy/accept");
        Assert.False(CanTapContinue(h));
        NewGame(h);
        h.Press("拾荒者/choose");
        h.RunFor(6.5);

        Gauge.Set(state.lifeTransForm, 99.5f);
        Gauge.Set(state.waterTransForm, 42f);
        roleInfo.roleInfoDetails[0].Day = 5;
        // Two monsters on the map: the save must count them as 2, yet after continuing the list is
        // back to three children and the label reads 0.
        h.Node(MapList).AddChild(new Node("丧尸"));
        h.Node(MapList).AddChild(new Node("丧尸"));
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        BackToMenu(h);

        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        Assert.Contains("\"GuaiwuNum\":2,", Text(h, "roleInfo.json"));
        // The return to the menu empties the food list in memory; what the player carries comes
        // back from the save on continue.
        Assert.Empty(foodData.foodsList);
        Assert.False(h.Node("policy").ShownSelf); // accepted once in this run: not asked again
        Assert.True(CanTapContinue(h));
        Continue(h);
        h.RunFor(1);

        Assert.Equal(("99.5", "42"), (h.Text("state/live/value"), h.Text("state/water/value")));
        Assert.Equal("存活天数：5天", h.Text("dialog/roleInfoDialog/advance/day"));
        Assert.Equal("拾荒者", h.Text("dialog/roleInfoDialog/basicInfo/player_name"));
        Assert.Equal(3, h.Node(MapList).ChildCount);
        Assert.Equal("安全屋附近怪物：0", h.Text("dialog/roleInfoDialog/advance/zombieNum"));
        Assert.Equal(["木料x5"], goodsList.Select(RowLabel));
    }

    [Fact]
    public void Continue_needs_all_five_files()
    {
        using var h = Menu(h =>
        {
            // Takes one file out of a laid-down set, so a save that is only partly there must
            // leave continue untappable.
            PutGolden(h);
            File.Delete(Path.Combine(h.Saves.Directory, "boss.json"));
        });
        Assert.False(CanTapContinue(h));
    }

    [Fact]
    public void After_a_game_over_continue_cannot_be_tapped_although_two_files_remain()
    {
        using var h = GameHarness.MainScreen();
        // Going back to the menu saves, so there are files on disk before the death; without them
        // their absence afterwards would prove nothing.
        BackToMenu(h);
        Continue(h);
        BackToMenu(h);
        Continue(h);
        Backpack.Add(new goodsItem { ItemName = "木料", ItemType = Material }, 5);
        state.inHome = 1;
        // Life at 0 ends the game while the next second runs, and the game over panel can then be
        // pressed.
        Gauge.Set(state.lifeTransForm, 0);
        h.RunFor(1);
        h.Press("gameOver/Panel/over");
        h.RunFor(10.5);

        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        save.WaitForPending(); // the save worker deletes them
        // The names are sorted ordinally, so the comparison does not depend on the order of
        // SaveFiles.All or on the culture.
        Assert.Equal(["goodsFunctionTemp.json", "hecheng.json"],
            SaveFiles.All.Select(p => p.File).Where(f => File.Exists(Path.Combine(h.Saves.Directory, f))).Order(StringComparer.Ordinal));
        // Compares by prefix, so a file whose name only begins with that of an ended save counts
        // as left behind too.
        Assert.DoesNotContain(FileNames(h), f => SaveFiles.EndedByDeath.Any(f.StartsWith));
        Assert.False(CanTapContinue(h));
        Assert.Empty(goodsList);
        Assert.Empty(workbench.needList);
        Assert.Empty(foodData.foodsList);
        Assert.Equal(0, state.inHome);

        // A new game starts with the recipes of a new game.
        Assert.False(h.Node("policy").ShownSelf); // accepted once in this run: not asked again
        NewGame(h);
        h.Press("消防员/choose");
        h.RunFor(6.5);
        // The list was empty after the death, so these 20 recipes were filled in by the new game.
        Assert.Equal(20, workbench.needList.Count);
    }

    [Fact]
    public void Entering_the_menu_again_neither_restarts_nor_doubles_the_music()
    {
        using var h = Menu();
        // Played also holds other sounds, so it is filtered; a list of exactly one entry shows
        // that the music was started once.
        Assert.Equal(["menuMusic"], h.Engine.Audio.Played.Where(c => c == "menuMusic"));
        h.Press("policy/accept");
        NewGame(h);
        h.Press("back");
        Assert.Equal(GameScreens.Menu, h.Engine.Scene);
        h.RunFor(1);
        // The menu's second carrier has gone; the first plays on.
        Assert.Null(h.Root.TryFind("music"));
        // Persistent keeps its children across a change of scene, so the carrier that plays on is
        // looked for there and not under the root.
        var carrier = Assert.Single(h.Engine.Persistent.Children);
        Assert.True(carrier.Sound!.Playing);

        Assert.False(h.Node("policy").ShownSelf); // accepted once in this run: not asked again
        NewGame(h);
        h.Press("退伍军人/choose");
        h.RunFor(6.5);
        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Equal(["menuMusic"], h.Engine.Audio.Played.Where(c => c == "menuMusic"));
        // Compares the object and not just the count: a carrier swapped for a new one would still
        // be single, but its music would have started over.
        Assert.Same(carrier, Assert.Single(h.Engine.Persistent.Children));
        Assert.True(carrier.Sound!.Playing);
    }

    [Fact]
    public void Without_a_browser_the_policy_link_tells_the_player_where_to_read_it()
    {
        // Host and address are static and outlive the harness, so both are set back in the finally
        // block even when an assert fails.
        var setting = Platform.PrivacyUrl;
        Platform.Host = new RecordingHost { Opens = false };
        try
        {
            using var h = Menu();
            h.Press("policy/policyText");
            Assert.Equal(policy.NoBrowserHint + Platform.PrivacyUrl, h.Node("hint").Children.Last().GetText());
        }
        finally
        {
            Platform.Host = null;
            Platform.PrivacyUrl = setting;
        }
    }

    [Theory]
    [InlineData("https://grayburg.example.org/privacy", true)]
    [InlineData("https://example.net/隐私", true)]
    [InlineData("http://grayburg.example.org/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("grayburg.example.org/privacy", false)]
    [InlineData("", false)]
    public void The_policy_link_opens_only_an_https_address(string address, bool opened)
    {
        var host = new RecordingHost();
        var setting = Platform.PrivacyUrl;
        Platform.Host = host;
        Platform.PrivacyUrl = address;
        try
        {
            using var h = Menu();
            h.Press("policy/policyText");
            // Unescaped before comparing, so the address with 隐私 matches whether or not it was
            // percent-encoded on the way. For a refused address the host must not have been
            // called, which leaves the list empty.
            Assert.Equal(opened ? [address] : [], host.Opened.Select(u => Uri.UnescapeDataString(u.OriginalString)));
            // Following the link is not an answer: the notice stays up in either case.
            Assert.True(h.Node("policy").ShownSelf);
        }
        finally
        {
            Platform.Host = null;
            Platform.PrivacyUrl = setting;
        }
    }

    [Fact]
    public void Accepting_the_notice_hides_it_and_refusing_asks_once_before_quitting()
    {
        using var accepted = Menu();
        accepted.Press("policy/accept");
        Assert.False(accepted.Node("policy").ShownSelf);

        // A menu of its own, because the notice of the first has already been answered.
        using var h = Menu();
        h.Press("policy/refuse");
        Assert.True(h.Node(MenuPaths.QuitDialog).IsShown);
        Assert.Equal(quitConfirm.RefusalQuestion, h.Text(MenuPaths.QuitText));
        Assert.False(h.Engine.QuitRequested);
        h.Press(MenuPaths.QuitDialog + "/panel/cancel"); // back to the notice
        Assert.True(h.Node("policy").IsShown);
        Assert.False(h.Node(MenuPaths.QuitDialog).IsShown);
        // After the cancel, refusing has to ask again; the game quits only on the button inside
        // the question.
        h.Press("policy/refuse");
        h.Press(MenuPaths.QuitDialog + "/panel/quit");
        Assert.True(h.Engine.QuitRequested);
    }

    [Fact]
    public void The_developer_note_opens_and_closes()
    {
        using var h = Menu();
        h.Press("policy/accept");
        Assert.False(h.Node("devDialog").ShownSelf);
        h.Press("dev");
        Assert.True(h.Node("devDialog").ShownSelf);
        h.Press("devDialog/close");
        Assert.False(h.Node("devDialog").ShownSelf);
    }

    /// <summary>
    /// Stands in for the platform and notes the addresses it is asked to open.
    /// </summary>
    sealed class RecordingHost : IPlatformHost
    {
        public List<Uri> Opened { get; } = new();
        /// <summary>
        /// Notes the address before answering, so Opened also holds those that Opens = false turns
        /// down.
        /// </summary>
        public bool OpenUri(Uri address) { Opened.Add(address); return Opens; }
        public bool Opens { get; init; } = true;
    }
}
