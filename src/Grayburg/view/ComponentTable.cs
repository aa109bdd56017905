namespace Grayburg.view;

/// <summary>
/// One kind of component as the build wrote it down (<c>GeneratedComponents.All</c> of each
/// assembly, by Grayburg.Generators): its type name as the screens write it, how to make one,
/// whether it updates each frame, and its public parameterless methods by name, each a factory
/// of the call a button or a timer makes, and the fields a screen may set. Screens and timers
/// bind through it, with no lookup by name at run time.
/// </summary>
public sealed class ComponentTable(string name, Type type, Func<Component> create, bool updatesEachFrame,
    IReadOnlyDictionary<string, Func<Component, Action>> methods, IReadOnlyDictionary<string, ComponentField> fields)
{
    /// <summary>The type's own name, which a screen's "type" and a button's "onClick" give.</summary>
    public string Name { get; } = name;
    public Type Type { get; } = type;
    /// <summary>Whether the type has an Update of its own: only those are visited by the frame's updates.</summary>
    public bool UpdatesEachFrame { get; } = updatesEachFrame;
    /// <summary>The methods a button or a timer may name.</summary>
    public IReadOnlyDictionary<string, Func<Component, Action>> Methods { get; } = methods;

    /// <summary>The fields (and properties) a screen's "fields" may set, by name.</summary>
    public IReadOnlyDictionary<string, ComponentField> Fields { get; } = fields;

    public bool Has(string method) => Methods.ContainsKey(method);

    /// <summary>A fresh component of this kind, not yet on a node.</summary>
    public Component Create()
    {
        var component = create();
        component.Table = this;
        return component;
    }

    /// <summary>The call of <paramref name="method"/> on <paramref name="target"/>, one of this kind.</summary>
    public Action Bind(Component target, string method) =>
        Methods.TryGetValue(method, out var call)
            ? call(target)
            : throw new MissingMethodException($"{Name} has no public method {method}()");
}
