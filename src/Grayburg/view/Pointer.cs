namespace Grayburg.view;

/// <summary>
/// The mouse or a finger on the logical canvas. A press and release on the same shown, pressable
/// button is a click; the topmost image or button under the pointer takes it, so a dialog blocks
/// what lies beneath. Inside a scroll view, dragging scrolls and cancels the click.
/// </summary>
public sealed class Pointer
{
    const float DragThreshold = 10;
    const float WheelStep = 60;

    readonly Engine engine;
    Node? pressed;
    Node? dragViewport;
    /// <summary>A draggable slider held down: it follows the pointer until release.</summary>
    Node? heldSlider;
    Vec2 downAt, last;
    bool dragging;

    internal Pointer(Engine engine) => this.engine = engine;

    public Vec2 Position { get; private set; }
    public bool IsDown { get; private set; }
    /// <summary>The button pressed and not yet released, for the pressed look.</summary>
    public Node? Pressed => dragging ? null : pressed;
    /// <summary>The button under the pointer, for the hover look.</summary>
    public Node? Hovered { get; private set; }

    internal void Reset()
    {
        pressed = dragViewport = Hovered = heldSlider = null;
        IsDown = dragging = false;
    }

    public void Move(Vec2 at)
    {
        // The host moves the pointer to where it is every frame: only a real move is the mouse's use.
        if (at != Position) engine.Focus.MouseUsed();
        Position = at;
        Hovered = ButtonAt(at);
        if (!IsDown) return;
        if (heldSlider != null)
        {
            SlideTo(heldSlider, at);
            return;
        }
        if (dragViewport != null && !dragging && Math.Abs(at.Y - downAt.Y) > DragThreshold) dragging = true;
        if (dragging && dragViewport != null) ScrollBy(dragViewport, last.Y - at.Y);
        last = at;
    }

    public void Down(Vec2 at)
    {
        engine.Focus.MouseUsed();
        Position = downAt = last = at;
        IsDown = true;
        dragging = false;
        heldSlider = SliderAt(at);
        if (heldSlider != null)
        {
            SlideTo(heldSlider, at);
            pressed = dragViewport = null;
            return;
        }
        pressed = ButtonAt(at);
        dragViewport = ViewportAt(at);
    }

    public void Up(Vec2 at)
    {
        Move(at);
        var target = ButtonAt(at);
        if (IsDown && !dragging && pressed != null && target == pressed)
        {
            engine.Click(pressed);
            engine.Focus.Follow(pressed);
        }
        IsDown = dragging = false;
        pressed = dragViewport = heldSlider = null;
    }

    /// <summary>A press that ends without a click (released while the game could not take it).</summary>
    public void Cancel()
    {
        // All of a press's state goes, as a scene change clears it; the hover stays.
        var hovered = Hovered;
        Reset();
        Hovered = hovered;
    }

    public void Wheel(Vec2 at, float notches)
    {
        engine.Focus.MouseUsed();
        var viewport = ViewportAt(at);
        if (viewport != null) ScrollBy(viewport, -notches * WheelStep);
    }

    /// <summary>Scrolls a viewport to an offset, kept inside its content as the wheel and drags keep it.</summary>
    public void ScrollTo(Node viewport, float offset) => ScrollBy(viewport, offset - viewport.Scroll!.Offset);

    static void ScrollBy(Node viewport, float dy)
    {
        var scroll = viewport.Scroll!;
        var content = viewport.ChildCount > 0 ? viewport.Child(0) : null;
        var max = content == null ? 0 : Math.Max(0, content.Size.Y - viewport.Size.Y);
        scroll.Offset = Math.Clamp(scroll.Offset + dy, 0, max);
    }

    /// <summary>The pressable button that would take a click here, if any.</summary>
    public Node? ButtonAt(Vec2 at)
    {
        var hit = HitTest(at);
        for (var n = hit; n != null; n = n.Parent)
            if (n.Button != null)
                return n.Button.Interactable ? n : null;
        return null;
    }

    /// <summary>
    /// A draggable slider pressed here: the hit node is its track or a grip beside it, that is, the
    /// slider is a child of the hit node or of its parent. A button in between takes the press.
    /// </summary>
    Node? SliderAt(Vec2 at)
    {
        var hit = HitTest(at);
        if (hit == null || hit.Button != null) return null;
        return DraggableChild(hit) ?? (hit.Parent is { } parent ? DraggableChild(parent) : null);
    }

    static Node? DraggableChild(Node holder)
    {
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.Child(i);
            if (child.ShownSelf && child.Slider is { Draggable: true }) return child;
        }
        return null;
    }

    /// <summary>The slider's value where the pointer is along it.</summary>
    static void SlideTo(Node slider, Vec2 at)
    {
        var x = 0f;
        for (var n = slider; n != null; n = n.Parent) x += n.LocalPosition.X;
        var part = slider.Slider!;
        var fraction = slider.Size.X > 0 ? Math.Clamp((at.X - x) / slider.Size.X, 0, 1) : 0;
        part.Value = part.Min + fraction * (part.Max - part.Min);
    }

    Node? ViewportAt(Vec2 at)
    {
        for (var n = HitTest(at); n != null; n = n.Parent)
            if (n.Scroll != null) return n;
        return null;
    }

    /// <summary>The topmost shown image or button under the point, honouring scroll clipping.</summary>
    public Node? HitTest(Vec2 at)
    {
        Node? hit = null;
        if (engine.Root != null) Visit(engine.Root, Vec2.Zero, null, at, ref hit);
        Visit(engine.Persistent, Vec2.Zero, null, at, ref hit);
        return hit;
    }

    static void Visit(Node node, Vec2 origin, Box? clip, Vec2 at, ref Node? hit)
    {
        if (!node.ShownSelf || node.IsDestroyed) return;
        var pos = origin + node.LocalPosition;
        var box = new Box(pos.X, pos.Y, node.Size.X, node.Size.Y);
        var takesClicks = node.Button != null || node.Image is { PassClicks: false };
        if (takesClicks && box.Contains(at) && (clip == null || clip.Value.Contains(at))) hit = node;
        var childOrigin = pos;
        var childClip = clip;
        if (node.Scroll != null)
        {
            childOrigin = new Vec2(pos.X, pos.Y - node.Scroll.Offset);
            childClip = clip == null ? box : clip.Value.Intersect(box);
        }
        // By index: a foreach over the read-only list would box its enumerator at every node.
        for (int i = 0; i < node.ChildCount; i++) Visit(node.Child(i), childOrigin, childClip, at, ref hit);
    }
}
