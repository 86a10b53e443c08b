/*
 * Turns input values into short upper-case labels. Key labels come from a table filled once when
 * the class initialises, while pad labels come from a direct switch.
 */
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>How keys and pad buttons are written on screen: the letter, "NUM 1", "LEFT", "SOUTH", "R SHOULDER".</summary>
public static class ControlNames
{
    private static readonly string[] s_keys = BuildKeyNames();

    /// <summary>
    /// Both bounds are exclusive: None, Count and values outside them give "?" instead of indexing
    /// the table wrongly.
    /// </summary>
    public static string Of(Key key) => key is > Key.None and < Key.Count ? s_keys[(int)key] : "?";

    /// <summary>
    /// The fallback covers the d-pad directions, which share one label, and any value not listed.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.FaceSouth => "SOUTH",
        GamepadButton.FaceEast => "EAST",
        GamepadButton.FaceWest => "WEST",
        GamepadButton.FaceNorth => "NORTH",
        GamepadButton.LeftShoulder => "L SHOULDER",
        GamepadButton.RightShoulder => "R SHOULDER",
        GamepadButton.Select => "SELECT",
        GamepadButton.Start => "START",
        _ => "D-PAD",
    };

    private static string[] BuildKeyNames()
    {
        var names = new string[(int)Key.Count];
        for (int i = 0; i < names.Length; i++)
        {
            var key = (Key)i;
            string name = key.ToString();
            // Keypad1 gives '0' + 1, cast to the character '1', hence "NUM 1"; without the cast
            // the number 49 would be appended. Left and right modifiers read the same.
            names[i] = key switch
            {
                >= Key.Keypad0 and <= Key.Keypad9 => "NUM " + (char)('0' + (key - Key.Keypad0)),
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
                Key.LeftShift or Key.RightShift => "SHIFT",
                Key.LeftControl or Key.RightControl => "CTRL",
                Key.LeftAlt or Key.RightAlt => "ALT",
                _ => name.ToUpperInvariant(),
            };
        }

        return names;
    }
}
