using Grayburg.Desktop;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.desktop;

public sealed class FileLogTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "grayburg-log-" + Guid.NewGuid().ToString("N"));

    string LogFile => Path.Combine(folder, "grayburg.log");
    string Previous => Path.Combine(folder, "grayburg.1.log");

    void Run(string line)
    {
        FileLog.Start(LogFile);
        Log.Line(line);
        FileLog.Stop();
        Log.Sink = null;
    }

    [Fact]
    public void Each_start_keeps_the_log_of_the_run_before_as_grayburg_1_log()
    {
        Run("第一次");
        Assert.Contains("第一次", File.ReadAllText(LogFile));
        Assert.False(File.Exists(Previous));

        Run("第二次");
        Assert.Equal(Previous, FileLog.PreviousPath(LogFile));
        Assert.Contains("第一次", File.ReadAllText(Previous));
        Assert.DoesNotContain("第一次", File.ReadAllText(LogFile));
        Assert.Contains("第二次", File.ReadAllText(LogFile));

        Run("第三次"); // only one run back is kept
        Assert.Contains("第二次", File.ReadAllText(Previous));
        Assert.DoesNotContain("第一次", File.ReadAllText(Previous));
        Assert.Equal(new[] { "grayburg.1.log", "grayburg.log" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Each_line_is_stamped_with_its_time_since_the_process_started_at_no_allocation()
    {
        FileLog.Start(LogFile, processStart: DateTime.Now - TimeSpan.FromSeconds(12.5));
        for (int i = 0; i < 600; i++) Log.Line("预热"); // the in-memory tail at its full size
        var line = new string('长', 300); // longer than the stamp's first buffer
        Log.Line(line);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Log.Line(line);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Log.Line("第一次");
        FileLog.Stop();

        var last = File.ReadLines(LogFile).Last();
        var stamp = System.Text.RegularExpressions.Regex.Match(last, @"^\[ *(\d+\.\d{3})\] 第一次$");
        Assert.True(stamp.Success, last);
        Assert.InRange(double.Parse(stamp.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 12.5, 60);
        Assert.Equal(11, last.IndexOf('第')); // "[  12.345] ": the times line up
        Assert.Equal(0, allocated);
    }

    public void Dispose()
    {
        FileLog.Stop();
        Log.Sink = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
