using System.Diagnostics;
using System.Text.Json;
using Grayburg.view;

// Headless, one JSON line: `[DAYS]` game days of the survival loop per second of wall time, the
// survivor kept fed; `fight [SECONDS]` frames per second of a long fight; `autosave [COUNT]` the
// game-thread time of the frames that autosave and the save thread's time for each.
var saves = new SaveFolder(Directory.CreateTempSubdirectory("grayburg-bench-").FullName);
if (args.Length > 0 && args[0] == "autosave")
{
    var count = args.Length > 1 && int.TryParse(args[1], out var c) && c > 0 ? c : 20;
    AutosaveRun.Run(saves, 3); // warm-up: JIT, definitions, the save thread
    Console.WriteLine(JsonSerializer.Serialize(AutosaveRun.Run(saves, count)));
    RemoveSaves();
    return;
}
var fight = args.Length > 0 && args[0] == "fight";
var amount = args.Length > (fight ? 1 : 0) && int.TryParse(args[fight ? 1 : 0], out var n) && n > 0 ? n : fight ? 120 : 30;

if (fight) FightRun.Run(saves, 10); else SurvivalRun.Run(saves, 2); // warm-up: JIT and definitions
var before = GC.GetTotalAllocatedBytes(precise: true);
var watch = Stopwatch.StartNew();
var frames = fight ? FightRun.Run(saves, amount) : SurvivalRun.Run(saves, amount);
watch.Stop();
var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
var perFrame = new
{
    microsecondsPerFrame = Math.Round(watch.Elapsed.TotalMilliseconds * 1000 / frames, 2),
    bytesAllocatedPerFrame = allocated / frames,
};

Console.WriteLine(fight
    ? JsonSerializer.Serialize(new
    {
        fightSeconds = amount,
        seconds = Math.Round(watch.Elapsed.TotalSeconds, 3),
        framesPerSecond = Math.Round(frames / watch.Elapsed.TotalSeconds),
        perFrame.microsecondsPerFrame,
        perFrame.bytesAllocatedPerFrame,
    })
    : JsonSerializer.Serialize(new
    {
        gameDays = amount,
        seconds = Math.Round(watch.Elapsed.TotalSeconds, 3),
        gameDaysPerSecond = Math.Round(amount / watch.Elapsed.TotalSeconds, 1),
        perFrame.microsecondsPerFrame,
        perFrame.bytesAllocatedPerFrame,
    }));
RemoveSaves();

// The survival loop autosaves too: its files go with the run, once the save thread is done.
void RemoveSaves()
{
    Grayburg.core.save.WaitForPending();
    Directory.Delete(saves.Directory, true);
}
