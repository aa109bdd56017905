/*
 * Checks the workbench: which recipes are open, what making one takes and gives, the progress bar,
 * and the card behind a recipe's name. Tests reach it through Craft, which opens the dialog if it
 * is not showing and presses the make button of the recipe's row. Recipes live in the static
 * workbench.needList, and each new main screen locks them again, so Unlock or a learnt blueprint
 * has to come after the screen is opened and before Craft. Materials leave and the product arrives
 * at the press; the bar that follows only delays the completion hint.
 */
using Grayburg.crafting;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.crafting.Home;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.crafting;

public class WorkbenchTests
{
    /// <summary>
    /// The recipes that need no blueprint. The loop over the rows expects every other recipe to be
    /// locked.
    /// </summary>
    static readonly string[] OpenAtStart = ["自制绷带", "碎布条", "体能强化血清失败品"];

    [Fact]
    public void A_new_game_lists_the_twenty_recipes_and_only_three_can_be_made()
    {
        using var h = GameHarness.MainScreen();
        h.Engine.Audio.Played.Clear();

        h.Press("scene/home/workbench/open");

        Assert.True(h.Node(WorkDialog).IsShown);
        Assert.Equal(new[] { "点击物品名称，可以打开当前物品的详情介绍。" }, Hints(h));
        Assert.Equal(new[] { "click" }, h.Engine.Audio.Played);
        var rows = Rows(h, WorkList);
        Assert.Equal(20, rows.Length);
        // The cost text gives materials with their counts and the tool as a bare name, since a
        // tool is needed but not used up.
        Assert.Equal(("防爆头盔", "合金x2+金属x8+螺丝刀"), (rows[8].Find("mingzi").GetText(), rows[8].Find("xuqiu").GetText()));
        foreach (var row in rows)
        {
            var open = OpenAtStart.Contains(row.Find("mingzi").GetText());
            Assert.Equal(open, row.Find("make").Interactable);
            Assert.Equal(open ? "制造" : "未解锁", row.Find("make").Child(0).GetText());
        }

        // Opening again rebuilds the list rather than adding to it.
        h.Press(WorkDialog + "/close");
        Assert.False(h.Node(WorkDialog).ShownSelf);
        h.Press("scene/home/workbench/open");
        Assert.Equal(20, Rows(h, WorkList).Length);
    }

    [Fact]
    public void A_learnt_blueprint_opens_its_recipe_and_each_weapon_made_is_a_unit_of_its_own()
    {
        using var h = GameHarness.MainScreen();
        // Exactly enough for two bats, at eight wood, two tape and three rags each. That is why
        // the backpack holds only the bats at the end, the blueprint having gone as well.
        Pack("木料x16+胶带x4+碎布条x6");
        Grayburg.inventory.Backpack.Add(Item("劣质棒球棍蓝图", Blueprint), 1);
        Show(h, 3);
        h.Press(Install); // 学习
        h.Press(Dialog + "/close");

        Craft(h, "劣质棒球棍");
        // Lets the five-second bar of the first bat finish before the second is made.
        h.RunFor(5.1);
        Craft(h, "劣质棒球棍");

        Assert.Equal("劣质棒球棍x1+劣质棒球棍x1", Contents());
        // Two bats stay two entries of one instead of a stack of two, each with its own
        // identifier. The 36 characters checked next are the length of a GUID written with
        // hyphens.
        Assert.Equal(2, goodsList.Select(g => g.ItemUUID).Distinct().Count());
        Assert.All(goodsList, g => Assert.Equal(36, g.ItemUUID!.Length));
        Assert.All(goodsList, g => Assert.Equal((Equipment, 1, 0, 20), (g.ItemType, g.ItemBodyParts, g.ItemFit1, g.goodsItemDetails[0].GoodsLiliang)));
    }

