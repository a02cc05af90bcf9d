using Kestrovan.Game.Art.Sounds;
using System.Diagnostics;
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Bench;

/// <summary>
/// Mission 1 headless in play with 40 active navigation zombies: the level's own and more on
/// the street, half of them holding posts and half hunting a player who does not die. Frame
/// time (median, p99) and bytes allocated per frame once they have settled, and the same
/// frames with the zombies switched off, for the share the zombies cost.
/// </summary>
public sealed class NpcBench : IBench
{
    private const int Active = 40;
    private const int Frames = 900;

    public string Name => "npc";

    public IEnumerable<BenchRow> Run()
    {
        // Every sound made beforehand, as the window does at start-up: the first strike must not count a clip's making.
        GameSounds.WarmUp();
        using var host = Play();
        host.Frames(600);
        var busy = Time(host, out long bytes);
        int thinking = host.World.FindComponents<AI>().Count(ai => ai.IsActiveAndEnabled);

        foreach (var ai in host.World.FindComponents<AI>()) ai.Object.SetActive(false);
        host.Frames(60);
        var quiet = Time(host, out _);

        double median = Stats.Median(busy), empty = Stats.Median(quiet);
        yield return new BenchRow(Name, $"frame, {thinking} zombies (median)", median, "us");
        yield return new BenchRow(Name, $"frame, {thinking} zombies (p99)", Stats.Percentile(busy, 0.99), "us");
        yield return new BenchRow(Name, "frame, zombies off (median)", empty, "us");
        yield return new BenchRow(Name, "zombies / zombies off frame", median / empty, "x");
        yield return new BenchRow(Name, "allocated per frame, zombies", bytes / (double)Frames, "B/frame");
    }

    private static HeadlessHost Play()
    {
        PlayerPref.ResetToInitial();
        MissionScene.Choose(1);
        var host = new HeadlessHost(GameScenes.Catalog()) { FailOnComponentError = false };
        host.Load(GameScenes.MissionIndex);
        if (!host.Until(() => host.World.Find(MissionIntroPanels.SkipName) is not null, 60 * 30))
            throw new InvalidOperationException("The mission's flight never began.");
        host.Frames(30);
        host.World.Find(MissionIntroPanels.SkipName)!.GetComponent<Button>()!.Click();
        host.Frames(60);
        host.World.FindComponent<FPSPlayer>()!.hitPoints = 1e9f;

        var world = host.World;
        var crowd = world.Create("Bench Zombies");
        int have = world.FindComponents<AI>().Count(ai => ai.IsActiveAndEnabled);
        world.BeginBuild();
        for (int i = have; i < Active; i++)
        {
            var at = new Vector3(-3f + (i % 4) * 2f, 0f, -40f - (i / 4) * 5f);
            var ai = ZombiePrefab.Place(crowd, $"Bench Zombie {i}", ZombieLook.All[i % 3], at, 180f);
            if (i % 2 == 0) ai.huntPlayer = true;
            else ai.standWatch = true;
        }
        world.EndBuild();
        return host;
    }

    private static List<double> Time(HeadlessHost host, out long bytes)
    {
        var times = new List<double>(Frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Loop.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return times;
    }
}
