using Grayburg.core;
using Grayburg.view;

namespace Grayburg.Balance;

/// <summary>One cell of the table: a survivor of a talent at a checkpoint against one opponent, with or without medicine.</summary>
public sealed record Job(Checkpoint At, string Talent, Opponent Foe, bool Medicine, Difficulty Difficulty);

/// <summary>The table's columns for each talent: without medicine, with it, and with it at the easier difficulty.</summary>
public sealed record Column(string Title, bool Medicine, Difficulty Difficulty)
{
    public static readonly IReadOnlyList<Column> All =
    [
        new("无药", false, Difficulty.Original),
        new("用药", true, Difficulty.Original),
        new(Difficulty.Easy.Name + "用药", true, Difficulty.Easy),
    ];
}

/// <summary>What the fights of one job came to.</summary>
public sealed class Tally
{
    public int Fights, Wins, Undecided, MedicineUsed;
    public double LifeLeftOnWins;
    /// <summary>The survivor's strength, armour and agility as prepared.</summary>
    public (float Strength, float Armour, float Agility) Survivor;

    public void Add(Outcome o)
    {
        Fights++;
        MedicineUsed += o.MedicineUsed;
        if (o.Undecided) Undecided++;
        if (!o.Won) return;
        Wins++;
        LifeLeftOnWins += o.LifeLeft;
    }
}

/// <summary>
/// Runs the jobs on worker threads, each a rehearsal with an arena of its own (the engine, the
/// game and the dice are per thread there). Every job's dice are seeded from its number, so the
/// table is the same whatever the threads and their order.
/// </summary>
public static class Runner
{
    public static Tally[] Run(IReadOnlyList<Job> jobs, Settings settings)
    {
        var tallies = new Tally[jobs.Count];
        var next = -1;
        Exception? failure = null;
        var workers = Enumerable.Range(0, settings.Threads).Select(_ => new Thread(() =>
        {
            try
            {
                Rehearsal.Run(() =>
                {
                    var arena = new Arena(settings.BarMaximum);
                    int i;
                    while ((i = Interlocked.Increment(ref next)) < jobs.Count && Volatile.Read(ref failure) == null)
                        tallies[i] = RunJob(arena, jobs[i], settings.Fights, settings.Seed + i * 1009);
                });
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        if (failure != null) throw new InvalidOperationException("a worker failed", failure);
        return tallies;
    }

    public static Tally RunJob(Arena arena, Job job, int fights, int seed)
    {
        Dice.Reset(seed);
        arena.Prepare(job.At, job.Talent, job.Difficulty);
        var s = player.Current;
        var tally = new Tally { Survivor = (s.Liliang, s.Hujia, s.Minjie) };
        var hand = job.Medicine ? new MedicinePolicy() : null;
        for (int n = 0; n < fights; n++) tally.Add(arena.Fight(job.Foe, hand));
        return tally;
    }
}
