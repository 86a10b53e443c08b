/*
 * Translates between engine keys and Raylib key codes through two static tables built once, when
 * the class is initialised. BuildTable fills an array indexed by engine key, taking letters,
 * digits and function keys as runs and leaving the rest to MapNamedKeys; BuildReverse then inverts
 * it into a dictionary. The input readers use ToRaylib to poll key states and FromRaylib to name
 * incoming key events.
 */
using ArenaSaga.Engine.Input;
using Raylib_cs;

namespace ArenaSaga.Desktop.Input;

/// <summary>Raylib key codes for each engine key, and back.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay declared before s_fromRaylib: static initialisers run in textual order, and
    /// BuildReverse reads this array.
    /// </summary>
    private static readonly KeyboardKey[] s_toRaylib = BuildTable();
    private static readonly Dictionary<KeyboardKey, Key> s_fromRaylib = BuildReverse();

    /// <summary>The Raylib key of an engine key (Null for <see cref="Key.None"/>).</summary>
    public static KeyboardKey ToRaylib(Key key) => s_toRaylib[(int)key];

    /// <summary>
    /// A code with no engine key gives None, which the event readers take as a sign to add no key
    /// event.
    /// </summary>
    public static Key FromRaylib(KeyboardKey key) => s_fromRaylib.TryGetValue(key, out Key mapped) ? mapped : Key.None;

    private static KeyboardKey[] BuildTable()
    {
        var table = new KeyboardKey[(int)Key.Count];
        // Needs the letters to be consecutive in both enums: i = 2 pairs Key.A + 2 with
        // KeyboardKey.A + 2, which is C (65 + 2 = 67).
        for (int i = 0; i < 26; i++)
        {
            table[(int)Key.A + i] = KeyboardKey.A + i;
        }

        for (int i = 0; i < 10; i++)
        {
            table[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
            table[(int)Key.Keypad0 + i] = KeyboardKey.Kp0 + i;
        }

        for (int i = 0; i < 12; i++)
        {
            table[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        MapNamedKeys(table);
        return table;
    }

    /// <summary>
    /// An engine key left out here and in the runs keeps the array's default, 0, which is
    /// KeyboardKey.Null.
    /// </summary>
    private static void MapNamedKeys(KeyboardKey[] t)
    {
        t[(int)Key.Space] = KeyboardKey.Space;
        t[(int)Key.Enter] = KeyboardKey.Enter;
        t[(int)Key.Escape] = KeyboardKey.Escape;
        t[(int)Key.Backspace] = KeyboardKey.Backspace;
        t[(int)Key.Tab] = KeyboardKey.Tab;
        t[(int)Key.Delete] = KeyboardKey.Delete;
        t[(int)Key.Insert] = KeyboardKey.Insert;
        t[(int)Key.Home] = KeyboardKey.Home;
        t[(int)Key.End] = KeyboardKey.End;
        t[(int)Key.PageUp] = KeyboardKey.PageUp;
        t[(int)Key.PageDown] = KeyboardKey.PageDown;
        t[(int)Key.Left] = KeyboardKey.Left;
        t[(int)Key.Right] = KeyboardKey.Right;
        t[(int)Key.Up] = KeyboardKey.Up;
        t[(int)Key.Down] = KeyboardKey.Down;
        t[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        t[(int)Key.RightShift] = KeyboardKey.RightShift;
        t[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        t[(int)Key.RightControl] = KeyboardKey.RightControl;
        t[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        t[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        t[(int)Key.Minus] = KeyboardKey.Minus;
        t[(int)Key.Equals] = KeyboardKey.Equal;
        t[(int)Key.Comma] = KeyboardKey.Comma;
        t[(int)Key.Period] = KeyboardKey.Period;
        t[(int)Key.Slash] = KeyboardKey.Slash;
        t[(int)Key.Semicolon] = KeyboardKey.Semicolon;
        t[(int)Key.Apostrophe] = KeyboardKey.Apostrophe;
        t[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        t[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        t[(int)Key.Backslash] = KeyboardKey.Backslash;
        t[(int)Key.Grave] = KeyboardKey.Grave;
    }

    private static Dictionary<KeyboardKey, Key> BuildReverse()
    {
        var reverse = new Dictionary<KeyboardKey, Key>();
        // Starts at 1 so that slot 0 gets no reverse entry. Should two engine keys share a Raylib
        // code, the later one wins, as the indexer overwrites.
        for (int i = 1; i < s_toRaylib.Length; i++)
        {
            reverse[s_toRaylib[i]] = (Key)i;
        }

        return reverse;
    }
}
