using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>The player: hit points, armor absorption, the health report and death.</summary>
// Filled in by the kit-body work.
public sealed class FPSPlayer : Component
{
    public float hitPoints = 100f;
    public float maximumHitPoints = 100f;
    public bool zoomed;
    public WeaponEffects? WeaponEffectsComponent;
    public GP_manager? Ob_GPmanaer;

    protected override void OnStart()
    {
        if (PlayerPref.is_apply_chang) Ob_GPmanaer = World.Find("GP_Manager")?.GetComponent<GP_manager>();
        hitPoints = Math.Clamp(hitPoints, 0f, 100f);
        Ob_GPmanaer?.Health(hitPoints);
        Clock.TimeScale = 1f;
    }

    /// <summary>Damage to the player; active armor absorbs it and its first hit starts the armor countdown.</summary>
    public void ApplyDamage(float damage, Transform? attacker = null, bool isMeleeAttack = false)
    {
        if (PlayerPref.IsPickArmor)
        {
            if (PlayerPref.IsStartArmor) return;
            Ob_GPmanaer?.StartArmor();
            PlayerPref.IsStartArmor = true;
            return;
        }
        if (hitPoints < 1f) return;
        hitPoints -= damage;
        Ob_GPmanaer?.Health(hitPoints);
        if (hitPoints < 1f) Die();
    }

    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (hitPoints < 1f) return;
        hitPoints = MathF.Min(hitPoints + healAmt, maximumHitPoints);
        Ob_GPmanaer?.Health(hitPoints);
    }

    private void Die()
    {
        PlayerPref.IsGameOver = true;
        Schedule(nameof(gameover), 1f);
    }

    public void gameover() => Ob_GPmanaer?.GameOver();
}
