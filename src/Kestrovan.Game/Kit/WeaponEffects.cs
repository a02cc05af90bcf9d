using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>The controller's impact and explosion effects.</summary>
// Filled in by the kit-arms work.
public sealed class WeaponEffects : Component
{
    /// <summary>Plays an explosion at a point of the level.</summary>
    public void ExplosionEffect(Vector3 position) { }
}
