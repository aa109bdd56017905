namespace Grayburg.core;

/// <summary>
/// Which of the save's failure messages fits a fault: a folder that may not be written (its
/// permissions, or a read-only disk), a disk without room, or anything else. The fault's own
/// exception, or one inside it, says which: .NET gives an I/O error's number as its HResult
/// (the errno on Linux, an HRESULT of the Windows error elsewhere).
/// </summary>
public static class SaveFault
{
    const int NotPermitted = 1, Denied = 13, TooLarge = 27, NoSpace = 28, ReadOnlyDisk = 30, OverQuota = 122;
    const int WindowsWriteProtected = unchecked((int)0x80070013), WindowsDiskFull = unchecked((int)0x80070070),
        WindowsHandleDiskFull = unchecked((int)0x80070027);

    public enum Kind { Refused, Full, Other }

    public static Kind Of(Exception fault)
    {
        for (var e = fault; e != null; e = e.InnerException)
        {
            if (e is UnauthorizedAccessException || e.HResult is NotPermitted or Denied or ReadOnlyDisk or WindowsWriteProtected)
                return Kind.Refused;
            if (e.HResult is NoSpace or OverQuota or TooLarge or WindowsDiskFull or WindowsHandleDiskFull) return Kind.Full;
        }
        return Kind.Other;
    }

    public static string Message(Exception fault) => Of(fault) switch
    {
        Kind.Refused => save.SaveRefused,
        Kind.Full => save.SaveFailed,
        _ => save.SaveError,
    };
}
