/*
 * Opens each screen and dialog of the game by name and checks with the keyboard alone where the
 * focus starts, which stops Tab visits and where an arrow leads. Two tables are joined by that
 * name: Screens holds a function that plays a new game up to the screen, and Orders holds the
 * paths Tab must give, in order. A screen added to the first needs an entry in the second, or its
 * test fails on the missing key. The small methods above the tables are the shared ways in, each
 * building on a simpler one.
 */
using Grayburg.Tests.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.Tests.exploration;
using Grayburg.Tests.inventory;
using Grayburg.Tests.wilds;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.saves.Saves;
using Station = Grayburg.Tests.crafting.Home;

namespace Grayburg.Tests.focus;

/// <summary>
/// Where the focus starts on every screen and dialog, and the order Tab takes from there round
/// to it again: every stop that can be reached, and nothing under what covers them.
/// </summary>
public class FocusOrderTests
{
    // The settings' steps are stops only while they can be pressed: the volumes start mid-way.
    public FocusOrderTests() => Platform.Settings = new MemorySettings();

    /// <summary>
    /// The extra frame lets the focus settle on the screen before a test reads it, since the focus
    /// follows what is shown frame by frame.
    /// </summary>
    static GameHarness House()
    {
        var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        return h;
    }

    /// <summary>
    /// Opens whatever one press in the house leads to. In the table, the bare name House still
    /// means the version without parameters, as the only one that fits a function taking nothing.
    /// </summary>
    static GameHarness House(string press)
    {
        var h = House();
        h.Press(press);
        return h;
    }

    /// <summary>
    /// Shows nodes directly instead of playing up to them, which spares a won fight or a death.
    /// Outer nodes have to be named too: the victory panel lies inside the combat screen, so both
    /// are passed.
    /// </summary>
    static GameHarness Shown(params string[] nodes)
    {
        var h = House();
        foreach (var node in nodes) h.Node(node).Show();
        h.Engine.Frame();
        return h;
    }

    /// <summary>
    /// The notice covers the menu until it is accepted, so that press comes before the others,
    /// which then run in the order given. Without arguments it leaves the bare menu.
    /// </summary>
    static GameHarness Accepted(params string[] presses)
    {
        var h = Menu();
        h.Press("policy/accept");
        foreach (var press in presses) h.Press(press);
        return h;
    }

    /// <summary>
    /// The 2.1 s after Play give the story time to come up, so that the next button of its first
    /// section is there to take the focus.
    /// </summary>
    static GameHarness Story()
    {
        var h = Accepted();
        Grayburg.Tests.saves.Saves.Play(h);
        h.RunFor(2.1);
        return h;
    }

