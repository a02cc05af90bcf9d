using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// Draws the on-screen controls only where they are wanted: on a phone, or on the desktop when
/// the player turns them on. Hidden, they stay in place and keep working (scripts, a touch screen).
/// </summary>
public sealed class TouchControlsShown : Component
{
    public SceneObject? Root;

    /// <summary>Whether the on-screen controls are drawn in this world now.</summary>
    public static bool Wanted(World world) =>
        AppInfo.Of(world).Kind == PlatformKind.Android
        || world.Services.Get<SavedStore>() is { } store && DesktopSettings.TouchControls.IsOn(store);

    protected override void OnFrame()
    {
        if (Root?.GetComponent<RectTransform>() is { } rect) rect.Alpha = Wanted(World) ? 1f : 0f;
    }
}
