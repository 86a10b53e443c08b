using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>The keyboard keys of one player in a fight: four directions and four actions.</summary>
/// <remarks>A player's own choice is kept in the save under "fw.keys.p1.punch" and the like (see <see cref="FrameworkKeys.KeyBinding"/>); an action with no stored key, or a stored value that is no key, keeps its default.</remarks>
public sealed record FightKeyBindings(Key Left, Key Right, Key Up, Key Down, Key Punch, Key Kick, Key Guard, Key Rage)
{
    /// <summary>The actions in the order of <see cref="Get"/>, as the save and the controls page name them.</summary>
    public static readonly string[] ActionNames = { "left", "right", "up", "down", "punch", "kick", "guard", "rage" };

    /// <summary>A / D walk, W jumps, S crouches, J punches, K kicks, L guards, U rages.</summary>
    public static FightKeyBindings PlayerOne { get; } = new(Key.A, Key.D, Key.W, Key.S, Key.J, Key.K, Key.L, Key.U);

    /// <summary>The arrows walk, jump and crouch; numpad 1 punches, 2 kicks, 3 guards, 4 rages.</summary>
    public static FightKeyBindings PlayerTwo { get; } = new(Key.Left, Key.Right, Key.Up, Key.Down, Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4);

    /// <summary>The defaults of player 1 or 2.</summary>
    public static FightKeyBindings DefaultOf(int player) => player == 2 ? PlayerTwo : PlayerOne;

    /// <summary>The key of action <paramref name="action"/> (an index into <see cref="ActionNames"/>).</summary>
    public Key Get(int action) => action switch
    {
        0 => Left,
        1 => Right,
        2 => Up,
        3 => Down,
        4 => Punch,
        5 => Kick,
        6 => Guard,
        _ => Rage,
    };

    /// <summary>These keys with <paramref name="key"/> on <paramref name="action"/>; an action that had that key takes the old one, so no key does two things.</summary>
    public FightKeyBindings With(int action, Key key)
    {
        var keys = new Key[ActionNames.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = Get(i) == key ? Get(action) : Get(i);
        }

        keys[action] = key;
        return new FightKeyBindings(keys[0], keys[1], keys[2], keys[3], keys[4], keys[5], keys[6], keys[7]);
    }

    /// <summary>Player <paramref name="player"/>'s keys as the save holds them.</summary>
    public static FightKeyBindings Load(PreferenceStore prefs, int player)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        FightKeyBindings keys = DefaultOf(player);
        for (int i = 0; i < ActionNames.Length; i++)
        {
            int stored = prefs.ReadInt(FrameworkKeys.KeyBinding(player, ActionNames[i]), (int)keys.Get(i));
            if (stored > (int)Key.None && stored < (int)Key.Count && stored != (int)Key.Escape)
            {
                keys = keys.With(i, (Key)stored);
            }
        }

        return keys;
    }

    /// <summary>Writes every key of player <paramref name="player"/> (not flushed).</summary>
    public void Save(PreferenceStore prefs, int player)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        for (int i = 0; i < ActionNames.Length; i++)
        {
            prefs.WriteInt(FrameworkKeys.KeyBinding(player, ActionNames[i]), (int)Get(i));
        }
    }
}
