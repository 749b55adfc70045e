using System.Runtime.InteropServices;

namespace Tarnholm.Desktop;

/// <summary>
/// The C heap on Linux, which the graphics driver keeps its textures in. By default it serves a large block from
/// its own pool once a block of that size has been freed, and a pool freed in the middle goes back to the system
/// only in part: over a play-through the pages of one level after another would leave the process ever larger.
/// Blocks of a megabyte and up are mapped on their own, and so handed back whole when a page is let go.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBlock = 1 << 20;

    static bool set;

    public static void MapLargeBlocks()
    {
        if (set || !OperatingSystem.IsLinux())
        {
            return;
        }
        set = true;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own rules.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
