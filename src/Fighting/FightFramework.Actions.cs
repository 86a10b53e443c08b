using System.Diagnostics.CodeAnalysis;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Audio;

namespace ArenaSaga.Fighting;

/// <summary>Delayed actions, music and sounds.</summary>
public sealed partial class FightFramework
{
    private readonly HashSet<string> _unknownSounds = new();

    /// <summary>The name of the music asked for last (empty before any).</summary>
    public string CurrentMusic { get; private set; } = "";

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> of real time on this device from now.</summary>
    public void DelayLocalAction(Action action, float seconds) => _localActions.Add(action, Clock.RealTime + Math.Max(0f, seconds));

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> from now on the fight clock, which waits while the fight is paused.</summary>
    public void DelaySynchronizedAction(Action action, float seconds) => _synchronizedActions.Add(action, FightClock + Math.Max(0f, seconds));

    /// <summary>Plays looping music at the settings' music level (silent while music is off).</summary>
    public void PlayMusic(AudioClip clip)
    {
        CurrentMusic = clip.Name;
        Audio.PlayMusic(clip, Settings.MusicGain);
    }

    /// <summary>Plays the sound library's music of that name.</summary>
    public void PlayMusic(string name)
    {
        if (FindSound(name, out AudioClip? clip))
        {
            PlayMusic(clip);
        }
    }

    /// <summary>Plays a sound once at the settings' sound level; nothing while sound is off.</summary>
    public void PlaySound(AudioClip clip)
    {
        if (Settings.SoundOn)
        {
            Audio.PlaySound(clip, Settings.SoundGain);
        }
    }

    /// <summary>Plays the sound library's sound of that name.</summary>
    public void PlaySound(string name)
    {
        if (FindSound(name, out AudioClip? clip))
        {
            PlaySound(clip);
        }
    }

    public void StopSound(string name)
    {
        if (FindSound(name, out AudioClip? clip))
        {
            Audio.StopSound(clip);
        }
    }

    public float SoundLevel => Settings.SoundOn ? Settings.SoundGain : 0f;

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

    /// <summary>The library's clip of that name; a missing one is reported once in the developer log.</summary>
    private bool FindSound(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        if (SoundLibrary.TryGet(name, out clip))
        {
            return true;
        }

        if (_unknownSounds.Add(name))
        {
            Services.Log.Write($"the sound library has no sound '{name}'");
        }

        return false;
    }
}
