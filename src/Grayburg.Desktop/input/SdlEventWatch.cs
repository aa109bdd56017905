using System.Runtime.InteropServices;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Hears SDL's own events as they are queued (an event watch), so that nothing between two frames
/// is lost to polling, and turns the mouse's and the keys the host wants into <see cref="InputEvent"/>s:
/// its own F11 and F12, and the game's keys (<see cref="GameKey"/>). A held key repeats only where
/// a repeat means something (the focus's moves, a list's pages).
/// The offsets are those of SDL2's event structs (SDL_events.h), which SDL keeps stable.
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    const uint WindowEvent = 0x200, KeyDownEvent = 0x300, MouseMotionEvent = 0x400, MouseButtonDownEvent = 0x401,
        MouseButtonUpEvent = 0x402, MouseWheelEvent = 0x403;
    const int KeyF11 = 0x40000044, KeyF12 = 0x40000045, KeyEscape = 27, KeyReturn = 13, KeyKeypadEnter = 0x40000058,
        KeyTab = 9, KeySpace = 32, KeyRight = 0x4000004F, KeyLeft = 0x40000050, KeyDown = 0x40000051, KeyUp = 0x40000052,
        KeyPageUp = 0x4000004B, KeyPageDown = 0x4000004E, KeyHome = 0x4000004A, KeyEnd = 0x4000004D;
    const ushort ShiftKeys = 0x0003;
    const uint WheelFlipped = 1;
    const byte WindowShown = 1, WindowExposed = 3, WindowSizeChanged = 6, WindowRestored = 9;
    int uncovered;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    readonly InputQueue queue;
    // Held for as long as SDL may call it: a collected delegate would leave SDL calling freed code.
    readonly EventFilter callback;
    readonly IntPtr callbackPointer;
    bool added;

    SdlEventWatch(InputQueue queue)
    {
        this.queue = queue;
        callback = OnEvent;
        callbackPointer = Marshal.GetFunctionPointerForDelegate(callback);
    }

    /// <summary>The watch on SDL's event queue, or null (logged) if SDL cannot be reached.</summary>
    public static SdlEventWatch? Start(InputQueue queue)
    {
        var watch = new SdlEventWatch(queue);
        try
        {
            SdlNative.Init();
            SdlNative.AddEventWatch(watch.callbackPointer, IntPtr.Zero);
            watch.added = true;
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Line($"无法监听 SDL 的输入事件，鼠标和按键无法使用: {e.Message}");
            return null;
        }
    }

    int OnEvent(IntPtr userdata, IntPtr e)
    {
        try
        {
            if ((uint)Marshal.ReadInt32(e, 0) == WindowEvent)
            {
                if (Marshal.ReadByte(e, 12) is WindowShown or WindowExposed or WindowSizeChanged or WindowRestored)
                    Interlocked.Exchange(ref uncovered, 1);
            }
            else if (Translate(e) is InputEvent input) queue.Add(input);
        }
        catch (Exception ex)
        {
            // An exception must not unwind into SDL's C code.
            Log.Line($"输入事件处理出错: {ex.Message}");
        }
        return 1;
    }

    /// <summary>Whether the window was shown, uncovered, resized or restored since the last call: what it shows must be drawn again.</summary>
    public bool TakeUncovered() => Interlocked.Exchange(ref uncovered, 0) == 1;

    static InputEvent? Translate(IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            case MouseMotionEvent:
                return InputEvent.Move(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            case MouseButtonDownEvent:
            case MouseButtonUpEvent:
            {
                int button = Marshal.ReadByte(e, 16), x = Marshal.ReadInt32(e, 20), y = Marshal.ReadInt32(e, 24);
                return type == MouseButtonDownEvent ? InputEvent.Down(x, y, button) : InputEvent.Up(x, y, button);
            }
            case MouseWheelEvent:
            {
                var y = Marshal.ReadInt32(e, 20);
                if ((uint)Marshal.ReadInt32(e, 24) == WheelFlipped) y = -y;
                return y == 0 ? null : InputEvent.Wheel(y);
            }
            case KeyDownEvent:
            {
                var repeat = Marshal.ReadByte(e, 13) != 0;
                var sym = Marshal.ReadInt32(e, 20);
                if (sym == KeyF11 || sym == KeyF12)
                    return repeat ? null : InputEvent.Pressed(sym == KeyF11 ? DesktopKey.F11 : DesktopKey.F12);
                var shift = ((ushort)Marshal.ReadInt16(e, 24) & ShiftKeys) != 0;
                GameKey? key = sym switch
                {
                    KeyEscape => GameKey.Escape,
                    KeyReturn or KeyKeypadEnter => GameKey.Enter,
                    KeySpace => GameKey.Space,
                    KeyTab => shift ? GameKey.ShiftTab : GameKey.Tab,
                    KeyUp => GameKey.Up,
                    KeyDown => GameKey.Down,
                    KeyLeft => GameKey.Left,
                    KeyRight => GameKey.Right,
                    KeyPageUp => GameKey.PageUp,
                    KeyPageDown => GameKey.PageDown,
                    KeyHome => GameKey.Home,
                    KeyEnd => GameKey.End,
                    _ => null,
                };
                if (key is not GameKey k || (repeat && !Repeats(k))) return null;
                return InputEvent.Pressed(k);
            }
            default:
                return null;
        }
    }

    /// <summary>A held move or page key goes on; a held Enter, Space or Esc presses once.</summary>
    static bool Repeats(GameKey key) => key is GameKey.Tab or GameKey.ShiftTab or GameKey.Up or GameKey.Down
        or GameKey.Left or GameKey.Right or GameKey.PageUp or GameKey.PageDown;

    public void Dispose()
    {
        if (!added) return;
        added = false;
        try { SdlNative.DelEventWatch(callbackPointer, IntPtr.Zero); }
        catch (Exception) { }
    }
}
