using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Quests;

// Progress of the quests, recomputed from the lifetime statistics when the list starts.
public sealed partial class Quest
{
    /// <summary>
    /// Reads each statistic once, then stores the progress of every unclaimed quest under
    /// "Temp_percentage =" + q. A mission quest whose mission has no recorded kill target is
    /// left as it was. Claimed quests are not touched.
    /// </summary>
    public void RecomputeProgress()
    {
        var counts = new Dictionary<string, int>();
        float seconds = SavedData.GetFloat(SavedKeys.TotalTimePlayed);
        for (int q = 0; q < QuestTable.Count; q++)
        {
            if (SavedData.GetInt(SavedKeys.TaskCompleted(q)) != 0) continue;
            var kind = QuestTable.KindOf(q);
            int? value = kind.Measure switch
            {
                QuestMeasure.Count => CountProgress(Statistic(counts, kind.Statistic), TargetOf(q)),
                QuestMeasure.Minutes => MinutesProgress(seconds, TargetOf(q)),
                _ => MissionProgress(
                    SavedData.GetInt(SavedKeys.KillsInMission(QuestTable.MissionOf(q))),
                    SavedData.GetInt(SavedKeys.EnemyInMission(QuestTable.MissionOf(q)))),
            };
            if (value is { } v) SavedData.SetInt(SavedKeys.TempPercentage(q), v);
        }
    }

    /// <summary>A count against its target in percent, in 32-bit integers; no upper limit, 0 for a target of 0.</summary>
    public static int CountProgress(int count, int target) => target == 0 ? 0 : unchecked(count * 100) / target;

    /// <summary>Whole minutes of <paramref name="seconds"/> against the target, worked in single precision and truncated.</summary>
    public static int MinutesProgress(float seconds, int target)
    {
        if (target == 0) return 0;
        float minutes = MathF.Floor(seconds / 60.0f);
        float percent = (float)(minutes * 100.0f) / target;
        return (int)percent;
    }

    /// <summary>The best run's kills against the mission's kill target, −10 to 100; null (write nothing) without a kill target.</summary>
    public static int? MissionProgress(int kills, int enemies) =>
        enemies == 0 ? null : Math.Clamp(unchecked(kills * 100) / enemies, -10, 100);

    private int Statistic(Dictionary<string, int> counts, string key)
    {
        if (!counts.TryGetValue(key, out int value)) counts[key] = value = SavedData.GetInt(key);
        return value;
    }
}
