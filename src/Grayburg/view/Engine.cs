namespace Grayburg.view;

/// <summary>
/// Runs the screens: builds scenes by number, keeps the clock and the components, and steps the
/// frame: input, starts, timers, per-frame updates, deferred destroys, layout. The host draws
/// what is left; tests call the same frame directly.
/// </summary>
public sealed class Engine
{
    public const double FrameTime = 1.0 / 60;

    static Engine? game;
    /// <summary>The game's engine; inside a <see cref="Rehearsal"/>, the rehearsal's own.</summary>
    public static Engine? Current => Rehearsal.Current is { } rehearsal ? rehearsal.Engine : game;
    public static Engine RequireCurrent() => Current ?? throw new InvalidOperationException("no engine is running");

    readonly ScreenLibrary screens;
    readonly List<Component> live = new();
    /// <summary>The live components that do something every frame: only they are visited by the frame's updates.</summary>
    readonly List<Component> updating = new();
    readonly List<Component> toStart = new();
    readonly List<Node> toDestroy = new();
    readonly List<Node> layouts = new();
    readonly Queue<Node> clicks = new();
    readonly Queue<GameKey> keys = new();
    readonly FaultLog faults = new();
    readonly HashSet<string> reportedMissingNodes = new();
    readonly Action<TimerEntry> runTimer;
    readonly Action keepFocus;
    int? pendingScene;
    bool inFrame;
    /// <summary>The components of the scene being loaded, until they have all been told it is ready.</summary>
    List<Component>? sceneBeingBuilt;

