/*
 * Exercises the panel's second button, which decomposes equipment and discards other goods one
 * unit at a time. Screen scripts the dice of the item stream, so a test decides whether
 * decomposing pays out. The tests press the button through the screen, then compare goodsList with
 * the rows, hints, sounds and panel state that result.
 */
using Grayburg.inventory;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class DecomposeTests
{
    /// <summary>The main screen with the day's weather drawn and only the given salvage rolls foreseen.</summary>
    static GameHarness Screen(params int[] rolls)
    {
        // The clear-sky script covers the weather draw, which the frame below triggers, leaving
        // the given rolls for the item under test.
        var h = GameHarness.MainScreen(DiceScript.ClearSky(), new(DiceStream.Items, rolls));
        h.Engine.Frame();
        return h;
    }

    [Fact]
    public void An_equipped_weapon_cannot_be_decomposed()
    {
        using var h = Screen(); // no roll scripted: decomposing must not draw
        Backpack.Add(Item("砍刀", Equipment, slot: 1, liliang: 30), 1);
        Show(h, 0);
        h.Press(Install);
        // Equipping made its own sounds; clearing them leaves what the refused press plays.
        h.Engine.Audio.Played.Clear();

        h.Press(Lose);
        h.Engine.Frame();

        Assert.Equal(new[] { "你无法分解正在装备的物品!" }, Hints(h));
        Assert.Equal(new[] { "clickFalse" }, h.Engine.Audio.Played);
        Assert.Single(goodsList);
        Assert.Single(Rows(h));
        Assert.True(h.Node(Panel).ShownSelf);
    }

    /// <summary>
    /// Rolls 1 to 6 pay out and 7 to 9 do not, 6 in 9, so the cases sit on both sides of the
    /// border. The helmet is gone either way; a payout takes wood from 5 to 6 and appends one
    /// metal.
    /// </summary>
    [Theory]
    [InlineData(1, "木料x6 金属x1", null)]
    [InlineData(6, "木料x6 金属x1", null)]
    [InlineData(7, "木料x5", "这次分解没有获得任何可用的材料。")]
    [InlineData(9, "木料x5", "这次分解没有获得任何可用的材料。")]
    public void Decomposing_yields_one_wood_and_one_metal_two_times_in_three(int roll, string rows, string? hint)
    {
        using var h = Screen(roll);
        Backpack.Add(Item("木料", Material), 5);
        Backpack.Add(Item("防爆头盔", Equipment, slot: 2, liliang: 2, hujia: 15), 1);
        Show(h, 1);
        Assert.Equal("分解", LoseLabel(h));
        h.Engine.Audio.Played.Clear();

        h.Press(Lose);
        h.Engine.Frame();

        Assert.Equal(rows, string.Join(" ", Labels(h)));
        // Screen and list are compared separately, so a row left undrawn or a stale one shows up.
        Assert.Equal(rows, string.Join(" ", goodsList.Select(RowLabel)));
        Assert.Equal(hint == null ? [] : new[] { hint }, Hints(h));
        Assert.Equal(new[] { "clickFalse" }, h.Engine.Audio.Played);
        Assert.False(h.Node(Panel).ShownSelf);
        if (roll <= 6)
        {
            var metal = goodsList[1];
            Assert.Equal((Material, "制作高级装备的必需品。"), (metal.ItemType, metal.ItemDetail));
            Assert.Empty(metal.goodsItemDetails);
        }
    }

    /// <summary>
    /// From 3 units, one press leaves 2 and an open panel; from 1 the record itself goes and the
    /// panel closes with it. No roll is scripted, as discarding yields nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "罐头x2")]
    [InlineData(1, null)]
    public void Discarding_throws_one_unit_away_and_the_last_one_closes_the_panel(int size, string? left)
    {
        using var h = Screen();
        Backpack.Add(Item("罐头", Food, hunger: 40), size);
        Show(h, 0);

        h.Press(Lose);
        h.Engine.Frame();

        Assert.Equal(left == null ? [] : new[] { left }, Labels(h));
        Assert.Equal(left == null ? [] : new[] { left }, goodsList.Select(RowLabel));
        Assert.Equal(left != null, h.Node(Panel).ShownSelf);
    }
}
