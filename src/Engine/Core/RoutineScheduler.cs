/*
 * Keeps routines in one list in start order and drives each through its steps. Start runs the
 * first step at once, and ResumeDue later continues those whose wait is over. Stopping only clears
 * a routine's running flag; the entry stays listed until ResumeDue sweeps it out, so routines may
 * stop or start others in the middle of a walk.
 */
using System.Collections;

namespace ArenaSaga.Engine.Core;

/// <summary>The world's timed routines, resumed in start order once per frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new(256);

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>
    /// Includes stopped routines until the next sweep.
    /// </summary>
    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, string? name, IEnumerator steps, bool invocation)
    {
        var routine = new Routine(owner, name, steps) { IsInvocation = invocation };
        if (!owner.IsActiveAndEnabled)
        {
            // The caller still gets a handle, already done, so a routine that yields on it is not
            // held up forever.
            _world.Services.Log.Write($"routine '{name ?? "?"}' not started: '{owner.SceneObject.Path}' is inactive");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so that code run by that step can already find or stop it
        // by name.
        _routines.Add(routine);
        RunStep(routine);
        return routine;
    }

    internal void StopNamed(Behaviour owner, string name, bool invocation)
    {
        foreach (Routine routine in _routines)
        {
            if (routine.Owner == owner && routine.IsInvocation == invocation && routine.Name == name)
            {
                routine.Stop();
            }
        }
    }

    internal void StopOwnedBy(Behaviour owner, bool invocation)
    {
        foreach (Routine routine in _routines)
        {
            if (routine.Owner == owner && routine.IsInvocation == invocation)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Stops every routine and delayed call of the owner (deactivation and destruction).</summary>
    internal void StopEverythingOf(Behaviour owner)
    {
        foreach (Routine routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal bool IsRunning(Behaviour owner, string name, bool invocation)
    {
        foreach (Routine routine in _routines)
        {
            if (routine.IsRunning && routine.Owner == owner && routine.IsInvocation == invocation && routine.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resumes every due routine that was running when the walk began, then drops the finished ones.</summary>
    internal void ResumeDue()
    {
        // Fixed up front: if one of 3 routines starts a fourth, index 3 is left for a later pass,
        // its first step having run in Start.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _routines[i];
            if (routine.IsRunning && routine.IsDue(_world.Clock))
            {
                RunStep(routine);
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void RunStep(Routine routine)
    {
        try
        {
            routine.Step(_world.Clock);
        }
        catch (Exception error)
        {
            // A throw leaves the routine marked as running, so without this it would be resumed
            // again.
            routine.Stop();
            _world.Services.Log.Write($"error in {routine.Owner.SceneObject.Path} ({routine.Owner.GetType().Name} routine {routine.Name}): {error}");
        }
    }
}
