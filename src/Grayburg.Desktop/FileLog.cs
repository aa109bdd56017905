using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>The debug log's sinks: standard error and grayburg.log beside the saves.</summary>
public static class FileLog
{
    static readonly object gate = new();
    static StreamWriter? file;

    public static string? FilePath { get; private set; }

    /// <summary>Points <see cref="Log.Sink"/> at stderr and, if it can be opened, the file (overwritten each start).</summary>
    public static void Start(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new System.Text.UTF8Encoding(false)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"无法写日志文件 {path}: {e.Message}");
        }
        Log.Sink = Write;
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

    public static void Stop()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
