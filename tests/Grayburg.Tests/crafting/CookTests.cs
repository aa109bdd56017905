/*
 * Checks cooking at the stove: what a dish takes from the backpack, what it puts there, and how
 * the bar, sounds, hints and food card follow. Most tests start from Lit, since cooking needs a
 * burning fire, then Pack the ingredients and call Cook, which opens the dialog if needed and
 * presses the button in the dish's row. Ingredients and dish change hands at the press, while the
 * completion hint comes only when the bar ends.
 */
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.crafting.Home;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.crafting;

public class CookTests
{
    /// <summary>A new game with the fire lit from five wood.</summary>
    static GameHarness Lit()
    {
        var h = GameHarness.MainScreen(DiceScript.ClearSky());
        Pack("木料x5");
        h.Press(Fire);
        // The lighting has spent all five wood, so a test starts with an empty backpack. The
        // caller disposes of the harness.
        return h;
    }

    [Fact]
    public void Dirty_water_boils_into_drinking_water_behind_a_short_bar()
    {
        using var h = Lit();
        Pack("污水x2");
        h.Engine.Audio.Played.Clear();

        Cook(h, "饮用水");

        Assert.Equal(new[] { "click", "cook" }, h.Engine.Audio.Played);
        // A single entry also shows that both units of dirty water were used for the one drink.
        var water = Assert.Single(goodsList);
        Assert.Equal(("饮用水", Food, 1, "多喝水，有益身心健康。", 0), (water.ItemName, water.ItemType, water.ItemSize, water.ItemDetail, water.ItemBodyParts));
        var s = water.goodsItemDetails[0];
        Assert.Equal((5, 10, 20, 0), (s.GoodsHunger, s.GoodsHealth, s.GoodsWater, s.ItemSubtrackWater));
        Assert.True(h.Node("progress/cookProgress").IsShown);
        Assert.Equal(300, h.Value(Fuel)); // cooking burns no fuel

        // The bar must end between 2.4 and 2.6 seconds after the press, so the two runs check it
        // from both sides.
        h.RunFor(2.4);
        Assert.True(h.Node("progress/cookProgress").ShownSelf);
        h.RunFor(0.2);
        Assert.False(h.Node("progress/cookProgress").ShownSelf);
        Assert.Equal(0, h.Value("progress/cookProgress/Slider"));
        Assert.Equal(["烹饪完成：饮用水x1"], Hints(h));
        Assert.False(h.Node("gameMusic/cook").Sound!.Playing);

        // Drunk from the backpack, it quenches thirst (the cook dialog closed first: it covers the tabs).
        Grayburg.core.Gauge.Set(h.Node("state/water"), 50);
        h.Press(CookDialog + "/close");
        Show(h, 0);
        // The drink's 20 water on a gauge set to 50 gives the 70 expected next.
        h.Press(Install);
        Assert.Equal("70", h.Text("state/water/value"));
    }

    [Fact]
    public void The_last_meatball_takes_lamb_but_is_the_first_meatball_and_a_second_dish_joins_the_stack()
    {
        using var h = Lit();
        Pack("羊肉x2+树莓x2");

        // Three rows share this name, so the index 2 picks the last. Two cookings empty the
        // backpack of two lamb and two berries, which makes one of each a time.
        Cook(h, "肉丸", 2);
        h.RunFor(2.6);
        Cook(h, "肉丸", 2);

        Assert.Equal("肉丸x2", Contents());
        Assert.Equal(20, goodsList[0].goodsItemDetails[0].GoodsHunger);
        // Its card is the first meatball's too.
        Tap(h, Row(h, CookList, "肉丸", 2).Find("mingzi"));
        Assert.EndsWith("\n\n饱食度 +20\n健康 +10\n水份 -5\n", h.Text(Card + "/table/detail/text"));
        Tap(h, Row(h, CookList, "饮用水").Find("mingzi"));
        Assert.EndsWith("\n\n饱食度 +5\n健康 +10\n水份 +20\n", h.Text(Card + "/table/detail/text"));
    }

    /// <summary>
    /// The soup asks for two lamb and two water: with three and two, one lamb is left. With one
    /// water it is refused, and the lamb that was sufficient is not taken either.
    /// </summary>
    [Theory]
    [InlineData("羊肉汤", "羊肉x2+饮用水x1", "羊肉x2+饮用水x1", "制作原材料不足。")]
    [InlineData("羊肉汤", "羊肉x3+饮用水x2", "羊肉x1+羊肉汤x1", "")]
    [InlineData("大杂烩", "野猪肉x1+树莓x3+鸡肉x1+羊肉x1", "大杂烩x1", "")]
    [InlineData("大杂烩", "野猪肉x1+树莓x3+鸡肉x1", "野猪肉x1+树莓x3+鸡肉x1", "制作原材料不足。")]
    public void A_dish_takes_what_its_row_asks(string dish, string before, string after, string hint)
    {
        using var h = Lit();
        Pack(before);

        Cook(h, dish);
        h.RunFor(0.1);

        Assert.Equal(after, Contents());
        // An empty hint in the row stands for success. The bar is still running after 0.1 seconds,
        // so the last hint is the dialog's general one and not yet the completion message.
        Assert.Equal(hint.Length == 0 ? "点击食物名称，可以打开当前食物的详情介绍。" : hint, Hints(h).Last());
    }

    [Fact]
    public void The_dish_rows_are_built_once_per_home_screen_and_the_dialog_closes()
    {
        using var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, 9, 9)); // a clear sky for each screen
        h.Press(Stove + "/cook");
        Assert.Equal(8, Rows(h, CookList).Length);
        Assert.Equal(new[] { "饮用水", "羊肉汤", "猪肉杂烩", "烟熏鸡肉", "大杂烩", "肉丸", "肉丸", "肉丸" },
            Rows(h, CookList).Select(r => r.Find("mingzi").GetText()));
        h.Press(CookDialog + "/close");
        Assert.False(h.Node(CookDialog).ShownSelf);
        h.Press(Stove + "/cook");
        Assert.Equal(8, Rows(h, CookList).Length);

        // A second home screen in the same run finds the same eight dishes.
        h.Engine.LoadScene(Grayburg.screens.GameScreens.Main);
        h.Press(Stove + "/cook");
        Assert.Equal(8, Rows(h, CookList).Length);
    }
}
