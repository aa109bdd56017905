using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The file operations a save is made of, on plain file names in the save folder. Each one either
/// happens whole or fails with an exception; a save is a sequence of them arranged so that a crash
/// between any two leaves either the old or the new set of files to be read.
/// </summary>
public interface ISaveDisk
{
    /// <summary>
    /// The whole file, or null when there is none. Anything else at the name (a folder, a pipe, a
    /// device, a broken link, a file far larger than any save) is moved aside and reported by a
    /// <see cref="NotAFileException"/>: the name then reads as missing.
    /// </summary>
    byte[]? Read(string name);
    /// <summary>Whether anything at all stands at the name.</summary>
    bool Exists(string name);
    /// <summary>Writes a new file of that name, flushed to the disk and closed; whatever stood there goes first.</summary>
    void Write(string name, byte[] bytes);
    /// <summary>Renames a file, replacing whatever has the new name; atomic within the folder.</summary>
    void Rename(string from, string to);
    /// <summary>Deletes a file; one that is not there is no error.</summary>
    void Delete(string name);
    /// <summary>Makes the folder's renames and deletions durable.</summary>
    void Sync();
    /// <summary>Moves aside what no file can be written or renamed over (a folder); throws when it cannot.</summary>
    void MakeRoom(string name);
    /// <summary>Keeps these bytes of an unreadable file aside (its older copies rotated), unless the same are kept already; the copy's name.</summary>
    string KeepAside(string name, byte[] bytes);
}

/// <summary>The save folder on the real disk, through <see cref="SafeFile"/>.</summary>
public sealed class FolderDisk(SaveFolder folder) : ISaveDisk
{
    public byte[]? Read(string name) => SafeFile.Read(folder.PathOf(name));

    public bool Exists(string name) => SafeFile.Look(folder.PathOf(name)).Exists;

    public void MakeRoom(string name) => SafeFile.MakeRoom(folder.PathOf(name));

    public void Write(string name, byte[] bytes) => SafeFile.Replace(folder.PathOf(name), bytes);

    public void Rename(string from, string to) => SafeFile.Move(folder.PathOf(from), folder.PathOf(to));

    public void Delete(string name) => SafeFile.Delete(folder.PathOf(name));

    public string KeepAside(string name, byte[] bytes) => Path.GetFileName(SafeFile.KeepCopy(folder.PathOf(name), bytes));

    /// <summary>
    /// On Linux a rename survives a power cut only once the folder itself is synced: the folder is
    /// opened read-only and fsync'd. Elsewhere, or where that is not possible (the folder cannot be
    /// opened, or its file system syncs no folders), this does nothing. A sync or a close that
    /// fails (the disk's error, a full disk) fails the save: its files may not be on the disk.
    /// </summary>
    public void Sync()
    {
        if (!Posix.Available || !Directory.Exists(folder.Directory)) return;
        var fd = Posix.Open(folder.Directory, Posix.ReadOnly | Posix.CloseOnExec, out _);
        if (fd < 0) return;
        var synced = Posix.Fsync(fd);
        if (SyncFailure(folder.Directory, synced, Posix.Close(fd)) is { } failure) throw failure;
    }

    /// <summary>What a folder's fsync and close answered, as the save's failure; null when the save stands.</summary>
    internal static Exception? SyncFailure(string folder, int synced, int closed)
    {
        if (synced is not (0 or Posix.Invalid or Posix.NotSupported or Posix.NotImplemented))
            return Posix.Failure(synced, folder);
        return closed is 0 or Posix.Interrupted ? null : Posix.Failure(closed, folder);
    }
}
