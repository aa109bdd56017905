/*
 * Follows timed attribute boosts second by second on a simulated main screen, from eating a
 * booster or resuming a saved one until the attribute falls back. Eat drives the backpack screen,
 * RunFor advances the clock, and Badge reads the countdown shown to the player. Elapsed seconds
 * count up in the static counters and in the goodsTempDetails records, while the badge shows 300
 * minus that figure. The expected numbers rest on the survivor starting with strength 6, armour 0
 * and agility 2, and on boosts of 50.
 */
using Grayburg.core;
using Grayburg.inventory;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class BoostTests
{
    /// <summary>
    /// Screen paths of the three countdown badges.
    /// </summary>
    const string Strength = "buff/liliangBuff", Armour = "buff/hujiaBuff", Agility = "buff/minjieBuff";

    /// <summary>
    /// Null stands for a hidden badge, so one comparison covers both its visibility and its text.
    /// </summary>
    static string? Badge(GameHarness h, string path) => h.Node(path).ShownSelf ? h.Text(path) : null;

    /// <summary>Eats the first unit of the named item, from the backpack as a player does.</summary>
    static void Eat(GameHarness h, string name)
    {
        // An open backpack is closed and opened again, so the row is tapped from a fresh list with
        // no detail panel over it.
        if (h.Node(Dialog).ShownSelf) h.Press(Dialog + "/close");
        Open(h);
        // Uses the index in goodsList as the row number, which holds while rows are drawn in list
        // order. A name that isn't there gives -1 and the tap throws.
        Tap(h, goodsList.FindIndex(r => r.ItemName == name));
        h.Press(Install);
    }

    [Fact]
    public void A_booster_raises_strength_once_for_300_seconds_and_its_badge_counts_down()
    {
        using var h = GameHarness.MainScreen();
        // Two more bonus records for different slots, present before the booster is eaten, to show
        // that the boost is written to the records whatever their slot.
        goodsTempDetails.Add(new goodsTempDetail { ItemBodyParts1 = 1 });
        goodsTempDetails.Add(new goodsTempDetail { ItemBodyParts1 = 3 });
        Backpack.Add(StrengthBooster(), 1);
        Eat(h, "力量增幅剂");
        Assert.Equal(56, player.Current.Liliang);
        // Strength rises at once, but the badge stays hidden until the first second has ticked.
        Assert.Null(Badge(h, Strength));

        h.RunFor(1);
        Assert.Equal("力: 299", Badge(h, Strength));
        // The record holds 1 second elapsed and the amount of 50, while the badge already reads
        // 300 - 1 = 299.
        Assert.All(goodsTempDetails, r => Assert.Equal((1f, 50f), (r.LiliangTimerNum, r.LiliangNum)));
        h.RunFor(298);
        Assert.Equal("力: 1", Badge(h, Strength));
        Assert.Equal(56, player.Current.Liliang);

        // Second 300 ends the boost: 56 - 50 = 6, with the counter and the records' timers back at
        // 0.
        h.RunFor(1);
        Assert.Null(Badge(h, Strength));
        Assert.Equal(6, player.Current.Liliang);
        Assert.Equal(0, liliangTimerNum2);
        Assert.All(goodsTempDetails, r => Assert.Equal(0f, r.LiliangTimerNum));
        // it raised nothing else
        Assert.Null(Badge(h, Armour));
        Assert.Null(Badge(h, Agility));
        Assert.Equal((0f, 2f), (player.Current.Hujia, player.Current.Minjie));

        // Runs on past the end to show that the 50 is taken off once and not again on later ticks.
        h.RunFor(10);
        Assert.Equal(6, player.Current.Liliang);
        Assert.Null(Badge(h, Strength));
    }

    [Fact]
    public void A_second_booster_starts_the_300_seconds_over_without_raising_strength_again()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(StrengthBooster(), 2);
        Eat(h, "力量增幅剂");
        h.RunFor(120);
        Assert.Equal("力: 180", Badge(h, Strength));

        // Eaten at 120 seconds, the second unit sets the elapsed time back to 0 and leaves
        // strength at 56, not 106. The boost then lasts a full 300 seconds from here, and a single
        // 50 comes off at the end.
        Eat(h, "力量增幅剂");
        Assert.Equal(56, player.Current.Liliang);
        h.RunFor(1);
        Assert.Equal("力: 299", Badge(h, Strength));
        h.RunFor(298);
        Assert.Equal(56, player.Current.Liliang);
        h.RunFor(1);
        Assert.Equal(6, player.Current.Liliang);
        Assert.Null(Badge(h, Strength));
    }

    [Fact]
    public void A_strength_and_an_armour_boost_run_side_by_side_each_with_its_badge()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(StrengthBooster(), 1);
        Backpack.Add(ArmourBooster(), 1);
        Eat(h, "力量增幅剂");
        h.RunFor(100);
        // Starts armour 100 seconds after strength, so one tick later the elapsed times are 101
        // and 1, and the badges read 199 and 299. After 199 more seconds strength has reached 300
        // and ended, while armour stands at 200 with 100 left.
        Eat(h, "抗体增幅剂");
        h.RunFor(1);
        Assert.Equal(("力: 199", "甲: 299"), (Badge(h, Strength), Badge(h, Armour)));
        Assert.Equal((56f, 50f), (player.Current.Liliang, player.Current.Hujia));

        h.RunFor(199);
        Assert.Equal((null, "甲: 100"), (Badge(h, Strength), Badge(h, Armour)));
        Assert.Equal((6f, 50f), (player.Current.Liliang, player.Current.Hujia));
        h.RunFor(100);
        Assert.Equal(0f, player.Current.Hujia);
        Assert.Null(Badge(h, Armour));
    }

    [Fact]
    public void A_bonus_record_made_during_a_boost_receives_the_elapsed_seconds_at_the_next_tick()
    {
        using var h = GameHarness.MainScreen();
        Backpack.Add(StrengthBooster(), 1);
        Backpack.Add(Item("防风帽", Equipment, slot: 2, hujia: 5), 1);
        Eat(h, "力量增幅剂");
        h.RunFor(10);
        Eat(h, "防风帽"); // puts it on
        // Putting the cap on appends a record for its slot, which starts at 0 even though the
        // boost is 10 seconds in.
        var head = goodsTempDetails[^1];
        Assert.Equal((2, 0f), (head.ItemBodyParts1, head.LiliangTimerNum));

        h.RunFor(1);
        // The tick writes the shared elapsed time, 11, rather than adding 1 to the record's own 0.
        // The amount stays 0, because this record did not exist when the booster was eaten.
        Assert.Equal((11f, 0f), (head.LiliangTimerNum, head.LiliangNum));
    }

    static float Value(string attribute) => attribute switch
    {
        "liliang" => player.Current.Liliang,
        "hujia" => player.Current.Hujia,
        _ => player.Current.Minjie,
    };

    /// <summary>What loading a game saved 100 s into a +50 boost leaves: the records, the counter, the raised attribute.</summary>
    static void LoadedMidBoost(string attribute)
    {
        // The three pieces must agree: the record's timer, the static counter, and an attribute
        // that already includes the 50. Nothing is ticking yet; resumeBoosts starts that.
        var survivor = player.Current;
        var record = goodsTempDetails[0];
        switch (attribute)
        {
            case "liliang": record.LiliangTimerNum = 100; record.LiliangNum = 50; liliangTimerNum2 = 100; survivor.Liliang += 50; break;
            case "hujia": record.HujiaTimerNum = 100; record.HujiaNum = 50; hujiaTimerNum2 = 100; survivor.Hujia += 50; break;
            case "minjie": record.MinjieTimerNum = 100; record.MinjieNum = 50; minjieTimerNum2 = 100; survivor.Minjie += 50; break;
        }
    }

    [Theory]
    [InlineData("liliang", Strength, "力: ")]
    [InlineData("hujia", Armour, "甲: ")]
    [InlineData("minjie", Agility, "敏: ")]
    public void A_continued_game_runs_out_the_boost_it_was_saved_with(string attribute, string path, string prefix)
    {
        using var h = GameHarness.MainScreen();
        // Read before the boost is faked, since LoadedMidBoost raises the attribute and this is
        // the value it must return to.
        var before = Value(attribute);
        LoadedMidBoost(attribute);
        var gauges = h.Node("state").GetRequired<state>();

        // Resuming must not add the 50 again. From 100 saved seconds, one tick gives 101 elapsed
        // and a badge of 199, and 199 more reach 300.
        gauges.resumeBoosts();
        h.RunFor(1);

        Assert.Equal(prefix + "199", Badge(h, path));
        Assert.Equal(before + 50, Value(attribute));
        h.RunFor(198);
        Assert.Equal(before + 50, Value(attribute));
        h.RunFor(1);
        Assert.Equal(before, Value(attribute));
        Assert.Null(Badge(h, path));
        Assert.DoesNotContain(Boosts.All, Boosts.Running);
    }

    [Fact]
    public void A_booster_eaten_while_a_continued_boost_runs_only_starts_its_time_over()
    {
        using var h = GameHarness.MainScreen();
        LoadedMidBoost("liliang");
        h.Node("state").GetRequired<state>().resumeBoosts();
        // Brings the elapsed time to 150. The booster eaten next must recognise the resumed boost
        // as running, otherwise strength would climb to 106.
        h.RunFor(50);
        Backpack.Add(StrengthBooster(), 1);

        Eat(h, "力量增幅剂");

        Assert.Equal(56, player.Current.Liliang);
        h.RunFor(1);
        Assert.Equal("力: 299", Badge(h, Strength));
        h.RunFor(299);
        Assert.Equal(6, player.Current.Liliang);
    }
}
