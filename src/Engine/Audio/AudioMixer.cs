namespace ArenaSaga.Engine.Audio;

/// <summary>The master, music and effects volumes (0 to 1) every source's level is multiplied by.</summary>
public sealed class AudioMixer
{
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    public float MasterVolume
    {
        get => _master;
        set => Set(ref _master, value);
    }

    public float MusicVolume
    {
        get => _music;
        set => Set(ref _music, value);
    }

    public float EffectsVolume
    {
        get => _effects;
        set => Set(ref _effects, value);
    }

    /// <summary>Grows at every change, so sources know to re-level their voices.</summary>
    internal int Version { get; private set; }

    /// <summary>The factor for a channel: master × the channel's volume.</summary>
    public float Gain(AudioChannel channel) => _master * (channel == AudioChannel.Music ? _music : _effects);

    private void Set(ref float field, float value)
    {
        value = value < 0f ? 0f : value > 1f ? 1f : value;
        if (field != value)
        {
            field = value;
            Version++;
        }
    }
}
