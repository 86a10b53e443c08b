using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>Bone offsets from the rest pose, for authoring clips by key poses: rotations as Euler degrees, positions, scales.</summary>
/// <remarks>Immutable: every change returns a new pose, so poses derive from one another safely.</remarks>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> _rotations;
    private readonly Dictionary<string, Vector3> _positions;
    private readonly Dictionary<string, Vector3> _scales;

    public Pose()
        : this(new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal))
    {
    }

    private Pose(Dictionary<string, Vector3> rotations, Dictionary<string, Vector3> positions, Dictionary<string, Vector3> scales)
    {
        _rotations = rotations;
        _positions = positions;
        _scales = scales;
    }

    /// <summary>The rest pose: no offsets.</summary>
    public static Pose Rest { get; } = new();

    public IReadOnlyDictionary<string, Vector3> Rotations => _rotations;

    public IReadOnlyDictionary<string, Vector3> Positions => _positions;

    public IReadOnlyDictionary<string, Vector3> Scales => _scales;

    /// <summary>This pose with the bone turned by Euler degrees from rest (applied Z, then X, then Y).</summary>
    public Pose Rotate(string bone, float x, float y = 0f, float z = 0f)
    {
        Pose copy = Copy();
        copy._rotations[bone] = new Vector3(x, y, z);
        return copy;
    }

    /// <summary>This pose with the bone moved from its rest position, in its parent's space.</summary>
    public Pose Move(string bone, float x, float y, float z)
    {
        Pose copy = Copy();
        copy._positions[bone] = new Vector3(x, y, z);
        return copy;
    }

    /// <summary>This pose with the bone's rest scale multiplied per axis.</summary>
    public Pose Scale(string bone, float x, float y, float z)
    {
        Pose copy = Copy();
        copy._scales[bone] = new Vector3(x, y, z);
        return copy;
    }

    /// <summary>This pose with every offset of <paramref name="other"/> laid over it.</summary>
    public Pose With(Pose other)
    {
        Pose copy = Copy();
        Merge(copy._rotations, other._rotations);
        Merge(copy._positions, other._positions);
        Merge(copy._scales, other._scales);
        return copy;
    }

    private static void Merge(Dictionary<string, Vector3> into, Dictionary<string, Vector3> from)
    {
        foreach (KeyValuePair<string, Vector3> pair in from)
        {
            into[pair.Key] = pair.Value;
        }
    }

    private Pose Copy() => new(
        new Dictionary<string, Vector3>(_rotations, StringComparer.Ordinal),
        new Dictionary<string, Vector3>(_positions, StringComparer.Ordinal),
        new Dictionary<string, Vector3>(_scales, StringComparer.Ordinal));
}
