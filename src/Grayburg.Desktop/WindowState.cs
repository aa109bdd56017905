/*
 * Tells whether a game window is minimised by testing a bit of the flags SDL keeps for it. The
 * static constructor registers Resolve before the first native call, so that call binds to the
 * library Resolve finds. If binding fails, sdlFailed turns later queries to the client area's
 * size.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>Whether the window is minimised, asked of SDL (the window handle is SDL's); else guessed from a zero-sized client area.</summary>
public static class WindowState
{
    const uint Minimized = 0x40;
    static bool sdlFailed;

    static WindowState()
    {
        try
        {
            // An assembly can have only one resolver; setting a second throws, and the first stays
            // in force.
            NativeLibrary.SetDllImportResolver(typeof(WindowState).Assembly, Resolve);
        }
        catch (InvalidOperationException) { }
    }

    [DllImport("SDL2", EntryPoint = "SDL_GetWindowFlags")]
    static extern uint SDL_GetWindowFlags(IntPtr window);

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // Zero leaves any other library to the runtime's default search.
        if (name != "SDL2") return IntPtr.Zero;
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var rid = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        foreach (var n in names)
        {
            // Copies under the program's folder come before the system's; on x64 Linux the first
            // try is runtimes/linux-x64/native/libSDL2-2.0.so.0.
            var local = Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{rid}", "native", n);
            if (NativeLibrary.TryLoad(local, out var handle)) return handle;
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, n), out handle)) return handle;
            if (NativeLibrary.TryLoad(n, out handle)) return handle;
        }
        return IntPtr.Zero;
    }

    public static bool IsMinimised(GameWindow window)
    {
        if (!sdlFailed && window.Handle != IntPtr.Zero)
        {
            try
            {
                return (SDL_GetWindowFlags(window.Handle) & Minimized) != 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                // Stays set for the process, so the failed load is neither retried nor logged at
                // each query.
                sdlFailed = true;
                Grayburg.view.Log.Line($"无法向 SDL 查询窗口状态，改按窗口大小判断最小化: {e.Message}");
            }
        }
        var bounds = window.ClientBounds;
        return bounds.Width <= 0 || bounds.Height <= 0;
    }
}
