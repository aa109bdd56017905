/*
 * Checks the rain and night layers over the outdoor screens: when they appear, that the rain moves
 * inside its bounds, and that they are painted between a screen's art and its controls. Each test
 * scripts the weather roll, sets the hour on the shared clock, goes outside and runs the game
 * briefly before reading the layers. The last test works on the painted order of nodes instead of
 * their visibility.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.Tests.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class SkyTests
{
    /// <summary>The screens under the open sky, each with a sky of its own.</summary>
    static readonly string[] OutdoorScreens =
        [MainPaths.Map, MainPaths.OutDoors, TownPaths.Point, WildsPaths.Forest, WildsPaths.Nest, WildsPaths.Neighbour];

    const string MapSky = MainPaths.Map + "/sky/";

    /// <summary>
    /// Hours 5 and 6 stand on either side of the morning edge: 5 is still night, 6 is day.
    /// </summary>
    [Theory]
    // the weather roll (above 5 clear), the hour, out on the map; the rain, the night
    [InlineData(9, 12, true, false, false)]
    [InlineData(1, 12, true, true, false)]
    [InlineData(1, 12, false, false, false)] // indoors the window shows the sky
    [InlineData(9, 20, true, false, true)]
    [InlineData(9, 5, true, false, true)]
    [InlineData(9, 6, true, false, false)]
    public void Rain_and_night_lie_over_the_outdoor_screens(int weatherRoll, int hour, bool outside, bool rain, bool night)
    {
        using var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, weatherRoll));
        h.Engine.Frame();
        // Hour and whereabouts are both set before the run, so the sky has time to take them up
        // before it is read.
        roleInfo.roleInfoDetails[0].Time = hour;
        if (outside) h.Press(MainPaths.HomeDoor);
        h.RunFor(1.1);
        Assert.Equal((rain, night), (h.Node(MapSky + SkyPaths.Rain).IsShown, h.Node(MapSky + SkyPaths.Night).IsShown));
    }

    [Fact]
    public void The_rain_falls_and_no_streak_reaches_past_its_screen()
    {
        using var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, 1));
        h.Engine.Frame();
        h.Press(MainPaths.HomeDoor);
        h.RunFor(1.1);
        var layer = h.Node(MapSky + SkyPaths.Rain);
        // A single streak stands for the movement: one frame must already change its height.
        var streak = layer.Child(0);
        var y = streak.LocalPosition.Y;
        h.Engine.Frame();
        Assert.NotEqual(y, streak.LocalPosition.Y);
        // Two seconds: every streak falls out at the foot at least once and comes in at the top.
        for (int frame = 0; frame < 120; frame++)
        {
            // The bounds are tested after each frame, as a streak could overshoot for a moment
            // when it wraps from foot to top. Positions are relative to the layer, so its top is 0
            // and its foot its own height.
            h.Engine.Frame();
            foreach (var s in layer.Children)
                Assert.True(s.LocalPosition.Y >= 0 && s.LocalPosition.Y + s.Size.Y <= layer.Size.Y,
                    $"{s.Name} reaches past the screen at {s.LocalPosition.Y} + {s.Size.Y}");
        }
    }

    [Fact]
    public void The_night_and_the_rain_lie_over_each_outdoor_screens_art_and_under_everything_a_player_reads_or_presses()
    {
        using var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, 1), new DiceScript(DiceStream.Neighbour, 9, 9, 1, 9));
        h.Engine.Frame();
        // A late hour together with the rainy roll brings out both layers at once, which the order
        // check needs.
        roleInfo.roleInfoDetails[0].Time = 22;
        h.Press(MainPaths.HomeDoor);
        // Gives the town's list a row, so that it holds a control to be found above the sky.
        h.Engine.Clone(GameBoot.Library.Template("findRow"), h.Node(TownPaths.PointList));
        var problems = new List<string>();
        foreach (var screen in OutdoorScreens)
        {
            // Leaves one scene visible at a time, so that the drawn nodes contain only that
            // screen's two layers.
            foreach (var other in h.Node("scene").Children) other.Hide();
            h.Node(screen).Show();
            h.RunFor(1.1);
            var drawn = DrawOrder.Of(h.Root);
            // Collects the places in the painting order of nodes lying directly under a
            // skyOverlay. Earlier means further back, so the expected order puts the rain over the
            // night, layers[0] is the lowest sky layer and layers[^1] the highest.
            var layers = Enumerable.Range(0, drawn.Count)
                .Where(i => drawn[i].Node.Parent?.Get<skyOverlay>() != null).ToList();
            Assert.Equal([SkyPaths.Night, SkyPaths.Rain], layers.Select(i => drawn[i].Node.Name).ToArray());
            // The screen's art beneath its sky, and its list above it.
            var path = h.Node(screen).Path;
            Assert.Contains(drawn.Take(layers[0]), d => d.Node.Name is "banner" or "paper" && d.Node.Path.StartsWith(path));
            Assert.Contains(drawn.Skip(layers[^1]), d => d.IsControl && d.Node.Path.StartsWith(path + "/Scroll View"));
            // Covered controls are gathered over all the screens and asserted once at the end, so
            // a failure names every one with the layer above it.
            foreach (var layer in layers)
                problems.AddRange(DrawOrder.ControlsUnder(drawn, layer).Select(c => $"{c.Node.Path} under {drawn[layer].Node.Path}"));
        }
        Assert.Empty(problems);
    }
}
