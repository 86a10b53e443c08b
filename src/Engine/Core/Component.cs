namespace ArenaSaga.Engine.Core;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    /// <summary>The services of this component's world.</summary>
    public WorldServices Services => SceneObject.World.Services;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component keeps its data but takes no part in the frame.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject?.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>True while the component takes part in the frame: enabled, active in the hierarchy, in a live scene.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Called when the component starts taking part in the frame; subsystems register it here.</summary>
    protected internal virtual void OnBecameLive()
    {
    }

    /// <summary>Called when the component stops taking part in the frame (disabled, hidden or destroyed).</summary>
    protected internal virtual void OnStoppedBeingLive()
    {
    }

    public override string ToString() => $"{SceneObject?.Path ?? "?"} ({GetType().Name})";
}
