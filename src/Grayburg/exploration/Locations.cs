using static Grayburg.exploration.probe;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>The four places of the town and what may lie there, in table order.</summary>
public static class Locations
{
    const string Tape = "固定某样东西的时候正需要它。";
    const string Plaster = "它只能治疗你小面积的皮外伤。";

    public static List<probeItemEntity> Build() =>
    [
        Place("居民楼", "residential", "事发之后,里面的物资已经被洗劫一空了,不过仔细找找说不定有意外收获。",
            Find("压缩饼干", "方便携带且抗饿的食物。", 3, 5, Food, hunger: 20, costWater: 10),
            Find("胶带", Tape, 3, 7, Material),
            Find("矿泉水", "嗯...细细品尝的话比烧开的饮用水更加的...甘甜。", 2, 7, Food, hunger: 5, health: 10, water: 30),
            Find("螺丝", "想做一把趁手的武器,没它可不行。", 2, 7, Material),
            Find("厨房刀", "前期用来过渡的话,也还算不错。", 1, 7, Equipment, strength: 5, hand: true)),
        Place("市区医院", "hospital", "珍贵的必备品让这里危机四伏,里面充斥着怪物的哀嚎。",
            Find("维生素", "保健食品,但不可以大保健。", 1, 7, Medicine, health: 20),
            Find("医用绷带", "大伤口止血防感染。", 2, 7, Medicine, life: 30, health: 10, costWater: 5),
            Find("创可贴", Plaster, 3, 5, Medicine, life: 5),
            Find("洗手液", "可曾听闻—洗手液战神?", 1, 8, Medicine, life: 50, health: 50)),
        Place("写字楼", "office", "乱糟糟的环境,依稀可以看出灾难爆发的那一刻,人们惊慌失措的神色。",
            Find("书本", "嗯...可以配合胶带来保护你的关节。", 2, 7, Material),
            Find("胶带", Tape, 3, 7, Material),
            Find("烧烤味薯片", "美味可口的零食,不过想靠它来顶替主食的位置显然是十分的不可取。", 2, 6, Food, hunger: 15, costWater: 10),
            Find("创可贴", Plaster, 2, 5, Medicine, life: 5)),
        Place("湿地公园", "wetland", "在这里可以找到许多你需要的物资,不过要小心藏在草丛中的家伙。",
            Find("木料", "野生的木头块。", 6, 4, Material),
            Find("树莓", "大自然的馈赠,树上的野生果子。", 5, 5, Food, hunger: 10, water: 3),
            Find("金属", "制作高级装备的必需品。", 1, 8, Material),
            Find("破旧衣服", "穿上他你会更让像乞丐,还是废物利用的好。", 1, 7, Material),
            Find("污水", "含有大量的细菌和寄生虫,建议处理后再喝。", 2, 5, Food, hunger: 3, water: 10, costLife: 15, costHealth: 15)),
    ];

    static probeItemEntity Place(string name, string picture, string detail, params ItemDetail[] finds)
    {
        var place = new probeItemEntity { ProbeItemName = name, ProbeItemDetail = detail, ProbeItemTime = 2, Picture = picture };
        place.itemDetails.AddRange(finds);
        return place;
    }

    static ItemDetail Find(string name, string detail, int max, int random, int type, int strength = 0, int hunger = 0,
        int life = 0, int health = 0, int water = 0, int costLife = 0, int costHealth = 0, int costWater = 0, bool hand = false) => new()
    {
        ItemName = name, ItemDetailed = detail, ItemMax = max, ItemMin = 1, ItemRandom = random, ItemType = type,
        GoodsLiliang = strength, GoodsHunger = hunger, GoodsLife = life, GoodsHealth = health, GoodsWater = water,
        ItemSubtrackLife = costLife, ItemSubtrackHealth = costHealth, ItemSubtrackWater = costWater, ItemBodyParts = hand ? Hand : NoSlot,
    };
}
