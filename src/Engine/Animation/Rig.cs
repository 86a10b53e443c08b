using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>The bones an animation drives: named transforms under a character, with the rest pose the clips' offsets start from.</summary>
/// <remarks>Bone 0 is always the rig's own object, reachable from clips as <see cref="SelfBone"/>.</remarks>
public sealed class Rig : Component
{
    /// <summary>The bone name that stands for the rig's own object (used by clips on objects without a skeleton).</summary>
    public const string SelfBone = "(self)";

    private Dictionary<string, int>? _index;
    private int _indexedCount = -1;
    private Dictionary<AnimationClip, int[]>? _bindings;

    /// <summary>The bones, the rig's own object first. Copies of a rig point at the copied bones.</summary>
    public List<Transform> Bones { get; set; } = new();

    public List<Vector3> RestPositions { get; set; } = new();

    public List<Quaternion> RestRotations { get; set; } = new();

    public List<Vector3> RestScales { get; set; } = new();

    public int BoneCount
    {
        get
        {
            EnsureSelf();
            return Bones.Count;
        }
    }

    /// <summary>Adds a bone with its current local pose as its rest pose; returns its index.</summary>
    public int AddBone(Transform bone)
    {
        EnsureSelf();
        Bones.Add(bone);
        RestPositions.Add(bone.LocalPosition);
        RestRotations.Add(bone.LocalRotation);
        RestScales.Add(bone.LocalScale);
        return Bones.Count - 1;
    }

    /// <summary>The index of the bone whose object has this name, or -1.</summary>
    public int IndexOf(string name)
    {
        EnsureSelf();
        if (_index is null || _indexedCount != Bones.Count)
        {
            BuildIndex();
        }

        return _index!.TryGetValue(name, out int index) ? index : -1;
    }

    public Transform? Bone(string name)
    {
        int index = IndexOf(name);
        return index < 0 ? null : Bones[index];
    }

    /// <summary>Puts every bone back to its rest pose.</summary>
    public void ResetToRest()
    {
        EnsureSelf();
        for (int i = 1; i < Bones.Count; i++)
        {
            Transform bone = Bones[i];
            bone.LocalPosition = RestPositions[i];
            bone.LocalRotation = RestRotations[i];
            bone.LocalScale = RestScales[i];
        }
    }

    /// <summary>For each track of the clip, the index of its bone here, or -1 when this rig has no such bone (cached).</summary>
    internal int[] BindingFor(AnimationClip clip)
    {
        _bindings ??= new Dictionary<AnimationClip, int[]>();
        if (_bindings.TryGetValue(clip, out int[]? binding))
        {
            return binding;
        }

        BoneTrack[] tracks = clip.TrackArray;
        binding = new int[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            binding[i] = IndexOf(tracks[i].Bone);
        }

        _bindings[clip] = binding;
        return binding;
    }

    /// <summary>Writes one track's pose straight to its bone, blended over the bone's current pose.</summary>
    internal void ApplyDirect(int bone, BoneTrack track, float seconds, bool loop, float weight)
    {
        Transform t = Bones[bone];
        bool full = weight >= 1f;
        if (track.Rotation is not null)
        {
            Quaternion target = RestRotations[bone] * track.Rotation.Evaluate(seconds, loop);
            t.LocalRotation = full ? target : Quaternion.Slerp(t.LocalRotation, target, weight);
        }

        if (track.Position is not null)
        {
            Vector3 target = RestPositions[bone] + track.Position.Evaluate(seconds, loop);
            t.LocalPosition = full ? target : Vector3.Lerp(t.LocalPosition, target, weight);
        }

        if (track.Scale is not null)
        {
            Vector3 target = RestScales[bone] * track.Scale.Evaluate(seconds, loop);
            t.LocalScale = full ? target : Vector3.Lerp(t.LocalScale, target, weight);
        }
    }

    private void EnsureSelf()
    {
        if (Bones.Count > 0 && Bones[0] == Transform)
        {
            return;
        }

        Bones.Insert(0, Transform);
        RestPositions.Insert(0, Transform.LocalPosition);
        RestRotations.Insert(0, Transform.LocalRotation);
        RestScales.Insert(0, Transform.LocalScale);
        _bindings?.Clear();
    }

    private void BuildIndex()
    {
        _index = new Dictionary<string, int>(Bones.Count + 1, StringComparer.Ordinal) { [SelfBone] = 0 };
        for (int i = 1; i < Bones.Count; i++)
        {
            _index.TryAdd(Bones[i].SceneObject.Name, i);
        }

        _indexedCount = Bones.Count;
        _bindings?.Clear();
    }
}
