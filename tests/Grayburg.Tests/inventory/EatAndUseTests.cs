/*
 * Checks what the panel's action button does with food, medicine, serums and blueprints. Set puts
 * the four gauges at known values, the item is used through the backpack screen, and Readings
 * returns the gauge labels after checking them against the sliders. Other assertions follow the
 * survivor's strength, the unit used up, the sound played, the hints and the unlocked recipes.
 */
using Grayburg.core;
using Grayburg.crafting;
using Grayburg.inventory;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class EatAndUseTests
{
    const string Life = "state/live", Hunger = "state/hunger", Health = "state/health", Water = "state/water";
    /// <summary>
    /// Fixes the order of the values that Readings returns: life, hunger, health, water.
    /// </summary>
    static readonly string[] Gauges = [Life, Hunger, Health, Water];

    static void Set(GameHarness h, float life, float hunger, float health, float water)
    {
        Gauge.Set(h.Node(Life), life);
        Gauge.Set(h.Node(Hunger), hunger);
        Gauge.Set(h.Node(Health), health);
        Gauge.Set(h.Node(Water), water);
    }

    /// <summary>Each gauge's value and its label, which must agree.</summary>
    static string[] Readings(GameHarness h)
    {
        // A slider moved without its label, or the reverse, fails here, so tests that call this
        // need not compare the two themselves.
        foreach (var g in Gauges) Assert.Equal(Num.Text(h.Value(g + "/Slider")), h.Text(g + "/value"));
        return Gauges.Select(g => h.Text(g + "/value")).ToArray();
    }

    [Fact]
    public void Eating_restores_each_gauge_up_to_its_maximum_and_every_label_follows()
    {
        using var h = GameHarness.MainScreen();
        // Hunger and health start close to their limits: 140 + 35 stops at 150 and 90 + 30 at 100,
        // while life and water have room and take the full amount.
        Set(h, 50, 140, 90, 60);
        Backpack.Add(Item("肉汤", Food, hunger: 35, life: 20, health: 30, water: 15), 1);
        Show(h, 0);
        h.Engine.Audio.Played.Clear();

        h.Press(Install);

        Assert.Equal(new[] { "70", "150", "100", "75" }, Readings(h));
        Assert.Equal(new[] { "hunger" }, h.Engine.Audio.Played);
    }

    [Fact]
    public void What_food_takes_is_drained_with_the_labels_and_not_below_zero()
    {
        using var h = GameHarness.MainScreen();
        Set(h, 50, 10, 90, 60);
        // The food both gives 5 hunger and takes 30. From 10 that must end at 0; draining to 0
        // first and then restoring would leave 5.
        Backpack.Add(Item("腐肉", Food, hunger: 5, costLife: 5, costHealth: 10, costHunger: 30, costWater: 15), 1);
        Show(h, 0);
        h.Press(Install);
        Assert.Equal(new[] { "45", "0", "80", "45" }, Readings(h));
    }

    [Theory]
    [InlineData(3, "罐头x2")]
    [InlineData(1, null)]
    public void Eating_from_a_stack_counts_it_down_and_the_last_unit_closes_the_panel(int size, string? left)
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("罐头", Food, hunger: 40), size);
        Show(h, 0);

        h.Press(Install);
        h.Engine.Frame();

        // Using the last unit removes the record, closes the panel and hides the action button
        // too. With units left, the panel stays open for another press.
        if (left == null)
        {
            Assert.Empty(goodsList);
            Assert.Empty(Rows(h));
            Assert.False(h.Node(Panel).ShownSelf);
            Assert.False(h.Node(Install).ShownSelf);
        }
        else
        {
            Assert.Equal(new[] { left }, Labels(h));
            Assert.Equal(size - 1, goodsList[0].ItemSize);
            Assert.True(h.Node(Panel).ShownSelf);
        }
    }

    [Fact]
    public void Medicine_heals_without_touching_satiety_and_its_water_cost_lowers_water()
    {
        using var h = GameHarness.MainScreen();
        Set(h, 40, 100, 30, 60);
        // The hunger of 50 is a decoy: medicine must ignore it, so that gauge stays at 100. The
        // others move by their amounts: 40 + 15 = 55, 30 + 20 = 50 and 60 - 15 = 45.
        Backpack.Add(Item("自制绷带", Medicine, life: 15, health: 20, hunger: 50, costWater: 15), 2);
        Show(h, 0);
        Assert.Equal("使用", ActionLabel(h));
        h.Engine.Audio.Played.Clear();

        h.Press(Install);

        Assert.Equal(new[] { "55", "100", "50", "45" }, Readings(h));
        Assert.Equal(new[] { "life" }, h.Engine.Audio.Played);
        Assert.Equal(new[] { "自制绷带x1" }, Labels(h));
    }

    [Fact]
    public void A_strength_serum_raises_strength_for_good()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(Item("体能强化血清OA-1", Food, slot: 6, liliang: 10), 1);
        Show(h, 0);
        h.Press(Install);
        // Waits longer than the 300 seconds a timed booster lasts, so 6 + 10 = 16 must still
        // stand.
        h.RunFor(400);
        Assert.Equal(16, player.Current.Liliang);
    }

    /// <summary>
    /// Only the 9 wins, so 8 tests the losing side of the border. A win lifts strength from 6 to
    /// 16.
    /// </summary>
    [Theory]
    [InlineData(9, 16f, true)]
    [InlineData(8, 6f, false)]
    [InlineData(1, 6f, false)]
    public void The_gamble_serum_works_one_time_in_nine_and_always_costs_life_and_health(int roll, float strength, bool hinted)
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky(), new(DiceStream.Items, roll));
        h.Engine.Frame(); // the day's weather
        Backpack.Add(Item("体能强化血清失败品", Food, slot: 7, liliang: 10, costLife: 20, costHealth: 20), 1);
        Show(h, 0);

        h.Press(Install);
        h.Engine.Frame();

        Assert.Equal(strength, player.Current.Liliang);
        Assert.Equal(hinted, Hints(h).Contains("基因融合成功!"));
        // Checked for wins and losses alike: both gauges fall from 100 to 80.
        Assert.Equal((80f, 80f), (h.Value(Life + "/Slider"), h.Value(Health + "/Slider")));
    }

    [Theory]
    [InlineData("防风帽蓝图", true)]
    [InlineData("雷达蓝图", false)]
    public void Learning_a_blueprint_unlocks_its_recipe_and_uses_the_blueprint_up(string blueprint, bool unlocked)
    {
        using var h = GameHarness.MainScreen();
        // Replaces the shared recipe list. The first recipe matches neither blueprint and must
        // stay locked; the second matches the cap blueprint's name without its ending 蓝图.
        workbench.needList = [new workbench.hechengItem { ItemName = "加厚衣服" }, new workbench.hechengItem { ItemName = "防风帽" }];
        Backpack.Supply(Item(blueprint, Blueprint));
        // Supplied blueprints do not stack, so this makes a second record, and learning must use
        // up one and leave the other.
        Backpack.Supply(Item(blueprint, Blueprint));
        Show(h, 0);
        Assert.Equal("学习", ActionLabel(h));
        h.Engine.Audio.Played.Clear();

        h.Press(Install);
        h.Engine.Frame();

        // The radar blueprint has no recipe in the list: nothing is unlocked and no hint appears,
        // yet the blueprint is still spent.
        Assert.Equal(new[] { false, unlocked }, workbench.needList.Select(r => r.MakeEnable));
        Assert.Equal(new[] { blueprint + "x1" }, Labels(h));
        Assert.Single(goodsList);
        // The panel closes although an equal blueprint remains, unlike a food stack, because the
        // record it showed is gone.
        Assert.False(h.Node(Panel).ShownSelf);
        Assert.Empty(h.Engine.Audio.Played);
        Assert.Equal(unlocked ? ["学会了防风帽的制作方法，去工作台看看吧。"] : [], Hints(h));
    }
}
