using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop.Audio;

/// <summary>Keeps the Linux sound library from printing its own error lines when a machine has no sound device.</summary>
/// <remarks>
/// The sound library writes dozens of lines to stderr while it looks for a card, before the game can tell the
/// player anything; the game reports a missing device itself, in one line. Elsewhere, or without the library,
/// this does nothing.
/// </remarks>
internal static class AlsaErrors
{
    private const string Library = "libasound.so.2";

    // Held for the whole run: the library calls it from native code at any time.
    private static readonly ErrorHandler s_ignore = Ignore;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(Marshal.GetFunctionPointerForDelegate(s_ignore));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: the sound output will not use it either.
        }
    }

    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [DllImport(Library)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int snd_lib_error_set_handler(IntPtr handler);
}
