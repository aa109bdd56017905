using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>A save file that cannot be taken as its records; the message says why, for the log.</summary>
public sealed class UnreadableSaveException(string message) : Exception(message);

/// <summary>
/// How one kind of record is written to its save file and read back: its members by name, in the
/// order the file has them. A file is one line, a JSON array of one object per record with no
/// whitespace between tokens, and a line feed at the end. Reading takes the members in any
/// order, keeps the constructor's value for a member the file lacks and skips members the record
/// does not have; a file that is not such an array, or whose member holds the wrong kind of value
/// or a number that is not finite or does not fit its type, is refused as a whole.
/// </summary>
public sealed class SaveRecord<T> where T : class, new()
{
    readonly List<Member> members = new();
    readonly Dictionary<string, Member> byName = new(StringComparer.Ordinal);

    /// <summary>Plain members (int, float, bool or string properties), in file order.</summary>
    public SaveRecord<T> Members(params string[] names)
    {
        foreach (var name in names)
        {
            var property = typeof(T).GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new ArgumentException($"{typeof(T).Name} has no property {name}");
            Add(new Scalar(name, property));
        }
        return this;
    }

    /// <summary>A member holding a list of records of another kind (a public field or property).</summary>
    public SaveRecord<T> List<U>(string name, SaveRecord<U> format) where U : class, new()
    {
        var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        var property = field == null ? typeof(T).GetProperty(name, BindingFlags.Public | BindingFlags.Instance) : null;
        if (field?.FieldType != typeof(List<U>) && property?.PropertyType != typeof(List<U>))
            throw new ArgumentException($"{typeof(T).Name} has no list {name} of {typeof(U).Name}");
        Add(new Nested<U>(name, field, property, format));
        return this;
    }

    void Add(Member member)
    {
        members.Add(member);
        byName.Add(member.Name, member);
    }

    /// <summary>The whole file's text for these records.</summary>
    public string Write(IEnumerable<T> records)
    {
        var json = new StringBuilder();
        WriteArray(records, json);
        json.Append('\n');
        return json.ToString();
    }

    internal void WriteArray(IEnumerable<T> records, StringBuilder json)
    {
        json.Append('[');
        var first = true;
        foreach (var record in records)
        {
            if (record == null) continue;
            if (!first) json.Append(',');
            first = false;
            json.Append('{');
            for (int i = 0; i < members.Count; i++)
            {
                if (i > 0) json.Append(',');
                SaveJson.Text(members[i].Name, json);
                json.Append(':');
                members[i].Write(record, json);
            }
            json.Append('}');
        }
        json.Append(']');
    }

    /// <summary>The records of a file, or <see cref="UnreadableSaveException"/>.</summary>
    /// <param name="hadMark">Whether the text began with a UTF-8 byte-order mark (read past, not written).</param>
    public List<T> Read(byte[] bytes, out bool hadMark)
    {
        var text = new ReadOnlyMemory<byte>(bytes);
        hadMark = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF;
        if (hadMark) text = text[3..];
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            return ReadArray(document.RootElement, "");
        }
        catch (UnreadableSaveException) { throw; }
        catch (Exception e)
        {
            throw new UnreadableSaveException(bytes.Length == 0 ? "文件为空" : "不是完整的JSON: " + e.Message);
        }
    }

    internal List<T> ReadArray(JsonElement array, string where)
    {
        if (array.ValueKind != JsonValueKind.Array) throw new UnreadableSaveException(where + "不是记录的数组");
        var records = new List<T>();
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            index++;
            var at = where + "第" + index + "条记录";
            if (element.ValueKind != JsonValueKind.Object) throw new UnreadableSaveException(at + "不是对象");
            var record = new T();
            foreach (var property in element.EnumerateObject())
                if (byName.TryGetValue(property.Name, out var member))
                    member.Read(record, property.Value, at + "的" + property.Name);
            records.Add(record);
        }
        return records;
    }

    abstract class Member(string name)
    {
        public string Name { get; } = name;
        public abstract void Write(T record, StringBuilder json);
        public abstract void Read(T record, JsonElement value, string where);
    }

    /// <summary>
    /// A plain member, reached through delegates made once: a reflection call on a property costs
    /// far more on its first few calls, and a save or a load makes them in the middle of play.
    /// </summary>
    sealed class Scalar : Member
    {
        readonly Type type;
        readonly Func<T, object?> get;
        readonly Action<T, object?> set;

        public Scalar(string name, PropertyInfo property) : base(name)
        {
            type = property.PropertyType;
            if (type == typeof(int)) (get, set) = Accessors<int>(property);
            else if (type == typeof(float)) (get, set) = Accessors<float>(property);
            else if (type == typeof(bool)) (get, set) = Accessors<bool>(property);
            else if (type == typeof(string)) (get, set) = Accessors<string?>(property);
            else throw new ArgumentException($"{typeof(T).Name}.{name}: a save member is an int, a float, a bool or a string");
        }

        static (Func<T, object?>, Action<T, object?>) Accessors<V>(PropertyInfo property)
        {
            var getter = property.GetMethod!.CreateDelegate<Func<T, V>>();
            var setter = property.SetMethod!.CreateDelegate<Action<T, V>>();
            return (record => getter(record), (record, value) => setter(record, (V)value!));
        }

        public override void Write(T record, StringBuilder json)
        {
            var value = get(record);
            switch (value)
            {
                case int i: json.Append(i.ToString(CultureInfo.InvariantCulture)); break;
                case float f: json.Append(SaveJson.Float(f)); break;
                case bool b: json.Append(b ? "true" : "false"); break;
                case string s: SaveJson.Text(s, json); break;
                default: json.Append("null"); break;
            }
        }

        public override void Read(T record, JsonElement value, string where)
        {
            object? read;
            if (type == typeof(int)) read = SaveJson.Int(value, where);
            else if (type == typeof(float)) read = SaveJson.ReadFloat(value, where);
            else if (type == typeof(bool))
                read = value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new UnreadableSaveException(where + "不是true或false"),
                };
            else
                read = value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString(),
                    JsonValueKind.Null => null,
                    _ => throw new UnreadableSaveException(where + "不是字符串"),
                };
            set(record, read);
        }
    }

    sealed class Nested<U>(string name, FieldInfo? field, PropertyInfo? property, SaveRecord<U> format) : Member(name)
        where U : class, new()
    {
        public override void Write(T record, StringBuilder json)
        {
            var list = (List<U>?)(field != null ? field.GetValue(record) : property!.GetValue(record));
            format.WriteArray(list ?? [], json);
        }

        public override void Read(T record, JsonElement value, string where)
        {
            var list = format.ReadArray(value, where + "中");
            if (field != null) field.SetValue(record, list);
            else property!.SetValue(record, list);
        }
    }
}

