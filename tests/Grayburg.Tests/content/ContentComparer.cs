using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grayburg.Tests.content;

/// <summary>
/// Compares what a content object of the game holds with its transcription, member by member as
/// the game names them. Every member the game gives is checked: one an entry leaves out must be 0
/// or empty, and one the game lacks is a difference too. Each difference names the table, the
/// entry and the field.
/// </summary>
static class ContentComparer
{
    /// <summary>Stands for a fresh 36-character identifier made when the table is built.</summary>
    public const string FreshIdentifier = "<identifier>";

    /// <summary>The picture of a figure or a place: the art's, no value of a table.</summary>
    static readonly HashSet<string> Art = ["Figure", "Picture"];

    /// <summary>
    /// Second names of one value (an animal is also read by the fight engine's names): where a
    /// record has both, the second must agree with the first, which is the one transcribed.
    /// </summary>
    static readonly Dictionary<string, string> SecondNames = new()
    {
        ["ItemDetail"] = "ItemDetailed",
        ["Drops"] = "drops",
        ["GuaiwuName"] = "AnimalName",
        ["GuaiwuMsg"] = "AnimalMsg",
        ["GuaiwuLife"] = "AnimalLife",
        ["GuaiwuLiLiang"] = "AnimalLiLiang",
        ["GuaiwuHuJia"] = "AnimalHuJia",
        ["GuaiwuMinJie"] = "AnimalMinJie",
    };

    /// <summary>Fails with every difference, one a line.</summary>
    public static void AssertSame(string table, object? game, JsonNode? expected)
    {
        var differences = Compare(table, game, expected);
        Xunit.Assert.True(differences.Count == 0, "\n" + string.Join("\n", differences));
    }

    public static List<string> Compare(string table, object? game, JsonNode? expected)
    {
        var differences = new List<string>();
        Value(table, game, expected, differences);
        return differences;
    }

    static void Value(string at, object? game, JsonNode? expected, List<string> differences)
    {
        switch (game)
        {
            case null when expected is null:
                return;
            case null:
                differences.Add($"{at}: the table has {Shown(expected!)}, the game nothing");
                return;
            case string or int or bool:
                Scalar(at, game, expected, differences);
                return;
            case IEnumerable list:
                List(at, list.Cast<object?>().ToList(), expected, differences);
                return;
            default:
                Record(at, game, expected, differences);
                return;
        }
    }

    static void Scalar(string at, object game, JsonNode? expected, List<string> differences)
    {
        var got = Text(game);
        var want = expected switch
        {
            null => game switch { string => "", bool => "False", _ => "0" },
            JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
            JsonValue v when v.GetValueKind() is JsonValueKind.True or JsonValueKind.False => v.GetValue<bool>().ToString(),
            _ => expected.ToJsonString(),
        };
        if (want == FreshIdentifier ? Guid.TryParseExact(got, "D", out _) : want == got) return;
        differences.Add($"{at}: the table has {Quoted(want)}, the game {Quoted(got)}");
    }

    static void List(string at, List<object?> game, JsonNode? expected, List<string> differences)
    {
        if (expected is not null and not JsonArray)
        {
            differences.Add($"{at}: the table has {Shown(expected)}, the game a list of {game.Count}");
            return;
        }
        var want = expected?.AsArray().ToList() ?? [];
        if (want.Count != game.Count)
            differences.Add($"{at}: the table has {want.Count} entries ({string.Join("、", want.Select(NameOf))}), " +
                $"the game {game.Count} ({string.Join("、", game.Select(NameOf))})");
        for (int i = 0; i < Math.Min(want.Count, game.Count); i++)
            Value($"{at} › {i + 1}. {NameOf(want[i]) ?? NameOf(game[i])}".TrimEnd(), game[i], want[i], differences);
    }

    static void Record(string at, object game, JsonNode? expected, List<string> differences)
    {
        if (expected is not JsonObject want)
        {
            differences.Add($"{at}: the table has {(expected == null ? "nothing" : Shown(expected))}, the game a {game.GetType().Name}");
            return;
        }
        var members = Members(game.GetType());
        foreach (var (name, read) in members)
        {
            if (Art.Contains(name)) continue;
            if (SecondNames.TryGetValue(name, out var first) && members.TryGetValue(first, out var readFirst))
            {
                if (!SameValue(read(game), readFirst(game)))
                    differences.Add($"{at} › {name}: the game's {Quoted(Text(read(game)))} is not its {first} {Quoted(Text(readFirst(game)))}");
                continue;
            }
            Value($"{at} › {name}", read(game), want[name], differences);
        }
        foreach (var (name, value) in want)
            if (!members.ContainsKey(name)) differences.Add($"{at} › {name}: the table has {(value == null ? "null" : Shown(value))}, the game no such field");
    }

    /// <summary>The public values of a record, properties and fields alike, by name.</summary>
    static Dictionary<string, Func<object, object?>> Members(Type type)
    {
        var members = new Dictionary<string, Func<object, object?>>();
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetIndexParameters().Length == 0 && p.CanRead) members[p.Name] = p.GetValue;
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            members[f.Name] = f.GetValue;
        return members;
    }

    static bool SameValue(object? a, object? b) =>
        a is IEnumerable x and not string && b is IEnumerable y and not string
            ? x.Cast<object?>().SequenceEqual(y.Cast<object?>(), ReferenceEqualityComparer.Instance)
            : Text(a) == Text(b);

    /// <summary>The entry's name, for the report: its first field called …Name.</summary>
    static string? NameOf(JsonNode? entry) =>
        entry is JsonObject o ? o.FirstOrDefault(p => p.Key.EndsWith("Name")).Value?.GetValue<string>() : null;

    static string? NameOf(object? entry) =>
        entry?.GetType().GetProperties().FirstOrDefault(p => p.Name.EndsWith("Name") && p.PropertyType == typeof(string))
            ?.GetValue(entry) as string;

    static string Text(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    static string Quoted(string text) => "\"" + text + "\"";

    static string Shown(JsonNode node) =>
        node.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
