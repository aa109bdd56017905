using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.exploration;

/// <summary>Trips into town as a player takes them: the map's town button, a place's button, the point's buttons.</summary>
static class Town
{
    public static roleInfo.roleInfoDetail Today => roleInfo.roleInfoDetails[0];

    /// <summary>The main screen out on the map, with these streams scripted (and a clear sky).</summary>
    public static GameHarness OnTheMap(params DiceScript[] scripts)
    {
        var h = GameHarness.MainScreen([DiceScript.ClearSky(), .. scripts]);
        h.Engine.Frame();
        h.Press("scene/home/door");
        return h;
    }

    /// <summary>Into town: the trip's bar takes four seconds.</summary>
    public static void IntoTown(GameHarness h)
    {
        h.Press("scene/map/Scroll View/Viewport/Content/chengshi/go");
        h.RunFor(4.1);
        Assert.True(h.Node(MainPaths.OutDoors).IsShown);
    }

    public static Node Place(GameHarness h, string name) =>
        h.Node(TownPaths.OutDoorsList).Children.First(r => r.Find(PlaceRowPaths.Title).GetText() == name);

    /// <summary>To a place and through its bar (2.5 s) to the point.</summary>
    public static void GoTo(GameHarness h, string name)
    {
        Grayburg.Tests.crafting.Home.Tap(h, Place(h, name).Find("go"));
        h.RunFor(2.6);
        Assert.True(h.Node(TownPaths.Point).IsShown);
    }

    public static Node[] FindRows(GameHarness h) =>
        h.Node(TownPaths.PointList).Children.Skip(1).Where(r => !r.IsDestroyed).ToArray();

    /// <summary>The finds listed, as "name×quantity".</summary>
    public static string[] Finds(GameHarness h) => FindRows(h)
        .Select(r => r.Find(FindRowPaths.Title).GetText() + "×" + r.Find(FindRowPaths.Number).GetText()["数量: ".Length..]).ToArray();

    public static void Take(GameHarness h, int row) => Grayburg.Tests.crafting.Home.Tap(h, FindRows(h)[row].Find(FindRowPaths.Take));

    public static float Gauge(GameHarness h, string gauge) => h.Value("state/" + gauge + "/Slider");

    public static DiceScript Finds(params int[] rolls) => new(DiceStream.Exploration, rolls);
}
