using System.Globalization;

namespace Kestrovan.Engine;

/// <summary>A page's title and body.</summary>
public readonly record struct PageText(string Title, string Body);

/// <summary>
/// The engine's own texts that the player sees: the host's pages and cards, the rewarded
/// video's titles and notice, the close button, and the notice for a save file that was set
/// aside. The defaults are plain English; a game puts its own in <see cref="Current"/> at start.
/// </summary>
public sealed record PlayerTexts
{
    public PageText Interstitial { get; init; } = new("Advertisement", "More to come soon.");
    public PageText ServicePage { get; init; } = new("Support", "Having trouble? Write to the game's support address.");
    public PageText MoreGames { get; init; } = new("More games", "More games are coming soon.");
    public PageText Privacy { get; init; } = new("Privacy", "This game collects no personal data; progress is kept on this computer only.");

    /// <summary>The share page: its title, and its notice above the shared text.</summary>
    public PageText SharePage { get; init; } = new("Share", "Copied to the clipboard: paste it to a friend.");

    /// <summary>The share page when the clipboard could not be reached.</summary>
    public string ShareNotCopied { get; init; } = "The clipboard could not be reached; copy the text below by hand.";

    /// <summary>The title of the video the host activity plays for a reward.</summary>
    public string RewardedVideoTitle { get; init; } = "Rewarded video";

    /// <summary>The titles of a video the rewarded-video service shows, for real and in test mode.</summary>
    public string VideoTitle { get; init; } = "Video";
    public string TestVideoTitle { get; init; } = "Video (test)";

    /// <summary>What every video tells the player.</summary>
    public string VideoNotice { get; init; } = "Watch the video to its end to get the reward; closing it early gives nothing.";

    /// <summary>The label of the button that closes a page or video.</summary>
    public string Close { get; init; } = "Close";

    /// <summary>The notice for a save file that was set aside; {0} is where it was kept.</summary>
    public string SaveMovedAside { get; init; } = "The save file was damaged and could not be read. It was kept as {0}; the game starts with a fresh save.";

    /// <summary>The notice for a save written by a newer version of the game; {0} is the file.</summary>
    public string SaveNewer { get; init; } = "The save {0} was made by a newer version of the game. It is kept as it is; progress in this game will not be saved.";

    /// <summary>The notice for a save folder or file that cannot be written; {0} is the file.</summary>
    public string SaveReadOnly { get; init; } = "The save {0} cannot be written. Your progress so far is loaded, but progress in this game will not be saved.";

    /// <summary>The notice for a save folder that cannot be used at all; {0} is the folder.</summary>
    public string SaveUnusable { get; init; } = "The save folder {0} cannot be used. Progress in this game will not be saved.";

    /// <summary>The notice for a write that failed (a full disk); {0} is the file.</summary>
    public string SaveWriteFailed { get; init; } = "Progress could not be saved to {0} (is the disk full?). The game tries again at the next loading screen.";

    public static PlayerTexts Default { get; } = new();

    /// <summary>The texts in use.</summary>
    public static PlayerTexts Current { get; set; } = Default;

    /// <summary><see cref="SaveMovedAside"/> naming the kept file; a notice whose placeholder is broken is shown with the path after it.</summary>
    public string SaveMovedAsideNotice(string keptAs) => Fill(SaveMovedAside, keptAs);

    /// <summary>The notice of a kind about the store, naming its file or folder.</summary>
    public string SaveNotice(Storage.StoreNoticeKind kind, string path) => kind switch
    {
        Storage.StoreNoticeKind.SetAside => Fill(SaveMovedAside, path),
        Storage.StoreNoticeKind.Newer => Fill(SaveNewer, path),
        Storage.StoreNoticeKind.ReadOnly => Fill(SaveReadOnly, path),
        Storage.StoreNoticeKind.Unusable => Fill(SaveUnusable, path),
        _ => Fill(SaveWriteFailed, path),
    };

    private static string Fill(string text, string path)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, path);
        }
        catch (FormatException)
        {
            return $"{text} {path}";
        }
    }
}
