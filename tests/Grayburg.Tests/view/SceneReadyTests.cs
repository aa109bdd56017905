/*
 * Pins down when OnSceneReady runs: after all the starts of a scene load, a clone made during that
 * load included, and once for each component. Load builds an engine over JSON held in memory and
 * loads scene 0, while readyProbe appends each call with its Number to the static Calls list. The
 * tests compare that list as a whole, so order and repetition both count.
 */
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class SceneReadyTests
{
    /// <summary>
    /// Number 3 tells the clone's calls apart from those of the scene's own probes, 1 and 2.
    /// </summary>
    const string Row = """{ "name": "row", "components": [ { "type": "readyProbe", "fields": { "Number": 3 } } ] }""";

    // The root's component clones a row while it starts, before the second component has started.
    const string Scene = """
        { "name": "root", "components": [ { "type": "readyProbe", "fields": { "Number": 1, "CloneOnStart": "template:row" } } ],
          "children": [ { "name": "b", "components": [ { "type": "readyProbe", "fields": { "Number": 2 } } ] } ] }
        """;

    /// <summary>
    /// The dictionary needs a scene 0, which is already loaded when the engine is returned.
    /// </summary>
    static Engine Load(Dictionary<int, string> scenes)
    {
        // Calls is static, so without a fresh list the entries of an earlier test would still be
        // in it.
        readyProbe.Calls = new();
        var files = new Dictionary<string, string> { ["templates/row.json"] = Row };
        var sceneFiles = new Dictionary<int, string>();
        foreach (var (number, json) in scenes)
        {
            files[$"scene{number}.json"] = json;
            sceneFiles[number] = $"scene{number}.json";
        }
        var library = new ScreenLibrary(f => files.GetValueOrDefault(f), Grayburg.screens.Palette.Find, sceneFiles,
            TestScreens.Tables(typeof(readyProbe)));
        var engine = new Engine(library, strict: true);
        engine.LoadScene(0);
        return engine;
    }

    [Fact]
    public void The_scene_is_ready_once_after_all_its_starts_and_not_for_later_components()
    {
        var engine = Load(new() { [0] = Scene });
        // The clone is made inside start1, yet its own start comes after start2.
        var afterLoad = new[] { "start1", "start2", "start3", "ready1", "ready2", "ready3" };
        Assert.Equal(afterLoad, readyProbe.Calls);

        var root = engine.Root!;
        engine.Clone(root.GetRequired<readyProbe>().CloneOnStart!, root);
        engine.RunFor(1);
        Assert.Equal(afterLoad.Append("start3"), readyProbe.Calls);

        // A new load readies the components of the new scene, each once.
        engine.LoadScene(0);
        engine.RunFor(1);
        // Skips the six entries of the first load and the late clone's start3, then drops the
        // destroyed entries, which leaves the second load's sequence.
        var ends = readyProbe.Calls.Skip(afterLoad.Length + 1).Where(c => !c.StartsWith("destroyed"));
        Assert.Equal(afterLoad, ends);
    }

    [Fact]
    public void A_scene_asked_for_while_one_loads_follows_once_the_first_is_ready()
    {
        var engine = Load(new()
        {
            [0] = """{ "name": "first", "components": [ { "type": "readyProbe", "fields": { "Number": 1, "LoadOnStart": 1 } } ] }""",
            [1] = """{ "name": "second", "components": [ { "type": "readyProbe", "fields": { "Number": 2 } } ] }""",
        });
        // The load asked for in start1 waits: the first scene still gets its ready1 before it is
        // destroyed.
        Assert.Equal(new[] { "start1", "ready1", "destroyed1", "start2", "ready2" }, readyProbe.Calls);
        Assert.Equal("second", engine.Root!.Name);
    }
}

/// <summary>Records its starts and its scene-ready calls, in order.</summary>
public sealed class readyProbe : Component
{
    public static List<string> Calls = new();
    public int Number;
    public Template? CloneOnStart;
    /// <summary>
    /// Scene numbers begin at 0, so -1 stands for no load.
    /// </summary>
    public int LoadOnStart = -1;

    public override void Start()
    {
        Calls.Add($"start{Number}");
        if (CloneOnStart != null) Engine.RequireCurrent().Clone(CloneOnStart, node);
        if (LoadOnStart >= 0) Engine.RequireCurrent().LoadScene(LoadOnStart);
    }

    public override void OnSceneReady() => Calls.Add($"ready{Number}");
    public override void OnDestroy() => Calls.Add($"destroyed{Number}");
}
