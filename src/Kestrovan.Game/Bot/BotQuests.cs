using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Quests;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot at the quest screen, once per visit of the menu: while quests wait to be claimed it
/// opens the quest screen, presses each claim control it sees (one a frame), pages down the list
/// for more and goes back to the main menu.
/// </summary>
public sealed class BotQuests(World world)
{
    private Scene? doneIn;

    /// <summary>One step; false once the quests are claimed (or there were none) and the bot may go on.</summary>
    public bool Step(MM_Animation screens)
    {
        if (doneIn == world.ActiveScene) return false;
        if (screens.status == MM_Animation.MenuStatus)
        {
            if (PlayerPref.TotalQuest <= 0)
            {
                doneIn = world.ActiveScene;
                return false;
            }
            if (screens.MainMenu.State == PanelState.Shown) Press(QuestButton);
            return true;
        }
        if (screens.status != MM_Animation.QuestStatus) return false;
        if (screens.Quest.State != PanelState.Shown) return true;
        var list = world.FindComponent<Quest>();
        var scroll = world.FindComponent<QuestScroll>();
        if (list?.quest.Select(r => r.Transform.Find(Quest.ClaimName)?.Object).FirstOrDefault(c => c is { ActiveInHierarchy: true }) is { } claim)
        {
            Log.Info("PlayerBot: claiming a quest.");
            claim.GetComponent<Button>()!.Click();
        }
        else if (PlayerPref.TotalQuest > 0 && scroll is not null && scroll.First < scroll.Last) scroll.ScrollTo(scroll.First + scroll.Visible);
        else
        {
            Press(MenuPages.QuestBackName);
            doneIn = world.ActiveScene;
        }
        return true;
    }

    private static string QuestButton => MenuScreens.ScreenButtons.First(b => b.Move == nameof(MM_Animation.MenuToQuest)).Name;

    private void Press(string name)
    {
        if (world.Find(name)?.GetComponent<Button>() is { Interactable: true } button) button.Click();
    }
}
