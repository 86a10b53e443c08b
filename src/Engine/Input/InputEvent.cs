using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>One queued input event in window pixels (top-left origin), in the order it happened.</summary>
public readonly record struct InputEvent(
    InputEventType Type,
    Vector2 Position,
    PointerButton Button = PointerButton.Primary,
    Key Key = Key.None,
    char Character = '\0',
    Vector2 Delta = default);
