using System.Numerics;

namespace ArenaSaga.Engine.Core;

/// <summary>Copies of templates.</summary>
public sealed partial class World
{
    /// <summary>Copies <paramref name="template"/> and its subtree into the current scene (or under <paramref name="parent"/>).</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => InstantiateCore(template, parent, null, null);

    /// <summary>Copies the template and places the copy at a world pose before its creation moments run.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        InstantiateCore(template, parent, position, rotation);

    /// <summary>Instantiates the component's object and returns the copy's matching component.</summary>
    public T Instantiate<T>(T component, Transform? parent = null)
        where T : Component
    {
        SceneObject copy = Instantiate(component.SceneObject, parent);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{component.Name}' has no {typeof(T).Name}.");
    }

    private SceneObject InstantiateCore(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        Scene target = parent?.SceneObject.Scene ?? CreationScene;
        var staging = new Scene("copy of " + template.Name, -1);
        SceneObject copy = Instantiator.Copy(this, template, staging);
        staging.RemoveRoot(copy);
        copy.SetSceneRecursive(target);
        if (parent is null)
        {
            target.AddRoot(copy);
        }
        else
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }

        if (position is { } p && rotation is { } r)
        {
            copy.Transform.SetPositionAndRotation(p, r);
        }

        RefreshActivation(copy);
        return copy;
    }
}
