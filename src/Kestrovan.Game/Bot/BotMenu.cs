using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MenuUi;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot in the menu: it claims the quests that wait (<see cref="BotQuests"/>), presses the
/// play button, waits for the level list to be in place and presses the highest mission whose
/// entry is not locked, as a person clicking would.
/// </summary>
public sealed class BotMenu(World world)
{
    private readonly BotQuests quests = new(world);
    private Scene? pressedIn;

    /// <summary>One step; false when the menu is not the scene (the mission bot plays).</summary>
    public bool Step()
    {
        if (world.Find(MenuScene.ManagerName)?.GetComponent<MM_Animation>() is not { } screens) return false;
        if (pressedIn == world.ActiveScene || quests.Step(screens)) return true;
        if (screens.status == MM_Animation.MenuStatus && screens.MainMenu.State == PanelState.Shown)
            Press(MenuScreens.ScreenButtons[0].Name);
        else if (screens.status == MM_Animation.LevelStatus && screens.LevelSelection.State == PanelState.Shown && HighestUnlocked() is { } entry)
        {
            Log.Info($"PlayerBot: starting {entry.Name} from the menu.");
            entry.GetComponent<Button>()!.Click();
            pressedIn = world.ActiveScene;
        }
        return true;
    }

    private void Press(string name)
    {
        if (world.Find(name)?.GetComponent<Button>() is { Interactable: true } button) button.Click();
    }

    private SceneObject? HighestUnlocked()
    {
        var entries = world.Find(MenuScene.ManagerName)?.GetComponent<MM_manager>()?.OBLevelselection.LevelSelectionO ?? [];
        for (int i = entries.Length - 1; i >= 0; i--)
            if (entries[i].Transform.Find("Lock") is { Object.ActiveSelf: false }) return entries[i];
        return null;
    }
}
