using System.Reflection;
using Grayburg.view;

namespace Grayburg.screens;

/// <summary>The game's scenes by number and where their definitions come from.</summary>
public static class GameScreens
{
    public const int Menu = 0;
    public const int TalentChoice = 1;
    public const int Main = 2;
    /// <summary>What a second copy of the game shows on a save folder another copy holds, and nothing else.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The scene the game opens on.</summary>
    public const int First = Menu;

    public static readonly IReadOnlyDictionary<int, string> Files = new Dictionary<int, string>
    {
        [Menu] = "menu.json",
        [TalentChoice] = "talent.json",
        [Main] = "main.json",
        [AlreadyRunning] = "running.json",
    };

    static readonly Assembly assembly = typeof(GameScreens).Assembly;

    /// <summary>Every definition file shipped with the game (scenes, templates, styles).</summary>
    public static IEnumerable<string> AllFiles() =>
        assembly.GetManifestResourceNames().Where(n => n.StartsWith("screens/")).Select(n => n["screens/".Length..]);

    public static string? Read(string file)
    {
        using var stream = assembly.GetManifestResourceStream("screens/" + file);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The definitions' library. The game's content is read beside it, on a worker of its own, so
    /// that the first game built (the start-up's rehearsal of the first scene) finds it ready.
    /// </summary>
    public static ScreenLibrary CreateLibrary()
    {
        content.GameContent.ReadAhead();
        return new(Read, Palette.Find, Files, GeneratedComponents.All);
    }
}
