/*
 * Switches objects and components on and off, destroys them, and keeps the behaviour lists that
 * Tick walks in step with what is live. Activation runs from RefreshActivation through RefreshTree
 * and RefreshComponent to SetLive, where IsLive flips and the callbacks fire. Destroy only queues
 * its target; FlushDestroys, called late in Tick, passes the queues to DestroyImmediate, which
 * deactivates before it destroys. Nothing goes live in a scene that is not live itself, so a scene
 * under construction stays silent until it is activated.
 */
using System.Buffers;

namespace ArenaSaga.Engine.Core;

/// <summary>Creation, activation, deactivation and destruction of objects and components.</summary>
public sealed partial class World
{
    private readonly List<SceneObject> _objectsToDestroy = new();
    private readonly List<Component> _componentsToDestroy = new();
    /// <summary>
    /// Time is an absolute game time, not a remaining delay.
    /// </summary>
    private readonly List<(SceneObject Target, double Time)> _timedDestroys = new();

    /// <summary>True for a live object or component: not null and not destroyed.</summary>
    public static bool Exists(SceneObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>
    /// A component also counts as gone once its object is destroyed, even if its own flag is not
    /// set.
    /// </summary>
    public static bool Exists(Component? target) => target is not null && !target.IsDestroyed && !target.SceneObject.IsDestroyed;

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (Exists(target) && !_objectsToDestroy.Contains(target))
        {
            _objectsToDestroy.Add(target);
        }
    }

    /// <summary>Destroys the object after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(SceneObject target, float delay)
    {
        if (Exists(target))
        {
            // With GameTime 10 and a delay of 2.5, the entry falls due at the first flush where
            // GameTime has reached 12.5. An object may be entered twice; the checks in Destroy
            // drop the repeat.
            _timedDestroys.Add((target, Clock.GameTime + delay));
        }
    }

    public void Destroy(Component target)
    {
        if (Exists(target) && !_componentsToDestroy.Contains(target))
        {
            _componentsToDestroy.Add(target);
        }
    }

    /// <summary>Destroys the object now: deactivation and destruction callbacks run inside this call.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (!Exists(target))
        {
            return;
        }

