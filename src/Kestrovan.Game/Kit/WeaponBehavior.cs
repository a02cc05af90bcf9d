using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// One weapon of the player: magazine and reserve, fire rate, spread, pellets, range, damage
/// and force (scaled by the gun's upgrade level when it starts), reloading, and where each
/// shot's hit goes (<see cref="HitObject"/>). Only the weapon in hand is active.
/// </summary>
public class WeaponBehavior : Component
{
    public GP_manager? Ob_GPmanaer;
    public string gunName = "";
    public int weaponNumber;
    public bool IsGarnade;
    public bool haveWeapon;
    public int damage;
    public int force;
    public float range;
    public int bulletsPerClip;
    public int bulletsLeft;
    public int ammo;
    public int maxAmmo;
    public float fireRate = 0.2f;
    public bool automatic;
    public float spread;
    public int projectileCount = 1;
    public float reloadTime = 1.5f;
    public float zoomFOV = 60f;
    public float recoil;
    public bool silentShots;
    public bool melee;
    public float meleeSwingDelay;
    public float shootStartTime = -16f;
    public bool reloading;
    public float readyTime;
    public Transform? aimTransform;
    public PlayerWeapons? PlayerWeaponsComponent;
    public AudioClip? fireSnd;

    // The kick of the last shot, easing back to rest.
    private float kick;
    private Vector3 restPosition;
    private float nextFireTime;
    private static readonly int ShotMask = Layers.AllBut(GameLayers.Player);

    /// <summary>The parts of a weapon that come from its row of the gun table.</summary>
    public void Configure(GunStats gun, int slot)
    {
        gunName = gun.Name;
        weaponNumber = slot;
        damage = gun.Damage;
        force = gun.Force;
        range = gun.Range;
        bulletsPerClip = gun.Magazine;
        bulletsLeft = gun.Magazine;
        maxAmmo = gun.MaxAmmo;
        ammo = gun.StartAmmo;
        fireRate = gun.FireRate;
        automatic = gun.Automatic;
        spread = gun.Spread;
        projectileCount = gun.Pellets;
        reloadTime = gun.ReloadTime;
        zoomFOV = gun.ZoomFov;
        recoil = gun.Recoil;
        silentShots = gun.SilentShots;
        melee = gun.Melee;
        meleeSwingDelay = gun.Melee ? 0.1f : 0f;
    }

