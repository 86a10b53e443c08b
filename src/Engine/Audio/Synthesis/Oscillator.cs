namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>One sample of a waveform at a phase (0 to 1 over a cycle), from −1 to 1.</summary>
public static class Oscillator
{
    public static float Sample(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => phase < 0.25f ? 1f : -0.33f,
    };

    /// <summary>sin(2π·phase) by a refined parabola: within 0.1 % and several times cheaper than the library sine.</summary>
    public static float Sine(float phase)
    {
        float x = 2f * phase - 1f;
        float y = 4f * x * (1f - MathF.Abs(x));
        return -(0.225f * (y * MathF.Abs(y) - y) + y);
    }
}
