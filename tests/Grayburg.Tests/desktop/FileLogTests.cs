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

    public void Dispose()
    {
        FileLog.Stop();
        Log.Sink = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
