using System.Text.Json.Nodes;
using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.content.Transcription;
using static Grayburg.Tests.wilds.Wilds;
using P = Grayburg.screens.MainPaths.Fight;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.content;

/// <summary>
/// What a beaten monster or animal and a looted corpse leave, drop by drop on each side of its
/// roll: a roll of 1 to 9 below its threshold leaves it behind, and its count is at most its maximum - 1.
/// </summary>
public class DropRollTests
{
    /// <summary>Every drop of the map's, the nest's and the forest's tables, with a roll one below its threshold (left) and at it (taken).</summary>
    public static TheoryData<string, int, int, int> DropSides()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var file in new[] { "mapMonsters", "nestMonsters", "forestAnimals" })
        {
            var monsters = Entries(file);
            for (int m = 0; m < monsters.Length; m++)
            {
                var drops = monsters[m].List("drops");
                for (int d = 0; d < drops.Length; d++)
                {
                    foreach (var roll in RollPlan.AroundFrom(drops[d].Int("ItemRandom"))) cases.Add(file, m, d, roll);
                }
            }
        }
        return cases;
    }

    /// <summary>Out where the table's monsters are met: on the map, in the nest, in the forest.</summary>
    static (GameHarness H, string List) Where(string file)
    {
        var h = OnTheMap();
        switch (file)
        {
            case "nestMonsters":
                NestKnown(h);
                h.Press(W.GoToNest);
                h.RunFor(5.1);
                return (h, W.NestList);
            case "forestAnimals":
                h.Press(W.GoToForest);
                h.RunFor(wilds.Forest.Bar);
                return (h, W.ForestList);
            default:
                return (h, MainPaths.MapList);
        }
    }

    [Theory, MemberData(nameof(DropSides))]
    public void A_drop_is_left_behind_on_a_roll_below_its_threshold_and_taken_in_a_count_below_its_maximum(string file, int monster, int drop, int roll)
    {
        var record = Entries(file)[monster];
        var corpse = record.Int("GuaiwuShiTi") == 1;
        var drops = record.List("drops");
        var (h, list) = Where(file);
        using var _ = h;

        // A fight is the monster's strike and the survivor's that ends it, then the drops' rolls; a corpse is its drops' rolls alone.
        var plan = corpse ? new RollPlan() : new RollPlan().Draw(1, 1, 100).Draw(99, 1, 100);
        var loot = "掉落物: ";
        var listed = false;
        var backpack = new List<string>();
        for (int d = 0; d < drops.Length; d++)
        {
            var r = d == drop ? roll : 1;
            plan.Nine(r);
            if (r < drops[d].Int("ItemRandom")) continue;
            if (!corpse && drops[d].Int("ItemType") == Equipment)
            {
                backpack.Add(drops[d].Text("ItemName") + "x1");
                continue;
            }
            var (min, max) = (drops[d].Int("ItemMin"), drops[d].Int("ItemMax"));
            var count = d == drop ? RollPlan.Highest(min, max) : min;
            plan.Count(min, max, count);
            loot += drops[d].Text("ItemName") + "x" + count + " ";
            listed = true;
            backpack.Add(drops[d].Text("ItemName") + "x" + count);
        }
        if (!listed && !corpse) loot = file == "forestAnimals" ? "这只动物身上并没有什么可食用的部位。" : "这具尸体没有任何战利品。";

        var name = record.Text("GuaiwuName") ?? record.Text("AnimalName");
        var row = h.Engine.Clone(GameBoot.Library.Template(corpse ? "shitiRow" : "guaiwuRow"), h.Node(list));
        row.Find(MonsterRowPaths.Title).SetText(name!);
        h.Engine.Frame();
        (player.Current.Liliang, player.Current.Hujia) = (1_000_000, 1_000_000);
        plan.On(corpse ? DiceStream.Nest : DiceStream.Fights);
        if (corpse) crafting.Home.Tap(h, row.Find(CorpseRowPaths.Take));
        else
        {
            combat.Fights.Attack(h, row);
            h.RunFor(combat.Fights.FirstStrike);
        }
        plan.AllTaken();
        Assert.True(h.Node(corpse ? P.Corpse : P.Victory).IsShown);
        Assert.Equal(loot, h.Text(corpse ? P.CorpseLoot : P.VictoryLoot));
        Assert.Equal(backpack, goodsList.Select(RowLabel));
        Assert.All(goodsList.Where(i => i.ItemType == Equipment), i => Assert.False(string.IsNullOrEmpty(i.ItemUUID)));
    }
}
