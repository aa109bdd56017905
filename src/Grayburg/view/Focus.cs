namespace Grayburg.view;

/// <summary>
/// The focus of the keys and the pad: one node of the screen at a time, moved by actions
/// (<see cref="InputMap"/>) and pressed as a click presses it. It lands only where the pointer
/// could press (<see cref="FocusMap"/>): never on a hidden or disabled node, nor under a dialog or
/// a fade. A screen or a dialog names where it starts (<see cref="FocusPart.First"/>; else its
/// first node in reading order); when a dialog opens over the focus it moves in, and when the
/// dialog closes it comes back where it was. Its ring shows only once a key or the pad is used
/// (the first such key shows it where the focus is, without moving it) and hides when the mouse
/// is used; while hidden the focus is not kept up, so a game played with the mouse pays nothing.
/// </summary>
public sealed class Focus
{
    /// <summary>How many places the focus remembers to come back to.</summary>
    const int Remembered = 8;

    readonly Engine engine;
    readonly FocusMap map = new();
    /// <summary>Where to come back to when what lay over it closes, latest last.</summary>
    readonly List<Place> history = new();
    /// <summary>
    /// The nodes marked first that have been in reach since they were last shown: one covered a
    /// while is not new when it comes back in reach, one shown anew (a dialog opened, rows made) is.
    /// </summary>
    List<Node> seen = new(), stillSeen = new();
    /// <summary>Where the focus was last seen: a row taken away hands the focus to its neighbour.</summary>
    Place here;

    /// <summary>A focused node as it was last seen: the list it lay in and its place on the canvas.</summary>
    readonly record struct Place(Node Node, Node? List, Box Box);

    internal Focus(Engine engine) => this.engine = engine;

    /// <summary>The focused node, or null (nothing can be reached, a fade).</summary>
    public Node? Current { get; private set; }
    /// <summary>Whether the ring is drawn: after a key or a pad's move, until the mouse is used.</summary>
    public bool RingShown { get; private set; }
    /// <summary>What the player last used: keys, a pad or the mouse.</summary>
    public InputMethod Method { get; private set; } = InputMethod.Mouse;

    internal void Reset()
    {
        Current = null;
        history.Clear();
        seen.Clear();
        here = default;
    }

    /// <summary>The mouse moved, pressed or scrolled: the ring hides.</summary>
    public void MouseUsed()
    {
        Method = InputMethod.Mouse;
        RingShown = false;
    }

    internal void Used(InputMethod by)
    {
        if (by == InputMethod.Mouse) MouseUsed();
        else Method = by;
    }

    /// <summary>A button the pointer clicked: the keys go on from there.</summary>
    internal void Follow(Node button)
    {
        if (button.Focus is not { Skip: true }) Current = button;
    }

    /// <summary>A move, a press or a list's page, from a key or the pad.</summary>
    internal void Act(UiAction action)
    {
        map.Build(engine);
        if (!RingShown)
        {
            RingShown = true;
            NewlyFirst(); // what shows now is not new from here on
            Set(map.IsReachable(Current) ? Current : Default());
            if (action != UiAction.Press) return;
        }
        var at = map.ReachableIndexOf(Current);
        if (at < 0)
        {
            Set(Default());
            return;
        }
        switch (action)
        {
            case UiAction.Press:
                if (map[at].Kind == FocusMap.Kind.Button) engine.Click(map[at].Node);
                break;
            case UiAction.Next or UiAction.Previous:
                var order = FocusOrder.Reading(map);
                var index = order.IndexOf(at);
                var step = action == UiAction.Next ? 1 : order.Count - 1;
                Set(map[order[(index + step) % order.Count]].Node);
                break;
            case UiAction.Up or UiAction.Down or UiAction.Left or UiAction.Right:
                Move(at, action);
                break;
            case UiAction.PageUp or UiAction.PageDown or UiAction.Home or UiAction.End:
                Page(at, action);
                break;
        }
    }

    void Move(int at, UiAction direction)
    {
        var node = map[at].Node;
        if (map[at].Kind == FocusMap.Kind.Slider && direction is UiAction.Left or UiAction.Right)
        {
            var slider = node.Slider!;
            slider.Value += (direction == UiAction.Right ? 1 : -1) * (slider.Max - slider.Min) / 10;
            return;
        }
        if (Neighbour(node, direction) is { } named && map.IsReachable(named))
        {
            Set(named);
            return;
        }
        var toward = FocusOrder.Toward(map, at, direction);
        if (toward >= 0) Set(map[toward].Node);
    }

