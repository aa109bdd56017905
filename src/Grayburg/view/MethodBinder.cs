/*
 * Looks up parameterless void instance methods by reflection; Has and Bind both go through Find
 * and its cache, so a check and a later bind agree.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Grayburg.view;

/// <summary>Turns a method name of a component into a call, resolved once per type and name.</summary>
public static class MethodBinder
{
    /// <summary>
    /// A null value records a failed lookup, so misses are not searched again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    /// <summary>
    /// Non-public methods count, but a base class's private ones are not found through a derived
    /// type.
    /// </summary>
    public static MethodInfo? Find(Type type, string method) =>
        cache.GetOrAdd((type, method), key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, Type.EmptyTypes, null) is { ReturnType: var r } m && r == typeof(void) ? m : null);

    public static bool Has(Type type, string method) => Find(type, method) != null;

    public static Action Bind(Component target, string method)
    {
        var info = Find(target.GetType(), method)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no method {method}()");
        // The delegate is closed over target and keeps it alive while held.
        return (Action)Delegate.CreateDelegate(typeof(Action), target, info);
    }
}
