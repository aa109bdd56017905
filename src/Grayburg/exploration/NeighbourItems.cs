using static Grayburg.exploration.aimiliData;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>What grows and lies about in the neighbour's garden and kitchen, in table order.</summary>
public static class NeighbourItems
{
    public const string Jasmine = "茉莉花";
    public const string Strawberry = "草莓";
    public const string Tangerine = "甘橘";

    public static List<ItemDetail> Build() =>
    [
        new() { ItemName = Jasmine, ItemType = Material, ItemMax = 1, ItemMin = 1, ItemRandom = 4,
            ItemDetailed = "香气浓郁的野生观赏性植物。" },
        new() { ItemName = Strawberry, ItemType = Food, ItemMax = 3, ItemMin = 1, ItemRandom = 5,
            GoodsHunger = 2, GoodsHealth = 2, GoodsWater = 2,
            ItemDetailed = "水果届的贵族,柔嫩汁多,形美味甜,让人回味无穷的水果。" },
        new() { ItemName = Tangerine, ItemType = Food, ItemMax = 1, ItemMin = 1, ItemRandom = 4,
            GoodsHunger = 5, GoodsHealth = 5, GoodsWater = 10,
            ItemDetailed = "表皮光滑而又柔软,果肉香甜饱满的美味水果。" },
    ];
}
