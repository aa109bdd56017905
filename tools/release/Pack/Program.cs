namespace Grayburg.Release;

/// <summary>
/// The release's packer, run by tools/release.sh:
///   pack  --rid RID --version V --publish DIR --files DIR --packages DIR --out FILE [--time UNIX-SECONDS] [--deps FILE]
///   check --rid RID --version V --assets DIR FILE...
///   icon  --assets DIR --out FILE.ico
/// pack writes one archive from a target's dotnet publish output; check lists what an archive
/// lacks and fails if anything does; icon writes the Windows program's icon from the game's icons.
/// A native publish writes no deps.json beside the program: --deps gives the build's.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return args.FirstOrDefault() switch
            {
                "pack" => Pack(Options.Parse(args[1..])),
                "check" => Check(Options.Parse(args[1..])),
                "icon" => Icon(Options.Parse(args[1..])),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"release: {e.Message}");
            return 1;
        }
    }

    static int Pack(Options o)
    {
        var target = Target.Of(o["rid"]);
        var version = o["version"];
        var publish = o["publish"];
        var deps = o.Has("deps") ? o["deps"] : Directory.EnumerateFiles(publish, "*.deps.json").Single();
        var licences = Path.Combine(o["files"], "licences");
        var notices = Notices.Write(version, deps, o["packages"], licences, Path.Combine(publish, "assets", "fonts"));
        var entries = Layout.Lay(target, version, publish, o["files"], notices);
        var stamp = o.Has("time") ? DateTimeOffset.FromUnixTimeSeconds(long.Parse(o["time"])) : DateTimeOffset.UtcNow;
        ArchiveWriter.Write(o["out"], target.Kind, entries, stamp);
        Console.WriteLine($"release: wrote {o["out"]} ({entries.Count} files, {new FileInfo(o["out"]).Length / 1048576.0:F1} MB)");
        return 0;
    }

    static int Check(Options o)
    {
        var target = Target.Of(o["rid"]);
        var failed = false;
        foreach (var archive in o.Rest)
        {
            var problems = ArchiveCheck.Problems(target, o["version"], archive, o["assets"]);
            foreach (var p in problems) Console.Error.WriteLine($"release: {Path.GetFileName(archive)}: {p}");
            if (problems.Count == 0) Console.WriteLine($"release: {Path.GetFileName(archive)} holds what {target.Rid} needs");
            failed |= problems.Count > 0;
        }
        return failed ? 1 : 0;
    }

    static int Icon(Options o)
    {
        File.WriteAllBytes(o["out"], Ico.FromPngs(Layout.IconFiles(o["assets"]).Select(File.ReadAllBytes)));
        return 0;
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: Pack pack --rid RID --version V --publish DIR --files DIR --packages DIR --out FILE [--time SECONDS] [--deps FILE]");
        Console.Error.WriteLine("       Pack check --rid RID --version V --assets DIR ARCHIVE...");
        Console.Error.WriteLine("       Pack icon --assets DIR --out FILE.ico");
        return 2;
    }

    /// <summary>--name value pairs, and what follows them.</summary>
    sealed class Options
    {
        readonly Dictionary<string, string> values = new();
        public List<string> Rest { get; } = new();

        public static Options Parse(string[] args)
        {
            var o = new Options();
            for (var i = 0; i < args.Length; i++)
            {
                if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length) o.values[args[i][2..]] = args[++i];
                else o.Rest.Add(args[i]);
            }
            return o;
        }

        public bool Has(string name) => values.ContainsKey(name);

        public string this[string name] =>
            values.TryGetValue(name, out var v) ? v : throw new ArgumentException($"--{name} is needed");
    }
}
