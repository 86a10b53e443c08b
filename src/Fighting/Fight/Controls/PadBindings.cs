using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>The gamepad buttons of the fight actions, the same for both players' pads; the stick and the d-pad always move.</summary>
/// <remarks>Kept in the save under "fw.pad.punch" and the like (see <see cref="FrameworkKeys.PadBinding"/>); the left shoulder also guards unless another action has it.</remarks>
public sealed record PadBindings(GamepadButton Jump, GamepadButton Punch, GamepadButton Kick, GamepadButton Guard, GamepadButton Rage)
{
    /// <summary>The actions in the order of <see cref="Get"/>.</summary>
    public static readonly string[] ActionNames = { "jump", "punch", "kick", "guard", "rage" };

    /// <summary>South jumps, west punches, north kicks, east guards, the right shoulder rages.</summary>
    public static PadBindings Default { get; } = new(GamepadButton.FaceSouth, GamepadButton.FaceWest, GamepadButton.FaceNorth, GamepadButton.FaceEast, GamepadButton.RightShoulder);

    public GamepadButton Get(int action) => action switch
    {
        0 => Jump,
        1 => Punch,
        2 => Kick,
        3 => Guard,
        _ => Rage,
    };

    /// <summary>Whether the left shoulder is the extra guard: it is, unless an action was moved onto it.</summary>
    public bool ShoulderGuards => Jump != GamepadButton.LeftShoulder && Punch != GamepadButton.LeftShoulder && Kick != GamepadButton.LeftShoulder && Rage != GamepadButton.LeftShoulder;

    /// <summary>These buttons with <paramref name="button"/> on <paramref name="action"/>; an action that had that button takes the old one.</summary>
    public PadBindings With(int action, GamepadButton button)
    {
        var buttons = new GamepadButton[ActionNames.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Get(i) == button ? Get(action) : Get(i);
        }

        buttons[action] = button;
        return new PadBindings(buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
    }

    /// <summary>Whether a fight action may go on <paramref name="button"/>: the d-pad moves and Start pauses, so they may not.</summary>
    public static bool Bindable(GamepadButton button) => button is >= GamepadButton.FaceSouth and <= GamepadButton.RightShoulder or GamepadButton.Select;

    public static PadBindings Load(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        PadBindings buttons = Default;
        for (int i = 0; i < ActionNames.Length; i++)
        {
            int stored = prefs.ReadInt(FrameworkKeys.PadBinding(ActionNames[i]), (int)buttons.Get(i));
            if (stored >= 0 && stored < (int)GamepadButton.Count && Bindable((GamepadButton)stored))
            {
                buttons = buttons.With(i, (GamepadButton)stored);
            }
        }

        return buttons;
    }

    /// <summary>Writes every button (not flushed).</summary>
    public void Save(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        for (int i = 0; i < ActionNames.Length; i++)
        {
            prefs.WriteInt(FrameworkKeys.PadBinding(ActionNames[i]), (int)Get(i));
        }
    }
}
