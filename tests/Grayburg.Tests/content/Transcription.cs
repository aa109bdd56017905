using System.Text.Json.Nodes;

namespace Grayburg.Tests.content;

/// <summary>
/// A content table as its design gives it, transcribed into one JSON file of this folder: its
/// entries in table order, each field named as the game names it, and the day ranges and the like
/// that go with it.
/// </summary>
static class Transcription
{
    static readonly Dictionary<string, JsonObject> loaded = [];

    public static JsonObject Load(string file)
    {
        if (loaded.TryGetValue(file, out var table)) return table;
        var path = Path.Combine(Repository.Root, "tests", "Grayburg.Tests", "content", file + ".json");
        return loaded[file] = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
    }

    /// <summary>The section of a file as a list of its entries.</summary>
    public static JsonObject[] Entries(string file, string section = "entries") =>
        Load(file)[section]!.AsArray().Select(e => e!.AsObject()).ToArray();

    /// <summary>A number of an entry; one it leaves out is 0.</summary>
    public static int Int(this JsonObject entry, string field) => entry[field]?.GetValue<int>() ?? 0;

    /// <summary>A text of an entry, or null when it has none.</summary>
    public static string? Text(this JsonObject entry, string field) => entry[field]?.GetValue<string>();

    public static JsonObject[] List(this JsonObject entry, string field) =>
        entry[field]?.AsArray().Select(e => e!.AsObject()).ToArray() ?? [];

    /// <summary>
    /// The days where a day table changes, a case on each side: the first and the last day of
    /// every range (the open last range is tried a hundred days on as well).
    /// </summary>
    public static IEnumerable<(int Day, JsonObject Range)> Boundaries(string file, string section) =>
        Entries(file, section)
            .SelectMany(range => new[] { range.Int("from"), range["to"] is null ? range.Int("from") + 100 : range.Int("to") }
                .Distinct().Select(day => (day, range)));
}
