using System.Numerics;

namespace Kestrovan.Game.Content;

/// <summary>
/// One weapon's handling: base damage, force and range (before upgrades), magazine and
/// reserve, seconds between shots, automatic or single, spread in degrees, pellets per shot,
/// reload time, the field of view while aiming, the kick per shot, whether shots are silent,
/// and how it is aimed (<see cref="GunAim"/>).
/// </summary>
public sealed record GunStats(
    string Name, int Damage, int Force, float Range, int Magazine, int MaxAmmo, int StartAmmo,
    float FireRate, bool Automatic, float Spread, int Pellets, float ReloadTime, float ZoomFov,
    float Recoil, bool SilentShots = false, bool Melee = false, GunAim Aim = default);

/// <summary>
/// Where a gun's sight line lies on its model and where it is held when aimed, in metres from
/// the grip (the model's origin; the muzzle points along −Z): the line's height above the grip,
/// how far ahead of the grip the rear sight (or the scope's eyepiece) and the front sight (or
/// the scope's objective) stand, and how far in front of the eye the rear sight is held while
/// aiming. A weapon without sights (<see cref="EyeRelief"/> 0) stays at the hip.
/// </summary>
public readonly record struct GunAim(float SightHeight, float RearSight, float FrontSight, float EyeRelief)
{
    public bool HasSights => EyeRelief > 0f;

    /// <summary>The rear sight's point on the sight line, in the model's space.</summary>
    public Vector3 RearPoint => new(0f, SightHeight, -RearSight);

    /// <summary>The front sight's point on the sight line, in the model's space.</summary>
    public Vector3 FrontPoint => new(0f, SightHeight, -FrontSight);

    /// <summary>Where the model's origin sits in the view when the rear sight is held at <paramref name="rearSightAt"/>.</summary>
    public Vector3 HeldAt(Vector3 rearSightAt) => rearSightAt - RearPoint;

    /// <summary>Where the model's origin sits in the view when fully aimed: the sight line on the view's axis.</summary>
    public Vector3 AimedAt => HeldAt(new Vector3(0f, 0f, -EyeRelief));
}

/// <summary>The seven guns in shop order (gun index 0-6), the kit's own knife and the grenade.</summary>
public static class Guns
{
    /// <summary>Gun index n sits in weapon slot n + 2; slots 0 and 1 are the kit's own.</summary>
    public const int FirstGunSlot = 2;

