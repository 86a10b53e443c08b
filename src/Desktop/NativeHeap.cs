using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop;

/// <summary>Keeps the C heap's size steady from frame to frame, and hands its free pages back to the system after the GPU caches have let go of a scene's meshes and textures.</summary>
/// <remarks>
/// A software renderer keeps every buffer and texture in the process's own heap, and bins each frame's triangles
/// in blocks it allocates and frees again once the frame is drawn. Each fight uploads new meshes and frees the
/// old ones, and the freed blocks, scattered among live ones, stay counted as the process's memory: without a
/// trim the resident size climbs a little with every scene while the live data does not. Only the GNU C library
/// has these calls; elsewhere this does nothing.
/// </remarks>
internal static class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks at least this large get pages of their own, handed back whole when freed.</summary>
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>Free memory the heap's top may keep between frames before it shrinks by itself.</summary>
    private const int KeptTop = 64 << 20;

    private static bool s_missing = !OperatingSystem.IsLinux();

    /// <summary>Fixes the allocator's thresholds before the renderer starts, so the heap's size follows the scene's data, not each frame's passing buffers.</summary>
    /// <remarks>
    /// Left alone, the allocator raises its large-block threshold each time such a block is freed, so a scene's
    /// big vertex and texture buffers move into the shared heap, and lowers the heap's top after any frame that
    /// freed a few megabytes, to grow it again the next: the resident size then moves with the moment it is read.
    /// </remarks>
    public static void KeepSteady()
    {
        if (s_missing)
        {
            return;
        }

        try
        {
            _ = mallopt(MmapThresholdOption, OwnPagesFrom);
            _ = mallopt(TrimThresholdOption, KeptTop);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            s_missing = true;
        }
    }

    public static void Trim()
    {
        if (s_missing)
        {
            return;
        }

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            s_missing = true;
        }
    }

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int mallopt(int option, int value);
}
