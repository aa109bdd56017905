namespace Grayburg.Release;

public enum ArchiveKind { TarGz, Zip }

/// <summary>
/// One system a release is built for: its runtime identifier, the archive it ships in, where the
/// published game lies inside it, what the program is called there and the native libraries the
/// framework loads on it (SDL for the window and input, OpenAL Soft for sound, the runtime itself),
/// and whether the game is one native program there (NativeAOT: no runtime, no IL beside it) or
/// the runtime and the assemblies compiled ahead (ReadyToRun).
/// </summary>
public sealed record Target(string Rid, ArchiveKind Kind, string AppFolder, string HostName, string ExecutableName, string[] NativeLibraries,
    bool Native = false)
{
    const string MacApp = "Grayburg.app/Contents/";

    public static readonly Target[] All =
    [
        new("linux-x64", ArchiveKind.TarGz, "", "Grayburg.Desktop", "grayburg", ["libSDL2-2.0.so.0", "libopenal.so"], Native: true),
        new("win-x64", ArchiveKind.Zip, "", "Grayburg.Desktop.exe", "Grayburg.exe", ["SDL2.dll", "openal.dll", "coreclr.dll"]),
        new("osx-arm64", ArchiveKind.TarGz, MacApp + "MacOS/", "Grayburg.Desktop", "Grayburg", ["libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib"]),
        new("osx-x64", ArchiveKind.TarGz, MacApp + "MacOS/", "Grayburg.Desktop", "Grayburg", ["libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib"]),
    ];

    public static Target Of(string rid) =>
        All.FirstOrDefault(t => t.Rid == rid) ?? throw new ArgumentException($"no release target {rid}; known: {string.Join(", ", All.Select(t => t.Rid))}");

    public bool IsLinux => Rid.StartsWith("linux-", StringComparison.Ordinal);
    public bool IsMac => Rid.StartsWith("osx-", StringComparison.Ordinal);
    public bool IsWindows => Rid.StartsWith("win-", StringComparison.Ordinal);

    /// <summary>The folder of the .app bundle's Contents, on macOS.</summary>
    public string MacContents => MacApp;

    public string ArchiveName(string version) => $"grayburg-{version}-{Rid}.{(Kind == ArchiveKind.Zip ? "zip" : "tar.gz")}";

    /// <summary>Everything in an archive lies in one folder named as the archive, so unpacking spills nothing.</summary>
    public string TopFolder(string version) => $"grayburg-{version}-{Rid}/";

    /// <summary>The program's path inside the archive.</summary>
    public string Executable(string version) => TopFolder(version) + AppFolder + ExecutableName;
}
