using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Settings;

/// <summary>The framework's own player settings (music, sound, volumes, difficulty), kept in the preference store under "fw." keys.</summary>
/// <remarks>Setters write the store at once; <see cref="Save"/> flushes it (the options screen does so when it closes).</remarks>
public sealed class FrameworkSettings
{
    public const string MusicKey = FrameworkKeys.Music;
    public const string SoundKey = FrameworkKeys.Sound;
    public const string MusicVolumeKey = FrameworkKeys.MusicVolume;
    public const string SoundVolumeKey = FrameworkKeys.SoundVolume;
    public const string DifficultyKey = FrameworkKeys.Difficulty;

    public const int DefaultMusicVolume = 70;
    public const int DefaultSoundVolume = 80;

    public bool MusicOn
    {
        get => Prefs.GetInt(MusicKey, 1) != 0;
        set => Prefs.SetInt(MusicKey, value ? 1 : 0);
    }

    public bool SoundOn
    {
        get => Prefs.GetInt(SoundKey, 1) != 0;
        set => Prefs.SetInt(SoundKey, value ? 1 : 0);
    }

    /// <summary>Music volume in percent, 0 to 100.</summary>
    public int MusicVolume
    {
        get => Percent(Prefs.GetInt(MusicVolumeKey, DefaultMusicVolume));
        set => Prefs.SetInt(MusicVolumeKey, Percent(value));
    }

    /// <summary>Sound-effect volume in percent, 0 to 100.</summary>
    public int SoundVolume
    {
        get => Percent(Prefs.GetInt(SoundVolumeKey, DefaultSoundVolume));
        set => Prefs.SetInt(SoundVolumeKey, Percent(value));
    }

    /// <summary>The computer opponent's strength; a stored value out of range reads as the nearest level.</summary>
    public Difficulty Difficulty
    {
        get => (Difficulty)Math.Clamp(Prefs.GetInt(DifficultyKey, (int)Difficulty.Normal), (int)Difficulty.Easy, (int)Difficulty.Expert);
        set => Prefs.SetInt(DifficultyKey, (int)value);
    }

    /// <summary>True once the card of fight keys has been shown and put away.</summary>
    public bool ControlsShown
    {
        get => Prefs.GetInt(FrameworkKeys.ControlsShown, 0) != 0;
        set => Prefs.SetInt(FrameworkKeys.ControlsShown, value ? 1 : 0);
    }

    /// <summary>Music gain for the sound system: 0 when music is off.</summary>
    public float MusicGain => MusicOn ? MusicVolume / 100f : 0f;

    public float SoundGain => SoundOn ? SoundVolume / 100f : 0f;

    public void Save() => Prefs.Save();

    private static int Percent(int value) => Math.Clamp(value, 0, 100);
}
