using Kestrovan.Game.Art.Sounds;
using System.Diagnostics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Bench;

/// <summary>
/// The real mission scene headless: how long mission 1 takes to build (scene, HUD, screens and
/// the street), the frame time while the camera flies and while the player plays, the bytes a
/// play frame allocates, and how much the street's static pieces merge (pieces per material).
/// The subclasses measure the other missions' levels the same way.
/// </summary>
public class MissionBench : IBench
{
    private const int Loads = 5;
    private const int Frames = 600;

    protected virtual int Mission => 1;

    public string Name => Mission == 1 ? "mission" : $"mission{Mission}";

    public IEnumerable<BenchRow> Run()
    {
        // Every sound made beforehand, as the window does at start-up: the first strike must not count a clip's making.
        GameSounds.WarmUp();
        var loads = new List<double>();
        for (int i = 0; i < Loads; i++)
        {
            using var fresh = Load(out double ms);
            loads.Add(ms);
        }

        using var host = Load(out _);
        Until(host, () => host.World.Find(MissionIntroPanels.SkipName) is not null);
        host.Frames(30);
        var flight = Time(host, 300, out _);
        host.World.Find(MissionIntroPanels.SkipName)!.GetComponent<Button>()!.Click();
        host.Frames(60);
        var play = Time(host, Frames, out long bytes);

        var statics = host.World.FindComponents<MeshRenderer>().Where(r => r.Static).ToList();
        int materials = statics.Select(r => r.Material!.Id).Distinct().Count();
        double flying = Stats.Median(flight), playing = Stats.Median(play);
        yield return new BenchRow(Name, $"build mission {Mission} (median of 5)", Stats.Median(loads), "ms");
        yield return new BenchRow(Name, "frame, fly-through (median)", flying, "us");
        yield return new BenchRow(Name, "frame, play (median)", playing, "us");
        yield return new BenchRow(Name, "frame, play (p99)", Stats.Percentile(play, 0.99), "us");
        yield return new BenchRow(Name, "play / fly-through frame", playing / flying, "x");
        yield return new BenchRow(Name, "allocated per play frame", bytes / (double)Frames, "B/frame");
        yield return new BenchRow(Name, "static pieces per material", statics.Count / (double)Math.Max(1, materials), "pieces");
    }

    private HeadlessHost Load(out double milliseconds)
    {
        PlayerPref.ResetToInitial();
        MissionScene.Choose(Mission);
        var host = new HeadlessHost(GameScenes.Catalog()) { FailOnComponentError = false };
        long start = Stopwatch.GetTimestamp();
        host.Load(GameScenes.MissionIndex);
        milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return host;
    }

    private static void Until(HeadlessHost host, Func<bool> condition)
    {
        if (!host.Until(condition, 60 * 30)) throw new InvalidOperationException("The mission's flight never began.");
    }

    private static List<double> Time(HeadlessHost host, int frames, out long bytes)
    {
        var times = new List<double>(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Loop.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return times;
    }
}

/// <summary>Mission 2's freight yard, headless.</summary>
public sealed class Mission2Bench : MissionBench
{
    protected override int Mission => 2;
}

/// <summary>Mission 3's old town, headless.</summary>
public sealed class Mission3Bench : MissionBench
{
    protected override int Mission => 3;
}

/// <summary>Mission 4's research base, headless.</summary>
public sealed class Mission4Bench : MissionBench
{
    protected override int Mission => 4;
}
