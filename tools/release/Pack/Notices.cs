using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Grayburg.Release;

/// <summary>
/// THIRD-PARTY-NOTICES.txt: the font and every package the published game carries (its deps.json
/// names them, the .NET runtime included), each with its licence text as the package ships it in
/// the NuGet cache. A package that names a licence without shipping its text gets the standard
/// text from tools/release/licences/; one that names none needs a note there, else the release fails.
/// </summary>
public static class Notices
{
    const string Rule = "================================================================================";

    public static string Write(string version, string depsJson, string packagesRoot, string licences, string fontFolder)
    {
        var text = new StringBuilder();
        text.AppendLine($"灰堡 Grayburg {version} — third-party notices / 第三方声明");
        text.AppendLine();
        text.AppendLine("The game is shipped with the font and the software below. Each is listed with the");
        text.AppendLine("licence it is distributed under and that licence's text.");
        text.AppendLine("游戏附带下列字体与软件，各自的许可证及其全文如下。");
        Font(text, licences, fontFolder);
        foreach (var package in Packages(depsJson))
            Package(text, package, packagesRoot, licences);
        return text.ToString();
    }

    sealed record Shipped(string Id, string Version, string Folder, bool Runtime);

    static IEnumerable<Shipped> Packages(string depsJson)
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(depsJson));
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var type = library.Value.GetProperty("type").GetString();
            if (type is not ("package" or "runtimepack")) continue;
            var slash = library.Name.LastIndexOf('/');
            var id = library.Name[..slash];
            var version = library.Name[(slash + 1)..];
            var runtime = type == "runtimepack";
            if (runtime) id = id["runtimepack.".Length..];
            var folder = library.Value.TryGetProperty("path", out var path)
                ? path.GetString()!
                : $"{id.ToLowerInvariant()}/{version}";
            yield return new Shipped(id, version, folder, runtime);
        }
    }

    /// <summary>The font's heading from tools/release/licences/font.txt (its first line the title), then its licence.</summary>
    static void Font(StringBuilder text, string licences, string fontFolder)
    {
        var lines = File.ReadAllLines(Path.Combine(licences, "font.txt"));
        Header(text, lines[0]);
        foreach (var line in lines.Skip(1)) text.AppendLine(line);
        Body(text, File.ReadAllText(Path.Combine(fontFolder, "OFL.txt")));
    }

    static void Package(StringBuilder text, Shipped package, string packagesRoot, string licences)
    {
        var folder = Path.Combine(packagesRoot, package.Folder);
        var nuspec = Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault()
            ?? throw new FileNotFoundException($"no .nuspec for {package.Id} {package.Version} in {folder}");
        var meta = XDocument.Load(nuspec).Descendants().First(e => e.Name.LocalName == "metadata");
        string? Field(string name) => meta.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim();
        var licence = meta.Elements().FirstOrDefault(e => e.Name.LocalName == "license");

        Header(text, package.Runtime
            ? $".NET runtime ({package.Id}) {package.Version}"
            : $"{package.Id} {package.Version}");
        if (Field("authors") is { Length: > 0 } authors) text.AppendLine($"Authors: {authors}");
        if (Field("copyright") is { Length: > 0 } copyright) text.AppendLine($"Copyright: {copyright}");
        if (Field("projectUrl") is { Length: > 0 } project) text.AppendLine($"Project: {project}");

        // The licence: the text the package ships (a file it names, else a LICENSE file at its
        // root), else the standard text of the licence it names; a note adds what the package
        // leaves out (or, for a package that names nothing, is all there is).
        var expression = licence?.Attribute("type")?.Value == "expression" ? licence.Value.Trim() : null;
        var shipped = licence?.Attribute("type")?.Value == "file"
            ? Path.Combine(folder, licence.Value.Trim())
            : Directory.EnumerateFiles(folder).FirstOrDefault(f => Path.GetFileName(f).StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase));
        var note = Note(licences, package.Id);
        if (shipped == null && expression == null && note == null)
            throw new InvalidOperationException(
                $"the package {package.Id} names no licence and ships none: say what is known of it in {Path.Combine(licences, "notes", package.Id + ".txt")}");

        var named = new[] { expression ?? (shipped != null ? "the package's own, below" : null), note?.expression }.OfType<string>();
        text.AppendLine($"Licence: {string.Join(" AND ", named)}");
        if (note != null) text.AppendLine(note.Value.text);
        if (shipped != null) Body(text, File.ReadAllText(shipped));
        else if (expression != null) Standards(text, licences, expression);
        if (note != null) Standards(text, licences, note.Value.expression);

        var thirdParty = Directory.EnumerateFiles(folder).FirstOrDefault(f => Path.GetFileName(f).StartsWith("THIRD-PARTY-NOTICES", StringComparison.OrdinalIgnoreCase));
        if (thirdParty != null)
        {
            text.AppendLine();
            text.AppendLine($"The notices {package.Id} carries for the software it includes:");
            Body(text, File.ReadAllText(thirdParty));
        }
    }

    /// <summary>tools/release/licences/notes/ID.txt, if there is one: "licence: EXPRESSION" on its first line, then what is known.</summary>
    static (string expression, string text)? Note(string licences, string id)
    {
        var path = Path.Combine(licences, "notes", id + ".txt");
        if (!File.Exists(path)) return null;
        var lines = File.ReadAllLines(path);
        const string prefix = "licence:";
        if (lines.Length == 0 || !lines[0].StartsWith(prefix, StringComparison.Ordinal))
            throw new InvalidDataException($"{path} must start with \"{prefix} EXPRESSION\"");
        return (lines[0][prefix.Length..].Trim(), string.Join('\n', lines.Skip(1)).Trim());
    }

    /// <summary>The standard text of each licence an expression names ("MIT OR Unlicense" gives both).</summary>
    static void Standards(StringBuilder text, string licences, string expression)
    {
        foreach (var id in Regex.Split(expression, @"\s+(?:OR|AND)\s+"))
            Body(text, Standard(licences, id.Trim('(', ')', ' ')));
    }

    static string Standard(string licences, string id)
    {
        var path = Path.Combine(licences, id + ".txt");
        return File.Exists(path) ? File.ReadAllText(path)
            : throw new InvalidOperationException($"no standard text for the licence {id}: add {path}");
    }

    static void Header(StringBuilder text, string title)
    {
        text.AppendLine();
        text.AppendLine(Rule);
        text.AppendLine(title);
        text.AppendLine(Rule);
    }

    static void Body(StringBuilder text, string body)
    {
        text.AppendLine();
        text.AppendLine(body.Replace("\r\n", "\n").TrimStart('\uFEFF').Trim());
    }
}
