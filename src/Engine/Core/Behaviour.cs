using System.Collections;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Engine.Core;

/// <summary>A component with behaviour: the world calls its moments, and it owns timed routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    internal bool Created;
    internal bool Activated;
    internal bool FirstActivationDone;
    internal Moment Moments;

    protected GameClock Clock => World.Clock;

    protected InputState Input => World.Input;

    /// <summary>On creation: once, the first time the object is active in the hierarchy.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>On first activation: once, before the component's first frame.</summary>
    protected internal virtual void OnFirstActivation()
    {
    }

    /// <summary>Each frame.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Each physics step (fixed 0.02 s of game time).</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>After each frame's updates, routines and animation.</summary>
    protected internal virtual void OnAfterFrame()
    {
    }

    /// <summary>On activation: the component became enabled in an active object.</summary>
    protected internal virtual void OnActivate()
    {
    }

    /// <summary>On deactivation: disabled, its object hidden, or about to be destroyed.</summary>
    protected internal virtual void OnDeactivate()
    {
    }

    public virtual void OnTriggerEntry(Component other)
    {
    }

    public virtual void OnTriggerStay(Component other)
    {
    }

    public virtual void OnTriggerExit(Component other)
    {
    }

    /// <summary>On collision; the argument describes the other collider, its body and the relative velocity.</summary>
    public virtual void OnCollision(Physics.Collision collision)
    {
    }

    /// <summary>Each GUI pass (one per input event and one repaint per frame).</summary>
    protected internal virtual void OnGuiPass()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Starts a routine; its first step runs now, inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, null, routine, invocation: false);

    /// <summary>Starts a routine that can later be stopped by <paramref name="name"/>; its first step runs now.</summary>
    public Routine StartRoutine(string name, IEnumerator routine) => World.Routines.Start(this, name, routine, invocation: false);

    public void StopRoutine(string name) => World.Routines.StopNamed(this, name, invocation: false);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => World.Routines.StopOwnedBy(this, invocation: false);

    /// <summary>Calls the operation named <paramref name="operation"/> on this object after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string operation, float delay) =>
        World.Routines.Start(this, operation, InvokeLater(operation, delay, -1f), invocation: true);

    /// <summary>Calls the operation first after <paramref name="first"/> seconds, then every <paramref name="interval"/> seconds counted from when each call was due, so late frames do not add up.</summary>
    public void InvokeRepeating(string operation, float first, float interval) =>
        World.Routines.Start(this, operation, InvokeLater(operation, first, interval), invocation: true);

    public void CancelInvoke() => World.Routines.StopOwnedBy(this, invocation: true);

    public void CancelInvoke(string operation) => World.Routines.StopNamed(this, operation, invocation: true);

    public bool IsInvoking(string operation) => World.Routines.IsRunning(this, operation, invocation: true);

    /// <summary>Destroys an object at the end of this frame.</summary>
    public void Destroy(SceneObject target) => World.Destroy(target);

    /// <summary>Destroys a component at the end of this frame.</summary>
    public void Destroy(Component target) => World.Destroy(target);

    private IEnumerator InvokeLater(string operation, float delay, float interval)
    {
        yield return Wait.Seconds(delay);
        Wait? repeat = interval < 0f ? null : Wait.SecondsAfterSchedule(interval);
        while (true)
        {
            CallOwnOrSibling(operation);
            if (repeat is null)
            {
                yield break;
            }

            yield return repeat;
        }
    }

    private void CallOwnOrSibling(string operation)
    {
        if (NamedCalls.TryCall(this, operation))
        {
            return;
        }

        IReadOnlyList<Component> siblings = SceneObject.Components;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] != this && !siblings[i].IsDestroyed && NamedCalls.TryCall(siblings[i], operation))
            {
                return;
            }
        }

        Services.Log.Write($"no operation '{operation}' on '{SceneObject.Path}'");
    }
}
