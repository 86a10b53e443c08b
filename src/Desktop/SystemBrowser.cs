using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop;

/// <summary>Opens a checked web address in the user's browser through the desktop's own opener, started directly (no shell reads the address).</summary>
internal static class SystemBrowser
{
    public static void Open(Uri address)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }

        start.ArgumentList.Add(address.AbsoluteUri);
        using Process? process = Process.Start(start);
    }

    private static string Opener() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "rundll32" :
        RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
}
