using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>A save file that cannot be taken as its records; the message says why, for the log.</summary>
public sealed class UnreadableSaveException(string message) : Exception(message);

/// <summary>What reading a file noticed besides its records: a byte-order mark read past, records left out.</summary>
public readonly record struct ReadNotes(bool HadMark, int Dropped);

/// <summary>The records left out while a file is read, nested ones included.</summary>
sealed class Dropped
{
    public int Count;
}

/// <summary>What a value its member's rule does not allow does to a file being read.</summary>
public enum Breach
{
    /// <summary>The record is left out, the rest of the file read (a backpack entry of no count).</summary>
    DropRecord,
    /// <summary>The whole file is refused as damaged (a clock the game could never have reached).</summary>
    Damaged,
}

/// <summary>
/// How one kind of record is written to its save file and read back: its members by name, in the
/// order the file has them. A file is one line, a JSON array of one object per record with no
/// whitespace between tokens, and a line feed at the end. Reading takes the members in any
/// order, keeps the constructor's value for a member the file lacks and skips members the record
/// does not have; a file that is not such an array, or whose member holds the wrong kind of value
/// or a number that is not finite or does not fit its type, is refused as a whole. Each member
/// also has its rule, checked on every record once it is read: the values the game itself can
/// give it (any, for most); a value outside them drops the record or refuses the file.
/// The members are found by name once, as the formats are made; the annotation on
/// <typeparamref name="T"/> keeps every record type's public members in a trimmed or native build.
/// </summary>
public sealed class SaveRecord<[DynamicallyAccessedMembers(Saved)] T> where T : class, new()
{
    /// <summary>What a record type keeps for its format: its public fields and properties.</summary>
    internal const DynamicallyAccessedMemberTypes Saved = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    readonly List<Member> members = new();
    readonly Dictionary<string, Member> byName = new(StringComparer.Ordinal);
    /// <summary>Each member's rule; null for one that may hold any value of its type.</summary>
    readonly Dictionary<string, Rule?> rules = new(StringComparer.Ordinal);

    sealed record Rule(Func<object?, bool> Allows, Breach Breach);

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
    public SaveRecord<T> List<[DynamicallyAccessedMembers(Saved)] U>(string name, SaveRecord<U> format) where U : class, new()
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

    /// <summary>Members any value of their type is right for.</summary>
    public SaveRecord<T> Any(params string[] names)
    {
        foreach (var name in names) rules.Add(Known(name).Name, null);
        return this;
    }

    /// <summary>A record whose member holds a value this does not allow is left out.</summary>
    public SaveRecord<T> Drop<V>(string name, Func<V, bool> allows) => Ruled(name, allows, Breach.DropRecord);

    /// <summary>A file with a record whose member holds a value this does not allow is damaged.</summary>
    public SaveRecord<T> Damaged<V>(string name, Func<V, bool> allows) => Ruled(name, allows, Breach.Damaged);

    SaveRecord<T> Ruled<V>(string name, Func<V, bool> allows, Breach breach)
    {
        if (Known(name).Type != typeof(V)) throw new ArgumentException($"{typeof(T).Name}.{name} is not a {typeof(V).Name}");
        rules.Add(name, new Rule(value => allows((V)value!), breach));
        return this;
    }

    Member Known(string name) => byName.TryGetValue(name, out var member) ? member : throw new ArgumentException($"{typeof(T).Name} saves no {name}");

    /// <summary>The members, this record's and its nested records', that have no rule yet.</summary>
    public IEnumerable<string> Unruled() => members.SelectMany(m =>
        (rules.ContainsKey(m.Name) ? [] : new[] { typeof(T).Name + "." + m.Name }).Concat(m.Unruled()));

    /// <summary>Throws for a value its member's rule refuses the file for; false for one that drops the record.</summary>
    bool Allowed(T record, string at)
    {
        var kept = true;
        foreach (var member in members)
        {
            if (rules.GetValueOrDefault(member.Name) is not { } rule) continue;
            var value = member.Value(record);
            if (rule.Allows(value)) continue;
            if (rule.Breach == Breach.Damaged)
                throw new UnreadableSaveException($"{at}的{member.Name}是{Shown(value)}，不是游戏里会有的值");
            kept = false;
        }
        return kept;
    }

    static string Shown(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        System.Collections.ICollection c => c.Count + "条记录",
        _ => value.ToString() ?? "",
    };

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
    /// <param name="notes">Whether the text began with a UTF-8 byte-order mark (read past, not written), and how many records were left out.</param>
    public List<T> Read(byte[] bytes, out ReadNotes notes)
    {
        var text = new ReadOnlyMemory<byte>(bytes);
        var hadMark = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF;
        if (hadMark) text = text[3..];
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            var dropped = new Dropped();
            var records = ReadArray(document.RootElement, "", dropped);
            notes = new ReadNotes(hadMark, dropped.Count);
            return records;
        }
        catch (UnreadableSaveException) { throw; }
        catch (Exception e)
        {
            throw new UnreadableSaveException(bytes.Length == 0 ? "文件为空" : "不是完整的JSON: " + e.Message);
        }
    }

    internal List<T> ReadArray(JsonElement array, string where, Dropped dropped)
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
                    member.Read(record, property.Value, at + "的" + property.Name, dropped);
            if (Allowed(record, at)) records.Add(record);
            else dropped.Count++;
        }
        return records;
    }

    abstract class Member(string name)
    {
        public string Name { get; } = name;
        public abstract Type Type { get; }
        public abstract object? Value(T record);
        public abstract void Write(T record, StringBuilder json);
        public abstract void Read(T record, JsonElement value, string where, Dropped dropped);
        public virtual IEnumerable<string> Unruled() => [];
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

        public override Type Type => type;
        public override object? Value(T record) => get(record);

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

        public override void Read(T record, JsonElement value, string where, Dropped dropped)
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

    sealed class Nested<[DynamicallyAccessedMembers(Saved)] U>(string name, FieldInfo? field, PropertyInfo? property, SaveRecord<U> format) : Member(name)
        where U : class, new()
    {
        public override Type Type => typeof(List<U>);
        public override object? Value(T record) => field != null ? field.GetValue(record) : property!.GetValue(record);
        public override IEnumerable<string> Unruled() => format.Unruled();

        public override void Write(T record, StringBuilder json)
        {
            format.WriteArray((List<U>?)Value(record) ?? [], json);
        }

        public override void Read(T record, JsonElement value, string where, Dropped dropped)
        {
            var list = format.ReadArray(value, where + "中", dropped);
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
    /// are escaped (a line break as \n); everything else, Chinese included, is written as it is,
    /// but for a lone surrogate (half of a pair), which becomes U+FFFD.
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
                    if (pair) json.Append(c).Append(text[++i]);
                    // A lone surrogate has no UTF-8 form, and no reader takes it as an escape: it is
                    // written as the replacement character, as a UTF-8 decoder would read it.
                    else if (char.IsSurrogate(c)) json.Append('\uFFFD');
                    else if (c < 0x20) json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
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
