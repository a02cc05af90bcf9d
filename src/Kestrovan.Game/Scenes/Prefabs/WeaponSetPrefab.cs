using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// The player's weapon set under a view object: hands (slot 0), knife (slot 1), the seven guns
/// (slots 2-8, gun n in slot n + 2) and the grenade (slot 9), each with its model and numbers.
/// </summary>
public static class WeaponSetPrefab
{
    public const string RootName = "Weapons";

    /// <summary>The hip position: where every weapon's grip sits under the view's weapon root (right of and below the eye, the hand at the hip); the sights move each gun from here onto the view's axis.</summary>
    public static readonly Vector3 HoldOffset = new(0.17f, -0.17f, -0.32f);

    public static PlayerWeapons Build(World world, SceneObject view)
    {
        var root = world.Create(RootName, view);
        root.Transform.LocalPosition = HoldOffset;
        var set = root.Add(new PlayerWeapons());
        var loadout = new List<GunStats> { Guns.Hands, Guns.Knife };
        loadout.AddRange(Guns.All);
        loadout.Add(Guns.Grenade);
        for (int slot = 0; slot < loadout.Count; slot++)
        {
            var gun = loadout[slot];
            var obj = world.Create(gun.Name, root);
            var weapon = new WeaponBehavior { IsGarnade = gun == Guns.Grenade, haveWeapon = slot < Guns.FirstGunSlot };
            weapon.Configure(gun, slot);
            obj.Add(weapon);
            Art.GunModels.Build(world, obj, gun.Name);
            Art.ViewArms.Build(world, obj, gun.Name);
            obj.Add(new WeaponMotion());
            obj.SetActive(false);
            set.weaponOrder.Add(obj);
            if (weapon.IsGarnade) set.grenadeOrder.Add(obj);
        }
        return set;
    }
}
