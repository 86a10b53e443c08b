/*
 * Samples a bone's rotation keys at a given time. Evaluate asks KeySearch for the segment and the
 * fraction u within it, then blends the two keys around it, or four through Spline in Smooth mode.
 * Keys are sign-aligned first and the blend is normalised.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>Rotation keys of one bone over time, as offsets from its rest rotation.</summary>
public sealed class RotationCurve
{
    private readonly float[] _times;
    private readonly Quaternion[] _values;

    public RotationCurve(float[] times, Quaternion[] values, CurveInterpolation interpolation)
    {
        CurveChecks.Require(times, values.Length);
        // The arrays are kept, not copied, so a caller that changes them later changes the curve.
        _times = times;
        _values = values;
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; }

    public int KeyCount => _times.Length;

    public Quaternion Evaluate(float time, bool loop)
    {
        int i = KeySearch.Segment(_times, time, Interpolation, out float u);
        // A lone key has no successor, so this must come before the read of i + 1.
        if (_values.Length == 1)
        {
            return _values[0];
        }

        Quaternion a = _values[i];
        Quaternion b = Align(_values[i + 1], a);
        if (Interpolation != CurveInterpolation.Smooth)
        {
            return Quaternion.Normalize(Quaternion.Lerp(a, b, u));
        }

        KeySearch.Neighbours(_values.Length, i, loop, out int before, out int after);
        Quaternion p0 = Align(_values[before], a);
        // This aligns with b, which may itself have been negated, so all four points form one
        // continuous chain.
        Quaternion p3 = Align(_values[after], b);
        var v = Spline.CatmullRom(ToVector(p0), ToVector(a), ToVector(b), ToVector(p3), u);
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>
    /// q and -q are the same rotation, but blending across opposite signs takes the long way round;
    /// a dot of -0.9 becomes 0.9.
    /// </summary>
    private static Quaternion Align(Quaternion q, Quaternion reference) =>
        Quaternion.Dot(q, reference) < 0f ? Quaternion.Negate(q) : q;

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
