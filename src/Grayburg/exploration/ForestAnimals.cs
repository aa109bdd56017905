using static Grayburg.exploration.woodData;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>The forest's animals, ring by ring, in table order.</summary>
public static class ForestAnimals
{
    public const int Outer = 0, Inner = 1, Deepest = 2;

    const string RottenMeat = "从一具死亡已久的尸体上割下来的肉,非必要时候最好还是不要食用。";

    public static List<animalDetail> Build() =>
    [
        Animal("异变山羊", "mutantGoat", 50, 30, 0, 0, random: 2, Outer, "病毒让这个可怜的生物变得极具攻击性,小心点。",
            Part("羊肉", max: 2, min: 1, random: 8, "如果厨艺得当,它也能成为美味佳肴。"),
            RotMeat()),
        Animal("野猪", "boar", 300, 20, 10, 0, random: 3, Inner, "皮糙肉厚的家伙,这东西可是让老猎户都头疼的存在。",
            Part("野猪肉", max: 3, min: 1, random: 5, "末日中能吃上一口野味,那真是相当的奢侈。")),
        Animal("棕熊", "brownBear", 500, 60, 50, 10, random: 5, Inner, "你确定要跟他单挑？",
            Part("熊皮", max: 1, min: 1, random: 7, "厚实的皮囊,制作成装备穿在身上肯定可以抵挡许多伤害。")),
        Animal("狼群", "wolfPack", 600, 80, 30, 30, random: 4, Inner, "这些群居并且有智慧的生物最好还是不要去招惹,得不偿失。",
            Part("狼牙", max: 1, min: 1, random: 8, "狼牙吊坠的原材料。")),
        Animal("异变野鸡", "mutantPheasant", 10, 20, 0, 30, random: 4, Outer, "只要稳一点,这家伙就伤不着你。",
            RotMeat(),
            // As stored: the minimum is above the maximum, so the count is always the minimum, 2.
            Part("鸡肉", max: 1, min: 2, random: 8, "两个字——美味。")),
        Animal("蝰", "viper", 100, 60, 0, 40, random: 2, Inner, "步入山林一定要小心防范它,这可不像蛇一样怕人。",
            Part("蝰蛇毒液", max: 5, min: 1, random: 4, "制作蝰蛇药剂的原材料。")),
        Animal("远古病毒携带体", "ancientCarrier", 12000, 200, 50, 0, random: 1, Deepest,
            "不知道是什么生物进化而来,体型巨大,浑身长满了茂密的毛发,肩上披着大量的苔藓,口腔内部有密密麻麻的锯齿。想必山林中的野兽就是被这东西给影响了。",
            Part("腐蚀性血液", max: 1, min: 1, random: 1,
                "透过救援组提供的特制容器,你看到了一种仿佛拥有活性的黑绿色液体,这种颜色你仿佛在哪里见过...是临时增幅剂吗...")),
    ];

    static animalDetail Animal(string name, string figure, int life, int strength, int armour, int agility, int random,
        int level, string description, params animalDrop[] drops)
    {
        var animal = new animalDetail
        {
            AnimalName = name, AnimalMsg = description, AnimalLife = life, AnimalLiLiang = strength, AnimalHuJia = armour,
            AnimalMinJie = agility, Random = random, Level = level, Figure = figure,
        };
        animal.drops.AddRange(drops);
        return animal;
    }

    /// <summary>A part of the animal kept as a material.</summary>
    static animalDrop Part(string name, int max, int min, int random, string description) => new()
    {
        ItemName = name, ItemMax = max, ItemMin = min, ItemRandom = random, ItemType = Material, ItemDetailed = description,
    };

    static animalDrop RotMeat() => new()
    {
        ItemName = "腐肉", ItemMax = 3, ItemMin = 1, ItemRandom = 2, ItemType = Food,
        GoodsHunger = 10, ItemSubtrackLife = 5, ItemSubtrackHealth = 5, ItemDetailed = RottenMeat,
    };
}
