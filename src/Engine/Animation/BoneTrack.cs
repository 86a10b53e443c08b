namespace ArenaSaga.Engine.Animation;

/// <summary>The curves of one bone in a clip: offsets from the bone's rest pose (any of them may be absent).</summary>
public sealed class BoneTrack
{
    public BoneTrack(string bone, RotationCurve? rotation, VectorCurve? position = null, VectorCurve? scale = null)
    {
        Bone = bone;
        Rotation = rotation;
        Position = position;
        Scale = scale;
    }

    /// <summary>The bone's object name in the rig, or <see cref="Rig.SelfBone"/> for the rig's own object.</summary>
    public string Bone { get; }

    public RotationCurve? Rotation { get; }

    /// <summary>Offset added to the rest position, in the parent's space.</summary>
    public VectorCurve? Position { get; }

    /// <summary>Factor applied to the rest scale, per axis.</summary>
    public VectorCurve? Scale { get; }
}
