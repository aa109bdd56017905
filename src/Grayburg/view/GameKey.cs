namespace Grayburg.view;

/// <summary>
/// The keys and pad buttons the game answers (the host keeps the window's own, such as F11). What
/// each one does is said once, in <see cref="InputMap"/>.
/// </summary>
public enum GameKey
{
    Escape, Enter, Space, Tab, ShiftTab, Up, Down, Left, Right, PageUp, PageDown, Home, End,
    /// <summary>The mouse's right button, which backs out as Esc does.</summary>
    RightClick,
    PadA, PadB, PadStart, PadUp, PadDown, PadLeft, PadRight, PadLeftShoulder, PadRightShoulder,
}