    public static readonly IReadOnlyList<GunStats> All =
    [
        new("M1911", Damage: 25, Force: 6, Range: 60, Magazine: 7, MaxAmmo: 70, StartAmmo: 42,
            FireRate: 0.22f, Automatic: false, Spread: 1.2f, Pellets: 1, ReloadTime: 1.4f, ZoomFov: 55, Recoil: 2.5f,
            Aim: new(SightHeight: 0.076f, RearSight: 0.0f, FrontSight: 0.18f, EyeRelief: 0.5f)),
        new("MP5", Damage: 18, Force: 4, Range: 70, Magazine: 30, MaxAmmo: 180, StartAmmo: 120,
            FireRate: 0.08f, Automatic: true, Spread: 2.0f, Pellets: 1, ReloadTime: 1.8f, ZoomFov: 50, Recoil: 1.2f,
            Aim: new(SightHeight: 0.093f, RearSight: 0.0f, FrontSight: 0.36f, EyeRelief: 0.34f)),
        new("Shotgun", Damage: 14, Force: 5, Range: 25, Magazine: 6, MaxAmmo: 48, StartAmmo: 30,
            FireRate: 0.8f, Automatic: false, Spread: 5.5f, Pellets: 8, ReloadTime: 2.4f, ZoomFov: 54, Recoil: 6f,
            Aim: new(SightHeight: 0.092f, RearSight: 0.02f, FrontSight: 0.62f, EyeRelief: 0.34f)),
        new("AK47", Damage: 32, Force: 7, Range: 100, Magazine: 30, MaxAmmo: 150, StartAmmo: 120,
            FireRate: 0.1f, Automatic: true, Spread: 1.8f, Pellets: 1, ReloadTime: 2.2f, ZoomFov: 45, Recoil: 2.2f,
            Aim: new(SightHeight: 0.1f, RearSight: 0.18f, FrontSight: 0.57f, EyeRelief: 0.5f)),
        new("M4", Damage: 28, Force: 6, Range: 110, Magazine: 30, MaxAmmo: 180, StartAmmo: 120,
            FireRate: 0.085f, Automatic: true, Spread: 1.2f, Pellets: 1, ReloadTime: 2.0f, ZoomFov: 42, Recoil: 1.6f,
            Aim: new(SightHeight: 0.116f, RearSight: 0.03f, FrontSight: 0.43f, EyeRelief: 0.36f)),
        new("FNP", Damage: 34, Force: 6, Range: 70, Magazine: 12, MaxAmmo: 96, StartAmmo: 60,
            FireRate: 0.25f, Automatic: false, Spread: 1.0f, Pellets: 1, ReloadTime: 1.3f, ZoomFov: 52, Recoil: 3f,
            Aim: new(SightHeight: 0.076f, RearSight: 0.0f, FrontSight: 0.16f, EyeRelief: 0.5f)),
        new("Sniper", Damage: 120, Force: 15, Range: 300, Magazine: 5, MaxAmmo: 30, StartAmmo: 20,
            FireRate: 1.3f, Automatic: false, Spread: 0.05f, Pellets: 1, ReloadTime: 2.8f, ZoomFov: 25, Recoil: 8f,
            Aim: new(SightHeight: 0.125f, RearSight: 0.0f, FrontSight: 0.3f, EyeRelief: 0.1f)),
    ];

    /// <summary>Slot 0: no weapon in hand.</summary>
    public static readonly GunStats Hands = new("Hands", Damage: 0, Force: 0, Range: 0, Magazine: 0, MaxAmmo: 0, StartAmmo: 0,
        FireRate: 1f, Automatic: false, Spread: 0, Pellets: 0, ReloadTime: 0, ZoomFov: 70, Recoil: 0, SilentShots: true);

    /// <summary>Slot 1: the knife, a silent melee swing.</summary>
    public static readonly GunStats Knife = new("Knife", Damage: 50, Force: 3, Range: 2.2f, Magazine: 0, MaxAmmo: 0, StartAmmo: 0,
        FireRate: 0.55f, Automatic: false, Spread: 0, Pellets: 1, ReloadTime: 0, ZoomFov: 70, Recoil: 4f, SilentShots: true, Melee: true);

    /// <summary>The grenade: damage at the blast's centre, push force, blast radius; one per throw.</summary>
    public static readonly GunStats Grenade = new("Grenade", Damage: 150, Force: 12, Range: 7, Magazine: 1, MaxAmmo: 99, StartAmmo: 0,
        FireRate: 1f, Automatic: false, Spread: 0, Pellets: 0, ReloadTime: 0, ZoomFov: 70, Recoil: 0);

    /// <summary>Seconds from the throw to the blast.</summary>
    public const float GrenadeFuse = 2.5f;

    /// <summary>Speed of a thrown grenade, metres a second.</summary>
    public const float GrenadeThrowSpeed = 14f;

    /// <summary>Any weapon's row by name (the guns, hands, knife or grenade), or null.</summary>
    public static GunStats? Find(string name) =>
        All.FirstOrDefault(g => g.Name == name) ?? new[] { Hands, Knife, Grenade }.FirstOrDefault(g => g.Name == name);

    public static GunStats ByName(string name) =>
        All.FirstOrDefault(g => g.Name == name) ?? throw new ArgumentException($"There is no gun named '{name}'.", nameof(name));

    public static int IndexOf(string name)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Name == name) return i;
        return -1;
    }
}
