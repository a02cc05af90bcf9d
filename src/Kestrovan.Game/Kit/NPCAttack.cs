using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// An NPC's strike: a short burst of rays from its eyes towards the point it last saw its
/// target, scattered unless the target is close, landing on the player or on other NPCs.
/// </summary>
public class NPCAttack : Component
{
    public float damage = 10f;
    public float range = 20f;
    public float inaccuracy = 0.35f;
    public int burstShots = 1;
    public float burstInterval = 0.12f;
    public bool isMeleeAttack = true;
    public AudioClip? attackSnd;

    private AI? ai;
    private int shotsToFire;
    private readonly List<RaycastHit> hits = new();

    protected override void OnStart() => ai ??= GetComponent<AI>();

    /// <summary>One attack towards the AI's last seen target position; bursts follow at the fire interval.</summary>
    public void Fire()
    {
        ai ??= GetComponent<AI>();
        if (ai is null) return;
        KitLinks.PlaySound(KitLinks.SoundSource(Object, 30f), attackSnd ?? GameSounds.ZombieAttack);
        shotsToFire = Math.Max(1, burstShots);
        Shot();
    }

    public void Shot()
    {
        if (ai is null || shotsToFire <= 0) return;
        shotsToFire--;
        var eye = Transform.Position + Vector3.UnitY * ai.eyeHeight;
        var aim = ai.lastVisibleTargetPosition;
        if (Vector3.Distance(eye, aim) > 2.5f)
            aim += new Vector3(Jitter(), Jitter(), Jitter()) * inaccuracy;
        var direction = aim - eye;
        PhysicsWorld.For(World).RaycastAll(eye, direction, hits, range, ai.searchMask);
        foreach (var hit in hits)
        {
            if (hit.Transform.IsChildOf(Transform) || hit.Transform == Transform) continue;
            Strike(hit, Vector3.Normalize(direction));
            break;
        }
        if (shotsToFire > 0) Schedule(nameof(Shot), burstInterval);
    }

    private void Strike(RaycastHit hit, Vector3 direction)
    {
        if (hit.Object.GetComponentInParent<FPSPlayer>() is { } player)
        {
            float dealt = damage + World.Random.Value() * 0.5f;
            player.ApplyDamage(dealt, Transform, isMeleeAttack);
            return;
        }
        if (hit.Object.GetComponent<LocationDamage>() is { } part)
            part.ApplyDamage(damage, direction, Transform.Position, Transform, false, false);
        else if (hit.Object.GetComponentInParent<CharacterDamage>() is { } body)
            body.ApplyDamage(damage, direction, Transform.Position, Transform, false, false);
    }

    private float Jitter() => World.Random.Range(-1f, 1f);
}
