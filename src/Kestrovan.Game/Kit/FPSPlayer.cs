using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The player: hit points and their ceiling, the crosshair, the aim state and the sniper
/// scope, damage (absorbed by active armor), healing and death, which fades the view, drains
/// its colour and ends the mission a second later. It reports each change to the manager.
/// </summary>
public partial class FPSPlayer : Component
{
    public const string SniperName = "Sniper";

    public GP_manager? Ob_GPmanaer;
    public float hitPoints = 100f;
    public float maximumHitPoints = 100f;
    public bool crosshairEnabled = true;
    /// <summary>The aim state: held aim input, not sprinting, not cancelled by a reload.</summary>
    public bool zoomed;

    /// <summary>Takes the player object out of its template's root when it starts, so it moves on its own.</summary>
    public bool removePrefabRoot = true;
    public bool bulletTimeActive;
    /// <summary>The layer the weapon camera draws (where the death fade goes in first person).</summary>
    public int weaponViewLayer = GameLayers.Weapon;

    public WeaponEffects? WeaponEffectsComponent;
    public InputControl? InputComponent;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public CameraControl? CameraControlComponent;
    public SceneObject? mainCamObj;
    public SceneObject? weaponCamObj;

    /// <summary>Where the last blow came from and when (for the damage-direction indicator).</summary>
    public Vector3? lastAttackerPosition;
    public float lastDamageTime = -1f;

    private AudioSource? voice;
    private bool zoomCancelled;
    private bool scopeOpen;

    public bool IsDead => hitPoints < 1f;

    protected override void OnStart()
    {
        Ob_GPmanaer = KitLinks.Manager(World, Ob_GPmanaer);
        InputComponent ??= GetComponent<InputControl>();
        FPSWalkerComponent ??= GetComponent<FPSRigidBodyWalker>();
        mainCamObj ??= World.Find(ObjectNames.MainCamera);
        weaponCamObj ??= World.Find(ObjectNames.WeaponCamera);
        CameraControlComponent ??= mainCamObj?.GetComponent<CameraControl>();
        WeaponEffectsComponent ??= World.FindComponent<WeaponEffects>();
        voice = GetComponent<AudioSource>() ?? Object.Add(new AudioSource());
        if (removePrefabRoot && Transform.Parent is not null) Transform.SetParent(null, keepWorldPosition: true);

        hitPoints = Math.Clamp(hitPoints, 0f, 100f);
        Ob_GPmanaer?.Health(hitPoints);
        ShowCrosshair();
        // The next mission loads the scene with time stopped; the player starts it again.
        Clock.TimeScale = 1f;
    }

    protected override void OnFrame()
    {
        ShowCrosshair();
        UpdateZoom();
        UseAction();
    }

    private void ShowCrosshair()
    {
        if (Ob_GPmanaer is null) return;
        if (crosshairEnabled) Ob_GPmanaer.CrossHairShow();
        else Ob_GPmanaer.CrossHairHide();
    }

    private void UpdateZoom()
    {
        var input = InputComponent;
        if (input is null || !input.zoomHold) zoomCancelled = false;
        bool was = zoomed;
        zoomed = input is { zoomHold: true } && !zoomCancelled && !IsDead && FPSWalkerComponent is not { sprintActive: true }
            && WeaponInHand() is not { reloading: true };
        bool sniper = PlayerPref.CurrentWeaponName == SniperName;
        // A reload closes the scope itself; nothing is left to close then.
        if (!zoomed && !was && !PlayerPref.IsZoom) scopeOpen = false;
        if (zoomed && !was && sniper)
        {
            Ob_GPmanaer?.Zoom_in1();
            Ob_GPmanaer?.CrossHairHide();
            HideCrosshairObject();
            scopeOpen = true;
        }
        // The scope closes when the aim ends, and also when the sniper left the hand while scoped.
        else if (scopeOpen && (!zoomed && was || !sniper)) CloseScope();
    }

    private WeaponBehavior? WeaponInHand() =>
        CameraControlComponent?.weaponObj?.GetComponentInChildren<PlayerWeapons>()?.CurrentWeaponBehaviorComponent;

    /// <summary>A reload (or a weapon switch) ends the aim until the aim input is pressed again.</summary>
    public void CancelZoom()
    {
        zoomCancelled = true;
        zoomed = false;
        if (scopeOpen || PlayerPref.CurrentWeaponName == SniperName) CloseScope();
    }

    private void CloseScope()
    {
        scopeOpen = false;
        Ob_GPmanaer?.Zoom_out();
        HideCrosshairObject();
    }

    private void HideCrosshairObject() => Ob_GPmanaer?.GPMain.crossHair1?.SetActive(false);

    /// <summary>Any damage to the player. Active armor absorbs it; a dead player takes no more.</summary>
    public void ApplyDamage(float damage, Transform? attacker = null, bool isMeleeAttack = false)
    {
        if (PlayerPref.IsPickArmor)
        {
            if (PlayerPref.IsStartArmor) return;
            Ob_GPmanaer?.StartArmor();
            PlayerPref.IsStartArmor = true;
            return;
        }
        if (hitPoints < 1f) return;
        if (!float.IsFinite(damage))
        {
            Log.Warning($"FPSPlayer: refused a damage of {damage}.");
            return;
        }

        hitPoints -= damage;
        lastAttackerPosition = attacker?.Position;
        lastDamageTime = Clock.Time;
        if (attacker is not null) DamageIndicator.Notify(World, attacker.Position);
        if (PlayerPref.IsSoundOn && hitPoints >= 1f) voice?.PlayOneShot(GameSounds.PlayerHurt);
        CameraControlComponent?.Kick(CameraControl.HitKick);
        Ob_GPmanaer?.Health(hitPoints);
        if (hitPoints < 1f) Die();
    }

    /// <summary>Healing, up to the ceiling; ignored once the player is dead.</summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (hitPoints < 1f) return;
        if (!float.IsFinite(healAmt))
        {
            Log.Warning($"FPSPlayer: refused a healing of {healAmt}.");
            return;
        }
        hitPoints = MathF.Min(hitPoints + healAmt, maximumHitPoints);
        Ob_GPmanaer?.Health(hitPoints);
    }

    public void Die()
    {
        if (bulletTimeActive)
        {
            bulletTimeActive = false;
            Clock.TimeScale = 1f;
        }
        if (PlayerPref.IsSoundOn) voice?.PlayOneShot(GameSounds.PlayerDeath);
        if (InputComponent is not null)
        {
            InputComponent.moveX = InputComponent.moveY = 0f;
            InputComponent.inputLocked = true;
        }
        if (FPSWalkerComponent is not null) FPSWalkerComponent.dead = true;
        PlayerPref.IsGameOver = true;
        // The fade goes on the last camera to draw: the weapon's, unless third person has it off.
        bool weaponView = weaponCamObj?.GetComponent<Camera>() is { Enabled: true };
        if (mainCamObj is not null) ScreenFade.Create(World, mainCamObj.Transform, weaponView ? weaponViewLayer : 0);
        Schedule(nameof(gameover), 1f);
    }

    /// <summary>The death look on the player's view, then the game-over screen.</summary>
    public void gameover()
    {
        SetDeathLook(mainCamObj);
        SetDeathLook(weaponCamObj);
        Ob_GPmanaer?.GameOver();
    }

    private static void SetDeathLook(SceneObject? camera)
    {
        if (camera?.GetComponent<Camera>() is null) return;
        var grey = camera.GetComponent<GreyEffect>() ?? camera.Add(new GreyEffect { Enabled = false });
        grey.Enabled = true;
    }
}
