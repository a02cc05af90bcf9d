using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using QuestList = Kestrovan.Game.Quests.Quest;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>The quest claim: the medals paid and counted up on the quest screen.</summary>
public sealed partial class MM_manager
{
    /// <summary>
    /// Claims the quest of the row whose claim control is <paramref name="gm"/>: marks it
    /// claimed, pays its medals (stored at once, counted up on the quest screen), lowers the count
    /// of open quests and shows the row claimed. A quest already claimed pays nothing.
    /// </summary>
    public void QuestTaskComplete(SceneObject gm)
    {
        int q = (int)CarriedValue(gm, QuestList.NoName);
        if (SavedData.GetInt(SavedKeys.TaskCompleted(q)) != 0)
        {
            Log.Info($"Quest {q} is already claimed.");
            return;
        }
        SavedData.SetInt(SavedKeys.TaskCompleted(q), 1);
        int reward = (int)CarriedValue(gm, QuestList.PriceName);
        PlayerPref.TotalDoller = SavedValues.Amount(SavedData, SavedKeys.TotalDoller);
        PlayerPref.TotalMedal = SavedValues.Amount(SavedData, SavedKeys.TotalMedal);
        animation_number(PlayerPref.TotalMedal, PlayerPref.TotalMedal + reward, nameof(questmadal));
        PlayerPref.TotalMedal = SavedValues.Balance(PlayerPref.TotalMedal, reward);
        SavedData.SetInt(SavedKeys.TotalMedal, PlayerPref.TotalMedal);
        OBQuest.TxtCash.Value = Plain(PlayerPref.TotalDoller);
        SavedData.SetInt(SavedKeys.TempPercentage(q), q * -10);
        PlayerPref.TotalQuest = Math.Max(0, PlayerPref.TotalQuest - 1);
        QuestList.ShowCount(TextTotalQuest);
        gm.Transform.Parent?.Parent?.Object.GetComponent<QuestList>()?.ShowClaimed(gm);
    }

    // The value a claim control's data slider carries (the quest number or the reward).
    private static float CarriedValue(SceneObject gm, string slider) =>
        gm.Transform.Find(slider)?.Object.GetComponent<Slider>()?.Value ?? 0f;
}
