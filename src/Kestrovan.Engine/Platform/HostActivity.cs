namespace Kestrovan.Engine.Platform;

/// <summary>
/// The host activity where the game runs on its own (the desktop, headless runs): "GameVideo1"
/// plays a rewarded video and, once it was watched to the end, sends its argument back to
/// "AndroidObj"."AdSuccessCallBack"; "chaping" and "ChaPing" show the small interstitial card;
/// "KeFu", "MoreGame" and "Hide" show the customer-service, more-games and privacy pages;
/// "Share" (subject, text) copies the subject and the text to the clipboard and shows them on
/// the share page; "QuitGame" quits. Any other call fails as it would on a real activity.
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
                Show(OverlayKind.Interstitial, PlayerTexts.Current.Interstitial);
                break;
            case ("KeFu", 0):
                Show(OverlayKind.ServicePage, PlayerTexts.Current.ServicePage);
                break;
            case ("MoreGame", 0):
                Show(OverlayKind.MoreGames, PlayerTexts.Current.MoreGames);
                break;
            case ("Hide", 0):
                Show(OverlayKind.Privacy, PlayerTexts.Current.Privacy);
                break;
            case ("Share", 2):
                Share(arguments[0], arguments[1]);
                break;
            case ("QuitGame", 0):
                app.Quit();
                break;
            default:
                throw new HostCallException(
                    $"The host activity has no method '{method}' taking {arguments.Count} text argument(s).");
        }
    }

    private void Share(string subject, string text)
    {
        string shared = subject + "\n" + text;
        var page = PlayerTexts.Current.SharePage;
        string notice = app.CopyToClipboard(shared) ? page.Body : PlayerTexts.Current.ShareNotCopied;
        overlays.Show(OverlayKind.SharePage, page.Title, notice + "\n\n" + shared);
    }

    private void Show(OverlayKind kind, PageText page) => overlays.Show(kind, page.Title, page.Body);

    private void PlayRewardedVideo(string bridgeType)
    {
        bool started = overlays.PlayVideo(PlayerTexts.Current.RewardedVideoTitle, watched =>
        {
            if (watched) bridge.SendMessage(ReplyObject, ReplyMethod, bridgeType);
        });
        if (!started) Log.Info("A rewarded video is already playing; this request is ignored.");
    }
}
