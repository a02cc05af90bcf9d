namespace Kestrovan.Game.Content;

/// <summary>
/// One weapon's handling: base damage, force and range (before upgrades), magazine and
/// reserve, seconds between shots, automatic or single, spread in degrees, pellets per shot,
/// reload time, the field of view while aiming, the kick per shot and whether shots are silent.
/// </summary>
public sealed record GunStats(
    string Name, int Damage, int Force, float Range, int Magazine, int MaxAmmo, int StartAmmo,
    float FireRate, bool Automatic, float Spread, int Pellets, float ReloadTime, float ZoomFov,
    float Recoil, bool SilentShots = false, bool Melee = false);

/// <summary>The seven guns in shop order (gun index 0-6), the kit's own knife and the grenade.</summary>
public static class Guns
{
    /// <summary>Gun index n sits in weapon slot n + 2; slots 0 and 1 are the kit's own.</summary>
    public const int FirstGunSlot = 2;

    public static readonly IReadOnlyList<GunStats> All =
    [
        new("M1911", Damage: 25, Force: 6, Range: 60, Magazine: 7, MaxAmmo: 70, StartAmmo: 42,
            FireRate: 0.22f, Automatic: false, Spread: 1.2f, Pellets: 1, ReloadTime: 1.4f, ZoomFov: 55, Recoil: 2.5f),
        new("MP5", Damage: 18, Force: 4, Range: 70, Magazine: 30, MaxAmmo: 180, StartAmmo: 120,
            FireRate: 0.08f, Automatic: true, Spread: 2.0f, Pellets: 1, ReloadTime: 1.8f, ZoomFov: 50, Recoil: 1.2f),
        new("Shotgun", Damage: 14, Force: 5, Range: 25, Magazine: 6, MaxAmmo: 48, StartAmmo: 30,
            FireRate: 0.8f, Automatic: false, Spread: 5.5f, Pellets: 8, ReloadTime: 2.4f, ZoomFov: 60, Recoil: 6f),
        new("AK47", Damage: 32, Force: 7, Range: 100, Magazine: 30, MaxAmmo: 150, StartAmmo: 120,
            FireRate: 0.1f, Automatic: true, Spread: 1.8f, Pellets: 1, ReloadTime: 2.2f, ZoomFov: 45, Recoil: 2.2f),
        new("M4", Damage: 28, Force: 6, Range: 110, Magazine: 30, MaxAmmo: 180, StartAmmo: 120,
            FireRate: 0.085f, Automatic: true, Spread: 1.2f, Pellets: 1, ReloadTime: 2.0f, ZoomFov: 42, Recoil: 1.6f),
        new("FNP", Damage: 34, Force: 6, Range: 70, Magazine: 12, MaxAmmo: 96, StartAmmo: 60,
            FireRate: 0.25f, Automatic: false, Spread: 1.0f, Pellets: 1, ReloadTime: 1.3f, ZoomFov: 52, Recoil: 3f),
        new("Sniper", Damage: 120, Force: 15, Range: 300, Magazine: 5, MaxAmmo: 30, StartAmmo: 20,
            FireRate: 1.3f, Automatic: false, Spread: 0.05f, Pellets: 1, ReloadTime: 2.8f, ZoomFov: 25, Recoil: 8f),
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

    public static GunStats ByName(string name) =>
        All.FirstOrDefault(g => g.Name == name) ?? throw new ArgumentException($"There is no gun named '{name}'.", nameof(name));

    public static int IndexOf(string name)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Name == name) return i;
        return -1;
    }
}
