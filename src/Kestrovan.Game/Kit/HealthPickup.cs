/*
 * Heals a player who enters the trigger or is passed in directly, then retires the pickup in one
 * of two ways chosen by a PlayerPref flag.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>Hit points for a wounded player.</summary>
public class HealthPickup : Component
{
    public GP_manager? Ob_GPmanaer;
    public float healthToAdd = 40f;
    public MMIcon? MMIcon;
    /// <summary>
    /// Consulted only while PlayerPref.is_apply_chang is off; with it on, the pickup goes
    /// regardless.
    /// </summary>
    public bool removeOnUse = true;

    protected override void OnStart() => Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);

    protected override void OnTrigger(SceneObject other)
    {
        if (other.GetComponentInParent<FPSPlayer>() is { } player) PickUpItem(player);
    }

    public void PickUpItem(FPSPlayer user)
    {
        // At full health nothing is spent, so the pickup stays for later.
        if (user.hitPoints >= user.maximumHitPoints) return;
        user.HealPlayer(healthToAdd);
        // Played from the player's object, because this one may vanish just below.
        KitLinks.PlaySound(KitLinks.SoundSource(user.Object), GameSounds.Pickup);
        if (PlayerPref.is_apply_chang)
        {
            Ob_GPmanaer?.healthTextanimate();
            KitLinks.RemoveMarker(MMIcon);
            Object.SetActive(false);
            World.Destroy(Object, 1f);
        }
        else if (removeOnUse) World.Destroy(Object);
    }
}
