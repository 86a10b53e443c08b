using System.Runtime.InteropServices;

namespace ArenaSaga.Engine.Prefs;

/// <summary>Makes a rename inside a folder durable by syncing the folder itself (Linux only; elsewhere a no-op).</summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Sync(string directory)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SyncLinuxDirectory(directory);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // The rename itself is atomic; without the folder sync only its durability across a power cut is weaker.
        }
    }

    private static void SyncLinuxDirectory(string directory)
    {
        int descriptor = open(directory, ReadOnly);
        if (descriptor < 0)
        {
            return;
        }

        // A failed folder sync leaves the rename done but less durable; there is nothing better to do about it here.
        _ = fsync(descriptor);
        _ = close(descriptor);
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int close(int descriptor);
}
