using System.Runtime.InteropServices;

namespace ArenaSaga.Engine.Core;

/// <summary>Tells a regular file from a device, a FIFO, a socket or a folder without opening it, and gives its size.</summary>
/// <remarks>
/// Opening a FIFO blocks and reading a device can run forever, so the kind must be known before any open.
/// On Linux this asks statx, whose record has the same layout on every architecture; elsewhere only files
/// and folders are told apart.
/// </remarks>
public static class FileProbe
{
    private const int CurrentDirectory = -100;    // AT_FDCWD
    private const uint WantTypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int NoSuchFile = 2;             // ENOENT
    private const int NotADirectory = 20;         // ENOTDIR

    /// <summary>The kind of what <paramref name="path"/> names (links followed) and its size in bytes (0 unless regular).</summary>
    public static (FileKind Kind, long Size) Probe(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ProbeLinux(path);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                // An old C library without statx: fall back to what .NET can tell.
            }
        }

        return ProbePortable(path);
    }

    private static (FileKind, long) ProbeLinux(string path)
    {
        var record = new byte[RecordSize];
        if (statx(CurrentDirectory, path, 0, WantTypeAndSize, record) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotADirectory)
            {
                return (FileKind.Missing, 0);
            }

            throw new IOException("cannot look at '" + ShownText.Of(path, 200) + "': " + Marshal.GetPInvokeErrorMessage(error));
        }

        int mode = MemoryMarshal.Read<ushort>(record.AsSpan(ModeOffset));
        long size = MemoryMarshal.Read<long>(record.AsSpan(SizeOffset));
        FileKind kind = (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Fifo,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
        return (kind, kind == FileKind.Regular ? size : 0);
    }

    private static (FileKind, long) ProbePortable(string path)
    {
        if (Directory.Exists(path))
        {
            return (FileKind.Directory, 0);
        }

        var file = new FileInfo(path);
        return file.Exists ? (FileKind.Regular, file.Length) : (FileKind.Missing, 0);
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
