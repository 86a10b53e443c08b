namespace ArenaSaga.Engine.Gui;

/// <summary>What a GUI pass is about: laying out, repainting, or one input event.</summary>
public enum GuiEventType
{
    Layout,
    Repaint,
    PointerDown,
    PointerUp,
    PointerMove,
    PointerDrag,
    Scroll,
    KeyDown,
    KeyUp,
    Character,

    /// <summary>The event was consumed by a control; later controls ignore it.</summary>
    Used,
}
