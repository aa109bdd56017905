using Grayburg.view;
using static Grayburg.combat.randomGW;
using static Grayburg.inventory.goods;

namespace Grayburg.combat;

/// <summary>The monsters that gather near the safe house, in table order.</summary>
public static class MapMonsters
{
    public const string Zombie = "丧尸";
    public const string StrongZombie = "强壮丧尸";
    public const string NightFiend = "初代夜魔";
    public const string MutantFiend = "异化夜魔";

    /// <summary>Who joins the map on which day: nobody on days 10, 30 and 38.</summary>
    public static readonly DayTable JoinsTheMap = new(
    [
        new(null, 9, Zombie),
        new(11, 29, StrongZombie),
        new(31, 37, NightFiend),
        new(39, null, MutantFiend),
    ]);

    /// <summary>Who lies in wait at a town's exploration point on which day: the map's days without their gaps but day 38.</summary>
    public static readonly DayTable AmbushesAtPoints = new(
    [
        new(null, 9, Zombie),
        new(10, 29, StrongZombie),
        new(30, 37, NightFiend),
        new(39, null, MutantFiend),
    ]);

    const string RottenMeat = "从一具死亡已久的尸体上割下来的肉,非必要时候最好还是不要食用。";

    public static List<guaiwuDetail> Build() =>
    [
        Monster(Zombie, "zombie", 60, 10, 0, 0, 0, "虽然是一具没有智商的行尸走肉,但奈何数量众多,现在世界各地都有它们的身影了。",
            Meat(max: 5, random: 4)),
        Monster(StrongZombie, "strongZombie", 120, 15, 5, 0, 15, "躯体已经被病毒大幅度改造,现在的它们不光力量超乎常人,并且有抵挡热武器的抗击能力。",
            Meat(max: 3, random: 5)),
        Monster(NightFiend, "nightFiend", 300, 40, 5, 50, 25, "在城镇的黑夜中进化出的怪物,听觉敏锐,自从它的出现,人们再也不能摸黑觅食了。",
            new guaiwuDrop { ItemName = "獠牙", ItemMax = 1, ItemMin = 1, ItemRandom = 7, ItemType = Material,
                ItemDetailed = "暴露在夜魔口器外部的尖锐獠牙,似乎可以用它来制作一把趁手的武器。" }),
        Monster(MutantFiend, "mutantFiend", 500, 90, 10, 70, 40, "下颚的两颗獠牙没有夜魔一半长,皮肤变得更加坚硬,现在的它们已经不需要再用撕咬来杀死猎物了。",
            new guaiwuDrop { ItemName = "枪尖栅栏杆", ItemMax = 1, ItemMin = 1, ItemRandom = 9, ItemType = Equipment,
                GoodsLiliang = 89, ItemBodyParts = Hand, ItemUUID = Ids.NewGuid(),
                ItemDetailed = "异化夜魔手中的武器,看起来貌似是依靠蛮力硬生生将这些铁制实心的栅栏扯开的。" }),
    ];

    static guaiwuDetail Monster(string name, string figure, int life, int strength, int armour, int agility, int day,
        string description, guaiwuDrop drop)
    {
        var monster = new guaiwuDetail
        {
            GuaiwuName = name, GuaiwuMsg = description, GuaiwuLife = life, GuaiwuLiLiang = strength,
            GuaiwuHuJia = armour, GuaiwuMinJie = agility, Random = 1, Day = day, Figure = figure,
        };
        monster.drops.Add(drop);
        return monster;
    }

    static guaiwuDrop Meat(int max, int random) => new()
    {
        ItemName = "腐肉", ItemMax = max, ItemMin = 1, ItemRandom = random, ItemType = Food,
        GoodsHunger = 10, ItemSubtrackLife = 5, ItemSubtrackHealth = 5, ItemDetailed = RottenMeat,
    };
}
