namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>The recipe of a looping piece: tempo, key, chords per bar, and one-bar patterns (16 steps) for drums, bass and arpeggio.</summary>
/// <remarks>
/// Pattern characters: drums 'x' a hit, 'X' an accent, '.' rest. Bass 'x' the chord's root, 'o' an octave up, '5' its fifth.
/// Arpeggio '0' to '5' pick chord tones upwards (3 is the root an octave up). The melody is written from the seed.
/// </remarks>
public sealed record MusicStyle(string Name, float Bpm, int Root, bool Minor, int[] Chords)
{
    public int Bars { get; init; } = 8;

    public string Kick { get; init; } = "x.......x.......";

    public string Snare { get; init; } = "....x.......x...";

    public string Hat { get; init; } = "x.x.x.x.x.x.x.x.";

    public string OpenHat { get; init; } = "................";

    public string Clap { get; init; } = "................";

    public string BassLine { get; init; } = "x.......x.......";

    public Instrument Bass { get; init; } = Instrument.Bass;

    public string Arpeggio { get; init; } = "................";

    public Instrument ArpeggioVoice { get; init; } = Instrument.Pluck;

    public Instrument Lead { get; init; } = Instrument.Lead;

    /// <summary>Melody notes per bar, about; 0 for no melody.</summary>
    public int MelodyDensity { get; init; } = 4;

    public bool Pad { get; init; } = true;

    /// <summary>How late the off-beat sixteenths come, as a fraction of a step.</summary>
    public float Swing { get; init; }

    public uint Seed { get; init; } = 1;

    /// <summary>Seconds the loop lasts.</summary>
    public float Length => Bars * 4f * 60f / Bpm;
}
