using System.Diagnostics;
using System.Text.RegularExpressions;
using Grayburg.Desktop;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>The version is set once, in Directory.Build.props, and every place that shows it agrees.</summary>
public sealed class VersionTests : IDisposable
{
    static readonly string Declared = Regex.Match(
        File.ReadAllText(Path.Combine(Repository.Root, "Directory.Build.props")), "<Version>([^<]+)</Version>").Groups[1].Value;

    readonly string home = Path.Combine(Path.GetTempPath(), "grayburg-version-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_settings_dialog_shows_the_declared_version_at_its_foot()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", Declared);
        Platform.Settings = new MemorySettings();
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        h.Press("tab/install");
        Assert.Equal("版本 " + Declared, h.Node("dialog/installDialog/version").Text!.Value);
    }

    /// <summary>
    /// The real program, asked for its version with a home of its own: it prints the banner, ends
    /// with 0 and has made no save folder, log or settings file.
    /// </summary>
    [Fact]
    public void The_version_flag_prints_the_banner_and_touches_nothing()
    {
        Directory.CreateDirectory(home);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(VersionFlag).Assembly.Location);
        start.ArgumentList.Add(VersionFlag.Flag);
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["SDL_VIDEODRIVER"] = "none-such"; // a window could not open
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEnd();
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("灰堡 Grayburg " + Declared, output.TrimEnd());
        Assert.Equal("", errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories));
    }

    public void Dispose()
    {
        if (Directory.Exists(home)) Directory.Delete(home, recursive: true);
    }
}
