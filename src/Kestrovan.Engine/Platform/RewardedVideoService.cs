using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Platform;

/// <summary>How a shown placement ended.</summary>
public enum ShowResult { Finished, Skipped, Failed }

/// <summary>
/// The rewarded-video service: initialised with a 7-digit game id, it shows its placements on a
/// video player and reports finished (watched to the end), skipped (closed early) or failed
/// (not initialised, unknown placement, nothing to play on, a video already playing).
/// </summary>
public sealed class RewardedVideoService(IVideoPlayer? player = null, PlatformSettings? settings = null)
{
    private PlatformSettings Settings => settings ?? PlatformSettings.Current;

    public bool IsInitialized => GameId is not null;
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    /// <summary>The world's service (one with no player, never ready, if none was installed).</summary>
    public static RewardedVideoService Of(World world) => PlatformServices.GetOrAdd(world, () => new RewardedVideoService());

    /// <summary>Starts the service; a game id that is not 7 decimal digits is refused with a logged error.</summary>
    public bool Initialize(string? gameId, bool testMode)
    {
        if (!PlatformSettings.IsGameId(gameId))
        {
            Log.Error($"Rewarded videos stay off: the game id '{gameId}' is not 7 decimal digits.");
            return false;
        }
        GameId = gameId;
        TestMode = testMode;
        Log.Info($"Rewarded videos ready for game {gameId}{(testMode ? " in test mode" : "")}.");
        return true;
    }

    public bool IsReady(string placement) => WhyNotReady(placement) is null;

    /// <summary>Shows the placement and reports how it ended; a placement that is not ready fails at once.</summary>
    public void Show(string placement, Action<ShowResult>? onResult)
    {
        if (WhyNotReady(placement) is { } why)
        {
            Log.Warning($"The placement '{placement}' was not shown: {why}.");
            Report(onResult, ShowResult.Failed);
            return;
        }
        string title = TestMode ? PlayerTexts.Current.TestVideoTitle : PlayerTexts.Current.VideoTitle;
        player!.PlayVideo(title, watched => Report(onResult, watched ? ShowResult.Finished : ShowResult.Skipped));
    }

    /// <summary>Shows the default placement, with nobody waiting for its result.</summary>
    public void Show() => Show(Settings.DefaultPlacement, null);

    private string? WhyNotReady(string placement)
    {
        if (!IsInitialized) return "the service was not initialised";
        if (!Settings.Placements.Contains(placement)) return "there is no such placement";
        if (player is null) return "nothing here can play videos";
        if (player.IsPlaying) return "a video is playing";
        return null;
    }

    private static void Report(Action<ShowResult>? onResult, ShowResult result)
    {
        if (onResult is null) return;
        try { onResult(result); }
        catch (Exception e) { Log.Error($"The result {result} of a rewarded video was not handled: {e.Message}"); }
    }
}
