namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>The pitched voices the composer writes for.</summary>
public enum Instrument
{
    Lead,
    Flute,
    Brass,
    Bell,
    Pluck,
    ElectricPiano,
    Bass,
    SubBass,
    Pad,
}
