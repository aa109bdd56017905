using System.Diagnostics;
using Grayburg.Balance;
using Grayburg.core;

// The balance table: every talent at every checkpoint against everything it may fight, without
// medicine and with a careful player's hand on it, over many fights of the game's own engine.
// dotnet run --project tools/Balance -c Release [-- --fights N --seed N --threads N --bars MAX]
var settings = Settings.Parse(args);
var jobs = (
    from at in Checkpoint.All
    from foe in Opponent.Of(at.Day)
    where at.Against == null || at.Against.Contains(foe.Name)
    from talent in Talents.All
    from column in Column.All
    select new Job(at, talent.Name, foe, column.Medicine, column.Difficulty)).ToList();
var watch = Stopwatch.StartNew();
var tallies = Runner.Run(jobs, settings);
Console.Write(Table.Write(jobs, tallies, settings));
Console.Error.WriteLine($"{jobs.Count} cells, {jobs.Count * settings.Fights} fights in {watch.Elapsed.TotalSeconds:0} s on {settings.Threads} threads");
