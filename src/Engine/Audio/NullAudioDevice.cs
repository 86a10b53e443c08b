namespace ArenaSaga.Engine.Audio;

/// <summary>A sound device that plays nothing: headless runs, tests and machines without sound.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public static NullAudioDevice Instance { get; } = new();

    public bool IsAudible => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop) => 0;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
