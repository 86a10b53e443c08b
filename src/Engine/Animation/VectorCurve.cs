/*
 * Samples vector keys at a given time, linearly between two keys or through Spline over four in
 * Smooth mode. KeySearch picks the segment, and loop matters only in Smooth mode, where it affects
 * which outer neighbours are used.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>Vector keys over time: a bone's position or scale offsets, or a clip's root path.</summary>
public sealed class VectorCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _values;

    public VectorCurve(float[] times, Vector3[] values, CurveInterpolation interpolation)
    {
        CurveChecks.Require(times, values.Length);
        // Both arrays are stored by reference, so they should not be changed after construction.
        _times = times;
        _values = values;
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; }

    public int KeyCount => _times.Length;

    public Vector3 First => _values[0];

    public Vector3 Last => _values[^1];

    public Vector3 Evaluate(float time, bool loop)
    {
        int i = KeySearch.Segment(_times, time, Interpolation, out float u);
        // One key is constant over time and has no i + 1 to read.
        if (_values.Length == 1)
        {
            return _values[0];
        }

        if (Interpolation != CurveInterpolation.Smooth)
        {
            return Vector3.Lerp(_values[i], _values[i + 1], u);
        }

        KeySearch.Neighbours(_values.Length, i, loop, out int before, out int after);
        // The spline works on Vector4, so W is padded with zero and dropped afterwards.
        Vector4 v = Spline.CatmullRom(
            new Vector4(_values[before], 0f), new Vector4(_values[i], 0f), new Vector4(_values[i + 1], 0f), new Vector4(_values[after], 0f), u);
        return new Vector3(v.X, v.Y, v.Z);
    }
}
