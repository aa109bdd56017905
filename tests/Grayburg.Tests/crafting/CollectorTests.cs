/*
 * Drives the rainwater collector on the home screen through GameHarness, from broken through
 * repair and refilling to a saved game that is continued. Each test opens its own main screen,
 * then fills the backpack with Pack before the press it checks. The screen is read by node path,
 * the backpack through the static goodsList, and the collector's own state through the static
 * divertor.divertorEnums. RunFor moves the game on between checks, so the times given to it add up
 * within a test.
 */
using Grayburg.core;
using Grayburg.crafting;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.crafting.Home;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.crafting;

public class CollectorTests
{
    /// <summary>
    /// Both slider points and seconds of play, since the countdown loses one point a second.
    /// </summary>
    const float RefillTime = 480;
    const string Repair = Collector + "/xiufu", Take = Collector + "/shouqu", Countdown = Collector + "/Slider";
    const string Materials = "木料x50+胶带x20+金属x10";

    [Fact]
    public void A_new_game_has_a_broken_collector_that_gives_nothing()
    {
        using var h = GameHarness.MainScreen();
        h.Engine.Frame();

        Assert.Equal("损坏的雨水收集器", h.Text(Collector + "/label"));
        Assert.True(h.Node(Repair).IsShown);
        Assert.True(h.Node(Take).IsShown);
        Assert.False(h.Node(Take).Interactable);
        Assert.Equal(0, h.Value(Countdown));
        Assert.True(Assert.Single(divertor.divertorEnums).DivertorEnable);
    }

    /// <summary>
    /// The first two rows hold all the materials and lack only a worn screwdriver. The other three
    /// wear it and are one unit short of one material, such as 49 wood against 50. The hint is the
    /// same for all five because it lists the full cost, not what is missing.
    /// </summary>
    [Theory]
    [InlineData(Materials + "+螺丝刀")]                      // the screwdriver only carried
    [InlineData(Materials)]                                  // no screwdriver
    [InlineData("木料x49+胶带x20+金属x10+螺丝刀!")]
    [InlineData("木料x50+胶带x19+金属x10+螺丝刀!")]
    [InlineData("木料x50+胶带x20+金属x9+螺丝刀!")]
    public void A_repair_short_of_anything_names_everything_it_needs(string before)
    {
        using var h = GameHarness.MainScreen();
        Pack(before);
        // Read back rather than taken from the argument, because the two are written differently:
        // a tool packed as "螺丝刀!" reads as "螺丝刀x1".
        var contents = Contents();
        h.Engine.Frame();
        h.Engine.Audio.Played.Clear();

        h.Press(Repair);

        Assert.Equal(new[] { "修复所需材料:木料x50、胶带x20、金属x10,并且需要装备螺丝刀。" }, Hints(h));
        Assert.Equal(new[] { "clickFalse" }, h.Engine.Audio.Played);
        Assert.Equal(contents, Contents());
        Assert.True(h.Node(Repair).IsShown);
        Assert.Equal("损坏的雨水收集器", h.Text(Collector + "/label"));
    }

    [Fact]
    public void Repaired_with_exact_amounts_it_fills_in_its_time_and_gives_two_bags_each_time()
    {
        using var h = GameHarness.MainScreen();
        Pack(Materials + "+螺丝刀!");
        h.Engine.Frame();

        h.Press(Repair);

        Assert.Equal("螺丝刀x1", Contents());
        Assert.False(h.Node(Repair).ShownSelf);
        Assert.Equal("雨水收集器", h.Text(Collector + "/label"));
        Assert.False(h.Node(Take).Interactable);
        Assert.Equal(RefillTime, h.Value(Countdown));
        Assert.False(Assert.Single(divertor.divertorEnums).DivertorEnable);
        Assert.True(h.Node("progress/divertorProgress").IsShown);

        h.RunFor(1.3); // the repair bar: 25 steps of 0.05 s
        Assert.False(h.Node("progress/divertorProgress").ShownSelf);
        // The countdown waits for the repair bar. Had it started at the press, it would have lost
        // a point by now and read 479.
        Assert.Equal(RefillTime, h.Value(Countdown));
        h.RunFor(RefillTime);
        Assert.Equal(0, h.Value(Countdown));
        Assert.False(h.Node(Take).Interactable);
        // Reaching 0 does not yet open the button: that takes one more second, hence the
        // RefillTime + 1 of the second refill below.
        h.RunFor(1);
        Assert.True(h.Node(Take).Interactable);

        h.Engine.Audio.Played.Clear();
        h.Press(Take);

        Assert.Equal("螺丝刀x1+袋装水x2", Contents());
        var bag = goodsList[1];
        Assert.Equal((Food, "一小袋雨水,纯天然无公害。"), (bag.ItemType, bag.ItemDetail));
        Assert.Equal((15, 3, 3), (bag.goodsItemDetails[0].GoodsWater, bag.goodsItemDetails[0].GoodsHunger, bag.goodsItemDetails[0].GoodsHealth));
        Assert.Equal(new[] { "water" }, h.Engine.Audio.Played);
        Assert.False(h.Node(Take).Interactable);
        Assert.Equal(RefillTime, h.Value(Countdown));

        h.RunFor(RefillTime + 1);
        h.Press(Take);
        Assert.Equal("螺丝刀x1+袋装水x4", Contents());
    }

    [Fact]
    public void A_continued_game_shows_the_repaired_collector_counting_down_from_the_start()
    {
        using var h = GameHarness.MainScreen();
        Pack(Materials + "+螺丝刀!");
        h.Engine.Frame();
        h.Press(Repair);
        // Brings the countdown well below 480, so that the 480 read after loading shows a restart
        // and not a saved value.
        h.RunFor(100);

        Assert.True(save.saveData());
        startPlay.isContinue = true;
        h.Engine.LoadScene(Grayburg.screens.GameScreens.Main);
        h.Engine.Frame();

        Assert.Equal("雨水收集器", h.Text(Collector + "/label"));
        Assert.False(h.Node(Repair).ShownSelf);
        Assert.True(h.Node(Take).IsShown);
        Assert.False(h.Node(Take).Interactable);
        Assert.Equal(RefillTime, h.Value(Countdown));
        h.RunFor(10);
        Assert.Equal(RefillTime - 10, h.Value(Countdown));
    }
}
