using System.Diagnostics;
using System.Globalization;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// The debug log's sinks: standard error and grayburg.log beside the saves; the log of the run
/// before stays as grayburg.1.log. Each line is written after its time since the process started
/// ("[  12.345] ..."), so that a log tells a game that ran on from a loop that stalled and caught
/// up; the stamp is made in a buffer the log keeps, so a line costs no allocation.
/// </summary>
public static class FileLog
{
    const int StampWidth = 8;

    static readonly object gate = new();
    static LogFileWriter? file;
    static readonly Stopwatch clock = new();
    static double startedAt;
    static char[] buffer = new char[256];

    public static string? FilePath { get; private set; }

    /// <summary>
    /// Points <see cref="Log.Sink"/> at stderr and, if it can be opened, the file. The log of the
    /// run before is kept beside it (grayburg.1.log), so a crash is still there after a restart.
    /// </summary>
    /// <param name="processStart">When the process started, which the lines' times count from (else from now).</param>
    public static void Start(string path, DateTime? processStart = null)
    {
        startedAt = processStart is DateTime t ? Math.Max(0, (DateTime.Now - t).TotalSeconds) : 0;
        clock.Restart();
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            KeepPrevious(path);
            file = LogFileWriter.Create(path);
            FilePath = path;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"无法写日志文件 {path}: {e.Message}");
        }
        Log.Sink = Write;
    }

    /// <summary>Where the log of the run before goes: grayburg.log → grayburg.1.log.</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    static void KeepPrevious(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, PreviousPath(path), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"无法保留上次的日志 {path}: {e.Message}");
        }
    }

    static void Write(string line)
    {
        lock (gate)
        {
            try
            {
                var stamped = Stamped(line);
                Console.Error.WriteLine(stamped);
                file?.WriteLine(stamped);
            }
            catch (Exception) { }
        }
    }

    /// <summary>"[  12.345] " and the line, in the kept buffer (grown for a longer line, never shrunk).</summary>
    static ReadOnlySpan<char> Stamped(string line)
    {
        Span<char> seconds = stackalloc char[24];
        (startedAt + clock.Elapsed.TotalSeconds).TryFormat(seconds, out var digits, "F3", CultureInfo.InvariantCulture);
        var pad = Math.Max(0, StampWidth - digits);
        var length = 1 + pad + digits + 2 + line.Length;
        if (buffer.Length < length) buffer = new char[Math.Max(length, buffer.Length * 2)];
        var into = buffer.AsSpan(0, length);
        into[0] = '[';
        into.Slice(1, pad).Fill(' ');
        seconds[..digits].CopyTo(into[(1 + pad)..]);
        into[1 + pad + digits] = ']';
        into[2 + pad + digits] = ' ';
        line.AsSpan().CopyTo(into[(3 + pad + digits)..]);
        return into;
    }

    /// <summary>Standard error only: a second copy of the game leaves the first one's log alone.</summary>
    public static void StartWithoutFile()
    {
        clock.Restart();
        Log.Sink = Write;
    }

    public static void Stop()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
