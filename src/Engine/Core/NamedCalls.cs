using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace ArenaSaga.Engine.Core;

/// <summary>Call by name: finds an operation on a component type (cached per type and name) and calls it.</summary>
/// <remarks>
/// Each operation is compiled once into a delegate, so a call allocates nothing: animation events and
/// repeating invocations run every frame.
/// </remarks>
public static class NamedCalls
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>?> s_invokers = new();
    private static readonly MethodInfo s_coerce = typeof(NamedCalls).GetMethod(nameof(Coerce), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>The operation of that name with no parameter or with one parameter, or null.</summary>
    public static MethodInfo? Find(Type type, string operation) =>
        s_methods.GetOrAdd((type, operation), static key => Resolve(key.Item1, key.Item2));

    /// <summary>Compiles the call of the operation on the component's type now, so its first call in play allocates nothing.</summary>
    public static void Prepare(Component target, string operation) =>
        s_invokers.GetOrAdd((target.GetType(), operation), static key => Compile(key.Item1, key.Item2));

    /// <summary>Calls the operation on one component; false when it has none of that name.</summary>
    public static bool TryCall(Component target, string operation, object? argument = null)
    {
        Action<Component, object?>? invoker = s_invokers.GetOrAdd((target.GetType(), operation), static key => Compile(key.Item1, key.Item2));
        if (invoker is null)
        {
            return false;
        }

        try
        {
            invoker(target, argument);
        }
        catch (Exception error)
        {
            target.Services.Log.Write($"error in {target.SceneObject.Path} ({target.GetType().Name}.{operation}): {error}");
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
            target.World.Services.Log.Write($"no operation '{operation}' on '{target.Path}'");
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

    /// <summary>(component, argument) => ((T)component).Operation((P)Coerce(argument, typeof(P))), or null when there is none.</summary>
    private static Action<Component, object?>? Compile(Type type, string operation)
    {
        MethodInfo? method = Find(type, operation);
        if (method is null)
        {
            return null;
        }

        ParameterExpression component = Expression.Parameter(typeof(Component), "component");
        ParameterExpression argument = Expression.Parameter(typeof(object), "argument");
        Expression instance = Expression.Convert(component, type);
        ParameterInfo[] parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(Expression.Call(s_coerce, argument, Expression.Constant(parameters[0].ParameterType)), parameters[0].ParameterType));
        return Expression.Lambda<Action<Component, object?>>(call, component, argument).Compile();
    }

    /// <summary>The argument as the parameter's type: as it is when it fits (no copy), converted otherwise.</summary>
    private static object? Coerce(object? argument, Type type)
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
