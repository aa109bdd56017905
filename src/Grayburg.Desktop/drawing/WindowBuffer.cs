using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Grayburg.Desktop;

/// <summary>
/// The window's back buffer under a software GL renderer on X11 (GLX), which keeps it from one
/// swap to the next: the frame shown is still there to draw the next one over. GL does not promise
/// that, so each drawn frame leaves a stamp in the alpha of one pixel (which the window never
/// shows) and the next one first reads it back: only a buffer that holds the last frame's stamp
/// is drawn over. Elsewhere (another system, a GPU) there is none.
/// </summary>
public sealed class WindowBuffer
{
    const string Library = "libGL.so.1";
    const uint Renderer = 0x1F01, Rgba = 0x1908, UnsignedByte = 0x1401;

    [DllImport(Library)] static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Library)] static extern IntPtr glGetString(uint name);
    [DllImport(Library)] static extern void glReadPixels(int x, int y, int width, int height, uint format, uint type, out uint pixel);

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    WindowBuffer() { }

    /// <summary>The window's buffer where a software renderer draws it on X11 (call on the game thread, its context current); else null.</summary>
    public static WindowBuffer? Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (glXGetCurrentDisplay() == IntPtr.Zero) return null;
            var renderer = Marshal.PtrToStringAnsi(glGetString(Renderer)) ?? "";
            return SoftwareRenderers.Any(r => renderer.Contains(r, StringComparison.OrdinalIgnoreCase)) ? new WindowBuffer() : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Where the stamp goes: the window's top-left pixel.</summary>
    public static Rectangle StampPixel => new(0, 0, 1, 1);

    /// <summary>Whether the back buffer's stamp pixel (of a window <paramref name="height"/> pixels high) has this alpha.</summary>
    public bool Holds(byte stamp, int height)
    {
        // GL counts rows from the bottom.
        glReadPixels(0, height - 1, 1, 1, Rgba, UnsignedByte, out var pixel);
        return pixel >> 24 == stamp;
    }
}
