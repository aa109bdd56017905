using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>Whether the window is minimised, asked of SDL (the window handle is SDL's); else guessed from a zero-sized client area.</summary>
public static class WindowState
{
    const uint Minimized = 0x40;
    static bool sdlFailed;

    public static bool IsMinimised(GameWindow window)
    {
        if (!sdlFailed && window.Handle != IntPtr.Zero)
        {
            try
            {
                return (SdlNative.GetWindowFlags(window.Handle) & Minimized) != 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                sdlFailed = true;
                Grayburg.view.Log.Line($"无法向 SDL 查询窗口状态，改按窗口大小判断最小化: {e.Message}");
            }
        }
        var bounds = window.ClientBounds;
        return bounds.Width <= 0 || bounds.Height <= 0;
    }
}
