using Kestrovan.Engine.Platform;

namespace Kestrovan.Game.Content;

/// <summary>The game's rewarded-video id and its page in the app store.</summary>
public static class PlatformValues
{
    public static PlatformSettings Settings { get; } = new()
    {
        GameId = "4071385",
        StoreHost = "store.kestrovan.example",
        StoreIdentifier = "org.kestrovan.zombieshooter",
    };

    /// <summary>Makes them the values in use (the environment may still change them at start-up).</summary>
    public static void Install() => PlatformSettings.Current = Settings;
}
