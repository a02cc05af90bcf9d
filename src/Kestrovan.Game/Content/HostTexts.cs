/*
 * Builds a single table of Chinese wording for the host's pages, adverts and save notices. Install
 * puts that table in PlayerTexts.Current, so it has to run before anything that should show these
 * texts reads Current.
 */
using Kestrovan.Engine;

namespace Kestrovan.Game.Content;

/// <summary>The game's texts for the host's pages, the videos and the save notice.</summary>
public static class HostTexts
{
    /// <summary>
    /// Created once, so repeated Install calls assign the same instance. Five save messages carry a
    /// {0} slot, which a rewording has to keep.
    /// </summary>
    public static PlayerTexts Table { get; } = new()
    {
        Interstitial = new("广告", "更多精彩内容，敬请期待！"),
        ServicePage = new("客服", "遇到问题？请发送邮件至 support@kestrovan.example，我们会尽快回复。"),
        MoreGames = new("更多游戏", "更多游戏即将推出，敬请期待。"),
        Privacy = new("隐私政策", "本游戏不收集任何个人信息，游戏进度只保存在本机。"),
        SharePage = new("分享", "已复制到剪贴板，粘贴给朋友即可分享："),
        ShareNotCopied = "无法使用剪贴板，请手动复制下面的文字：",
        RewardedVideoTitle = "奖励视频",
        VideoTitle = "视频广告",
        TestVideoTitle = "视频广告（测试）",
        VideoNotice = "看完视频即可获得奖励，提前关闭将不会获得奖励。",
        Close = "关闭",
        SaveMovedAside = "存档文件已损坏，无法读取。原文件已保留为 {0}，游戏将使用新的存档。",
        SaveNewer = "存档 {0} 来自更新版本的游戏，已原样保留；本次游戏的进度不会保存。",
        SaveReadOnly = "存档 {0} 无法写入。已读取现有进度，但本次游戏的进度不会保存。",
        SaveUnusable = "存档文件夹 {0} 无法使用，本次游戏的进度不会保存。",
        SaveWriteFailed = "进度无法保存到 {0}（磁盘可能已满）。游戏会在下次载入时重试。",
    };

    /// <summary>Makes them the texts in use.</summary>
    public static void Install() => PlayerTexts.Current = Table;
}
