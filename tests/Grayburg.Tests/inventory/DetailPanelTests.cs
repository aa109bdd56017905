/*
 * Covers what the detail panel shows for a tapped row: its button labels, its description with
 * effect lines, and which record it belongs to. Items are put straight into the backpack and
 * opened through Bag.Show or Bag.Tap, and the panel's text nodes are then read back. Rows appear
 * in the order the items were added, so row numbers match goodsList indexes.
 */
using Grayburg.inventory;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class DetailPanelTests
{
    /// <summary>
    /// Material has no action button, hence the null label. Equipment is the one kind whose action
    /// label depends on ItemFit1, and the one that is decomposed instead of discarded.
    /// </summary>
    [Theory]
    [InlineData(Equipment, 0, true, "装备", "分解")]
    [InlineData(Equipment, 1, true, "卸下", "分解")]
    [InlineData(Material, 0, false, null, "丢弃")]
    [InlineData(Food, 0, true, "食用", "丢弃")]
    [InlineData(Medicine, 0, true, "使用", "丢弃")]
    [InlineData(Blueprint, 0, true, "学习", "丢弃")]
    public void The_buttons_follow_the_kind_of_item(int type, int equipped, bool action, string? actionLabel, string loseLabel)
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("物品", type, slot: 1), 1);
        // Sets the flag directly rather than pressing the button, so the label is tested apart
        // from the act of equipping.
        goodsList[0].ItemFit1 = equipped;
        Backpack.Add(Item("木料", Material), 1);
        Show(h, 1); // a material first: the action button starts hidden
        Show(h, 0);

        Assert.True(h.Node(Panel).ShownSelf);
        Assert.Equal("物品", h.Text(Detail + "/goods_name"));
        Assert.Equal(type.ToString(), h.Text(Detail + "/goods_type"));
        Assert.Equal(action, h.Node(Install).ShownSelf);
        if (action) Assert.Equal(actionLabel, ActionLabel(h));
        Assert.Equal(loseLabel, LoseLabel(h));
    }

    /// <summary>
    /// The same stats are given to both kinds: equipment ignores what the item restores and costs,
    /// while food lists restores, then costs, then attributes. Armour was left at 0 and gets no
    /// line.
    /// </summary>
    [Theory]
    [InlineData(Equipment, "一把刀\n力量 +20\n敏捷 +5\n运气 +3")]
    [InlineData(Food, "一把刀\n饱食度 +35\n生命值 +10\n健康值 +2\n水份 +9\n扣除健康值 +4\n扣除生命值 +5\n扣除饱食度 +6\n扣除水份 +7\n力量 +20\n敏捷 +5\n运气 +3")]
    public void The_description_is_followed_by_the_effects_the_kind_has(int type, string text)
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("样品", type, detail: "一把刀", liliang: 20, minjie: 5, yunqi: 3,
            hunger: 35, life: 10, health: 2, water: 9, costHealth: 4, costLife: 5, costHunger: 6, costWater: 7), 1);
        Show(h, 0);
        Assert.Equal(text, h.Text(Detail + "/goods_detail"));
        Assert.True(h.Node(Detail + "/goods_detail").Text!.Wrap);
    }

    [Fact]
    public void Food_restoring_only_water_says_so()
    {
        using var h = GameHarness.MainScreen();
        // With the other stats at 0, the water line has to appear by itself.
        Backpack.Add(Item("纯净水", Food, detail: "一瓶水。", water: 30), 1);
        Show(h, 0);
        Assert.Equal("一瓶水。\n水份 +30", h.Text(Detail + "/goods_detail"));
    }

    [Fact]
    public void Two_units_of_the_same_name_each_open_their_own_record()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("砍刀", Equipment, slot: 1, liliang: 30), 2);

        // Opens the second of two equally named rows; a lookup by name would find the first. The
        // identifier tells them apart, and equipping must then mark index 1 and leave index 0
        // alone.
        Show(h, 1);
        Assert.Equal(goodsList[1].ItemUUID, h.Text(Detail + "/goods_uuid"));
        h.Press(Install);

        Assert.Equal((0, 1), (goodsList[0].ItemFit1, goodsList[1].ItemFit1));
        Show(h, 0);
        Assert.Equal(goodsList[0].ItemUUID, h.Text(Detail + "/goods_uuid"));
        Assert.Equal("装备", ActionLabel(h));
    }

    [Fact]
    public void A_name_with_the_letter_x_is_cut_there_and_the_panel_keeps_what_it_showed()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("木料", Material, detail: "木头"), 1);
        Backpack.Add(Item("x光片", Material, detail: "片子"), 1);
        // Opens the wood first so the panel has contents to keep, then closes it, because Tap
        // refuses to run while the panel covers the rows.
        Show(h, 0);
        h.Press(Detail + "/close");
        Assert.False(h.Node(Panel).ShownSelf);

        Tap(h, 1);

        Assert.True(h.Node(Panel).ShownSelf);
        // The second row's name starts with the letter at which it is cut, so no record is
        // matched: the panel opens again still showing the wood.
        Assert.Equal(("木料", "木头"), (h.Text(Detail + "/goods_name"), h.Text(Detail + "/goods_detail")));
    }
}
