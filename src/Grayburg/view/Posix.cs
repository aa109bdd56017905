using System.Runtime.InteropServices;

namespace Grayburg.view;

/// <summary>
/// The few C library calls on Linux that .NET does not offer: the type of an entry without
/// opening it, an open that never waits on a pipe, a rename that looks at nothing first, a
/// folder's fsync and an advisory lock. The flag values are the ones x86-64 and ARM64 share.
/// Where the library or a call is missing, <see cref="Available"/> is false and callers fall back
/// on .NET's own file calls.
/// </summary>
static class Posix
{
    public const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlocking = 0x800, CloseOnExec = 0x80000;
    public const int NoSuchEntry = 2, NotAFolder = 20, TooManyLinks = 40, WouldBlock = 11;
    /// <summary>Interrupted; for close, the descriptor is released all the same on Linux.</summary>
    public const int Interrupted = 4;
    /// <summary>What fsync answers on a file system that cannot sync what it was given (some folders on FUSE and network disks).</summary>
    public const int Invalid = 22, NotSupported = 95, NotImplemented = 38;
    const int CurrentFolder = -100, DontFollow = 0x100, EmptyPath = 0x1000;
    const uint WantType = 0x1, WantMode = 0x2, WantSize = 0x200;
    const int LockExclusive = 2, LockNonBlocking = 4;

    /// <summary>An entry's type and size, as the kernel's statx gives them (its layout is the same on every architecture).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Status
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    static readonly Lazy<bool> available = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            statx(CurrentFolder, "/", 0, WantType, out _);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return false;
        }
    });

    public static bool Available => available.Value;

    /// <summary>The entry's mode (type and permissions) and size, or the error number; <paramref name="follow"/> looks through a link.</summary>
    public static int Stat(string path, bool follow, out int mode, out long size)
    {
        var result = statx(CurrentFolder, path, follow ? 0 : DontFollow, WantType | WantMode | WantSize, out var status);
        (mode, size) = (status.Mode, (long)status.Size);
        return result == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>The same for an open file.</summary>
    public static int Stat(int fd, out int mode, out long size)
    {
        var result = statx(fd, "", EmptyPath, WantType | WantMode | WantSize, out var status);
        (mode, size) = (status.Mode, (long)status.Size);
        return result == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>The new descriptor, or -1 with <paramref name="error"/> set.</summary>
    public static int Open(string path, int flags, out int error)
    {
        var fd = open(path, flags, 0x1A4); // rw-r--r-- for a file it creates
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>0, or the error number: a close may be where a disk's late write error shows.</summary>
    public static int Close(int fd) => close(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();

    public static int Rename(string from, string to) => rename(from, to) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>0 once what was written is on the disk, else the error number.</summary>
    public static int Fsync(int fd) => fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>0 when the lock is now held, else the error number (<see cref="WouldBlock"/>: another holds it).</summary>
    public static int TryLock(int fd) => flock(fd, LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>The exception .NET would give for the error number: its HResult is the number, as .NET's own are on Unix.</summary>
    public static Exception Failure(int error, string path) =>
        error is 1 or 13 ? new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}")
            : new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status buffer);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);
}
