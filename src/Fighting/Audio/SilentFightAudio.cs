namespace ArenaSaga.Fighting.Audio;

/// <summary>Plays nothing and remembers what it was asked to play: for machines without sound and for tests.</summary>
public sealed class SilentFightAudio : IFightAudio
{
    private readonly List<string> _soundsPlayed = new();

    /// <summary>The music asked for last, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The gain the last music was asked for with.</summary>
    public float MusicGain { get; private set; }

    public IReadOnlyList<string> SoundsPlayed => _soundsPlayed;

    public int StopCount { get; private set; }

    public void PlayMusic(string clip, float gain)
    {
        Music = clip;
        MusicGain = gain;
    }

    public void PlaySound(string clip, float gain)
    {
        if (_soundsPlayed.Count < 256)
        {
            _soundsPlayed.Add(clip);
        }
    }

    public void StopSounds() => StopCount++;
}
