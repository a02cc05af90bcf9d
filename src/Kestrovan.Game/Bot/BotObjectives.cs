using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The tasks of a mission the bot walks to, as a person reads them off the HUD and the map:
/// time bombs still ticking, hostages still held and computers still standing, the nearest first; and where a hostage
/// stands near the line of fire, and where the mines lie.
/// </summary>
public sealed class BotObjectives(World world)
{
    /// <summary>Within this distance of the line of fire a hostage holds the bot's fire.</summary>
    public const float HostageClearance = 1.5f;

    /// <summary>The nearest open task from <paramref name="from"/>, or null when none is left.</summary>
    public Vector3? Next(Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var bomb in world.FindComponents<TimeBomb>())
            if (!bomb.IsDifuseBump) Consider(bomb.Transform.Position + new Vector3(0f, 0f, 2.5f), from, ref best, ref bestDistance);
        foreach (var hostage in world.FindComponents<Hostage>())
            if (!hostage.isDead && !hostage.IsFreed) Consider(hostage.Transform.Position, from, ref best, ref bestDistance);
        foreach (var computer in world.FindComponents<ComputerDestroy>())
            if (!computer.Firecomplete) Consider(InFrontOf(computer), from, ref best, ref bestDistance);
        return best;
    }

    /// <summary>The middle of a standing computer's case within <paramref name="reach"/> of <paramref name="at"/>, to shoot.</summary>
    public Vector3? ComputerInReach(Vector3 at, float reach)
    {
        foreach (var computer in world.FindComponents<ComputerDestroy>())
            if (!computer.Firecomplete && BotRoute.Flat(computer.Transform.Position - at).Length() <= reach)
                return computer.Transform.Position + new Vector3(0f, 0.55f, 0f);
        return null;
    }

    // Where to stand to shoot a computer: a few metres before its screen.
    private static Vector3 InFrontOf(ComputerDestroy computer) =>
        BotRoute.Flat(computer.Transform.Position) + BotRoute.Flat(computer.Transform.Forward) * 4f;

    /// <summary>A ticking bomb within <paramref name="reach"/> of <paramref name="at"/>, to look at until it is defused.</summary>
    public TimeBomb? BombInReach(Vector3 at, float reach)
    {
        foreach (var bomb in world.FindComponents<TimeBomb>())
            if (!bomb.IsDifuseBump && BotRoute.Flat(bomb.Transform.Position - at).Length() <= reach) return bomb;
        return null;
    }

    /// <summary>Whether a live hostage stands near the line from <paramref name="eye"/> to <paramref name="point"/>.</summary>
    public bool HostageInLine(Vector3 eye, Vector3 point)
    {
        var line = point - eye;
        float length = line.Length();
        if (length < 1e-3f) return false;
        var along = line / length;
        foreach (var hostage in world.FindComponents<Hostage>())
        {
            if (hostage.isDead) continue;
            var chest = hostage.Transform.Position + new Vector3(0f, 1.1f, 0f);
            // A shot can go on through the zombie, so the line runs well past it.
            float t = Math.Clamp(Vector3.Dot(chest - eye, along), 0f, length + 15f);
            if (Vector3.Distance(eye + along * t, chest) < HostageClearance) return true;
        }
        return false;
    }

    /// <summary>Whether a live mine lies within <paramref name="radius"/> of <paramref name="at"/> on the ground.</summary>
    public bool MineNear(Vector3 at, float radius)
    {
        foreach (var mine in world.FindComponents<Kit.MineExplosion>())
            if (!mine.exploded && BotRoute.Flat(mine.Transform.Position - at).Length() < radius) return true;
        return false;
    }

    /// <summary>Whether a live mine lies within <paramref name="clearance"/> of the straight walk from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool MineOnWay(Vector3 from, Vector3 to, float clearance)
    {
        var a = BotRoute.Flat(from);
        var way = BotRoute.Flat(to) - a;
        float length = way.Length();
        foreach (var mine in world.FindComponents<Kit.MineExplosion>())
        {
            if (mine.exploded) continue;
            var m = BotRoute.Flat(mine.Transform.Position);
            float t = length < 1e-3f ? 0f : Math.Clamp(Vector3.Dot(m - a, way / length), 0f, length);
            if (Vector3.Distance(a + (length < 1e-3f ? Vector3.Zero : way / length * t), m) < clearance) return true;
        }
        return false;
    }

    private static void Consider(Vector3 point, Vector3 from, ref Vector3? best, ref float bestDistance)
    {
        float distance = BotRoute.Flat(point - from).Length();
        if (distance >= bestDistance) return;
        best = point;
        bestDistance = distance;
    }
}
