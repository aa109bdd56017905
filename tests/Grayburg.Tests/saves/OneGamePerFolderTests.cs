/*
 * Checks that a save folder belongs to one running game at a time. The first test takes, contests
 * and releases the lock directly through SaveFolderLock.Take; the second opens the scene that a
 * refused copy shows and quits from it by key or by button. Both end by listing the folder, since
 * a refused copy must leave nothing behind.
 */
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.saves;

/// <summary>One game per save folder: the lock a game holds, and what a second copy shows instead.</summary>
public class OneGamePerFolderTests
{
    [Fact]
    public void A_folder_held_by_one_game_is_refused_to_a_second_until_the_first_lets_it_go()
    {
        // The path handed to Take does not exist yet, so Take has to create it: the listing below
        // would throw otherwise.
        var folder = Path.Combine(Directory.CreateTempSubdirectory("grayburg-lock-").FullName, "grayburg");
        try
        {
            using (var first = SaveFolderLock.Take(folder))
            {
                Assert.Equal((false, null), (first.HeldElsewhere, first.Problem));
                using var second = SaveFolderLock.Take(folder);
                Assert.True(second.HeldElsewhere);
            }
            // Leaving the block disposed second and then first, so this third Take finds the
            // folder free again.
            using var again = SaveFolderLock.Take(folder);
            Assert.False(again.HeldElsewhere);
            Assert.Equal([SaveFolderLock.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_says_the_game_is_running_and_quits_without_touching_the_folder(bool byKey)
    {
        using var h = GameHarness.Scene(GameScreens.AlreadyRunning);
        h.RunFor(1);
        Assert.Equal("灰堡已经在运行", h.Text("notice/heading"));

        if (byKey)
        {
            h.Engine.Key(GameKey.Escape);
            h.Engine.Frame();
        }
        else h.Press("notice/quit");

        Assert.True(h.Engine.QuitRequested);
        Grayburg.GameBoot.OnWindowClosing(h.Engine); // the host's exit: nothing to save here
        Assert.Empty(Directory.GetFileSystemEntries(h.Saves.Directory));
    }
}