    /// <summary>
    /// Functions rather than ready games, so that each test plays its own and disposes of it. Names
    /// must be unique, because the tests look them up with Single. The same key can lead to
    /// different screens: Escape asks about quitting in the menu but opens the pause menu in the
    /// house and in a fight.
    /// </summary>
    public static readonly (string Name, Func<GameHarness> Open)[] Screens =
    [
        ("the menu's notice", () => Menu()),
        ("the menu", () => Accepted()),
        ("the menu with a save", () => { var h = Menu(PutGolden); h.Press("policy/accept"); return h; }),
        ("the developer's note", () => Accepted("dev")),
        ("the menu's settings", () => Accepted("settings")),
        ("the menu's question", () => { var h = Accepted(); Keys.Press(h, GameKey.Escape); return h; }),
        ("the notice's question", () => { var h = Menu(); h.Press("policy/refuse"); return h; }),
        ("the story", Story),
        ("the talent choice", GameHarness.TalentScreen),
        ("the house", House),
        ("the map", () => Town.OnTheMap()),
        ("the town", () => { var h = Town.OnTheMap(); Town.IntoTown(h); return h; }),
        ("a point", () => { var h = Town.OnTheMap(); Town.IntoTown(h); Town.GoTo(h, "居民楼"); return h; }),
        ("the backpack", () => { var h = House(); Station.Pack("木料x5+绳子x2"); Bag.Open(h); return h; }),
        ("an item's detail", () => { var h = House(); Station.Pack("木料x5"); Bag.Open(h); Bag.Show(h, 0); return h; }),
        ("the workbench", () => House("scene/home/workbench/open")),
        ("a recipe's card", () => { var h = House("scene/home/workbench/open"); h.Press(MainPaths.WorkList + "/workRow/mingzi"); return h; }),
        ("the stove's dishes", () => House("scene/home/stove/cook")),
        ("the bed", () => House("scene/home/bed")),
        ("the radio", () => House("scene/home/radio")),
        ("the notepad", () => House("scene/home/notepad/open")),
        ("the information", () => House(MainPaths.Tab.Info)),
        ("the book's cover", () => { var h = House(MainPaths.Tab.Info); h.Press(MainPaths.Tab.InfoDialog + "/book"); return h; }),
        ("the rule book", () => { var h = House(MainPaths.Tab.Info); h.Press(MainPaths.Tab.InfoDialog + "/book"); h.Press(MainPaths.BookCover + "/panel/read"); return h; }),
        ("the settings", () => House(MainPaths.Tab.Settings)),
        ("the pause menu", () => { var h = House(); Keys.Press(h, GameKey.Escape); return h; }),
        ("the pause menu in a fight", () => { var h = Fight(); Keys.Press(h, GameKey.Escape); return h; }),
        ("a fight", Fight),
        ("a monster's information", () => { var h = Town.OnTheMap(); Fights.Row(h, "丧尸"); h.Press(MainPaths.MapList + "/guaiwuRow/info"); return h; }),
        ("the victory", () => Shown(MainPaths.Fight.Screen, MainPaths.Fight.Victory)),
        ("a corpse's drop", () => Shown(MainPaths.Fight.Corpse)),
        ("an event", () => Shown(TownPaths.EventDialog)),
        ("the rescue drop", () => Shown(TownPaths.SupplyDialog)),
        ("the game over", () => Shown(MainPaths.GameOver)),
        ("the forest", () => { var h = Wilds.OnTheMap(forest: Wilds.ForestBuilt); Wilds.IntoTheForest(h); return h; }),
        ("the nest", () => { var h = Wilds.OnTheMap(nest: Wilds.NestBuilt); Wilds.IntoTheNest(h); return h; }),
        ("the neighbour's", () => { var h = Wilds.OnTheMap(neighbour: Wilds.NeighbourBuilt); Wilds.ToTheNeighbours(h); return h; }),
    ];

    const string Settings = "dialog/installDialog/", Tabs = "tab/", Room = "scene/home/";
    /// <summary>
    /// The number after # picks one of the rows sharing a name, counted from 0. The workbench
    /// starts on row 0's make, so row 0's mingzi, which comes before it in reading order, closes
    /// the round. Range(2, 15) runs from row 2 to row 16; rows 2 to 15 have only their card, while
    /// 16 has its make as well.
    /// </summary>
    const string Work = "dialog/workDialog/table/Scroll View/Viewport/Content/workRow#";
    /// <summary>
    /// Here each dish has both stops: row 0 gives cook first and mingzi last, rows 1 to 7 give
    /// mingzi then cook, and with close that makes 17.
    /// </summary>
    const string Cook = "dialog/cookDialog/table/Scroll View/Viewport/Content/cookRow#";
    /// <summary>
    /// The town's back button stands outside its list, while the point's goOn and back sit in a
    /// header inside the list. In both orders they come after the tab bar, because the focus starts
    /// below them and Tab reaches them only on coming round.
    /// </summary>
    const string TownList = "scene/outDoors/Scroll View/Viewport/Content/", PointList = "scene/point/Scroll View/Viewport/Content/";
    const string MapList = "scene/map/Scroll View/Viewport/Content/";
    /// <summary>
    /// In order from left to right. An order includes the bar only where nothing covers it: the
    /// backpack leaves it in reach, the workbench does not. This field and SettingsRows must stay
    /// above Orders, since static fields are set in the order they are written and Orders would
    /// otherwise spread a null.
    /// </summary>
    static readonly string[] TabBar = [Tabs + "roleInfo", Tabs + "goods", Tabs + "probe", Tabs + "install"];
    /// <summary>
    /// Begins at the music slider, where the focus starts, so the music's down button is missing
    /// here and each order adds it at its end. In the house the tab bar comes between close and
    /// that button; in the menu there is no bar.
    /// </summary>
    static readonly string[] SettingsRows =
    [
        Settings + "sound/music/track/Slider", Settings + "sound/music/up", Settings + "sound/effects/down",
        Settings + "sound/effects/track/Slider", Settings + "sound/effects/up", Settings + "window/fullscreen",
        Settings + "game/tips", Settings + "close",
    ];
    /// <summary>
    /// Turns button names into paths under the place's control node and adds the tab bar: "wood"
    /// with goOn, into and back gives three paths and four tabs, seven stops in all.
    /// </summary>
    static string[] Wild(string place, params string[] header) =>
        [.. header.Select(b => $"scene/{place}/Scroll View/Viewport/Content/control/{b}"), .. TabBar];

