namespace ArenaSaga.Engine.Animation;

/// <summary>An operation called by name on the animated object's components when playback passes a time of a clip.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string operation, float? argument = null)
    {
        Time = time;
        Operation = operation;
        Argument = argument;
        BoxedArgument = argument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public string Operation { get; }

    public float? Argument { get; }

    /// <summary>The argument boxed once, so firing the event allocates nothing.</summary>
    internal object? BoxedArgument { get; }
}
