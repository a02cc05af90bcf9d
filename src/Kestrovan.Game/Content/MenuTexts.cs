/*
 * Holds the menu's fixed wording as constants grouped by screen, with no logic of its own. Most
 * can be shown as they stand, while those with a {0} slot have to be formatted with a number
 * first.
 */
namespace Kestrovan.Game.Content;

/// <summary>The menu's texts: screen titles, button captions, notes and the share text.</summary>
public static class MenuTexts
{
    public const string GameTitle = "KESTROVAN";
    public const string Tagline = "午夜之后，城市属于它们";

    // Main menu.
    public const string Play = "开始任务";
    public const string Shop = "武器商店";
    public const string Store = "补给商店";
    public const string Quest = "悬赏任务";
    public const string Score = "战绩";
    public const string Setting = "设置";
    public const string Exit = "退出游戏";
    public const string Share = "分享";
    public const string Service = "客服";
    public const string MoreGames = "更多游戏";
    public const string Privacy = "隐私政策";
    public const string Back = "返回";

    // Counters.
    public const string Cash = "现金";
    public const string Medal = "勋章";
    public const string Grenade = "手雷";
    public const string Armor = "护甲";

    // Level list.
    public const string LevelTitle = "选择任务";
    /// <summary>
    /// Formatted with 3, this reads "任务 3"; shown unformatted, the player would see the braces.
    /// </summary>
    public const string MissionNumber = "任务 {0}";
    public const string KillTarget = "目标：消灭 {0} 只丧尸";
    public const string StartMission = "出发";
    /// <summary>
    /// Short form for a locked mission; LockedNotice below says the same as a full sentence.
    /// </summary>
    public const string Locked = "完成上一个任务后解锁";
    public const string LockedNotice = "这个任务尚未解锁：先完成上一个任务。";
    public const string LoadingNote = "正在前往任务地点……";

    // Screens whose goods come later.
    public const string ShopNote = "军械库正在清点库存，新的武器和升级即将上架。";
    public const string ToStore = "前往补给商店";
    public const string StoreNote = "补给车还在路上：手雷与护甲即将到货。";
    public const string OpenQuests = "可领取";

    // Score screen.
    public const string ScoreKills = "击杀总数";
    public const string ScoreHeadshots = "爆头次数";
    public const string ScoreTime = "作战时长";

    // Settings.
    public const string SoundSwitch = "音效";
    public const string MusicSwitch = "音乐";
    /// <summary>
    /// The caption names the low setting, so "on" means reduced quality. Code that ties the switch
    /// to a flag meaning high quality has to invert it.
    /// </summary>
    public const string QualitySwitch = "低画质（更流畅）";
    public const string AutoFireSwitch = "自动开火";
    public const string Sensitivity = "视角灵敏度";
    public const string MoreSettings = "更多设置";

    // Exit window.
    public const string ExitTitle = "退出游戏？";
    /// <summary>
    /// States that progress is already saved, which holds only if the save comes before this window
    /// opens.
    /// </summary>
    public const string ExitQuestion = "你的进度已经保存。确定要离开吗？";
    public const string ExitConfirm = "退出";
    public const string ExitCancel = "再玩一会";

    /// <summary>The text the share button sends along with the game's name.</summary>
    public const string ShareBody = "我在 Kestrovan 里守住了午夜街区，你能撑过几个任务？";
}
