/*
 * Finds by reflection, once per type, whether a component type overrides OnFrame or OnGui, so that
 * World.ComponentAdded lists it only for the passes it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrovan.Engine.Scenes;

/// <summary>Which per-frame callbacks a component type overrides, so the frame skips the others.</summary>
internal static class Overrides
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Gui)> cache = new();

    public static (bool Frame, bool Gui) Of(Type type) => cache.GetOrAdd(type, static t =>
        (Declared(t, nameof(Component.OnFrame)), Declared(t, nameof(Component.OnGui))));

    private static bool Declared(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The look-up gives the most derived version, so Component as declaring type means no
        // override.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
