using Grayburg.core;
using Grayburg.screens;
using Grayburg.Tests.wilds;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.crafting.Home;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.exploration;

/// <summary>
/// A quick double click lands both clicks in one frame, before the bar the first one started can
/// cover the button: the second must do nothing.
/// </summary>
public class DoublePressTests
{
    /// <summary>How the survivor gets to the button, and the button.</summary>
    static readonly Dictionary<string, (Func<GameHarness> Reach, Func<GameHarness, Node> Button)> Buttons = new()
    {
        ["the trip into town"] = (Map(_ => { }), At("scene/map/Scroll View/Viewport/Content/chengshi/go")),
        ["a place in town"] = (Map(Town.IntoTown), h => Town.Place(h, "居民楼").Find("go")),
        ["the point's search"] = (Map(ToAnEmptyPoint), At(TownPaths.Header + "/goOn")),
        ["the point's way back"] = (Map(ToAnEmptyPoint), At(TownPaths.Header + "/back")),
        ["the town's way back to the map"] = (Map(Town.IntoTown), At(MainPaths.OutDoors + "/back")),
        ["the walk into the forest"] = (Map(_ => { }), At(W.GoToForest)),
        ["a search of the forest"] = (Map(Wilds.IntoTheForest), At(Forest.Search)),
        ["a step deeper into the forest"] = (Map(Wilds.IntoTheForest), At(Forest.Deeper)),
        ["the walk home from the forest"] = (Map(Wilds.IntoTheForest), At(Forest.Back)),
        ["the trip to the nest"] = (Map(Wilds.NestKnown), At(W.GoToNest)),
        ["a search of the nest"] = (Map(Wilds.IntoTheNest), At(W.NestList + "/control/" + RingHeaderPaths.Search)),
        ["a step deeper into the nest"] = (Map(Wilds.IntoTheNest), At(W.NestList + "/control/" + RingHeaderPaths.Into)),
        ["the walk home from the nest"] = (Map(Wilds.IntoTheNest), At(W.NestList + "/control/" + RingHeaderPaths.Back)),
        ["the walk to the neighbour's"] = (Map(_ => { }), At(W.GoToNeighbour)),
        ["a look around the neighbour's"] = (Map(Wilds.ToTheNeighbours), At(W.NeighbourList + "/control/" + NeighbourHeaderPaths.LookAround)),
        ["the walk back from the neighbour's"] = (Map(Wilds.ToTheNeighbours), At(W.NeighbourList + "/control/" + NeighbourHeaderPaths.Back)),
        ["the door into the house"] = (Map(_ => { }), At(MainPaths.Map + "/home")),
        // In the house: the fire lit and water for two boils, a recipe known and materials for two,
        // two repairs' materials and the screwdriver in hand, the bed.
        ["cooking"] = (House(h => { Pack("木料x5+污水x4"); h.Press(Fire); h.Press(Stove + "/cook"); }), h => Row(h, CookList, "饮用水").Find("cook")),
        ["making"] = (House(h => { Unlock("劣质棒球棍"); Pack("木料x16+胶带x4+碎布条x6"); h.Press("scene/home/workbench/open"); }), h => Row(h, WorkList, "劣质棒球棍").Find("make")),
        ["the collector's repair"] = (House(_ => Pack("木料x100+胶带x40+金属x20+螺丝刀!")), At(Collector + "/xiufu")),
        ["a short sleep"] = (House(h => h.Press("scene/home/bed")), At(MainPaths.BedDialog + "/panel/window/choices/short")),
        ["a long sleep"] = (House(h => h.Press("scene/home/bed")), At(MainPaths.BedDialog + "/panel/window/choices/long")),
    };

    public static TheoryData<string> ButtonNames => new(Buttons.Keys);

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void Two_presses_in_one_frame_pay_once_and_start_one_bar(string button)
    {
        var (reach, find) = Buttons[button];
        string once;
        using (var h = reach())
        {
            h.Engine.Click(find(h));
            h.Engine.Frame();
            once = WhatIsLeft(h);
        }
        using (var h = reach())
        {
            var pressed = find(h);
            h.Engine.Click(pressed);
            h.Engine.Click(pressed);
            h.Engine.Frame();
            Assert.Equal(once, WhatIsLeft(h));
        }
    }

    /// <summary>What a press can pay or change: the gauges, the hour, the backpack, the places' rows, and the timers running.</summary>
    static string WhatIsLeft(GameHarness h)
    {
        var places = new[] { TownPaths.PointList, W.ForestList, W.NestList, W.NeighbourList }
            .Select(list => string.Join(",", Wilds.Names(h, list)));
        return string.Join(" | ",
            Town.Gauge(h, "hunger"), Town.Gauge(h, "water"), Town.Gauge(h, "live"), Town.Today.Time,
            state.inHome, Contents(), string.Join(" / ", places), h.Engine.Clock.PendingCount);
    }

    static Func<GameHarness, Node> At(string path) => h => h.Node(path);

    /// <summary>Out on the map, then <paramref name="there"/>.</summary>
    static Func<GameHarness> Map(Action<GameHarness> there) => () =>
    {
        var h = Wilds.OnTheMap();
        there(h);
        return h;
    };

    /// <summary>In the house of a new game, then <paramref name="there"/>.</summary>
    static Func<GameHarness> House(Action<GameHarness> there) => () =>
    {
        var h = GameHarness.MainScreen(DiceScript.ClearSky());
        there(h);
        h.Engine.Frame();
        return h;
    };

    /// <summary>In town, at a point whose finds were all taken away, so that a search is not refused.</summary>
    static void ToAnEmptyPoint(GameHarness h)
    {
        Town.IntoTown(h);
        Town.GoTo(h, "居民楼");
        Grayburg.exploration.Finds.Clear(h.Node(TownPaths.PointList));
        h.Engine.Frame();
    }
}
