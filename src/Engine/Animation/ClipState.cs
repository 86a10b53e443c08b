namespace ArenaSaga.Engine.Animation;

/// <summary>The playback of one clip in a <see cref="ClipPlayer"/>: its time, speed, wrap mode and blend weight.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds played; a looping clip's time keeps growing and wraps when sampled.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    /// <summary>Playback speed factor of this clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>This clip's own wrap mode; <see cref="ClipWrap.Default"/> uses the player's, then the clip's.</summary>
    public ClipWrap WrapMode { get; set; }

    /// <summary>Current blend weight, 0 to 1.</summary>
    public float Weight { get; internal set; }

    /// <summary>True while the clip plays, fading out included.</summary>
    public bool IsPlaying { get; internal set; }

    internal float TargetWeight { get; set; }

    internal float FadeRate { get; set; }

    internal int[] Binding { get; set; } = Array.Empty<int>();

    internal void Start()
    {
        if (!IsPlaying)
        {
            Time = 0f;
            IsPlaying = true;
        }
    }

    internal void Halt()
    {
        IsPlaying = false;
        Time = 0f;
        Weight = 0f;
        TargetWeight = 0f;
    }
}
