using Kestrovan.Engine.Input;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Desktop.Host;

/// <summary>
/// Sets a world up as the desktop's host: the platform services (app info with the desktop's
/// browser and network, the host activity's stand-in behind the bridge, rewarded videos) with
/// the configured settings, and the view that shows the host's overlays. Quitting through the
/// host ends the loop.
/// </summary>
public static class DesktopHost
{
    /// <summary>Installs everything; call before the first scene is built.</summary>
    public static HostOverlayView Install(World world, Action? quit = null)
    {
        PlatformSettings.Current = PlatformSettings.FromEnvironment(start: PlatformSettings.Current);
        var app = new AppInfo(PlatformKind.Desktop);
        if (quit is not null) app.Quitting += quit;
        // The input and UI run before the view, so its frame sees this frame's clicks.
        InputSystem.Of(world);
        UiSystem.Of(world);
        PlatformServices.Install(world, app);
        var view = new HostOverlayView(world, world.Services.Require<HostOverlays>());
        world.AddSystem(view);
        return view;
    }
}
