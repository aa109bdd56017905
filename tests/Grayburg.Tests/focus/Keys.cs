using Grayburg.view;

namespace Grayburg.Tests.focus;

/// <summary>Keys and pad buttons as a player presses them, and where the focus is, by path from the scene's root.</summary>
static class Keys
{
    public static void Press(GameHarness h, GameKey key)
    {
        h.Engine.Key(key);
        h.Engine.Frame();
    }

    public static void Press(GameHarness h, params GameKey[] keys)
    {
        foreach (var key in keys) Press(h, key);
    }

    public static string? Focused(Engine engine) => engine.Focus.Current is { } node ? Relative(engine, node) : null;

    public static string? Focused(GameHarness h) => Focused(h.Engine);

    /// <summary>The path from the root; a row among rows of the same name says which ("probeRow#2", from 0).</summary>
    static string Relative(Engine engine, Node node)
    {
        var parts = new List<string>();
        for (var n = node; n != null && n != engine.Root; n = n.Parent)
        {
            var name = n.Name;
            if (n.Parent is { } parent && parent.Children.Count(c => c.Name == n.Name && !c.IsDestroyed) > 1)
                name += "#" + parent.Children.Where(c => c.Name == n.Name && !c.IsDestroyed).ToList().IndexOf(n);
            parts.Insert(0, name);
        }
        return string.Join("/", parts);
    }

    /// <summary>Shows the ring (the first key shows it where the focus starts) and reads where it is.</summary>
    public static string? Start(GameHarness h)
    {
        if (!h.Engine.Focus.RingShown) Press(h, GameKey.Tab);
        return Focused(h);
    }

    /// <summary>From where the focus is, Tab until it comes back round: every stop once, in order.</summary>
    public static string[] TabOrder(GameHarness h)
    {
        var first = Start(h);
        var order = new List<string?> { first };
        for (int i = 0; i < 80; i++)
        {
            Press(h, GameKey.Tab);
            var now = Focused(h);
            if (now == first) break;
            order.Add(now);
        }
        return order.Select(p => p ?? "(none)").ToArray();
    }
}
