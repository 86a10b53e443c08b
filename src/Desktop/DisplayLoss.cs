using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop;

/// <summary>Saves before the process ends when the connection to the X display is lost (the server stopped, the session ended).</summary>
/// <remarks>
/// The X library ends the process itself on a lost connection, from inside whatever call noticed it, so the
/// game's quit never runs; its fatal-error handler is the one place left to save. Without the X library
/// (another display system) there is nothing to install.
/// </remarks>
internal static unsafe class DisplayLoss
{
    private static Action? s_save;

    /// <summary>Makes <paramref name="save"/> run once if the display connection is lost.</summary>
    public static void Install(Action save)
    {
        ArgumentNullException.ThrowIfNull(save);
        s_save = save;
        try
        {
            _ = XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            s_save = null;
        }
    }

    /// <summary>Called by the X library, which ends the process when this returns.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        Action? save = Interlocked.Exchange(ref s_save, null);
        Console.Error.WriteLine("the connection to the display was lost; saving and closing");
        try
        {
            save?.Invoke();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine("warning: could not save on the way out: " + ex.Message);
        }

        return 0;
    }

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
