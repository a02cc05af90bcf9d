using System.Globalization;
using Kestrovan.Game.Content;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Ads;

/// <summary>
/// The in-play offers on "GP_Manager": health and ammunition for 100 cash or a rewarded video,
/// the lack-of-cash window, the HUD's short notices and the two windows of the rating flow.
/// The offer windows and the lack-of-cash window pause the game while they are shown.
/// </summary>
public sealed class ExtraItemADs : Component
{
    public const int Price = 100;
    public const int AmmoPerTopUp = 6;
    public const float HealPerTopUp = 10f;
    private const float NoticeTime = 3f;
    private const float HeadShotNoticeTime = 2f;

    public Canvas? m_Canvas;
    public AnimatedPanel? health, Lackofcash, bullets, Cash;
    public AnimatedPanel? AmmoEquiped, armorEquiped, healthEquiped, healthFull, HeadShoot, MagazineFull, FreeGrenade;
    public AnimatedPanel? EnjoyingWindow, RateusWindow, TextMinesNearby, TextExtraWarning;
    public Text? TxtCash, TxtAmo;
    public AudioSource? counting, AudioHeadShoot, AudioSwipe;
    public FPSPlayer? player;
    public SceneObject? LackoffCash_Health, LackoffCash_Bullet;
    public SceneObject? weaponObj;
    public WeaponBehavior? WeaponBehaviorComponent;
    public PlayerWeapons? PlayerWeaponsComponent;

    private SavedStore Store => World.Services.Require<SavedStore>();

    protected override void OnWake()
    {
        // Panels move only when told.
        if (Enabled) UiSystem.Of(World).AutoAnimation = false;
    }

    protected override void OnStart()
    {
        healthAnimate_out();
        if (m_Canvas is not null) m_Canvas.InputEnabled = true;
        Cash?.MoveIn();
        weaponObj = World.Find(ObjectNames.MainCamera)?.GetComponent<CameraControl>()?.weaponObj;
        PlayerWeaponsComponent = weaponObj?.GetComponent<PlayerWeapons>() ?? weaponObj?.GetComponentInChildren<PlayerWeapons>(true);
    }

    // The offer windows.

    public void healthAnimate_in() => OpenWindow(health);

    public void healthAnimate_out() => CloseWindow(health);

    public void BulletAnimate_in() => OpenWindow(bullets);

    public void bulletAnimate_out() => CloseWindow(bullets);

    /// <summary>Swaps the health window for the lack-of-cash window; the game pauses 1 s later.</summary>
    public void Lackofcashw()
    {
        health?.MoveOut(true);
        Lackofcash?.MoveIn(true);
        Schedule(nameof(delaytimetozero), 1f);
    }

    /// <summary>The lack-of-cash window's delayed pause; dropped once that window has closed.</summary>
    public void delaytimetozero()
    {
        if (Lackofcash is not null && Lackofcash.State is not (PanelState.Shown or PanelState.MovingIn)) return;
        Clock.TimeScale = 0f;
    }

    public void lackofcash_out()
    {
        CancelScheduled(nameof(delaytimetozero));
        CloseWindow(Lackofcash);
    }

    // The purchases and the video rewards.

    /// <summary>Heals 10 for 100 cash; full health only shows its notice, too little cash opens the lack-of-cash window.</summary>
    public void useButon_health()
    {
        PlayerPref.TotalDoller = SavedValues.Amount(Store, SavedKeys.TotalDoller);
        if (PlayerPref.Health > 99)
        {
            healthfull_in();
            return;
        }
        if (PlayerPref.TotalDoller < Price)
        {
            ShowLackOfCash(forHealth: true);
            return;
        }
        Pay();
        healthPick_in();
        player?.HealPlayer(HealPerTopUp, false);
    }

    /// <summary>Adds 6 reserve rounds for 100 cash; a reserve that would overflow is filled for free.</summary>
    public void useButon_Bullet()
    {
        PlayerPref.TotalDoller = SavedValues.Amount(Store, SavedKeys.TotalDoller);
        if (PlayerPref.TotalDoller < Price)
        {
            ShowLackOfCash(forHealth: false);
            return;
        }
        if (CurrentGun() is not { } gun) return;
        if (gun.ammo + AmmoPerTopUp > gun.maxAmmo)
        {
            gun.ammo = gun.maxAmmo;
            MagazineFull_in();
        }
        else
        {
            gun.ammo += AmmoPerTopUp;
            Pay();
            ammoPick_in();
        }
        ShowAmmo(gun);
    }

    /// <summary>The health video was watched: both windows close and the game runs on.</summary>
    public void HealthAdsByVedioAds()
    {
        if (PlayerPref.Health > 99)
        {
            lackofcash_out();
            healthAnimate_out();
            healthfull_in();
            return;
        }
        healthPick_in();
        player?.HealPlayer(HealPerTopUp, false);
        lackofcash_out();
        healthAnimate_out();
    }

    /// <summary>The ammunition video was watched: 6 reserve rounds (up to the maximum), both windows close.</summary>
    public void BulletAdsByVedioAds()
    {
        var gun = CurrentGun();
        if (gun is null)
        {
            lackofcash_out();
            bulletAnimate_out();
            return;
        }
        if (gun.ammo + AmmoPerTopUp > gun.maxAmmo)
        {
            gun.ammo = gun.maxAmmo;
            bulletAnimate_out();
            MagazineFull_in();
            lackofcash_out();
        }
        else
        {
            gun.ammo += AmmoPerTopUp;
            lackofcash_out();
            bulletAnimate_out();
            ammoPick_in();
        }
        ShowAmmo(gun);
    }

