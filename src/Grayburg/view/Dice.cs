namespace Grayburg.view;

/// <summary>Where the game's random integers come from.</summary>
public interface IDiceSource
{
    /// <summary>An integer drawn uniformly from [min, max).</summary>
    int Next(int min, int max);
}

/// <summary>The game's one source of chance: an integer uniformly from [a, b), and a when b ≤ a.</summary>
public static class Dice
{
    public static IDiceSource Source { get; set; } = new RandomDice();

    public static int Range(int a, int b) => b <= a ? a : Source.Next(a, b);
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

    public ScriptedDice Then(params int[] more)
    {
        foreach (var v in more) values.Enqueue(v);
        return this;
    }

    public int Remaining => values.Count;

    public int Next(int min, int max)
    {
        if (values.Count == 0) throw new InvalidOperationException($"an unscripted draw from [{min}, {max})");
        var v = values.Dequeue();
        if (v < min || v >= max) throw new InvalidOperationException($"scripted {v} is outside [{min}, {max})");
        return v;
    }
}
