using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ArenaSaga.Desktop.Input;

/// <summary>Taps the window's input callbacks inside the native library, so every press, release, motion, wheel turn and character is kept in order.</summary>
/// <remarks>
/// Raylib reads input as states once per frame: a click or a key tap whose press and release arrive in the
/// same frame leaves no trace in them. The window layer it is built on calls a callback for every event, and
/// its functions to set those callbacks stay in the library's full symbol table although they are not
/// exported. The tap finds them there, checks the addresses against two exported functions, installs its
/// own callbacks and passes every event on to Raylib's, whose state stays as it was. Where any of this is
/// missing (another platform, a stripped library), <see cref="TryInstall"/> says no and the reader falls
/// back to the per-frame states.
/// </remarks>
internal static unsafe class WindowEventTap
{
    private const string SetMouseButton = "glfwSetMouseButtonCallback";
    private const string SetCursorPos = "glfwSetCursorPosCallback";
    private const string SetScroll = "glfwSetScrollCallback";
    private const string SetKey = "glfwSetKeyCallback";
    private const string SetChar = "glfwSetCharCallback";

    // Exported functions whose table values locate the library in memory and prove the table is this library's.
    private static readonly string[] s_anchors = { "InitWindow", "GetWindowHandle" };
    private static readonly string[] s_setters = { SetMouseButton, SetCursorPos, SetScroll, SetKey, SetChar };

    private static readonly List<WindowEvent> s_queue = new(256);
    private static delegate* unmanaged<nint, int, int, int, void> s_nextMouseButton;
    private static delegate* unmanaged<nint, double, double, void> s_nextCursorPos;
    private static delegate* unmanaged<nint, double, double, void> s_nextScroll;
    private static delegate* unmanaged<nint, int, int, int, int, void> s_nextKey;
    private static delegate* unmanaged<nint, uint, void> s_nextChar;

    public static bool Installed { get; private set; }

    /// <summary>The events since the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<WindowEvent> Queue => s_queue;

    public static void Clear() => s_queue.Clear();

    /// <summary>Installs the callbacks on the open window; returns false, changing nothing, when the library does not allow it.</summary>
    /// <param name="why">Why not, for the developer log.</param>
    public static bool TryInstall(out string why)
    {
        if (Installed)
        {
            why = "";
            return true;
        }

        if (!OperatingSystem.IsLinux())
        {
            why = "event callbacks are only reached on Linux";
            return false;
        }

        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            why = "no window";
            return false;
        }

        if (!TryFindSetters(out Dictionary<string, nint> setters, out why))
        {
            return false;
        }

        Install(window, setters);
        Installed = true;
        return true;
    }

    /// <summary>Forgets the callbacks of a window that is about to close (a new window gets Raylib's own again).</summary>
    public static void Forget()
    {
        Installed = false;
        s_queue.Clear();
    }

    private static bool TryFindSetters(out Dictionary<string, nint> setters, out string why)
    {
        setters = new Dictionary<string, nint>(StringComparer.Ordinal);
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library))
        {
            why = "the native library could not be loaded by name";
            return false;
        }

        nint anchor = NativeLibrary.GetExport(library, s_anchors[0]);
        string? path = MappedFileOf(anchor);
        if (path is null)
        {
            why = "the native library's file was not found in the process map";
            return false;
        }

        var names = new HashSet<string>(s_anchors, StringComparer.Ordinal);
        names.UnionWith(s_setters);
        Dictionary<string, ulong> values = ElfSymbolTable.Find(path, names);
        if (!values.TryGetValue(s_anchors[0], out ulong anchorValue) || !values.TryGetValue(s_anchors[1], out ulong checkValue))
        {
            why = "the native library has no full symbol table";
            return false;
        }

        nint offset = anchor - (nint)anchorValue;
        if (offset + (nint)checkValue != NativeLibrary.GetExport(library, s_anchors[1]))
        {
            why = "the symbol table does not match the loaded library";
            return false;
        }

        foreach (string setter in s_setters)
        {
            if (!values.TryGetValue(setter, out ulong value))
            {
                why = setter + " is missing from the symbol table";
                return false;
            }

            setters[setter] = offset + (nint)value;
        }

        why = "";
        return true;
    }

    /// <summary>The file mapped at <paramref name="address"/>, read from /proc/self/maps.</summary>
    private static string? MappedFileOf(nint address)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-', StringComparison.Ordinal);
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash <= 0 || space <= dash || slash < 0
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
            {
                continue;
            }

            if ((ulong)address >= start && (ulong)address < end)
            {
                return line[slash..];
            }
        }

        return null;
    }

    private static void Install(nint window, Dictionary<string, nint> setters)
    {
        s_nextMouseButton = (delegate* unmanaged<nint, int, int, int, void>)Set(setters[SetMouseButton], window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnMouseButton);
        s_nextCursorPos = (delegate* unmanaged<nint, double, double, void>)Set(setters[SetCursorPos], window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnCursorPos);
        s_nextScroll = (delegate* unmanaged<nint, double, double, void>)Set(setters[SetScroll], window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnScroll);
        s_nextKey = (delegate* unmanaged<nint, int, int, int, int, void>)Set(setters[SetKey], window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
        s_nextChar = (delegate* unmanaged<nint, uint, void>)Set(setters[SetChar], window, (nint)(delegate* unmanaged<nint, uint, void>)&OnChar);
    }

    /// <summary>Calls a callback setter: it takes the window and the new callback and returns the one it replaced.</summary>
    private static nint Set(nint setter, nint window, nint callback) => ((delegate* unmanaged<nint, nint, nint>)setter)(window, callback);

    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (s_nextMouseButton != null)
        {
            s_nextMouseButton(window, button, action, mods);
        }

        s_queue.Add(new WindowEvent(WindowEventKind.MouseButton, button, action, 0d, 0d));
    }

    [UnmanagedCallersOnly]
    private static void OnCursorPos(nint window, double x, double y)
    {
        if (s_nextCursorPos != null)
        {
            s_nextCursorPos(window, x, y);
        }

        s_queue.Add(new WindowEvent(WindowEventKind.CursorMoved, 0, 0, x, y));
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(nint window, double x, double y)
    {
        if (s_nextScroll != null)
        {
            s_nextScroll(window, x, y);
        }

        s_queue.Add(new WindowEvent(WindowEventKind.Scrolled, 0, 0, x, y));
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (s_nextKey != null)
        {
            s_nextKey(window, key, scancode, action, mods);
        }

        s_queue.Add(new WindowEvent(WindowEventKind.Key, key, action, 0d, 0d));
    }

    [UnmanagedCallersOnly]
    private static void OnChar(nint window, uint codepoint)
    {
        if (s_nextChar != null)
        {
            s_nextChar(window, codepoint);
        }

        s_queue.Add(new WindowEvent(WindowEventKind.Character, (int)codepoint, 1, 0d, 0d));
    }
}
