namespace ArenaSaga.Engine.Animation;

/// <summary>A motion that plays one clip.</summary>
public sealed class ClipMotion : Motion
{
    public ClipMotion(AnimationClip clip, float speed = 1f)
    {
        Clip = clip;
        Speed = speed;
    }

    public AnimationClip Clip { get; }

    /// <summary>Playback speed factor of the clip within its state.</summary>
    public float Speed { get; }

    internal int ClipIndex { get; private set; } = -1;

    internal override int LeafCapacity => 1;

    internal override bool IsLooping => Clip.IsLooping;

    internal override void Freeze(AnimationGraph graph) => ClipIndex = graph.RegisterClip(Clip);

    internal override void Collect(float[] parameters, float weight, float speed, LeafList leaves) =>
        leaves.Add(ClipIndex, weight, speed * Speed);
}
