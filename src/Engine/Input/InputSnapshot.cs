using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>The raw input a backend (or a test script) hands the world for one frame; reused, never reallocated.</summary>
/// <remarks>
/// Two halves: the states held at the end of the frame, and <see cref="Events"/>, everything that happened
/// during it in order. A press and its release inside one frame leave the held state unchanged but both
/// events are in the queue, and that is how the world still sees the click or the tap.
/// </remarks>
public sealed class InputSnapshot
{
    /// <summary>How many gamepads the world reads: the connected pads in the order they were connected.</summary>
    public const int MaxGamepads = 4;

    public readonly bool[] KeysHeld = new bool[(int)Key.Count];
    public readonly bool[] PointerHeld = new bool[3];
    public readonly List<InputEvent> Events = new(64);

    /// <summary>Pads by player: the first is player one's, the second player two's.</summary>
    public readonly GamepadSnapshot[] Gamepads = { new(), new(), new(), new() };

    /// <summary>Pointer position in window pixels, top-left origin.</summary>
    public Vector2 PointerPosition;

    /// <summary>Pointer movement this frame in pixels (also reported while the pointer is locked).</summary>
    public Vector2 PointerDelta;

    /// <summary>Wheel movement this frame, in notches, positive away from the user.</summary>
    public float Wheel;

    /// <summary>Window size in pixels, for canvases and the GUI.</summary>
    public Vector2 ScreenSize = new(1280f, 720f);

    public bool AnyKeyEvent;

    /// <summary>Forgets this frame's movements and events; held states stay.</summary>
    public void ClearFrameDeltas()
    {
        PointerDelta = Vector2.Zero;
        Wheel = 0f;
        Events.Clear();
        AnyKeyEvent = false;
    }
}
