using static Grayburg.combat.bossData;
using static Grayburg.inventory.goods;

namespace Grayburg.combat;

/// <summary>The four bosses, one per stage, in table order.</summary>
public static class Bosses
{
    /// <summary>Days from one boss to the next.</summary>
    public const int DaysBetween = 30;

    const string Alloy = "合金";
    const string AlloyDetail = "制造高级装备所需的必要材料,现如今这样的材料已经变得十分稀缺与珍贵了。";

    public static List<bossDetail> Build() =>
    [
        Boss(1, "噩梦编织者", "nightmareWeaver", 600, 50, 10, 70,
            "它不光捕食人类,甚至其他感染体也不放过,由于体内积攒大量病毒,它的下半部分躯体变成了类似蜘蛛的结构,很少有人在它的捕食下逃脱。",
            Drop(Alloy, AlloyDetail, max: 2, min: 1)),
        Boss(2, "死囚", "deathRow", 3000, 70, 20, 10,
            "身穿死囚服,生前以杀戮为乐趣,感染后从乐趣变成了执念,不光躯体变得异常结实,似乎还学会了捕捉人类足迹的技能。",
            Drop(Alloy, AlloyDetail, max: 3, min: 2)),
        Boss(3, "夜鬼", "nightGhoul", 5000, 170, 0, 50,
            "已经具备了丧尸本不该具备的思考能力,它会依靠自己灵敏的嗅觉和听觉来寻找附近的人类,很不幸你已经被它盯上了。",
            Drop(Alloy, AlloyDetail, max: 4, min: 3)),
        Boss(4, "暗夜猎手", "nightHunter", 10000, 180, 0, 80,
            "目前是这个世界上食物链顶端的感染体,当它找上你的时候,只能说明你所在的市区已经没有其他活物了。",
            Drop("暗夜猎手血液", "制作暗夜猎手药剂的必需物品。", max: 1, min: 1)),
    ];

    /// <summary>The stage a boss comes at on this day: below 60 the first, then one more every 30 days up to the fourth.</summary>
    public static int Stage(int day) => day < 60 ? 1 : day < 90 ? 2 : day < 120 ? 3 : 4;

    static bossDetail Boss(int level, string name, string figure, int life, int strength, int armour, int agility,
        string description, bossDrop drop)
    {
        var boss = new bossDetail
        {
            Level = level, GuaiwuName = name, GuaiwuMsg = description, GuaiwuLife = life, GuaiwuLiLiang = strength,
            GuaiwuHuJia = armour, GuaiwuMinJie = agility, Figure = figure,
        };
        boss.drops.Add(drop);
        return boss;
    }

    static bossDrop Drop(string name, string detail, int max, int min) =>
        new() { ItemName = name, ItemDetailed = detail, ItemMax = max, ItemMin = min, ItemRandom = 1, ItemType = Material };
}
