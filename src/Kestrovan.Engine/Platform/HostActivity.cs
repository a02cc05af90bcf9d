namespace Kestrovan.Engine.Platform;

/// <summary>
/// The host activity where the game runs on its own (the desktop, headless runs): "GameVideo1"
/// plays a rewarded video and, once it was watched to the end, sends its argument back to
/// "AndroidObj"."AdSuccessCallBack"; "chaping" and "ChaPing" show the small interstitial card;
/// "KeFu", "MoreGame" and "Hide" show the customer-service, more-games and privacy pages;
/// "QuitGame" quits. Any other call fails as it would on a real activity.
/// </summary>
public sealed class HostActivity(HostBridge bridge, HostOverlays overlays, AppInfo app) : IHostActivity
{
    /// <summary>The scene object and method a watched video is reported to.</summary>
    public const string ReplyObject = "AndroidObj";
    public const string ReplyMethod = "AdSuccessCallBack";

    public void Call(string method, IReadOnlyList<string> arguments)
    {
        switch (method, arguments.Count)
        {
            case ("GameVideo1", 1):
                PlayRewardedVideo(arguments[0]);
                break;
            case ("chaping" or "ChaPing", 0):
                overlays.Show(OverlayKind.Interstitial, "广告", "更多精彩内容，敬请期待！");
                break;
            case ("KeFu", 0):
                overlays.Show(OverlayKind.ServicePage, "客服", "遇到问题？请发送邮件至 support@kestrovan.example，我们会尽快回复。");
                break;
            case ("MoreGame", 0):
                overlays.Show(OverlayKind.MoreGames, "更多游戏", "更多游戏即将推出，敬请期待。");
                break;
            case ("Hide", 0):
                overlays.Show(OverlayKind.Privacy, "隐私政策", "本游戏不收集任何个人信息，游戏进度只保存在本机。");
                break;
            case ("QuitGame", 0):
                app.Quit();
                break;
            default:
                throw new HostCallException(
                    $"The host activity has no method '{method}' taking {arguments.Count} text argument(s).");
        }
    }

    private void PlayRewardedVideo(string bridgeType)
    {
        bool started = overlays.PlayVideo("奖励视频", watched =>
        {
            if (watched) bridge.SendMessage(ReplyObject, ReplyMethod, bridgeType);
        });
        if (!started) Log.Info("A rewarded video is already playing; this request is ignored.");
    }
}
