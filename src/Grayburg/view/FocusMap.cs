namespace Grayburg.view;

/// <summary>
/// The shown nodes of the screen in the order they are drawn, each with its place on the canvas
/// and the clip of the lists it lies in, and of them the ones that can take the focus now: a
/// pressable button, a draggable slider or a list that scrolls with nothing focusable in it,
/// reached as the pointer reaches it (nothing that takes clicks lies over its middle, so nothing
/// under a dialog or a fade is ever focused). It keeps its arrays between builds, so a build
/// allocates nothing once they have grown.
/// </summary>
internal sealed class FocusMap
{
    internal enum Kind : byte { None, Button, Slider, List }

    internal struct Entry
    {
        public Node Node;
        /// <summary>On the canvas, the lists' scrolling applied.</summary>
        public Box Box;
        /// <summary>What the lists it lies in leave of <see cref="Box"/>.</summary>
        public Box Visible;
        /// <summary>The intersection of the lists it lies in, when <see cref="InList"/>.</summary>
        public Box Clip;
        public bool InList;
        public int Parent;
        /// <summary>One past its last descendant: its subtree is [index, End).</summary>
        public int End;
        /// <summary>The innermost list (scroll viewport) it lies in, or -1.</summary>
        public int Viewport;
        /// <summary>Its ancestor just below the root (itself at that depth): what covers what is decided between these.</summary>
        public int Layer;
        public bool TakesClicks;
        public Kind Kind;
    }

    Entry[] entries = new Entry[256];
    int count;
    readonly List<int> takers = new();
    readonly List<int> reachable = new();

    /// <summary>The focusable nodes that can be reached, in draw order (indices of entries).</summary>
    public List<int> Reachable => reachable;
    /// <summary>How many nodes are shown (entries 0 to Count - 1, in draw order).</summary>
    public int Count => count;
    public ref Entry this[int index] => ref entries[index];

    public void Build(Engine engine)
    {
        count = 0;
        takers.Clear();
        reachable.Clear();
        if (engine.Root != null) Visit(engine.Root, Vec2.Zero, default, false, -1, -1);
        Visit(engine.Persistent, Vec2.Zero, default, false, -1, -1);
        for (int i = 0; i < count; i++)
            if (entries[i].Kind != Kind.None && Focusable(i) && Reaches(i)) reachable.Add(i);
    }

