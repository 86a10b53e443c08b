using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Animation;

/// <summary>Authors an <see cref="AnimationClip"/> from key poses, sine cycles, events and a root path, all at normalized times (0 to 1).</summary>
/// <remarks>
/// A bone keyed only by poses keeps the pose keys (eased by default). A bone with a cycle is sampled evenly across
/// the clip, its poses and cycles summed, and played back smoothly. A bone missing from a key pose is at rest there.
/// </remarks>
public sealed class ClipBuilder
{
    private const int CycleSamples = 16;

    private readonly string _name;
    private readonly float _length;
    private readonly ClipWrap _wrap;
    private readonly List<(float Time, Pose Pose)> _poses = new();
    private readonly List<Cycle> _cycles = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly List<(float Time, Vector3 Position, float Turn)> _root = new();
    private CurveInterpolation _interpolation = CurveInterpolation.Eased;

    public ClipBuilder(string name, float lengthSeconds, ClipWrap wrap = ClipWrap.Once)
    {
        _name = name;
        _length = lengthSeconds;
        _wrap = wrap;
    }

    private enum Channel
    {
        Rotation,
        Position,
        Scale,
    }

    /// <summary>How pose keys blend into each other (cycled bones are always smooth).</summary>
    public ClipBuilder Interpolate(CurveInterpolation interpolation)
    {
        _interpolation = interpolation;
        return this;
    }

    public ClipBuilder Key(float normalizedTime, Pose pose)
    {
        _poses.Add((normalizedTime, pose));
        return this;
    }

    /// <summary>A sine swing of a bone's rotation: <paramref name="amplitude"/> Euler degrees, <paramref name="cycles"/> times per clip, shifted by <paramref name="phase"/> (0 to 1).</summary>
    public ClipBuilder Swing(string bone, Vector3 amplitude, float phase = 0f, int cycles = 1, Vector3 offset = default)
    {
        _cycles.Add(new Cycle(bone, Channel.Rotation, amplitude, phase, cycles, offset, false));
        return this;
    }

    /// <summary>Like <see cref="Swing"/> but only the positive half of the sine (a knee that bends one way).</summary>
    public ClipBuilder Bend(string bone, Vector3 amplitude, float phase = 0f, int cycles = 1, Vector3 offset = default)
    {
        _cycles.Add(new Cycle(bone, Channel.Rotation, amplitude, phase, cycles, offset, true));
        return this;
    }

    /// <summary>A sine movement of a bone's position in its parent's space.</summary>
    public ClipBuilder Bob(string bone, Vector3 amplitude, float phase = 0f, int cycles = 1, Vector3 offset = default, bool halfWave = false)
    {
        _cycles.Add(new Cycle(bone, Channel.Position, amplitude, phase, cycles, offset, halfWave));
        return this;
    }

    public ClipBuilder Event(float normalizedTime, string operation, float? argument = null)
    {
        _events.Add(new AnimationEvent(normalizedTime * _length, operation, argument));
        return this;
    }

    /// <summary>A key of the root path: where the character stands (its own space at the clip's start) and its turn in degrees.</summary>
    public ClipBuilder Root(float normalizedTime, Vector3 position, float turnDegrees = 0f)
    {
        _root.Add((normalizedTime, position, turnDegrees));
        return this;
    }

    /// <summary>A straight root path at a constant velocity (units per second, character space) and turn rate.</summary>
    public ClipBuilder RootVelocity(Vector3 unitsPerSecond, float degreesPerSecond = 0f)
    {
        _root.Clear();
        _root.Add((0f, Vector3.Zero, 0f));
        _root.Add((1f, unitsPerSecond * _length, degreesPerSecond * _length));
        return this;
    }

    public AnimationClip Build()
    {
        _poses.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var tracks = new List<BoneTrack>();
        foreach (string bone in Bones())
        {
            tracks.Add(new BoneTrack(
                bone,
                HasChannel(bone, Channel.Rotation) ? BuildRotation(bone) : null,
                HasChannel(bone, Channel.Position) ? BuildVector(bone, Channel.Position) : null,
                HasChannel(bone, Channel.Scale) ? BuildVector(bone, Channel.Scale) : null));
        }

        return new AnimationClip(_name, _length, _wrap, tracks.ToArray(), _events.ToArray(), BuildRoot());
    }

    private List<string> Bones()
    {
        var seen = new List<string>();
        foreach ((float _, Pose pose) in _poses)
        {
            AddAll(seen, pose.Rotations.Keys);
            AddAll(seen, pose.Positions.Keys);
            AddAll(seen, pose.Scales.Keys);
        }

        foreach (Cycle cycle in _cycles)
        {
            AddAll(seen, new[] { cycle.Bone });
        }

        return seen;
    }

