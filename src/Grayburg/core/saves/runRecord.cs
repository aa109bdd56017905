using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// What a run carries beyond the seven files: the difficulty it is played at, the first-day tips
/// already shown, its seed and what it has done so far (<see cref="RunStats"/> keeps the counts).
/// Kept in a file of its own so that the seven stay as they always were; a set saved before it
/// existed continues with a fresh one, at the original difficulty, its counts starting from there.
/// </summary>
public sealed class runRecord
{
    public const string Original = "原版";
    public const string Easy = "轻松";

    /// <summary>Seeds run from 1 to this; 0 is a run whose seed is not known yet.</summary>
    public const int LastSeed = 999_999_999;

    string difficulty = Original;
    int tipsShown;

    /// <summary>"原版" (every number as designed) or "轻松"; anything else reads as the original.</summary>
    public string Difficulty { get => difficulty; set => difficulty = value == Easy ? Easy : Original; }

    /// <summary>The first-day tips already shown in this run, one bit each.</summary>
    public int TipsShown { get => tipsShown; set => tipsShown = value; }

    /// <summary>The seed the run's world is drawn from (1 to <see cref="LastSeed"/>); 0 until one is drawn.</summary>
    public int Seed { get; set; }

    /// <summary>
    /// The counts below began after the run did: it was continued from a set saved without them.
    /// A file that lacks the member reads as partial; a new game says it is not.
    /// </summary>
    public bool Partial { get; set; } = true;

    /// <summary>Monsters and animals killed, by kind, in the order first met.</summary>
    public List<RunTally> Kills { get; set; } = new();
    /// <summary>Bosses beaten, by name.</summary>
    public List<RunTally> Bosses { get; set; } = new();
    /// <summary>Trips out, by place: the town, each of its places, the nest, the forest, the neighbour's.</summary>
    public List<RunTally> Trips { get; set; } = new();
    public int Finds { get; set; }
    /// <summary>Things the workbench made, counted by the unit.</summary>
    public int Crafted { get; set; }
    public int Cooked { get; set; }
    public int Medicine { get; set; }
    /// <summary>The longest spell the house was besieged, in seconds of play (40 to a game hour).</summary>
    public int LongestSiege { get; set; }
    /// <summary>The identifiers given out so far (<see cref="NextUnitId"/>).</summary>
    public int UnitIds { get; set; }

    // ---- Not saved: the siege under way, and how the run ended.

    /// <summary>The seconds the house has been besieged without a break, up to now.</summary>
    public int SiegeSpell { get; set; }
    /// <summary>Who or what brought the survivor down in a fight, as the summary says it; null while none did.</summary>
    public string? Killer { get; set; }

    /// <summary>
    /// The identifier of the next equipment unit: the run's seed and a serial, so that a run played
    /// again from its seed gives its units the same identifiers and a continued one goes on where it was.
    /// </summary>
    public string NextUnitId() => Ids.Of(Seed, ++UnitIds);

    /// <summary>The run in play (a new game's until a load replaces it).</summary>
    public static runRecord Current => GameState.Current.runRecords[0];
}

/// <summary>One line of a run's counts: a name (a monster, a boss, a place) and how often.</summary>
public sealed class RunTally
{
    public string Name { get; set; } = "";
    public int Count { get; set; }
}
