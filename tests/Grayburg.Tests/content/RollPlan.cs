using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.content;

/// <summary>
/// The draws a test foresees on one dice stream, each with its value and the range the game must
/// ask it from: a draw from another range, or one more than foreseen, fails at once, and
/// <see cref="AllTaken"/> fails when a foreseen draw was never taken. So a case pins both the
/// value a roll is compared with and the bounds it is drawn from (a count's exclusive maximum).
/// </summary>
sealed class RollPlan : IDiceSource
{
    readonly List<(int Value, int Min, int Max)> planned = [];
    int taken;

    public RollPlan Draw(int value, int min, int max)
    {
        planned.Add((value, min, max));
        return this;
    }

    /// <summary>A roll of 1 to 9, the one every threshold is compared with.</summary>
    public RollPlan Nine(int value) => Draw(value, 1, 10);

    /// <summary>A quantity from min to max - 1: drawn only when there is a choice, else it is min.</summary>
    public RollPlan Count(int min, int max, int value) => max > min ? Draw(value, min, max) : this;

    /// <summary>The stream's draws come from this plan from now on.</summary>
    public RollPlan On(DiceStream stream)
    {
        Dice.Script(stream, this);
        return this;
    }

    public int Next(int min, int max)
    {
        if (taken == planned.Count) throw new InvalidOperationException($"draw {taken + 1} from [{min}, {max}) was not foreseen");
        var (value, pMin, pMax) = planned[taken++];
        if ((pMin, pMax) != (min, max))
            throw new InvalidOperationException($"draw {taken} was asked from [{min}, {max}), foreseen from [{pMin}, {pMax})");
        return value;
    }

    /// <summary>The highest count a drop or find can come in: its maximum - 1, or its minimum when there is no choice.</summary>
    public static int Highest(int min, int max) => max > min ? max - 1 : min;

    /// <summary>The rolls on each side of a threshold that is beaten when a roll is above it: at it (missed) and one above (met).</summary>
    public static IEnumerable<int> AroundAbove(int threshold) => new[] { threshold, threshold + 1 }.Where(r => r is >= 1 and <= 9);

    /// <summary>The rolls on each side of a threshold that is met from it up: one below (missed) and at it (met).</summary>
    public static IEnumerable<int> AroundFrom(int threshold) => new[] { threshold - 1, threshold }.Where(r => r is >= 1 and <= 9);

    public void AllTaken() => Assert.True(taken == planned.Count, $"{planned.Count - taken} of {planned.Count} foreseen draws were not taken");
}
