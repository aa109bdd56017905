using System.Runtime.InteropServices;

namespace Grayburg.Desktop;

/// <summary>
/// The C library's allocator, which the software GL driver (its textures, its shader compiler)
/// and the font rasteriser draw on. By default glibc gives each of the driver's many threads an
/// arena of its own and, once a large block has been freed, serves the next large ones from the
/// heap, where what is freed stays resident: a few arenas, and large blocks always mapped apart
/// (so that a texture freed is memory given back), keep the process smaller. Linux with glibc only;
/// elsewhere nothing is done.
/// </summary>
public static class NativeHeap
{
    const string Library = "libc.so.6";
    const int MmapThreshold = -3, ArenaMax = -8;

    [DllImport(Library, EntryPoint = "mallopt")] static extern int Mallopt(int parameter, int value);
    [DllImport(Library, EntryPoint = "malloc_trim")] static extern int MallocTrim(nuint pad);

    /// <summary>Before the graphics driver starts its threads.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // A setting the C library refuses leaves its default: nothing to do but go on.
            _ = Mallopt(ArenaMax, 2);
            _ = Mallopt(MmapThreshold, 128 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Gives the memory freed in the heap back to the system (after the start-up's work, between frames).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); } // whether anything was given back changes nothing here
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
