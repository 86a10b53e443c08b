using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Audio;

/// <summary>The framework's sounds through the engine's audio: a looping music source and an effects source on one object, clips from the sound library by name.</summary>
public sealed class EngineFightAudio : IFightAudio
{
    private readonly AudioSource _music;
    private readonly AudioSource _effects;
    private readonly HashSet<string> _reported = new();

    /// <summary>Puts the two sources on a child object of <paramref name="parent"/>.</summary>
    public EngineFightAudio(Transform parent)
    {
        var holder = new SceneObject("FightAudio", parent);
        _music = holder.AddComponent<AudioSource>();
        _music.Channel = AudioChannel.Music;
        _music.Loop = true;
        _effects = holder.AddComponent<AudioSource>();
        _effects.Channel = AudioChannel.Effects;
    }

    /// <summary>Starts the music, or only sets its level when that music already plays; an unknown name stops the music.</summary>
    public void PlayMusic(string clip, float gain)
    {
        _music.Volume = gain;
        if (_music.IsPlaying && _music.Clip?.Name == clip)
        {
            return;
        }

        if (!Find(clip, out AudioClip? found))
        {
            _music.Stop();
            return;
        }

        _music.Clip = found;
        _music.Play();
    }

    public void PlaySound(string clip, float gain)
    {
        if (Find(clip, out AudioClip? found))
        {
            _effects.PlayOneShot(found, gain);
        }
    }

    public void StopSounds() => _effects.Stop();

    /// <summary>The library's clip of that name; a missing one is reported once in the developer log.</summary>
    private bool Find(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip)
    {
        if (SoundLibrary.TryGet(name, out clip))
        {
            return true;
        }

        if (_reported.Add(name))
        {
            DevLog.Write($"the sound library has no sound '{name}'");
        }

        return false;
    }
}
