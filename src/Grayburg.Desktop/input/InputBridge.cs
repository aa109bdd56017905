using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Replays the frame's queued mouse and key events into the engine, in the order they happened,
/// so a press and release inside one frame (a touchpad tap, a quick double click) is still a
/// click. The left button drives the pointer on the logical canvas; a press outside the canvas
/// (on the black bars) is ignored, and a press that began inside is always released, wherever the
/// mouse is then, so no button stays held. A right click backs out, as Escape does; the game's
/// keys (the focus's moves, Enter, Esc, ...) go to the game, F11 and F12 to the host. A real move,
/// press or turn of the mouse is the mouse's use (the focus ring hides). The click that gives the
/// window its focus back is a click: a left press made while paused is held, and handed to the
/// game when play goes on before its release (a window manager's focus event may come after the
/// press it answers).
/// </summary>
public sealed class InputBridge
{
    Vec2 at, heldAt;
    bool known, inside, wasInside, downForwarded, pressHeld;

    /// <param name="toGame">False while the game is paused by focus: only the host's keys act, the mouse is only followed.</param>
    public void Replay(IReadOnlyList<InputEvent> events, CanvasScaler scaler, Engine engine, Action<DesktopKey> hostKey, bool toGame = true)
    {
        var pointer = engine.Pointer;
        if (toGame && pressHeld)
        {
            // Play goes on before the held press was released: it is the click's press.
            pressHeld = false;
            pointer.Move(heldAt);
            Press(pointer, heldAt);
        }
        // By index: an interface's enumerator would be boxed every frame.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputKind.Move:
                    Follow(e, scaler);
                    if (toGame) Hover(pointer);
                    break;
                case InputKind.ButtonDown:
                    Follow(e, scaler);
                    if (!toGame)
                    {
                        if (e.Button == InputEvent.LeftButton && inside) (pressHeld, heldAt) = (true, at);
                        break;
                    }
                    Hover(pointer);
                    if (e.Button == InputEvent.LeftButton && inside) Press(pointer, at);
                    else if (e.Button == InputEvent.RightButton) engine.Key(GameKey.RightClick);
                    break;
                case InputKind.ButtonUp:
                    Follow(e, scaler);
                    if (e.Button != InputEvent.LeftButton) break;
                    // Released while still paused: the held press was no click.
                    if (!toGame) pressHeld = false;
                    if (!downForwarded) break;
                    // Released during a pause: no click, and no drag left running after it.
                    if (toGame) pointer.Up(at);
                    else pointer.Cancel();
                    downForwarded = false;
                    break;
                case InputKind.Wheel:
                    if (toGame && known && inside) pointer.Wheel(at, e.Notches);
                    break;
                case InputKind.Key:
                    hostKey(e.Key);
                    break;
                case InputKind.GameKey:
                    if (toGame) engine.Key(e.Game);
                    break;
            }
        }
        // Hover follows a still mouse too (the tree may change under it).
        if (toGame && known) Hover(pointer);
    }

    /// <summary>A left press on the canvas (a press whose release never came, lost to another window, is simply replaced).</summary>
    void Press(Pointer pointer, Vec2 where)
    {
        pointer.Down(where);
        downForwarded = true;
    }

    void Follow(InputEvent e, CanvasScaler scaler)
    {
        known = true;
        inside = scaler.ToCanvas(e.X, e.Y, out var x, out var y);
        at = new Vec2(x, y);
    }

    /// <summary>Moves the pointer while it is on the canvas or held; one last move after leaving the canvas clears the hover.</summary>
    void Hover(Pointer pointer)
    {
        if (inside || wasInside || downForwarded) pointer.Move(at);
        wasInside = inside;
    }
}
