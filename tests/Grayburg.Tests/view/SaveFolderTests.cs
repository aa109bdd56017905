/*
 * Tests SaveFolder against a real temporary directory, its default location under XDG_DATA_HOME,
 * and the check that decides which web addresses reach the platform host. The last two change
 * state shared by the whole process, an environment variable and Platform.Host, so each resets it
 * in a finally block. RecordingHost takes the system's place and keeps the addresses it is given
 * instead of opening them.
 */
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class SaveFolderTests
{
    [Fact]
    public void Files_are_read_written_atomically_and_deleted_without_fuss()
    {
        // Only the parent is created here, so the first write has to succeed even though nothing
        // in the test has made the "deeper" folder.
        var dir = Path.Combine(Directory.CreateTempSubdirectory("grayburg-save-").FullName, "deeper");
        var saves = new SaveFolder(dir);
        Assert.Null(saves.Read("player.json"));
        Assert.False(saves.Exists("player.json"));
        saves.Delete("player.json"); // a missing file is no error

        saves.Write("player.json", "[{\"Talent\":\"消防员\"}]\n");
        saves.Write("player.json", "[{\"Talent\":\"拾荒者\"}]\n");
        Assert.Equal("[{\"Talent\":\"拾荒者\"}]\n", saves.Read("player.json"));
        var bytes = File.ReadAllBytes(Path.Combine(dir, "player.json"));
        Assert.NotEqual(0xEF, bytes[0]); // no byte-order mark
        // A temporary file left behind by either of the two writes would show up in this listing.
        Assert.Equal(new[] { "player.json" }, Directory.GetFiles(dir).Select(Path.GetFileName));

        saves.Delete("player.json");
        Assert.False(saves.Exists("player.json"));
        // The parent is the directory made at the start, so the recursive delete takes "deeper"
        // with it.
        Directory.Delete(Path.GetDirectoryName(dir)!, true);
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("a/b.json")]
    [InlineData("..")]
    [InlineData("")]
    public void Only_plain_file_names_are_taken(string name)
    {
        var saves = new SaveFolder(Path.GetTempPath());
        Assert.Throws<ArgumentException>(() => saves.Write(name, "x"));
    }

    [Fact]
    public void The_save_folder_is_the_application_data_folder_not_a_cache()
    {
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-data");
            Assert.Equal("/tmp/xdg-data/grayburg", SaveFolder.DefaultDirectory());
            // Setting null removes the variable, which leads to the fallback below the home
            // directory.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith("/.local/share/grayburg", SaveFolder.DefaultDirectory());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_handed_to_the_system(string address, bool opened)
    {
        var host = new RecordingHost();
        Platform.Host = host;
        try
        {
            Assert.Equal(opened, Platform.OpenWebPage(address));
            // The return value alone would not show that a refused address stayed away from the
            // host.
            Assert.Equal(opened ? 1 : 0, host.Opened.Count);
        }
        finally
        {
            Platform.Host = null;
        }
    }

    sealed class RecordingHost : IPlatformHost
    {
        public List<Uri> Opened { get; } = new();
        public bool OpenUri(Uri address) { Opened.Add(address); return Opens; }
        public bool Opens { get; init; } = true;
    }
}
