/*
 * Tests how an item's stats travel from a source record to a backpack item, and from a handed-in
 * item into the backpack. Both steps must end in a stat block of their own, so that later changes
 * to the source don't reach the item.
 */
using Grayburg.crafting;
using Grayburg.inventory;
using Xunit;
using static Grayburg.inventory.goods;

namespace Grayburg.Tests.inventory;

public class ItemSourceTests
{
    /// <summary>
    /// The order here must match the numbers 1 to 11 given to the source below. The satiety cost is
    /// left out and checked by itself.
    /// </summary>
    static int[] Stats(ItemStats s) =>
    [
        s.GoodsLiliang, s.GoodsHuJia, s.GoodsMinJie, s.GoodsYunQi, s.GoodsLife, s.GoodsHunger, s.GoodsHealth,
        s.GoodsWater, s.ItemSubtrackLife, s.ItemSubtrackHealth, s.ItemSubtrackWater,
    ];

    [Fact]
    public void A_source_enters_as_its_description_and_a_stat_block_of_its_own_with_every_stat_in_its_place()
    {
        // Each stat a different number, so that one copied into the wrong place shows.
        var dish = new foodData.foodItem
        {
            ItemName = "羊肉汤", ItemDetail = "暖身", ItemType = Food, ItemBodyParts = 6, ItemSize = 1, Xuqiu = "羊肉x2",
            GoodsLiliang = 1, GoodsHuJia = 2, GoodsMinJie = 3, GoodsYunQi = 4, GoodsLife = 5, GoodsHunger = 6, GoodsHealth = 7,
            GoodsWater = 8, ItemSubtrackLife = 9, ItemSubtrackHealth = 10, ItemSubtrackWater = 11,
        };
        var item = dish.ToBackpackItem();

        Assert.Equal(("羊肉汤", "暖身", Food, 6), (item.ItemName, item.ItemDetail, item.ItemType, item.ItemBodyParts));
        var block = Assert.Single(item.goodsItemDetails);
        Assert.Equal(Enumerable.Range(1, 11), Stats(block));
        Assert.Equal(0, block.ItemSubtrackHunger);

        // Changing the source after the conversion shows whether the block holds its own value: it
        // must still read 5.
        dish.GoodsLife = 50;
        Assert.Equal(5, block.GoodsLife);
    }

    [Fact]
    public void The_backpack_copies_a_handed_in_block_with_its_satiety_cost()
    {
        // A fresh list makes the added item the one at index 0.
        goodsList = new();
        var given = Bag.Item("变质罐头", Food, hunger: 20, costHunger: 7, costWater: 3);
        Backpack.Add(given, 1);

        var kept = Assert.Single(goodsList[0].goodsItemDetails);
        Assert.NotSame(given.goodsItemDetails[0], kept);
        Assert.Equal((20, 7, 3), (kept.GoodsHunger, kept.ItemSubtrackHunger, kept.ItemSubtrackWater));
    }
}
