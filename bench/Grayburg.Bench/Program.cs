using System.Diagnostics;
using System.Text.Json;
using Grayburg;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

// Headless: game days of the survival loop per second of wall time, the survivor kept fed.
var days = args.Length > 0 && int.TryParse(args[0], out var d) && d > 0 ? d : 30;
var saves = new SaveFolder(Directory.CreateTempSubdirectory("grayburg-bench-").FullName);

RunDays(saves, 2); // warm-up: JIT and definitions
var before = GC.GetTotalAllocatedBytes(precise: true);
var watch = Stopwatch.StartNew();
var frames = RunDays(saves, days);
watch.Stop();
var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

Console.WriteLine(JsonSerializer.Serialize(new
{
    gameDays = days,
    seconds = Math.Round(watch.Elapsed.TotalSeconds, 3),
    gameDaysPerSecond = Math.Round(days / watch.Elapsed.TotalSeconds, 1),
    microsecondsPerFrame = Math.Round(watch.Elapsed.TotalMilliseconds * 1000 / frames, 2),
    bytesAllocatedPerFrame = allocated / frames,
}));

static long RunDays(SaveFolder saves, int days)
{
    var engine = GameBoot.Start(saves, scene: GameScreens.Main);
    long frames = 0;
    for (int hour = 0; hour < days * 24; hour++)
    {
        engine.RunFor(40);
        frames += 2400;
        // Keep the survivor fed and watered so the run never ends in death.
        Gauge.Set(state.hungerTransForm, Gauge.Max(state.hungerTransForm));
        Gauge.Set(state.waterTransForm, Gauge.Max(state.waterTransForm));
        Gauge.Set(state.healthTransForm, Gauge.Max(state.healthTransForm));
    }
    if (Gauge.Value(state.lifeTransForm) <= 0) throw new InvalidOperationException("the survivor died during the benchmark");
    return frames;
}
