/*
 * Filters a signal one sample at a time, computing each output from the current input, the last
 * two inputs and the last two outputs. Create tunes a filter whose history is zero, and Process
 * then needs one call per sample, in order. Tune may be called between samples, as it replaces
 * only the coefficients. This is a mutable struct, so a copy carries its own history from then on.
 */
namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>A second-order filter (low-pass, high-pass or band-pass) whose cutoff may move while it runs.</summary>
public struct Biquad
{
    private float _b0;
    private float _b1;
    private float _b2;
    private float _a1;
    private float _a2;
    private float _x1;
    private float _x2;
    private float _y1;
    private float _y2;

    public static Biquad Create(FilterKind kind, float cutoffHz, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.Tune(kind, cutoffHz, q, sampleRate);
        return filter;
    }

    /// <summary>Sets new coefficients and keeps the filter's memory, so a sweep has no clicks.</summary>
    public void Tune(FilterKind kind, float cutoffHz, float q, int sampleRate)
    {
        // Capping at 0.45 of the sample rate (9922.5 Hz at 22050) keeps the angle below pi, so its
        // sine and alpha stay positive.
        float nyquistSafe = MathF.Min(cutoffHz, sampleRate * 0.45f);
        float w = 2f * MathF.PI * MathF.Max(10f, nyquistSafe) / sampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * MathF.Max(0.1f, q));
        float a0 = 1f + alpha;
        (float b0, float b1, float b2) = kind switch
        {
            FilterKind.LowPass => ((1f - cos) * 0.5f, 1f - cos, (1f - cos) * 0.5f),
            FilterKind.HighPass => ((1f + cos) * 0.5f, -(1f + cos), (1f + cos) * 0.5f),
            _ => (alpha, 0f, -alpha),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slot is filled first; otherwise the previous sample would be lost.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
