using System.Diagnostics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.State;
using Kestrovan.Game.Scenes.Developer;

namespace Kestrovan.Bench;

/// <summary>
/// The range with the player's weapons: a frame at rest, and one shot's cost (rays, hit
/// dispatch, effects) for the pistol and the eight-pellet shotgun, as a ratio.
/// </summary>
public sealed class WeaponBench : IBench
{
    public string Name => "weapons";

    public IEnumerable<BenchRow> Run()
    {
        PlayerPref.ResetToInitial();
        PlayerPref.secondarygun = 2;
        using var host = new HeadlessHost(GameScenes.Catalog()) { FailOnComponentError = false };
        host.Load(RangeScene.Name);
        host.Frames(120);
        var frames = Measure(600, () => host.Loop.RunFrame());

        var set = host.World.FindComponent<PlayerWeapons>()!;
        double pistol = ShotCost(host, set, Kestrovan.Game.Content.Guns.FirstGunSlot);
        double shotgun = ShotCost(host, set, Kestrovan.Game.Content.Guns.FirstGunSlot + 2);

        yield return new BenchRow(Name, "range frame at rest (median)", Stats.Median(frames), "us");
        yield return new BenchRow(Name, "pistol shot (median)", pistol, "us");
        yield return new BenchRow(Name, "shotgun shot, 8 pellets (median)", shotgun, "us");
        yield return new BenchRow(Name, "shotgun / pistol", shotgun / pistol, "x");
    }

    // Each shot is fired with the weapon made ready, so only the shot itself is timed.
    private static double ShotCost(HeadlessHost host, PlayerWeapons set, int slot)
    {
        set.SelectWeapon(slot);
        host.Frames(30);
        var weapon = set.CurrentWeaponBehaviorComponent!;
        weapon.fireRate = 0f;
        weapon.readyTime = 0f;
        var times = Measure(400, () =>
        {
            weapon.bulletsLeft = weapon.bulletsPerClip;
            weapon.Fire();
        });
        host.Frames(10);
        return Stats.Median(times);
    }

    private static double[] Measure(int count, Action action)
    {
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return times;
    }
}
