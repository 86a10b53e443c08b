/*
 * Clones a template in three walks over its hierarchy, all sharing one map from originals to
 * copies. CopyTree builds the objects and transforms, CreateComponentCopies constructs blank
 * components, and FillComponentCopies copies their data and attaches them. The order matters:
 * Remap can only redirect a reference whose target is already in the map, and components may refer
 * to one another in either direction. CopyMembers does the copying, using a member list cached per
 * component type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace ArenaSaga.Engine.Core;

/// <summary>Deep copies of a template's hierarchy and components, with references inside the template remapped to the copies.</summary>
/// <remarks>
/// A copy gets fresh private state from its constructor; the public fields and public settable properties
/// (the component's scene data) are copied. References to objects, transforms and components of the template
/// point at their copies; references outside the template stay as they are. Lists and arrays are copied.
/// </remarks>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> s_members = new();

    public static SceneObject Copy(World world, SceneObject template, Scene staging)
    {
        // Keys compare by identity, so a type that overrides Equals cannot make two originals
        // share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy = CopyTree(world, template, null, staging, map);
        CreateComponentCopies(template, map);
        FillComponentCopies(template, map);
        return copy;
    }

    private static SceneObject CopyTree(World world, SceneObject source, Transform? parent, Scene staging, Dictionary<object, object> map)
    {
        var copy = new SceneObject(world, source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        if (parent is null)
        {
            // Only the root is moved: it leaves the scene its constructor gave it and joins the
            // staging scene's roots.
            copy.Scene.RemoveRoot(copy);
            copy.Scene = staging;
            staging.AddRoot(copy);
        }

        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf)
        {
            // The flag is set before FillComponentCopies runs, so components are attached to an
            // object that is already inactive.
            copy.SetActive(false);
        }

        // Object and transform are entered separately because a component may hold a reference to
        // either.
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Transform child in source.Transform.Children)
        {
            CopyTree(world, child.SceneObject, copy.Transform, staging, map);
        }

        return copy;
    }

    /// <summary>First every component of the tree gets its copy, so references between them can be remapped.</summary>
    private static void CreateComponentCopies(SceneObject source, Dictionary<object, object> map)
    {
        foreach (Component component in source.Components)
        {
            // A destroyed component gets no map entry, so a reference to it keeps pointing at the
            // original.
            if (!component.IsDestroyed)
            {
                map[component] = Activator.CreateInstance(component.GetType())
                    ?? throw new InvalidOperationException($"{component.GetType().Name} needs a parameterless constructor to be copied.");
            }
        }

        foreach (Transform child in source.Transform.Children)
        {
            CreateComponentCopies(child.SceneObject, map);
        }
    }

    private static void FillComponentCopies(SceneObject source, Dictionary<object, object> map)
    {
        var copyObject = (SceneObject)map[source];
        foreach (Component component in source.Components)
        {
            if (!component.IsDestroyed)
            {
                var clone = (Component)map[component];
                // Data and the enabled flag are in place before AddComponent receives the clone.
                // Enabled needs its own line because FindCopiedMembers stops below Component and
                // does not list it.
                CopyMembers(component, clone, map);
                clone.Enabled = component.Enabled;
                copyObject.AddComponent(clone);
            }
        }

        foreach (Transform child in source.Transform.Children)
        {
            FillComponentCopies(child.SceneObject, map);
        }
    }

    private static void CopyMembers(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (MemberInfo member in s_members.GetOrAdd(source.GetType(), FindCopiedMembers))
        {
            if (member is FieldInfo field)
            {
                field.SetValue(target, Remap(field.GetValue(source), map));
            }
            else if (member is PropertyInfo property)
            {
                property.SetValue(target, Remap(property.GetValue(source), map));
            }
        }
    }

    private static MemberInfo[] FindCopiedMembers(Type type)
    {
        var members = new List<MemberInfo>();
        // Climbs from the concrete type and stops at the engine's base classes, whose state must
        // not be copied as scene data. DeclaredOnly makes each level report just its own members.
        for (Type? t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            foreach (FieldInfo field in t.GetFields(flags))
            {
                if (!field.IsInitOnly)
                {
                    members.Add(field);
                }
            }

            foreach (PropertyInfo property in t.GetProperties(flags))
            {
                // Both accessors must be public: GetSetMethod returns null for a private setter,
                // so `int Hp { get; private set; }` is left out and keeps its constructor value.
                // Indexers are skipped because they need an argument.
                if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0
                    && property.GetSetMethod() is not null && property.GetGetMethod() is not null)
                {
                    members.Add(property);
                }
            }
        }

        return members.ToArray();
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // With A and B in the template, A's reference to B becomes B's copy; a reference
                // to an object elsewhere misses the map and is kept.
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case Array array:
                // Clone keeps the element type and length but still holds the old references, so
                // each element is then remapped, nested arrays and lists included.
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                }

                return arrayCopy;
            // Matches exactly List<T>; a subclass or another collection falls to the default case.
            // Lists are not entered in the map, so two fields sharing one list end up with
            // separate copies.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list)
                {
                    listCopy.Add(Remap(item, map));
                }

                return listCopy;
            default:
                // Strings, numbers and structs pass through, and any other class instance stays
                // shared with the template. References held inside such values are not remapped.
                return value;
        }
    }
}
