using static Grayburg.exploration.randomEvent;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>The containers a survivor may come upon in town, in table order.</summary>
public static class TownEvents
{
    public static List<eventDetail> Build() =>
    [
        Event("罐头物资箱", "你迈着稳重的脚步，警惕的望着四周，敏锐的你发现了一箱未拆封的物资。", "金枪鱼罐头x3、豌豆罐头x3",
            new eventDrop { ItemName = "金枪鱼罐头", ItemMax = 3, ItemMin = 3, ItemType = Food, GoodsHunger = 40,
                ItemDetailed = "油浸的金枪鱼罐头，满口油香，又没有油腻，食用后恢复大量饱食度。" },
            new eventDrop { ItemName = "豌豆罐头", ItemMax = 3, ItemMin = 3, ItemType = Food, GoodsHunger = 50,
                ItemDetailed = "香甜清脆、口感细嫩，含有大量维生素、微量元素、胡萝卜素和果糖等成分，营养价值很高。" }),
        Event("武器集装箱", "你发现了一辆撞毁的消防车，车后的集装箱中竟然还有一把完好无损的消防斧！", "消防斧x1",
            new eventDrop { ItemName = "消防斧", ItemMax = 1, ItemMin = 1, ItemType = Equipment, GoodsLiliang = 60, ItemBodyParts = Hand,
                ItemDetailed = "为救人而诞生的消防斧奠定了它末日武器排行天花板的位置。" }),
        Event("医疗箱", "你发现了一辆撞毁的救护车，经过你细致的翻找，最终发现了一些可用的医疗物资。", "医用绷带x5、医用消毒液x2",
            new eventDrop { ItemName = "高级医用绷带", ItemMax = 5, ItemMin = 5, ItemType = Medicine, GoodsLife = 60, GoodsHealth = 20,
                ItemDetailed = "固化时间可控，硬度强，干燥时间快，适应性强，耐高温，高寒，无毒，无刺激，无过敏。这么多硬性优点，你总明白它的价值了吧？" },
            new eventDrop { ItemName = "医用消毒液", ItemMax = 2, ItemMin = 2, ItemType = Medicine, GoodsHealth = 60,
                ItemDetailed = "它可以高效的防止你的伤口因空气中夹杂的细菌、病毒而发生感染。" }),
    ];

    static eventDetail Event(string name, string msg, string award, params eventDrop[] drops)
    {
        var e = new eventDetail { EventName = name, EventMsg = msg, EventAward = award };
        e.eventDrops.AddRange(drops);
        return e;
    }
}