    protected override void OnStart()
    {
        Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);
        aimTransform ??= KitLinks.MainCamera(World) ?? Transform;
        PlayerWeaponsComponent ??= GetComponentInParent<PlayerWeapons>();
        restPosition = Transform.LocalPosition;
        if (fireSnd is null && melee) fireSnd = GameSounds.Swipe;
        else if (fireSnd is null && GameSounds.TryGunShot(gunName, out var shot)) fireSnd = shot;
        ApplyUpgrade(World.Services.Get<SavedStore>());
    }

    /// <summary>
    /// Scales damage, force and range by the saved upgrade level: a gun by 1 + 0.1 × (L − 1)
    /// of "upgrade" + its gun index, the grenade by 1 + 0.1 × L of "upgradegrenade". The kit's
    /// own slots 0 and 1 are not guns and keep their values.
    /// </summary>
    public void ApplyUpgrade(SavedStore? store)
    {
        if (!IsGarnade && weaponNumber < Guns.FirstGunSlot) return;
        int level = store is null ? 0
            : IsGarnade ? SavedValues.ItemLevel(store, SavedKeys.UpgradeGrenade) : SavedValues.GunLevel(store, weaponNumber - Guns.FirstGunSlot);
        int steps = IsGarnade ? level : level - 1;
        damage = (int)Upgraded(damage, steps);
        force = (int)Upgraded(force, steps);
        range = Upgraded(range, steps);
    }

    /// <summary>trunc(v + v × 0.1 × steps), every step in single precision.</summary>
    public static float Upgraded(float value, int steps)
    {
        float tenth = value * 0.1f;
        float added = tenth * steps;
        float sum = value + added;
        return MathF.Truncate(sum);
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale > 0f && Clock.DeltaTime > 0f)
        {
            PlayerPref.BulletLeft = bulletsLeft;
            PlayerPref.Ammo = ammo;
            Ob_GPmanaer?.Ammo();
        }
        ReadInput();
        HideScopedModel();
        kick = MathF.Max(0f, kick - Clock.DeltaTime * 10f * MathF.Max(kick, 0.02f));
        Transform.LocalPosition = restPosition + new Vector3(0, kick * 0.01f, kick * 0.02f);
    }

    // Without a mission HUD to draw the scope, the sniper's own model steps aside while aiming.
    private void HideScopedModel()
    {
        if (Ob_GPmanaer is not null || gunName != FPSPlayer.SniperName || Transform.Find(ObjectNames.GunModel) is not { } model) return;
        bool aiming = World.FindComponent<FPSPlayer>()?.zoomed ?? false;
        if (model.Object.ActiveSelf == aiming) model.Object.SetActive(!aiming);
        if (Transform.Find(Art.ViewArms.Name) is { } arms && arms.Object.ActiveSelf == aiming) arms.Object.SetActive(!aiming);
    }

    private void ReadInput()
    {
        if (IsGarnade) return;
        var input = PlayerWeaponsComponent?.InputComponent;
        if (input is null) return;
        if (input.reloadPress) StartReload();
        if (input.firePress || (automatic && input.fireHold)) Fire();
    }

    /// <summary>Fires one shot (all its pellets) when the weapon is ready; false when it cannot fire now.</summary>
    public bool Fire()
    {
        if (IsGarnade || reloading || Clock.Time < nextFireTime || Clock.Time < readyTime || projectileCount <= 0) return false;
        var source = KitLinks.SoundSource(Object);
        if (!melee && bulletsLeft <= 0)
        {
            nextFireTime = Clock.Time + 0.25f;
            KitLinks.PlaySound(source, GameSounds.Empty, 0.8f);
            if (ammo > 0) StartReload();
            return false;
        }
        nextFireTime = Clock.Time + fireRate;
        if (!melee) bulletsLeft--;
        shootStartTime = Clock.Time;
        kick = recoil;
        if (World.FindComponent<SmoothMouseLook>() is { } look)
        {
            // The muzzle climbs and wanders a little; the look eases it back.
            look.recoilY += recoil * 0.35f;
            look.recoilX += recoil * 0.15f * World.Random.Range(-1f, 1f);
        }
        KitLinks.PlaySound(source, fireSnd);

        var eye = aimTransform ?? Transform;
        var effects = World.FindComponent<WeaponEffects>();
        if (!melee) effects?.MuzzleFlash(Transform.TransformPoint(new Vector3(0, 0.05f, -0.6f)), eye.Forward);
        bool zoomed = World.FindComponent<FPSPlayer>()?.zoomed ?? false;
        var physics = PhysicsWorld.For(World);
        for (int p = 0; p < projectileCount; p++)
        {
            var direction = Scatter(eye.Forward, zoomed && projectileCount == 1 ? spread * 0.25f : spread);
            if (physics.Raycast(eye.Position, direction, out var hit, range, ShotMask))
            {
                HitObject(hit, direction, false);
                effects?.Impact(hit.Point, hit.Normal, hit.Object.Layer == GameLayers.Enemy);
                if (!melee) effects?.Tracer(eye.Position + direction * 0.8f, hit.Point);
            }
            else if (!melee) effects?.Tracer(eye.Position + direction * 0.8f, eye.Position + direction * MathF.Min(range, 80f));
        }
        return true;
    }

    private Vector3 Scatter(Vector3 forward, float degrees)
    {
        if (degrees <= 0f) return forward;
        float angle = degrees * MathF.Sqrt(World.Random.Value()) * (MathF.PI / 180f);
        float around = World.Random.Value() * MathF.Tau;
        var side = Vector3.Normalize(Vector3.Cross(forward, MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, forward);
        var offset = (side * MathF.Cos(around) + up * MathF.Sin(around)) * MathF.Tan(angle);
        return Vector3.Normalize(forward + offset);
    }

    /// <summary>
    /// Hands one ray hit of a shot to what was hit, by the hit collider's layer: enemy bodies
    /// (13), suicide attackers (23), or the world's explosive and loose objects (0 and 1).
    /// </summary>
    public void HitObject(RaycastHit hit, Vector3 direction, bool isSecondCast)
    {
        float shotDamage = damage;
        var obj = hit.Object;
        switch (obj.Layer)
        {
            case GameLayers.Enemy:
                EnemyHit(obj, shotDamage, direction);
                break;
            case GameLayers.Suicide:
                if (obj.GetComponent<Enemies.Suicide>() is { } bomber)
                {
                    bomber.Attack();
                    HitMarker.Notify(World, false);
                }
                break;
            case GameLayers.World:
            case GameLayers.World1:
                obj.GetComponentInParent<ExplosiveObject>()?.ApplyDamage(shotDamage);
                hit.Body?.AddImpulseAtPosition(direction * force, hit.Point);
                break;
        }
    }

    // The six checks of an enemy-layer hit, each applied when its component is there.
    private void EnemyHit(SceneObject obj, float shotDamage, Vector3 direction)
    {
        var cameraPosition = (KitLinks.MainCamera(World) ?? Transform).Position;
        var ai = obj.GetComponent<Enemies.AI>();
        if (obj.GetComponent<CharacterDamage>() is { } body && ai is { Enabled: true })
        {
            bool alive = body.hitPoints > 0f;
            body.ApplyDamage(shotDamage, direction, cameraPosition, Transform, true, false, null, 0f);
            HitMarker.Notify(World, false, alive && body.hitPoints <= 0f);
        }
        if (obj.GetComponent<LocationDamage>() is { } part && (part.AIComponent is null || part.AIComponent.Enabled))
        {
            var target = part.AIComponent?.CharacterDamageComponent ?? part.AIComponent?.GetComponent<CharacterDamage>();
            bool alive = target is { hitPoints: > 0f };
            part.ApplyDamage(shotDamage, direction, cameraPosition, Transform, true, false);
            if (part.AIComponent is not null) HitMarker.Notify(World, part.ShotArea == "HeadShot", alive && target!.hitPoints <= 0f);
        }
        // The hostage whose body was hit: its own object, not the level it stands in.
        if (obj.GetComponentInParent<Objectives.Hostage>() is { } hostage)
        {
            hostage.Die();
            HitMarker.Notify(World, false);
        }
        if (obj.GetComponent<Enemies.AI_For_Zombie>() is { } zombie)
        {
            bool alive = zombie.Zombie_power > 0f;
            zombie.ApplyDemange(shotDamage);
            HitMarker.Notify(World, false, alive && zombie.Zombie_power <= 0f);
        }
        if (obj.GetComponent<Enemies.HeadShoot>() is { } head)
        {
            var owner = obj.GetComponentInParent<Enemies.AI_For_Zombie>();
            bool alive = owner is { Zombie_power: > 0f };
            head.HeadShotf(shotDamage);
            HitMarker.Notify(World, true, alive && owner!.Zombie_power <= 0f);
        }
        obj.GetComponent<Objectives.ComputerDestroy>()?.FireAtComputer();
    }

    /// <summary>Starts a reload when there is room in the magazine and rounds in reserve.</summary>
    public void StartReload()
    {
        if (reloading || melee || IsGarnade || ammo <= 0 || bulletsLeft >= bulletsPerClip) return;
        reloading = true;
        if (World.FindComponent<FPSPlayer>() is { } player) player.CancelZoom();
        else if (PlayerPref.CurrentWeaponName == FPSPlayer.SniperName) Ob_GPmanaer?.Zoom_out();
        KitLinks.PlaySound(KitLinks.SoundSource(Object), GameSounds.Reload);
        Schedule(nameof(FinishReload), reloadTime);
    }

    public void FinishReload()
    {
        if (!reloading) return;
        int moved = Math.Min(bulletsPerClip - bulletsLeft, ammo);
        bulletsLeft += moved;
        ammo -= moved;
        reloading = false;
    }

    protected override void OnDisabled()
    {
        // A weapon put away mid-reload keeps its rounds where they were.
        if (!reloading) return;
        CancelScheduled(nameof(FinishReload));
        reloading = false;
    }
}
