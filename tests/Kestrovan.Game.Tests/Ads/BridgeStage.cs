using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Tests.Ads;

/// <summary>A host activity that notes every call as "Method(arg,...)"; methods in <c>Failing</c> fail.</summary>
internal sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = new();
    public HashSet<string> Failing { get; } = new();

    public void Call(string method, IReadOnlyList<string> arguments)
    {
        if (Failing.Contains(method)) throw new HostCallException($"The host activity has no method '{method}'.");
        Calls.Add($"{method}({string.Join(",", arguments)})");
    }
}

/// <summary>A component whose reward operation counts how often it ran.</summary>
public sealed class Rewardee : Component
{
    public int Granted { get; private set; }
    public void Grant() => Granted++;
}

/// <summary>
/// Two scenes ("first" with a <see cref="Rewardee"/> on "Shop", "second" empty) on a headless
/// host whose bridge leads to a <see cref="RecordingHost"/>; log lines are collected.
/// </summary>
internal sealed class BridgeStage : IDisposable
{
    private readonly List<LogEntry> lines = new();
    private readonly IDisposable listening;

    public BridgeStage()
    {
        Host = new HeadlessHost(new SceneCatalog()
            .Add(0, "first", w => w.Create("Shop").AddComponent<Rewardee>())
            .Add(1, "second", w => w.Create("Elsewhere")));
        HostBridge.Of(Host.World).Activity = Activity;
        listening = Log.Listen(e => { lock (lines) lines.Add(e); });
        Host.Load("first");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RecordingHost Activity { get; } = new();
    public HostBridge Bridge => HostBridge.Of(World);
    public Rewardee Rewardee => World.FindComponent<Rewardee>()!;

    public IReadOnlyList<LogEntry> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>The activity's report of a watched video, delivered in the next frame.</summary>
    public void Report(string text)
    {
        Bridge.SendMessage("AndroidObj", "AdSuccessCallBack", text);
        Host.Frames(1);
    }

    public void Dispose()
    {
        listening.Dispose();
        Host.Dispose();
    }
}
