/*
 * Searches the object trees of two scenes, the active one and the lasting one, by walking each
 * root depth first in child order. An object is tested before its children, and an inactive object
 * ends the walk of its whole branch. Single-object searches stop at the first match, while the
 * collecting methods append to a list the caller owns. The order of the two scenes differs between
 * methods, which decides the winner when both hold a match.
 */
namespace ArenaSaga.Engine.Core;

/// <summary>Finding active objects of the live scenes by tag, by exact name and by component type.</summary>
public sealed partial class World
{
    /// <summary>The first active object carrying <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FindFirst(static (o, t) => o.Tag == t, tag);

    /// <summary>The first active object named exactly <paramref name="name"/>, or null.</summary>
    public SceneObject? Find(string name) => FindFirst(static (o, n) => o.Name == n, name);

    /// <summary>
    /// Matches are appended without clearing the list, so a caller that reuses it must clear it
    /// first. Lasting objects come before those of the active scene.
    /// </summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        CollectFrom(LastingScene, tag, results);
        CollectFrom(ActiveScene, tag, results);
    }

    /// <summary>The first live component of the type in the live scenes, or null.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        // The lasting scene is searched first here, the opposite of FindFirst. T may be a base
        // class or an interface, since the test is by instance type.
        T? found = FindComponentIn(LastingScene.Roots, typeof(T)) as T;
        return found ?? FindComponentIn(ActiveScene.Roots, typeof(T)) as T;
    }

    public void FindObjectsOfType<T>(List<T> results)
        where T : class
    {
        foreach (SceneObject root in LastingScene.Roots)
        {
            // Inactive branches are skipped by the default of includeInactive, and results are
            // added to what the list already holds.
            root.GetComponentsInChildren(results);
        }

        foreach (SceneObject root in ActiveScene.Roots)
        {
            root.GetComponentsInChildren(results);
        }
    }

    /// <summary>
    /// An object of the active scene wins over a lasting one with the same tag or name. The key is
    /// passed beside the delegate so that the static lambdas need no captured variable.
    /// </summary>
    private SceneObject? FindFirst(Func<SceneObject, string, bool> match, string key) =>
        FindIn(ActiveScene.Roots, match, key) ?? FindIn(LastingScene.Roots, match, key);

    private static SceneObject? FindIn(IReadOnlyList<SceneObject> roots, Func<SceneObject, string, bool> match, string key)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject? found = FindBelow(roots[i], match, key);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// With root A holding child B, followed by root C, the order is A, B, C, so a deep match under
    /// an early root beats a later root.
    /// </summary>
    private static SceneObject? FindBelow(SceneObject target, Func<SceneObject, string, bool> match, string key)
    {
        // Children of an inactive object are inactive in the hierarchy too, so the branch can be
        // skipped whole.
        if (!target.ActiveInHierarchy)
        {
            return null;
        }

        if (match(target, key))
        {
            return target;
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = FindBelow(children[i].SceneObject, match, key);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectFrom(Scene scene, string tag, List<SceneObject> results)
    {
        for (int i = 0; i < scene.Roots.Count; i++)
        {
            CollectBelow(scene.Roots[i], tag, results);
        }
    }

    private static void CollectBelow(SceneObject target, string tag, List<SceneObject> results)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        if (target.Tag == tag)
        {
            results.Add(target);
        }

        // The walk goes on below a match, so a tagged child of a tagged parent is collected as
        // well.
        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectBelow(children[i].SceneObject, tag, results);
        }
    }

    private static Component? FindComponentIn(IReadOnlyList<SceneObject> roots, Type type)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            Component? found = FindComponentBelow(roots[i], type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static Component? FindComponentBelow(SceneObject target, Type type)
    {
        if (!target.ActiveInHierarchy)
        {
            return null;
        }

        foreach (Component component in target.Components)
        {
            // Components that are not live are passed over, and the search then continues with the
            // next component and the children.
            if (type.IsInstanceOfType(component) && component.IsLive)
            {
                return component;
            }
        }

        foreach (Transform child in target.Transform.Children)
        {
            Component? found = FindComponentBelow(child.SceneObject, type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
