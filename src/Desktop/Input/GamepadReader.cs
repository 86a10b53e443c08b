using System.Numerics;
using ArenaSaga.Engine.Input;
using Raylib_cs;
using EngineGamepadButton = ArenaSaga.Engine.Input.GamepadButton;
using RayGamepadButton = Raylib_cs.GamepadButton;

namespace ArenaSaga.Desktop.Input;

/// <summary>Reads every connected gamepad each frame, so a pad plugged in while the game runs is picked up at once.</summary>
/// <remarks>
/// The connected pads fill the snapshot's slots in the window layer's order: the first is player one's, the
/// second player two's; when the first is unplugged the second becomes player one's.
/// </remarks>
internal static class GamepadReader
{
    // Raylib watches the first four joysticks of the window layer.
    private const int Slots = 4;

    private static readonly (EngineGamepadButton Engine, RayGamepadButton Raylib)[] s_buttons =
    {
        (EngineGamepadButton.FaceSouth, RayGamepadButton.RightFaceDown),
        (EngineGamepadButton.FaceEast, RayGamepadButton.RightFaceRight),
        (EngineGamepadButton.FaceWest, RayGamepadButton.RightFaceLeft),
        (EngineGamepadButton.FaceNorth, RayGamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftShoulder, RayGamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightShoulder, RayGamepadButton.RightTrigger1),
        (EngineGamepadButton.Start, RayGamepadButton.MiddleRight),
        (EngineGamepadButton.Select, RayGamepadButton.MiddleLeft),
        (EngineGamepadButton.DpadUp, RayGamepadButton.LeftFaceUp),
        (EngineGamepadButton.DpadDown, RayGamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, RayGamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DpadRight, RayGamepadButton.LeftFaceRight),
    };

    public static void Read(InputSnapshot snapshot)
    {
        int filled = 0;
        for (int id = 0; id < Slots && filled < snapshot.Gamepads.Length; id++)
        {
            if (Raylib.IsGamepadAvailable(id))
            {
                ReadPad(id, snapshot.Gamepads[filled]);
                filled++;
            }
        }

        for (int i = filled; i < snapshot.Gamepads.Length; i++)
        {
            snapshot.Gamepads[i].Disconnect();
        }
    }

    private static void ReadPad(int id, GamepadSnapshot pad)
    {
        pad.Connected = true;

        // Raylib's stick Y grows downward; the engine's grows upward (forward on the left stick).
        pad.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(id, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(id, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(id, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(id, GamepadAxis.RightY));
        for (int i = 0; i < s_buttons.Length; i++)
        {
            pad.Held[(int)s_buttons[i].Engine] = Raylib.IsGamepadButtonDown(id, s_buttons[i].Raylib);
        }
    }
}
