using ArenaSaga.Engine.Core;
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

    private readonly WorldServices _services;

    /// <summary>Settings kept in the save of <paramref name="services"/>, read anew each time (the host may swap the save).</summary>
    public FrameworkSettings(WorldServices services) => _services = services;

    public bool MusicOn
    {
        get => _services.Prefs.ReadInt(MusicKey, 1) != 0;
        set => _services.Prefs.WriteInt(MusicKey, value ? 1 : 0);
    }

    public bool SoundOn
    {
        get => _services.Prefs.ReadInt(SoundKey, 1) != 0;
        set => _services.Prefs.WriteInt(SoundKey, value ? 1 : 0);
    }

    /// <summary>Music volume in percent, 0 to 100.</summary>
    public int MusicVolume
    {
        get => Percent(_services.Prefs.ReadInt(MusicVolumeKey, DefaultMusicVolume));
        set => _services.Prefs.WriteInt(MusicVolumeKey, Percent(value));
    }

    /// <summary>Sound-effect volume in percent, 0 to 100.</summary>
    public int SoundVolume
    {
        get => Percent(_services.Prefs.ReadInt(SoundVolumeKey, DefaultSoundVolume));
        set => _services.Prefs.WriteInt(SoundVolumeKey, Percent(value));
    }

    /// <summary>The computer opponent's strength; a stored value out of range reads as the nearest level.</summary>
    public Difficulty Difficulty
    {
        get => (Difficulty)Math.Clamp(_services.Prefs.ReadInt(DifficultyKey, (int)Difficulty.Normal), (int)Difficulty.Easy, (int)Difficulty.Expert);
        set => _services.Prefs.WriteInt(DifficultyKey, (int)value);
    }

    /// <summary>True once the card of fight keys has been shown and put away.</summary>
    public bool ControlsShown
    {
        get => _services.Prefs.ReadInt(FrameworkKeys.ControlsShown, 0) != 0;
        set => _services.Prefs.WriteInt(FrameworkKeys.ControlsShown, value ? 1 : 0);
    }

    /// <summary>Music gain for the sound system: 0 when music is off.</summary>
    public float MusicGain => MusicOn ? MusicVolume / 100f : 0f;

    public float SoundGain => SoundOn ? SoundVolume / 100f : 0f;

    public void Save() => _services.Prefs.Flush();

    private static int Percent(int value) => Math.Clamp(value, 0, 100);
}