    /// <summary>The neighbour a definition names, by a path from the node's parent ("../" climbs).</summary>
    static Node? Neighbour(Node node, UiAction direction)
    {
        if (node.Focus?.Toward(direction) is not { } path) return null;
        var from = node.Parent;
        while (from != null && path.StartsWith("../", StringComparison.Ordinal))
        {
            from = from.Parent;
            path = path[3..];
        }
        return from?.TryFind(path);
    }

    /// <summary>
    /// PageUp and PageDown scroll the list the focus is in (else the topmost list in reach) by its
    /// height and focus its first row then in sight; Home and End go to its first and last row.
    /// </summary>
    void Page(int at, UiAction action)
    {
        var list = map[at].Kind == FocusMap.Kind.List ? at : map[at].Viewport;
        if (list < 0)
            foreach (var i in map.Reachable)
                if (map[i].Viewport >= 0) list = map[i].Viewport;
                else if (map[i].Kind == FocusMap.Kind.List) list = i;
        if (list < 0) return;
        var viewport = map[list].Node;
        var offset = viewport.Scroll!.Offset;
        engine.Pointer.ScrollTo(viewport, action switch
        {
            UiAction.Home => 0,
            UiAction.End => float.MaxValue,
            UiAction.PageDown => offset + viewport.Size.Y,
            _ => offset - viewport.Size.Y,
        });
        map.Build(engine);
        list = map.IndexOf(viewport);
        if (list < 0) return;
        var rows = FocusOrder.Reading(map).Where(i => i != list && map.Contains(list, i)).ToList();
        if (rows.Count == 0)
        {
            if (map.IsReachable(viewport)) Set(viewport);
            return;
        }
        var clip = map[list].Visible;
        var row = action switch
        {
            UiAction.Home => rows[0],
            UiAction.End => rows[^1],
            _ => rows.FirstOrDefault(i => map[i].Box.Y >= clip.Y && map[i].Box.Bottom <= clip.Bottom, rows[0]),
        };
        Set(map[row].Node);
    }

    /// <summary>
    /// Once a frame while the ring shows: the focus follows what opens over it and comes back
    /// when that closes. A dialog that opens shows a node marked first that is new in reach; what
    /// the focus was on is remembered. A focus covered moves into what covers it (nothing, under
    /// a fade: it waits). A focus whose node went comes to the row now in its place (a find
    /// taken), else back to the place remembered last (its dialog closed), else to what is new.
    /// </summary>
    internal void Upkeep()
    {
        if (!RingShown) return;
        map.Build(engine);
        var fresh = NewlyFirst();
        var current = Current;
        var at = map.ReachableIndexOf(current);
        if (at >= 0)
        {
            here = PlaceOf(at);
            if (fresh != null && fresh != current)
            {
                Remember();
                Set(fresh);
            }
            return;
        }
        if (current != null && FocusMap.CanHold(current))
        {
            // Covered: into the dialog or the panel over it.
            Remember();
            Set(fresh ?? CoverDefault(current));
            return;
        }
        if (current != null)
        {
            Set(InPlaceOf(here) ?? ComeBack() ?? fresh ?? Default());
            return;
        }
        // Nothing focused: under a fade nothing can be, and the focus waits for it to lift. When
        // it lifts, a place whose dialog went with it (a sleep) comes back to what opened that
        // dialog; a place still there gives way to what is new since (a search's finds).
        if (map.Reachable.Count == 0) return;
        var back = history.Count > 0 && !FocusMap.CanHold(history[^1].Node) ? ComeBack() : null;
        Set(back ?? fresh ?? ComeBack() ?? Default());
    }

    void Set(Node? node)
    {
        Current = node;
        BringIntoSight(node);
        var at = map.ReachableIndexOf(node);
        here = at >= 0 ? PlaceOf(at) : default;
    }

    Place PlaceOf(int at) => new(map[at].Node, map[at].Viewport >= 0 ? map[map[at].Viewport].Node : null, map[at].Box);

    void Remember()
    {
        if (here.Node == null) return;
        history.RemoveAll(p => p.Node == here.Node);
        history.Add(here);
        if (history.Count > Remembered) history.RemoveAt(0);
    }

