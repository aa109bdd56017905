using System.Text.Json;

namespace Grayburg.view;

/// <summary>
/// A member of a component that a screen definition sets (its "fields"), as the build wrote it
/// down: the member's type and how to set it. A node ("@path") and a template ("template:name")
/// come from the definition; any other value is read from its JSON as the member's type.
/// </summary>
public sealed class ComponentField(Type type, Action<Component, object?> set)
{
    public Type Type { get; } = type;

    public void Set(Component component, object? value) => set(component, value);

    /// <summary>A plain value for this member, or null with <paramref name="problem"/> saying why it does not fit.</summary>
    public object? Read(JsonElement value, out string? problem)
    {
        problem = null;
        if (Type == typeof(string) && value.ValueKind is JsonValueKind.String or JsonValueKind.Null) return value.GetString();
        if (Type == typeof(bool) && value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (Type == typeof(int) && value.TryGetInt32(out var i)) return i;
            if (Type == typeof(float) && value.TryGetSingle(out var f)) return f;
            if (Type == typeof(double) && value.TryGetDouble(out var d)) return d;
        }
        problem = $"{value.GetRawText()} does not fit {Type.Name}";
        return null;
    }
}
