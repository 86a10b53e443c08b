namespace ArenaSaga.Desktop.Input;

/// <summary>Kinds of events the window system reports, as the native window layer delivers them.</summary>
internal enum WindowEventKind : byte
{
    MouseButton,
    CursorMoved,
    Scrolled,
    Key,
    Character,
}

/// <summary>One event from the window system in arrival order: a button or key code with its action (0 release, 1 press, 2 repeat), or a position, wheel offset or codepoint.</summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, int Code, int Action, double X, double Y);
