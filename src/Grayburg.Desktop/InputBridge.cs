using Grayburg.view;
using Microsoft.Xna.Framework.Input;

namespace Grayburg.Desktop;

/// <summary>
/// The mouse, polled once per update, as pointer events on the logical canvas. A press or a wheel
/// turn outside the canvas (on the black bars) is ignored; a press that began inside is always
/// released, wherever the mouse is then, so no button stays held.
/// </summary>
public sealed class InputBridge
{
    bool started, wasDown, downForwarded, wasInside;
    int lastWheel;

    public void Update(CanvasScaler scaler, Pointer pointer)
    {
        var mouse = Mouse.GetState();
        var inside = scaler.ToCanvas(mouse.X, mouse.Y, out var x, out var y);
        var at = new Vec2(x, y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (!started)
        {
            started = true;
            wasDown = down;
            lastWheel = mouse.ScrollWheelValue;
        }

        // Hover follows the pointer every frame (the tree may change under a still mouse);
        // one last move after leaving the canvas clears it.
        if (inside || wasInside || downForwarded) pointer.Move(at);

        if (down && !wasDown && inside)
        {
            pointer.Down(at);
            downForwarded = true;
        }
        else if (!down && wasDown && downForwarded)
        {
            pointer.Up(at);
            downForwarded = false;
        }

        var wheel = mouse.ScrollWheelValue;
        if (wheel != lastWheel && inside) pointer.Wheel(at, (wheel - lastWheel) / 120f);
        lastWheel = wheel;
        wasDown = down;
        wasInside = inside;
    }
}
