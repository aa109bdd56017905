using System.Text.Json.Serialization;
using static Grayburg.inventory.goods;

namespace Grayburg.inventory;

/// <summary>
/// What an item gives and takes, 0 meaning nothing: the stat block of a backpack item, and the
/// same stats laid flat in every record an item comes from (recipes, dishes, finds, drops).
/// </summary>
public abstract class ItemStats
{
    int goodsLiliang;
    int goodsHuJia;
    int goodsMinJie;
    int goodsYunQi;
    int goodsLife;
    int goodsHunger;
    int goodsHealth;
    int goodsWater;
    int itemSubtrackLife;
    int itemSubtrackHealth;
    int itemSubtrackWater;

    public int GoodsLiliang { get => goodsLiliang; set => goodsLiliang = value; }
    public int GoodsHuJia { get => goodsHuJia; set => goodsHuJia = value; }
    public int GoodsMinJie { get => goodsMinJie; set => goodsMinJie = value; }
    public int GoodsYunQi { get => goodsYunQi; set => goodsYunQi = value; }
    public int GoodsLife { get => goodsLife; set => goodsLife = value; }
    public int GoodsHunger { get => goodsHunger; set => goodsHunger = value; }
    public int GoodsHealth { get => goodsHealth; set => goodsHealth = value; }
    public int ItemSubtrackLife { get => itemSubtrackLife; set => itemSubtrackLife = value; }
    public int ItemSubtrackHealth { get => itemSubtrackHealth; set => itemSubtrackHealth = value; }
    [JsonPropertyOrder(ItemJsonOrder.Water)]
    public int GoodsWater { get => goodsWater; set => goodsWater = value; }
    [JsonPropertyOrder(ItemJsonOrder.Water)]
    public int ItemSubtrackWater { get => itemSubtrackWater; set => itemSubtrackWater = value; }

    /// <summary>A stat block of the backpack's own with these stats: the backpack keeps nothing it was handed.</summary>
    public virtual goodsItemDetail NewBlock() => new()
    {
        GoodsLiliang = GoodsLiliang,
        GoodsHuJia = GoodsHuJia,
        GoodsMinJie = GoodsMinJie,
        GoodsYunQi = GoodsYunQi,
        GoodsLife = GoodsLife,
        GoodsHunger = GoodsHunger,
        GoodsHealth = GoodsHealth,
        GoodsWater = GoodsWater,
        ItemSubtrackLife = ItemSubtrackLife,
        ItemSubtrackHealth = ItemSubtrackHealth,
        ItemSubtrackWater = ItemSubtrackWater,
    };
}
