/*
 * Turns an assets folder into the paths and contents of a regular and a bold font file.
 * FontBytes.Read asks FontFiles for each path, then loads the bytes. A missing or unreadable file
 * becomes null instead of an exception, so callers must handle null for either weight.
 */
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>Finds the two font files: the shipped subsets first, then the system's copy of the same face.</summary>
public static class FontFiles
{
    const string SystemFolder = "/usr/share/fonts/truetype/lxgw-wenkai";

    public static string? Regular(string assets) => Find(assets, "Regular");
    public static string? Bold(string assets) => Find(assets, "Bold");

    static string? Find(string assets, string weight)
    {
        var fonts = Path.Combine(assets, "fonts");
        string[] candidates =
        [
            Path.Combine(fonts, $"LXGWWenKai-{weight}.ttf"),
            Path.Combine(fonts, $"GrayburgKai-{weight}.ttf"),
        ];
        // Array order is priority: the first name that exists wins.
        foreach (var c in candidates)
            if (File.Exists(c)) return c;
        try
        {
            // Next, any file with the right ending serves, such as Other-Bold.ttf for Bold; if
            // several match, the first one listed is taken.
            if (Directory.Exists(fonts))
                foreach (var f in Directory.GetFiles(fonts, $"*-{weight}.ttf"))
                    return f;
        }
        catch (Exception) { }
        var system = Path.Combine(SystemFolder, $"LXGWWenKai-{weight}.ttf");
        Log.Line($"没有字体文件 {candidates[0]}，改用 {system}");
        // The log line above is written even when the system copy is absent too and the result is
        // null.
        return File.Exists(system) ? system : null;
    }
}

/// <summary>The two font files' contents, read off the game thread; a file that cannot be read is null (logged).</summary>
public sealed record FontBytes(string? RegularFile, byte[]? Regular, string? BoldFile, byte[]? Bold)
{
    public static FontBytes Read(string assets)
    {
        var regular = FontFiles.Regular(assets);
        var bold = FontFiles.Bold(assets);
        var regularBytes = ReadOrNull(regular);
        // Equal paths, including both null, reuse the first result instead of reading again.
        return new FontBytes(regular, regularBytes, bold, bold == regular ? regularBytes : ReadOrNull(bold));
    }

    static byte[]? ReadOrNull(string? file)
    {
        if (file == null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e)
        {
            Log.Line($"字体 {file} 无法读取: {e.Message}");
            return null;
        }
    }
}
