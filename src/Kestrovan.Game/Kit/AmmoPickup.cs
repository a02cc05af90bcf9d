/*
 * Adds rounds to the weapon the player currently holds when a collider belonging to the player
 * enters the trigger. A full weapon takes nothing and leaves the pickup in place for later.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>Rounds for the weapon in hand, whatever weapon the pickup was placed for.</summary>
public class AmmoPickup : Component
{
    public GP_manager? Ob_GPmanaer;
    public int weaponNumber;
    public int ammoToAdd = 30;
    public bool removeOnUse = true;

    protected override void OnStart() => Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);

    protected override void OnTrigger(SceneObject other)
    {
        if (other.GetComponentInParent<FPSPlayer>() is not null) PickUpItem();
    }

    public void PickUpItem()
    {
        // Overwrites the number set on the pickup, so the weapon in hand decides.
        weaponNumber = PlayerPref.CurrentGunIndex;
        var weapons = World.FindComponent<PlayerWeapons>();
        var weapon = weapons?.WeaponAt(weaponNumber);
        if (weapon is null || weapon.ammo >= weapon.maxAmmo) return;
        // The surplus is lost: with 80 of 100 rounds, adding 30 gives 100.
        weapon.ammo = Math.Min(weapon.ammo + ammoToAdd, weapon.maxAmmo);
        Ob_GPmanaer?.magzinefullanimation();
        KitLinks.PlaySound(KitLinks.SoundSource(weapons!.Object), GameSounds.Pickup);
        if (removeOnUse) World.Destroy(Object);
    }
}
