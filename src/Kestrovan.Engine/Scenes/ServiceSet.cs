namespace Kestrovan.Engine.Scenes;

/// <summary>Services registered on the world by type (the saved store, input, platform ...).</summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type T; throws with a clear message when the host did not provide it.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered on the world.");
}
