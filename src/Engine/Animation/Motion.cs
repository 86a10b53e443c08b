namespace ArenaSaga.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of motions chosen by parameters.</summary>
public abstract class Motion
{
    /// <summary>Most clips this motion can play at once.</summary>
    internal abstract int LeafCapacity { get; }

    /// <summary>True when the motion repeats (any of its clips loops).</summary>
    internal abstract bool IsLooping { get; }

    public static implicit operator Motion(AnimationClip clip) => new ClipMotion(clip);

    /// <summary>Resolves parameter names and registers clips with the graph.</summary>
    internal abstract void Freeze(AnimationGraph graph);

    /// <summary>Adds the clips to play for these parameter values, with weights summing to <paramref name="weight"/>.</summary>
    internal abstract void Collect(float[] parameters, float weight, float speed, LeafList leaves);
}
