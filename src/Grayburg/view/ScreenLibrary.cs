/*
 * Turns screen definitions written in JSON into live node trees, in two stages. Parsing reads a
 * file, splices in its includes and styles, deserializes the result, checks it and keeps it by
 * file name. Building walks the kept definition and makes new nodes and components each time, then
 * sets fields, binds buttons and wakes the components, in that order. The parsed definitions,
 * templates and styles are shared between threads and are filled only under one lock. Building
 * relies on the parsed definition naming only known components and fields.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grayburg.view;

/// <summary>
/// The screen definitions: scenes by number, templates by name and shared styles. A definition is
/// parsed and checked once per process; every load builds a fresh tree from it.
/// </summary>
public sealed class ScreenLibrary
{
    /// <summary>
    /// Also the size of a scene's root that gives no rect of its own, and so of each descendant
    /// that fills its parent.
    /// </summary>
    public static readonly Vec2 Canvas = new(720, 1280);

    readonly Func<string, string?> readFile;
    readonly Func<string, Rgba?> palette;
    readonly IReadOnlyDictionary<int, string> sceneFiles;
    readonly Dictionary<string, ComponentTable> components;
    /// <summary>
    /// By file name. A definition enters only after its check has passed, so a broken file is read
    /// again, and fails again, at the next request.
    /// </summary>
    readonly Dictionary<string, NodeDef> parsed = new();
    readonly Dictionary<string, Template> templates = new();
    /// <summary>
    /// Null until a node first names a style; from then on the same object serves every definition,
    /// so its values are cloned and not moved into nodes.
    /// </summary>
    JsonObject? styles;
    /// <summary>A scene may be built on a worker (a rehearsal) while the game builds another: one parse at a time.</summary>
    readonly object gate = new();

    /// <param name="readFile">Reads a definition by its file name ("main.json", "templates/hint.json"), or null.</param>
    /// <param name="components">The components the definitions may name: an assembly's <c>GeneratedComponents.All</c>.</param>
    public ScreenLibrary(Func<string, string?> readFile, Func<string, Rgba?> palette,
        IReadOnlyDictionary<int, string> sceneFiles, IEnumerable<ComponentTable> components)
    {
        this.readFile = readFile;
        this.palette = palette;
        this.sceneFiles = sceneFiles;
        // Two tables of the same name make this throw, so a duplicate component shows at start and
        // not as a wrong binding later.
        this.components = components.ToDictionary(t => t.Name, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<int, string> SceneFiles => sceneFiles;

    public Template Template(string name)
    {
        // Held from the lookup to the store, so two threads asking for one name get the same
        // Template. Parse takes the lock again on the same thread, which C# allows.
        lock (gate)
        {
            if (templates.TryGetValue(name, out var t)) return t;
            var file = "templates/" + name + ".json";
            var root = Parse(file);
            return templates[name] = new Template(name, file, root);
        }
    }

    /// <summary>
    /// Asks only whether the file can be read: a template with broken JSON gives true here and
    /// throws when it is fetched.
    /// </summary>
    public bool HasTemplate(string name)
    {
        lock (gate) if (templates.ContainsKey(name)) return true;
        return readFile("templates/" + name + ".json") != null;
    }

    internal Node BuildScene(int number, Engine engine)
    {
        if (!sceneFiles.TryGetValue(number, out var file))
            throw new ScreenDefinitionException($"no screen definition for scene {number}");
        return Build(Parse(file), null, file, engine);
    }

    /// <summary>
    /// "@" paths in the template's fields start at the template's own root, while its buttons look
    /// for their component up through the parent too, and so can reach one in the surrounding
    /// scene.
    /// </summary>
    internal Node BuildTemplate(Template template, Node parent, Engine engine) =>
        Build(template.Root, parent, template.File, engine);

    /// <summary>Parses and checks a definition file; throws a message naming the file and the node.</summary>
    public NodeDef Parse(string file)
    {
        lock (gate) return ParseOnce(file);
    }

    NodeDef ParseOnce(string file)
    {
        if (parsed.TryGetValue(file, out var done)) return done;
        var text = readFile(file) ?? throw new ScreenDefinitionException($"{file}: the definition is missing");
        NodeDef root;
        try
        {
            var json = ParseJson(text, file) as JsonObject ?? throw new ScreenDefinitionException($"{file}: the root is not an object");
            // Must come before deserializing: "include" and "style" are not members of NodeDef,
            // and the reader refuses unknown keys.
            Expand(json, file, 0);
            root = json.Deserialize(DefinitionJson.Default.NodeDef)!;
        }
        catch (JsonException e)
        {
            // The message names the definition even where the bad value came in from a part, since
            // by now they are one object.
            throw new ScreenDefinitionException($"{file}: {e.Message}");
        }
        new DefinitionCheck(this, file, root).Run();
        parsed[file] = root;
        return root;
    }

    /// <summary>
    /// Splices in included parts ("include": "parts/x.json", the including node's own keys win)
    /// and fills in styles, all before the definition is read.
    /// </summary>
    void Expand(JsonObject node, string file, int depth)
    {
        if (node["include"] is JsonValue includeName)
        {
            var part = includeName.GetValue<string>();
            node.Remove("include");
            // Stops a part that includes itself. Depth counts includes, not children: the root is
            // 0, an include at depth 8 still passes, so nine may nest and the tenth throws.
            if (depth > 8) throw new ScreenDefinitionException($"{file}: node {node["name"]}: includes nest too deep at \"{part}\"");
            var text = readFile(part) ?? throw new ScreenDefinitionException($"{file}: node {node["name"]}: no part \"{part}\"");
            if (ParseJson(text, part) is not JsonObject included)
                throw new ScreenDefinitionException($"{part}: the root is not an object");
            // The part settles its own includes and styles first, so values from its style reach
            // the node as if the part had written them.
            Expand(included, part, depth + 1);
            foreach (var (key, value) in included)
                if (!node.ContainsKey(key)) node[key] = value?.DeepClone();
        }
        // After the include, so the part's values beat the node's style: a part's text size of 20
        // stays 20 under a style that says 30.
        ApplyStyle(node, file);
        if (node["children"] is JsonArray children)
            foreach (var child in children)
                if (child is JsonObject o) Expand(o, file, depth);
    }

    static JsonNode? ParseJson(string text, string file)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            throw new ScreenDefinitionException($"{file}: {e.Message}");
        }
    }

    void ApplyStyle(JsonObject node, string file)
    {
        if (node["style"] is JsonValue styleName)
        {
            var name = styleName.GetValue<string>();
            node.Remove("style");
            styles ??= LoadStyles();
            if (styles[name] is not JsonObject style)
                throw new ScreenDefinitionException($"{file}: node {node["name"]}: unknown style \"{name}\"");
            Merge(node, style);
        }
    }

    JsonObject LoadStyles()
    {
        // Without the file, or with a root that is no object, there are simply no styles, and the
        // first node to name one fails as unknown.
        var text = readFile("styles.json");
        return text == null ? new JsonObject() : ParseJson(text, "styles.json") as JsonObject ?? new JsonObject();
    }

    /// <summary>Fills in what the node does not say itself from its style; the node's own values win.</summary>
    static void Merge(JsonObject target, JsonObject style)
    {
        foreach (var (key, value) in style)
        {
            // A null in the style adds nothing, but a null in the node counts as said and keeps
            // the style's value out.
            if (value == null) continue;
            if (!target.ContainsKey(key)) target[key] = value.DeepClone();
            else if (target[key] is JsonObject inner && value is JsonObject styleInner) Merge(inner, styleInner);
        }
    }

    internal ComponentTable? TableOf(string name) => components.GetValueOrDefault(name);

    internal Rgba Colour(string key, string file, string node)
    {
        // Hex is tried first, so a key that reads as hex never reaches the palette.
        if (Rgba.TryParseHex(key, out var hex)) return hex;
        return palette(key) ?? throw new ScreenDefinitionException($"{file}: node {node}: unknown colour \"{key}\"");
    }

    Node Build(NodeDef rootDef, Node? parent, string file, Engine engine)
    {
        var made = new List<(Component component, ComponentDef def, Node node)>();
        var buttons = new List<(Node node, ButtonDef def)>();
        var root = BuildNode(rootDef, parent, file, engine, made, buttons);

        // Three passes over the finished tree: a field may point at a node further down, and a
        // click at a component made later. Each component wakes with its fields set and the
        // buttons bound, but those after it in the list, its descendants' among them, have not
        // woken yet.
        foreach (var (component, def, _) in made) SetFields(component, def, root);
        foreach (var (node, def) in buttons) Bind(node, def, file);
        foreach (var (component, _, _) in made)
        {
            component.Awake();
            engine.Register(component);
        }
        return root;
    }

    Node BuildNode(NodeDef d, Node? parent, string file, Engine engine,
        List<(Component, ComponentDef, Node)> made, List<(Node, ButtonDef)> buttons)
    {
        var node = new Node(d.Name) { Source = file };
        var parentSize = parent?.Size ?? Canvas;
        if (d.Rect is { Length: 4 } r)
        {
            node.LocalPosition = new Vec2(r[0], r[1]);
            node.Size = new Vec2(r[2], r[3]);
        }
        else node.Size = parentSize;
        if (d.Hidden) node.Hide();
        // Put together by hand for the colour errors, as the node joins its parent only further
        // down.
        var path = parent == null ? d.Name : parent.Path + "/" + d.Name;

        if (d.Text is { } t)
            node.Text = new TextPart
            {
                Value = t.Value, Bold = t.Bold, Size = t.Size, Align = t.Align, Wrap = t.Wrap, Middle = t.Middle, Inset = t.Inset,
                Colour = Colour(t.Colour, file, path),
            };
        if (d.Slider is { } s)
        {
            node.Slider = new SliderPart
            {
                Min = s.Min, Max = s.Max, Track = Colour(s.Track, file, path), Fill = Colour(s.Fill, file, path),
                Draggable = s.Draggable,
            };
            // Set last because the setter clamps to the range: with Max 100, a value of 60 set
            // while Max was still its default 1 would end up as 1.
            node.Slider.Value = s.Value;
        }
        if (d.Image is { } i)
            node.Image = new ImagePart
            {
                Colour = Colour(i.Colour, file, path),
                Border = i.Border == null ? null : Colour(i.Border, file, path),
                BorderWidth = i.BorderWidth, Picture = i.Picture, PassClicks = i.PassClicks,
            };
        if (d.Button is { } b)
        {
            node.Button = new ButtonPart
            {
                Interactable = b.Interactable, Binding = b.OnClick,
                Normal = Colour(b.Normal, file, path), Hover = Colour(b.Hover, file, path),
                Pressed = Colour(b.Pressed, file, path), Disabled = Colour(b.Disabled, file, path),
                DisabledText = Colour(b.DisabledText, file, path),
            };
            buttons.Add((node, b));
        }
        if (d.Scroll) node.Scroll = new ScrollPart();
        if (d.Layout is { } l)
        {
            node.Layout = new LayoutPart { Spacing = l.Spacing, Padding = l.Padding };
            engine.RegisterLayout(node);
        }
        if (d.Focus is { } f)
            node.Focus = new FocusPart { First = f.First, Skip = f.Skip, Up = f.Up, Down = f.Down, Left = f.Left, Right = f.Right };
        if (d.Sound is { } snd) node.Sound = new SoundPart { Clip = snd.Clip, Loop = snd.Loop, Music = snd.Music };

        parent?.AddChild(node);
        foreach (var cd in d.Components ?? [])
        {
            // Takes for granted that the type has a table; an unknown one would fail here without
            // naming the file or the node.
            var component = TableOf(cd.Type)!.Create();
            component.node = node;
            node.components.Add(component);
            made.Add((component, cd, node));
        }
        foreach (var child in d.Children ?? []) BuildNode(child, node, file, engine, made, buttons);
        return node;
    }

    void SetFields(Component component, ComponentDef def, Node root)
    {
        if (def.Fields == null) return;
        foreach (var (name, value) in def.Fields)
        {
            var field = component.Table.Fields[name];
            object? converted;
            // "@" gives a node of the tree being built, "template:" a shared Template, which may
            // parse another file now; anything else is read by the field's own type.
            if (DefinitionCheck.NodeReference(value) is { } path) converted = root.TryFind(path) ?? root.Find(path);
            else if (DefinitionCheck.TemplateReference(value) is { } template) converted = Template(template);
            else converted = field.Read(value, out _);
            field.Set(component, converted);
        }
    }

    static void Bind(Node node, ButtonDef def, string file)
    {
        // An empty binding is allowed and leaves the button without a click handler.
        if (def.OnClick.Length == 0) return;
        var (typeName, method) = DefinitionCheck.SplitBinding(def.OnClick);
        // The nearest component wins, the button's own first, then its parent's and on up.
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.components)
                if (c.Table.Name == typeName)
                {
                    node.Button!.OnClick = c.Table.Bind(c, method);
                    return;
                }
        // Can be known only at build time, since a template's ancestors depend on where it is
        // cloned.
        throw new ScreenDefinitionException($"{file}: node {node.Path}: no component {typeName} on the button or above it");
    }
}
