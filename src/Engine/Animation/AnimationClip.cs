using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>A keyframed animation over named bones: per-bone curves, a length, events at times and an optional root path.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, ClipWrap wrapMode, BoneTrack[] tracks, AnimationEvent[]? events = null, RootMotionCurve? rootMotion = null)
    {
        if (length <= 0f)
        {
            throw new ArgumentException($"Clip '{name}' needs a positive length, not {length}.");
        }

        Name = name;
        Length = length;
        WrapMode = wrapMode == ClipWrap.Default ? ClipWrap.Once : wrapMode;
        TrackArray = tracks;
        EventArray = events ?? Array.Empty<AnimationEvent>();
        Array.Sort(EventArray, static (a, b) => a.Time.CompareTo(b.Time));
        RootMotion = rootMotion;
    }

    public string Name { get; }

    /// <summary>Seconds from the first to the last frame.</summary>
    public float Length { get; }

    /// <summary>The clip's own wrap mode; players may override it.</summary>
    public ClipWrap WrapMode { get; }

    public bool IsLooping => WrapMode == ClipWrap.Loop;

    public IReadOnlyList<BoneTrack> Tracks => TrackArray;

    public IReadOnlyList<AnimationEvent> Events => EventArray;

    public RootMotionCurve? RootMotion { get; }

    internal BoneTrack[] TrackArray { get; }

    internal AnimationEvent[] EventArray { get; }

    /// <summary>Poses the rig at a fraction of the clip (0 first frame, 1 last), blended over its current pose by <paramref name="weight"/>.</summary>
    /// <remarks>Drives a rig directly, frame by frame, without a player; bones the clip does not name keep their pose.</remarks>
    public void Sample(Rig rig, float normalizedTime, float weight = 1f)
    {
        int[] binding = rig.BindingFor(this);
        float seconds = ClipTime(normalizedTime * Length, IsLooping);
        for (int i = 0; i < TrackArray.Length; i++)
        {
            if (binding[i] >= 0)
            {
                rig.ApplyDirect(binding[i], TrackArray[i], seconds, IsLooping, weight);
            }
        }
    }

    /// <summary>Where within the clip a playback time falls: wrapped for loops, held at the ends otherwise.</summary>
    internal float ClipTime(float seconds, bool loop)
    {
        if (loop)
        {
            float wrapped = seconds - MathF.Floor(seconds / Length) * Length;
            return wrapped < 0f ? 0f : wrapped;
        }

        return seconds < 0f ? 0f : seconds > Length ? Length : seconds;
    }

    internal void RootDelta(float fromSeconds, float toSeconds, bool loop, out Vector3 move, out float turnDegrees)
    {
        if (RootMotion is null)
        {
            move = Vector3.Zero;
            turnDegrees = 0f;
            return;
        }

        RootMotion.Delta(fromSeconds, toSeconds, Length, loop, out move, out turnDegrees);
    }

    public override string ToString() => Name;
}
