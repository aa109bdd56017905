using Grayburg.combat;
using Grayburg.inventory;
using static Grayburg.inventory.goods;

namespace Grayburg.content;

/// <summary>
/// An item as the content describes it: its name, kind, slot (equipment) or effect (food), its
/// description and the stats it gives and takes (only those that are not 0).
/// </summary>
public sealed record ItemDef(string Name, int Type, int Slot, string? Description, IReadOnlyDictionary<Stat, int> Stats)
{
    public static readonly IReadOnlyDictionary<string, int> Types = new Dictionary<string, int>
    {
        ["equipment"] = Equipment, ["material"] = Material, ["food"] = Food, ["medicine"] = Medicine, ["blueprint"] = Blueprint,
    };

    public static readonly IReadOnlyDictionary<string, int> Slots = new Dictionary<string, int>
    {
        ["hand"] = Hand, ["head"] = Head, ["torso"] = Torso, ["legs"] = Legs, ["feet"] = Feet,
    };

    public static readonly IReadOnlyDictionary<string, int> Effects = new Dictionary<string, int>
    {
        ["strengthSerum"] = StrengthSerum, ["gambleSerum"] = GambleSerum, ["timedBooster"] = TimedBooster,
    };

    /// <summary>The stats' fields in the content files; no content item has a satiety cost.</summary>
    public static readonly IReadOnlyDictionary<string, Stat> StatFields = new Dictionary<string, Stat>
    {
        ["strength"] = Stat.Strength, ["armour"] = Stat.Armour, ["agility"] = Stat.Agility, ["luck"] = Stat.Luck,
        ["life"] = Stat.Life, ["hunger"] = Stat.Hunger, ["health"] = Stat.Health, ["water"] = Stat.Water,
        ["lifeCost"] = Stat.LifeCost, ["healthCost"] = Stat.HealthCost, ["waterCost"] = Stat.WaterCost,
    };

    /// <summary>
    /// An item's fields of <paramref name="entry"/>: "name", "type", "slot" (equipment, which must
    /// have one) or "effect" (food, which may), "description" and the stats.
    /// </summary>
    public static ItemDef Read(Entry entry)
    {
        var type = entry.Named("type", Types, "item type");
        var slot = NoSlot;
        if (type == Equipment) slot = entry.Named("slot", Slots, "slot");
        else if (entry.Has("slot")) throw entry.Fault("slot", "is for equipment only");
        if (type == Food) slot = entry.Named("effect", Effects, "effect", NoSlot);
        else if (entry.Has("effect")) throw entry.Fault("effect", "is for food only");
        var stats = new Dictionary<Stat, int>();
        foreach (var (field, stat) in StatFields)
            if (entry.Int(field, 0, 0, int.MaxValue) is var value and not 0) stats[stat] = value;
        return new ItemDef(entry.Text("name"), type, slot, entry.OptionalText("description"), stats);
    }

    /// <summary>Gives a fresh record this item's name, kind, slot, description and stats.</summary>
    public void Describe(ItemSource record)
    {
        record.ItemName = Name;
        record.ItemType = Type;
        record.ItemBodyParts = Slot;
        record.ItemDetail = Description;
        foreach (var (stat, value) in Stats) record[stat] = value;
    }

    /// <summary>One unit as a backpack item, with one stat block but for a blueprint, which has none.</summary>
    public goodsItem ToBackpackItem()
    {
        var item = new goodsItem { ItemName = Name, ItemType = Type, ItemSize = 1, ItemBodyParts = Slot, ItemDetail = Description };
        if (Type != Blueprint)
        {
            var block = new goodsItemDetail();
            foreach (var (stat, value) in Stats) block[stat] = value;
            item.goodsItemDetails.Add(block);
        }
        return item;
    }
}

/// <summary>
/// An item that may be found or dropped: how many (from "min" to "max" - 1, exactly "min" when
/// "max" is not above it) and, where a roll decides, its threshold of the roll of 1 to 9.
/// </summary>
public sealed record DropDef(ItemDef Item, int Min, int Max, int Random)
{
    /// <param name="rolled">Whether the table rolls for it: then "random" is its threshold; else it has none.</param>
    public static DropDef Read(Entry entry, ItemCatalogue items, bool rolled = true) => new(
        items.Named(entry, "item"),
        entry.Int("min", min: 1),
        entry.Int("max", min: 1),
        rolled ? entry.Chance("random") : 0);

    public T Make<T>() where T : Drop, new()
    {
        var drop = new T { ItemMin = Min, ItemMax = Max, ItemRandom = Random };
        Item.Describe(drop);
        return drop;
    }
}

/// <summary>Every item the game finds, drops or hands over (the workbench's and the stove's products are their recipes'), by name.</summary>
public sealed class ItemCatalogue
{
    readonly Dictionary<string, ItemDef> byName = new();

    public ItemCatalogue(Entry root)
    {
        foreach (var entry in root.List("items"))
        {
            var item = ItemDef.Read(entry);
            if (!byName.TryAdd(item.Name, item)) throw entry.Fault("name", $"\"{item.Name}\" is described twice");
        }
    }

    public IEnumerable<ItemDef> All => byName.Values;

    public ItemDef? Find(string name) => byName.GetValueOrDefault(name);

    public ItemDef this[string name] => byName.TryGetValue(name, out var item)
        ? item
        : throw new ContentException($"content/items.json has no item \"{name}\"");

    /// <summary>The item <paramref name="entry"/>'s <paramref name="field"/> names.</summary>
    public ItemDef Named(Entry entry, string field)
    {
        var name = entry.Text(field);
        return Find(name) ?? throw entry.Fault(field, $"names an unknown item \"{name}\" (items.json has none of that name)");
    }
}