        // The whole subtree leaves before anything is marked destroyed, so OnDeactivate still sees
        // existing objects. Unlinking comes last, so the callbacks can still reach the parent.
        Deactivate(target);
        DestroyTree(target);
        target.Transform.DetachFromParentSilently();
        target.Scene.RemoveRoot(target);
    }

    public void DestroyImmediate(Component target)
    {
        if (!Exists(target))
        {
            return;
        }

        SetLive(target, false);
        // OnDestroy pairs with OnCreate: a behaviour that was never created gets neither.
        if (target is Behaviour { Created: true } behaviour)
        {
            CallDestroy(behaviour);
        }

        target.IsDestroyed = true;
        target.SceneObject.ComponentList.Remove(target);
    }

    internal void KeepAcrossLoads(SceneObject target)
    {
        // The whole tree moves, even when a child is passed in. Activate destroys the old scene's
        // roots, so a root must leave that list to survive a load.
        SceneObject root = target.Transform.Root.SceneObject;
        if (root.Scene == LastingScene)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        LastingScene.AddRoot(root);
        root.SetSceneRecursive(LastingScene);
    }

    internal void OnComponentAdded(Component component)
    {
        // In a scene still being built nothing runs here; Activate refreshes its roots once it is
        // live.
        if (component.SceneObject.Scene.IsLive)
        {
            RefreshComponent(component);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (!component.IsDestroyed && component.SceneObject.Scene.IsLive)
        {
            RefreshComponent(component);
        }
    }

    /// <summary>Brings the object and its subtree in line with their active flags: parents enter first, children leave first.</summary>
    internal void RefreshActivation(SceneObject target)
    {
        // A root has no parent to hold it back, so only its own flag decides.
        bool parentActive = target.Transform.Parent is null || target.Transform.Parent.SceneObject.ActiveInHierarchy;
        RefreshTree(target, parentActive);
    }

    private void RefreshTree(SceneObject target, bool parentActive)
    {
        // An inactive parent makes this false whatever ActiveSelf says, and the result is handed
        // down, so one inactive object switches off everything below it.
        bool active = parentActive && target.ActiveSelf && !target.IsDestroyed;
        target.SetActiveInHierarchy(active);
        bool live = target.Scene.IsLive;
        if (active && live)
        {
            RefreshComponents(target);
        }

        // Callbacks may re-parent or create children: walk a snapshot, never the live list.
        IReadOnlyList<Transform> children = target.Transform.Children;
        int count = children.Count;
        if (count > 0)
        {
            // The rented array may be longer than asked for, so the loops stop at count, not at
            // its length.
            Transform[] snapshot = ArrayPool<Transform>.Shared.Rent(count);
            for (int i = 0; i < count; i++)
            {
                snapshot[i] = children[i];
            }

            for (int i = 0; i < count; i++)
            {
                RefreshTree(snapshot[i].SceneObject, active);
            }

            // Cleared so the shared pool does not keep these transforms alive.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Transform>.Shared.Return(snapshot);
        }

        if (!active && live)
        {
            RefreshComponents(target);
        }
    }

    private void RefreshComponents(SceneObject target)
    {
        List<Component> components = target.ComponentList;
        // Count is read again each round, so a component that a callback appends is reached too.
        for (int i = 0; i < components.Count; i++)
        {
            RefreshComponent(components[i]);
        }
    }

    private void RefreshComponent(Component component)
    {
        bool objectActive = component.SceneObject.ActiveInHierarchy && component.SceneObject.Scene.IsLive && !component.IsDestroyed;
        // Creation waits for the object to be active, but not for the component to be enabled.
        // Created is set before the call, so a nested refresh cannot run OnCreate twice.
        if (component is Behaviour { Created: false } fresh && objectActive)
        {
            fresh.Created = true;
            // Must be set before SetLive, because Register picks the lists from it.
            fresh.Moments = MomentTable.For(fresh.GetType());
            CallSafely(fresh, static b => b.OnCreate(), "OnCreate");
        }

        // Enabled and IsDestroyed are read after OnCreate, so a component that disables itself
        // there does not go live.
        SetLive(component, objectActive && component.Enabled && !component.IsDestroyed);
    }

    private void SetLive(Component component, bool live)
    {
        // Makes repeated refreshes harmless: callbacks fire only on a real change. The flag flips
        // before they run, so a nested call for the same state stops here.
        if (component.IsLive == live)
        {
            return;
        }

        component.IsLive = live;
        if (component is Behaviour behaviour)
        {
            if (live)
            {
                Register(behaviour);
                CallSafely(behaviour, static b => b.OnActivate(), "OnActivate");
            }
            else
            {
                // Frame callbacks and routines are cut off before OnDeactivate runs.
                Unregister(behaviour);
                Routines.StopEverythingOf(behaviour);
                CallSafely(behaviour, static b => b.OnDeactivate(), "OnDeactivate");
            }
        }

        try
        {
            if (live)
            {
                component.OnBecameLive();
            }
            else
            {
                component.OnStoppedBeingLive();
            }
        }
        catch (Exception error)
        {
            LogError(component, live ? "OnBecameLive" : "OnStoppedBeingLive", error);
        }
    }

    private void Register(Behaviour behaviour)
    {
        behaviour.Activated = true;
        Moment moments = behaviour.Moments;
        // Unregister leaves the pending list alone; RunFirstActivations skips entries that are no
        // longer activated or already done.
        if (!behaviour.FirstActivationDone)
        {
            _firstActivationPending.Add(behaviour);
        }

        if ((moments & Moment.Frame) != 0)
        {
            _onFrame.Add(behaviour);
        }

        if ((moments & Moment.PhysicsStep) != 0)
        {
            _onPhysicsStep.Add(behaviour);
        }

        if ((moments & Moment.AfterFrame) != 0)
        {
            _onAfterFrame.Add(behaviour);
        }

        if ((moments & Moment.GuiPass) != 0)
        {
            _onGuiPass.Add(behaviour);
        }
    }

    private void Unregister(Behaviour behaviour)
    {
        behaviour.Activated = false;
        // These must be the same moments as at registration, or an entry would stay behind in a
        // list.
        Moment moments = behaviour.Moments;
        if ((moments & Moment.Frame) != 0)
        {
            _onFrame.Remove(behaviour);
        }

        if ((moments & Moment.PhysicsStep) != 0)
        {
            _onPhysicsStep.Remove(behaviour);
        }

        if ((moments & Moment.AfterFrame) != 0)
        {
            _onAfterFrame.Remove(behaviour);
        }

        if ((moments & Moment.GuiPass) != 0)
        {
            _onGuiPass.Remove(behaviour);
        }
    }

    private void FlushDestroys()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. Due objects
        // join the queue emptied below, in this same flush.
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].Time <= Clock.GameTime)
            {
                Destroy(_timedDestroys[i].Target);
                _timedDestroys.RemoveAt(i);
            }
        }

        // Components queued by callbacks during this loop are handled in it; those queued during
        // the object loop wait for the next flush.
        for (int i = 0; i < _componentsToDestroy.Count; i++)
        {
            DestroyImmediate(_componentsToDestroy[i]);
        }

        _componentsToDestroy.Clear();
        for (int i = 0; i < _objectsToDestroy.Count; i++)
        {
            DestroyImmediate(_objectsToDestroy[i]);
        }

        _objectsToDestroy.Clear();
    }

    private void Deactivate(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        // A false parentActive switches the subtree off without touching any ActiveSelf.
        RefreshTree(target, parentActive: false);
    }

    /// <summary>Destruction callbacks, children first, then the objects are marked destroyed.</summary>
    private void DestroyTree(SceneObject target)
    {
        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            DestroyTree(children[i].SceneObject);
        }

        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            // Usually changes nothing after Deactivate; it catches a component that a callback
            // brought back to life.
            SetLive(component, false);
            if (component is Behaviour { Created: true } behaviour)
            {
                CallDestroy(behaviour);
            }

            component.IsDestroyed = true;
        }

        // Set after the children and components are done, so the object still exists during their
        // OnDestroy.
        target.IsDestroyed = true;
        target.SetActiveInHierarchy(false);
    }

    private void CallDestroy(Behaviour behaviour)
    {
        // Stops routines started since deactivation, for example from OnDeactivate.
        Routines.StopEverythingOf(behaviour);
        CallSafely(behaviour, static b => b.OnDestroy(), "OnDestroy");
    }

    /// <summary>
    /// A throwing callback is logged and swallowed, so the walk over the other components goes on
    /// and the state changes around it complete.
    /// </summary>
    private static void CallSafely(Behaviour behaviour, Action<Behaviour> moment, string name)
    {
        try
        {
            moment(behaviour);
        }
        catch (Exception error)
        {
            LogError(behaviour, name, error);
        }
    }
}
