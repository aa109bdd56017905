using System.Formats.Tar;
using System.IO.Compression;

namespace Grayburg.Release;

/// <summary>A file of an archive: its path inside it, its bytes (or the file they come from) and whether it runs.</summary>
public sealed record Entry(string Path, string? Source, byte[]? Bytes, bool Executable)
{
    public static Entry File(string path, string source, bool executable = false) => new(path, source, null, executable);
    public static Entry Text(string path, string text, bool executable = false) =>
        new(path, null, new System.Text.UTF8Encoding(false).GetBytes(text), executable);
    public static Entry Data(string path, byte[] bytes) => new(path, null, bytes, false);

    public Stream Open() => Bytes != null ? new MemoryStream(Bytes, writable: false) : System.IO.File.OpenRead(Source!);
}

/// <summary>
/// Writes the entries as a .tar.gz (Unix modes kept: the program and the scripts run once
/// unpacked) or a .zip, every entry stamped with one time so that a rebuild of the same commit
/// writes the same files.
/// </summary>
public static class ArchiveWriter
{
    const UnixFileMode Runs = (UnixFileMode)0b111_101_101; // 755
    const UnixFileMode Plain = (UnixFileMode)0b110_100_100; // 644

    public static void Write(string path, ArchiveKind kind, IReadOnlyList<Entry> entries, DateTimeOffset stamp)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        var temp = path + ".part";
        using (var file = System.IO.File.Create(temp))
        {
            if (kind == ArchiveKind.Zip) WriteZip(file, entries, stamp);
            else WriteTarGz(file, entries, stamp);
        }
        System.IO.File.Move(temp, path, overwrite: true);
    }

    static void WriteTarGz(Stream file, IReadOnlyList<Entry> entries, DateTimeOffset stamp)
    {
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Ustar, leaveOpen: false);
        foreach (var folder in Folders(entries))
            tar.WriteEntry(new UstarTarEntry(TarEntryType.Directory, folder) { Mode = Runs, ModificationTime = stamp });
        foreach (var e in entries)
        {
            using var data = e.Open();
            tar.WriteEntry(new UstarTarEntry(TarEntryType.RegularFile, e.Path)
            {
                Mode = e.Executable ? Runs : Plain,
                ModificationTime = stamp,
                DataStream = data,
            });
        }
    }

    static void WriteZip(Stream file, IReadOnlyList<Entry> entries, DateTimeOffset stamp)
    {
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var e in entries)
        {
            var entry = zip.CreateEntry(e.Path, CompressionLevel.SmallestSize);
            entry.LastWriteTime = stamp;
            using var to = entry.Open();
            using var from = e.Open();
            from.CopyTo(to);
        }
    }

    /// <summary>Every folder the entries lie in, parents first.</summary>
    static IEnumerable<string> Folders(IEnumerable<Entry> entries)
    {
        var folders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var e in entries)
            for (var cut = e.Path.IndexOf('/'); cut > 0; cut = e.Path.IndexOf('/', cut + 1))
                folders.Add(e.Path[..(cut + 1)]);
        return folders;
    }
}
