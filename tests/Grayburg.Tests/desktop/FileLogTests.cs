/*
 * Checks how the log file is rotated, stamped and closed, and what happens to lines on a disk
 * without room. The rotation and stamp tests go through the static FileLog and Log, whose state
 * outlives a test, so Run and Dispose both stop the log and clear Log.Sink. The full-disk test
 * goes round both and drives a LogFileWriter over FillingStream directly.
 */
using Grayburg.Desktop;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.desktop;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and starts with no
    /// earlier log in it. Nothing here creates the folder: starting the log has to.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "grayburg-log-" + Guid.NewGuid().ToString("N"));

    string LogFile => Path.Combine(folder, "grayburg.log");
    string Previous => Path.Combine(folder, "grayburg.1.log");

    /// <summary>
    /// One whole run of the program, stopped before the caller reads the file back.
    /// </summary>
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
        // Puts the start 12.5 s back, so the stamp has a known lower bound; the upper bound of 60
        // leaves room for a slow machine.
        FileLog.Start(LogFile, processStart: DateTime.Now - TimeSpan.FromSeconds(12.5));
        for (int i = 0; i < 600; i++) Log.Line("预热"); // the in-memory tail at its full size
        var line = new string('长', 300); // longer than the stamp's first buffer
        // Written once outside the measured span, so that buffers which grow for a line this long
        // have already grown.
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
        // One bracket, a number padded to eight characters, a bracket and a space make 11.
        Assert.Equal(11, last.IndexOf('第')); // "[  12.345] ": the times line up
        Assert.Equal(0, allocated);
    }

    /// <summary>A disk that fills up after a few bytes, as a full or vanished one fails every write and flush.</summary>
    sealed class FillingStream(int room) : MemoryStream
    {
        /// <summary>
        /// Sent through the array overload, so that the room check covers both kinds of write.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write that does not fit stores nothing. With room for 20, the first line takes 14
            // bytes (four characters of three, a space, a newline); the second needs 28 and the
            // third 16, so both are lost whole.
            if (Length + count > room) throw new IOException("No space left on device", 28);
            base.Write(buffer, offset, count);
        }
        /// <summary>
        /// Fails even while there is room, so a failed flush must not count the stored line as
        /// dropped.
        /// </summary>
        public override void Flush() => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void A_log_on_a_full_disk_drops_its_lines_counts_them_and_never_throws_at_the_end()
    {
        var disk = new FillingStream(room: 20);
        var errors = new StringWriter();
        var stderr = Console.Error;
        Console.SetError(errors);
        try
        {
            var log = new LogFileWriter(disk);
            log.WriteLine("灰堡 启动");  // fits
            log.WriteLine("这一行已经写不下了");
            log.WriteLine("这一行也是");
            log.Dispose();               // and closing says how many were lost, without a fault

            Assert.Equal(2, log.Dropped);
            Assert.Equal("灰堡 启动\n", System.Text.Encoding.UTF8.GetString(disk.ToArray()));
            var said = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, said.Length); // once at the first lost line, once at the end
            Assert.Contains("2 行", said[1]);
        }
        finally
        {
            Console.SetError(stderr);
        }
    }

    public void Dispose()
    {
        // Stops first, since a test that failed midway may have left the file open in the folder
        // about to be deleted.
        FileLog.Stop();
        Log.Sink = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
