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
    public required IReadOnlyList<MonsterDef> MapMonsters { get; init; }
    /// <summary>Who joins the map on which day.</summary>
    public required DayTable JoinsTheMap { get; init; }
    /// <summary>Who lies in wait at a town's exploration point on which day.</summary>
    public required DayTable AmbushesAtPoints { get; init; }
    public required RingedDefs Nest { get; init; }
    public required RingedDefs Forest { get; init; }
    /// <summary>The forest's 蚺, no animal of its table.</summary>
    public required MonsterDef Snake { get; init; }
    public required IReadOnlyList<MonsterDef> Bosses { get; init; }
    /// <summary>Which boss comes on which day.</summary>
    public required DayTable BossByDay { get; init; }
    public required IReadOnlyList<PlaceDef> Places { get; init; }
    public required IReadOnlyList<EventDef> TownEvents { get; init; }
    public required SupplyDefs Supplies { get; init; }
    public required IReadOnlyList<DropDef> NeighbourItems { get; init; }
    public required IReadOnlyList<RecipeDef> Recipes { get; init; }
    public required IReadOnlyList<RecipeDef> Dishes { get; init; }
    public required IReadOnlyList<ChannelDef> Channels { get; init; }
    public required IReadOnlyList<BroadcastDef> Broadcasts { get; init; }
    /// <summary>The rescue channel's days of a serum's announcement, and its text.</summary>
    public required BroadcastDef SerumAnnouncement { get; init; }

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

        var map = Open("mapMonsters.json");
        var mapEntries = map.List("monsters");
        var mapMonsters = mapEntries.Select(e => MonsterDef.Read(e, items, drawn) with { Random = e.Chance("random"), Day = e.Int("day") }).ToList();
        Unique(mapEntries, mapMonsters.Select(m => m.Name));
        DayTable Days(string field) => new(mapEntries.Zip(mapMonsters)
            .Where(m => m.First.Has(field)).Select(m => DayRanges.Read(m.First.Object(field), m.Second.Name)).ToList());

        var forest = Open("forest.json");
        var bossFile = Open("bosses.json");
        var bossEntries = bossFile.List("bosses");
        var bosses = bossEntries.Select(e => MonsterDef.Read(e, items, drawn) with { Stage = e.Int("stage", min: 1) }).ToList();
        Unique(bossEntries, bosses.Select(b => b.Name));
        Unique(bossEntries, bosses.Select(b => b.Stage.ToString(System.Globalization.CultureInfo.InvariantCulture)), "stage");
        var bossDays = bossEntries.Zip(bosses).Select(b => b.First.Object("days") is var days ? (days, DayRanges.Read(days, b.Second.Name)) : default).ToList();
        DayRanges.CheckEveryDay(bossDays);
        var bossByDay = new DayTable(bossDays.Select(d => d.Item2).ToList());

        var recipes = Open("recipes.json").List("recipes").Select(e => (Entry: e, Recipe: RecipeDef.Read(e, unlockable: true))).ToList();
        var dishes = Open("dishes.json").List("dishes").Select(e => (Entry: e, Recipe: RecipeDef.Read(e, unlockable: false))).ToList();
        ItemDef? Known(string name) => items.Find(name)
            ?? recipes.Concat(dishes).Select(r => r.Recipe.Product).FirstOrDefault(p => p.Name == name);
        foreach (var (entry, recipe) in recipes.Concat(dishes)) RecipeDef.CheckNeeds(entry, recipe, Known);
        Unique(recipes.Select(r => r.Entry).ToList(), recipes.Select(r => r.Recipe.Product.Name));

        var radio = Open("radio.json");
        var channelEntries = radio.List("channels");
        var channels = channelEntries.Select(ChannelDef.Read).ToList();
        Unique(channelEntries, channels.Select(c => c.Channel), "channel");
        var channelNames = channels.Select(c => c.Channel).ToHashSet();

        var nestFile = Open("nest.json");
        var placeFile = Open("places.json");
        var places = placeFile.List("places");
        var eventFile = Open("townEvents.json");
        var events = eventFile.List("events");
        var content = new GameContent
        {
            Items = items,
            MapMonsters = mapMonsters,
            JoinsTheMap = Days("mapDays"),
            AmbushesAtPoints = Days("pointDays"),
            Nest = RingedDefs.Read(nestFile, "monsters", items, drawn, corpses: true),
            Forest = RingedDefs.Read(forest, "animals", items, drawn, corpses: false),
            Snake = MonsterDef.Read(forest.Object("snake"), items, drawn),
            Bosses = bosses,
            BossByDay = bossByDay,
            Places = places.Select(e => PlaceDef.Read(e, items, drawn)).ToList(),
            TownEvents = events.Select(e => EventDef.Read(e, items)).ToList(),
            Supplies = SupplyDefs.Read(Open("supplies.json"), items, recipes.Select(r => r.Recipe.Product.Name).ToHashSet()),
            NeighbourItems = Open("neighbour.json").List("items").Select(e => DropDef.Read(e, items)).ToList(),
            Recipes = recipes.Select(r => r.Recipe).ToList(),
            Dishes = dishes.Select(r => r.Recipe).ToList(),
            Channels = channels,
            Broadcasts = radio.List("broadcasts").Select(e => BroadcastDef.Read(e, channelNames)).ToList(),
            SerumAnnouncement = BroadcastDef.Read(radio.Object("serumAnnouncement"), channelNames),
        };
        Unique(places, content.Places.Select(p => p.Name));
        Unique(events, content.TownEvents.Select(e => e.Name));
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
