using Grayburg.inventory;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>What the rescue service drops on days 7, 37 and 67, and the serums the radio announces.</summary>
public static class SupplyDrops
{
    const string BlueprintDetail = "它可以教你如何制作这件装备。";

    /// <summary>The drop with this number (1 to 3), in the order it is handed over.</summary>
    public static IReadOnlyList<goodsItem> Drop(int number) => number switch
    {
        1 =>
        [
            Tool("螺丝刀", "制作高级武器的核心工具之一,可千万不要把它弄丢了。", strength: 2),
            Tool("缝纫工具", "制作防具的核心工具之一,可千万不要把它弄丢了。", strength: 1),
            .. Blueprints("加厚衣服", "加厚裤子", "布鞋", "防风帽", "破旧的砍刀", "劣质棒球棍"),
        ],
        2 =>
        [
            .. Blueprints("防爆头盔", "防爆装甲", "防爆裤", "战斗靴", "锯齿砍刀"),
            NewBlueprint("体能强化血清失败品",
                "体能强化血清的初代成品,科学家早已将其遗弃,食用后小概率获得永久力量,会扣除生命值和健康值，富人靠科技穷人靠变异,不搏一搏吗?"),
        ],
        3 => Blueprints("重型大锤", "军用开山刀", "体能强化血清OA-1", "狼牙吊坠", "獠牙吊坠", "改良兽皮甲胄"),
        _ => [],
    };

    /// <summary>The booster the radio announced (1 strength, 2 armour, 3 agility), or null.</summary>
    public static goodsItem? Serum(int serumSign) => serumSign switch
    {
        1 => Serum("力量增幅剂", "橙黄色", "力量", new goodsItemDetail { GoodsLiliang = 50 }),
        2 => Serum("抗体增幅剂", "深蓝色", "护甲", new goodsItemDetail { GoodsHuJia = 50 }),
        3 => Serum("敏捷增幅剂", "墨绿色", "敏捷", new goodsItemDetail { GoodsMinJie = 50 }),
        _ => null,
    };

    static goodsItem Tool(string name, string detail, int strength) => new()
    {
        ItemName = name, ItemType = Equipment, ItemSize = 1, ItemBodyParts = Hand, ItemDetail = detail,
        goodsItemDetails = { new goodsItemDetail { GoodsLiliang = strength } },
    };

    static goodsItem[] Blueprints(params string[] names) => names.Select(n => NewBlueprint(n, BlueprintDetail)).ToArray();

    static goodsItem NewBlueprint(string name, string detail) =>
        new() { ItemName = name + "蓝图", ItemType = Blueprint, ItemSize = 1, ItemDetail = detail };

    static goodsItem Serum(string name, string colour, string attribute, goodsItemDetail stats) => new()
    {
        ItemName = name, ItemType = Food, ItemSize = 1, ItemBodyParts = TimedBooster,
        ItemDetail = "联邦救援组的新产品,不知道用了什么原材料,药瓶内装满了粘稠的" + colour + "液体,食用后获得5分钟" + attribute + "提升。",
        goodsItemDetails = { stats },
    };
}
