using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace ArenaSaga.Engine.Tests.Prefs;

/// <summary>Makes the kinds of file a preference path must never read or replace: FIFOs and sockets.</summary>
internal static class SpecialFiles
{
    public static void MakeFifo(string path)
    {
        if (mkfifo(path, Convert.ToUInt32("644", 8)) != 0)
        {
            throw new IOException("mkfifo failed for " + path + ": " + Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>A listening Unix socket at <paramref name="path"/>; disposing it closes the socket (the file stays).</summary>
    public static Socket MakeSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen();
        return socket;
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