    /// <summary>Under tests a missing node, a bad binding or a throwing handler fails loudly.</summary>
    public bool Strict { get; set; }
    public Clock Clock { get; } = new();
    public Audio Audio { get; } = new();
    public Pointer Pointer { get; }
    /// <summary>The keys' and the pad's focus.</summary>
    public Focus Focus { get; }
    public Node? Root { get; private set; }
    public int Scene { get; private set; } = -1;
    /// <summary>Nodes that survive scene loads (the music carrier).</summary>
    public Node Persistent { get; } = new("persistent");
    public long Frames { get; private set; }
    /// <summary>Set by the game while it wants the window to stay open; the host quits when it turns true.</summary>
    public bool QuitRequested { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public event Action<int>? SceneLoaded;

    public Engine(ScreenLibrary screens, bool strict = false)
    {
        this.screens = screens;
        Strict = strict;
        Pointer = new Pointer(this);
        Focus = new Focus(this);
        runTimer = RunTimer;
        keepFocus = Focus.Upkeep;
        if (Rehearsal.Current is { } rehearsal) rehearsal.Engine = this;
        else game = this;
    }

    public ScreenLibrary Screens => screens;

    /// <summary>Loads a scene now, or at the end of the frame (or of the load) when asked from inside one.</summary>
    public void LoadScene(int number)
    {
        pendingScene = number;
        if (inFrame || sceneBeingBuilt != null) return;
        LoadPendingScenes();
    }

    void LoadPendingScenes()
    {
        while (pendingScene is int next)
        {
            pendingScene = null;
            DoLoadScene(next);
        }
    }

    void DoLoadScene(int number)
    {
        if (Root != null) Unload(Root);
        toDestroy.Clear();
        clicks.Clear();
        keys.Clear();
        Paused = false; // a scene starts in play
        Pointer.Reset();
        Focus.Reset();
        var scene = new List<Component>();
        sceneBeingBuilt = scene;
        try
        {
            Root = screens.BuildScene(number, this);
            Scene = number;
            ArrangeLayouts();
            SceneLoaded?.Invoke(number);
            StartPending();
            ReadyScene(scene.ToArray());
        }
        finally
        {
            sceneBeingBuilt = null;
        }
    }

    /// <summary>
    /// Tells every component built with the scene, or cloned while it started, that all of them
    /// have started: the main screen has loaded its save by then.
    /// </summary>
    void ReadyScene(Component[] scene)
    {
        foreach (var c in scene)
        {
            if (c.IsDestroyed || !c.started) continue;
            Run(c.OnSceneReady, c, nameof(Component.OnSceneReady));
        }
    }

    void Unload(Node root)
    {
        Audio.StopAll(root);
        DestroyComponents(root);
        live.RemoveAll(c => c.IsDestroyed);
        updating.RemoveAll(c => c.IsDestroyed);
        toStart.RemoveAll(c => c.IsDestroyed);
        layouts.RemoveAll(n => !IsUnder(n, Persistent));
    }

    static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Moves a node out of its scene so that it survives scene loads.</summary>
    public void KeepAcrossScenes(Node node) => Persistent.AddChild(node);

    internal void Register(Component component)
    {
        live.Add(component);
        if (component.Table.UpdatesEachFrame) updating.Add(component);
        toStart.Add(component);
        sceneBeingBuilt?.Add(component);
    }

    internal void RegisterLayout(Node node) => layouts.Add(node);

    /// <summary>Builds a template as the last child of <paramref name="parent"/>; its components start before the next timers.</summary>
    public Node Clone(Template template, Node parent)
    {
        var node = screens.BuildTemplate(template, parent, this);
        return node;
    }

    public void Destroy(Node node)
    {
        if (node.IsDestroyed) return;
        MarkDestroyed(node);
        toDestroy.Add(node);
    }

    void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var c in node.components) c.CancelAll();
        foreach (var child in node.Children) MarkDestroyed(child);
    }

    void DestroyComponents(Node node)
    {
        foreach (var c in node.components)
        {
            if (c.IsDestroyed) continue;
            c.CancelAll();
            c.IsDestroyed = true;
            Run(c.OnDestroy, c, nameof(Component.OnDestroy));
        }
        foreach (var child in node.Children) DestroyComponents(child);
    }

    /// <summary>Queues a press of a button; it runs at the start of the next frame if still shown and pressable.</summary>
    public void Click(Node button) => clicks.Enqueue(button);

    /// <summary>Queues a key or a pad button (at the start of the next frame, in the order pressed).</summary>
    public void Key(GameKey key) => keys.Enqueue(key);

    /// <summary>
    /// Where the game answers the actions the focus leaves to it (back, pause, the tabs): set by
    /// the game, given each in its frame.
    /// </summary>
    public Action<Engine, UiAction>? KeyHandler { get; set; }

    /// <summary>
    /// While set, play time stands still: no timer runs and the clock does not move, but clicks,
    /// keys and per-frame updates go on (a pause menu is still pressed).
    /// </summary>
    public bool Paused { get; set; }

    public void Quit() => QuitRequested = true;

    /// <summary>One frame of <paramref name="seconds"/>; the focus follows what it changed.</summary>
    public void Frame(double seconds = FrameTime)
    {
        inFrame = true;
        try
        {
            RunKeys(); // a key may press a button: its click runs in this same frame
            RunClicks();
            StartPending();
            if (!Paused) Clock.Advance(seconds, runTimer);
            RunUpdates();
            FinishDestroys();
            ArrangeLayouts();
        }
        finally
        {
            inFrame = false;
        }
        Frames++;
        LoadPendingScenes();
        Run(keepFocus, this, "focus");
    }

    /// <summary>Steps whole frames of 1/60 s for the given span of play.</summary>
    public void RunFor(double seconds, double step = FrameTime)
    {
        var frames = (long)Math.Round(seconds / step);
        for (long i = 0; i < frames; i++) Frame(step);
    }

    void RunClicks()
    {
        while (clicks.Count > 0)
        {
            var button = clicks.Dequeue();
            if (button.IsDestroyed || !button.IsShown || button.Button is not { Interactable: true, OnClick: { } handler })
                continue;
            Run(handler, button, button.Button.Binding);
        }
    }

    void RunKeys()
    {
        while (keys.Count > 0)
        {
            var key = keys.Dequeue();
            var (action, by) = InputMap.Of(key);
            Focus.Used(by);
            if (InputMap.MovesFocus(action)) Run(() => Focus.Act(action), this, "key " + key);
            else if (KeyHandler is { } handler) Run(() => handler(this, action), this, "key " + key);
        }
    }

    void StartPending()
    {
        // Starting may clone more; those start in this same pass.
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.IsDestroyed || c.started) continue;
            c.started = true;
            Run(c.Start, c, nameof(Component.Start));
        }
        toStart.Clear();
    }

    void RunTimer(TimerEntry entry) => Run(entry.Call, entry.Owner, entry.Method);

    void RunUpdates()
    {
        var count = updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updating[i];
            if (c.IsDestroyed || !c.started || !c.node.IsShown) continue;
            if (Strict) { c.Update(); continue; }
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                Report(c, nameof(Component.Update), e);
            }
        }
    }

    void FinishDestroys()
    {
        if (toDestroy.Count == 0) return;
        foreach (var node in toDestroy)
        {
            Audio.StopAll(node);
            DestroyComponents(node);
            node.Parent?.RemoveChild(node);
        }
        toDestroy.Clear();
        live.RemoveAll(c => c.IsDestroyed);
        updating.RemoveAll(c => c.IsDestroyed);
        layouts.RemoveAll(n => n.IsDestroyed);
    }

    void ArrangeLayouts()
    {
        foreach (var node in layouts) Arrange(node);
    }

    static void Arrange(Node node)
    {
        var layout = node.Layout!;
        var y = layout.Padding;
        var any = false;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.Child(i);
            if (!child.ShownSelf || child.IsDestroyed) continue;
            child.LocalPosition = new Vec2(child.LocalPosition.X, y);
            y += child.Size.Y + layout.Spacing;
            any = true;
        }
        if (any) y -= layout.Spacing;
        node.Size = new Vec2(node.Size.X, y + layout.Padding);
    }

    void Run(Action action, object owner, string what)
    {
        if (Strict) { action(); return; }
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(owner, what, e);
        }
    }

    void Report(object owner, string what, Exception e) =>
        faults.Report((owner is Component c ? c.GetType().Name : owner.ToString()) + "." + what, e);

    /// <summary>What <see cref="Node.Find"/> gives for a path that is not there.</summary>
    internal static Node MissingNode(Node from, string path)
    {
        var engine = Current;
        var message = $"找不到节点 {from.Path}/{path}";
        if (engine == null || engine.Strict) throw new MissingNodeException(message);
        if (engine.reportedMissingNodes.Add(message)) Log.Line(message);
        return StandIn(path);
    }

    static Node StandIn(string path) => new(path)
    {
        Text = new TextPart(),
        Slider = new SliderPart(),
        Image = new ImagePart(),
        Button = new ButtonPart { Interactable = false },
    };
}

public sealed class MissingNodeException(string message) : Exception(message);
