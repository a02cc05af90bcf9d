using Kestrovan.Engine;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MenuUi;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot in the menu: it claims the quests that wait (<see cref="BotQuests"/>), clicks the
/// play button, waits for the level list to be in place and clicks the highest mission whose
/// entry is not locked. It clicks with the pointer, as a person would (so a recording of the run
/// replays it); where the pointer is a real mouse that moves it back at once (a window), it
/// presses the button directly after a short wait.
/// </summary>
public sealed class BotMenu(World world)
{
    private const int PatienceFrames = 30;
    private readonly BotQuests quests = new(world);
    private SceneObject? pressing;
    private int pressedFrames;
    private bool down;

    /// <summary>One step; false when the menu is not the scene (the mission bot plays).</summary>
    public bool Step()
    {
        if (world.Find(MenuScene.ManagerName)?.GetComponent<MM_Animation>() is not { } screens) return false;
        var devices = InputSystem.Of(world).Devices;
        if (down)
        {
            devices.SetMouse(MouseButton.Left, false);
            down = false;
            return true;
        }
        if (screens.GetComponent<Loading>() is { is_open_scene: true }) return true;
        var target = quests.Busy(screens, devices, out var claim) ? claim : Target(screens);
        if (target is null) return true;
        if (target != pressing)
        {
            pressing = target;
            pressedFrames = 0;
        }
        if (pressedFrames++ == 0) Point(target, devices);
        else if (pressedFrames > PatienceFrames)
        {
            target.GetComponent<Button>()!.Click();
            pressedFrames = 0;
        }
        return true;
    }

    // What the bot wants to press now: the play button on the main menu, a mission on the level list.
    private SceneObject? Target(MM_Animation screens)
    {
        if (screens.status == MM_Animation.MenuStatus && screens.MainMenu.State == PanelState.Shown)
            return world.Find(MenuScreens.ScreenButtons[0].Name);
        if (screens.status == MM_Animation.LevelStatus && screens.LevelSelection.State == PanelState.Shown)
            return HighestUnlocked();
        return null;
    }

    private void Point(SceneObject target, DeviceState devices)
    {
        // Where this very object is drawn: the quest rows' claim controls share one name.
        var ui = UiSystem.Of(world);
        ui.LayoutForDisplay();
        if (target.GetComponent<RectTransform>() is not { } rect) return;
        var at = rect.ScreenRect.Center;
        if (target == HighestUnlocked()) Log.Info($"PlayerBot: starting {target.Name} from the menu.");
        devices.MousePosition = at;
        devices.SetMouse(MouseButton.Left, true);
        down = true;
    }

    private SceneObject? HighestUnlocked()
    {
        var entries = world.Find(MenuScene.ManagerName)?.GetComponent<MM_manager>()?.OBLevelselection.LevelSelectionO ?? [];
        for (int i = entries.Length - 1; i >= 0; i--)
            if (entries[i].Transform.Find("Lock") is { Object.ActiveSelf: false }) return entries[i];
        return null;
    }
}