    /// <summary>The row nearest to where a place's node was, when the node went and its list stays (a find taken, a list rebuilt).</summary>
    Node? InPlaceOf(Place place)
    {
        var list = place.List == null ? -1 : map.IndexOf(place.List);
        if (list < 0) return null;
        int best = -1;
        float bestDistance = 0;
        float x = place.Box.X + place.Box.W / 2, y = place.Box.Y + place.Box.H / 2;
        foreach (var i in map.Reachable)
        {
            if (i == list || !map.Contains(list, i)) continue;
            var b = map[i].Box;
            var distance = Math.Abs(b.X + b.W / 2 - x) + Math.Abs(b.Y + b.H / 2 - y);
            if (best < 0 || distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best >= 0 ? map[best].Node : null;
    }

    /// <summary>
    /// The place remembered last that can be reached again, or the row now in its place. Places
    /// gone since (their dialog or screen closed) are forgotten on the way; one still covered
    /// stops the search and stays remembered, since what covers it may go.
    /// </summary>
    Node? ComeBack()
    {
        while (history.Count > 0)
        {
            var last = history[^1];
            if (map.IsReachable(last.Node))
            {
                history.RemoveAt(history.Count - 1);
                return last.Node;
            }
            if (FocusMap.CanHold(last.Node)) return null;
            history.RemoveAt(history.Count - 1);
            if (InPlaceOf(last) is { } row) return row;
        }
        return null;
    }

    /// <summary>
    /// The node marked first that has come into reach for the first time since it was shown, if
    /// any: a dialog or a screen shown, rows made. One that was in reach before, only covered
    /// since, is not new.
    /// </summary>
    Node? NewlyFirst()
    {
        // What is no longer shown is forgotten: shown again, it is new again.
        stillSeen.Clear();
        for (int i = 0; i < map.Count; i++)
            if (map[i].Node.Focus is { First: true } && seen.Contains(map[i].Node)) stillSeen.Add(map[i].Node);
        (seen, stillSeen) = (stillSeen, seen);
        int best = -1;
        foreach (var i in map.Reachable)
        {
            if (map[i].Node.Focus is not { First: true } || seen.Contains(map[i].Node)) continue;
            seen.Add(map[i].Node);
            if (Before(i, best)) best = i;
        }
        return best >= 0 ? map[best].Node : null;
    }

    /// <summary>Where a screen starts: its topmost node marked first, else its first node in reading order.</summary>
    Node? Default()
    {
        if (map.Reachable.Count == 0) return null;
        int best = -1;
        foreach (var i in map.Reachable)
            if (map[i].Node.Focus is { First: true } && Before(i, best)) best = i;
        if (best >= 0) return map[best].Node;
        return map[FocusOrder.Reading(map)[0]].Node;
    }

    /// <summary>Of two nodes marked first: the one in the layer drawn later, else the first in reading order.</summary>
    bool Before(int i, int best)
    {
        if (best < 0) return true;
        if (map[i].Layer != map[best].Layer) return map[i].Layer > map[best].Layer;
        var (a, b) = (map[i].Box, map[best].Box);
        return a.Y < b.Y || (a.Y == b.Y && a.X < b.X);
    }

    /// <summary>The first node, in reading order, of what lies over a covered node; null if nothing there takes the focus.</summary>
    Node? CoverDefault(Node covered)
    {
        var at = map.IndexOf(covered);
        var cover = at < 0 ? -1 : map.CoverOver(at);
        if (cover < 0) return null;
        foreach (var i in FocusOrder.Reading(map))
            if (map.Contains(cover, i)) return map[i].Node;
        return null;
    }

    /// <summary>Scrolls the lists the node lies in just enough that it shows whole.</summary>
    void BringIntoSight(Node? node)
    {
        if (node == null || !RingShown) return;
        for (var v = node.Parent; v != null; v = v.Parent)
        {
            if (v.Scroll == null) continue;
            var top = CanvasBox(node).Y - CanvasBox(v).Y;
            var bottom = top + node.Size.Y;
            var offset = v.Scroll.Offset;
            if (top < 0) engine.Pointer.ScrollTo(v, offset + top);
            else if (bottom > v.Size.Y) engine.Pointer.ScrollTo(v, offset + bottom - v.Size.Y);
        }
    }

    /// <summary>A node's place on the canvas, the lists above it scrolled.</summary>
    public static Box CanvasBox(Node node)
    {
        float x = 0, y = 0;
        for (var n = node; n != null; n = n.Parent)
        {
            x += n.LocalPosition.X;
            y += n.LocalPosition.Y;
            if (n != node && n.Scroll != null) y -= n.Scroll.Offset;
        }
        return new Box(x, y, node.Size.X, node.Size.Y);
    }

    /// <summary>What the lists a node lies in leave in sight, or null outside any list.</summary>
    public static Box? ClipOf(Node node)
    {
        Box? clip = null;
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.Scroll != null)
            {
                var box = CanvasBox(n);
                clip = clip is { } c ? c.Intersect(box) : box;
            }
        return clip;
    }
}
