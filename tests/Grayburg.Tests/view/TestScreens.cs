using Grayburg.view;

namespace Grayburg.Tests.view;

/// <summary>Small hand-written screens for the engine's own tests.</summary>
public static class TestScreens
{
    public static ScreenLibrary Library(Dictionary<string, string> files, params Type[] components) =>
        new(f => files.GetValueOrDefault(f), Grayburg.screens.Palette.Find,
            new Dictionary<int, string> { [0] = "scene.json" }, Tables(components));

    /// <summary>The tables the build wrote for these components of the tests.</summary>
    public static IEnumerable<ComponentTable> Tables(params Type[] components) =>
        GeneratedComponents.All.Where(t => components.Contains(t.Type));

    public static Engine Run(string sceneJson, Dictionary<string, string>? more = null, params Type[] components)
    {
        var files = new Dictionary<string, string>(more ?? new()) { ["scene.json"] = sceneJson };
        var engine = new Engine(Library(files, components), strict: true);
        engine.LoadScene(0);
        return engine;
    }
}

/// <summary>Records what its timers and handlers did, in order.</summary>
public sealed class probeComponent : Component
{
    public static List<string> Calls = new();
    public int Number;
    public int Updates;

    public override void Start() => Calls.Add($"start{Number}");
    public override void Update() => Updates++;
    public override void OnDestroy() => Calls.Add($"destroyed{Number}");
    public void tick() => Calls.Add($"tick{Number}");
    public void tock() => Calls.Add($"tock{Number}");
    public void pressed() => Calls.Add($"pressed{Number}");
    public void fail() => throw new InvalidOperationException("boom");
    /// <summary>Not public, so in no table: a screen or a timer naming it fails.</summary>
    internal void hidden() => Calls.Add($"hidden{Number}");
}
