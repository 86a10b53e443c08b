namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A square with a quarter duty cycle: thinner, reedier.</summary>
    Pulse,
}