    [Theory]
    // The bandage: exactly enough rags are used up; one short is refused.
    [InlineData("自制绷带", "碎布条x2", "自制绷带x2", "")]
    [InlineData("自制绷带", "碎布条x3+自制绷带x1", "碎布条x1+自制绷带x3", "")]
    [InlineData("自制绷带", "碎布条x1", "碎布条x1", "制作原材料不足。")]
    [InlineData("自制绷带", "", "", "制作原材料不足。")]
    // The helmet: materials used, the worn screwdriver kept.
    [InlineData("防爆头盔", "合金x2+金属x8+螺丝刀!", "螺丝刀x1+防爆头盔x1", "")]
    [InlineData("防爆头盔", "合金x3+金属x9+螺丝刀!", "合金x1+金属x1+螺丝刀x1+防爆头盔x1", "")]
    [InlineData("防爆头盔", "合金x2+金属x7+螺丝刀!", "合金x2+金属x7+螺丝刀x1", "制作原材料不足。")]
    // A screwdriver carried but not worn is named last, so that it is the hint left showing.
    [InlineData("防爆头盔", "合金x2+金属x8+螺丝刀", "合金x2+金属x8+螺丝刀x1", "需要装备上对应的工具。")]
    [InlineData("防爆头盔", "合金x1+金属x8+螺丝刀", "合金x1+金属x8+螺丝刀x1", "需要装备上对应的工具。")]
    // No screwdriver at all is only a shortage.
    [InlineData("防爆头盔", "合金x2+金属x8", "合金x2+金属x8", "制作原材料不足。")]
    // A second, unworn screwdriver does not hide the worn one.
    [InlineData("防爆头盔", "螺丝刀+螺丝刀!+合金x2+金属x8", "螺丝刀x1+螺丝刀x1+防爆头盔x1", "")]
    // A stack of a name beyond the first is not looked at.
    [InlineData("加厚裤子", "碎布条x4+胶带x2+书本x1+缝纫工具!", "碎布条x4+胶带x2+书本x1+缝纫工具x1", "制作原材料不足。")]
    [InlineData("加厚裤子", "碎布条x4+胶带x2+书本x2+缝纫工具!", "缝纫工具x1+加厚裤子x1", "")]
    public void Making_takes_the_counted_materials_and_needs_the_tools_worn(
        string recipe, string before, string after, string hint)
    {
        using var h = GameHarness.MainScreen();
        // Done after the screen is opened, as opening it would lock the recipe again, and before
        // Craft, whose press needs the button enabled.
        Unlock(recipe);
        Pack(before);
        h.Engine.Audio.Played.Clear();

        Craft(h, recipe);
        // Short enough for the bar to be still showing after a success, with the completion hint
        // not yet given.
        h.RunFor(0.1);

        Assert.Equal(after, Contents());
        var made = hint.Length == 0;
        Assert.Equal(made ? new[] { "点击物品名称，可以打开当前物品的详情介绍。" } : new[] { hint }, Hints(h));
        Assert.Equal(made, h.Node("progress/makeProgress").ShownSelf);
        // Only the last sound is compared, since Craft also presses the button that opens the
        // workbench.
        Assert.Equal(made ? "workbench" : "clickFalse", h.Engine.Audio.Played.Last());
    }

    [Fact]
    public void A_bandage_carries_its_healing_and_the_bar_fills_for_five_seconds()
    {
        using var h = GameHarness.MainScreen();
        Pack("碎布条x2");

        Craft(h, "自制绷带");

        var bandage = Assert.Single(goodsList);
        // One making gives two bandages in a single stack. Its identifier is null, unlike that of
        // a weapon, which is a unit of its own.
        Assert.Equal(("自制绷带", Medicine, 2, "虽然很简陋,但关键时刻获取可以救你一命。", null),
            (bandage.ItemName, bandage.ItemType, bandage.ItemSize, bandage.ItemDetail, bandage.ItemUUID));
        Assert.Equal((15, 15), (bandage.goodsItemDetails[0].GoodsLife, bandage.goodsItemDetails[0].ItemSubtrackWater));
        Assert.True(h.Node("progress/makeProgress").IsShown);
        h.RunFor(2.5);
        // Halfway through the five seconds the slider should be near 50 of 100; the range leaves
        // room for the size of the bar's steps.
        Assert.InRange(h.Value("progress/makeProgress/Slider"), 45, 55);
        h.RunFor(2.6);
        Assert.False(h.Node("progress/makeProgress").ShownSelf);
        Assert.Equal(0, h.Value("progress/makeProgress/Slider"));
        Assert.Equal(["制作完成：自制绷带x2"], Hints(h));

        // The bandage is used from the backpack like any medicine (the workbench closed first: it covers the tabs).
        h.Press(WorkDialog + "/close");
        Open(h);
        Assert.Equal(new[] { "自制绷带x2" }, Labels(h));
    }

    /// <summary>
    /// The card shows the description, a blank line, then a line for each stat the item changes, so
    /// the rag, which changes none, ends after the blank line. The boots are still locked at this
    /// point, which shows that the card opens for locked recipes too.
    /// </summary>
    [Theory]
    [InlineData("体能强化血清失败品", "\n\n力量 +10\n健康 -20\n生命 -20\n")]
    [InlineData("自制绷带", "\n\n生命 +15\n水份 -15\n")]   // the water it costs is listed too
    [InlineData("碎布条", "\n\n")]
    [InlineData("战斗靴", "\n\n护甲 +10\n敏捷 +10\n")]
    public void A_tap_on_a_name_shows_the_recipe_card(string recipe, string stats)
    {
        using var h = GameHarness.MainScreen();
        h.Press("scene/home/workbench/open");

        Tap(h, Row(h, WorkList, recipe).Find("mingzi"));

        Assert.True(h.Node(Card).IsShown);
        Assert.Equal(recipe, h.Text(Card + "/table/title/titleText"));
        // Taken from the recipe itself, so the test checks how the card is put together and not
        // the wording of the description.
        var detail = workbench.needList.First(r => r.ItemName == recipe).ItemDetail;
        Assert.Equal(detail + stats, h.Text(Card + "/table/detail/text"));
        h.Press(Card + "/close");
        Assert.False(h.Node(Card).ShownSelf);
        Assert.True(h.Node(WorkDialog).IsShown);
    }

    [Fact]
    public void A_second_new_game_in_the_same_run_gets_the_recipes_once_and_locked_again()
    {
        using var h = GameHarness.MainScreen();
        // Changes the static recipe list, which outlives the screen. The second load must
        // therefore lock the recipe again and still end with 20 rows, not 40.
        Unlock("防爆头盔");

        h.Engine.LoadScene(Grayburg.screens.GameScreens.Main);
        h.Press("scene/home/workbench/open");

        Assert.Equal(20, Rows(h, WorkList).Length);
        Assert.False(Row(h, WorkList, "防爆头盔").Find("make").Interactable);
    }
}
