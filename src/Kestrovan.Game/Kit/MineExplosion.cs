/*
 * Blows a mine up once when an object belonging to the player enters its trigger: effect or sound
 * first, then damage, then removal of the mine.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>A buried mine: when the player steps into its trigger it blows up and hurts the player directly.</summary>
public class MineExplosion : Component
{
    public float damage = 60f;
    public MMIcon? MMIcon;
    public bool exploded;

    protected override void OnTrigger(SceneObject other)
    {
        var player = other.GetComponentInParent<FPSPlayer>();
        if (player is not null) Explode(player);
    }

    public void Explode(FPSPlayer player)
    {
        // The flag is set before any effect runs, so another trigger contact or direct call
        // returns here and the player is hurt only once per mine.
        if (exploded) return;
        exploded = true;
        var effects = World.FindComponent<WeaponEffects>();
        if (effects is not null) effects.ExplosionEffect(Transform.Position);
        else KitLinks.PlaySound(KitLinks.SoundSource(Object, 120f), GameSounds.Explosion);
        if (PlayerPref.is_apply_chang) KitLinks.RemoveMarker(MMIcon);
        player.ApplyDamage(damage, Transform, false);
        World.Destroy(Object);
    }
}
