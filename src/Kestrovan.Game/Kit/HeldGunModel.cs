using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The gun in the hands of the body seen in third person: the model of the weapon in hand,
/// made again when the player changes weapons.
/// </summary>
public sealed class HeldGunModel : Component
{
    public const string HeldName = "Held Gun";

    /// <summary>Where the grip sits in the body's frame (the right hand at the chest, the muzzle ahead).</summary>
    public static readonly Vector3 GripAt = new(0.16f, 0.36f, -0.26f);

    private string shown = "";

    protected override void OnFrame()
    {
        string weapon = PlayerPref.CurrentWeaponName ?? "";
        if (weapon == shown) return;
        shown = weapon;
        if (Transform.Find(HeldName) is { } old) World.Destroy(old.Object);
        var held = World.Create(HeldName, Object);
        held.Transform.LocalPosition = GripAt;
        Art.GunModels.Build(World, held, weapon);
    }
}
