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

    /// <summary>A stat by what it does; a record without a satiety cost reads it as 0 and cannot be given one.</summary>
    public virtual int this[Stat stat]
    {
        get => stat switch
        {
            Stat.Strength => GoodsLiliang,
            Stat.Armour => GoodsHuJia,
            Stat.Agility => GoodsMinJie,
            Stat.Luck => GoodsYunQi,
            Stat.Life => GoodsLife,
            Stat.Hunger => GoodsHunger,
            Stat.Health => GoodsHealth,
            Stat.Water => GoodsWater,
            Stat.LifeCost => ItemSubtrackLife,
            Stat.HealthCost => ItemSubtrackHealth,
            Stat.WaterCost => ItemSubtrackWater,
            _ => 0,
        };
        set
        {
            switch (stat)
            {
                case Stat.Strength: GoodsLiliang = value; break;
                case Stat.Armour: GoodsHuJia = value; break;
                case Stat.Agility: GoodsMinJie = value; break;
                case Stat.Luck: GoodsYunQi = value; break;
                case Stat.Life: GoodsLife = value; break;
                case Stat.Hunger: GoodsHunger = value; break;
                case Stat.Health: GoodsHealth = value; break;
                case Stat.Water: GoodsWater = value; break;
                case Stat.LifeCost: ItemSubtrackLife = value; break;
                case Stat.HealthCost: ItemSubtrackHealth = value; break;
                case Stat.WaterCost: ItemSubtrackWater = value; break;
                default: throw new ArgumentException($"{GetType().Name} has no {stat}", nameof(stat));
            }
        }
    }

    public static readonly Stat[] AllStats = Enum.GetValues<Stat>();

    /// <summary>Gives a fresh record every stat <paramref name="from"/> has (a satiety cost only to a block).</summary>
    public void CopyStats(ItemStats from)
    {
        foreach (var stat in AllStats)
            if (from[stat] != 0) this[stat] = from[stat];
    }

    /// <summary>A stat block of the backpack's own with these stats: the backpack keeps nothing it was handed.</summary>
    public goodsItemDetail NewBlock()
    {
        var block = new goodsItemDetail();
        block.CopyStats(this);
        return block;
    }
}
