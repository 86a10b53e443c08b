namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>One pitched note for <see cref="SynthBuffer.Tone"/>: when, how long, which pitches, which wave, how loud and how coloured.</summary>
public readonly record struct ToneSpec
{
    /// <summary>Start, seconds into the buffer.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the note is held; the envelope's release follows.</summary>
    public float Duration { get; init; }

    public float FromHz { get; init; }

    /// <summary>Pitch reached at the end of the held time (an exponential glide); 0 keeps <see cref="FromHz"/>.</summary>
    public float ToHz { get; init; }

    public Waveform Wave { get; init; }

    public Envelope Envelope { get; init; }

    public float Gain { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch, and its rate in hertz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>A second oscillator this many cents above the first, for width; 0 for none.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Low-pass cutoff in hertz; 0 for none.</summary>
    public float LowPassHz { get; init; }
}