/// <summary>The save files' numbers and strings, exactly as they are written.</summary>
public static class SaveJson
{
    /// <summary>
    /// A float in the shortest decimal form that reads back to the same value, always with a digit
    /// after the point and never with an exponent: 100.0, 99.5, 0.00001, 12345679000.0.
    /// </summary>
    public static string Float(float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Line("存档: 非有限的数值按0写入");
            value = 0;
        }
        var shortest = value.ToString("R", CultureInfo.InvariantCulture);
        var negative = shortest.StartsWith('-');
        if (negative) shortest = shortest[1..];
        var e = shortest.IndexOfAny(['E', 'e']);
        var mantissa = e < 0 ? shortest : shortest[..e];
        var exponent = e < 0 ? 0 : int.Parse(shortest[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var dot = mantissa.IndexOf('.');
        var digits = dot < 0 ? mantissa : mantissa[..dot] + mantissa[(dot + 1)..];
        var point = (dot < 0 ? mantissa.Length : dot) + exponent;

        string whole, fraction;
        if (point <= 0) (whole, fraction) = ("0", new string('0', -point) + digits);
        else if (point >= digits.Length) (whole, fraction) = (digits + new string('0', point - digits.Length), "");
        else (whole, fraction) = (digits[..point], digits[point..]);
        whole = whole.TrimStart('0');
        fraction = fraction.TrimEnd('0');
        return (negative ? "-" : "") + (whole.Length == 0 ? "0" : whole) + "." + (fraction.Length == 0 ? "0" : fraction);
    }

    /// <summary>
    /// A string in double quotes. Only the quotation mark, the backslash and the control characters
    /// are escaped (a line break as \n); everything else, Chinese included, is written as it is.
    /// </summary>
    public static void Text(string text, StringBuilder json)
    {
        json.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                default:
                    var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
                    if (pair)
                    {
                        json.Append(c).Append(text[++i]);
                    }
                    else if (c < 0x20 || char.IsSurrogate(c))
                    {
                        // A lone surrogate has no UTF-8 form: it is kept as an escape.
                        json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else json.Append(c);
                    break;
            }
        }
        json.Append('"');
    }

    internal static int Int(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new UnreadableSaveException(where + "不是整数");
        if (value.TryGetInt32(out var i)) return i;
        // 7.0 is still a whole number; 7.5 or 1e99 is not an int.
        if (decimal.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            && d == decimal.Truncate(d) && d >= int.MinValue && d <= int.MaxValue)
            return (int)d;
        throw new UnreadableSaveException(where + "不是范围内的整数: " + value.GetRawText());
    }

    internal static float ReadFloat(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new UnreadableSaveException(where + "不是数");
        var raw = value.GetRawText();
        // 1e99 reads as infinity: a float must come back finite.
        if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        throw new UnreadableSaveException(where + "不是范围内的数: " + raw);
    }
}
