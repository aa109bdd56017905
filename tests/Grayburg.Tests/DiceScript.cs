using Grayburg.view;

namespace Grayburg.Tests;

/// <summary>
/// The rolls a test writes down for one dice stream. Only that stream is scripted, and it fails
/// on a draw the test did not foresee; the other streams draw seeded random numbers.
/// </summary>
public sealed class DiceScript(DiceStream stream, params int[] rolls)
{
    public DiceStream Stream { get; } = stream;
    public ScriptedDice Dice { get; } = new(rolls);

    /// <summary>The first weather roll gives a clear sky (晴), and no other weather roll is foreseen.</summary>
    public static DiceScript ClearSky() => new(DiceStream.Weather, 9);
}
