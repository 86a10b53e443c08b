using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>Finds the events a playback window passes and calls them by name on the object's behaviours.</summary>
internal static class ClipEvents
{
    /// <summary>Adds the events between two playback times (seconds, unwrapped) to the pending list, once each.</summary>
    public static void Collect(AnimationClip clip, float fromSeconds, float toSeconds, AnimationEvent?[] pending, ref int count)
    {
        AnimationEvent[] events = clip.EventArray;
        float length = clip.Length;
        bool loop = clip.IsLooping;
        for (int i = 0; i < events.Length && count < pending.Length; i++)
        {
            float at = events[i].Time;
            bool passed = loop
                ? MathF.Floor((toSeconds - at) / length) > MathF.Floor((fromSeconds - at) / length)
                : fromSeconds < at && at <= toSeconds;
            if (passed)
            {
                pending[count++] = events[i];
            }
        }
    }

    /// <summary>Compiles the calls of the clips' events on the object's behaviours ahead of play (when the player goes live).</summary>
    public static void Prepare(SceneObject target, IReadOnlyList<AnimationClip> clips)
    {
        IReadOnlyList<Component> components = target.Components;
        foreach (AnimationClip clip in clips)
        {
            foreach (AnimationEvent animationEvent in clip.EventArray)
            {
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is Behaviour behaviour)
                    {
                        NamedCalls.Prepare(behaviour, animationEvent.Operation);
                    }
                }
            }
        }
    }

    /// <summary>Calls the event's operation on every behaviour of the object that has one; false when none has.</summary>
    public static bool Fire(SceneObject target, AnimationEvent animationEvent)
    {
        bool called = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false } behaviour
                && NamedCalls.TryCall(behaviour, animationEvent.Operation, animationEvent.BoxedArgument))
            {
                called = true;
            }
        }

        return called;
    }
}