    /// <summary>Each screen's first focus and its Tab order, round to the first again.</summary>
    static readonly Dictionary<string, string[]> Orders = new()
    {
        ["the menu's notice"] = ["policy/accept", "policy/policyText", "policy/refuse"],
        ["the menu"] = ["play", "records", "settings", "quit", "dev"],
        ["the menu with a save"] = ["continueGame", "records", "settings", "quit", "dev", "play"],
        ["the developer's note"] = ["devDialog/close"],
        ["the menu's settings"] = [.. SettingsRows, Settings + "sound/music/down"],
        ["the menu's question"] = ["quitDialog/panel/quit", "quitDialog/panel/cancel"],
        ["the notice's question"] = ["quitDialog/panel/quit", "quitDialog/panel/cancel"],
        ["the story"] = ["story/panel/section_1/next", "story/panel/skip"],
        ["the talent choice"] = ["消防员/choose", "退伍军人/choose", "拾荒者/choose", "back", "difficulty/original", "difficulty/easy"],
        ["the house"] =
        [
            Room + "door", Room + "notepad/open", Room + "divertor/xiufu", Room + "bed", Room + "stove/function",
            Room + "stove/cook", Room + "radio", Room + "workbench/open", .. TabBar,
        ],
        ["the map"] = [MapList + "chengshi/go", MapList + "wood/go", .. TabBar, "scene/map/aml", "scene/map/home"],
        ["the town"] = [.. Enumerable.Range(0, 4).Select(i => $"{TownList}probeRow#{i}/go"), .. TabBar, "scene/outDoors/back"],
        ["a point"] = [PointList + "findRow#0/take", PointList + "findRow#1/take", PointList + "findRow#2/take", .. TabBar, PointList + "header/goOn", PointList + "header/back"],
        ["the backpack"] =
        [
            "dialog/goodsDialog/Scroll View/Viewport/Content/goodsRow#0/hit", "dialog/goodsDialog/Scroll View/Viewport/Content/goodsRow#1/hit",
            "dialog/goodsDialog/close", .. TabBar,
        ],
        ["an item's detail"] = ["dialog/goodsDialog/detailBg/detail/close", "dialog/goodsDialog/detailBg/detail/lose", .. TabBar],
        // The recipes not yet unlocked show their card, not their 制造.
        ["the workbench"] =
        [
            Work + "0/make", Work + "1/mingzi", Work + "1/make", .. Enumerable.Range(2, 15).Select(i => $"{Work}{i}/mingzi"),
            Work + "16/make", Work + "17/mingzi", Work + "18/mingzi", Work + "19/mingzi", "dialog/workDialog/close", Work + "0/mingzi",
        ],
        ["a recipe's card"] = ["detailDialog/close"],
        ["the stove's dishes"] =
        [
            Cook + "0/cook", .. Enumerable.Range(1, 7).SelectMany(i => new[] { $"{Cook}{i}/mingzi", $"{Cook}{i}/cook" }),
            "dialog/cookDialog/close", Cook + "0/mingzi",
        ],
        ["the bed"] = ["dialog/bedDialog/panel/window/choices/short", "dialog/bedDialog/panel/window/choices/long", "dialog/bedDialog/panel/window/close"],
        ["the radio"] =
        [
            "dialog/radioDialog/table/detail/menu/Scroll View/Viewport/Content/radioRow#0",
            "dialog/radioDialog/table/detail/menu/Scroll View/Viewport/Content/radioRow#1", "dialog/radioDialog/close",
        ],
        ["the notepad"] = ["scene/home/nodePadeDialog/close"],
        ["the information"] = ["dialog/roleInfoDialog/close", .. TabBar, "dialog/roleInfoDialog/seed", "dialog/roleInfoDialog/book", "dialog/roleInfoDialog/backMenu"],
        ["the book's cover"] = ["bookBg/panel/read", "bookBg/panel/close"],
        ["the rule book"] = ["plot/container/rule/1/next", "plot/container/close", "plot/container/first", "plot/container/four"],
        ["the settings"] = [.. SettingsRows, .. TabBar, Settings + "sound/music/down"],
        ["the pause menu"] = ["pause/panel/resume", "pause/panel/settings", "pause/panel/menu", "pause/panel/quit", "pause/seed"],
        ["the pause menu in a fight"] = ["pause/panel/resume", "pause/panel/settings", "pause/panel/quit", "pause/seed"],
        ["a fight"] = ["combat/runAway"],
        ["a monster's information"] = ["guaiwuMsg/close"],
        ["the victory"] = ["combat/victory/Panel/ok"],
        ["a corpse's drop"] = ["shitiDrop/Panel/close"],
        ["an event"] = ["dialog/eventDialog/table/close"],
        ["the rescue drop"] = ["dialog/supplyDialog/table/close"],
        ["the game over"] = ["gameOver/Panel/over"],
        ["the forest"] = Wild("wood", "goOn", "into", "back"),
        ["the nest"] = Wild("guaiwu", "goOn", "into", "back"),
        ["the neighbour's"] = Wild("amlHome", "look", "back"),
    };

