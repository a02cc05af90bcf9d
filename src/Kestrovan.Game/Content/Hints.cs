namespace Kestrovan.Game.Content;

/// <summary>The hints shown on the pause and result screens: a few for every mission and some for all.</summary>
public static class Hints
{
    public static readonly IReadOnlyList<string> General =
    [
        "瞄准头部可以一击毙命，还能计入爆头任务。",
        "护甲会吸收受到的全部伤害，直到倒计时结束。",
        "弹匣打空前记得换弹，别在丧尸面前装填。",
        "手雷适合对付成群的丧尸，注意别炸到自己。",
        "在商店升级武器，伤害和射程都会提升。",
        "完成任务可以领取勋章，用来购买更强的枪械。",
    ];

    /// <summary>Hints of each mission, entry m - 1 for mission m.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> ByMission =
    [
        [
            "街灯下视野最好，躲在暗处的丧尸更难发现。",
            "最后一只丧尸出现时，任务就快完成了。",
        ],
        [
            "别误伤人质，射中人质任务就会失败。",
            "清空一片区域后，下一片敌群才会苏醒。",
        ],
        [
            "注视炸弹即可拆除，别让倒计时归零。",
            "看到地雷警告时放慢脚步，绕开闪光的地面。",
        ],
        [
            "一枪命中主控电脑即可摧毁，红色标记指出它们的位置。",
            "靠近铁门它就会升起，门后往往藏着敌人。",
        ],
        [
            "听到尖叫声时立刻后撤，自爆丧尸就在附近。",
            "丧尸战车冲来时向两侧闪避。",
        ],
    ];

    /// <summary>The hints for mission <paramref name="mission"/>: its own and the general ones.</summary>
    public static List<string> ForMission(int mission)
    {
        var hints = new List<string>();
        if (mission >= 1 && mission <= ByMission.Count) hints.AddRange(ByMission[mission - 1]);
        hints.AddRange(General);
        return hints;
    }
}
