/*
 * Checks that screen definitions written as JSON become working node trees, and that mistakes in
 * them are reported by file and node. One test parses the game's own definitions and builds each
 * scene under a strict engine; the others feed small inline scenes through TestScreens, with any
 * component types they need passed in. A library holds the definitions, an engine builds nodes
 * from it, and the assertions read the resulting tree or the exception. The probe's call list is
 * static, so a test that reads it has to replace it first.
 */
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class DefinitionTests
{
    [Fact]
    public void Every_shipped_definition_loads_and_every_binding_and_reference_resolves()
    {
        var library = GameScreens.CreateLibrary();
        // Parts are checked where they are included, against the screen that holds them.
        var files = GameScreens.AllFiles().Where(f => f != "styles.json" && !f.StartsWith("parts/")).ToList();
        // Both names must be in the list, since a loop over an empty or wrongly filtered list
        // would pass without parsing anything.
        Assert.Contains("main.json", files);
        Assert.Contains("talent.json", files);
        foreach (var file in files) library.Parse(file);

        // Building each scene binds every button to a live handler.
        foreach (var scene in GameScreens.Files.Keys)
        {
            // The game state is shared by the whole process, so it is reset before each scene;
            // otherwise a scene would be built on what the one before it left behind.
            Grayburg.core.GameState.Reset(new SaveFolder(Path.GetTempPath()));
            var engine = new Engine(library, strict: true);
            engine.LoadScene(scene);
            // A button with an empty binding asks for no handler and is left out. Only one that
            // names a method and still has no OnClick counts as unbound.
            var unbound = All(engine.Root!).Where(n => n.Button is { Binding.Length: > 0, OnClick: null }).ToList();
            Assert.Empty(unbound);
        }
    }

    /// <summary>
    /// Yields the node itself, then the subtree of each child in order, so buttons at any depth are
    /// checked.
    /// </summary>
    static IEnumerable<Node> All(Node n) => new[] { n }.Concat(n.Children.SelectMany(All));

    /// <summary>
    /// Each row breaks one rule and gives the message expected after the file name. The path runs
    /// from the root to the node at fault: a child b of r is reported as r/b, a bad field on the
    /// root's component as r.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "r", "components": [ { "type": "nobody" } ] }""", "node r: unknown component \"nobody\"")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent" } ], "children": [ { "name": "b", "button": { "onClick": "probeComponent.nothing" } } ] }""", "node r/b: button binds unknown method probeComponent.nothing()")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent" } ], "children": [ { "name": "b", "button": { "onClick": "probeComponent.hidden" } } ] }""", "node r/b: button binds unknown method probeComponent.hidden()")]
    [InlineData("""{ "name": "r", "children": [ { "name": "b", "button": { "onClick": "probeComponent.tick" } } ] }""", "node r/b: button binds probeComponent, which is not on the button or above it")]
    [InlineData("""{ "name": "r", "children": [ { "name": "x" }, { "name": "x" } ] }""", "node r/x: two siblings are named \"x\"")]
    [InlineData("""{ "name": "r", "components": [ { "type": "templateHolder", "fields": { "row": "template:ghost" } } ] }""", "node r: field templateHolder.row: unknown template \"ghost\"")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent", "fields": { "Colour": 1 } } ] }""", "node r: component probeComponent has no field \"Colour\"")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent", "fields": { "Number": "7" } } ] }""", "node r: field probeComponent.Number: \"7\" does not fit Int32")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent", "fields": { "Number": 1.5 } } ] }""", "node r: field probeComponent.Number: 1.5 does not fit Int32")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent", "fields": { "Number": "@r" } } ] }""", "node r: field probeComponent.Number: Int32 takes no node")]
    [InlineData("""{ "name": "r", "components": [ { "type": "probeComponent", "fields": { "Number": "template:row" } } ] }""", "node r: field probeComponent.Number: Int32 takes no template")]
    [InlineData("""{ "name": "r", "image": { "colour": "puce" } }""", "node r: unknown colour \"puce\"")]
    public void A_bad_definition_fails_with_the_file_and_the_node(string json, string message)
    {
        var library = TestScreens.Library(new() { ["scene.json"] = json }, typeof(probeComponent), typeof(templateHolder));
        var engine = new Engine(library, strict: true);
        // The library and the engine are built outside the Throws, so the error has to come from
        // loading the scene.
        var error = Assert.Throws<ScreenDefinitionException>(() => engine.LoadScene(0));
        Assert.Equal("scene.json: " + message, error.Message);
    }

    [Fact]
    public void A_part_is_spliced_in_where_it_is_included_and_the_including_node_wins()
    {
        var files = new Dictionary<string, string>
        {
            ["parts/dialog.json"] = """{ "name": "ignored", "hidden": true, "children": [ { "name": "title", "text": { "value": "背包" } } ] }""",
        };
        // The part says hidden and the including node says not hidden, so a shown dialog proves
        // which of them wins.
        var engine = TestScreens.Run("""{ "name": "r", "children": [ { "name": "goodsDialog", "include": "parts/dialog.json", "hidden": false } ] }""", files);
        var dialog = engine.Root!.Find("goodsDialog");
        Assert.True(dialog.ShownSelf);
        Assert.Equal("背包", dialog.Find("title").GetText());
    }

    [Fact]
    public void A_clone_is_built_from_its_template_as_the_last_child_with_fresh_components()
    {
        var files = new Dictionary<string, string>
        {
            ["templates/row.json"] = """{ "name": "row", "rect": [0, 0, 100, 40], "text": { "value": "行" }, "components": [ { "type": "probeComponent", "fields": { "Number": 7 } } ] }""",
        };
        probeComponent.Calls = new();
        var engine = TestScreens.Run("""
            { "name": "r", "components": [ { "type": "templateHolder", "fields": { "row": "template:row" } } ],
              "children": [ { "name": "list", "layout": { "spacing": 10, "padding": 5 }, "children": [ { "name": "first", "rect": [0, 0, 100, 30] } ] } ] }
            """, files, typeof(probeComponent), typeof(templateHolder));
        var holder = engine.Root!.GetRequired<templateHolder>();
        var list = engine.Root.Find("list");
        var a = engine.Clone(holder.row, list);
        var b = engine.Clone(holder.row, list);
        engine.Frame();

        Assert.Same(b, list.Child(2));
        Assert.NotSame(a.Get<probeComponent>(), b.Get<probeComponent>());
        // Both clones log 7, the Number written in the template, so field values reach each copy
        // and not just the first.
        Assert.Equal(new[] { "start7", "start7" }, probeComponent.Calls);
        // Padding 5 puts the first row at 5; its height 30 and spacing 10 put the next at 45; 40
        // and 10 more put the last at 95. With its 40 and the bottom padding the list is 140 high.
        Assert.Equal(new[] { 5f, 45f, 95f }, list.Children.Select(c => c.LocalPosition.Y));
        Assert.Equal(5 + 30 + 10 + 40 + 10 + 40 + 5, list.Size.Y);
    }
}

public sealed class templateHolder : Component
{
    /// <summary>
    /// Filled by the loader from a value such as "template:row", hence the null! here. The JSON
    /// names this field by its key, so renaming it breaks the scenes that set it.
    /// </summary>
    public Template row = null!;
}
