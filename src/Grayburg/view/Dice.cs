namespace Grayburg.view;

/// <summary>Where the game's random integers come from.</summary>
public interface IDiceSource
{
    /// <summary>An integer drawn uniformly from [min, max).</summary>
    int Next(int min, int max);
}

/// <summary>
/// The game's chance, one stream per subsystem, so that the draws of one never shift those of
/// another: a test scripts the weather without foreseeing the radio's draws.
/// </summary>
public enum DiceStream { Weather, Radio, Items, Crafting, Fights, MapMonsters, Nest, Bosses, Forest, Town, Exploration, Neighbour, Fire }

/// <summary>An integer uniformly from [a, b), and a when b ≤ a, drawn from the subsystem's own stream.</summary>
public static class Dice
{
    static readonly IDiceSource[] game = Fresh();

    /// <summary>The game's streams; a rehearsal draws from streams of its own.</summary>
    static IDiceSource[] Sources => Rehearsal.Current is { } rehearsal ? rehearsal.Dice ??= Fresh() : game;

    static IDiceSource[] Fresh(int? seed = null)
    {
        var fresh = new IDiceSource[Enum.GetValues<DiceStream>().Length];
        for (int i = 0; i < fresh.Length; i++) fresh[i] = new RandomDice(seed + i);
        return fresh;
    }

    public static int Range(DiceStream stream, int a, int b) => b <= a ? a : Sources[(int)stream].Next(a, b);

    /// <summary>Makes every draw of <paramref name="stream"/> come from <paramref name="source"/>.</summary>
    public static void Script(DiceStream stream, IDiceSource source) => Sources[(int)stream] = source;

    /// <summary>
    /// Gives every stream a fresh random source; with a seed each stream is seeded by seed plus
    /// its number, so a run repeats exactly.
    /// </summary>
    public static void Reset(int? seed = null) => Fresh(seed).CopyTo(Sources, 0);
}

public sealed class RandomDice(int? seed = null) : IDiceSource
{
    readonly Random random = seed is int s ? new Random(s) : new Random();
    public int Next(int min, int max) => random.Next(min, max);
}

/// <summary>
/// Dice that give exactly the values a test wrote down, and fail on a draw the script did not
/// foresee or on a value outside the asked range.
/// </summary>
public sealed class ScriptedDice : IDiceSource
{
    readonly Queue<int> values = new();

    public ScriptedDice(params int[] script)
    {
        foreach (var v in script) values.Enqueue(v);
    }

    public int Next(int min, int max)
    {
        if (values.Count == 0) throw new InvalidOperationException($"an unscripted draw from [{min}, {max})");
        var v = values.Dequeue();
        if (v < min || v >= max) throw new InvalidOperationException($"scripted {v} is outside [{min}, {max})");
        return v;
    }
}
