/*
 * Holds the wording of the weapon shop as constants, from the stat bars to the purchase dialogs,
 * video offers and lack-of-money messages. Several strings spell out amounts that the game's rules
 * set elsewhere, so a change of balance has to be made in the text too.
 */
namespace Kestrovan.Game.Content;

/// <summary>The weapon shop's texts: the bars, buttons, dialogs and the lack-of-money panel.</summary>
public static class ShopTexts
{
    public const string Range = "射程", Damage = "伤害", Accuracy = "精准";
    public const string Items = "道具";
    public const string Buy = "购买", Upgrade = "升级", Cancel = "取消", Confirm = "确定", Close = "关闭";
    public const string MakePrimary = "设为主武器", MakeSecondary = "设为副武器";
    public const string PrimaryTag = "主", SecondaryTag = "副";
    /// <summary>
    /// The 4 is typed in, not read from ShopTable, whose UpgradePrice has its last paid step at
    /// level 3 and 0 at level 4.
    /// </summary>
    public const string Level = "等级 {0}/4";
    public const string MaxLevel = "已满级";
    public const string BuyOne = "购买一个";

    public const string GrenadeNote = "投掷后 2.5 秒爆炸。每级升级让爆炸伤害、冲击和范围再增加一成。";
    public const string ArmorNote = "开启后替你挡下伤害。每级升级多撑 5 秒。";

    // Dialogs.
    public const string BuyGunTitle = "购买武器";
    public const string BuyGunQuestion = "确定购买这把武器吗？";
    public const string UpgradeTitle = "升级武器";
    /// <summary>
    /// "一成" is a tenth of the first level's value: four upgrades go from 90 % to 130 %, the maximum
    /// that ShopTable computes with MaxTenths.
    /// </summary>
    public const string UpgradeQuestion = "每次升级，任务中的伤害、冲击和射程提升一成：";
    public const string Now = "当前", After = "升级后";
    public const string BuyItemTitle = "购买道具";
    public const string BuyGrenade = "购买一枚手榴弹？";
    public const string BuyArmor = "购买一件防护？";
    public const string UpgradeItemTitle = "升级道具";
    public const string UpgradeItemQuestion = "花费勋章升级这件道具？";

    // Videos.
    public const string VideoCash = "看视频 金钱 + 15";
    public const string VideoMedal = "看视频 勋章 + 3";
    public const string VideoGrenade = "看视频 免费领一枚";
    public const string VideoArmor = "看视频 免费领一件";
    public const string NoNetwork = "未连接网络，暂时无法观看视频。";

    // Lack of money.
    public const string LackTitle = "余额不足";
    public const string LackCash = "现金不够了。完成任务赚取现金，或看一段视频。";
    public const string LackMedal = "勋章不够了。完成悬赏任务赚取勋章，或看一段视频。";
    public const string LackGrenade = "现金不够买手榴弹了。看一段视频也能领到一枚。";
    public const string LackArmor = "现金不够买防护了。看一段视频也能领到一件。";
    /// <summary>
    /// The offline wordings drop the offer of a video, which cannot be watched without a network.
    /// </summary>
    public const string LackCashOffline = "现金不够了。完成任务即可赚取现金。";
    public const string LackMedalOffline = "勋章不够了。完成悬赏任务即可赚取勋章。";
    /// <summary>
    /// One text serves both grenade and armor, since ShopTable prices both in cash.
    /// </summary>
    public const string LackItemOffline = "现金不够了。完成任务即可赚取现金。";

    // Reward window.
    public const string RewardTitle = "奖励到手";
}
