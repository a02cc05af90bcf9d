namespace Kestrovan.Engine.Platform;

/// <summary>
/// The platform values the game is configured with: the rewarded-video service's game id (7
/// decimal digits), its placements, and where the app's store page lives. <see cref="Current"/>
/// holds the values in use: the game puts its own there, and start-up may change them from the
/// environment. The defaults are placeholders.
/// </summary>
public sealed record PlatformSettings
{
    public string GameId { get; init; } = "1000000";
    public string StoreHost { get; init; } = "store.example";
    public string StoreIdentifier { get; init; } = "org.example.app";

    /// <summary>The placement shown when none is named.</summary>
    public string DefaultPlacement { get; init; } = "default";

    /// <summary>Every placement the rewarded-video service can show.</summary>
    public IReadOnlyList<string> Placements { get; init; } = ["default", "rewardedVideo"];

    /// <summary>The app's page in the store: the app-details path with the app's identifier.</summary>
    public string StorePageAddress => $"https://{StoreHost}/store/apps/details?id={Uri.EscapeDataString(StoreIdentifier)}";

    public static PlatformSettings Default { get; } = new();

    public static PlatformSettings Current { get; set; } = Default;

    public static bool IsGameId(string? text) => text is { Length: 7 } && text.All(char.IsAsciiDigit);

    /// <summary>
    /// <paramref name="start"/> (the defaults when not given) with KESTROVAN_GAME_ID,
    /// KESTROVAN_STORE_HOST and KESTROVAN_STORE_ID applied where they are set; a value that does
    /// not fit is logged and the one before kept.
    /// </summary>
    public static PlatformSettings FromEnvironment(Func<string, string?>? read = null, PlatformSettings? start = null)
    {
        read ??= Environment.GetEnvironmentVariable;
        var settings = start ?? Default;
        if (read("KESTROVAN_GAME_ID") is { } id)
        {
            if (IsGameId(id)) settings = settings with { GameId = id };
            else Log.Warning($"KESTROVAN_GAME_ID '{id}' is not 7 decimal digits; {settings.GameId} is used.");
        }
        if (read("KESTROVAN_STORE_HOST") is { } host)
        {
            if (Uri.CheckHostName(host) is UriHostNameType.Dns) settings = settings with { StoreHost = host };
            else Log.Warning($"KESTROVAN_STORE_HOST '{host}' is not a host name; {settings.StoreHost} is used.");
        }
        if (read("KESTROVAN_STORE_ID") is { } app)
        {
            if (app.Length > 0 && app.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_'))
                settings = settings with { StoreIdentifier = app };
            else Log.Warning($"KESTROVAN_STORE_ID '{app}' is not a package identifier; {settings.StoreIdentifier} is used.");
        }
        return settings;
    }
}
