using ArenaSaga.Engine.Audio;

namespace ArenaSaga.Fighting.Audio;

/// <summary>What the framework needs from the sound system: looping music, one-shot sounds and stopping them, one or all.</summary>
public interface IFightAudio
{
    /// <summary>Starts looping music, replacing any music playing; gain 0 to 1.</summary>
    void PlayMusic(AudioClip clip, float gain);

    /// <summary>Plays a sound effect once; gain 0 to 1.</summary>
    void PlaySound(AudioClip clip, float gain);

    /// <summary>Stops the newest running play of one sound effect (one taken back before it finished).</summary>
    void StopSound(AudioClip clip);

    /// <summary>Stops the running sound effects; the music goes on.</summary>
    void StopSounds();
}
