using ArenaSaga.Engine.Audio;

namespace ArenaSaga.Game.Shell;

/// <summary>A named music or sound entry of the audio list.</summary>
public sealed record AudioInstance
{
    /// <summary>Whether an entry is music or a sound effect.</summary>
    public enum AudioType
    {
        Music = 0,
        Sound = 1,
    }

    public AudioClip? MusicClip { get; init; }

    public AudioSource? Source { get; init; }

    public string Name { get; init; } = "";
}
