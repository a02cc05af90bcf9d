using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>The player: hit points, armor absorption and death.</summary>
// Filled in by the kit-body work.
public sealed class FPSPlayer : Component
{
    public float hitPoints = 100f;
    public float maximumHitPoints = 100f;
    public bool zoomed;
    public WeaponEffects? WeaponEffectsComponent;

    /// <summary>Damage to the player; active armor absorbs it.</summary>
    public void ApplyDamage(float damage, Transform? attacker = null, bool isMeleeAttack = false)
    {
        if (PlayerPref.IsPickArmor) return;
        if (hitPoints < 1f) return;
        hitPoints -= damage;
        if (hitPoints < 1f) PlayerPref.IsGameOver = true;
    }

    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (hitPoints < 1f) return;
        hitPoints = MathF.Min(hitPoints + healAmt, maximumHitPoints);
    }
}
