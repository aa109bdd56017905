using Grayburg.core;
using Xunit;

namespace Grayburg.Tests.saves;

/// <summary>
/// The save folder's fsync and close after a save's renames: a disk that says it failed fails the
/// save, with the message that fits; a file system that syncs no folders leaves the save standing.
/// </summary>
public class FolderSyncTests
{
    const int Io = 5, NoSpace = 28, ReadOnlyDisk = 30, Invalid = 22, NotSupported = 95, Interrupted = 4;

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(Invalid, 0, null)]
    [InlineData(NotSupported, 0, null)]
    [InlineData(0, Interrupted, null)]
    [InlineData(Io, 0, save.SaveError)]
    [InlineData(NoSpace, 0, save.SaveFailed)]
    [InlineData(ReadOnlyDisk, 0, save.SaveRefused)]
    [InlineData(0, Io, save.SaveError)]
    [InlineData(Invalid, NoSpace, save.SaveFailed)]
    public void A_failed_sync_or_close_of_the_folder_fails_the_save_with_the_message_that_fits(int synced, int closed, string? told)
    {
        var failure = FolderDisk.SyncFailure("/saves", synced, closed);
        Assert.Equal(told, failure == null ? null : SaveFault.Message(failure));
        if (failure != null) Assert.StartsWith("/saves: ", failure.Message);
    }
}
