using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grayburg.content;

/// <summary>A content file that fails its check; the message names the file, the entry and the field.</summary>
public sealed class ContentException(string message) : Exception(message);

/// <summary>
/// One content file (JSON with comments), read entry by entry. Every entry it hands out is
/// checked when the file is done: a field that no reader asked for is a misspelt name.
/// </summary>
public sealed class ContentFile
{
    readonly List<Entry> entries = new();

    ContentFile(string name) => Name = name;

    /// <summary>The file as the messages name it: "content/mapMonsters.json".</summary>
    public string Name { get; }

    public Entry Root { get; private set; } = null!;

    public static ContentFile Parse(string name, string? text)
    {
        var file = new ContentFile(name);
        if (text == null) throw new ContentException($"{name}: the file is missing");
        JsonNode? json;
        try
        {
            json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            throw new ContentException($"{name}: {e.Message}");
        }
        if (json is not JsonObject root) throw new ContentException($"{name}: the file is not one object");
        file.Root = file.Open(root, name);
        return file;
    }

    internal Entry Open(JsonObject json, string where)
    {
        var entry = new Entry(this, json, where);
        entries.Add(entry);
        return entry;
    }

    /// <summary>Fails on the first field of any entry that was never read.</summary>
    public void Done()
    {
        foreach (var entry in entries) entry.Done();
    }
}

/// <summary>
/// An object of a content file and where it stands ("content/mapMonsters.json › 丧尸 › drops › 腐肉"),
/// read field by field; each read checks the value and fails naming the entry and the field.
/// </summary>
public sealed class Entry
{
    readonly ContentFile file;
    readonly JsonObject json;
    readonly HashSet<string> read = new();

    internal Entry(ContentFile file, JsonObject json, string where) => (this.file, this.json, Where) = (file, json, where);

    public string Where { get; }

    public ContentException Fault(string field, string problem) => new($"{Where}: \"{field}\" {problem}");

    public bool Has(string field) => json.ContainsKey(field) && json[field] != null;

    JsonNode? Value(string field)
    {
        read.Add(field);
        return json[field];
    }

    JsonNode Required(string field) => Value(field) ?? throw Fault(field, "is missing");

    public string Text(string field) =>
        OptionalText(field) is { Length: > 0 } text ? text : throw Fault(field, Has(field) ? "is empty" : "is missing");

    public string? OptionalText(string field) => Value(field) switch
    {
        null => null,
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        var other => throw Fault(field, $"is {other.ToJsonString()}, not a text"),
    };

    /// <summary>A whole number of at least <paramref name="min"/> and at most <paramref name="max"/>.</summary>
    public int Int(string field, int min = 0, int max = int.MaxValue) => Bounded(field, Number(Required(field), field), min, max);

    /// <summary>A whole number, <paramref name="fallback"/> when the entry leaves it out.</summary>
    public int Int(string field, int fallback, int min, int max) =>
        Value(field) is { } node ? Bounded(field, Number(node, field), min, max) : fallback;

    public int? OptionalInt(string field, int min = 0, int max = int.MaxValue) =>
        Value(field) is { } node ? Bounded(field, Number(node, field), min, max) : null;

    /// <summary>The threshold of a roll of 1 to 9.</summary>
    public int Chance(string field)
    {
        var value = Number(Required(field), field);
        if (value is < 1 or > 9) throw Fault(field, $"is {Shown(value)}, outside the roll of 1 to 9");
        return value;
    }

    public bool Bool(string field, bool fallback = false) => Value(field) switch
    {
        null => fallback,
        JsonValue v when v.GetValueKind() is JsonValueKind.True or JsonValueKind.False => v.GetValue<bool>(),
        var other => throw Fault(field, $"is {other.ToJsonString()}, not true or false"),
    };

    /// <summary>One of the names <paramref name="names"/> knows, or <paramref name="fallback"/> when left out (null: required).</summary>
    public T Named<T>(string field, IReadOnlyDictionary<string, T> names, string kind, T? fallback = default) where T : struct
    {
        var text = OptionalText(field);
        if (text == null) return fallback ?? throw Fault(field, "is missing");
        return names.TryGetValue(text, out var value)
            ? value
            : throw Fault(field, $"names an unknown {kind} \"{text}\" (known: {string.Join(", ", names.Keys)})");
    }

    /// <summary>A list of objects, each an entry named by its name (or its place in the list).</summary>
    public IReadOnlyList<Entry> List(string field) => Value(field) switch
    {
        null => throw Fault(field, "is missing"),
        JsonArray array => array.Select((node, i) => node is JsonObject o
                ? file.Open(o, Where + " › " + field + " › " + Label(o, i))
                : throw Fault(field, $"has {node?.ToJsonString() ?? "null"} at {i + 1}, not an object"))
            .ToList(),
        var other => throw Fault(field, $"is {other.ToJsonString()}, not a list"),
    };

    /// <summary>A list of lists of objects.</summary>
    public IReadOnlyList<IReadOnlyList<Entry>> Lists(string field) => Value(field) switch
    {
        JsonArray array => array.Select((node, i) => node is JsonArray inner
                ? (IReadOnlyList<Entry>)inner.Select((item, j) => item is JsonObject o
                        ? file.Open(o, $"{Where} › {field} › {i + 1} › {Label(o, j)}")
                        : throw Fault(field, $"has {item?.ToJsonString() ?? "null"} in list {i + 1}, not an object"))
                    .ToList()
                : throw Fault(field, $"has {node?.ToJsonString() ?? "null"} at {i + 1}, not a list"))
            .ToList(),
        null => throw Fault(field, "is missing"),
        var other => throw Fault(field, $"is {other.ToJsonString()}, not a list"),
    };

    public IReadOnlyList<string> Texts(string field) => Value(field) switch
    {
        JsonArray array => array.Select((node, i) => node is JsonValue v && v.GetValueKind() == JsonValueKind.String
                ? v.GetValue<string>()
                : throw Fault(field, $"has {node?.ToJsonString() ?? "null"} at {i + 1}, not a text"))
            .ToList(),
        null => throw Fault(field, "is missing"),
        var other => throw Fault(field, $"is {other.ToJsonString()}, not a list"),
    };

    public Entry Object(string field) => Value(field) switch
    {
        JsonObject o => file.Open(o, Where + " › " + field),
        null => throw Fault(field, "is missing"),
        var other => throw Fault(field, $"is {other.ToJsonString()}, not an object"),
    };

    public Entry? OptionalObject(string field) => Has(field) ? Object(field) : null;

    internal void Done()
    {
        foreach (var (field, _) in json)
            if (!read.Contains(field)) throw Fault(field, "is not a field of this entry");
    }

    int Number(JsonNode node, string field)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var n)) return n;
        throw Fault(field, $"is {node.ToJsonString()}, not a whole number");
    }

    int Bounded(string field, int value, int min, int max)
    {
        if (value < min) throw Fault(field, $"is {Shown(value)}, below its minimum of {Shown(min)}");
        if (value > max) throw Fault(field, $"is {Shown(value)}, above its maximum of {Shown(max)}");
        return value;
    }

    static string Shown(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fields that name an entry in the messages, the first an entry has.</summary>
    static readonly string[] Naming = ["name", "item", "blueprint", "channel"];

    static string Label(JsonObject o, int index)
    {
        foreach (var field in Naming)
            if (o[field] is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        return "#" + (index + 1);
    }
}
