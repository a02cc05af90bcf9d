using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Content;

/// <summary>
/// One mission's row of the mission table, with its extra tasks: how many there are (none for
/// a plain kill target) and the minutes the manager's clock gives for them.
/// </summary>
public sealed record MissionRow(string Name, string Task, string Date, string Location, int TotalKill, int ExtraTasks = 0, int ExtraMinutes = 0)
{
    /// <summary>The extra-task settings the mission scene gives its manager.</summary>
    public GP_MissionInfo MissionInfo() => new() { IsExtraItemPick = ExtraTasks > 0, TotalExtraItemPick = ExtraTasks, TotalExtraItemTime = ExtraMinutes };
}

/// <summary>The five missions, in play order: titles, tasks, briefing lines and kill targets.</summary>
public static class Missions
{
    public static readonly IReadOnlyList<MissionRow> Rows =
    [
        new("午夜街区",
            "消灭街区里游荡的全部丧尸",
            "2031年10月17日 23:40",
            "旧城东区 · 霓虹长街",
            18),
        new("锈蚀货场",
            "解救被挟持的人质，逐片清除苏醒的敌群",
            "2031年10月19日 18:15",
            "北郊工业园 · 三号货场",
            21),
        new("钟楼倒计时",
            "限时拆除定时炸弹，避开地雷，揪出狂笑的主谋",
            "2031年10月22日 10:05",
            "南岭古镇 · 钟楼广场",
            23,
            ExtraTasks: 3,
            ExtraMinutes: 9),
        new("地下实验室",
            "摧毁研究基地里的全部主控电脑",
            "2031年10月25日 02:30",
            "西山研究基地 · 地下四层",
            24,
            ExtraTasks: 3,
            ExtraMinutes: 9),
        new("雪岭隘口",
            "拦下自爆丧尸和丧尸战车，击倒雪人，守住山口",
            "2031年11月02日 06:50",
            "白崖雪山 · 七号隘口",
            30),
    ];

    /// <summary>Fills a mission table from <see cref="Rows"/>, replacing whatever it held.</summary>
    public static void Fill(AllMissionInfo info)
    {
        info.MissionName = Rows.Select(r => r.Name).ToList();
        info.MissionTask = Rows.Select(r => r.Task).ToList();
        info.MissionDate = Rows.Select(r => r.Date).ToList();
        info.MissionLocation = Rows.Select(r => r.Location).ToList();
        info.TotalKillInMission = Rows.Select(r => r.TotalKill).ToList();
    }
}
