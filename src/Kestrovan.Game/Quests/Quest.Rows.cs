using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Quests;

// The rows of the quest screen: rebuilt from the saved store, ordered, and shown in their three states.
public sealed partial class Quest
{
    public const string TaskName = "Task", PercentName = "Txt_percent", BarName = "slider_percentage", MedalName = "Text_medal";
    public const string CompletedName = "Completed", GoodName = "GOOD", ClaimName = "Claim", NoName = "No", PriceName = "Price";

    /// <summary>Progress shown for a claimed quest.</summary>
    public const int ClaimedProgress = -10;

    /// <summary>
    /// Rebuilds the rows: each matched row's quest with its stored progress (claimed quests
    /// −10), ordered by progress, highest first, equal progress in ascending quest number; then
    /// shows them and the count.
    /// </summary>
    public void resetQuest()
    {
        items.Clear();
        quest.Clear();
        MatchRows((row, q) =>
        {
            int progress = SavedData.GetInt(SavedKeys.TaskCompleted(q)) != 0 ? ClaimedProgress : SavedData.GetInt(SavedKeys.TempPercentage(q));
            quest.Add(row);
            items.Add(new QuestItem { No = q, Percentage = progress, Task = QuestTask[q] ?? "", medal = MedalOf(q) });
        });
        // A stable order: rows of equal progress keep their ascending quest numbers.
        items = items.OrderByDescending(i => i.Percentage).ToList();
        LogItems("");
        ShowCount(TextTotalQuest);
    }

    /// <summary>Shows <see cref="items"/> in the rows, in order (the title is not used).</summary>
    public void LogItems(string title)
    {
        for (int k = 0; k < items.Count && k < quest.Count; k++) ShowRow(quest[k].Transform, items[k]);
    }

    /// <summary>
    /// Shows the row of a quest just claimed through its claim control: claimed at once, so its
    /// control cannot pay twice. The rows keep their order until the next rebuild.
    /// </summary>
    public void ShowClaimed(SceneObject claim)
    {
        var row = claim.Transform.Parent;
        int k = row is null ? -1 : quest.IndexOf(row.Object);
        if (k < 0 || k >= items.Count) return;
        items[k].Percentage = ClaimedProgress;
        ShowRow(row!, items[k]);
    }

    private static void ShowRow(Transform row, QuestItem item)
    {
        SetShown(row, BarName, true);
        SetShown(row, PercentName, true);
        SetShown(row, CompletedName, false);
        SetShown(row, GoodName, false);
        SetShown(row, MedalName, true);
        SetShown(row, ClaimName, false);
        SetText(row, PercentName, Plain(item.Percentage) + "%");
        SetText(row, MedalName, "+" + Plain(item.medal));
        if (row.Find(ClaimName) is { } claim)
        {
            SetSlider(claim, NoName, item.No);
            SetSlider(claim, PriceName, item.medal);
        }
        SetSlider(row, BarName, item.Percentage);
        SetText(row, TaskName, item.Task);

        if (item.Percentage >= 100)
        {
            SetShown(row, BarName, false);
            SetShown(row, PercentName, false);
            SetShown(row, ClaimName, true);
        }
        else if (item.Percentage < 0)
        {
            SetShown(row, BarName, false);
            SetShown(row, PercentName, false);
            SetShown(row, CompletedName, true);
            SetShown(row, GoodName, true);
            SetShown(row, MedalName, false);
        }
    }

    private static void SetShown(Transform row, string child, bool shown) => row.Find(child)?.Object.SetActive(shown);

    private static void SetText(Transform row, string child, string value)
    {
        if (row.Find(child)?.Object.GetComponent<Text>() is { } text) text.Value = value;
    }

    private static void SetSlider(Transform parent, string child, int value)
    {
        if (parent.Find(child)?.Object.GetComponent<Slider>() is { } slider) slider.Value = value;
    }

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
