/*
 * Works out by reflection which Moment flags a behaviour type earns by overriding the matching
 * methods. For answers from a cache keyed by type and runs Compute on a miss, which asks Overrides
 * about each method.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ArenaSaga.Engine.Core;

/// <summary>Finds, once per type, which moments a behaviour type overrides.</summary>
internal static class MomentTable
{
    private static readonly ConcurrentDictionary<Type, Moment> s_cache = new();

    public static Moment For(Type type) => s_cache.GetOrAdd(type, Compute);

    private static Moment Compute(Type type)
    {
        Moment moments = Moment.None;
        if (Overrides(type, nameof(Behaviour.OnFirstActivation)))
        {
            moments |= Moment.FirstActivation;
        }

        if (Overrides(type, nameof(Behaviour.OnFrame)))
        {
            moments |= Moment.Frame;
        }

        if (Overrides(type, nameof(Behaviour.OnPhysicsStep)))
        {
            moments |= Moment.PhysicsStep;
        }

        if (Overrides(type, nameof(Behaviour.OnAfterFrame)))
        {
            moments |= Moment.AfterFrame;
        }

        if (Overrides(type, nameof(Behaviour.OnGuiPass)))
        {
            moments |= Moment.GuiPass;
        }

        // The three trigger methods share one flag, so overriding any of them is enough.
        if (Overrides(type, nameof(Behaviour.OnTriggerEntry)) || Overrides(type, nameof(Behaviour.OnTriggerStay)) || Overrides(type, nameof(Behaviour.OnTriggerExit)))
        {
            moments |= Moment.Trigger;
        }

        if (Overrides(type, nameof(Behaviour.OnCollision)))
        {
            moments |= Moment.Collision;
        }

        return moments;
    }

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // GetBaseDefinition leads to where the virtual method was first declared. If B overrides
        // OnFrame, the two declaring types are Behaviour and B, so the result is true, also for a
        // subclass of B that merely inherits it. An untouched method gives Behaviour twice, hence
        // false.
        return info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
