namespace ArenaSaga.Fighting;

/// <summary>Delayed actions, music and sounds.</summary>
public sealed partial class FightFramework
{
    /// <summary>The music asked for last (empty before any).</summary>
    public string CurrentMusic { get; private set; } = "";

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> of real time on this device from now.</summary>
    public void DelayLocalAction(Action action, float seconds) => _localActions.Add(action, Clock.RealTime + Math.Max(0f, seconds));

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> from now on the fight clock, which waits while the fight is paused.</summary>
    public void DelaySynchronizedAction(Action action, float seconds) => _synchronizedActions.Add(action, FightClock + Math.Max(0f, seconds));

    public void PlayMusic(string clip)
    {
        CurrentMusic = clip;
        Audio.PlayMusic(clip, Settings.MusicGain);
    }

    public void PlaySound(string clip)
    {
        if (Settings.SoundOn)
        {
            Audio.PlaySound(clip, Settings.SoundGain);
        }
    }

    /// <summary>Stops the running sound effects.</summary>
    public void StopSounds() => Audio.StopSounds();

    /// <summary>Starts the menu music unless it is already the music playing.</summary>
    public void PlayMenuMusic()
    {
        if (CurrentMusic != Config.MenuMusic)
        {
            PlayMusic(Config.MenuMusic);
        }
    }
}
