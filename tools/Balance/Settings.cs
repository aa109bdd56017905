/*
 * Builds the run's settings from the command line: each option replaces one default in an
 * immutable record, so a repeated option keeps its last value.
 */
using System.Globalization;

namespace Grayburg.Balance;

/// <summary>The command line: how many fights a cell, the dice's seed, the threads, the bars' maximum.</summary>
public sealed record Settings(int Fights, int Seed, int Threads, float? BarMaximum)
{
    public static Settings Parse(string[] args)
    {
        var s = new Settings(2000, 1, Environment.ProcessorCount, null);
        // Options and values come in pairs, so "--seed 7" moves i from 0 to 2; a last option
        // without its value throws before its name is even looked at.
        for (int i = 0; i < args.Length; i += 2)
        {
            var value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            s = args[i] switch
            {
                "--fights" => s with { Fights = int.Parse(value) },
                "--seed" => s with { Seed = int.Parse(value) },
                "--threads" => s with { Threads = int.Parse(value) },
                "--bars" => s with { BarMaximum = float.Parse(value, CultureInfo.InvariantCulture) },
                _ => throw new ArgumentException($"unknown option {args[i]} (--fights N, --seed N, --threads N, --bars MAX)"),
            };
        }
        return s;
    }
}
