using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>A thrown grenade: a light body that bounces and goes off when its fuse runs out.</summary>
public class GrenadeObject : Component
{
    public float fuseTime = Guns.GrenadeFuse;

    /// <summary>Lighter in the last two levels, whose slopes and snow would stop a heavy one.</summary>
    public static float MassFor(int levelNo) => levelNo is 4 or 5 ? 0.3f : 0.6f;

    protected override void OnEnabled()
    {
        if (GetComponent<RigidBody>() is { } body) body.Mass = MassFor(PlayerPref.LevelNo);
        Schedule(nameof(Explode), fuseTime);
    }

    public void Explode()
    {
        var blast = GetComponent<ExplosiveObject>();
        if (blast is not null) blast.Detonate();
        else World.Destroy(Object);
    }
}
