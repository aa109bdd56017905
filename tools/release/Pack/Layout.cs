namespace Grayburg.Release;

/// <summary>
/// What one archive holds: the published game (its program renamed: grayburg, Grayburg.exe, or
/// the .app's Grayburg) in the target's folder, the players' README and the notices beside it;
/// on Linux the icon, the launcher and its install script; on macOS the bundle's Info.plist,
/// PkgInfo and icon.
/// </summary>
public static class Layout
{
    /// <param name="publish">the output of dotnet publish for the target</param>
    /// <param name="files">tools/release: README.txt, grayburg.desktop, install.sh, Info.plist</param>
    public static List<Entry> Lay(Target target, string version, string publish, string files, string notices)
    {
        var top = target.TopFolder(version);
        var app = top + target.AppFolder;
        var entries = new List<Entry>();
        foreach (var file in Directory.EnumerateFiles(publish, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(publish, file).Replace('\\', '/');
            var program = relative == target.HostName;
            entries.Add(Entry.File(app + (program ? target.ExecutableName : relative), file, program || Runs(file)));
        }
        if (!entries.Any(e => e.Path == app + target.ExecutableName))
            throw new InvalidOperationException($"no {target.HostName} in {publish}: was it published for {target.Rid}?");

        string Template(string name) => File.ReadAllText(Path.Combine(files, name)).Replace("@VERSION@", version);
        entries.Add(Entry.Text(top + "README.txt", ForTarget(target, Template("README.txt"))));
        entries.Add(Entry.Text(top + "THIRD-PARTY-NOTICES.txt", ForTarget(target, notices)));

        if (target.IsLinux)
        {
            entries.Add(Entry.File(top + "grayburg.png", Path.Combine(publish, "assets", "pictures", "icon.png")));
            entries.Add(Entry.File(top + "grayburg.desktop", Path.Combine(files, "grayburg.desktop")));
            entries.Add(Entry.File(top + "install.sh", Path.Combine(files, "install.sh"), executable: true));
        }
        if (target.IsMac)
        {
            var contents = top + target.MacContents;
            entries.Add(Entry.Text(contents + "Info.plist", Template("Info.plist")));
            entries.Add(Entry.Text(contents + "PkgInfo", "APPL????"));
            var icons = IconFiles(Path.Combine(publish, "assets")).Select(File.ReadAllBytes);
            entries.Add(Entry.Data(contents + "Resources/grayburg.icns", Icns.FromPngs(icons)));
        }
        return entries;
    }

    /// <summary>The game's icon in every size it is drawn at: icons/icon-N.png, and the 256 px one among the pictures.</summary>
    public static IEnumerable<string> IconFiles(string assets) =>
        Directory.EnumerateFiles(Path.Combine(assets, "icons"), "icon-*.png").Order(StringComparer.Ordinal)
            .Append(Path.Combine(assets, "pictures", "icon.png"));

    /// <summary>Windows' text files have CRLF line ends, so that every editor there shows their lines.</summary>
    static string ForTarget(Target target, string text) =>
        target.IsWindows ? text.Replace("\r\n", "\n").Replace("\n", "\r\n") : text;

    /// <summary>A published file runs if it is a program or native library that came runnable (createdump, the .so files).</summary>
    static bool Runs(string file)
    {
        if (OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & UnixFileMode.UserExecute) == 0) return false;
        var name = Path.GetFileName(file);
        return !name.Contains('.') || name.Contains(".so") || name.EndsWith(".dylib", StringComparison.Ordinal);
    }
}
