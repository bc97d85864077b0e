using System.Collections.Concurrent;
using System.Reflection;

namespace Morv.Engine.Scenes;

/// <summary>Calls operations by name, as scene bindings, delayed calls and named broadcasts do.</summary>
public static class Broadcast
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>
    /// Calls the operation of that name, with the argument or with none, on every component of the node and its
    /// active descendants that has one. Returns how many were called.
    /// </summary>
    public static int Send(Node node, string operation, object? argument)
    {
        var called = 0;
        foreach (var component in node.GetComponentsInChildren<Component>())
        {
            if (component.IsActiveAndEnabled && Call(component, operation, argument))
            {
                called++;
            }
        }

        return called;
    }

    /// <summary>Calls the component's operation of that name; false when it has none.</summary>
    public static bool Call(Component component, string operation, object? argument)
    {
        var method = Methods.GetOrAdd((component.GetType(), operation), static key => Lookup(key.Item1, key.Item2));
        if (method is null)
        {
            return false;
        }

        var parameters = method.GetParameters().Length == 0 ? null : new[] { argument };
        try
        {
            method.Invoke(component, parameters);
        }
        catch (TargetInvocationException exception)
        {
            EngineLog.Exception($"{operation} on {component.Node.Path}", exception.InnerException ?? exception);
        }

        return true;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && method.GetParameters().Length <= 1)
                {
                    return method;
                }
            }
        }

        return null;
    }
}
