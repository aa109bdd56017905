namespace Grayburg.view;

/// <summary>What a key or a pad button asks for: the focus's moves and press, and the game's own answers.</summary>
public enum UiAction
{
    /// <summary>The next and the previous focusable node in reading order.</summary>
    Next, Previous,
    Up, Down, Left, Right,
    Press,
    /// <summary>Out of the topmost dialog; with none open, the pause menu.</summary>
    Back,
    /// <summary>The pause menu, whatever is open.</summary>
    Pause,
    PageUp, PageDown, Home, End,
    /// <summary>The main screen's next and previous tab.</summary>
    TabNext, TabPrevious,
}

/// <summary>Which hand the player is using: the settings say it, and the focus ring shows for keys and pads only.</summary>
public enum InputMethod { Mouse, Keyboard, Gamepad }

/// <summary>The one table of what every key and pad button does.</summary>
public static class InputMap
{
    public static (UiAction Action, InputMethod By) Of(GameKey key) => key switch
    {
        GameKey.Tab => (UiAction.Next, InputMethod.Keyboard),
        GameKey.ShiftTab => (UiAction.Previous, InputMethod.Keyboard),
        GameKey.Up => (UiAction.Up, InputMethod.Keyboard),
        GameKey.Down => (UiAction.Down, InputMethod.Keyboard),
        GameKey.Left => (UiAction.Left, InputMethod.Keyboard),
        GameKey.Right => (UiAction.Right, InputMethod.Keyboard),
        GameKey.Enter or GameKey.Space => (UiAction.Press, InputMethod.Keyboard),
        GameKey.Escape => (UiAction.Back, InputMethod.Keyboard),
        GameKey.PageUp => (UiAction.PageUp, InputMethod.Keyboard),
        GameKey.PageDown => (UiAction.PageDown, InputMethod.Keyboard),
        GameKey.Home => (UiAction.Home, InputMethod.Keyboard),
        GameKey.End => (UiAction.End, InputMethod.Keyboard),
        GameKey.RightClick => (UiAction.Back, InputMethod.Mouse),
        GameKey.PadUp => (UiAction.Up, InputMethod.Gamepad),
        GameKey.PadDown => (UiAction.Down, InputMethod.Gamepad),
        GameKey.PadLeft => (UiAction.Left, InputMethod.Gamepad),
        GameKey.PadRight => (UiAction.Right, InputMethod.Gamepad),
        GameKey.PadA => (UiAction.Press, InputMethod.Gamepad),
        GameKey.PadB => (UiAction.Back, InputMethod.Gamepad),
        GameKey.PadStart => (UiAction.Pause, InputMethod.Gamepad),
        GameKey.PadLeftShoulder => (UiAction.TabPrevious, InputMethod.Gamepad),
        GameKey.PadRightShoulder => (UiAction.TabNext, InputMethod.Gamepad),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    /// <summary>Whether the focus answers the action itself (the rest are the game's).</summary>
    public static bool MovesFocus(UiAction action) => action is not (UiAction.Back or UiAction.Pause or UiAction.TabNext or UiAction.TabPrevious);
}
