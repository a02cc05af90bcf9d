using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrovan.Engine.Scenes;

/// <summary>
/// Calls components' operations by name: delayed calls, tween callbacks and button bindings
/// name the operation they call. Look-ups are cached per type.
/// </summary>
public static class Operations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> cache = new();

    /// <summary>The component's operation without arguments, bound to it; null if it has none.</summary>
    public static Action? Bind(Component target, string operation)
    {
        var method = Find(target.GetType(), operation, null);
        return method is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), target, method);
    }

    /// <summary>The component's operation taking one argument of type T, bound to it; null if none.</summary>
    public static Action<T>? Bind<T>(Component target, string operation)
    {
        var method = Find(target.GetType(), operation, typeof(T));
        return method is null ? null : (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), target, method);
    }

    public static bool Has(Component target, string operation, Type? argument = null) =>
        Find(target.GetType(), operation, argument) is not null;

    /// <summary>
    /// Calls the operation on every component of <paramref name="target"/> that has it. An
    /// operation taking one argument gets <paramref name="argument"/>; one taking none is called
    /// without it. Returns how many components were called.
    /// </summary>
    public static int Send(SceneObject target, string operation, object? argument = null)
    {
        int called = 0;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var type = component.GetType();
            var method = argument is null ? null : Find(type, operation, argument.GetType());
            if (method is not null)
            {
                Invoke(method, component, [argument]);
                called++;
                continue;
            }
            method = Find(type, operation, null);
            if (method is null) continue;
            Invoke(method, component, null);
            called++;
        }
        return called;
    }

    private static void Invoke(MethodInfo method, Component target, object?[]? arguments)
    {
        try { method.Invoke(target, arguments); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private static MethodInfo? Find(Type type, string name, Type? argument) =>
        cache.GetOrAdd((type, name, argument), static key =>
        {
            var (type, name, argument) = key;
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (method.Name != name || method.ReturnType != typeof(void)) continue;
                    var parameters = method.GetParameters();
                    if (argument is null ? parameters.Length == 0
                        : parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument))
                        return method;
                }
            }
            return null;
        });
}
