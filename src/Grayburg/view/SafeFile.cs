using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Grayburg.view;

/// <summary>What stands at a file name.</summary>
public enum EntryKind { Missing, File, Folder, Pipe, Device, Socket, DanglingLink, LinkLoop }

/// <summary>An entry as the name leads to it (through links), and its size.</summary>
public readonly record struct FileEntry(EntryKind Kind, long Size)
{
    public bool Exists => Kind != EntryKind.Missing;

    /// <summary>What it is, for the log.</summary>
    public string What => Kind switch
    {
        EntryKind.File => Size > SafeFile.Limit ? $"一个 {Size} 字节的文件（超过上限）" : "一个文件",
        EntryKind.Folder => "一个文件夹",
        EntryKind.Pipe => "一个命名管道",
        EntryKind.Device => "一个设备",
        EntryKind.Socket => "一个套接字",
        EntryKind.DanglingLink => "一个指向不存在之处的链接",
        EntryKind.LinkLoop => "一个循环的链接",
        _ => "什么都没有",
    };
}

/// <summary>
/// Something other than a file of at most <see cref="SafeFile.Limit"/> bytes stood where a file was to be
/// read. It has been moved aside (<see cref="AsideAs"/>), or could not be, and the name reads as missing.
/// </summary>
public sealed class NotAFileException(string path, FileEntry entry, string? asideAs, string? whyNotMoved)
    : IOException($"{Path.GetFileName(path)} 是{entry.What}，" + (asideAs != null
        ? $"已移到 {Path.GetFileName(asideAs)}"
        : $"无法移开: {whyNotMoved}"))
{
    public FileEntry Entry { get; } = entry;
    public string? AsideAs { get; } = asideAs;
}

/// <summary>
/// The file operations of the game's own files (saves and settings) that nothing odd at a name can
/// block or hang: a read looks at what the name leads to before it opens it, opens without waiting
/// (a pipe never holds it) and reads at most <see cref="Limit"/> bytes; anything but such a file is
/// moved aside. A write, a rename or a deletion takes the name over from whatever stands there: a
/// link or a pipe is replaced, a folder is moved aside (never deleted: it may hold someone's things).
/// What is moved aside, and every copy kept of an unreadable file, goes to "name.unreadable",
/// "name.unreadable2", ..., numbered on from the newest, of which the last <see cref="KeptCopies"/> stay.
/// </summary>
public static class SafeFile
{
    /// <summary>Far above any real set (a long game's backpack is some tens of KB).</summary>
    public const int Limit = 16 << 20;
    public const string Aside = ".unreadable";
    public const int KeptCopies = 5;

    public static FileEntry Look(string path) => Posix.Available ? LookNative(path) : LookPortable(path);

    /// <summary>The whole file, or null when nothing is there; anything else is moved aside and a <see cref="NotAFileException"/> says so.</summary>
    public static byte[]? Read(string path)
    {
        var entry = Look(path);
        if (!entry.Exists) return null;
        if (entry.Kind != EntryKind.File || entry.Size > Limit) throw Odd(path, entry);
        return Posix.Available ? ReadNative(path, setAside: true) : ReadPortable(path);
    }

    /// <summary>Writes a new file at the name, flushed to the disk; whatever stood there goes first.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        var entry = Look(path);
        if (entry.Kind == EntryKind.File) File.Delete(path); // a link to a file goes, not the file
        else if (entry.Exists) SetAside(path);
        // A new name only: it never follows a link or opens a pipe that came in between.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file over the other name, atomically; a folder standing there is moved aside first.</summary>
    public static void Move(string from, string to)
    {
        MakeRoom(to);
        if (!Posix.Available)
        {
            File.Move(from, to, overwrite: true);
            return;
        }
        if (Posix.Rename(from, to) is var error and not 0) throw Posix.Failure(error, from);
    }

    /// <summary>Removes a file, link or pipe; a folder is moved aside. Nothing there is no error.</summary>
    public static void Delete(string path)
    {
        var entry = Look(path);
        if (entry.Kind == EntryKind.Folder) SetAside(path);
        else if (entry.Exists) File.Delete(path);
    }

    /// <summary>Moves aside a folder at the name, which no file can be written or renamed over.</summary>
    public static void MakeRoom(string path)
    {
        if (Look(path).Kind == EntryKind.Folder) SetAside(path);
    }

    /// <summary>Renames whatever stands at the name to the next kept-aside name, which it returns.</summary>
    public static string SetAside(string path)
    {
        var aside = NextCopy(path);
        if (Posix.Available)
        {
            if (Posix.Rename(path, aside) is var error and not 0) throw Posix.Failure(error, path);
        }
        else if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        Prune(path);
        return aside;
    }

