namespace Grayburg.core;

/// <summary>
/// The run's counts, each kept at the one place it happens: a fight won or lost (the fight engine),
/// a find taken, a thing made or cooked, a medicine used, a trip out, the siege tick. They go into
/// the run's record and are saved with it.
/// </summary>
public static class RunStats
{
    static runRecord Run => runRecord.Current;

    /// <summary>A fight won against <paramref name="foe"/>.</summary>
    public static void Won(string foe, bool boss) => Add(boss ? Run.Bosses : Run.Kills, foe);

    /// <summary>A fight lost: who struck the last blow, and where the survivor was.</summary>
    public static void Fell(string foe, bool boss, string where) =>
        Run.Killer = (boss ? "被boss" : "被") + foe + "杀死（" + where + "）";

    /// <summary>A trip out begins: to the town, one of its places, the nest, the forest, the neighbour's.</summary>
    public static void Trip(string place) => Add(Run.Trips, place);

    public static void FindTaken() => Run.Finds = More(Run.Finds, 1);
    public static void Crafted(int units) => Run.Crafted = More(Run.Crafted, units);
    public static void Cooked() => Run.Cooked = More(Run.Cooked, 1);
    public static void MedicineUsed() => Run.Medicine = More(Run.Medicine, 1);

    /// <summary>The siege tick, every <paramref name="seconds"/>: a spell goes on while the house is besieged and ends when it is not.</summary>
    public static void Siege(bool besieged, int seconds)
    {
        var run = Run;
        run.SiegeSpell = besieged ? More(run.SiegeSpell, seconds) : 0;
        run.LongestSiege = Math.Max(run.LongestSiege, run.SiegeSpell);
    }

    static void Add(List<RunTally> tallies, string name)
    {
        foreach (var tally in tallies)
            if (tally.Name == name)
            {
                tally.Count = More(tally.Count, 1);
                return;
            }
        tallies.Add(new RunTally { Name = name, Count = 1 });
    }

    /// <summary>A count goes up and stays at the top of its type, so that no file it is saved in holds a negative one.</summary>
    static int More(int count, int by) => by <= 0 ? count : count > int.MaxValue - by ? int.MaxValue : count + by;
}
