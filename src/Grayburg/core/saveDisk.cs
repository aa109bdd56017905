using System.Runtime.InteropServices;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The file operations a save is made of, on plain file names in the save folder. Each one either
/// happens whole or fails with an exception; a save is a sequence of them arranged so that a crash
/// between any two leaves either the old or the new set of files to be read.
/// </summary>
public interface ISaveDisk
{
    /// <summary>The whole file, or null when there is none.</summary>
    byte[]? Read(string name);
    bool Exists(string name);
    /// <summary>Creates or truncates the file, writes it, flushes it to the disk and closes it.</summary>
    void Write(string name, byte[] bytes);
    /// <summary>Renames a file, replacing one of the new name; atomic within the folder.</summary>
    void Rename(string from, string to);
    /// <summary>Deletes a file; one that is not there is no error.</summary>
    void Delete(string name);
    /// <summary>Makes the folder's renames and deletions durable.</summary>
    void Sync();
    /// <summary>Whether a file of that name can be written or renamed into place (no folder stands there).</summary>
    bool CanReplace(string name);
}

/// <summary>The save folder on the real disk.</summary>
public sealed class FolderDisk(SaveFolder folder) : ISaveDisk
{
    public byte[]? Read(string name)
    {
        var path = folder.PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public bool Exists(string name) => File.Exists(folder.PathOf(name));

    public bool CanReplace(string name) => !Directory.Exists(folder.PathOf(name));

    public void Write(string name, byte[] bytes)
    {
        var path = folder.PathOf(name);
        Directory.CreateDirectory(folder.Directory);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Rename(string from, string to) => File.Move(folder.PathOf(from), folder.PathOf(to), overwrite: true);

    public void Delete(string name)
    {
        var path = folder.PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// On Linux a rename survives a power cut only once the folder itself is synced: the folder is
    /// opened read-only and fsync'd. Elsewhere, or where that is not possible, this does nothing.
    /// </summary>
    public void Sync()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(folder.Directory)) return;
        try
        {
            var fd = open(folder.Directory, 0);
            if (fd < 0) return;
            try { fsync(fd); }
            finally { close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // Without the C library the renames are still atomic, only not yet forced to the disk.
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
