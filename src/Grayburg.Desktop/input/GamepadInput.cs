using Grayburg.view;
using Microsoft.Xna.Framework.Input;

namespace Grayburg.Desktop;

/// <summary>
/// The gamepad, read once a frame (MonoGame's GamePad, the first one connected) and turned into
/// the game's keys: A, B, Start and the shoulder buttons as they go down, the D-pad and the left
/// stick (past a dead zone) as a move at once and again while held. A pad plugged in or pulled
/// out while the game runs is taken up or let go, and said once in the log; nothing it held stays
/// held.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must lean before it moves the focus.</summary>
    public const float StickDeadZone = 0.5f;
    /// <summary>A held direction moves again after this long, then this often.</summary>
    public const double RepeatDelay = 0.4, RepeatEvery = 0.12;

    static readonly (Buttons Button, GameKey Key)[] Presses =
    [
        (Buttons.A, GameKey.PadA), (Buttons.B, GameKey.PadB), (Buttons.Start, GameKey.PadStart),
        (Buttons.LeftShoulder, GameKey.PadLeftShoulder), (Buttons.RightShoulder, GameKey.PadRightShoulder),
    ];

    readonly Action<string> log;
    GamePadState last;
    int index = -1;
    string name = "";
    GameKey? held;
    double nextRepeat;

    public GamepadInput(Action<string> log) => this.log = log;

    /// <summary>Whether a pad is in use.</summary>
    public bool Connected { get; private set; }

    /// <summary>Reads the pad in use (or finds one) and sends what it did since the last frame.</summary>
    public void Poll(double now, Action<GameKey> send)
    {
        if (index < 0 || !GamePad.GetCapabilities(index).IsConnected) Find();
        var connected = index >= 0;
        Step(connected ? GamePad.GetState(index, GamePadDeadZone.None) : GamePadState.Default, connected, now, send);
    }

    void Find()
    {
        index = -1;
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            var capabilities = GamePad.GetCapabilities(i);
            if (!capabilities.IsConnected) continue;
            index = i;
            name = capabilities.DisplayName ?? "";
            return;
        }
    }

    /// <summary>One frame of a pad's state (<paramref name="connected"/> false: there is none).</summary>
    public void Step(GamePadState state, bool connected, double now, Action<GameKey> send)
    {
        if (connected != Connected)
        {
            Connected = connected;
            log(connected ? $"手柄已连接: {name}" : $"手柄已断开: {name}");
            last = default;
            held = null;
        }
        if (!connected) return;
        foreach (var (button, key) in Presses)
            if (state.IsButtonDown(button) && !last.IsButtonDown(button)) send(key);
        var direction = Direction(state);
        if (direction != held)
        {
            held = direction;
            if (direction is GameKey first)
            {
                send(first);
                nextRepeat = now + RepeatDelay;
            }
        }
        else if (held is GameKey again && now >= nextRepeat)
        {
            send(again);
            // On the beat, however the frames fall; after a stall (a pause), a beat from now.
            nextRepeat = now - nextRepeat > RepeatEvery ? now + RepeatEvery : nextRepeat + RepeatEvery;
        }
        last = state;
    }

    static GameKey? Direction(GamePadState state)
    {
        var pad = state.DPad;
        if (pad.Up == ButtonState.Pressed) return GameKey.PadUp;
        if (pad.Down == ButtonState.Pressed) return GameKey.PadDown;
        if (pad.Left == ButtonState.Pressed) return GameKey.PadLeft;
        if (pad.Right == ButtonState.Pressed) return GameKey.PadRight;
        var stick = state.ThumbSticks.Left;
        if (Math.Max(Math.Abs(stick.X), Math.Abs(stick.Y)) < StickDeadZone) return null;
        if (Math.Abs(stick.X) > Math.Abs(stick.Y)) return stick.X > 0 ? GameKey.PadRight : GameKey.PadLeft;
        return stick.Y > 0 ? GameKey.PadUp : GameKey.PadDown;
    }
}