    /// <summary>
    /// Only the name is passed as test data: a string labels each case in the results, and the test
    /// finds the function again by it.
    /// </summary>
    public static IEnumerable<object[]> Names => Screens.Select(s => new object[] { s.Name });

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_screen_and_dialog_starts_on_its_first_node_and_tabs_round_what_can_be_reached(string name)
    {
        using var h = Screens.Single(s => s.Name == name).Open();
        // The whole list is compared, so a stop that is missing, extra or out of turn fails.
        // TabOrder ends before the first stop would come again: the bed gives short, long and
        // close, not short twice.
        Assert.Equal(Orders[name], Keys.TabOrder(h));
    }

    /// <summary>
    /// The cases cover a nearest node, a neighbour named in the screen's definition, and an edge
    /// where the focus stays. Arrows need not follow Tab: from the house door Tab goes to the
    /// notepad, but Down goes to the bed.
    /// </summary>
    [Theory]
    [InlineData("the house", Room + "door", GameKey.Down, Room + "bed")]
    [InlineData("the house", Room + "door", GameKey.Right, Room + "notepad/open")]
    [InlineData("the house", Room + "bed", GameKey.Right, Room + "stove/function")]
    [InlineData("the house", Room + "radio", GameKey.Left, Room + "workbench/open")]
    [InlineData("the house", Tabs + "goods", GameKey.Up, Room + "workbench/open")]
    [InlineData("the house", Tabs + "goods", GameKey.Left, Tabs + "roleInfo")]
    [InlineData("the house", Tabs + "goods", GameKey.Right, Tabs + "probe")]
    [InlineData("the house", Tabs + "install", GameKey.Right, Tabs + "install")] // the bar's end: it stays
    [InlineData("the settings", Settings + "sound/music/up", GameKey.Right, Settings + "sound/music/up")]
    [InlineData("the settings", Settings + "sound/music/down", GameKey.Down, Settings + "sound/effects/down")]
    [InlineData("the settings", Settings + "sound/effects/down", GameKey.Down, Settings + "window/fullscreen")] // named
    [InlineData("the settings", Settings + "close", GameKey.Up, Settings + "game/tips")]
    [InlineData("the map", "scene/map/aml", GameKey.Down, MapList + "chengshi/go")] // named
    [InlineData("the map", "scene/map/home", GameKey.Down, MapList + "chengshi/go")]
    [InlineData("the town", TownList + "probeRow#0/go", GameKey.Up, "scene/outDoors/back")]
    [InlineData("the information", "dialog/roleInfoDialog/close", GameKey.Left, "dialog/roleInfoDialog/backMenu")]
    public void An_arrow_goes_to_the_nearest_node_that_way(string screen, string from, GameKey key, string to)
    {
        using var h = Screens.Single(s => s.Name == screen).Open();
        // From here Tab walks to the starting node, so from must be one of that screen's stops,
        // written exactly as in Orders; with any other path the loop below would not end.
        Keys.Start(h);
        while (Keys.Focused(h) != from) Keys.Press(h, GameKey.Tab);
        Keys.Press(h, key);
        Assert.Equal(to, Keys.Focused(h));
    }

    /// <summary>
    /// Starts a fight from a monster's row on the map, with forty rolls of 1 so that it runs the
    /// same way each time. It serves both the fight and the pause menu over it, whose order lacks
    /// the menu button that the pause menu in the house has.
    /// </summary>
    static GameHarness Fight()
    {
        var h = Town.OnTheMap(new DiceScript(DiceStream.Fights, Enumerable.Repeat(1, 40).ToArray()));
        Fights.Attack(h, Fights.Row(h, "丧尸"));
        return h;
    }
}
