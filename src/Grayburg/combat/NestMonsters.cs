using static Grayburg.combat.guaiwuData;
using static Grayburg.inventory.goods;

namespace Grayburg.combat;

/// <summary>The nest's monsters and its soldiers' remains, ring by ring, in table order.</summary>
public static class NestMonsters
{
    public const string MutatedZombie = "异变丧尸";
    public const string NightFiend = "夜魔";
    public const string MutantFiend = "异化夜魔";
    public const string NightHunter = "暗夜猎手";
    public const string SoldierRemains = "士兵的残骸";
    /// <summary>What the hunter leaves, and what opens the forest's deepest part.</summary>
    public const string HuntersHeart = "暗夜猎手的心脏";

    public const int Outer = 0, Inner = 1, Deepest = 2;

    const string RottenMeat = "从一具死亡已久的尸体上割下来的肉,非必要时候最好还是不要食用。";

    public static List<guaiwuDetail> Build() =>
    [
        Record(MutatedZombie, "mutatedZombie", 300, 20, 20, 10, corpse: false, random: 2, Outer,
            "虽然是一具没有智商的行尸走肉,但奈何数量众多,现在世界各地都有它们的身影了。",
            Meat()),
        Record(NightFiend, "nightFiend", 500, 80, 40, 30, corpse: false, random: 3, Inner,
            "下颚开裂,狰狞的表情和直勾勾的眼神让人不寒而栗,每当夜幕降临都能听见它们的嘶吼声。",
            Meat(),
            Matter("獠牙", 1, 1, 7, "暴露在夜魔口器外部的尖锐獠牙,似乎可以用它来制作一把趁手的武器。")),
        Record(MutantFiend, "mutantFiend", 1000, 170, 20, 50, corpse: false, random: 2, Inner,
            "下颚的两颗獠牙没有夜魔一半长,皮肤变得更加坚硬,现在的它们已经不需要再用撕咬来杀死猎物了。",
            new guaiwuDrop { ItemName = "枪尖栅栏杆", ItemMax = 1, ItemMin = 1, ItemRandom = 9, ItemType = Equipment,
                GoodsLiliang = 89, ItemBodyParts = Hand,
                ItemDetailed = "异化夜魔手中的武器,看起来貌似是依靠蛮力硬生生将这些铁制实心的栅栏扯开的。" }),
        Record(NightHunter, "nestHunter", 8000, 210, 80, 80, corpse: false, random: 1, Deepest,
            "诞生于黑暗中丧失理智的新品种夜魔,实力不容小觑,目前为止无一人能从它的手里活下去。",
            Matter("暗夜猎手血液", 1, 1, 1, "制作暗夜猎手药剂的必需物品。"),
            Matter("合金", 4, 2, 1, "制造高级装备所需的必要材料,现如今这样的材料已经变得十分稀缺与珍贵了。"),
            Matter(HuntersHeart, 1, 1, 1,
                "这颗依旧在跳动的心脏外部有一层石灰色的物质十分坚硬。它是联邦救援组梦寐以求的东西,至于用它来干什么没有任何一名幸存者能知道原因。")),
        Record(SoldierRemains, "soldierRemains", 0, 0, 0, 0, corpse: true, random: 4, Outer,
            "尸体的器官都已经被掏空,他用生命捍卫着人类最后一道防线。",
            new guaiwuDrop { ItemName = "军用绷带", ItemMax = 3, ItemMin = 1, ItemRandom = 5, ItemType = Medicine, GoodsLife = 40,
                ItemDetailed = "有时候,它比食物更加的重要,使用后恢复大量生命值。" },
            new guaiwuDrop { ItemName = "军用干粮", ItemMax = 2, ItemMin = 1, ItemRandom = 4, ItemType = Food, GoodsHunger = 50,
                ItemDetailed = "朴实无华的包装,内含无穷无尽的能量,食用后恢复大量饱食度。" }),
    ];

    static guaiwuDetail Record(string name, string figure, int life, int strength, int armour, int agility, bool corpse,
        int random, int level, string description, params guaiwuDrop[] drops)
    {
        var record = new guaiwuDetail
        {
            GuaiwuName = name, GuaiwuMsg = description, GuaiwuLife = life, GuaiwuLiLiang = strength, GuaiwuHuJia = armour,
            GuaiwuMinJie = agility, GuaiwuShiTi = corpse ? 1 : 0, Random = random, Level = level, Figure = figure,
        };
        record.drops.AddRange(drops);
        return record;
    }

    static guaiwuDrop Meat() => new()
    {
        ItemName = "腐肉", ItemMax = 3, ItemMin = 1, ItemRandom = 5, ItemType = Food,
        GoodsHunger = 10, ItemSubtrackLife = 5, ItemSubtrackHealth = 5, ItemDetailed = RottenMeat,
    };

    static guaiwuDrop Matter(string name, int max, int min, int random, string description) => new()
    {
        ItemName = name, ItemMax = max, ItemMin = min, ItemRandom = random, ItemType = Material, ItemDetailed = description,
    };
}
