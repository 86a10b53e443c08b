/*
 * Interpolates scalar keys by letting KeySearch find the segment and the fraction within it; times
 * outside the keys give the first or last value.
 */
namespace ArenaSaga.Engine.Animation;

/// <summary>Scalar keys over time, linear between keys: a clip's root turn in degrees.</summary>
public sealed class FloatCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public FloatCurve(float[] times, float[] values)
    {
        CurveChecks.Require(times, values.Length);
        _times = times;
        _values = values;
    }

    public float First => _values[0];

    public float Last => _values[^1];

    public float Evaluate(float time)
    {
        int i = KeySearch.Segment(_times, time, CurveInterpolation.Linear, out float u);
        // A single key has no values[i + 1] to read, so it is returned directly.
        return _values.Length == 1 ? _values[0] : _values[i] + (_values[i + 1] - _values[i]) * u;
    }
}
