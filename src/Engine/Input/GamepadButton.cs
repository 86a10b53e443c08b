namespace ArenaSaga.Engine.Input;

/// <summary>Gamepad buttons, named by position: face buttons south / east / west / north.</summary>
public enum GamepadButton
{
    FaceSouth = 0,
    FaceEast,
    FaceWest,
    FaceNorth,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Count,
}
