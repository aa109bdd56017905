using System.Reflection;

namespace Grayburg.view;

/// <summary>
/// The game's version, from its assembly's informational version (Directory.Build.props'
/// Version; a build from a git checkout adds "+commit"), so the host and the settings dialog show
/// the same number.
/// </summary>
public static class GameVersion
{
    static readonly string informational =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version a player reads, "0.9.0".</summary>
    public static string Number { get; } = informational.Split('+')[0];

    /// <summary>The commit the game was built from, shortened, or "" when the build did not know it.</summary>
    public static string Commit { get; } = ShortCommit(informational);

    /// <summary>What `grayburg --version` prints: "灰堡 Grayburg 0.9.0".</summary>
    public static string Banner => $"灰堡 Grayburg {Number}";

    /// <summary>The banner with the commit, for the log's first line: "灰堡 Grayburg 0.9.0 (d8b8644)".</summary>
    public static string Build => Commit.Length > 0 ? $"{Banner} ({Commit})" : Banner;

    /// <summary>The settings dialog's caption at its foot.</summary>
    public static string Caption => $"版本 {Number}";

    static string ShortCommit(string version)
    {
        var plus = version.IndexOf('+');
        if (plus < 0) return "";
        var commit = version[(plus + 1)..];
        return commit.Length > 7 ? commit[..7] : commit;
    }
}
