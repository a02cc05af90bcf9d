using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Quests;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot at the quest screen, once per visit of the menu: while quests wait to be claimed it
/// opens the quest screen, clicks each claim control it sees, pages down the list (Page Down)
/// for more and goes back to the main menu.
/// </summary>
public sealed class BotQuests(World world)
{
    // The menu visit (its screens) first seen, and the one whose quests are done.
    private MM_Animation? seenFor, doneFor;
    private bool leaving, pageDown;

    /// <summary>
    /// Whether the quests keep the bot busy this frame, with the control to click then (null
    /// while it waits or pages); false once they are claimed, or there were none.
    /// </summary>
    public bool Busy(MM_Animation screens, DeviceState devices, out SceneObject? target)
    {
        target = null;
        if (doneFor == screens) return false;
        // The menu's components start in the visit's first frame; the count is there from the next.
        if (seenFor != screens)
        {
            seenFor = screens;
            return true;
        }
        if (pageDown)
        {
            devices.SetKey(Key.PageDown, false);
            pageDown = false;
            return true;
        }
        if (screens.status == MM_Animation.MenuStatus)
        {
            if (leaving || PlayerPref.TotalQuest <= 0)
            {
                doneFor = screens;
                leaving = false;
                return false;
            }
            if (screens.MainMenu.State == PanelState.Shown) target = world.Find(QuestButton);
            return true;
        }
        if (screens.status != MM_Animation.QuestStatus) return false;
        if (screens.Quest.State != PanelState.Shown) return true;
        var list = world.FindComponent<Quest>();
        var scroll = world.FindComponent<QuestScroll>();
        target = list?.quest.Select(r => r.Transform.Find(Quest.ClaimName)?.Object).FirstOrDefault(c => c is { ActiveInHierarchy: true });
        if (target is not null) return true;
        if (PlayerPref.TotalQuest > 0 && scroll is not null && scroll.First < scroll.Last)
        {
            devices.SetKey(Key.PageDown, true);
            pageDown = true;
            return true;
        }
        target = world.Find(MenuPages.QuestBackName);
        leaving = true;
        return true;
    }

    private static string QuestButton => MenuScreens.ScreenButtons.First(b => b.Move == nameof(MM_Animation.MenuToQuest)).Name;
}
