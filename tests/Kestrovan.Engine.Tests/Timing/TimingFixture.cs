/*
 * Gives the timing tests a running host and a component that records its calls in order. Start
 * loads a scene holding one Ticker and returns both, and tests then schedule its methods or start
 * its enumerators and compare Calls.
 */
using System.Collections;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Engine.Tests.Timing;

/// <summary>A component whose operations note when they run, for delayed-call and routine tests.</summary>
public sealed class Ticker : Component
{
    public List<string> Calls { get; } = new();

    public void Ping() => Calls.Add($"Ping@{Clock.Time:0.00}");
    public void Pong() => Calls.Add($"Pong@{Clock.Time:0.00}");

    public IEnumerator WaitScaled(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Calls.Add("scaled done");
    }

    public IEnumerator WaitReal(float seconds)
    {
        yield return Wait.Realtime(seconds);
        Calls.Add("real done");
    }

    public IEnumerator Outer()
    {
        Calls.Add("outer begin");
        // Yielding an enumerator makes the outer routine wait until the inner one has ended.
        yield return Inner();
        Calls.Add("outer end");
    }

    private IEnumerator Inner()
    {
        // Yielding null waits for the next frame, so the inner routine mixes a frame wait with a
        // timed one.
        yield return null;
        yield return Wait.Seconds(0.1f);
        Calls.Add("inner done");
    }

    public IEnumerator Forever()
    {
        while (true)
        {
            Calls.Add("tick");
            yield return null;
        }
    }
}

public static class TimingFixture
{
    /// <summary>A started host with one object carrying a <see cref="Ticker"/>, at 0.05 s a frame.</summary>
    public static (HeadlessHost Host, Ticker Ticker) Start()
    {
        Ticker ticker = null!;
        // The scene callback assigns ticker, so it is set only once Load has built the scene.
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w => ticker = w.Create("T").Add(new Ticker())), step: 0.05f).Load("s");
        // This frame brings the clock to 0.05 s, the base for the times the tests expect.
        host.Frames(1);
        ticker.Calls.Clear();
        return (host, ticker);
    }
}
