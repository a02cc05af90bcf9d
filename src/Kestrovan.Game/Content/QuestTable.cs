using System.Globalization;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Content;

/// <summary>How a quest's progress is measured.</summary>
public enum QuestMeasure
{
    /// <summary>A lifetime count against the target.</summary>
    Count,
    /// <summary>Whole minutes of the saved playing time against the target.</summary>
    Minutes,
    /// <summary>The best kill count of one run of a mission against the mission's kill target.</summary>
    MissionClear,
}

/// <summary>One kind of quest: how it is measured, the statistic it reads and the text before and after its number.</summary>
public sealed record QuestKind(QuestMeasure Measure, string Statistic, string Before, string After)
{
    /// <summary>The quest's text around its number: the target, or for a mission quest the mission number.</summary>
    public string Text(int number) => Before + number.ToString(CultureInfo.InvariantCulture) + After;
}

/// <summary>
/// The table of 100 quests. Quest q sits in decade q / 10 and column q % 10; the column gives
/// its kind (columns 5 to 7 change guns from decade 5 on) and its place on the kind's ladder.
///
/// Targets and medals rise by decade. Decade 0 is one or two passes of the five missions (ten
/// kills is mission 1 once), decade 1 about three to five passes with the guns bought on the way,
/// and every later decade asks roughly twice the last at first, then about a third more each
/// time. Every quest of a decade pays that decade's medals. The mission quests show no target:
/// their progress is the mission's best run against its kill target, so their target is 100.
/// Missions 6 to 20 do not exist yet; their quests stay at 0 % and harm nothing.
///
/// Long-range kills: a kill by the player's shot from <see cref="LongRangeMetres"/> or farther
/// also counts one "Distance Shot" (the zombie's body parts carry that distance), so the number
/// in a long-range quest's text is how many such kills it asks for.
/// </summary>
public static class QuestTable
{
    public const int Count = 100;

    /// <summary>A player's kill from this far (metres) or farther counts as a long-range kill.</summary>
    public const float LongRangeMetres = 25f;

    /// <summary>The hit area of a long-range kill, counted under "Total " + this.</summary>
    public const string DistanceShot = "Distance Shot";

    // The screen's own captions.
    public const string Claim = "领取";
    public const string Claimed = "已领取";
    public const string Reward = "奖励";

    private static QuestKind Gun(string label, string weapon) =>
        new(QuestMeasure.Count, SavedKeys.KillsByWeapon(weapon), label + " 击杀 ", "个 敌人");

    private static readonly QuestKind Zombies = new(QuestMeasure.Count, SavedKeys.TotalKillsInAllMissions, "击杀 ", "只 丧尸");
    private static readonly QuestKind Minutes = new(QuestMeasure.Minutes, SavedKeys.TotalTimePlayed, "积分奖励  ", "分钟");
    private static readonly QuestKind Mission = new(QuestMeasure.MissionClear, "", "清理任务 ", "");
    private static readonly QuestKind HeadShots = new(QuestMeasure.Count, SavedKeys.TotalHeadShot, "", "次 爆头");
    private static readonly QuestKind LongRange = new(QuestMeasure.Count, SavedKeys.TotalDistanceShot, "远程击杀 ", "米 外的敌人");

    /// <summary>The kinds by column: decades 0 to 4, then decades 5 to 9.</summary>
    private static readonly QuestKind[] Early =
        [Zombies, Minutes, Mission, HeadShots, Gun("狙击枪", "Sniper"), Gun("猎枪", "Shotgun"), Gun("AK-47", "AK47"), Gun("MP5", "MP5"), Mission, LongRange];
    private static readonly QuestKind[] Late =
        [Zombies, Minutes, Mission, HeadShots, Gun("狙击枪", "Sniper"), Gun("M4", "M4"), Gun("M9", "M1911"), Gun("FNP-90", "FNP"), Mission, LongRange];

    /// <summary>Each column's targets by decade.</summary>
    private static readonly int[][] Ladders =
    [
        [10, 200, 500, 1000, 1600, 2400, 3200, 4200, 5400, 7000],   // zombie kills
        [10, 90, 240, 480, 720, 1000, 1400, 1800, 2400, 3000],      // minutes played
        [100, 100, 100, 100, 100, 100, 100, 100, 100, 100],         // mission d + 1
        [5, 50, 150, 300, 500, 750, 1000, 1400, 1800, 2400],        // head-shots
        [5, 30, 80, 160, 260, 400, 550, 700, 900, 1200],            // sniper kills
        [10, 60, 150, 300, 500, 700, 900, 1200, 1600, 2000],        // shotgun, then M4
        [10, 60, 150, 300, 500, 700, 900, 1200, 1600, 2000],        // AK-47, then M9
        [10, 60, 150, 300, 500, 700, 900, 1200, 1600, 2000],        // MP5, then FNP-90
        [100, 100, 100, 100, 100, 100, 100, 100, 100, 100],         // mission d + 11
        [3, 25, 60, 120, 200, 300, 420, 560, 720, 900],             // long-range kills
    ];

    private static readonly int[] MedalsByDecade = [10, 20, 35, 50, 70, 90, 120, 150, 200, 250];

    /// <summary>The kind of quest <paramref name="q"/> (0 to 99).</summary>
    public static QuestKind KindOf(int q) => (q / 10 < 5 ? Early : Late)[q % 10];

    /// <summary>The mission a mission quest clears (1 to 20), or 0 for another kind.</summary>
    public static int MissionOf(int q) => (q % 10) switch
    {
        2 => q / 10 + 1,
        8 => q / 10 + 11,
        _ => 0,
    };

    /// <summary>The targets of the 100 quests, by quest number.</summary>
    public static int[] Targets() => Enumerable.Range(0, Count).Select(q => Ladders[q % 10][q / 10]).ToArray();

    /// <summary>The medals of the 100 quests, by quest number.</summary>
    public static int[] Medals() => Enumerable.Range(0, Count).Select(q => MedalsByDecade[q / 10]).ToArray();

    /// <summary>The text of quest <paramref name="q"/> with target <paramref name="target"/>.</summary>
    public static string Text(int q, int target)
    {
        var kind = KindOf(q);
        return kind.Text(kind.Measure == QuestMeasure.MissionClear ? MissionOf(q) : target);
    }
}
