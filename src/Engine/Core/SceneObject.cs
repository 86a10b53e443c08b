namespace ArenaSaga.Engine.Core;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates a child of <paramref name="parent"/>, in its world and scene.</summary>
    public SceneObject(string name, Transform parent)
        : this(parent.SceneObject.World, name, parent)
    {
    }

    /// <summary>Creates an object of <paramref name="world"/>: under <paramref name="parent"/>, else in the world's current scene (the scene being built, else the active one).</summary>
    public SceneObject(World world, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.SceneObject.Scene ?? world.CreationScene;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }

        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>A number the physics and render layers may filter on (0 by default).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The names from the root down, for log lines.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Attaches an already constructed component (used by copies and by components without a default constructor).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the operation of that name on every component of this object that has one.</summary>
    /// <returns>False (and one log line) when no component has it.</returns>
    public bool SendMessage(string operation, object? argument = null) => NamedCalls.Send(this, operation, argument);

    /// <summary>Marks the object to survive scene loads: its root moves to the world's lasting scene.</summary>
    public void KeepAcrossLoads() => World.KeepAcrossLoads(this);

    public override string ToString() => Path;

    internal void OnParentChanged(bool wasActive)
    {
        Transform? parent = Transform.Parent;
        Scene newScene = parent?.SceneObject.Scene ?? Scene;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }

        if (newScene != Scene)
        {
            SetSceneRecursive(newScene);
        }

        if (wasActive != ComputeActiveInHierarchy())
        {
            World.RefreshActivation(this);
        }
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetSceneRecursive(scene);
        }
    }

    internal bool ComputeActiveInHierarchy() =>
        _activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.SceneObject.ComputeActiveInHierarchy());

    internal void SetActiveInHierarchy(bool value) => _activeInHierarchy = value;

    internal List<Component> ComponentList => _components;

    private void AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        component.SceneObject = this;
        _components.Add(component);
        World.OnComponentAdded(component);
    }
}
