namespace Grayburg.core;

/// <summary>
/// What a run carries beyond the seven files: the difficulty it is played at and the first-day
/// tips already shown. Kept in a file of its own so that the seven stay as they always were; a set
/// saved before it existed continues with a fresh one, at the original difficulty.
/// </summary>
public sealed class runRecord
{
    public const string Original = "原版";
    public const string Easy = "轻松";

    string difficulty = Original;
    int tipsShown;

    /// <summary>"原版" (every number as designed) or "轻松"; anything else reads as the original.</summary>
    public string Difficulty { get => difficulty; set => difficulty = value == Easy ? Easy : Original; }

    /// <summary>The first-day tips already shown in this run, one bit each.</summary>
    public int TipsShown { get => tipsShown; set => tipsShown = value; }

    /// <summary>The run in play (a new game's until a load replaces it).</summary>
    public static runRecord Current => GameState.Current.runRecords[0];
}