    /// <summary>Keeps a copy of these bytes as the next kept-aside name of the file, unless a kept copy holds the same.</summary>
    public static string KeepCopy(string path, byte[] bytes)
    {
        foreach (var (_, copy) in Copies(path))
        {
            var entry = Look(copy);
            if (entry.Kind != EntryKind.File || entry.Size != bytes.Length) continue;
            var there = Posix.Available ? ReadNative(copy, setAside: false) : ReadPortable(copy);
            if (there != null && there.AsSpan().SequenceEqual(bytes)) return copy;
        }
        var aside = NextCopy(path);
        Replace(aside, bytes);
        Prune(path);
        return aside;
    }

    /// <summary>The kept-aside entries of a file by number ("name.unreadable" is 1), oldest first.</summary>
    static List<(int Number, string Path)> Copies(string path)
    {
        var folder = Path.GetDirectoryName(path) is { Length: > 0 } d ? d : ".";
        var prefix = Path.GetFileName(path) + Aside;
        var copies = new List<(int, string)>();
        if (!Directory.Exists(folder)) return copies;
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
        {
            var suffix = Path.GetFileName(entry)[prefix.Length..];
            if (suffix.Length == 0) copies.Add((1, entry));
            else if (suffix.Length < 9 && suffix.All(char.IsAsciiDigit) && suffix[0] != '0')
                copies.Add((int.Parse(suffix, CultureInfo.InvariantCulture), entry));
        }
        copies.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return copies;
    }

    static string NextCopy(string path)
    {
        var copies = Copies(path);
        var next = copies.Count == 0 ? 1 : copies[^1].Number + 1;
        return path + Aside + (next == 1 ? "" : next.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Only the newest few copies stay; folders moved aside are left alone.</summary>
    static void Prune(string path)
    {
        var files = Copies(path).Where(c => Look(c.Path).Kind != EntryKind.Folder).ToList();
        foreach (var (_, copy) in files.Take(Math.Max(0, files.Count - KeptCopies)))
        {
            try { File.Delete(copy); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Line($"无法删除旧的另存文件 {copy}: {e.Message}"); }
        }
    }

    /// <summary>An odd entry moved aside, or left with the reason, as the exception that reports it.</summary>
    static NotAFileException Odd(string path, FileEntry entry)
    {
        try
        {
            return new NotAFileException(path, entry, SetAside(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new NotAFileException(path, entry, null, e.Message);
        }
    }

    static EntryKind KindOf(int mode) => (mode & 0xF000) switch
    {
        0x8000 => EntryKind.File,
        0x4000 => EntryKind.Folder,
        0x1000 => EntryKind.Pipe,
        0x2000 or 0x6000 => EntryKind.Device,
        0xC000 => EntryKind.Socket,
        _ => EntryKind.Device,
    };

    static FileEntry LookNative(string path)
    {
        var error = Posix.Stat(path, follow: true, out var mode, out var size);
        if (error == 0) return new(KindOf(mode), size);
        if (error == Posix.TooManyLinks) return new(EntryKind.LinkLoop, 0);
        if (error is Posix.NoSuchEntry or Posix.NotAFolder)
            return Posix.Stat(path, follow: false, out _, out _) == 0 ? new(EntryKind.DanglingLink, 0) : new(EntryKind.Missing, 0);
        throw Posix.Failure(error, path);
    }

    static FileEntry LookPortable(string path)
    {
        if (Directory.Exists(path)) return new(EntryKind.Folder, 0);
        var info = new FileInfo(path);
        if (info.Exists) return new(EntryKind.File, info.Length);
        return info.LinkTarget != null ? new(EntryKind.DanglingLink, 0) : new(EntryKind.Missing, 0);
    }

    /// <summary>Opened without waiting, and looked at again as opened: the entry may have changed since.</summary>
    static byte[]? ReadNative(string path, bool setAside)
    {
        var fd = Posix.Open(path, Posix.ReadOnly | Posix.NonBlocking | Posix.CloseOnExec, out var error);
        if (fd < 0)
        {
            if (error == Posix.NoSuchEntry) return null;
            throw Posix.Failure(error, path);
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Posix.Stat(fd, out var mode, out var size) is var statError and not 0) throw Posix.Failure(statError, path);
        var opened = new FileEntry(KindOf(mode), size);
        if (opened.Kind != EntryKind.File || size > Limit)
        {
            handle.Dispose();
            throw setAside ? Odd(path, opened) : new NotAFileException(path, opened, null, "另存的文件");
        }
        return ReadAll(handle, size, path);
    }

    static byte[] ReadPortable(string path)
    {
        using var handle = File.OpenHandle(path);
        return ReadAll(handle, RandomAccess.GetLength(handle), path);
    }

    /// <summary>At most the limit, however much the file holds by the time it is read.</summary>
    static byte[] ReadAll(SafeFileHandle handle, long size, string path)
    {
        var buffer = new byte[Math.Min(size, Limit) + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            var got = RandomAccess.Read(handle, buffer.AsSpan(read), read);
            if (got == 0) break;
            read += got;
            if (read == buffer.Length && buffer.Length <= Limit) Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, Limit + 1L));
        }
        if (read > Limit) throw new IOException($"{path}: 超过 {Limit} 字节");
        return buffer[..read];
    }
}
