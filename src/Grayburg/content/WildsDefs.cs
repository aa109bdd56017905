using Grayburg.combat;

namespace Grayburg.content;

/// <summary>The map's monsters, and who of them joins the map and lies in wait at a town's point on which day.</summary>
public sealed record MapDefs(IReadOnlyList<MonsterDef> Monsters, DayTable JoinsTheMap, DayTable AmbushesAtPoints)
{
    public static MapDefs Read(Entry root, ItemCatalogue items, Pictures pictures)
    {
        var entries = root.List("monsters");
        var monsters = entries.Select(e => MonsterDef.Read(e, items, pictures) with { Random = e.Chance("random"), Day = e.Int("day") }).ToList();
        GameContent.Unique(entries, monsters.Select(m => m.Name));
        DayTable Days(string field) => new(entries.Zip(monsters)
            .Where(m => m.First.Has(field)).Select(m => DayRanges.Read(m.First.Object(field), m.Second.Name)).ToList());
        return new MapDefs(monsters, Days("mapDays"), Days("pointDays"));
    }
}

/// <summary>The bosses, one a stage, and which comes on which day: every day from 0 on has its boss.</summary>
public sealed record BossDefs(IReadOnlyList<MonsterDef> Bosses, DayTable ByDay)
{
    public static BossDefs Read(Entry root, ItemCatalogue items, Pictures pictures)
    {
        var entries = root.List("bosses");
        var bosses = entries.Select(e => MonsterDef.Read(e, items, pictures) with { Stage = e.Int("stage", min: 1) }).ToList();
        GameContent.Unique(entries, bosses.Select(b => b.Name));
        GameContent.Unique(entries, bosses.Select(b => b.Stage.ToString(System.Globalization.CultureInfo.InvariantCulture)), "stage");
        var days = entries.Zip(bosses).Select(b => b.First.Object("days") is var d ? (d, DayRanges.Read(d, b.Second.Name)) : default).ToList();
        DayRanges.CheckEveryDay(days);
        return new BossDefs(bosses, new DayTable(days.Select(d => d.Item2).ToList()));
    }

    /// <summary>The stage of the boss that comes on <paramref name="day"/>, 0 for none.</summary>
    public int StageOn(int day) => ByDay.On(day) is { } name ? Bosses.First(b => b.Name == name).Stage : 0;
}

/// <summary>The nest's or the forest's opponents, each living in one of the three rings, and the rings' titles.</summary>
public sealed record RingedDefs(IReadOnlyList<string> RingTitles, IReadOnlyList<MonsterDef> Monsters)
{
    public static readonly IReadOnlyDictionary<string, int> Rings = new Dictionary<string, int>
    {
        ["outer"] = 0, ["inner"] = 1, ["deepest"] = 2,
    };

    /// <summary>"rings" gives the three titles; each of <paramref name="list"/> names its "ring" and its "random" threshold.</summary>
    public static RingedDefs Read(Entry root, string list, ItemCatalogue items, Pictures pictures, bool corpses)
    {
        var rings = root.Object("rings");
        var titles = Rings.Keys.Select(rings.Text).ToList();
        var entries = root.List(list);
        var monsters = entries.Select(entry =>
        {
            var corpse = corpses && entry.Bool("corpse");
            return MonsterDef.Read(entry, items, pictures, corpse) with
            {
                Ring = entry.Named("ring", Rings, "ring"),
                Random = entry.Chance("random"),
            };
        }).ToList();
        GameContent.Unique(entries, monsters.Select(m => m.Name));
        return new RingedDefs(titles, monsters);
    }
}

/// <summary>Reads a day table's ranges: "from" (left out: from the start) and "to" (left out: for ever after).</summary>
public static class DayRanges
{
    public static DayTable.Range Read(Entry entry, string name)
    {
        var from = entry.OptionalInt("from");
        var to = entry.OptionalInt("to");
        if (from is { } f && to is { } t && t < f) throw entry.Fault("to", $"is {t}, before its \"from\" {f}");
        return new DayTable.Range(from, to, name);
    }

    /// <summary>Fails unless every day from 0 on falls in exactly one of the ranges, each read from its entry.</summary>
    public static void CheckEveryDay(IReadOnlyList<(Entry Days, DayTable.Range Range)> ranges)
    {
        var next = 0;
        Entry? last = null;
        foreach (var (days, range) in ranges.OrderBy(r => r.Range.From ?? int.MinValue))
        {
            var from = range.From ?? 0;
            if (from > next) throw days.Fault("from", $"is {from}: days {next} to {from - 1} bring nobody");
            if (from < next) throw days.Fault("from", $"is {from}: day {from} is another's already");
            if (range.To is not { } to) return;
            (next, last) = (to + 1, days);
        }
        throw (last ?? throw new ContentException("no day brings anybody")).Fault("to", $"is {next - 1}: the days after it bring nobody");
    }
}
