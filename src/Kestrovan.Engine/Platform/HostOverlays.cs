using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Engine.Platform;

/// <summary>Plays a video and reports whether it was watched to its end.</summary>
public interface IVideoPlayer
{
    bool IsPlaying { get; }

    /// <summary>Starts the video; false (and no report) when one is already playing.</summary>
    bool PlayVideo(string title, Action<bool> ended);
}

/// <summary>
/// The host's overlays over the game, as a model the screen draws: at most one of each kind,
/// newest on top. Videos count down on real time, so they run while the game is paused, and end
/// by themselves; nothing here touches the game's time scale.
/// </summary>
public sealed class HostOverlays(GameClock? clock = null) : IWorldSystem, IVideoPlayer
{
    /// <summary>How long a rewarded video lasts.</summary>
    public const float VideoSeconds = 5f;

    private readonly List<HostOverlay> open = new();

    /// <summary>Open overlays, bottom first.</summary>
    public IReadOnlyList<HostOverlay> Open => open;

    public HostOverlay? Top => open.Count > 0 ? open[^1] : null;

    public bool AnyModal => open.Exists(o => o.Modal);

    public bool IsPlaying => open.Exists(o => o.IsVideo);

    /// <summary>
    /// Set while the game shows something that must stay readable under a video or page (its
    /// results): those then open at the right side over a light backdrop, leaving the rest clear.
    /// </summary>
    public bool CoverAtSide { get; set; }

    /// <summary>Raised whenever an overlay opens or closes.</summary>
    public event Action? Changed;

    /// <summary>Shows a card or page; if one of that kind is open already it stays as it is.</summary>
    public HostOverlay Show(OverlayKind kind, string title, string body)
    {
        var same = open.Find(o => o.Kind == kind);
        if (same is not null) return same;
        return Add(new HostOverlay(this, kind, title, body, 0f, null));
    }

    public bool PlayVideo(string title, Action<bool> ended)
    {
        if (IsPlaying) return false;
        Add(new HostOverlay(this, OverlayKind.RewardedVideo, title, PlayerTexts.Current.VideoNotice, VideoSeconds, ended));
        return true;
    }

    /// <summary>Closes the small cards (the interstitial), leaving videos and pages open.</summary>
    public void CloseCards()
    {
        for (int i = open.Count - 1; i >= 0; i--)
            if (i < open.Count && !open[i].Modal) Close(open[i]);
    }

    /// <summary>Closes the top overlay (the back key over an overlay); false when none is open.</summary>
    public bool CloseTop()
    {
        if (Top is not { } top) return false;
        Close(top);
        return true;
    }

    /// <summary>Runs the videos' countdowns by <paramref name="realSeconds"/>; a video that reaches 0 ends as watched.</summary>
    public void Advance(float realSeconds)
    {
        if (!(realSeconds > 0f)) return;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            var video = open[i];
            if (!video.IsVideo) continue;
            video.SecondsLeft = MathF.Max(0f, video.SecondsLeft - realSeconds);
            if (video.SecondsLeft == 0f) End(video, watched: true);
        }
    }

    internal void Close(HostOverlay overlay)
    {
        if (!overlay.IsOpen) return;
        End(overlay, watched: false);
    }

    public FramePhase Phase => FramePhase.Host;

    void IWorldSystem.AfterFrame()
    {
        if (clock is not null) Advance(clock.RealDeltaTime);
    }

    private HostOverlay Add(HostOverlay overlay)
    {
        open.Add(overlay);
        Changed?.Invoke();
        return overlay;
    }

    private void End(HostOverlay overlay, bool watched)
    {
        overlay.IsOpen = false;
        open.Remove(overlay);
        Changed?.Invoke();
        if (overlay.Ended is null) return;
        try { overlay.Ended(watched); }
        catch (Exception e) { Log.Error($"The end of the video '{overlay.Title}' was not handled: {e.Message}"); }
    }
}
