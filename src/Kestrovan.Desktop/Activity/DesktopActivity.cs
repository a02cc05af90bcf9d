using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Desktop.Activity;

/// <summary>
/// The desktop's host activity: puts the platform services on a world (app info with the
/// desktop's browser and network, the host activity's stand-in behind the bridge, rewarded
/// videos) with the configured settings, and the view that shows the activity's overlay pages.
/// Quitting through the activity ends the frame loop.
/// </summary>
public static class DesktopActivity
{
    /// <summary>Installs everything; call before the first scene is built.</summary>
    public static HostOverlayView Install(World world, Action? quit = null)
    {
        PlatformSettings.Current = PlatformSettings.FromEnvironment(start: PlatformSettings.Current);
        var app = new AppInfo(PlatformKind.Desktop);
        if (quit is not null) app.Quitting += quit;
        PlatformServices.Install(world, app);
        var view = new HostOverlayView(world, world.Services.Require<HostOverlays>());
        world.AddSystem(view);
        return view;
    }
}
