using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop;

/// <summary>Tells whether a window can be opened, before the window library tries and fails in native code.</summary>
/// <remarks>On Linux the window library speaks X11: the display named by DISPLAY must accept a connection.</remarks>
internal static class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }

        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library here the window library cannot have it either.
            return false;
        }
    }

    [DllImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(IntPtr display);
}
