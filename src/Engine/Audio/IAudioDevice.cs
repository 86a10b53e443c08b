namespace ArenaSaga.Engine.Audio;

/// <summary>The sound output: plays clips as voices that can be stopped and re-levelled. The headless world uses <see cref="NullAudioDevice"/>.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for a device that plays nothing.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice; returns its handle, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Once per frame: refills streams and releases finished voices.</summary>
    void Update();
}
