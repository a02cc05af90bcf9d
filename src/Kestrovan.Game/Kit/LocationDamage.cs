using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>A body part of an enemy: passes damage, multiplied, to the enemy's hit points and counts kills by part.</summary>
public class LocationDamage : Component
{
    public const string MissingAiLine =
        "<color=red>LocationDamage.cs:</color> NPC body part hit without reference to its main AI.cs script component, please set reference in inspector.";

    public GP_manager? Ob_GPmanaer;
    public AI? AIComponent;
    public float damageMultiplier = 1f;
    public float damageForce = 2f;
    public string ShotArea = "";
    /// <summary>A kill by the player's shot from this far (metres) or farther also counts one "Distance Shot"; 0 counts none.</summary>
    public float DistanceShotRange;

    protected override void OnEnabled() => Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (AIComponent is null)
        {
            Log.Info(MissingAiLine);
            return;
        }
        var enemy = AIComponent.CharacterDamageComponent ?? AIComponent.GetComponent<CharacterDamage>();
        if (enemy is null) return;
        bool wasAlive = enemy.hitPoints > 0f;
        enemy.ApplyDamage(damage * damageMultiplier, attackDir, attackerPos, attacker, isPlayer, isExplosion,
            GetComponent<RigidBody>(), damageForce);
        if (isPlayer && ShotArea == "HeadShot" && !isExplosion)
            KitLinks.PlaySound(KitLinks.SoundSource(Object), GameSounds.Headshot, 0.8f);
        // Counted once: only the hit that kills reports the body part.
        if (!wasAlive || enemy.hitPoints > 0f) return;
        Ob_GPmanaer?.SaveTotalHeadShoot(ShotArea);
        if (isPlayer && !isExplosion && DistanceShotRange > 0f && Vector3.Distance(attackerPos, Transform.Position) >= DistanceShotRange)
            Ob_GPmanaer?.SaveTotalHeadShoot(QuestTable.DistanceShot);
    }
}
