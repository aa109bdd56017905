using System.Text.Encodings.Web;
using System.Text.Json;

namespace Grayburg.view;

/// <summary>JSON lists of records, Chinese written as it stands.</summary>
public static class JsonRecords
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = false,
    };

    public static string Write<T>(List<T> records) => JsonSerializer.Serialize(records, Options);

    public static List<T> Read<T>(string json) => JsonSerializer.Deserialize<List<T>>(json, Options) ?? new List<T>();
}

public static class Ids
{
    /// <summary>A random identifier: 36 characters, hyphenated, lower-case hexadecimal.</summary>
    public static string NewGuid() => Guid.NewGuid().ToString("D");
}
