/*
 * Marks the guns in the player's weapon set as owned at start, then turns wheel movement into
 * single steps through the gun slots, whatever the wheel's strength.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>The range's rack: every gun may be tried; the mouse wheel hands over the next or the previous one.</summary>
public sealed class RangeGunRack : Component
{
    private PlayerWeapons? weapons;

    protected override void OnStart()
    {
        weapons ??= World.FindComponent<PlayerWeapons>();
        if (weapons is null) return;
        for (int slot = Guns.FirstGunSlot; slot < Guns.FirstGunSlot + Guns.All.Count; slot++)
            if (weapons.WeaponAt(slot) is { } gun) gun.haveWeapon = true;
    }

    protected override void OnFrame()
    {
        if (weapons is null) return;
        float wheel = InputSystem.Of(World).GetAxis(InputNames.MouseScrollWheel);
        if (wheel == 0f) return;
        int count = Guns.All.Count;
        int current = Math.Clamp(weapons.currentWeapon - Guns.FirstGunSlot, 0, count - 1);
        // Adding count keeps a step back from the first gun from going negative: with 5 guns, (0 -
        // 1 + 5) % 5 = 4, the last.
        int next = (current + (wheel > 0f ? 1 : -1) + count) % count;
        weapons.SelectWeapon(next + Guns.FirstGunSlot);
    }
}
