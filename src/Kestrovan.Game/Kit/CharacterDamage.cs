/*
 * Carries a hit from ApplyDamage through to the enemy's death. Each hit first lets TurnOnAttacker
 * choose a new target from the hit points before the loss, then lowers hitPoints and copies the
 * result to the AI and the health bar. At zero, Die runs DropBody and then updates the shared kill
 * count, the manager and the hostage. OnWake must have set initialHitPoints by then, because the
 * retargeting threshold is a share of it.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// An enemy's hit points: takes damage, turns the enemy on whoever hurt it, and at death
/// drops the body, counts and reports the kill once and frees a hostage.
/// </summary>
public class CharacterDamage : Component
{
    public GP_manager? Ob_GPmanaer;
    public float hitPoints = 100f;
    public float initialHitPoints;
    public SceneObject? Hostage;
    public bool DoNotUsetRegdoll;
    public bool IsUseRandomAnimation;
    public MMIcon? MMIcon;
    public AI? AIComponent;
    public AudioClip? dieSound;

    private FacingtoCanera? healthBar;

    protected override void OnWake()
    {
        // A positive value set beforehand is kept; otherwise the starting hit points become the
        // base of the 65 % test in TurnOnAttacker.
        if (initialHitPoints <= 0f) initialHitPoints = hitPoints;
    }

    protected override void OnEnabled()
    {
        Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);
        AIComponent ??= GetComponent<AI>();
        // Rolled anew at each enabling, replacing the flag's set value: a roll of 5 leaves
        // remainder 1 and rules the ragdoll out, 8 leaves 0 and allows it.
        if (IsUseRandomAnimation) DoNotUsetRegdoll = World.Random.Range(0, 100) % 4 == 1;
        healthBar = Transform.Find(ObjectNames.HealthBar)?.Find(ObjectNames.HealthBarFill)?.Object.GetComponent<FacingtoCanera>();
        if (healthBar is null) return;
        healthBar.TotalPoint = hitPoints;
        healthBar.powerbarset(hitPoints);
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker,
        bool isPlayer, bool isExplosion, RigidBody? hitBody = null, float bodyForce = 0f)
    {
        healthBar?.powerbarset(hitPoints);
        // Later hits on a dead body stop here, so Die and its kill count run once.
        if (hitPoints <= 0f) return;

        float before = hitPoints;
        if (AIComponent is { } ai)
        {
            ai.attackedTime = Clock.Time;
            TurnOnAttacker(ai, before, attacker, isPlayer, isExplosion);
            // A player's melee hit from behind counts 32 times unless it would kill anyway: 10
            // becomes 320, while 3 becomes 96 and leaves 4 of 100 hit points.
            if (isPlayer && ai.playerIsBehind && before > damage && HoldsMeleeWeapon()) damage *= 32f;
        }
        hitPoints = MathF.Max(0f, hitPoints - damage);
        if (AIComponent is { } hurt) hurt.power = (int)hitPoints;
        healthBar?.powerbarset(hitPoints);

        // The shot's push: a limb while alive, the whole falling body at death.
        if (hitPoints <= 0f) Die(attackDir * bodyForce);
        else hitBody?.AddImpulse(attackDir * bodyForce);
    }

    // The NPC turns on its attacker once, when already below 65 % before this hit.
    private void TurnOnAttacker(AI ai, float before, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        // With 100 initial hit points, a first hit taking 100 to 50 changes nothing, as before is
        // still 100; the next one sees 50, under 65, and can retarget.
        if (ai.damaged || ai.huntPlayer || before >= 0.65f * initialHitPoints || isExplosion || attacker is null) return;
        var other = attacker.Object.GetComponentInParent<AI>();
        if (other is not null && !isPlayer)
        {
            // Leaving before damaged is set keeps the one reaction available for a later hit from
            // another faction.
            if (other.factionNum == ai.factionNum) return;
            ai.target = other.Transform;
            ai.TargetAIComponent = other;
            ai.targetEyeHeight = other.eyeHeight;
        }
        else if (isPlayer && !ai.ignoreFriendlyFire && World.Find(ObjectNames.Player) is { } player)
        {
            ai.target = player.Transform;
            ai.targetEyeHeight = 0.25f * PlayerHeight(player);
            ai.playerAttacked = true;
            ai.TargetAIComponent = null;
        }
        ai.damaged = true;
    }

    internal static float PlayerHeight(SceneObject player) =>
        player.GetComponent<FPSRigidBodyWalker>()?.capsule?.WorldSize.Height
        ?? player.GetComponentInChildren<CapsuleCollider>()?.WorldSize.Height ?? 1.8f;

    private bool HoldsMeleeWeapon() =>
        World.FindComponent<PlayerWeapons>()?.CurrentWeaponBehaviorComponent is { } weapon && weapon.meleeSwingDelay > 0f;

    private void Die(Vector3 push)
    {
        KitLinks.PlaySound(KitLinks.SoundSource(Object), dieSound ?? GameSounds.ZombieDeath);
        DropBody(push);
        if (PlayerPref.is_apply_chang) KitLinks.RemoveMarker(MMIcon);
        Object.Name = "Deadbody";
        PlayerPref.KillEnemy++;
        Ob_GPmanaer?.KillEnemy();
        healthBar?.powerbarset(hitPoints);
        Hostage?.GetComponent<Hostage>()?.Rescue_hostage();
    }

    // Ragdoll when the body has one, else a plain fall, optionally animated.
    private void DropBody(Vector3 push)
    {
        if (AIComponent is { } ai)
        {
            ai.Enabled = false;
            // The AI leaves its own registry and spawner, and also the registry found in the
            // world, which covers an AI whose NPCRegistryComponent is null.
            ai.NPCRegistryComponent?.Npcs.Remove(ai);
            ai.NPCSpawnerComponent?.Npcs.Remove(ai);
            World.FindComponent<NPCRegistry>()?.Npcs.Remove(ai);
        }
        // The body stays where it fell.
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        var ragdoll = GetComponent<Ragdoll>();
        var animator = Object.GetComponentInChildren<Animator>();
        // A ragdoll needs at least two bodies; with fewer, or with the flag set, push goes unused.
        bool ragdolled = ragdoll is { Bodies.Count: >= 2 } && !DoNotUsetRegdoll;
        // The limbs keep their bones' speed, and the ragdoll puts them to sleep once still.
        if (ragdolled) ragdoll!.Activate(push);
        else if (DoNotUsetRegdoll)
        {
            animator?.Play(World.Random.Range(0, 100) % 2 == 1 ? "death_1" : "death_2");
        }
        else if (animator is null)
        {
            // A body without bones or clips lies down where it stood.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Transform.Right, MathF.PI / 2f) * Transform.Rotation;
        }
        // A ragdoll keeps the colliders attached to a body, so its limbs can still meet the
        // ground; without one, each collider found is switched off.
        foreach (var collider in Object.GetComponentsInChildren<Collider>())
            if (collider.AttachedBody is null || !ragdolled) collider.Enabled = false;
    }
}
