using System.Numerics;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Engine.Gui;

/// <summary>The event of the current GUI pass: its type, pointer, key or character, and consuming it.</summary>
public static class GuiEvent
{
    private static GuiContext? Context => GuiContext.Current;

    /// <summary>The type of this pass's event; <see cref="GuiEventType.Used"/> once a control consumed it.</summary>
    public static GuiEventType Type => Context?.Type ?? GuiEventType.Layout;

    /// <summary>The type before any control consumed it.</summary>
    public static GuiEventType RawType => Context?.RawType ?? GuiEventType.Layout;

    /// <summary>The pointer in the current coordinates; far outside everything when it is clipped away or over another window.</summary>
    public static Vector2 PointerPosition => Context?.PointerPosition ?? GuiContext.FarAway;

    public static Vector2 ScreenPointerPosition => Context?.ScreenPointer ?? Vector2.Zero;

    /// <summary>Pointer movement of a move or drag event; wheel notches (y) of a scroll event.</summary>
    public static Vector2 Delta => Context?.Delta ?? Vector2.Zero;

    public static Key Key => Context?.Key ?? Key.None;

    public static char Character => Context?.Character ?? '\0';

    public static PointerButton Button => Context?.PointerButton ?? PointerButton.Primary;

    public static bool IsRepaint => Context?.IsRepaint ?? false;

    public static bool IsLayout => Context?.IsLayout ?? true;

    /// <summary>Consumes the event: later controls in this pass see it as used.</summary>
    public static void Use() => Context?.Use();
}
