namespace Grayburg.view;

/// <summary>
/// One game per save folder: an advisory lock on "grayburg.lock" in the folder, held for the
/// whole run and released by the kernel however the process ends. A second copy finds it taken
/// (<see cref="HeldElsewhere"/>) and must leave the saves and the log alone. Where no lock can be
/// had at all (a read-only disk with no lock file yet, a file system without locks) the game runs
/// unguarded, as it did before, and says why.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "grayburg.lock";

    int fd = -1;
    FileStream? stream;

    SaveFolderLock(bool heldElsewhere, string? problem, int fd = -1, FileStream? stream = null)
    {
        HeldElsewhere = heldElsewhere;
        Problem = problem;
        this.fd = fd;
        this.stream = stream;
    }

    /// <summary>Another copy of the game holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the game runs without the lock, if it does.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock on the folder (made if missing); never throws.</summary>
    public static SaveFolderLock Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock file already there can still be locked, read-only.
        }
        try
        {
            return Posix.Available ? TakeNative(path) : TakePortable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new SaveFolderLock(false, $"无法锁定存档目录 {directory}: {e.Message}");
        }
    }

    static SaveFolderLock TakeNative(string path)
    {
        // Read-only where it may not be written: a lock needs no write access.
        var fd = Posix.Open(path, Posix.ReadWrite | Posix.Create | Posix.NonBlocking | Posix.CloseOnExec, out var error);
        if (fd < 0) fd = Posix.Open(path, Posix.ReadOnly | Posix.NonBlocking | Posix.CloseOnExec, out _);
        if (fd < 0) throw Posix.Failure(error, path);
        var locked = Posix.TryLock(fd);
        if (locked == 0) return new SaveFolderLock(false, null, fd);
        _ = Posix.Close(fd); // the lock was not had, and nothing was written through it
        if (locked == Posix.WouldBlock) return new SaveFolderLock(true, null);
        throw Posix.Failure(locked, path);
    }

    /// <summary>Elsewhere .NET's own sharing stands in: a file opened for no one else.</summary>
    static SaveFolderLock TakePortable(string path)
    {
        try
        {
            return new SaveFolderLock(false, null, stream: new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException)
        {
            return new SaveFolderLock(true, null);
        }
    }

    public void Dispose()
    {
        if (fd >= 0) _ = Posix.Close(fd); // the lock file holds nothing: closing it only lets the lock go
        fd = -1;
        stream?.Dispose();
        stream = null;
    }
}
