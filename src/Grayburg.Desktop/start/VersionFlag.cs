using System.Runtime.InteropServices;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// `grayburg --version`: prints "灰堡 Grayburg 0.9.0" and ends the program, before anything opens
/// the save folder, the log or a window. A Windows game has no console of its own, so there it
/// writes to the console it was started from, if any.
/// </summary>
public static class VersionFlag
{
    public const string Flag = "--version";

    /// <summary>True when the version was asked for (and printed): the program ends at once.</summary>
    public static bool Answered(string[] args, TextWriter? output = null)
    {
        if (!args.Contains(Flag)) return false;
        if (output == null && OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
        (output ?? Console.Out).WriteLine(GameVersion.Banner);
        return true;
    }

    const int ParentProcess = -1;

    [DllImport("kernel32.dll")]
    static extern bool AttachConsole(int processId);
}
