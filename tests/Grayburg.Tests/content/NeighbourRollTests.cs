/*
 * Looks around at the neighbour's once per case, with one item rolled at or just above its
 * threshold and the others rolled 1, and compares the rows listed with those the transcription
 * predicts. A single loop builds the foreseen draws and the expected rows together, in table
 * order, which is the order the game must draw in.
 */
using System.Text.Json.Nodes;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.content.Transcription;
using static Grayburg.Tests.wilds.Wilds;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.content;

/// <summary>The neighbour's items, on each side of every threshold, through a look around.</summary>
public class NeighbourRollTests
{
    static JsonObject[] Items => Entries("neighbourItems");

    public static TheoryData<int, int> ItemSides()
    {
        var cases = new TheoryData<int, int>();
        for (int i = 0; i < Items.Length; i++)
        {
            foreach (var roll in RollPlan.AroundAbove(Items[i].Int("ItemRandom"))) cases.Add(i, roll);
        }
        return cases;
    }

    [Theory, MemberData(nameof(ItemSides))]
    public void An_item_lies_there_only_when_its_roll_is_above_its_threshold_in_a_count_below_its_maximum(int item, int roll)
    {
        using var h = OnTheMap(neighbour: NeighbourBuilt);
        h.Press(W.GoToNeighbour);
        h.RunFor(1.52);
        var plan = new RollPlan();
        var expected = new List<string>();
        for (int i = 0; i < Items.Length; i++)
        {
            var r = i == item ? roll : 1;
            plan.Nine(r);
            // A roll equal to the threshold still misses: at a threshold of 6, a 6 leaves nothing
            // and plans no count, while a 7 goes on to the count.
            if (r <= Items[i].Int("ItemRandom")) continue;
            var (min, max) = (Items[i].Int("ItemMin"), Items[i].Int("ItemMax"));
            var count = RollPlan.Highest(min, max);
            plan.Count(min, max, count);
            expected.Add(Listed.Row(Items[i].Text("ItemName"), Items[i].Text("ItemDetailed"), Items[i].Int("ItemType"),
                Items[i].Int("ItemDurability"), Items[i].Int("ItemBodyParts"), "数量: " + count));
        }
        // Put on the stream after the arrival and before the button, so it covers the look around.
        plan.On(DiceStream.Neighbour);
        h.Press(W.NeighbourList + "/control/" + NeighbourHeaderPaths.LookAround);
        plan.AllTaken();
        Assert.Equal(expected, Listed.Rows(h, W.NeighbourList, 1, FindRowPaths.Title, FindRowPaths.Detail,
            FindRowPaths.Type, FindRowPaths.Durability, FindRowPaths.BodyParts, FindRowPaths.Number));
        // Guards the prediction: an item with a threshold below 1 would appear even on a roll of 1
        // and raise the count.
        Assert.Equal(roll > Items[item].Int("ItemRandom") ? 1 : 0, expected.Count);
    }
}
