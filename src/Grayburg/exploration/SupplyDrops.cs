using Grayburg.content;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>What the rescue service drops on days 7, 37 and 67, and the serums the radio announces, from content/supplies.json.</summary>
public static class SupplyDrops
{
    /// <summary>The drop with this number (1 to 3), in the order it is handed over: fresh items, one unit each.</summary>
    public static IReadOnlyList<goodsItem> Drop(int number)
    {
        var drops = GameContent.Current.Supplies.Drops;
        return number >= 1 && number <= drops.Count ? drops[number - 1].Select(i => i.ToBackpackItem()).ToList() : [];
    }

    /// <summary>The booster the radio announced (1 strength, 2 armour, 3 agility), or null.</summary>
    public static goodsItem? Serum(int serumSign) => SerumDef(serumSign)?.ToBackpackItem();

    static ItemDef? SerumDef(int serumSign)
    {
        var serums = GameContent.Current.Supplies.Serums;
        return serumSign >= 1 && serumSign <= serums.Count ? serums[serumSign - 1] : null;
    }
}
