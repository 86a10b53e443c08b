using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop;

/// <summary>Hands the C heap's free pages back to the system after the GPU caches have let go of a scene's meshes and textures.</summary>
/// <remarks>
/// A software renderer keeps every buffer and texture in the process's own heap. Each fight uploads new meshes
/// and frees the old ones, and the freed blocks, scattered among live ones, stay counted as the process's
/// memory: without a trim the resident size climbs a little with every scene while the live data does not.
/// Only the GNU C library has the call; elsewhere this does nothing.
/// </remarks>
internal static class NativeHeap
{
    private static bool s_missing = !OperatingSystem.IsLinux();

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
}
