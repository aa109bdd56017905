using System.Reflection;
using System.Runtime.InteropServices;

namespace Grayburg.Desktop;

/// <summary>
/// The few calls the host makes into the SDL2 library MonoGame itself loads (its native file
/// ships in the MonoGame package under runtimes/). An assembly has one import resolver, so every
/// SDL import of the host lives here.
/// </summary>
internal static class SdlNative
{
    const string Library = "SDL2";

    static SdlNative()
    {
        try
        {
            NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);
        }
        catch (InvalidOperationException) { }
    }

    /// <summary>Runs the static constructor (the resolver) before any import is called.</summary>
    public static void Init() { }

    /// <summary>Puts UTF-8 text on the clipboard; 0 when it worked.</summary>
    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    public static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static extern uint GetWindowFlags(IntPtr window);

    /// <summary>Sets a hint at normal priority: the same variable in the environment still wins.</summary>
    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    [return: MarshalAs(UnmanagedType.I1)]
    public static extern bool SetHint(string name, string value);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(IntPtr window, int width, int height);

    /// <summary>The callback sees every event as SDL queues it, on the thread that pumps the events.</summary>
    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(IntPtr filter, IntPtr userdata);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void DelEventWatch(IntPtr filter, IntPtr userdata);

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var rid = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        foreach (var n in names)
        {
            var local = Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{rid}", "native", n);
            if (NativeLibrary.TryLoad(local, out var handle)) return handle;
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, n), out handle)) return handle;
            if (NativeLibrary.TryLoad(n, out handle)) return handle;
        }
        return IntPtr.Zero;
    }
}
