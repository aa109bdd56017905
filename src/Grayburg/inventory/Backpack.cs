using Grayburg.core;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.inventory;

/// <summary>
/// Putting things into the backpack. The rule: equipment enters as one record per unit, each
/// with a fresh identifier; every other kind grows the first record of the same name (whatever
/// that record's type) or is appended as a new record. Each way into the backpack has its own
/// named adder below, with exactly its own differences from the rule.
///
/// The item handed in describes what enters: name, type, description, slot or effect,
/// durability and its first stat block, as the giver fills them in. The backpack never keeps that
/// object itself: every new record is a copy, starts unequipped and, unless the adder says
/// otherwise, carries one stat block (a blank one when the item came without).
/// </summary>
public static class Backpack
{
    public const string Wood = "木料";
    public const string Metal = "金属";

    /// <summary>The rule itself: <paramref name="count"/> units of the item.</summary>
    public static void Add(goodsItem item, int count)
    {
        if (item.ItemType == Equipment)
        {
            for (int i = 0; i < count; i++) AppendUnit(item, 1);
            return;
        }
        GrowFirstOrAppend(item, count, withStats: true);
    }

    /// <summary>A find taken at an exploration point or in the neighbour's home: by the rule.</summary>
    public static void TakeFind(goodsItem find, int count) => Add(find, count);

    /// <summary>
    /// A product of the workbench: equipment as one record of the recipe's size with a fresh
    /// identifier, anything else by the rule with the recipe's size as the count.
    /// </summary>
    public static void Craft(goodsItem product, int size)
    {
        if (product.ItemType == Equipment) AppendUnit(product, size);
        else GrowFirstOrAppend(product, size, withStats: true);
    }

    /// <summary>A dish from the stove: one unit by the rule.</summary>
    public static void Cook(goodsItem dish) => Add(dish, 1);

    /// <summary>Water from the rain collector: two bags by the rule.</summary>
    public static void CollectRain(goodsItem bag) => Add(bag, 2);

    /// <summary>What decomposing yields: one wood and one metal, as the item catalogue describes them; a new record of either has no stat block.</summary>
    public static void Salvage()
    {
        foreach (var name in new[] { Wood, Metal })
            GrowFirstOrAppend(content.GameContent.Current.Items[name].ToBackpackItem(), 1, withStats: false);
    }

    /// <summary>
    /// One item of a town supply drop: a blueprint is appended as a record of its own, without
    /// looking at the names already there and without a stat block; a tool enters by the rule (one
    /// unit, a fresh identifier); anything else, such as a booster, by the rule with a count of 1.
    /// </summary>
    public static void Supply(goodsItem item)
    {
        if (item.ItemType == Blueprint) Append(item, 1, null, withStats: false);
        else Add(item, 1);
    }

    /// <summary>
    /// The reward of a town event: equipment as exactly one unit whatever the count; anything else
    /// grows every record of that name by the count, or is appended once with the count.
    /// </summary>
    public static void EventReward(goodsItem item, int count) => OneUnitOrGrowEvery(item, count);

    /// <summary>
    /// The loot of a won fight: equipment as exactly one unit whatever the drop's quantity;
    /// anything else grows every record of that name by the count, or is appended once with it.
    /// </summary>
    public static void FightLoot(goodsItem item, int count) => OneUnitOrGrowEvery(item, count);

    /// <summary>
    /// What a corpse in the monster nest yields: every kind, equipment included, grows every
    /// record of that name by the count or is appended once with it, never with an identifier.
    /// </summary>
    public static void CorpseLoot(goodsItem item, int count) => GrowEveryOrAppend(item, count);

    static void OneUnitOrGrowEvery(goodsItem item, int count)
    {
        if (item.ItemType == Equipment) AppendUnit(item, 1);
        else GrowEveryOrAppend(item, count);
    }

    /// <summary>A unit of equipment, with the run's next identifier (the same again when the run is played from its seed).</summary>
    static void AppendUnit(goodsItem item, int size) => Append(item, size, runRecord.Current.NextUnitId(), withStats: true);

    static void GrowFirstOrAppend(goodsItem item, int count, bool withStats)
    {
        foreach (var record in goodsList)
        {
            if (record.ItemName != item.ItemName) continue;
            record.ItemSize += count;
            GameState.Current.screen.backpackAdds++;
            return;
        }
        Append(item, count, null, withStats);
    }

    static void GrowEveryOrAppend(goodsItem item, int count)
    {
        var any = false;
        foreach (var record in goodsList)
        {
            if (record.ItemName != item.ItemName) continue;
            record.ItemSize += count;
            any = true;
        }
        if (any) GameState.Current.screen.backpackAdds++;
        if (!any) Append(item, count, null, withStats: true);
    }

    static void Append(goodsItem item, int size, string? uuid, bool withStats)
    {
        var record = new goodsItem
        {
            ItemName = item.ItemName,
            ItemType = item.ItemType,
            ItemSize = size,
            ItemDetail = item.ItemDetail,
            ItemDurability = item.ItemDurability,
            ItemFit1 = 0,
            ItemBodyParts = item.ItemBodyParts,
            ItemUUID = uuid,
        };
        if (withStats)
            record.goodsItemDetails.Add(item.goodsItemDetails.Count > 0 ? item.goodsItemDetails[0].NewBlock() : new goodsItemDetail());
        goodsList.Add(record);
        GameState.Current.screen.backpackAdds++;
    }
}
