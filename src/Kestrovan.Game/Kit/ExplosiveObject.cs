/*
 * Wears down hit points in ApplyDamage and, at zero, runs Detonate, which can also be called
 * directly. Detonate plays the effect, walks the colliders in the blast sphere and destroys its
 * own object last. Other explosives are hurt through their ApplyDamage inside that loop, so a
 * chain of blasts runs nested within the first call.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// Something that blows up (a barrel, a thrown grenade): shots wear down its hit points; the
/// blast reaches every collider in its radius, by layer: the player loses active armor but no
/// health, enemies take damage that falls off with distance, and nearby explosives go off in turn.
/// </summary>
public class ExplosiveObject : Component
{
    public float hitPoints = 40f;
    public float explosionDamage = 200f;
    public float blastRadius = 7f;
    public float explosionForce = 12f;
    public bool detonated;

    private readonly List<Collider> reached = new();
    private readonly HashSet<SceneObject> handled = new();

    public void ApplyDamage(float damage)
    {
        if (detonated) return;
        hitPoints -= damage;
        if (hitPoints <= 0f) Detonate();
    }

    /// <summary>Blows up once, now.</summary>
    public void Detonate()
    {
        if (detonated) return;
        // Set before the loop, so a neighbour set off below cannot set this one off again.
        detonated = true;
        var centre = Transform.Position;
        World.FindComponent<WeaponEffects>()?.ExplosionEffect(centre);
        if (World.FindComponent<WeaponEffects>() is null) KitLinks.PlaySound(KitLinks.SoundSource(Object, 120f), GameSounds.Explosion);

        PhysicsWorld.For(World).OverlapSphere(centre, blastRadius, reached);
        handled.Clear();
        var colliders = reached.ToArray();
        foreach (var collider in colliders)
        {
            var obj = collider.Object;
            if (obj == Object || obj.IsDestroyed) continue;
            float distance = Vector3.Distance(centre, collider.WorldCenter);
            // Falls linearly to zero at the radius: 200 damage at distance 3.5 of 7 gives 100.
            float damage = explosionDamage * Math.Clamp(1f - distance / blastRadius, 0f, 1f);
            var away = distance > 1e-3f ? Vector3.Normalize(collider.WorldCenter - centre) : Vector3.UnitY;
            switch (obj.Layer)
            {
                case GameLayers.Player:
                    PlayerPref.IsPickArmor = false;
                    break;
                case GameLayers.Enemy:
                    obj.GetComponent<Sample>()?.applyDamage(damage);
                    // The explosion flag keeps the enemy from turning on an attacker, and the
                    // force of 0 leaves the push to the impulse below.
                    obj.GetComponent<CharacterDamage>()?.ApplyDamage(damage, away, centre, Transform, false, true, null, 0f);
                    obj.GetComponent<LocationDamage>()?.ApplyDamage(damage, away, centre, Transform, false, true);
                    break;
                case GameLayers.World:
                    // An explosive with several colliders in reach takes damage once, since Add
                    // returns false for one already in the set.
                    if (obj.GetComponentInParent<ExplosiveObject>() is { detonated: false } other && handled.Add(other.Object))
                        other.ApplyDamage(damage);
                    break;
            }
            // The push leans upward and keeps at least a fifth of its strength out to the edge, so
            // a force of 12 scales down to 2.4 at the lowest.
            collider.AttachedBody?.AddImpulse((away + Vector3.UnitY * 0.5f) * explosionForce * Math.Clamp(1f - distance / blastRadius, 0.2f, 1f));
        }
        World.Destroy(Object);
    }
}
