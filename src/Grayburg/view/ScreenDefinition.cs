using System.Text.Json;
using System.Text.Json.Serialization;

namespace Grayburg.view;

/// <summary>One node of a screen definition, as written in the data files.</summary>
public sealed class NodeDef
{
    public string Name { get; set; } = "";
    /// <summary>x, y, width, height relative to the parent's top-left; omitted means "fill the parent".</summary>
    public float[]? Rect { get; set; }
    public bool Hidden { get; set; }
    public TextDef? Text { get; set; }
    public SliderDef? Slider { get; set; }
    public ImageDef? Image { get; set; }
    public ButtonDef? Button { get; set; }
    public bool Scroll { get; set; }
    public LayoutDef? Layout { get; set; }
    public SoundDef? Sound { get; set; }
    public FocusDef? Focus { get; set; }
    public List<ComponentDef>? Components { get; set; }
    public List<NodeDef>? Children { get; set; }
}

public sealed class TextDef
{
    public string Value { get; set; } = "";
    public bool Bold { get; set; }
    public float Size { get; set; } = 24;
    public string Colour { get; set; } = "text";
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }
    public bool Middle { get; set; }
    public float Inset { get; set; }
}

public sealed class SliderDef
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public float Value { get; set; }
    public string Track { get; set; } = "track";
    public string Fill { get; set; } = "text";
    public bool Draggable { get; set; }
}

public sealed class ImageDef
{
    public string Colour { get; set; } = "#ffffff";
    public string? Border { get; set; }
    public float BorderWidth { get; set; } = 1;
    public string? Picture { get; set; }
    public bool PassClicks { get; set; }
}

public sealed class ButtonDef
{
    /// <summary>"component.method": the component is looked for on the button, then on its ancestors.</summary>
    public string OnClick { get; set; } = "";
    public bool Interactable { get; set; } = true;
    public string Normal { get; set; } = "accent";
    public string Hover { get; set; } = "accentHover";
    public string Pressed { get; set; } = "accentPressed";
    public string Disabled { get; set; } = "disabled";
    public string DisabledText { get; set; } = "textDim";
}

public sealed class LayoutDef
{
    public float Spacing { get; set; }
    public float Padding { get; set; }
}

public sealed class SoundDef
{
    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public bool Music { get; set; }
}

/// <summary>The node and the focus: the one it starts on, one it skips, neighbours by path from the node's parent.</summary>
public sealed class FocusDef
{
    public bool First { get; set; }
    public bool Skip { get; set; }
    public string? Up { get; set; }
    public string? Down { get; set; }
    public string? Left { get; set; }
    public string? Right { get; set; }

    public IEnumerable<string> Neighbours() => new[] { Up, Down, Left, Right }.OfType<string>();
}

public sealed class ComponentDef
{
    public string Type { get; set; } = "";
    /// <summary>Field values: "@a/b" is a node by path from the definition's root, "template:x" a template.</summary>
    public Dictionary<string, JsonElement>? Fields { get; set; }
}

/// <summary>A row or hint template that can be cloned into a list.</summary>
public sealed class Template
{
    internal Template(string name, string file, NodeDef root)
    {
        Name = name;
        File = file;
        Root = root;
    }

    public string Name { get; }
    public string File { get; }
    internal NodeDef Root { get; }
}

public sealed class ScreenDefinitionException(string message) : Exception(message);

/// <summary>
/// How a definition's JSON becomes its <see cref="NodeDef"/>s, written at build time: keys in any
/// case, comments and trailing commas allowed, an unknown key an error, the alignment by name.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(NodeDef))]
internal sealed partial class DefinitionJson : JsonSerializerContext;
