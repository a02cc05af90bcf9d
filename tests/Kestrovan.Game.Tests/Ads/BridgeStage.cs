using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Tests.Ads;

/// <summary>A component whose reward operation counts how often it ran.</summary>
public sealed class Rewardee : Component
{
    public int Granted { get; private set; }
    public void Grant() => Granted++;
}

/// <summary>
/// Two scenes ("first" with a <see cref="Rewardee"/> on "Shop", "second" empty) on a headless
/// host whose bridge leads to a <see cref="RecordingActivity"/>; log lines are collected.
/// </summary>
internal sealed class BridgeStage : IDisposable
{
    private readonly LogCapture log = new();

    public BridgeStage()
    {
        Host = new HeadlessHost(new SceneCatalog()
            .Add(0, "first", w => w.Create("Shop").AddComponent<Rewardee>())
            .Add(1, "second", w => w.Create("Elsewhere")));
        HostBridge.Of(Host.World).Activity = Activity;
        Host.Load("first");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RecordingActivity Activity { get; } = new();
    public HostBridge Bridge => HostBridge.Of(World);
    public Rewardee Rewardee => World.FindComponent<Rewardee>()!;

    public IReadOnlyList<LogEntry> Lines => log.Lines;

    /// <summary>The activity's report of a watched video, delivered in the next frame.</summary>
    public void Report(string text)
    {
        Bridge.SendMessage("AndroidObj", "AdSuccessCallBack", text);
        Host.Frames(1);
    }

    public void Dispose()
    {
        log.Dispose();
        Host.Dispose();
    }
}
