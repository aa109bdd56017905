/*
 * Measures the main screen's geometry on a live harness, in canvas coordinates. The row and card
 * tests compare the left and right edges that Columns adds up through the parents, while the hint
 * test takes the clipped rectangles from DrawOrder, in drawing order. The hint test gathers its
 * problems over the screens and overlays and asserts once, so one run names them all. Its steps
 * share one harness and change which nodes are shown, so each must leave the visibility the next
 * one counts on.
 */
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.screens;

/// <summary>Where things sit on the main screen: rows under their headers, cards under their buttons, hints clear of both.</summary>
public class LayoutTests
{
    /// <summary>A node's left and right edges on the canvas.</summary>
    static (float Left, float Right) Columns(Node node)
    {
        // LocalPosition is relative to the parent, so the offsets are added up to the root: a node
        // at 20 in a parent at 100, 300 wide, spans 120 to 420.
        var left = 0f;
        for (var n = node; n != null; n = n.Parent) left += n.LocalPosition.X;
        return (left, left + node.Size.X);
    }

    /// <summary>
    /// The head runs from the left edge of headLeft to the right edge of headRight: the map gives
    /// its title and home button, the other screens give one banner twice.
    /// </summary>
    [Theory]
    // the list, the rows put into it besides its own, what heads the screen
    [InlineData(MainPaths.MapList, "guaiwuRow", MainPaths.Map + "/title", MainPaths.Map + "/home")]
    [InlineData(TownPaths.OutDoorsList, "probeRow", MainPaths.OutDoors + "/banner", MainPaths.OutDoors + "/banner")]
    [InlineData(TownPaths.PointList, "findRow", TownPaths.HeaderBanner, TownPaths.HeaderBanner)]
    [InlineData(WildsPaths.NeighbourList, "findRow", WildsPaths.Neighbour + "/banner", WildsPaths.Neighbour + "/banner")]
    [InlineData(WildsPaths.ForestList, "guaiwuRow", WildsPaths.Forest + "/banner", WildsPaths.Forest + "/banner")]
    [InlineData(WildsPaths.NestList, "shitiRow", WildsPaths.Nest + "/banner", WildsPaths.Nest + "/banner")]
    public void Every_row_of_a_list_is_as_wide_as_the_head_of_its_screen(string list, string template, string headLeft, string headRight)
    {
        using var h = GameHarness.MainScreen();
        // The added row gives the loop something to check even where the list has no row of its
        // own.
        h.Engine.Clone(GameBoot.Library.Template(template), h.Node(list));
        var head = (Columns(h.Node(headLeft)).Left, Columns(h.Node(headRight)).Right);
        foreach (var row in h.Node(list).Children)
            Assert.True(Columns(row) == head, $"{row.Name} spans {Columns(row)}, the head {head}");
    }

    [Fact]
    public void The_information_cards_lie_centred_under_the_buttons()
    {
        using var h = GameHarness.MainScreen();
        var dialog = h.Node(MainPaths.Tab.InfoDialog);
        // Both cards must match both outer edges of the button row, so a card of the right width
        // but shifted fails too.
        var buttons = (Columns(dialog.Find("book")).Left, Columns(dialog.Find("close")).Right);
        Assert.Equal(buttons, Columns(h.Node(MainPaths.Tab.BasicInfo)));
        Assert.Equal(buttons, Columns(h.Node(MainPaths.Tab.Advance)));
    }

    /// <summary>What may lie over the house, each alone: its dialogs, the cards and panels over them, the fight.</summary>
    static readonly string[] Overlays =
    [
        MainPaths.WorkDialog, MainPaths.CookDialog, MainPaths.Tab.InfoDialog, MainPaths.Tab.BackpackDialog,
        MainPaths.Tab.SettingsDialog, MainPaths.BedDialog, MainPaths.RadioDialog, TownPaths.EventDialog,
        TownPaths.SupplyDialog, MainPaths.DetailDialog, MainPaths.Tab.ItemPanel, MainPaths.Fight.Screen,
        MainPaths.Fight.Victory, MainPaths.Fight.Info, MainPaths.Fight.Corpse, MainPaths.RuleBook,
        MainPaths.BookCover, MainPaths.Pause, MainPaths.GameOver,
    ];

    [Fact]
    public void A_hint_covers_no_button_and_no_first_row_on_any_screen()
    {
        using var h = GameHarness.MainScreen();
        h.Engine.Clone(GameBoot.Library.Template("findRow"), h.Node(TownPaths.PointList));
        var screens = h.Node("scene").Children.ToArray();
        var problems = new List<string>();
        void Check(string what)
        {
            h.Engine.Frame();
            var drawn = DrawOrder.Of(h.Root);
            // Only nodes drawn before the hint can lie beneath it, so the loop stops at its index.
            var hint = drawn.FindIndex(d => d.Node == h.Node("hint"));
            for (int i = 0; i < hint; i++)
            {
                var node = drawn[i].Node;
                // First finds at least the node itself, since DrawOrder lists only shown nodes.
                var firstRow = node.Parent?.Layout != null && node.Parent.Children.First(r => r.ShownSelf) == node;
                // A backdrop, the tap beside a dialog, lies under everything.
                var button = node.Button != null && node.Size != ScreenLibrary.Canvas;
                // Overlap is strict: a button ending at 100 and a hint starting at 100 do not
                // clash.
                if ((button || firstRow) && drawn[i].Overlaps(drawn[hint]) && !DrawOrder.Hidden(drawn, i, hint))
                    problems.Add($"{what}: {node.Path}");
            }
        }
        foreach (var screen in screens)
        {
            foreach (var other in screens) other.SetShown(other == screen);
            Check(screen.Name);
        }
        foreach (var other in screens) other.SetShown(other.Name == "home");
        foreach (var overlay in Overlays)
        {
            // A hidden ancestor would stop DrawOrder's walk, so the overlay is shown with its
            // hidden parents. Only nodes opened here are remembered, which keeps the house itself
            // shown when they are hidden again.
            var opened = new List<Node>();
            for (var n = h.Node(overlay); n != h.Root; n = n.Parent!)
                if (!n.ShownSelf) { n.Show(); opened.Add(n); }
            Check(overlay);
            foreach (var n in opened) n.Hide();
        }
        Assert.Empty(problems);
    }
}
