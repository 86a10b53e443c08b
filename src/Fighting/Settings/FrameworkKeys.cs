using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Fighting.Settings;

/// <summary>The preference keys the fighting framework itself reads and writes: its "fw." settings and its fighters' ownership and experience records.</summary>
/// <remarks>The game's own save keys live with the game; the strings here are in players' saves and never change.</remarks>
public static class FrameworkKeys
{
    public const string Music = "fw.music";
    public const string Sound = "fw.sound";
    public const string MusicVolume = "fw.musicVolume";
    public const string SoundVolume = "fw.soundVolume";
    public const string Difficulty = "fw.difficulty";

    /// <summary>1 once the player has seen the card of fight keys (it shows over the first fight ever).</summary>
    public const string ControlsShown = "fw.controlsShown";

    /// <summary>"fw.keys.p1." / "fw.keys.p2." + a fight action ("left", "punch" …): the key code the player chose for it.</summary>
    public const string KeyBindingPrefix = "fw.keys.p";

    /// <summary>"fw.pad." + a fight action ("jump", "punch" …): the gamepad button chosen for it.</summary>
    public const string PadBindingPrefix = "fw.pad.";

    public const string FighterOwnedPrefix = "u";
    public const string FighterXpPrefix = "xp";

    /// <summary>"fw.keys.p1.punch" and the like.</summary>
    public static string KeyBinding(int player, string action) => KeyBindingPrefix + (player == 2 ? "2." : "1.") + action;

    /// <summary>"fw.pad.punch" and the like.</summary>
    public static string PadBinding(string action) => PadBindingPrefix + action;

    /// <summary>"u" + fighter id, e.g. "u0": 1 when the fighter is owned.</summary>
    public static string FighterOwned(int fighterId) => NumberedKeys.Compose(FighterOwnedPrefix, fighterId);

    /// <summary>"xp" + fighter id.</summary>
    public static string FighterXp(int fighterId) => NumberedKeys.Compose(FighterXpPrefix, fighterId);
}
