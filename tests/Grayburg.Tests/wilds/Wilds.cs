using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.core.roleInfo;

namespace Grayburg.Tests.wilds;

/// <summary>The places beyond the town as a player reaches them: out of the house, onto the map, a button away.</summary>
static class Wilds
{
    /// <summary>The rolls the main screen's nest list makes when it is built: one per record, none of them met.</summary>
    public static readonly int[] NestBuilt = [1, 1, 1, 1, 1];
    /// <summary>The forest list's rolls when it is built: one per animal of the outer ring, none met.</summary>
    public static readonly int[] ForestBuilt = [1, 1];
    /// <summary>The neighbour's list when it is built: one roll per item, nothing there.</summary>
    public static readonly int[] NeighbourBuilt = [1, 1, 1];

    /// <summary>
    /// The main screen with a clear sky and the given streams scripted, the survivor out on the map.
    /// A scripted stream begins with the rolls its list makes when the screen is built.
    /// </summary>
    public static GameHarness OnTheMap(int[]? nest = null, int[]? forest = null, int[]? neighbour = null, int[]? fights = null)
    {
        var scripts = new List<DiceScript> { new(DiceStream.Weather, 9, 9) };
        if (nest != null) scripts.Add(new(DiceStream.Nest, nest));
        if (forest != null) scripts.Add(new(DiceStream.Forest, forest));
        if (neighbour != null) scripts.Add(new(DiceStream.Neighbour, neighbour));
        if (fights != null) scripts.Add(new(DiceStream.Fights, fights));
        var h = GameHarness.MainScreen(scripts.ToArray());
        h.Engine.Frame();
        h.Press("scene/home/door");
        return h;
    }

    /// <summary>Day 37 has come: the nest's entry is on the map within a second.</summary>
    public static void NestKnown(GameHarness h)
    {
        roleInfoDetails[0].Day = 37;
        h.RunFor(1.05);
    }

    /// <summary>From the map into the forest, through the walk's bar.</summary>
    public static void IntoTheForest(GameHarness h)
    {
        h.Press(WildsPaths.GoToForest);
        h.RunFor(Forest.Bar);
    }

    /// <summary>From the map to the nest, once it is known, through the trip's five seconds.</summary>
    public static void IntoTheNest(GameHarness h)
    {
        NestKnown(h);
        h.Press(WildsPaths.GoToNest);
        h.RunFor(5.15);
    }

    /// <summary>From the map to the neighbour's, through the walk's bar.</summary>
    public static void ToTheNeighbours(GameHarness h)
    {
        h.Press(WildsPaths.GoToNeighbour);
        h.RunFor(1.52);
    }

    /// <summary>Satiety, water and the hour, to compare before and after a step.</summary>
    public static (float Hunger, float Water, int Hour) Purse(GameHarness h) =>
        (h.Value("state/hunger/Slider"), h.Value("state/water/Slider"), roleInfoDetails[0].Time);

    /// <summary>What a step cost since <paramref name="before"/>.</summary>
    public static (float Hunger, float Water, int Hours) Spent(GameHarness h, (float Hunger, float Water, int Hour) before)
    {
        var now = Purse(h);
        return (before.Hunger - now.Hunger, before.Water - now.Water, now.Hour - before.Hour);
    }

    /// <summary>The names on a place's rows after its header, in order.</summary>
    public static string[] Names(GameHarness h, string list) =>
        h.Node(list).Children.Skip(1).Where(r => !r.IsDestroyed).Select(r => r.Find("title").GetText()).ToArray();

    public static Node Header(GameHarness h, string list) => h.Node(list).Child(0);

    public static bool Playing(GameHarness h, string cue) => h.Node(cue).Sound!.Playing;

    public static Node RowNamed(GameHarness h, string list, string name) =>
        h.Node(list).Children.Skip(1).First(r => !r.IsDestroyed && r.Find("title").GetText() == name);

    /// <summary>The hint showing, if any.</summary>
    public static string[] Hints(GameHarness h) =>
        h.Node("hint").Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();

    public static string Title(GameHarness h, string list) => Header(h, list).Find(RingHeaderPaths.Title).GetText();
}