    void Visit(Node node, Vec2 origin, Box clip, bool inList, int parent, int viewport)
    {
        if (!node.ShownSelf || node.IsDestroyed) return;
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        var index = count++;
        var pos = origin + node.LocalPosition;
        var box = new Box(pos.X, pos.Y, node.Size.X, node.Size.Y);
        var takesClicks = node.Button != null || node.Image is { PassClicks: false };
        ref var e = ref entries[index];
        e.Node = node;
        e.Box = box;
        e.Clip = clip;
        e.InList = inList;
        e.Visible = inList ? box.Intersect(clip) : box;
        e.Parent = parent;
        e.Viewport = viewport;
        e.Layer = parent < 0 || entries[parent].Parent < 0 ? index : entries[parent].Layer;
        e.TakesClicks = takesClicks;
        e.Kind = KindOf(node);
        if (takesClicks) takers.Add(index);

        var childOrigin = pos;
        if (node.Scroll != null)
        {
            childOrigin = new Vec2(pos.X, pos.Y - node.Scroll.Offset);
            clip = inList ? clip.Intersect(box) : box;
            inList = true;
            viewport = index;
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(node.Child(i), childOrigin, clip, inList, index, viewport);
        entries[index].End = count;
    }

    /// <summary>Whether the node could hold the focus were nothing over it: shown, and pressable, draggable or a list.</summary>
    public static bool CanHold(Node node) => !node.IsDestroyed && node.IsShown && KindOf(node) != Kind.None;

    static Kind KindOf(Node node)
    {
        if (node.Focus is { Skip: true }) return Kind.None;
        if (node.Button is { Interactable: true, OnClick: not null }) return Kind.Button;
        if (node.Slider is { Draggable: true }) return Kind.Slider;
        return node.Scroll != null ? Kind.List : Kind.None;
    }

    /// <summary>A list takes the focus itself only when it scrolls and holds nothing focusable (a log, a text).</summary>
    bool Focusable(int i)
    {
        ref var e = ref entries[i];
        if (e.Kind != Kind.List) return true;
        var content = e.Node.ChildCount > 0 ? e.Node.Child(0) : null;
        if (content == null || content.Size.Y <= e.Node.Size.Y) return false;
        for (int j = i + 1; j < e.End; j++)
            if (entries[j].Kind is Kind.Button or Kind.Slider) return false;
        return true;
    }

    /// <summary>
    /// Whether the pointer would reach the node at its middle (kept inside the lists it lies in, so
    /// a row scrolled out of sight counts as its list does): nothing drawn later that takes clicks
    /// lies there, but its own parts, a slider's grip and knob, and the rows of its own list.
    /// </summary>
    bool Reaches(int i)
    {
        ref var e = ref entries[i];
        if (e.Box.W <= 0 || e.Box.H <= 0) return false;
        if (e.InList && (e.Clip.W <= 0 || e.Clip.H <= 0)) return false;
        var at = Middle(i);
        var (ownStart, ownEnd) = e.Kind == Kind.Slider && e.Parent >= 0 ? (e.Parent, entries[e.Parent].End) : (i, e.End);
        var (listStart, listEnd) = e.Viewport >= 0 ? (e.Viewport, entries[e.Viewport].End) : (0, 0);
        for (int k = takers.Count - 1; k >= 0; k--)
        {
            var j = takers[k];
            if (j <= i) break;
            if ((j >= ownStart && j < ownEnd) || (j >= listStart && j < listEnd)) continue;
            if (entries[j].Visible.Contains(at)) return false;
        }
        return true;
    }

    /// <summary>The node's middle, kept inside the lists it lies in.</summary>
    public Vec2 Middle(int i)
    {
        ref var e = ref entries[i];
        var x = e.Box.X + e.Box.W / 2;
        var y = e.Box.Y + e.Box.H / 2;
        if (e.InList)
        {
            x = Math.Clamp(x, e.Clip.X, Math.Max(e.Clip.X, e.Clip.Right - 1));
            y = Math.Clamp(y, e.Clip.Y, Math.Max(e.Clip.Y, e.Clip.Bottom - 1));
        }
        return new Vec2(x, y);
    }

    /// <summary>Whether the node's middle lies in sight, inside its lists.</summary>
    public bool InSight(int i)
    {
        ref var e = ref entries[i];
        return !e.InList || e.Clip.Contains(new Vec2(e.Box.X + e.Box.W / 2, e.Box.Y + e.Box.H / 2));
    }

    public int IndexOf(Node node)
    {
        for (int i = 0; i < count; i++)
            if (entries[i].Node == node) return i;
        return -1;
    }

    public int ReachableIndexOf(Node? node)
    {
        if (node == null) return -1;
        foreach (var i in reachable)
            if (entries[i].Node == node) return i;
        return -1;
    }

    public bool IsReachable(Node? node) => ReachableIndexOf(node) >= 0;

    public bool Contains(int outer, int inner) => inner >= outer && inner < entries[outer].End;

    /// <summary>
    /// The layer that lies over a node that cannot be reached: the part of the screen, beside the
    /// node's own, whose clickable node covers the node's middle. -1 when nothing does.
    /// </summary>
    public int CoverOver(int i)
    {
        var at = Middle(i);
        for (int k = takers.Count - 1; k >= 0; k--)
        {
            var j = takers[k];
            if (j <= i) break;
            if (Contains(i, j) || !entries[j].Visible.Contains(at)) continue;
            // Up to the highest ancestor of the cover that does not hold the node.
            var layer = j;
            while (entries[layer].Parent >= 0 && !Contains(entries[layer].Parent, i)) layer = entries[layer].Parent;
            return layer;
        }
        return -1;
    }
}
