namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>The drum kit's pieces.</summary>
public enum Drum
{
    Kick,
    Snare,
    Hat,
    OpenHat,
    Clap,
    Tom,
}
