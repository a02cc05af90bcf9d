/*
 * Checks the app-wide state that AppInfo holds and the settings read from the environment. The
 * back key test needs a running host: a presser system sets the key in the input phase and a
 * reader component notes what the frame then sees. The other tests make their objects directly and
 * pass in delegates for the network probe and the environment, so they depend on neither.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Platform;

/// <summary>Notes, each frame, whether the back key read as pressed.</summary>
public sealed class BackKeyReader : Component
{
    /// <summary>
    /// Gains one entry per frame, so an index in the list is a frame number.
    /// </summary>
    public List<bool> Seen { get; } = new();

    protected internal override void OnFrame() => Seen.Add(AppInfo.Of(World).BackPressed);
}

/// <summary>The input layer's part: presses the back key before the frame when told to.</summary>
internal sealed class BackKeyPresser(AppInfo app) : IWorldSystem
{
    public bool PressNext { get; set; }

    public FramePhase Phase => FramePhase.Input;

    public void BeforeFrame()
    {
        // One request gives one press. Nothing here sets BackPressed to false again, so the reader
        // sees a single true only if the engine clears the key after the frame.
        if (!PressNext) return;
        app.BackPressed = true;
        PressNext = false;
    }
}

[Collection(PlatformCollection.Name)]
public class AppInfoTests
{
    [Fact]
    public void The_back_key_reads_as_pressed_for_the_frame_it_went_down_only()
    {
        using var host = new HeadlessHost(new SceneCatalog().Add(0, "t", w => w.Create("reader").AddComponent<BackKeyReader>()));
        var app = AppInfo.Of(host.World);
        // The presser keeps the AppInfo it got before the level was loaded, so the test also
        // relies on the load leaving that instance in place.
        var presser = new BackKeyPresser(app);
        host.World.AddSystem(presser);
        host.Load("t");

        host.Frames(2);
        presser.PressNext = true;
        host.Frames(3);

        var reader = host.World.FindComponent<BackKeyReader>()!;
        // Two frames pass before the press, so the third entry is the only true one.
        Assert.Equal([false, false, true, false, false], reader.Seen);
    }

    [Fact]
    public void Quitting_is_announced_once_however_often_it_is_asked_for()
    {
        var app = new AppInfo();
        int announced = 0;
        app.Quitting += () => announced++;

        app.Quit();
        app.Quit();

        // The second call raises no event, yet the request itself stays set.
        Assert.True(app.QuitRequested);
        Assert.Equal(1, announced);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(9, AppInfo.HighestQuality)]
    public void Quality_levels_outside_the_range_are_clamped(int asked, int used)
    {
        var app = new AppInfo();
        var changes = new List<int>();
        app.QualityChanged += changes.Add;

        app.QualityLevel = asked;

        Assert.Equal(used, app.QualityLevel);
        // The event carries the clamped level, not the one asked for: -1 reports 0. When the
        // result equals the default, the level has not changed and no event is expected.
        Assert.Equal(used == AppInfo.DefaultQuality ? Array.Empty<int>() : new[] { used }, changes);
    }

    [Fact]
    public void Reachability_comes_from_the_injected_probe_and_a_failing_probe_reads_as_none()
    {
        var state = Reachability.LocalNetwork;
        // The probe reads the local variable when it is called, so changing that variable shows
        // that the app asks again on each read and keeps no earlier answer.
        var app = new AppInfo(reachability: () => state);
        Assert.Equal(Reachability.LocalNetwork, app.InternetReachability);
        state = Reachability.None;
        Assert.Equal(Reachability.None, app.InternetReachability);

        // The probe's exception must not reach whoever reads the property.
        var broken = new AppInfo(reachability: () => throw new InvalidOperationException("no network stack"));
        Assert.Equal(Reachability.None, broken.InternetReachability);
    }

    [Fact]
    public void Settings_from_the_environment_keep_the_defaults_for_values_that_do_not_fit()
    {
        // The delegate stands in for the environment, where null means that a variable is not set.
        var good = PlatformSettings.FromEnvironment(name => name switch
        {
            "KESTROVAN_GAME_ID" => "1234567",
            "KESTROVAN_STORE_ID" => "org.example.game",
            _ => null,
        });
        Assert.Equal("1234567", good.GameId);
        Assert.Equal($"https://{PlatformSettings.Default.StoreHost}/store/apps/details?id=org.example.game", good.StorePageAddress);

        var game = new PlatformSettings { GameId = "7654321", StoreHost = "store.game.example" };
        // Settings passed as the second argument take the place of the built-in defaults: only the
        // variable that is set replaces its value, and the rest of the game's own settings stay.
        var overGame = PlatformSettings.FromEnvironment(name => name == "KESTROVAN_STORE_ID" ? "org.example.other" : null, game);
        Assert.Equal(game with { StoreIdentifier = "org.example.other" }, overGame);

        var bad = PlatformSettings.FromEnvironment(name => name switch
        {
            "KESTROVAN_GAME_ID" => "12345",
            "KESTROVAN_STORE_HOST" => "evil.example/; x",
            "KESTROVAN_STORE_ID" => "a&b",
            _ => null,
        });
        // Each of the three values is refused on its own account, which leaves a result equal to
        // the defaults in every property.
        Assert.Equal(PlatformSettings.Default, bad);
        Assert.Null(WebAddress.Refusal(PlatformSettings.Default.StorePageAddress));
    }
}
