namespace Grayburg.content;

/// <summary>A place in town: its name (the key its exploration point finds it by), banner, description, hours and finds.</summary>
public sealed record PlaceDef(string Name, string Picture, string Description, int Hours, IReadOnlyList<DropDef> Finds)
{
    public static IReadOnlyList<PlaceDef> ReadAll(Entry root, ItemCatalogue items, Pictures pictures)
    {
        var entries = root.List("places");
        var places = entries.Select(e => Read(e, items, pictures)).ToList();
        GameContent.Unique(entries, places.Select(p => p.Name));
        return places;
    }

    static PlaceDef Read(Entry entry, ItemCatalogue items, Pictures pictures) => new(
        entry.Text("name"), pictures.Named(entry, "picture"), entry.Text("description"), entry.Int("hours", min: 1),
        entry.List("finds").Select(f => DropDef.Read(f, items)).ToList());
}

/// <summary>Something a survivor comes upon in town: its title, its story, the reward line and what it gives (no roll).</summary>
public sealed record EventDef(string Name, string Story, string Award, IReadOnlyList<DropDef> Drops)
{
    public static IReadOnlyList<EventDef> ReadAll(Entry root, ItemCatalogue items)
    {
        var entries = root.List("events");
        var events = entries.Select(e => Read(e, items)).ToList();
        GameContent.Unique(entries, events.Select(e => e.Name));
        return events;
    }

    static EventDef Read(Entry entry, ItemCatalogue items) => new(
        entry.Text("name"), entry.Text("story"), entry.Text("award"),
        entry.List("drops").Select(d => DropDef.Read(d, items, rolled: false)).ToList());
}

/// <summary>
/// The rescue service's drops, each the items it hands over in order (an item of the catalogue,
/// or a blueprint of a workbench recipe), and the boosters the radio announces, by its sign.
/// </summary>
public sealed record SupplyDefs(IReadOnlyList<IReadOnlyList<ItemDef>> Drops, IReadOnlyList<ItemDef> Serums)
{
    /// <summary>What a blueprint's name adds to its recipe's: "防风帽蓝图" teaches "防风帽".</summary>
    public const string BlueprintSuffix = "蓝图";

    public static SupplyDefs Read(Entry root, ItemCatalogue items, IReadOnlySet<string> recipes)
    {
        var described = root.Text("blueprintDescription");
        var drops = root.Lists("drops").Select(drop => (IReadOnlyList<ItemDef>)drop.Select(entry =>
        {
            if (!entry.Has("blueprint")) return items.Named(entry, "item");
            var recipe = entry.Text("blueprint");
            if (!recipes.Contains(recipe)) throw entry.Fault("blueprint", $"names no workbench recipe \"{recipe}\"");
            return new ItemDef(recipe + BlueprintSuffix, inventory.goods.Blueprint, inventory.goods.NoSlot,
                entry.OptionalText("description") ?? described, new Dictionary<inventory.Stat, int>());
        }).ToList()).ToList();
        return new SupplyDefs(drops, root.List("serums").Select(s => items.Named(s, "item")).ToList());
    }
}
