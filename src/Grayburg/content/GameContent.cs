using System.Reflection;
using Grayburg.combat;

namespace Grayburg.content;

/// <summary>
/// The game's content: the tables of content/*.json (embedded, as the screens are), read once per
/// process, on whichever thread first asks (the host's start-up worker), and checked as they are
/// read: a fault names the file, the entry and the field. What is read is never changed; every
/// game builds its own tables from it (<c>GameState</c>), so no two games or threads share one.
/// </summary>
public sealed class GameContent
{
    static readonly Lazy<GameContent> loaded = new(() => Load(ReadEmbedded, EmbeddedPictures()));

    /// <summary>The content of this process; the first to ask reads it, and whoever asks meanwhile waits for it.</summary>
    public static GameContent Current => loaded.Value;

    /// <summary>Starts reading the content on a worker, unless it is read or being read already.</summary>
    public static void ReadAhead()
    {
        if (loaded.IsValueCreated) return;
        // A fault is not lost: the game thread meets it again when it asks, and reports it there.
        Task.Run(() => loaded.Value);
    }

    public required ItemCatalogue Items { get; init; }
    public required MapDefs Map { get; init; }
    public required RingedDefs Nest { get; init; }
    public required RingedDefs Forest { get; init; }
    /// <summary>The forest's 蚺, no animal of its table.</summary>
    public required MonsterDef Snake { get; init; }
    public required BossDefs Bosses { get; init; }
    public required IReadOnlyList<PlaceDef> Places { get; init; }
    public required IReadOnlyList<EventDef> TownEvents { get; init; }
    public required SupplyDefs Supplies { get; init; }
    public required IReadOnlyList<DropDef> NeighbourItems { get; init; }
    public required CraftDefs Crafts { get; init; }
    public required RadioDefs Radio { get; init; }

    /// <summary>
    /// Reads and checks every content file. <paramref name="readFile"/> gives a file's text by its
    /// name ("mapMonsters.json"), or null; <paramref name="pictures"/> the pictures the game has
    /// (null: any name will do).
    /// </summary>
    public static GameContent Load(Func<string, string?> readFile, IReadOnlySet<string>? pictures)
    {
        var drawn = new Pictures(pictures);
        var files = new List<ContentFile>();
        Entry Open(string name)
        {
            var file = ContentFile.Parse("content/" + name, readFile(name));
            files.Add(file);
            return file.Root;
        }

        var itemFile = Open("items.json");
        var items = new ItemCatalogue(itemFile);
        foreach (var name in NeededItems)
            if (items.Find(name) == null) throw itemFile.Fault("items", $"lack \"{name}\", which the game needs");
        var crafts = CraftDefs.Read(Open("recipes.json"), Open("dishes.json"), items);
        var forest = Open("forest.json");
        var content = new GameContent
        {
            Items = items,
            Map = MapDefs.Read(Open("mapMonsters.json"), items, drawn),
            Nest = RingedDefs.Read(Open("nest.json"), "monsters", items, drawn, corpses: true),
            Forest = RingedDefs.Read(forest, "animals", items, drawn, corpses: false),
            Snake = MonsterDef.Read(forest.Object("snake"), items, drawn),
            Bosses = BossDefs.Read(Open("bosses.json"), items, drawn),
            Places = PlaceDef.ReadAll(Open("places.json"), items, drawn),
            TownEvents = EventDef.ReadAll(Open("townEvents.json"), items),
            Supplies = SupplyDefs.Read(Open("supplies.json"), items, crafts.RecipeNames),
            NeighbourItems = Open("neighbour.json").List("items").Select(e => DropDef.Read(e, items)).ToList(),
            Crafts = crafts,
            Radio = RadioDefs.Read(Open("radio.json")),
        };
        foreach (var file in files) file.Done();
        return content;
    }

    /// <summary>Items the game's own code names: the heart that opens the forest's depths, what decomposing yields.</summary>
    static readonly string[] NeededItems = [NestMonsters.HuntersHeart, inventory.Backpack.Wood, inventory.Backpack.Metal];

    /// <summary>Fails on the second entry of a table that repeats a name: its lookups by name would never find it.</summary>
    internal static void Unique(IReadOnlyList<Entry> entries, IEnumerable<string> names, string field = "name")
    {
        var seen = new HashSet<string>();
        foreach (var (entry, name) in entries.Zip(names))
            if (!seen.Add(name)) throw entry.Fault(field, $"\"{name}\" is the name of an entry before it");
    }

    static readonly Assembly assembly = typeof(GameContent).Assembly;

    /// <summary>A content file shipped with the game, or null.</summary>
    public static string? ReadEmbedded(string file)
    {
        using var stream = assembly.GetManifestResourceStream("content/" + file);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The pictures the host has, as its atlas list names them ("zombie figures").</summary>
    public static IReadOnlySet<string> EmbeddedPictures()
    {
        using var stream = assembly.GetManifestResourceStream("pictures.txt")
            ?? throw new ContentException("the list of the game's pictures is missing");
        using var reader = new StreamReader(stream);
        var names = new HashSet<string>();
        while (reader.ReadLine() is { } line)
            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var name, ..]) names.Add(name);
        return names;
    }
}
