/*
 * Checks what the backpack's entry routes do to the shared static goodsList: which record grows,
 * when a new one is appended, and what a new record copies from its source. A table maps route
 * names to Backpack methods, so one theory can run them against the same starting list and compare
 * the result as a line of row labels. Further tests look inside the records at identifiers, copied
 * stats and missing stat blocks, and the last pins the member order of the saved JSON. Since
 * goodsList outlives a test, a test here that reads it first assigns a new list.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Grayburg.core;
using Grayburg.crafting;
using Grayburg.inventory;
using Xunit;
using static Grayburg.inventory.goods;
using static Grayburg.Tests.inventory.Bag;

namespace Grayburg.Tests.inventory;

public class BackpackTests
{
    /// <summary>
    /// Gives the entry methods one signature so the theory can pick one by name. Cook, CollectRain
    /// and Supply take no count, so their lambdas drop it and their data rows pass 0.
    /// </summary>
    static readonly Dictionary<string, Action<goodsItem, int>> Adders = new()
    {
        ["Add"] = Backpack.Add,
        ["TakeFind"] = Backpack.TakeFind,
        ["Craft"] = Backpack.Craft,
        ["Cook"] = (item, _) => Backpack.Cook(item),
        ["CollectRain"] = (item, _) => Backpack.CollectRain(item),
        ["Supply"] = (item, _) => Backpack.Supply(item),
        ["EventReward"] = Backpack.EventReward,
        ["FightLoot"] = Backpack.FightLoot,
        ["CorpseLoot"] = Backpack.CorpseLoot,
    };

    /// <summary>Five wood, and two records of tins (a reward can leave a second one).</summary>
    static void StartWithWoodAndTins()
    {
        // Replaces the whole list, so nothing from an earlier test survives. The two tins differ
        // in size (1 and 2), which lets the expected text show whether a route raised the first
        // record or both.
        goodsList = new()
        {
            new goodsItem { ItemName = "木料", ItemType = Material, ItemSize = 5 },
            new goodsItem { ItemName = "罐头", ItemType = Food, ItemSize = 1 },
            new goodsItem { ItemName = "罐头", ItemType = Food, ItemSize = 2 },
        };
    }

    /// <summary>The backpack as rows read, "#" marking a record with an identifier.</summary>
    static string Contents() => string.Join(" ", goodsList.Select(r => RowLabel(r) + (r.ItemUUID != null ? "#" : "")));

    /// <summary>
    /// Starting contents plus a trailing space, ready to prefix rows where the new record is
    /// appended and the old ones stay as they were.
    /// </summary>
    const string Before = "木料x5 罐头x1 罐头x2 ";

    /// <summary>
    /// Adding 2 tins turns x1 x2 into x3 x2, because Add raises the first match; FightLoot with 2
    /// gives x3 x4, because it raises both. For equipment, Add and TakeFind make one identified
    /// record per unit, EventReward and FightLoot make a single one whatever the count, and
    /// CorpseLoot makes one record of x2 without an identifier. Rain enters as two units, a supply
    /// or cooked item as one.
    /// </summary>
    [Theory]
    [InlineData("Add", "砍刀", Equipment, 3, Before + "砍刀x1# 砍刀x1# 砍刀x1#")]
    [InlineData("Add", "木料", Material, 3, "木料x8 罐头x1 罐头x2")]
    [InlineData("Add", "罐头", Food, 2, "木料x5 罐头x3 罐头x2")]
    [InlineData("TakeFind", "消防斧", Equipment, 2, Before + "消防斧x1# 消防斧x1#")]
    [InlineData("TakeFind", "绳子", Material, 3, Before + "绳子x3")]
    [InlineData("Craft", "防风帽", Equipment, 1, Before + "防风帽x1#")]
    [InlineData("Craft", "罐头", Food, 4, "木料x5 罐头x5 罐头x2")]
    [InlineData("Cook", "罐头", Food, 0, "木料x5 罐头x2 罐头x2")]
    [InlineData("CollectRain", "袋装水", Food, 0, Before + "袋装水x2")]
    [InlineData("Supply", "螺丝刀", Equipment, 0, Before + "螺丝刀x1#")]
    [InlineData("Supply", "罐头", Food, 0, "木料x5 罐头x2 罐头x2")]
    [InlineData("Supply", "防风帽蓝图", Blueprint, 0, Before + "防风帽蓝图x1")]
    [InlineData("EventReward", "消防斧", Equipment, 3, Before + "消防斧x1#")]
    [InlineData("EventReward", "罐头", Food, 3, "木料x5 罐头x4 罐头x5")]
    [InlineData("EventReward", "绳子", Material, 3, Before + "绳子x3")]
    [InlineData("FightLoot", "砍刀", Equipment, 4, Before + "砍刀x1#")]
    [InlineData("FightLoot", "罐头", Food, 2, "木料x5 罐头x3 罐头x4")]
    [InlineData("CorpseLoot", "砍刀", Equipment, 2, Before + "砍刀x2")]
    [InlineData("CorpseLoot", "罐头", Food, 2, "木料x5 罐头x3 罐头x4")]
    public void Each_way_into_the_backpack_follows_the_rule_with_its_own_differences(
        string adder, string name, int type, int count, string after)
    {
        StartWithWoodAndTins();
        Adders[adder](Item(name, type, slot: type == Equipment ? 1 : 0), count);
        Assert.Equal(after, Contents());
    }

    [Fact]
    public void Equipment_units_are_records_of_their_own_copied_from_the_source_and_unequipped()
    {
        // The source is marked equipped and worn to 40 on purpose: the copies must drop the first
        // (ItemFit1 becomes 0) and keep the second.
        goodsList = new();
        var axe = Item("消防斧", Equipment, slot: 1, detail: "斧头", liliang: 60);
        axe.ItemDurability = 40;
        axe.ItemFit1 = 1;
        Backpack.TakeFind(axe, 3);
        axe.goodsItemDetails[0].GoodsLiliang = 1; // the source changing later changes nothing

        Assert.Equal(3, goodsList.Count);
        Assert.Equal(3, goodsList.Select(r => r.ItemUUID).Distinct().Count());
        foreach (var unit in goodsList)
        {
            Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), unit.ItemUUID);
            Assert.Equal((1, 0, 1, 40, "斧头"), (unit.ItemSize, unit.ItemFit1, unit.ItemBodyParts, unit.ItemDurability, unit.ItemDetail));
            Assert.Equal(60, Assert.Single(unit.goodsItemDetails).GoodsLiliang);
        }
        // Units must not share a stat block among themselves either, or changing one would change
        // its siblings.
        Assert.NotSame(goodsList[0].goodsItemDetails[0], goodsList[1].goodsItemDetails[0]);
    }

    [Fact]
    public void An_item_under_the_name_of_another_kind_merges_into_it_and_the_record_keeps_its_own_type_and_stats()
    {
        // Matching goes by name alone: 2 + 3 gives one record of 5, and the second item's type,
        // text and hunger of 99 are dropped.
        goodsList = new();
        Backpack.Add(Item("浆果", Food, detail: "野果", hunger: 10), 2);
        Backpack.Add(Item("浆果", Material, detail: "别的", hunger: 99), 3);

        var berries = Assert.Single(goodsList);
        Assert.Equal((5, Food, "野果", (string?)null), (berries.ItemSize, berries.ItemType, berries.ItemDetail, berries.ItemUUID));
        Assert.Equal(10, Assert.Single(berries.goodsItemDetails).GoodsHunger);
    }

    [Fact]
    public void Blueprints_from_the_supplies_and_the_yield_of_decomposing_come_without_stat_blocks()
    {
        // The wood is built without a stat block and Salvage merges into it, so the emptiness
        // check covers the merged record as well as the appended metal.
        goodsList = new() { new goodsItem { ItemName = "木料", ItemType = Material, ItemSize = 5 } };
        Backpack.Supply(Item("布鞋蓝图", Blueprint));
        // A second blueprint of the same name gets its own x1 record instead of raising the first
        // to x2.
        Backpack.Supply(Item("布鞋蓝图", Blueprint));
        Backpack.Salvage();

        Assert.Equal("木料x6 布鞋蓝图x1 布鞋蓝图x1 金属x1", Contents());
        Assert.All(goodsList, r => Assert.Empty(r.goodsItemDetails));
        var metal = goodsList[3];
        Assert.Equal((Material, "制作高级装备的必需品。"), (metal.ItemType, metal.ItemDetail));

        // With no wood to merge into, Salvage has to create the record itself, which brings its
        // own description into view.
        goodsList = new();
        Backpack.Salvage();
        Assert.Equal("野生的木头块。", goodsList[0].ItemDetail);
    }

    [Fact]
    public void An_item_given_without_stats_still_enters_with_one_blank_stat_block()
    {
        // The item's own stat list is empty here; Add fills in a block of zeros, so readers of the
        // first block find one.
        goodsList = new();
        Backpack.Add(new goodsItem { ItemName = "胶带", ItemType = Material }, 2);
        Assert.Equal(0, Assert.Single(goodsList[0].goodsItemDetails).GoodsLife);
    }

    /// <summary>
    /// Writes a one-element array and lists the property names as they stand in the JSON text, so a
    /// reordered member fails the comparison just as a renamed or missing one does.
    /// </summary>
    static string[] Members<T>(SaveRecord<T> format, T record) where T : class, new()
    {
        using var json = JsonDocument.Parse(format.Write([record]));
        return json.RootElement[0].EnumerateObject().Select(p => p.Name).ToArray();
    }

    [Fact]
    public void The_records_carry_the_members_the_save_files_store_in_their_order()
    {
        // These names and their order are the stored format: renaming or moving a member of a
        // record class changes what is written and fails here.
        var item = Item("砍刀", Equipment, liliang: 30);
        Assert.Equal(new[] { "goodsItemDetails", "ItemName", "ItemType", "ItemSize", "ItemDetail", "ItemDurability", "ItemFit1", "ItemBodyParts", "ItemUUID" },
            Members(SaveFiles.Items, item));
        Assert.Equal(new[] { "GoodsLiliang", "GoodsHuJia", "GoodsMinJie", "GoodsYunQi", "GoodsLife", "GoodsHunger", "GoodsHealth",
                "ItemSubtrackLife", "ItemSubtrackHealth", "ItemSubtrackHunger", "GoodsWater", "ItemSubtrackWater" },
            Members(SaveFiles.Stats, item.goodsItemDetails[0]));
        Assert.Equal(new[] { "LiliangTemp", "HujiaTemp", "LiliangTimerNum", "HujiaTimerNum", "MinjieTimerNum", "LiliangNum", "HujiaNum", "MinjieNum", "ItemBodyParts1" },
            Members(SaveFiles.Bonuses, new goodsFunction.goodsTempDetail()));
        Assert.Equal(new[] { "ItemType", "ItemSize", "ItemDetail", "ItemDurability", "ItemFit1", "ItemBodyParts", "GoodsLiliang", "GoodsHuJia",
                "GoodsMinJie", "GoodsYunQi", "GoodsLife", "GoodsHunger", "GoodsHealth", "ItemSubtrackLife", "ItemSubtrackHealth", "ItemName",
                "Xuqiu", "ItemUUID", "GoodsWater", "ItemSubtrackWater", "MakeEnable" },
            Members(SaveFiles.Recipes, new workbench.hechengItem()));

        item.ItemSize = 1; // as in the backpack: a record of no count is never read back
        // Round trip through text and UTF-8 bytes, showing that the nested stat block comes back
        // with its value.
        var back = SaveFiles.Items.Read(Encoding.UTF8.GetBytes(SaveFiles.Items.Write([item])), out _);
        Assert.Equal(30, back[0].goodsItemDetails[0].GoodsLiliang);
    }
}
