using System.Text.Json.Nodes;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.content.Transcription;
using static Grayburg.Tests.exploration.Town;

namespace Grayburg.Tests.content;

/// <summary>What the town hands over: its events, the rescue drops by the day, the serums by the radio's sign.</summary>
public class TownRollTests
{
    static JsonObject[] Events => Entries("townEvents");

    static string[] Backpack() => goodsList.Select(RowLabel).ToArray();

    /// <summary>In town, the dice of the first 40-second chance planned; the chance comes 40 s after the main screen began.</summary>
    static GameHarness FirstChance(RollPlan plan)
    {
        var h = OnTheMap();
        IntoTown(h);
        plan.On(DiceStream.Town);
        h.RunFor(35.9);
        plan.AllTaken();
        return h;
    }

    [Fact]
    public void A_roll_of_9_in_ten_brings_nothing()
    {
        using var h = FirstChance(new RollPlan().Draw(9, 1, 11));
        Assert.False(h.Node(TownPaths.EventDialog).IsShown);
        Assert.Empty(goodsList);
    }

    public static TheoryData<int> EventNumbers() => [.. Enumerable.Range(0, Events.Length)];

    [Theory, MemberData(nameof(EventNumbers))]
    public void A_roll_of_10_in_ten_brings_the_event_the_draws_pick_with_its_texts_and_drops(int picked)
    {
        // Each event before it is passed over by a draw of another one; its own draw picks it.
        var plan = new RollPlan().Draw(10, 1, 11);
        for (int i = 0; i <= picked; i++) plan.Draw(i == picked ? i : (i + 1) % Events.Length, 0, Events.Length);
        var e = Events[picked];
        var drops = e.List("eventDrops");
        var counts = drops.Select(d => d.Int("ItemType") == Equipment ? 1 : RollPlan.Highest(d.Int("ItemMin"), d.Int("ItemMax"))).ToArray();
        foreach (var (d, count) in drops.Zip(counts))
            if (d.Int("ItemType") != Equipment) plan.Count(d.Int("ItemMin"), d.Int("ItemMax"), count);

        using var h = FirstChance(plan);
        Assert.True(h.Node(TownPaths.EventDialog).IsShown);
        Assert.Equal("触发事件 · " + e.Text("EventName"), h.Text(TownPaths.EventTitle));
        Assert.Equal(e.Text("EventMsg"), h.Text(TownPaths.EventText));
        Assert.Equal("奖励：" + e.Text("EventAward"), h.Text(TownPaths.EventReward));
        Assert.Equal(drops.Zip(counts, (d, c) => d.Text("ItemName") + "x" + c), Backpack());
    }

    [Fact]
    public void A_roll_of_10_whose_draws_pick_no_event_in_turn_brings_nothing()
    {
        var plan = new RollPlan().Draw(10, 1, 11);
        for (int i = 0; i < Events.Length; i++) plan.Draw((i + 1) % Events.Length, 0, Events.Length);
        using var h = FirstChance(plan);
        Assert.False(h.Node(TownPaths.EventDialog).IsShown);
        Assert.Empty(goodsList);
    }

    /// <summary>The first and the last day of each drop's days, with every count of drops handed over before.</summary>
    public static TheoryData<int, int, int> SupplyDays()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (day, range) in Boundaries("supplyDrops", "dropByDay"))
        {
            var allowed = range["whileHandedOver"]?.AsArray().Select(n => n!.GetValue<int>()).ToArray() ?? [];
            for (int before = 0; before <= 3; before++) cases.Add(day, before, allowed.Contains(before) ? range.Int("drop") : 0);
        }
        return cases;
    }

    [Theory, MemberData(nameof(SupplyDays))]
    public void The_rescue_drop_of_the_days_is_handed_over_unless_it_or_a_later_one_was(int day, int before, int drop)
    {
        using var h = OnTheMap();
        Today.Day = day;
        Today.SupplyNum = before;
        IntoTown(h);
        var expected = Load("supplyDrops")["drops"]![drop]!.AsArray().Select(i => i!["ItemName"]!.GetValue<string>() + "x1");
        Assert.Equal(expected, Backpack());
        Assert.Equal(drop > 0 ? drop : before, Today.SupplyNum);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_serum_the_radio_announced_is_handed_over_in_town(int sign)
    {
        using var h = OnTheMap();
        roleInfo.serumSign = sign;
        IntoTown(h);
        var serum = Load("supplyDrops")["serums"]!.AsArray().ElementAtOrDefault(sign);
        // What is handed over is the table's record, field for field.
        ContentComparer.AssertSame("the backpack", goodsList, serum == null ? new JsonArray() : new JsonArray(serum.DeepClone()));
    }
}
