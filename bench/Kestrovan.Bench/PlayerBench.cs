using System.Diagnostics;
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Bench;

/// <summary>
/// The first-person player walking, turning and leaning through the 500-box level: headless
/// frame time with and without the player (so the ratio shows what the player costs) and the
/// bytes a frame allocates with the player in it.
/// </summary>
public sealed class PlayerBench : IBench
{
    private const int Frames = 600;

    public string Name => "player";

    public IEnumerable<BenchRow> Run()
    {
        PlayerPref.ResetToInitial();
        var empty = Measure(withPlayer: false, out _);
        var walking = Measure(withPlayer: true, out long bytes);
        double without = Stats.Median(empty), with = Stats.Median(walking);
        yield return new BenchRow(Name, "frame, level only (median)", without, "us");
        yield return new BenchRow(Name, "frame, player walking (median)", with, "us");
        yield return new BenchRow(Name, "frame, player walking (p99)", Stats.Percentile(walking, 0.99), "us");
        yield return new BenchRow(Name, "player's share of a frame (median)", with - without, "us");
        yield return new BenchRow(Name, "frame time ratio with / without", with / without, "x");
        yield return new BenchRow(Name, "allocations with the player", bytes / (double)Frames, "B/frame");
    }

    private static List<double> Measure(bool withPlayer, out long bytes)
    {
        var host = PhysicsBench.Level();
        if (withPlayer) PlayerPrefab.Build(host.World, new Vector3(0f, 0f, 0f), 0f, startLook: true);
        var devices = InputSystem.Of(host.World).Devices;
        host.Frames(30);
        // Warm up, then time: forward and a little sideways, turning, leaning now and then.
        Drive(host, devices, 300);
        var times = new List<double>(Frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) times.Add(Drive(host, devices, 1, i));
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return times;
    }

    private static double Drive(HeadlessHost host, DeviceState devices, int frames, int phase = 0)
    {
        long start = 0;
        for (int i = 0; i < frames; i++)
        {
            int t = phase + i;
            devices.SetKey(Key.W, true);
            devices.SetKey(Key.D, t % 120 < 30);
            devices.SetKey(Key.Q, t % 200 > 150);
            devices.MouseDelta = new Vector2(MathF.Sin(t * 0.05f) * 6f, 0f);
            start = Stopwatch.GetTimestamp();
            host.Frames(1);
        }
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}
