using Grayburg.view;

namespace Grayburg.Desktop;

public enum InputKind { Move, ButtonDown, ButtonUp, Wheel, Key, GameKey }

/// <summary>The host's own keys, which work while the game is paused.</summary>
public enum DesktopKey { F11, F12 }

/// <summary>
/// One mouse or keyboard event as the window system reported it, in window pixels (or a key the
/// game answers). The host queues them as they come and replays them in order at the start of the
/// next frame.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, float X = 0, float Y = 0, int Button = 0, float Notches = 0,
    DesktopKey Key = default, GameKey Game = default)
{
    public const int LeftButton = 1;
    public const int RightButton = 3;

    public static InputEvent Move(float x, float y) => new(InputKind.Move, x, y);
    public static InputEvent Down(float x, float y, int button = LeftButton) => new(InputKind.ButtonDown, x, y, button);
    public static InputEvent Up(float x, float y, int button = LeftButton) => new(InputKind.ButtonUp, x, y, button);
    /// <summary>A wheel turn at the last known mouse position; positive is away from the player.</summary>
    public static InputEvent Wheel(float notches) => new(InputKind.Wheel, Notches: notches);
    public static InputEvent Pressed(DesktopKey key) => new(InputKind.Key, Key: key);
    public static InputEvent Pressed(GameKey key) => new(InputKind.GameKey, Game: key);
}
