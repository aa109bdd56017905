namespace Grayburg.view;

/// <summary>
/// A named node of a screen: children in order, shown or hidden, a rect on the logical canvas,
/// and the widget parts and components it carries.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = new();
    internal readonly List<Component> components = new();

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    /// <summary>This node's own shown flag; see <see cref="IsShown"/> for the hierarchy.</summary>
    public bool ShownSelf { get; private set; } = true;
    public Vec2 LocalPosition { get; set; }
    public Vec2 Size { get; set; }
    /// <summary>Marked for destruction; it leaves its parent at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>The definition file it was built from, for messages.</summary>
    public string Source { get; internal set; } = "";

    public TextPart? Text;
    public SliderPart? Slider;
    public ImagePart? Image;
    public ButtonPart? Button;
    public ScrollPart? Scroll;
    public LayoutPart? Layout;
    public SoundPart? Sound;
    public FocusPart? Focus;

    public Node(string name) => Name = name;

    public int ChildCount => children.Count;
    public Node Child(int index) => children[index];
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Shown only if it and every ancestor are shown.</summary>
    public bool IsShown
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.ShownSelf) return false;
            return true;
        }
    }

    public void Show() => ShownSelf = true;
    public void Hide() => ShownSelf = false;
    public void SetShown(bool shown) => ShownSelf = shown;

    public void Shift(float dx, float dy) => LocalPosition = new Vec2(LocalPosition.X + dx, LocalPosition.Y + dy);

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public void AddChild(Node child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
    }

    internal void RemoveChild(Node child)
    {
        if (children.Remove(child)) child.Parent = null;
    }

    /// <summary>The child with this name, or null. Later siblings never share a name (the loader refuses it).</summary>
    public Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var c in children)
            if (name.SequenceEqual(c.Name)) return c;
        return null;
    }

    /// <summary>
    /// The node at a slash-separated path below this one. A path that does not exist fails loudly
    /// under tests; in the shipped game it is logged once and a detached stand-in is returned, so
    /// the step that wanted it does nothing visible.
    /// </summary>
    public Node Find(string path)
    {
        var found = TryFind(path);
        if (found != null) return found;
        return Engine.MissingNode(this, path);
    }

    /// <summary>Walks the path a part at a time without cutting it up: the timers look nodes up many times a frame.</summary>
    public Node? TryFind(string path)
    {
        Node? node = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            node = node.ChildNamed(slash < 0 ? rest : rest[..slash]);
            if (node == null || slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    public T? Get<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T GetRequired<T>() where T : Component =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no component {typeof(T).Name}");

    // Widget helpers: each tolerates a node without that part, so a stand-in node absorbs the call.

    public string GetText() => Text?.Value ?? "";
    public void SetText(string value) { if (Text != null) Text.Value = value; }
    public void SetBold(bool bold) { if (Text != null) Text.Bold = bold; }

    public float SliderValue
    {
        get => Slider?.Value ?? 0;
        set { if (Slider != null) Slider.Value = value; }
    }

    public void SetColour(Rgba colour) { if (Image != null) Image.Colour = colour; }

    public bool Interactable
    {
        get => Button?.Interactable ?? false;
        set { if (Button != null) Button.Interactable = value; }
    }

    public void Play() => Engine.Current?.Audio.Play(this);
    public void Stop() => Engine.Current?.Audio.Stop(this);

    /// <summary>Marks this node for destruction at the end of the frame.</summary>
    public void Destroy() => Engine.Current?.Destroy(this);

    public override string ToString() => Path;
}
