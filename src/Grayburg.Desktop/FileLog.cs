using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>The debug log's sinks: standard error and grayburg.log beside the saves; the log of the run before stays as grayburg.1.log.</summary>
public static class FileLog
{
    static readonly object gate = new();
    static LogFileWriter? file;

    public static string? FilePath { get; private set; }

    /// <summary>
    /// Points <see cref="Log.Sink"/> at stderr and, if it can be opened, the file. The log of the
    /// run before is kept beside it (grayburg.1.log), so a crash is still there after a restart.
    /// </summary>
    public static void Start(string path)
    {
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
                Console.Error.WriteLine(line);
                file?.WriteLine(line);
            }
            catch (Exception) { }
        }
    }

    /// <summary>Standard error only: a second copy of the game leaves the first one's log alone.</summary>
    public static void StartWithoutFile() => Log.Sink = Write;

    public static void Stop()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
