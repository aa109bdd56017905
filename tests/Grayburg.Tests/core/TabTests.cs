/*
 * Checks that the main screen's tabs exclude one another and that they are locked while a timed
 * action in the wilds runs. The first test opens one tab over another and reads labels, marks,
 * dialogs and the map. The second takes its cases from the WildsWays table, which holds the setup,
 * the button and the duration of each.
 */
using Grayburg.screens;
using Grayburg.Tests.wilds;
using Xunit;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.core;

public class TabTests
{
    /// <summary>
    /// Bold reads these labels directly, while Marked cuts off the last segment to reach the tab:
    /// tab/goods/label becomes tab/goods, whose bar is tab/goods/mark.
    /// </summary>
    static readonly string[] Labels = ["tab/roleInfo/label", "tab/goods/label", "tab/probe/label", "tab/install/label"];

    static string[] Bold(GameHarness h) => Labels.Where(l => h.Node(l).Text!.Bold).ToArray();

    /// <summary>The tabs whose bar marks them open.</summary>
    static string[] Marked(GameHarness h) =>
        Labels.Select(l => l[..l.LastIndexOf('/')]).Where(t => h.Node(t + "/mark").ShownSelf).ToArray();

    /// <summary>
    /// The rows form a ring, so each of the three dialogs is once the one opened and once the one
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData("tab/roleInfo", "dialog/roleInfoDialog", "tab/goods", "dialog/goodsDialog")]
    [InlineData("tab/goods", "dialog/goodsDialog", "tab/install", "dialog/installDialog")]
    [InlineData("tab/install", "dialog/installDialog", "tab/roleInfo", "dialog/roleInfoDialog")]
    public void A_tab_opened_over_another_is_the_only_one_marked_and_its_close_gives_back_the_map(
        string tab, string dialog, string before, string beforeDialog)
    {
        using var h = GameHarness.MainScreen();
        // Goes out to the map first, so that closing must return there and not to the house.
        h.Press("scene/home/door");
        h.Press(before);

        h.Press(tab);
        Assert.Equal(new[] { tab + "/label" }, Bold(h));
        Assert.Equal(new[] { tab }, Marked(h));
        Assert.True(h.Node(dialog).IsShown);
        Assert.False(h.Node(beforeDialog).ShownSelf);
        Assert.False(h.Node("scene/map").ShownSelf);

        h.Press(dialog + "/close");
        Assert.Empty(Bold(h));
        Assert.Empty(Marked(h));
        Assert.False(h.Node(dialog).ShownSelf);
        // Closing leads back to the scene and not to the tab that was open before.
        Assert.True(h.Node("scene/map").ShownSelf);
    }

    /// <summary>Where the survivor stands before the press, the button pressed, and how long its bar or fade lasts.</summary>
    static readonly Dictionary<string, (Action<GameHarness> Reach, string Press, double Lasts)> WildsWays = new()
    {
        ["the walk into the forest"] = (_ => { }, W.GoToForest, 1.52),
        ["a search of the forest"] = (Wilds.IntoTheForest, Forest.Search, 1.52),
        ["the walk home from the forest"] = (Wilds.IntoTheForest, Forest.Back, 3.05),
        ["the trip to the nest"] = (Wilds.NestKnown, W.GoToNest, 5.15),
        ["a search of the nest"] = (Wilds.IntoTheNest, W.NestList + "/control/" + RingHeaderPaths.Search, 0.52),
        ["the walk home from the nest"] = (Wilds.IntoTheNest, W.NestList + "/control/" + RingHeaderPaths.Back, 3.05),
        ["the walk to the neighbour's"] = (_ => { }, W.GoToNeighbour, 1.52),
        ["a look around the neighbour's"] = (Wilds.ToTheNeighbours, W.NeighbourList + "/control/" + NeighbourHeaderPaths.LookAround, 2.52),
        ["the walk back from the neighbour's"] = (Wilds.ToTheNeighbours, W.NeighbourList + "/control/" + NeighbourHeaderPaths.Back, 3.05),
    };

    /// <summary>
    /// Only the names go to the theory, as xUnit cannot serialize the delegates in the table. A new
    /// entry there is tested without further change.
    /// </summary>
    public static TheoryData<string> WildsWayNames => new(WildsWays.Keys);

    [Theory]
    [MemberData(nameof(WildsWayNames))]
    public void The_tabs_are_locked_while_a_bar_or_fade_of_the_wilds_runs(string way)
    {
        var (reach, press, lasts) = WildsWays[way];
        using var h = Wilds.OnTheMap();
        reach(h);
        // Shows that the tab was free beforehand, so the lock found below comes from the press.
        Assert.True(h.Node(MainPaths.Tab.Backpack).Interactable);

        h.Press(press);
        Assert.False(h.Node(MainPaths.Tab.Backpack).Interactable);
        // By the end of the listed time the tabs must be free again: 0.52 s for a search of the
        // nest, 5.15 s for the trip to it.
        h.RunFor(lasts);
        Assert.True(h.Node(MainPaths.Tab.Backpack).Interactable);
    }
}
