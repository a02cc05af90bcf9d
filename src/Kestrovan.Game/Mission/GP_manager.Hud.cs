using System.Collections;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

// The HUD: health, grenades, armor and its countdown, ammunition, crosshair and the sniper scope.
public sealed partial class GP_manager
{
    private Routine? layerRoutine;

    /// <summary>Shows the player's health: the bar fills with the truncated value, the low-health look below 40.</summary>
    public void Health(float health)
    {
        if (float.IsNaN(health)) health = 0f;
        PlayerPref.Health = (int)Math.Clamp(health, 0f, 100f);
        float rounded = Math.Clamp(MathF.Round(health, MidpointRounding.ToEven), 0f, 100f);
        bool low = rounded < 40f;
        var simple = HealthBar("bar_simple");
        var glow = HealthBar("bar_glow");
        simple.Object.SetActive(!low);
        glow.Object.SetActive(low);
        GPMain.healthanimation.SetActive(low);
        simple.FillAmount = glow.FillAmount = PlayerPref.Health * 0.01f;
    }

    /// <summary>One grenade thrown: the saved count goes down, never below 0.</summary>
    public void usegarnade()
    {
        PlayerPref.TotalGrenade = SavedValues.Balance(Store.GetInt(SavedKeys.TotalGarnade), -1);
        Store.SetInt(SavedKeys.TotalGarnade, PlayerPref.TotalGrenade);
        GPMain.TxtGarnade.Value = Plain(PlayerPref.TotalGrenade);
    }

    /// <summary>Puts on one armor charge, unless armor is already on or none is left.</summary>
    public void usearmor()
    {
        PlayerPref.TotalArmor = SavedValues.Amount(Store, SavedKeys.TotalArmor);
        if (PlayerPref.IsPickArmor || PlayerPref.TotalArmor <= 0) return;
        PlayerPref.TotalArmor = SavedValues.Balance(PlayerPref.TotalArmor, -1);
        Store.SetInt(SavedKeys.TotalArmor, PlayerPref.TotalArmor);
        GPMain.TxtArmor.Value = TwoDigits(PlayerPref.TotalArmor);
        GPMain.ImgArmor.FillAmount = 1f;
        PlayerPref.IsPickArmor = true;
        GPMain.GlowArmor.SetActive(true);
        Offers?.armorPick_in();
    }

    /// <summary>The first absorbed hit starts the countdown: 5 s per armor upgrade level.</summary>
    public void StartArmor()
    {
        int level = SavedValues.ItemLevel(Store, SavedKeys.UpgradeArmor);
        Tween.Value(Object, armortime, 0f, level * 5f, nameof(UpdateArmor), nameof(armorend));
    }

    public void UpdateArmor(float newvalue) => GPMain.ImgArmor.FillAmount = newvalue;

    public void armorend()
    {
        PlayerPref.IsPickArmor = false;
        PlayerPref.IsStartArmor = false;
        GPMain.GlowArmor.SetActive(false);
        ArmorAdsShow();
    }

    /// <summary>Clears the armor flags and offers armor for a video when no charge is left.</summary>
    public void ArmorAdsShow()
    {
        PlayerPref.IsPickArmor = false;
        PlayerPref.IsStartArmor = false;
        GPMain.ArmorAds.SetActive(PlayerPref.TotalArmor <= 0);
    }

    /// <summary>Refreshes the ammunition counter when the magazine count changed.</summary>
    public void Ammo()
    {
        if (bulletLeft == PlayerPref.BulletLeft) return;
        bulletLeft = PlayerPref.BulletLeft;
        GPMain.TxtAmmo.Value = Plain(PlayerPref.BulletLeft) + "/" + Plain(PlayerPref.Ammo);
    }

    public void Amo(int amo, int bulletleft) => GPMain.TxtBulletLeft.Value = Plain(bulletleft) + "/" + Plain(amo);

    public void Reset()
    {
        GPMain.TxtCash.Value = Plain(PlayerPref.TotalDoller);
        GPMain.TxtMedal.Value = Plain(PlayerPref.TotalMedal);
        GPMain.TxtGarnade.Value = TwoDigits(PlayerPref.TotalGrenade);
        GPMain.TxtArmor.Value = TwoDigits(PlayerPref.TotalArmor);
    }

    public void CrossHairShow() => GPMain.crossHair1.SetActive(true);

    public void CrossHairHide() => GPMain.crossHair1.SetActive(false);

    public void CrossHairColer_red() => CrossHairImage(GPMain.crossHair1).Colour = new Colour(1f, 0f, 0f);

    public void CrossHairColer_white() => CrossHairImage(GPMain.crossHair1).Colour = Colour.White;

    /// <summary>Opens the sniper scope: controls hidden, zoom at 25, the overlay after 0.25 s.</summary>
    public void Zoom_in1()
    {
        SetScopeControls(false);
        StartLayerRoutine(GameLayers.HiddenWeapon, 0.25f);
        GPZoom.ZoomSlider.Value = 25f;
        PlayerPref.Fov = (int)GPZoom.ZoomSlider.Value;
        SetCrosshairImages(false);
        CrossHairHide();
        PlayerPref.IsZoom = true;
    }

    public void Zoom_out()
    {
        PlayerPref.IsZoom = false;
        GPZoom.Zoomimage.SetActive(false);
        SetScopeControls(true);
        StartLayerRoutine(GameLayers.Weapon, 0f);
        GPZoom.WeaponCamera.FieldOfView = 90f;
        SetCrosshairImages(true);
        CrossHairHide();
    }

    /// <summary>After <paramref name="delay"/> scaled seconds moves the weapon in hand, all of it, to <paramref name="layer"/>.</summary>
    public IEnumerator SetLayerOnAll(int layer, float delay)
    {
        yield return Wait.Seconds(delay);
        var gun = PlayerPref.CurrentGun;
        CrossHairHide();
        if (gun is not null && !gun.IsDestroyed) SetLayer(gun.Transform, layer);
        if (layer == GameLayers.HiddenWeapon) GPZoom.Zoomimage.SetActive(true);
    }

    /// <summary>The zoom slider moved: the scope's field of view follows it.</summary>
    public void ValueChangeCheck(float value)
    {
        PlayerPref.Fov = (int)GPZoom.ZoomSlider.Value;
        PlayerPref.IsGameOver = false;
        PlayerPref.IsGamePause = false;
    }

    public void healthTextanimate() => Offers?.healthfull_in();

    public void magzinefullanimation() => Offers?.Resetmagzine();

    private Image HealthBar(string name) => GPMain.powerbar.Transform.Find(name)!.Object.GetComponent<Image>()!;

    private static Image CrossHairImage(SceneObject crosshair) => crosshair.GetComponent<Image>()!;

    private void SetCrosshairImages(bool enabled)
    {
        CrossHairImage(GPMain.crossHair1).Enabled = enabled;
        CrossHairImage(GPMain.crossCentre).Enabled = enabled;
    }

    private void SetScopeControls(bool shown)
    {
        foreach (var control in new[] { GPZoom.MainMenu, GPZoom.Jump, GPZoom.garnade, GPZoom.Gun, GPZoom.MoveInput })
            control.SetActive(shown);
    }

    // A newer scope change replaces a pending one, so a quick in and out never leaves the overlay shown.
    private void StartLayerRoutine(int layer, float delay)
    {
        StopRoutine(layerRoutine);
        layerRoutine = StartRoutine(SetLayerOnAll(layer, delay));
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.Object.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }
}
