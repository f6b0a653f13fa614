using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>The C heap that software GL keeps its textures on.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>
    /// Blocks of a quarter megabyte and more, a paint texture's size, get pages of their own that go back
    /// to the system when freed. glibc otherwise raises that bar to the largest block freed so far, and the
    /// textures a snow field gives back while it sleeps stay held in the middle of its heap.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, 256 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without it keeps its own ways
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
