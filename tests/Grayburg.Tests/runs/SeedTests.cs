/*
 * Checks where a run's seed comes from and what follows from it. Seeds are typed into the menu's
 * dialog through OpenSeedDialog, Type and Key, or set by WithSeed in the way the command line
 * does. ScriptedRun and FindsAfterContinue play fixed presses and return what the world gave, so
 * that two plays can be compared. The rest covers parsing the option, showing and copying the
 * seed, and the identifiers made from it. CommandLineSeed and Platform.Host are static, so the
 * tests that set them restore them in a finally block.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.Tests.exploration;
using Grayburg.view;
using Xunit;
using Saves = Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.runs;

/// <summary>A run's seed: chosen or drawn, shown and copied, and the world it gives, again and again.</summary>
public class SeedTests
{
    /// <summary>A new game entered straight with this seed (as --seed gives it).</summary>
    static GameHarness WithSeed(int seed)
    {
        // The seed is read while the game starts, so it can be cleared as soon as the screen is
        // up; left set, it would reach the games of later tests.
        GameState.CommandLineSeed = seed;
        try
        {
            return GameHarness.MainScreen();
        }
        finally
        {
            GameState.CommandLineSeed = null;
        }
    }

    /// <summary>
    /// The same presses at the same times: into town, to the residential block, every find taken
    /// through three searches (a monster met there is fought and beaten), home, most of a day at
    /// home (the weather, the monsters at the door, the radio), then back to the menu.
    /// </summary>
    static string[] ScriptedRun(int seed)
    {
        using var h = Saves.Menu();
        Dice.Reset(); // whatever the dice would draw, the seed alone decides the world
        OpenSeedDialog(h);
        Type(h, Num.Text(seed));
        Saves.NewGame(h, "拾荒者", pressPlay: false);
        // Values this high let the survivor win the fights a seed may bring, so one script of
        // presses fits different seeds.
        var s = player.Current;
        (s.Liliang, s.Hujia) = (2000, 1000);
        h.RunFor(1);
        h.Press("scene/home/door");
        Town.IntoTown(h);
        Town.GoTo(h, "居民楼");
        // A taken find leaves the list, so taking row 0 until none are left gets them all. The
        // victory panel is pressed only if shown, as whether a monster comes depends on the seed.
        for (int search = 0; search < 3; search++)
        {
            while (Town.FindRows(h).Length > 0) Town.Take(h, 0);
            h.Press(TownPaths.Header + "/goOn");
            h.RunFor(5);
            if (h.Node(MainPaths.Fight.Victory).IsShown) h.Press(MainPaths.Fight.VictoryOk);
        }
        h.Press(TownPaths.Header + "/back");
        h.RunFor(5);
        h.Press(MainPaths.OutDoors + "/back");
        h.RunFor(5.5);
        h.Press("scene/map/home");
        h.RunFor(5);
        // Stops here if the way home failed, before the long wait. At 40 s to the game hour, the
        // 500 s below are 12.5 hours.
        Assert.Equal(Whereabouts.House, state.inHome);
        h.RunFor(500);
        Gauge.Set(state.healthTransForm, 100);
        Saves.BackToMenu(h);
        // One text per save file in the order of SaveFiles.All, with "" for a missing file, and
        // the weather last. The test relies on this order when it picks a file by index.
        return [.. SaveFiles.All.Select(p => Saves.Text(h, p.File) ?? ""), state.weather];
    }

    [Fact]
    public void One_seed_plays_a_scripted_run_to_the_same_saves_and_another_seed_to_other_ones()
    {
        var first = ScriptedRun(424242);
        var again = ScriptedRun(424242);
        var other = ScriptedRun(77);
        Assert.Equal(first, again);
        // Shows that the typed seed reached the run; two equal results alone would not prove that.
        Assert.Contains("\"Seed\":424242", first[SaveFiles.All.ToList().IndexOf(SaveFiles.Named(SaveFiles.Run))]);
        Assert.NotEqual(first[0], other[0]); // another world: other finds in the backpack
    }

    /// <summary>The finds at the residential block, the first time there after the continue.</summary>
    static string[] FindsAfterContinue(GameHarness h)
    {
        Saves.Continue(h);
        h.Press("scene/home/door");
        Town.IntoTown(h);
        Town.GoTo(h, "居民楼");
        var finds = Town.Finds(h);
        h.Press("tab/roleInfo"); // the town stays beneath the dialog
        return [.. finds, h.Text(MainPaths.InfoSeed + "/label")];
    }

    [Fact]
    public void A_continued_game_draws_from_its_seed_and_the_hour_it_was_saved_at()
    {
        using var h = WithSeed(5150);
        Saves.BackToMenu(h);
        // The bytes are copied now because the first visit and the return to the menu write over
        // these files. Putting them back gives the second continue the same seed and hour; a file
        // missing from the set would make the write throw.
        var saved = SaveFiles.All.ToDictionary(p => p.File, p => Saves.Bytes(h, p.File));
        var first = FindsAfterContinue(h);
        Saves.BackToMenu(h);
        foreach (var (file, bytes) in saved) File.WriteAllBytes(Path.Combine(h.Saves.Directory, file), bytes!); // the same save again
        Assert.Equal(first, FindsAfterContinue(h));
        // FindsAfterContinue puts the seed's label last, so this checks that the continued game
        // still shows 5150.
        Assert.Equal(seedLine.Label(5150), first[^1]);
    }

    static void OpenSeedDialog(GameHarness h)
    {
        // The policy is asked only until it is accepted, so the press is conditional and the
        // helper can be called several times in a test.
        if (h.Node("policy").ShownSelf) h.Press("policy/accept");
        h.Press("play");
    }

    static string Field(GameHarness h) => h.Text(MenuPaths.SeedDialog + "/" + SeedDialogPaths.Field);

    static void Key(GameHarness h, string key) => h.Press(MenuPaths.SeedDialog + "/" + key);

    static void Type(GameHarness h, string digits)
    {
        // Subtracting '0' turns a character into its number, '7' into 7, so the text may hold only
        // the digits 0 to 9.
        foreach (var d in digits) Key(h, SeedDialogPaths.Key(d - '0'));
    }

    [Fact]
    public void The_seed_field_takes_up_to_nine_digits_with_no_leading_zero_and_is_random_when_empty()
    {
        using var h = Saves.Menu();
        OpenSeedDialog(h);
        Assert.Equal(seedDialog.RandomSeed, Field(h));
        Assert.False(h.Node(MenuPaths.SeedDialog + "/" + SeedDialogPaths.Last).ShownSelf); // no run recorded yet
        // The two leading zeros are dropped, 1 to 9 fill the nine places, and the final 0 and 1
        // are ignored.
        Type(h, "0012345678901");
        Assert.Equal("123456789", Field(h));
        Key(h, SeedDialogPaths.Erase);
        Key(h, SeedDialogPaths.Erase);
        Assert.Equal("1234567", Field(h));
        Key(h, SeedDialogPaths.Random);
        Assert.Equal(seedDialog.RandomSeed, Field(h));
        Key(h, SeedDialogPaths.Back);
        // Back closes the dialog and must not lead on to the story.
        Assert.False(h.Node(MenuPaths.SeedDialog).ShownSelf);
        Assert.False(h.Node(MenuPaths.Story).ShownSelf);

        OpenSeedDialog(h); // Esc goes back, Enter starts
        // A key is acted on in the next frame, so one frame has to run before the check.
        h.Engine.Key(GameKey.Escape);
        h.Engine.Frame();
        Assert.False(h.Node(MenuPaths.SeedDialog).ShownSelf);
        OpenSeedDialog(h);
        h.Engine.Key(GameKey.Enter);
        h.Engine.Frame();
        Assert.True(h.Node(MenuPaths.Story).ShownSelf);
    }

    [Fact]
    public void A_typed_seed_is_the_seed_of_the_game_the_story_leads_to_and_the_next_new_game_offers_it_as_the_last()
    {
        using var h = Saves.Menu();
        OpenSeedDialog(h);
        Type(h, "31337");
        Key(h, SeedDialogPaths.Start);
        h.RunFor(2.1);
        // The story has five pages, each with its own next button, and the talent choice follows.
        for (int p = 1; p <= 5; p++) h.Press("story/panel/section_" + p + "/next");
        h.Press("拾荒者/choose");
        h.RunFor(6.5);
        Assert.Equal(GameScreens.Main, h.Engine.Scene);
        Assert.Equal(31337, runRecord.Current.Seed);
        Assert.Contains("本局种子：31337（新游戏，难度原版）", Log.Recent);

        // The run has to end and the menu return before the dialog can offer its seed as the last
        // one.
        Gauge.Set(state.healthTransForm, 0);
        h.RunFor(2);
        h.Press("gameOver/Panel/over");
        h.RunFor(10.5);
        OpenSeedDialog(h);
        // The last seed is only offered: the field still says random until its button is pressed.
        Assert.Equal(seedDialog.RandomSeed, Field(h));
        Assert.Equal(seedDialog.LastLabel(31337), h.Text(MenuPaths.SeedDialog + "/" + SeedDialogPaths.LastLabel));
        Key(h, SeedDialogPaths.Last);
        Assert.Equal("31337", Field(h));
    }

    [Fact]
    public void Without_a_seed_one_is_drawn_for_the_run_and_the_command_lines_is_offered()
    {
        // The block disposes the first game before the command line's seed is set and the second
        // menu opened.
        using (var h = Saves.Menu())
        {
            Saves.NewGame(h, "拾荒者");
            Assert.InRange(runRecord.Current.Seed, 1, runRecord.LastSeed);
        }
        GameState.CommandLineSeed = 999;
        try
        {
            using var h = Saves.Menu();
            OpenSeedDialog(h);
            Assert.Equal("999", Field(h));
        }
        finally
        {
            GameState.CommandLineSeed = null;
        }
    }

    /// <summary>
    /// A refused seed gives null and one problem. The limits are tried on both sides: 999999999 is
    /// taken, while 0 and 1000000000 are not.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed", "42" }, 42, 0)]
    [InlineData(new[] { "--seed", "999999999", "--scene", "2" }, 999999999, 0)]
    [InlineData(new[] { "--seed", "0" }, null, 1)]
    [InlineData(new[] { "--seed", "1000000000" }, null, 1)]
    [InlineData(new[] { "--seed", "-5" }, null, 1)]
    [InlineData(new[] { "--seed", "--fight" }, null, 1)] // the next flag is not taken for the seed
    public void The_command_line_takes_a_seed_from_1_to_999999999(string[] args, int? seed, int problems)
    {
        var o = Grayburg.Desktop.LaunchOptions.Parse(args);
        Assert.Equal((seed, problems), (o.Seed, o.Problems.Count));
    }

    /// <summary>
    /// A platform host that notes each text it is asked to copy and then reports the result it was
    /// built with. The text is noted even when the result is false, so both cases below can check
    /// what was sent.
    /// </summary>
    sealed class Clipboard(bool works) : IPlatformHost
    {
        public List<string> Copied { get; } = new();
        public bool OpenUri(Uri address) => false;
        public bool CopyText(string text)
        {
            Copied.Add(text);
            return works;
        }
    }

    [Theory]
    [InlineData(true, seedLine.Copied)]
    [InlineData(false, seedLine.NotCopied)]
    public void The_pause_menu_and_the_information_dialog_show_the_seed_and_copy_it(bool works, string told)
    {
        var host = new Clipboard(works);
        var before = Platform.Host;
        Platform.Host = host;
        try
        {
            using var h = WithSeed(8086);
            Assert.Equal(seedLine.Label(8086), h.Text(MainPaths.InfoSeed + "/label"));
            Assert.Equal(seedLine.Label(8086), h.Text(MainPaths.PauseSeed + "/label"));
            // Escape opens the pause menu, which must be up before its seed can be pressed.
            h.Engine.Key(GameKey.Escape);
            h.Engine.Frame();
            h.Press(MainPaths.PauseSeed);
            Assert.Equal(["8086"], host.Copied);
            // The message is a format that takes the seed. Comparing the whole list also shows
            // that one press gives one hint.
            Assert.Equal([string.Format(told, "8086")], Saves.Hints(h));
        }
        finally
        {
            Platform.Host = before;
        }
    }

    [Fact]
    public void A_runs_identifiers_come_from_its_seed_and_a_serial()
    {
        var id = Ids.Of(42, 1);
        // The form of a version 4 UUID: the third group starts with 4 and the fourth with 8, 9, a
        // or b.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", id);
        Assert.Equal(id, Ids.Of(42, 1));
        // Serials 1 to 1000 under two neighbouring seeds give 2000 identifiers, and removing
        // duplicates must leave 2000.
        var many = Enumerable.Range(1, 1000).SelectMany(n => new[] { Ids.Of(42, n), Ids.Of(43, n) }).ToList();
        Assert.Equal(many.Count, many.Distinct().Count());
    }
}
