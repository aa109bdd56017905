using System.Text;

namespace Grayburg.Desktop;

/// <summary>
/// The log file's writer, which never takes the game down: each line goes to the disk unbuffered,
/// and a line that cannot be written (a full or vanished disk) is dropped and counted; the first
/// such is said on standard error, and the count when the file is closed. Closing never throws.
/// </summary>
public sealed class LogFileWriter(Stream stream) : IDisposable
{
    static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>The lines not written.</summary>
    public int Dropped { get; private set; }

    /// <summary>A new log file at the path (unbuffered: nothing is left to flush at the end).</summary>
    public static LogFileWriter Create(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));

    /// <summary>The encoded line, in a buffer kept for the next (grown for a longer line, never shrunk): a line costs no allocation.</summary>
    byte[] bytes = new byte[1024];

    public void WriteLine(ReadOnlySpan<char> line)
    {
        try
        {
            var most = Utf8.GetMaxByteCount(line.Length) + 1;
            if (bytes.Length < most) bytes = new byte[Math.Max(most, bytes.Length * 2)];
            var length = Utf8.GetBytes(line, bytes);
            bytes[length++] = (byte)'\n';
            stream.Write(bytes, 0, length);
        }
        catch (Exception e)
        {
            if (Dropped++ == 0) Say($"日志文件无法写入，之后的日志只写到标准错误: {e.Message}");
        }
    }

    public void Dispose()
    {
        try { stream.Dispose(); }
        catch (Exception) { }
        if (Dropped > 0) Say($"日志文件少写了 {Dropped} 行");
    }

    static void Say(string text)
    {
        try { Console.Error.WriteLine(text); }
        catch (Exception) { }
    }
}
