/*
 * Blends clip poses as offsets from a rig's rest pose. Prepare sizes the per-bone sums and records
 * which channels the clips can write. For each blend, call Clear, then Add once per playing clip,
 * then Apply, which normalizes the sums and writes the bones. Bindings translate track positions
 * into bone indices, so Prepare, Add and Apply must all work with the same rig.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>Sums weighted clip poses per bone, then writes the blend to the rig; bones no clip names are never touched.</summary>
internal sealed class PoseBuffer
{
    private const byte RotationChannel = 1;
    private const byte PositionChannel = 2;
    private const byte ScaleChannel = 4;

    private Vector4[] _rotation = Array.Empty<Vector4>();
    private float[] _rotationWeight = Array.Empty<float>();
    private Vector3[] _position = Array.Empty<Vector3>();
    private Vector3[] _scale = Array.Empty<Vector3>();
    private float[] _scaleWeight = Array.Empty<float>();
    private byte[] _channels = Array.Empty<byte>();
    /// <summary>
    /// Indices of bones with at least one marked channel, packed at the front; Clear and Apply
    /// visit only these.
    /// </summary>
    private int[] _touched = Array.Empty<int>();
    private int _touchedCount;
    private float _totalWeight;

    /// <summary>Sizes the buffer for the rig and marks the channels the clips can write.</summary>
    public void Prepare(Rig rig, IReadOnlyList<AnimationClip> clips)
    {
        // Reading BoneCount also inserts the rig's own object as bone 0 if it is missing, so
        // indices are settled before the bindings are built.
        int bones = rig.BoneCount;
        _rotation = new Vector4[bones];
        _rotationWeight = new float[bones];
        _position = new Vector3[bones];
        _scale = new Vector3[bones];
        _scaleWeight = new float[bones];
        _channels = new byte[bones];
        for (int c = 0; c < clips.Count; c++)
        {
            MarkChannels(rig.BindingFor(clips[c]), clips[c].TrackArray);
        }

        _touched = new int[bones];
        _touchedCount = 0;
        for (int b = 0; b < bones; b++)
        {
            if (_channels[b] != 0)
            {
                _touched[_touchedCount++] = b;
            }
        }
    }

    public void Clear()
    {
        for (int i = 0; i < _touchedCount; i++)
        {
            int b = _touched[i];
            _rotation[b] = Vector4.Zero;
            _rotationWeight[b] = 0f;
            _position[b] = Vector3.Zero;
            _scale[b] = Vector3.Zero;
            _scaleWeight[b] = 0f;
        }

        _totalWeight = 0f;
    }

    /// <summary>
    /// The clip should be among those given to Prepare, since sums on unmarked bones are neither
    /// cleared nor written.
    /// </summary>
    public void Add(int[] binding, AnimationClip clip, float seconds, bool loop, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        // Counted even for bones this clip has no track for, so Apply can give them a matching
        // share of rest.
        _totalWeight += weight;
        BoneTrack[] tracks = clip.TrackArray;
        for (int i = 0; i < tracks.Length; i++)
        {
            int b = binding[i];
            if (b < 0)
            {
                continue;
            }

            BoneTrack track = tracks[i];
            if (track.Rotation is not null)
            {
                Quaternion q = track.Rotation.Evaluate(seconds, loop);
                // q and -q are the same rotation; flipping to a non-negative W keeps equal
                // rotations from cancelling in the sum.
                float sign = q.W < 0f ? -weight : weight;
                _rotation[b] += new Vector4(q.X, q.Y, q.Z, q.W) * sign;
                _rotationWeight[b] += weight;
            }

            if (track.Position is not null)
            {
                _position[b] += track.Position.Evaluate(seconds, loop) * weight;
            }

            if (track.Scale is not null)
            {
                _scale[b] += track.Scale.Evaluate(seconds, loop) * weight;
                _scaleWeight[b] += weight;
            }
        }
    }

    /// <summary>Writes the blend; when the weights sum to less than 1 the rest pose fills the gap.</summary>
    public void Apply(Rig rig)
    {
        // Weights of 0.25 and 0.25 keep total at 1, leaving half to rest; weights of 1 and 1 give
        // 2, so each clip counts half.
        float total = _totalWeight > 1f ? _totalWeight : 1f;
        float inverse = 1f / total;
        List<Transform> bones = rig.Bones;
        for (int i = 0; i < _touchedCount; i++)
        {
            int b = _touched[i];
            byte channels = _channels[b];
            Transform bone = bones[b];
            if ((channels & RotationChannel) != 0)
            {
                Vector4 r = _rotation[b];
                // Uncovered weight goes to the identity rotation (0, 0, 0, 1), hence W alone.
                // Normalizing then replaces the division by total.
                r.W += total - _rotationWeight[b];
                var offset = Quaternion.Normalize(new Quaternion(r.X, r.Y, r.Z, r.W));
                bone.LocalRotation = rig.RestRotations[b] * offset;
            }

            if ((channels & PositionChannel) != 0)
            {
                // No rest term is needed here because a rest offset is zero.
                bone.LocalPosition = rig.RestPositions[b] + _position[b] * inverse;
            }

            if ((channels & ScaleChannel) != 0)
            {
                // Rest is a factor of 1, not 0: a clip scaling by 2 at weight 0.5 gives (1 + 0.5)
                // * 1 = 1.5.
                Vector3 factor = (_scale[b] + new Vector3(total - _scaleWeight[b])) * inverse;
                bone.LocalScale = rig.RestScales[b] * factor;
            }
        }
    }

    private void MarkChannels(int[] binding, BoneTrack[] tracks)
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            int b = binding[i];
            if (b < 0)
            {
                continue;
            }

            BoneTrack track = tracks[i];
            // Combined with OR because one clip may rotate a bone that another only moves.
            _channels[b] |= (byte)((track.Rotation is null ? 0 : RotationChannel)
                | (track.Position is null ? 0 : PositionChannel)
                | (track.Scale is null ? 0 : ScaleChannel));
        }
    }
}
