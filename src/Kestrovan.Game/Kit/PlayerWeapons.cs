/*
 * Keeps one weapon object active out of an ordered list and throws grenades without changing the
 * weapon in hand. Start-up marks the two chosen guns as owned, switches every slot off and selects
 * the first weapon; after that each frame turns input into calls to SelectWeapon or
 * TryThrowGrenade. A throw has two steps, since TryThrowGrenade only schedules ReleaseGrenade,
 * which builds the flying object. PlayerPref supplies the gun choice and grenade count, and is
 * told which weapon is current.
 */
using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The player's weapon set: slots 0 and 1 are the kit's own, gun n sits in slot n + 2 and the
/// grenade after them. Only the primary and secondary guns are carried; one weapon is in hand.
/// </summary>
public class PlayerWeapons : Component
{
    public GP_manager? Ob_GPmanaer;
    public List<SceneObject> weaponOrder = new();
    public List<SceneObject> grenadeOrder = new();
    public int firstWeapon;
    public int currentWeapon;
    public int grenadeWeapon = -1;
    public WeaponBehavior? CurrentWeaponBehaviorComponent;
    public InputControl? InputComponent;
    public bool pullGrenadeState;
    public float switchTime = 0.35f;
    public float throwDelay = 0.25f;

    protected override void OnStart()
    {
        Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);
        InputComponent ??= GetComponentInParent<InputControl>() ?? World.FindComponent<InputControl>();
        firstWeapon = PlayerPref.primarygun + Guns.FirstGunSlot;
        PlayerPref.CurrentGunIndex = PlayerPref.primarygun + Guns.FirstGunSlot;
        // Ownership must be set before SelectWeapon runs below, because it refuses a weapon not
        // owned in any slot but 0.
        if (WeaponAt(PlayerPref.primarygun + Guns.FirstGunSlot) is { } primary) primary.haveWeapon = true;
        if (WeaponAt(PlayerPref.secondarygun + Guns.FirstGunSlot) is { } secondary) secondary.haveWeapon = true;
        for (int slot = 0; slot < weaponOrder.Count; slot++)
        {
            if (weaponOrder[slot].GetComponent<WeaponBehavior>() is { } weapon) weapon.weaponNumber = slot;
            weaponOrder[slot].SetActive(false);
        }
        // With no grenade listed, or one missing from weaponOrder, this is -1; GrenadeWeapon is
        // then null and throws are refused.
        grenadeWeapon = grenadeOrder.Count > 0 ? weaponOrder.IndexOf(grenadeOrder[0]) : -1;
        // No slot equals -1, so the first selection is neither skipped as already in hand nor
        // switches anything off.
        currentWeapon = -1;
        SelectWeapon(WeaponAt(firstWeapon) is { haveWeapon: true } ? firstWeapon : 0);
        // An empty weaponOrder leaves currentWeapon at -1, so the count is checked before
        // indexing; the stored name then stays and the gun becomes null.
        PlayerPref.CurrentWeaponName = weaponOrder.Count > 0 ? weaponOrder[currentWeapon].Name : PlayerPref.CurrentWeaponName;
        PlayerPref.CurrentGun = weaponOrder.Count > 0 ? weaponOrder[currentWeapon] : null;
    }

    public WeaponBehavior? WeaponAt(int slot) =>
        slot >= 0 && slot < weaponOrder.Count ? weaponOrder[slot].GetComponent<WeaponBehavior>() : null;

    public WeaponBehavior? GrenadeWeapon => WeaponAt(grenadeWeapon);

    /// <summary>Puts the weapon of a carried slot in hand; the state record learns of it before the switch.</summary>
    public void SelectWeapon(int slot)
    {
        if (slot < 0 || slot >= weaponOrder.Count || slot == currentWeapon) return;
        var next = WeaponAt(slot);
        // Slot 0 passes even when not owned, which makes it a dependable fallback; an object
        // without a WeaponBehavior passes too.
        if (next is not null && !next.haveWeapon && slot != 0) return;
        PlayerPref.CurrentWeaponName = weaponOrder[slot].Name;
        PlayerPref.CurrentGun = weaponOrder[slot];
        PlayerPref.CurrentGunIndex = slot;
        if (currentWeapon >= 0 && currentWeapon < weaponOrder.Count) weaponOrder[currentWeapon].SetActive(false);
        currentWeapon = slot;
        weaponOrder[slot].SetActive(true);
        CurrentWeaponBehaviorComponent = next;
        if (next is not null) next.readyTime = Clock.Time + switchTime;
    }

    protected override void OnFrame()
    {
        // The count in PlayerPref overwrites the weapon's ammo each frame, so a change made to
        // ammo alone is lost.
        if (GrenadeWeapon is { } grenade) grenade.ammo = PlayerPref.TotalGrenade;
        var input = InputComponent;
        if (input is null) return;
        if (input.selectPrimary) SelectWeapon(PlayerPref.primarygun + Guns.FirstGunSlot);
        if (input.selectSecondary) SelectWeapon(PlayerPref.secondarygun + Guns.FirstGunSlot);
        if (input.grenadeHold) TryThrowGrenade();
    }

    /// <summary>An off-hand throw when a grenade is left and none is already being thrown.</summary>
    public bool TryThrowGrenade()
    {
        var grenade = GrenadeWeapon;
        if (grenade is null || grenade.ammo <= 0 || pullGrenadeState) return false;
        pullGrenadeState = true;
        // The weapon in hand waits for the throw plus a switch: 0.25 + 0.35 = 0.6 seconds with the
        // defaults.
        if (CurrentWeaponBehaviorComponent is { } inHand) inHand.readyTime = Clock.Time + throwDelay + switchTime;
        Ob_GPmanaer?.usegarnade();
        Schedule(nameof(ReleaseGrenade), throwDelay);
        return true;
    }

    /// <summary>
    /// Runs throwDelay after the throw began, so the grenade leaves from where the camera is and
    /// looks now, not when the input came. Clearing pullGrenadeState allows the next throw, even
    /// while the input is still held.
    /// </summary>
    public void ReleaseGrenade()
    {
        pullGrenadeState = false;
        var grenade = GrenadeWeapon;
        var eye = KitLinks.MainCamera(World) ?? Transform;
        var thrown = World.Create("Grenade");
        thrown.Transform.Position = eye.Position + eye.Forward * 0.8f - eye.Up * 0.1f;
        thrown.Transform.LocalScale = new Vector3(0.14f);
        thrown.Add(new MeshRenderer(Mesh.Sphere, Art.GunModels.GrenadeMaterial));
        thrown.Add(new SphereCollider { Radius = 0.5f });
        thrown.Add(new RigidBody { Drag = 0.1f, AngularDrag = 0.5f, Velocity = eye.Forward * Guns.GrenadeThrowSpeed + Vector3.UnitY * 2.5f });
        // Without a grenade weapon the blast values come from the Guns.Grenade table.
        thrown.Add(new ExplosiveObject
        {
            explosionDamage = grenade?.damage ?? Guns.Grenade.Damage,
            explosionForce = grenade?.force ?? Guns.Grenade.Force,
            blastRadius = grenade?.range ?? Guns.Grenade.Range,
        });
        thrown.Add(new GrenadeObject());
    }
}
