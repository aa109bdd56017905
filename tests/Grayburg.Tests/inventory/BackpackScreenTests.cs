/*
 * Checks that the rows of the backpack dialog agree with the static goodsList behind it. Items go
 * in through Backpack or are changed directly in the list, the tab is opened or a frame is run,
 * and the rows are then read back as labels, colours and child nodes. The helpers from Bag open
 * the dialog, list its rows and tap them. Detail panel, tab label and the view behind the dialog
 * are followed as well.
 */
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class BackpackScreenTests
{
    /// <summary>
    /// Taken from the palette, so a changed shade does not break the tests; a missing name throws
    /// here.
    /// </summary>
    static readonly Grayburg.view.Rgba Orange = Palette.Find("equipped")!.Value;
    static readonly Grayburg.view.Rgba RowColour = Palette.Find("panel")!.Value;

    [Fact]
    public void Items_put_into_the_backpack_appear_as_rows_when_the_tab_opens()
    {
        using var h = GameHarness.MainScreen();
        // Opens another tab first, so that the backpack has a bold label and a dialog to take over
        // from.
        h.Press("tab/roleInfo");
        Backpack.Add(Item("木料", Material), 5);
        Backpack.Add(Item("砍刀", Equipment, slot: 1), 2);
        h.Engine.Audio.Played.Clear();

        Open(h);

        Assert.True(h.Node(Dialog).ShownSelf);
        // Five of a material share one row, while two pieces of equipment get a row each, with the
        // UUID of their own entry in goodsList.
        Assert.Equal(new[] { "木料x5", "砍刀x1", "砍刀x1" }, Labels(h));
        Assert.Equal(new[] { "", goodsList[1].ItemUUID, goodsList[2].ItemUUID }, Rows(h).Select(r => r.Find("UUID").GetText()));
        Assert.Equal(new[] { "2", "1", "1" }, Rows(h).Select(r => r.Child(2).GetText()));
        Assert.Equal("header", h.Node(List).Child(0).Name);
        Assert.Equal(new[] { "click" }, h.Engine.Audio.Played);
        Assert.True(h.Node("tab/goods/label").Text!.Bold);
        Assert.False(h.Node("tab/roleInfo/label").Text!.Bold);
        Assert.False(h.Node("dialog/roleInfoDialog").ShownSelf);
        Assert.False(h.Node("scene/map").ShownSelf);
    }

    [Fact]
    public void Opening_the_tab_while_the_backpack_shows_changes_nothing()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("木料", Material), 5);
        Open(h);
        Backpack.Add(Item("金属", Material), 1);
        h.Engine.Audio.Played.Clear();

        Open(h);

        Assert.Equal(new[] { "木料x5", "金属x1" }, Labels(h)); // shown as it came in, not by the second press
        Assert.Empty(h.Engine.Audio.Played);
    }

    [Fact]
    public void An_open_backpack_shows_a_drop_as_it_comes_and_the_detail_panel_keeps_its_item()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("罐头", Food, hunger: 10), 2);
        Open(h);
        Show(h, 0);

        Backpack.Supply(Item("螺丝刀", Equipment, slot: 1)); // a supply drop while the backpack is open
        Backpack.EventReward(Item("木料", Material), 3);
        // The open list takes up the two new items in this frame, without the tab being pressed
        // again.
        h.Engine.Frame();
        Assert.Equal(new[] { "罐头x2", "螺丝刀x1", "木料x3" }, Labels(h));
        Assert.True(h.Node(Panel).ShownSelf);

        h.Press(Install); // the panel still eats from the tins, and their new row counts down
        Assert.Equal(new[] { "罐头x1", "螺丝刀x1", "木料x3" }, Labels(h));
        // Eats the last tin: from x1 the count reaches zero and the row goes.
        h.Press(Install);
        Assert.Equal(new[] { "螺丝刀x1", "木料x3" }, Labels(h));
    }

    [Fact]
    public void An_empty_backpack_shows_no_rows_also_after_its_last_item_was_used_up_elsewhere()
    {
        using var h = GameHarness.MainScreen();
        Open(h);
        Assert.Empty(Rows(h));
        // The one child left is the header, which is not counted as a row.
        Assert.Equal(1, h.Node(List).ChildCount);

        h.Press(Dialog + "/close");
        Backpack.Add(Item("木料", Material), 5);
        Open(h);
        Assert.Single(Rows(h));

        h.Press(Dialog + "/close");
        // Goes past Backpack and straight to the list, so the next opening must build its rows
        // from goodsList and not keep the old one.
        goodsList.RemoveAt(0); // the stove burnt the last wood
        Open(h);
        Assert.Empty(Rows(h));
    }

    [Fact]
    public void An_equipped_item_is_orange_after_every_rebuild_and_the_others_keep_the_row_colour()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("砍刀", Equipment, slot: 1), 2);
        // Marks the second of two equal items as equipped; only its row may turn orange, although
        // both have the same name.
        goodsList[1].ItemFit1 = 1;
        // The second round opens the dialog again, to see that the colour neither gets lost nor
        // moves to the other row.
        for (int i = 0; i < 2; i++)
        {
            Open(h);
            Assert.Equal(new[] { RowColour, Orange }, Rows(h).Select(r => r.Image!.Colour));
            h.Press(Dialog + "/close");
        }
    }

    [Fact]
    public void A_long_backpack_scrolls_inside_its_list()
    {
        using var h = GameHarness.MainScreen();
        for (int i = 0; i < 20; i++) Backpack.Add(Item("材料" + i, Material), 1);
        Open(h);
        Assert.Equal(20, Rows(h).Length);
        // A list taller than its viewport is what gives it something to scroll.
        Assert.True(h.Node(List).Size.Y > h.Node(Dialog + "/Scroll View/Viewport").Size.Y);
    }

    [Theory]
    [InlineData(0, "scene/home")]
    [InlineData(1, "scene/map")]
    public void Closing_the_backpack_brings_back_where_the_survivor_is(int inHome, string view)
    {
        using var h = GameHarness.MainScreen();
        state.inHome = inHome;
        // Hidden beforehand, so that seeing the home again can only come from closing the
        // backpack.
        h.Node("scene/home").Hide();
        Open(h);

        h.Press(Dialog + "/close");

        Assert.False(h.Node(Dialog).ShownSelf);
        Assert.True(h.Node(view).ShownSelf);
        Assert.False(h.Node("tab/goods/label").Text!.Bold);
    }

    [Fact]
    public void Leaving_for_the_information_tab_with_a_detail_open_reopens_the_backpack_on_its_list()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("罐头", Food, hunger: 10), 3);
        Show(h, 0);
        h.Press("tab/roleInfo");
        Assert.False(h.Node(Dialog).ShownSelf);

        Open(h);

        // The detail left open must not come back with the tab. A tap on the row opens it anew,
        // and one meal takes the tins from 3 to 2.
        Assert.False(h.Node(Panel).ShownSelf);
        Tap(h, 0);
        h.Press(Install);
        Assert.Equal(new[] { "罐头x2" }, Labels(h));
    }
}
