using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Platform;

/// <summary>
/// Puts the platform services on a world. <see cref="Install"/> is what a real run does: the
/// app info, the host activity's stand-in with its overlays behind the bridge, and the
/// rewarded-video service showing the same overlays. A world that was not set up gets each
/// service on first use, with defaults and no host activity.
/// </summary>
public static class PlatformServices
{
    public static void Install(World world, AppInfo app)
    {
        Add(world, app);
        var overlays = Add(world, new HostOverlays(world.Clock));
        var bridge = Add(world, new HostBridge(world));
        bridge.Activity = new HostActivity(bridge, overlays, app);
        Add(world, new RewardedVideoService(overlays));
    }

    /// <summary>The world's service of type T, made, registered (and joined to the frame if it is a system) when missing.</summary>
    internal static T GetOrAdd<T>(World world, Func<T> make) where T : class =>
        world.Services.Get<T>() ?? Add(world, make());

    private static T Add<T>(World world, T service) where T : class
    {
        if (world.Services.Get<T>() is not null)
            throw new InvalidOperationException($"The world already has a {typeof(T).Name}; install the platform services before first use.");
        world.Services.Set(service);
        if (service is IWorldSystem system) world.AddSystem(system);
        return service;
    }
}
