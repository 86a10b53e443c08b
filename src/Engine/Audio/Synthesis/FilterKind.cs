namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>Which band a <see cref="Biquad"/> lets through.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
