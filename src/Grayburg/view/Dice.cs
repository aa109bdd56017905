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
public enum DiceStream
{
    Weather, Radio, Items, Crafting, Fights, MapMonsters, Nest, Bosses, Forest, Town, Exploration, Neighbour, Fire,
    /// <summary>Where a new game's seed comes from when none was chosen; a run's seed never reseeds it.</summary>
    Seeds,
}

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

    /// <summary>
    /// A run's world: every stream but <see cref="DiceStream.Seeds"/> starts again from the run's
    /// seed and the game's hour (its hours since day 0's midnight), each stream from a mix of the
    /// three, so that two seeds share no stream. A stream a test scripted keeps its script.
    /// </summary>
    public static void Seed(int seed, int hours)
    {
        var sources = Sources;
        for (int i = 0; i < sources.Length; i++)
            if (i != (int)DiceStream.Seeds && sources[i] is RandomDice) sources[i] = new RandomDice(Mix(seed, hours, i));
    }

    /// <summary>The three numbers stirred into one (a 64-bit finaliser), the same on every machine and run.</summary>
    public static ulong Mix(int a, int b, int c)
    {
        var z = (ulong)(uint)a * 0x9E3779B97F4A7C15UL;
        z ^= ((ulong)(uint)b + 0x632BE59BD9B4E019UL) * 0xBF58476D1CE4E5B9UL;
        z ^= ((ulong)(uint)c + 0x8CB92BA72F3D8DD7UL) * 0x94D049BB133111EBUL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

public sealed class RandomDice : IDiceSource
{
    readonly Random random;

    public RandomDice(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    /// <summary>Seeded by 64 mixed bits, folded into the 32 a seeded <see cref="Random"/> takes.</summary>
    public RandomDice(ulong mixed) : this((int)(mixed ^ (mixed >> 32))) { }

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
