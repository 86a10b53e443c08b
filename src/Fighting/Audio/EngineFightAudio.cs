using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Audio;

/// <summary>The framework's sounds through the engine's audio: a looping music source and an effects source on one object.</summary>
public sealed class EngineFightAudio : IFightAudio
{
    private readonly AudioSource _music;
    private readonly AudioSource _effects;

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

    /// <summary>Starts the music, or only sets its level when that clip already plays.</summary>
    public void PlayMusic(AudioClip clip, float gain)
    {
        _music.Volume = gain;
        if (_music.IsPlaying && _music.Clip == clip)
        {
            return;
        }

        _music.Clip = clip;
        _music.Play();
    }

    public void PlaySound(AudioClip clip, float gain) => _effects.PlayOneShot(clip, gain);

    public void StopSound(AudioClip clip) => _effects.StopOneShot(clip);

    public void StopSounds() => _effects.Stop();
}
