using Grayburg.combat;

namespace Grayburg.content;

/// <summary>
/// An opponent as the content describes it: name, picture, description, its four values and its
/// loot, and what its table adds (the ring it lives in and how rare it is, whether it is a corpse,
/// the day or stage it is kept with).
/// </summary>
public sealed record MonsterDef(string Name, string Figure, string? Description, int Life, int Strength, int Armour, int Agility,
    IReadOnlyList<DropDef> Drops)
{
    /// <summary>Its threshold of the roll of 1 to 9 (nest and forest: it is met when the roll is above it).</summary>
    public int Random { get; init; }
    /// <summary>The ring: 0 outer, 1 inner, 2 deepest.</summary>
    public int Ring { get; init; }
    /// <summary>A corpse is looted, not fought.</summary>
    public bool Corpse { get; init; }
    /// <summary>The map record's own day, kept with it; nothing reads it.</summary>
    public int Day { get; init; }
    /// <summary>A boss's stage.</summary>
    public int Stage { get; init; }

    /// <summary>
    /// The fields every opponent has: "name", "figure" (a picture the game has), "description",
    /// "life" (at least 1 but for a corpse, which has none), "strength", "armour", "agility", "drops".
    /// </summary>
    public static MonsterDef Read(Entry entry, ItemCatalogue items, Pictures pictures, bool corpse = false, bool rolledDrops = true)
    {
        var life = corpse ? entry.Int("life", 0, 0, 0) : entry.Int("life", min: 1);
        return new MonsterDef(entry.Text("name"), pictures.Named(entry, "figure"), entry.OptionalText("description"),
            life, entry.Int("strength", 0, 0, int.MaxValue), entry.Int("armour", 0, 0, int.MaxValue), entry.Int("agility", 0, 0, int.MaxValue),
            entry.List("drops").Select(d => DropDef.Read(d, items, rolledDrops)).ToList())
        {
            Corpse = corpse,
        };
    }

    /// <summary>A fresh record of this opponent, its own drops to be added by its table.</summary>
    public T Make<T>() where T : Monster, new() => new()
    {
        GuaiwuName = Name, GuaiwuMsg = Description, GuaiwuLife = Life, GuaiwuLiLiang = Strength, GuaiwuHuJia = Armour,
        GuaiwuMinJie = Agility, Figure = Figure,
    };
}

/// <summary>The names of the pictures the game has: a figure or a banner must be one of them.</summary>
public sealed class Pictures(IReadOnlySet<string>? names)
{
    public string Named(Entry entry, string field)
    {
        var name = entry.Text(field);
        if (names != null && !names.Contains(name))
            throw entry.Fault(field, $"names no picture the game has: \"{name}\" (draw art/…/{name}.svg and run tools/make-pictures.sh)");
        return name;
    }
}
