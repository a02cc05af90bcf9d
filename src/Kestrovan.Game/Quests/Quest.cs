using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Quests;

/// <summary>
/// The quest list, on the object that holds the quest screen's rows. When it starts it builds
/// the 100 quest texts from the targets, recomputes every unclaimed quest's progress from the
/// lifetime statistics into the saved store, and counts the finished, unclaimed quests into
/// the state record. Rebuilding and showing the rows is in the other part of this class.
/// </summary>
public sealed partial class Quest : Component
{
    public const string RowPrefix = "quest (";

    /// <summary>The data of the rows now shown, in display order.</summary>
    public List<QuestItem> items = new();
    /// <summary>The row objects, in the order they were matched.</summary>
    public List<SceneObject> quest = new();
    /// <summary>Quest text by quest number.</summary>
    public string[] QuestTask = new string[QuestTable.Count];
    /// <summary>Target by quest number (scene content).</summary>
    public int[] Target = [];
    /// <summary>Medal reward by quest number (scene content).</summary>
    public int[] medal = [];
    /// <summary>Rows matched so far; while matching, also the quest number of the next row.</summary>
    public int totalquest;
    /// <summary>Shows the count of finished, unclaimed quests.</summary>
    public Text? TextTotalQuest;

    private SavedStore SavedData => World.Services.Require<SavedStore>();

    protected override void OnStart()
    {
        BuildTexts();
        RecomputeProgress();
        CountFinished();
    }

    /// <summary>Fills <see cref="QuestTask"/> from the kinds table, each quest with its own target.</summary>
    public void BuildTexts()
    {
        QuestTask = new string[QuestTable.Count];
        for (int q = 0; q < QuestTable.Count; q++) QuestTask[q] = QuestTable.Text(q, TargetOf(q));
    }

    /// <summary>Counts the finished quests that are not claimed, over the matched rows, into the state record.</summary>
    public void CountFinished()
    {
        PlayerPref.TotalQuest = 0;
        MatchRows((_, q) =>
        {
            if (SavedData.GetInt(SavedKeys.TaskCompleted(q)) == 0 && SavedData.GetInt(SavedKeys.TempPercentage(q)) > 99) PlayerPref.TotalQuest++;
        });
        items.Clear();
        quest.Clear();
        ShowCount(TextTotalQuest);
    }

    /// <summary>The count of finished, unclaimed quests, at least two digits ("00", "07", "123").</summary>
    public static string CountText(int count) => count.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Shows the state record's count in <paramref name="text"/>.</summary>
    public static void ShowCount(Text? text)
    {
        if (text is not null) text.Value = CountText(PlayerPref.TotalQuest);
    }

    /// <summary>
    /// Walks the child objects in scene order: a child is a row only if it is named "quest ("
    /// + (<see cref="totalquest"/> + 1) + ")"; it gets quest number <see cref="totalquest"/>,
    /// which then grows by one. Other children are passed over, so the rows after a missing
    /// number are never matched; rows beyond the table's 100 quests are not either.
    /// </summary>
    private void MatchRows(Action<SceneObject, int> row)
    {
        totalquest = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (totalquest >= QuestTable.Count || child.Name != RowName(totalquest + 1)) continue;
            int q = totalquest++;
            row(child, q);
        }
    }

    /// <summary>The name of row <paramref name="n"/> (from 1).</summary>
    public static string RowName(int n) => RowPrefix + n.ToString(CultureInfo.InvariantCulture) + ")";

    // A quest beyond the scene's targets or medals reads 0, never past the array's end.
    private int TargetOf(int q) => q < Target.Length ? Target[q] : 0;

    private int MedalOf(int q) => q < medal.Length ? medal[q] : 0;
}
