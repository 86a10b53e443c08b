using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>The raw input a backend (or a test script) hands the world for one frame; reused, never reallocated.</summary>
public sealed class InputSnapshot
{
    public readonly bool[] KeysHeld = new bool[(int)Key.Count];
    public readonly bool[] PointerHeld = new bool[3];
    public readonly bool[] GamepadHeld = new bool[(int)GamepadButton.Count];
    public readonly List<InputEvent> Events = new(64);

    /// <summary>Pointer position in window pixels, top-left origin.</summary>
    public Vector2 PointerPosition;

    /// <summary>Pointer movement this frame in pixels (also reported while the pointer is locked).</summary>
    public Vector2 PointerDelta;

    /// <summary>Wheel movement this frame, in notches, positive away from the user.</summary>
    public float Wheel;

    public Vector2 GamepadLeftStick;
    public Vector2 GamepadRightStick;
    public bool GamepadConnected;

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
