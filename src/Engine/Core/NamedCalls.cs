using System.Collections.Concurrent;
using System.Reflection;

namespace ArenaSaga.Engine.Core;

/// <summary>Call by name: finds an operation on a component type (cached per type and name) and calls it.</summary>
public static class NamedCalls
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    /// <summary>The operation of that name with no parameter or with one parameter, or null.</summary>
    public static MethodInfo? Find(Type type, string operation) =>
        s_methods.GetOrAdd((type, operation), static key => Resolve(key.Item1, key.Item2));

    /// <summary>Calls the operation on one component; false when it has none of that name.</summary>
    public static bool TryCall(Component target, string operation, object? argument = null)
    {
        MethodInfo? method = Find(target.GetType(), operation);
        if (method is null)
        {
            return false;
        }

        ParameterInfo[] parameters = method.GetParameters();
        object?[]? arguments = parameters.Length == 0 ? null : new[] { Convert(argument, parameters[0].ParameterType) };
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            DevLog.Write($"error in {target.SceneObject.Path} ({target.GetType().Name}.{operation}): {error.InnerException}");
        }

        return true;
    }

    /// <summary>Calls the operation on every component of the object that has it; logs one line when none has.</summary>
    public static bool Send(SceneObject target, string operation, object? argument)
    {
        bool called = false;
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.IsDestroyed && TryCall(component, operation, argument))
            {
                called = true;
            }
        }

        if (!called)
        {
            DevLog.Write($"no operation '{operation}' on '{target.Path}'");
        }

        return called;
    }

    private static MethodInfo? Resolve(Type type, string operation)
    {
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(Lookup | BindingFlags.DeclaredOnly))
            {
                if (method.Name == operation && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition)
                {
                    return method;
                }
            }
        }

        return null;
    }

    private static object? Convert(object? argument, Type type)
    {
        if (argument is null)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        if (type.IsInstanceOfType(argument))
        {
            return argument;
        }

        return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
