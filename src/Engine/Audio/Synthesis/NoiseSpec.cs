namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>A burst of filtered noise for <see cref="SynthBuffer.Noise"/>: hits, breaths, splashes, steps, murmurs.</summary>
public readonly record struct NoiseSpec
{
    public float Start { get; init; }

    public float Duration { get; init; }

    public Envelope Envelope { get; init; }

    public float Gain { get; init; }

    public FilterKind Filter { get; init; }

    /// <summary>Filter frequency at the start and at the end of the held time (a linear sweep).</summary>
    public float FromHz { get; init; }

    public float ToHz { get; init; }

    public float Q { get; init; }
}
