using Grayburg.combat;
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.exploration.probe;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>The finds of a place, rolled into the exploration point's list after its header.</summary>
public static class Finds
{
    /// <summary>At most this many finds lie at a point (or animals in a forest ring); the last one rolled always stays.</summary>
    public const int Most = 4;

    /// <summary>
    /// Each find of the place is there when a roll of 1 to 9 is above its threshold, in a quantity
    /// from its minimum to its maximum - 1; of more than four, random ones but the last go.
    /// </summary>
    public static void Roll(probeItemEntity place, Node list, Template row)
    {
        var added = new List<Node>();
        foreach (var find in place.itemDetails)
        {
            if (Dice.Range(DiceStream.Exploration, 1, 10) <= find.ItemRandom) continue;
            var count = Dice.Range(DiceStream.Exploration, find.ItemMin, find.ItemMax);
            added.Add(Lay(row, list, find, count));
        }
        Thin(added, DiceStream.Exploration);
    }

    /// <summary>Of more than four rows just rolled, random ones but the last go, drawn from <paramref name="dice"/>.</summary>
    public static void Thin(List<Node> added, DiceStream dice)
    {
        while (added.Count > Most)
        {
            var gone = Dice.Range(dice, 0, added.Count - 1);
            added[gone].Destroy();
            added.RemoveAt(gone);
        }
    }

    public const string LeftBehind = "上次未拿走的物品已丢失。";

    /// <summary>A find row's take button, at the point or the neighbour's: into the backpack by its rule, and the player told.</summary>
    public static void Take(goodsItem find, int count)
    {
        Backpack.TakeFind(find, count);
        RunStats.FindTaken();
        creatHint.hint("已放入背包：" + find.ItemName + "x" + Num.Text(count));
    }

    /// <summary>A row of the find at the foot of the list, a point's or the neighbour's: what it is, how many, and the numbers taking reads back.</summary>
    public static Node Lay(Template row, Node list, Drop find, int count)
    {
        var made = Engine.RequireCurrent().Clone(row, list);
        made.Find(FindRowPaths.Title).SetText(find.ItemName);
        made.Find(FindRowPaths.Detail).SetText(find.ItemDetailed ?? "");
        made.Find(FindRowPaths.Type).SetText(Num.Text(find.ItemType));
        made.Find(FindRowPaths.Kind).SetText(KindName(find.ItemType));
        made.Find(FindRowPaths.Durability).SetText(Num.Text(find.ItemDurability));
        made.Find(FindRowPaths.BodyParts).SetText(Num.Text(find.ItemBodyParts));
        made.Find(FindRowPaths.Number).SetText("数量: " + count);
        return made;
    }

    /// <summary>Every find row still lying at the point goes (the header stays), and the player is told if any did.</summary>
    public static void Clear(Node list)
    {
        if (HeaderList.ClearRows(list) > 0) creatHint.hint(LeftBehind);
    }

    /// <summary>The place the point's header names ("当前位置: 居民楼"), or null.</summary>
    public static probeItemEntity? Here(Node root)
    {
        var title = root.Find(TownPaths.HeaderTitle).GetText();
        var colon = title.IndexOf(':');
        var name = colon < 0 ? "" : title[(colon + 1)..].Trim();
        return probeItemLists.FirstOrDefault(p => p.ProbeItemName == name);
    }

    public static string KindName(int type) => type switch
    {
        Equipment => "装备",
        Material => "材料",
        Food => "食物",
        Medicine => "药品",
        Blueprint => "图纸",
        _ => "",
    };
}
