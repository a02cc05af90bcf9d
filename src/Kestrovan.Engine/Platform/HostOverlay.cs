namespace Kestrovan.Engine.Platform;

/// <summary>What an overlay of the host shows.</summary>
public enum OverlayKind { RewardedVideo, Interstitial, ServicePage, MoreGames, Privacy, SharePage }

/// <summary>
/// One overlay of the host: a video with its countdown, the small interstitial card, or a page.
/// Every kind but the card covers the game and takes its input while open.
/// </summary>
public sealed class HostOverlay
{
    private readonly HostOverlays owner;
    internal readonly Action<bool>? Ended;

    internal HostOverlay(HostOverlays owner, OverlayKind kind, string title, string body, float seconds, Action<bool>? ended)
    {
        this.owner = owner;
        Kind = kind;
        Title = title;
        Body = body;
        Duration = seconds;
        SecondsLeft = seconds;
        Ended = ended;
    }

    public OverlayKind Kind { get; }
    public string Title { get; }
    public string Body { get; }

    /// <summary>Seconds a video lasts; 0 for cards and pages.</summary>
    public float Duration { get; }

    public float SecondsLeft { get; internal set; }

    /// <summary>The whole seconds the countdown shows (5, 4 ... 1).</summary>
    public int CountdownShown => (int)MathF.Ceiling(SecondsLeft);

    public bool IsVideo => Duration > 0f;

    /// <summary>Whether it covers the game (everything but the interstitial card).</summary>
    public bool Modal => Kind != OverlayKind.Interstitial;

    public bool IsOpen { get; internal set; } = true;

    /// <summary>Closes it; a video closed before its end grants nothing.</summary>
    public void Close() => owner.Close(this);
}