    private static void AddAll(List<string> into, IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            if (!into.Contains(name))
            {
                into.Add(name);
            }
        }
    }

    private bool HasChannel(string bone, Channel channel)
    {
        foreach ((float _, Pose pose) in _poses)
        {
            if (Values(pose, channel).ContainsKey(bone))
            {
                return true;
            }
        }

        return _cycles.Exists(c => c.Bone == bone && c.Channel == channel);
    }

    private bool IsCycled(string bone, Channel channel) => _cycles.Exists(c => c.Bone == bone && c.Channel == channel);

    private RotationCurve BuildRotation(string bone)
    {
        float[] times = KeyTimes(bone, Channel.Rotation, out CurveInterpolation interpolation);
        var values = new Quaternion[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            values[i] = Mathf.FromEuler(Sample(bone, Channel.Rotation, times[i]));
            times[i] *= _length;
        }

        return new RotationCurve(times, values, interpolation);
    }

    private VectorCurve BuildVector(string bone, Channel channel)
    {
        float[] times = KeyTimes(bone, channel, out CurveInterpolation interpolation);
        var values = new Vector3[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            values[i] = Sample(bone, channel, times[i]);
            times[i] *= _length;
        }

        return new VectorCurve(times, values, interpolation);
    }

    /// <summary>Normalized key times: the pose times, or even samples when the bone cycles.</summary>
    private float[] KeyTimes(string bone, Channel channel, out CurveInterpolation interpolation)
    {
        if (IsCycled(bone, channel))
        {
            interpolation = CurveInterpolation.Smooth;
            var even = new float[CycleSamples + 1];
            for (int i = 0; i <= CycleSamples; i++)
            {
                even[i] = (float)i / CycleSamples;
            }

            return even;
        }

        interpolation = _interpolation;
        var times = new List<float>();
        foreach ((float time, Pose _) in _poses)
        {
            if (times.Count == 0 || times[^1] != time)
            {
                times.Add(time);
            }
        }

        return times.ToArray();
    }

    /// <summary>The bone's value at a normalized time: its poses interpolated linearly, plus its cycles.</summary>
    private Vector3 Sample(string bone, Channel channel, float t)
    {
        Vector3 neutral = channel == Channel.Scale ? Vector3.One : Vector3.Zero;
        Vector3 value = PoseValue(bone, channel, t, neutral);
        foreach (Cycle cycle in _cycles)
        {
            if (cycle.Bone == bone && cycle.Channel == channel)
            {
                value += cycle.At(t);
            }
        }

        return value;
    }

    private Vector3 PoseValue(string bone, Channel channel, float t, Vector3 neutral)
    {
        if (_poses.Count == 0)
        {
            return neutral;
        }

        int after = _poses.FindIndex(p => p.Time >= t);
        if (after <= 0)
        {
            return ValueIn(_poses[after < 0 ? _poses.Count - 1 : 0].Pose, bone, channel, neutral);
        }

        (float t0, Pose p0) = _poses[after - 1];
        (float t1, Pose p1) = _poses[after];
        float u = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
        return Vector3.Lerp(ValueIn(p0, bone, channel, neutral), ValueIn(p1, bone, channel, neutral), u);
    }

    private static Vector3 ValueIn(Pose pose, string bone, Channel channel, Vector3 neutral) =>
        Values(pose, channel).TryGetValue(bone, out Vector3 value) ? value : neutral;

    private static IReadOnlyDictionary<string, Vector3> Values(Pose pose, Channel channel) => channel switch
    {
        Channel.Rotation => pose.Rotations,
        Channel.Position => pose.Positions,
        _ => pose.Scales,
    };

    private RootMotionCurve? BuildRoot()
    {
        if (_root.Count == 0)
        {
            return null;
        }

        _root.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var times = new float[_root.Count];
        var positions = new Vector3[_root.Count];
        var turns = new float[_root.Count];
        bool turning = false;
        for (int i = 0; i < _root.Count; i++)
        {
            times[i] = _root[i].Time * _length;
            positions[i] = _root[i].Position;
            turns[i] = _root[i].Turn;
            turning |= turns[i] != 0f;
        }

        var path = new VectorCurve(times, positions, _root.Count > 2 ? CurveInterpolation.Smooth : CurveInterpolation.Linear);
        return new RootMotionCurve(path, turning ? new FloatCurve(times, turns) : null);
    }

    private sealed record Cycle(string Bone, Channel Channel, Vector3 Amplitude, float Phase, int Count, Vector3 Offset, bool HalfWave)
    {
        public Vector3 At(float t)
        {
            float s = MathF.Sin(2f * MathF.PI * (Count * t + Phase));
            return Offset + Amplitude * (HalfWave ? MathF.Max(0f, s) : s);
        }
    }
}
