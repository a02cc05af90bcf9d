using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// Pauses the mission when the window loses the focus, if the player wants it. A window that
/// never had the focus (a virtual display, a scripted run) is left running.
/// </summary>
public sealed class FocusPause : Component
{
    private Display? display;
    private bool hadFocus;

    protected override void OnEnabled()
    {
        display = World.Services.Get<Display>();
        if (display is null) return;
        hadFocus |= display.HasFocus;
        display.FocusChanged += Changed;
    }

    protected override void OnDisabled()
    {
        if (display is not null) display.FocusChanged -= Changed;
    }

    private void Changed(bool focused)
    {
        if (focused)
        {
            hadFocus = true;
            return;
        }
        if (!hadFocus || World.Services.Get<SavedStore>() is not { } store || !DesktopSettings.PauseOnFocusLoss.IsOn(store)) return;
        GetComponent<GP_manager>()?.PauseForFocusLoss();
    }
}
