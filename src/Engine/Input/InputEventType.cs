namespace ArenaSaga.Engine.Input;

/// <summary>Kinds of queued input events, delivered to the immediate-mode GUI one pass each.</summary>
public enum InputEventType
{
    PointerDown,
    PointerUp,
    PointerMove,
    PointerDrag,
    Scroll,
    KeyDown,
    KeyUp,
    Character,
}