    /// <summary>Rewrites the ammunition counter for the gun in hand and shows the magazine-full notice.</summary>
    public void Resetmagzine()
    {
        if (CurrentGun() is { } gun) ShowAmmo(gun);
        MagazineFull_in();
    }

    // The cash counting animation.

    public void shopCashAnaimation(float newvalue)
    {
        if (TxtCash is not null) TxtCash.Value = ((int)newvalue).ToString(CultureInfo.InvariantCulture);
        Cash?.MoveIn();
    }

    public void stopsound() => counting?.Stop();

    // The rating flow.

    public void EnjoyingWindwoAnimate_in()
    {
        Log.Info("enjoying window");
        EnjoyingWindow?.MoveIn(true);
    }

    public void EnjoyingWindwoAnimate_out() => EnjoyingWindow?.MoveOut(true);

    public void RateusAnimate_in() => RateusWindow?.MoveIn(true);

    public void RateusAnimate_out() => RateusWindow?.MoveOut(true);

    // The notices: each shows itself with its sound and hides again after its delay.

    public void healthPick_in() => ShowNotice(healthEquiped, AudioSwipe, nameof(healthPick_out), NoticeTime);
    public void healthPick_out() => healthEquiped?.MoveOut();

    public void healthfull_in() => ShowNotice(healthFull, AudioSwipe, nameof(healthFull_out), NoticeTime);
    public void healthFull_out() => healthFull?.MoveOut();

    public void ammoPick_in() => ShowNotice(AmmoEquiped, AudioSwipe, nameof(ammoPick_out), NoticeTime);
    public void ammoPick_out() => AmmoEquiped?.MoveOut();

    public void MagazineFull_in() => ShowNotice(MagazineFull, AudioSwipe, nameof(MagazineFull_out), NoticeTime);
    public void MagazineFull_out() => MagazineFull?.MoveOut();

    public void armorPick_in() => ShowNotice(armorEquiped, AudioSwipe, nameof(armorPick_out), NoticeTime);
    public void armorPick_out() => armorEquiped?.MoveOut();

    public void headshoot_in() => ShowNotice(HeadShoot, AudioHeadShoot, nameof(headshoot_out), HeadShotNoticeTime);
    public void headshoot_out() => HeadShoot?.MoveOut();

    public void FreeGrenade_in() => ShowNotice(FreeGrenade, AudioSwipe, nameof(FreeGrenade_out), NoticeTime);
    public void FreeGrenade_out() => FreeGrenade?.MoveOut();

    public void MinesNearby_in() => ShowNotice(TextMinesNearby, AudioSwipe, nameof(Minesnearby_out), NoticeTime);
    public void Minesnearby_out() => TextMinesNearby?.MoveOut();

    public void ExtraTextShow_in() => ShowNotice(TextExtraWarning, AudioSwipe, nameof(ExtraTextShow_out), NoticeTime);
    public void ExtraTextShow_out() => TextExtraWarning?.MoveOut();

    /// <summary>
    /// Plays the sound, moves the notice in and hides it after the delay of game time. A notice
    /// shown again while up stays for its full delay from the latest showing.
    /// </summary>
    private void ShowNotice(AnimatedPanel? panel, AudioSource? sound, string outOperation, float delay)
    {
        if (PlayerPref.IsSoundOn) sound?.Play();
        panel?.MoveIn();
        CancelScheduled(outOperation);
        Schedule(outOperation, delay);
    }

    // An offer opens only over the running game: opened over the pause or settings screen, its
    // closing would set the game running under that screen.
    private void OpenWindow(AnimatedPanel? window)
    {
        if (Clock.TimeScale == 0f) return;
        Clock.TimeScale = 0f;
        window?.MoveIn(true);
    }

    private void CloseWindow(AnimatedPanel? window)
    {
        Clock.TimeScale = 1f;
        window?.MoveOut(true);
    }

    private void ShowLackOfCash(bool forHealth)
    {
        LackoffCash_Health?.SetActive(forHealth);
        LackoffCash_Bullet?.SetActive(!forHealth);
        Lackofcashw();
    }

    /// <summary>Takes the price, saves the balance and counts the cash box down over 1 s.</summary>
    private void Pay()
    {
        if (PlayerPref.IsSoundOn) counting?.Play();
        Tween.Value(Object, PlayerPref.TotalDoller, PlayerPref.TotalDoller - Price, 1.0f, nameof(shopCashAnaimation), nameof(stopsound));
        PlayerPref.TotalDoller = SavedValues.Balance(PlayerPref.TotalDoller, -Price);
        Store.SetInt(SavedKeys.TotalDoller, PlayerPref.TotalDoller);
    }

    /// <summary>The gun in hand, looked up afresh by the state record's gun index; none (logged) when that slot does not exist.</summary>
    private WeaponBehavior? CurrentGun()
    {
        var order = PlayerWeaponsComponent?.weaponOrder;
        int index = PlayerPref.CurrentGunIndex;
        if (order is null || index < 0 || index >= order.Count)
        {
            Log.Warning($"ExtraItemADs: there is no weapon in slot {index}; the ammunition is left as it is.");
            return null;
        }
        weaponObj = order[index];
        WeaponBehaviorComponent = weaponObj.GetComponent<WeaponBehavior>();
        if (WeaponBehaviorComponent is null) Log.Warning($"ExtraItemADs: '{weaponObj.Name}' is not a gun; the ammunition is left as it is.");
        return WeaponBehaviorComponent;
    }

    private void ShowAmmo(WeaponBehavior gun)
    {
        if (TxtAmo is null) return;
        TxtAmo.Value = gun.bulletsLeft.ToString(CultureInfo.InvariantCulture) + "/" + gun.ammo.ToString(CultureInfo.InvariantCulture);
    }
}
