using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection.PortableExecutable;

namespace Grayburg.Release;

/// <summary>
/// What a built archive must hold to be played: the program (runnable where the system asks it),
/// the native libraries the framework loads on that system and the runtime (self-contained), the
/// game compiled ahead (ReadyToRun; a native target holds no assembly and no runtime at all, its
/// program is the whole game), every asset of the source tree, the README and the notices,
/// and the system's own pieces (Linux: icon, launcher, install script; macOS: the bundle's
/// Info.plist and icon).
/// </summary>
public static class ArchiveCheck
{
    sealed record Found(bool Executable, byte[]? Bytes);

    static readonly string[] CompiledAhead = ["Grayburg.dll", "Grayburg.Desktop.dll"];

    public static List<string> Problems(Target target, string version, string archive, string assetsSource)
    {
        var top = target.TopFolder(version);
        var app = top + target.AppFolder;
        var found = Read(target, archive, CompiledAhead.Select(a => app + a).ToHashSet());
        var problems = new List<string>();

        void Need(string path, bool executable = false)
        {
            if (!found.TryGetValue(path, out var entry)) problems.Add($"missing {path}");
            else if (executable && !entry.Executable) problems.Add($"{path} is not executable");
        }

        Need(target.Executable(version), executable: !target.IsWindows);
        foreach (var library in target.NativeLibraries) Need(app + library);
        if (target.Native)
        {
            var managed = found.Keys.Where(p => p.EndsWith(".dll", StringComparison.Ordinal) || p.Contains("libcoreclr", StringComparison.Ordinal));
            foreach (var path in managed.Order(StringComparer.Ordinal)) problems.Add($"{path} in a native build (its program is the whole game)");
        }
        foreach (var assembly in target.Native ? [] : CompiledAhead)
        {
            Need(app + assembly);
            if (found.TryGetValue(app + assembly, out var dll) && !ReadyToRun(dll.Bytes!))
                problems.Add($"{app + assembly} is not compiled ahead (ReadyToRun)");
        }
        foreach (var asset in Directory.EnumerateFiles(assetsSource, "*", SearchOption.AllDirectories))
            Need(app + "assets/" + Path.GetRelativePath(assetsSource, asset).Replace('\\', '/'));
        Need(top + "README.txt");
        Need(top + "THIRD-PARTY-NOTICES.txt");
        if (target.IsLinux)
        {
            Need(top + "grayburg.png");
            Need(top + "grayburg.desktop");
            Need(top + "install.sh", executable: true);
        }
        if (target.IsMac)
        {
            Need(top + target.MacContents + "Info.plist");
            Need(top + target.MacContents + "Resources/grayburg.icns");
        }
        var stray = found.Keys.FirstOrDefault(p => !p.StartsWith(top, StringComparison.Ordinal));
        if (stray != null) problems.Add($"{stray} lies outside {top}");
        return problems;
    }

    static bool ReadyToRun(byte[] assembly)
    {
        using var pe = new PEReader(new MemoryStream(assembly));
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    /// <summary>Every file of the archive, whether it runs, and the bytes of those to look into.</summary>
    static Dictionary<string, Found> Read(Target target, string archive, HashSet<string> keep)
    {
        var found = new Dictionary<string, Found>(StringComparer.Ordinal);
        if (target.Kind == ArchiveKind.Zip)
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var e in zip.Entries)
                found[e.FullName] = new Found(true, keep.Contains(e.FullName) ? ReadAll(e.Open()) : null);
            return found;
        }
        using var tar = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } e)
        {
            if (e.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
            var bytes = keep.Contains(e.Name) && e.DataStream != null ? ReadAll(e.DataStream) : null;
            found[e.Name] = new Found((e.Mode & UnixFileMode.UserExecute) != 0, bytes);
        }
        return found;
    }

    static byte[] ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
