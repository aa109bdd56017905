namespace Grayburg.view;

/// <summary>
/// Game behaviour sitting on a node. Lifecycle: created (Awake) → started (Start, before the
/// first frame after creation) → for the components of a newly loaded scene, OnSceneReady once
/// all of them have started → Update every frame while its node is shown → OnDestroy.
/// Named timers call one of its methods without arguments; they end with the component.
/// </summary>
public abstract class Component
{
    internal readonly List<TimerEntry> timers = new();
    internal bool started;

    /// <summary>What its kind offers buttons and timers; set as the screen builds it.</summary>
    internal ComponentTable Table { get; set; } = null!;

    /// <summary>The node this component sits on.</summary>
    public Node node { get; internal set; } = null!;
    public bool IsDestroyed { get; internal set; }

    public virtual void Awake() { }
    public virtual void Start() { }
    /// <summary>Once every component of a newly loaded scene has started (and the main screen has loaded its save).</summary>
    public virtual void OnSceneReady() { }
    public virtual void Update() { }
    public virtual void OnDestroy() { }

    /// <summary>Calls the method named <paramref name="method"/> once, <paramref name="delay"/> seconds from now.</summary>
    public void After(string method, double delay) => Engine.RequireCurrent().Clock.Schedule(this, method, delay, 0);

    /// <summary>Calls the method first after <paramref name="first"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void Every(string method, double first, double period)
    {
        if (period <= 0) throw new ArgumentOutOfRangeException(nameof(period), "a repeating timer needs a period above 0");
        Engine.RequireCurrent().Clock.Schedule(this, method, first, period);
    }

    /// <summary>Cancels every pending timer of this component with that name.</summary>
    public void Cancel(string method)
    {
        foreach (var t in timers)
            if (t.Method == method) t.Cancelled = true;
        timers.RemoveAll(t => t.Cancelled);
    }

    public void CancelAll()
    {
        foreach (var t in timers) t.Cancelled = true;
        timers.Clear();
    }

    public bool IsPending(string method)
    {
        foreach (var t in timers)
            if (t.Method == method && !t.Cancelled) return true;
        return false;
    }

    /// <summary>The root of the scene this component lives in.</summary>
    public Node SceneRoot
    {
        get
        {
            var n = node;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }
}
