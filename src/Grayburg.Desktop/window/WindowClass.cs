using System.Runtime.InteropServices;

namespace Grayburg.Desktop;

/// <summary>
/// The X11 window class, by which desktops group the game's windows and match its launcher:
/// "grayburg" rather than the runtime's "dotnet". SDL reads it from the environment when its video
/// starts, so it is set before the game is made, unless the player set one already.
/// </summary>
public static class WindowClass
{
    public const string Name = "grayburg";
    const string Variable = "SDL_VIDEO_X11_WMCLASS";

    // .NET keeps its own copy of the environment; SDL reads the C library's.
    [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
    static extern int SetNative(string name, string value, int overwrite);

    public static void Apply()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return;
        Environment.SetEnvironmentVariable(Variable, Name);
        if (OperatingSystem.IsWindows()) return;
        try
        {
            // Only the grouping of the windows is lost, before the log has started: said on stderr.
            if (SetNative(Variable, Name, 0) != 0) Console.Error.WriteLine($"窗口类名未能设置: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
