using ArenaSaga.Engine.Audio;

namespace ArenaSaga.Fighting.Audio;

/// <summary>Plays nothing and remembers what it was asked to play (tests, and runs that want no sound at all).</summary>
public sealed class SilentFightAudio : IFightAudio
{
    private readonly List<string> _soundsPlayed = new();
    private readonly List<string> _soundsStopped = new();

    /// <summary>The name of the music asked for last, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The gain the last music was asked for with.</summary>
    public float MusicGain { get; private set; }

    public IReadOnlyList<string> SoundsPlayed => _soundsPlayed;

    public IReadOnlyList<string> SoundsStopped => _soundsStopped;

    public int StopCount { get; private set; }

    public void PlayMusic(AudioClip clip, float gain)
    {
        Music = clip.Name;
        MusicGain = gain;
    }

    public void PlaySound(AudioClip clip, float gain)
    {
        if (_soundsPlayed.Count < 256)
        {
            _soundsPlayed.Add(clip.Name);
        }
    }

    public void StopSound(AudioClip clip)
    {
        if (_soundsStopped.Count < 256)
        {
            _soundsStopped.Add(clip.Name);
        }
    }

    public void StopSounds() => StopCount++;
}
