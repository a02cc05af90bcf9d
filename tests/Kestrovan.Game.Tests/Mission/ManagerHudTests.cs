/*
 * Checks what the mission manager shows and saves during play: health, grenades, armor,
 * ammunition, the scope and the text banners. A test seeds the saved counts, starts a stage, calls
 * the manager operation behind a button or hit, and compares the HUD with PlayerPref and the
 * store. Effects with a duration are probed just before and just after their moment by advancing
 * simulated time. Static PlayerPref values are set after the stage is built, and before Start
 * where Start has to pick them up.
 */
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Mission;

/// <summary>Health bar, grenades, armor and its countdown, ammunition, the scope and the banners.</summary>
public class ManagerHudTests
{
    /// <summary>
    /// The look switches at 40 on the rounded value, while the stored number and the fill use the
    /// truncated one. So 39.5 rounds to 40 and looks normal although 39 is shown, and 39.4 rounds
    /// to 39 and glows. Values outside 0 to 100 are clamped.
    /// </summary>
    [Theory]
    [InlineData(39.5f, 39, true)]
    [InlineData(38.5f, 38, false)]
    [InlineData(39.4f, 39, false)]
    [InlineData(40f, 40, true)]
    [InlineData(-3f, 0, false)]
    [InlineData(250f, 100, true)]
    public void Health_bar_tests_the_value_rounded_to_even_and_fills_with_the_truncated_one(float health, int shown, bool normal)
    {
        using var stage = new ManagerStage().Start();
        stage.Manager.Health(health);

        var bar = stage.Hud.powerbar.Transform;
        var simple = bar.Find("bar_simple")!.Object;
        var glow = bar.Find("bar_glow")!.Object;
        Assert.Equal(shown, PlayerPref.Health);
        Assert.Equal((normal, !normal, !normal), (simple.ActiveSelf, glow.ActiveSelf, stage.Hud.healthanimation.ActiveSelf));
        Assert.Equal(shown * 0.01f, simple.GetComponent<Image>()!.FillAmount, 4);
        // Both images carry the fill, including the hidden one, so switching between them does not
        // show a stale length.
        Assert.Equal(shown * 0.01f, glow.GetComponent<Image>()!.FillAmount, 4);
    }

    /// <summary>
    /// The row with 0 in store guards the floor: throwing then must leave 0 and not write -1.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void A_thrown_grenade_takes_one_from_the_saved_count_never_below_zero(int stored, int left)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.TotalGarnade, stored)).Start();
        stage.Manager.usegarnade();
        Assert.Equal(left, stage.Store.GetInt(SavedKeys.TotalGarnade));
        Assert.Equal((left, left.ToString()), (PlayerPref.TotalGrenade, stage.Hud.TxtGarnade.Value));
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    public void Armor_button_uses_a_charge_only_when_one_is_left_and_none_is_on(int charges, bool alreadyOn, bool used)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.TotalArmor, charges)).Start();
        PlayerPref.IsPickArmor = alreadyOn;
        // An arbitrary fill that serves as a marker: a refused use must leave it at 0.3, while an
        // accepted one refills it to 1.
        stage.Hud.ImgArmor.FillAmount = 0.3f;
        stage.Manager.usearmor();

        int left = used ? charges - 1 : charges;
        Assert.Equal(left, stage.Store.GetInt(SavedKeys.TotalArmor));
        Assert.Equal(used, stage.Hud.GlowArmor.ActiveSelf);
        Assert.Equal(used ? 1f : 0.3f, stage.Hud.ImgArmor.FillAmount);
        if (used) Assert.Equal("01", stage.Hud.TxtArmor.Value);
        Assert.Equal(used || alreadyOn, PlayerPref.IsPickArmor);
    }

    /// <summary>
    /// Level 1 gives 5 seconds and level 3 gives 15. The two idle seconds before the first hit must
    /// not be taken from that time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Armor_lasts_five_seconds_per_upgrade_level_from_the_first_absorbed_hit(int level)
    {
        using var stage = new ManagerStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalArmor, 1);
            s.SetInt(SavedKeys.UpgradeArmor, level);
        }).Start();
        stage.Manager.usearmor();
        stage.Host.Seconds(2f);
        Assert.True(PlayerPref.IsPickArmor);
        stage.Player.ApplyDamage(30f);
        Assert.True(PlayerPref.IsStartArmor);

        // Stops a tenth of a second before the end: a second hit must still be absorbed
        // completely, and the gauge must be nearly empty. The 0.2 seconds below then cross the
        // limit.
        stage.Host.Seconds(level * 5f - 0.1f);
        stage.Player.ApplyDamage(30f);
        Assert.Equal(100f, stage.Player.hitPoints);
        Assert.True(PlayerPref.IsPickArmor);
        Assert.InRange(stage.Hud.ImgArmor.FillAmount, 0f, 0.1f / (level * 5f) + 0.01f);

        stage.Host.Seconds(0.2f);
        Assert.Equal((false, false), (PlayerPref.IsPickArmor, PlayerPref.IsStartArmor));
        Assert.False(stage.Hud.GlowArmor.ActiveSelf);
        // The single charge is spent, so the video offer takes the place of the armor.
        Assert.True(stage.Hud.ArmorAds.ActiveSelf);
    }

    [Fact]
    public void Ammunition_counter_refreshes_only_when_the_magazine_count_changes()
    {
        using var stage = new ManagerStage().Start();
        PlayerPref.BulletLeft = 0;
        PlayerPref.Ammo = 30;
        // The manager remembers the last magazine count it displayed. Making that differ from the
        // current one forces the first refresh.
        stage.Manager.bulletLeft = PlayerPref.BulletLeft + 1;
        stage.Manager.Ammo();
        Assert.Equal("0/30", stage.Hud.TxtAmmo.Value);

        // Only the reserve changes here, so the text has to stay at 0/30; the new 24 appears once
        // the magazine count moves to 6.
        PlayerPref.Ammo = 24;
        stage.Manager.Ammo();
        Assert.Equal("0/30", stage.Hud.TxtAmmo.Value);

        PlayerPref.BulletLeft = 6;
        stage.Manager.Ammo();
        Assert.Equal("6/24", stage.Hud.TxtAmmo.Value);
    }

    /// <summary>
    /// The flags are cleared by the slider's change, not by opening the scope. Moving from 15 to 25
    /// is a change and clears them; a slider already at 25 does not move, so they survive.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(25f, false)]
    public void Opening_the_scope_moves_the_slider_to_25_and_a_change_clears_the_end_flags(float slider, bool cleared)
    {
        using var stage = new ManagerStage().Start();
        var zoom = stage.Manager.GPZoom;
        zoom.ZoomSlider.Value = slider;
        PlayerPref.IsGameOver = PlayerPref.IsGamePause = true;
        stage.Manager.Zoom_in1();

        Assert.Equal((25, true), (PlayerPref.Fov, PlayerPref.IsZoom));
        Assert.Equal(!cleared, PlayerPref.IsGameOver);
        Assert.Equal(!cleared, PlayerPref.IsGamePause);
        Assert.All(new[] { zoom.MainMenu, zoom.Jump, zoom.garnade, zoom.Gun, zoom.MoveInput }, c => Assert.False(c.ActiveSelf));
        Assert.False(stage.Hud.crossHair1.GetComponent<Image>()!.Enabled);
        Assert.False(stage.Hud.crossCentre.GetComponent<Image>()!.Enabled);
        Assert.False(stage.Hud.crossHair1.ActiveSelf);
    }

    /// <summary>
    /// The overlay is due at 0.25 seconds, hence the checks at 0.2 and 0.3. The weapon's whole
    /// hierarchy must move to layer 22 and back to 8, since a child left behind would be on a
    /// different layer from its parent.
    /// </summary>
    [Fact]
    public void Scope_moves_the_weapon_to_its_layer_and_shows_the_overlay_after_a_quarter_second()
    {
        using var stage = new ManagerStage().Start();
        var gun = stage.World.Find("Sniper")!;
        PlayerPref.CurrentGun = gun;
        var zoom = stage.Manager.GPZoom;
        stage.Manager.Zoom_in1();
        stage.Host.Seconds(0.2f);
        Assert.False(zoom.Zoomimage.ActiveSelf);
        stage.Host.Seconds(0.1f);
        Assert.True(zoom.Zoomimage.ActiveSelf);
        Assert.All(Tree(gun.Transform), t => Assert.Equal(22, t.Object.Layer));

        stage.Manager.Zoom_out();
        stage.Host.Frames(2);
        Assert.False(zoom.Zoomimage.ActiveSelf);
        Assert.Equal(90f, zoom.WeaponCamera.FieldOfView);
        Assert.All(Tree(gun.Transform), t => Assert.Equal(8, t.Object.Layer));
        Assert.All(new[] { zoom.MainMenu, zoom.Jump, zoom.garnade, zoom.Gun, zoom.MoveInput }, c => Assert.True(c.ActiveSelf));
        Assert.True(stage.Hud.crossHair1.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Scope_closed_before_its_overlay_appears_never_shows_the_overlay()
    {
        using var stage = new ManagerStage().Start();
        var gun = stage.World.Find("Sniper")!;
        PlayerPref.CurrentGun = gun;
        stage.Manager.Zoom_in1();
        stage.Host.Seconds(0.1f);
        stage.Manager.Zoom_out();
        // Runs well past the quarter second at which the overlay was due, so an overlay still
        // pending from the closed scope would show up here.
        stage.Host.Seconds(0.5f);

        Assert.False(stage.Manager.GPZoom.Zoomimage.ActiveSelf);
        Assert.Equal(8, gun.Layer);
    }

    [Fact]
    public void Task_banner_shows_the_mission_task_for_ten_seconds()
    {
        using var stage = new ManagerStage();
        // Set between building the stage and Start, because the banner text is filled in during
        // Start.
        PlayerPref.MissionTask = "消灭全部丧尸";
        stage.Start();
        var banners = stage.Get<GP_animation>("GP_Manager");
        Assert.Equal("消灭全部丧尸", banners.TxtTargetTask.Value);
        Assert.False(UiSystem.Of(stage.World).AutoAnimation);

        banners.TargetTaskTextShow();
        // The banner is still fully shown at 9.5 seconds; the further 1.5 leave room for it to
        // close after its ten seconds.
        stage.Host.Seconds(9.5f);
        Assert.Equal(PanelState.Shown, banners.TargetTask.State);
        stage.Host.Seconds(1.5f);
        Assert.False(banners.TargetTask.Object.ActiveSelf);

        banners.ExtraTaskCompleteShow("Diffuse Bomb  1/3");
        Assert.Equal("Diffuse Bomb  1/3", banners.TxtExtraTaskComple.Value);
        Assert.True(banners.ExtraTaskComplete.Object.ActiveSelf);
        stage.Host.Seconds(11f);
        Assert.False(banners.ExtraTaskComplete.Object.ActiveSelf);
    }

    /// <summary>
    /// Yields the root first and then the subtrees of its children, recursively; a transform
    /// without children yields just itself.
    /// </summary>
    private static IEnumerable<Engine.Scenes.Transform> Tree(Engine.Scenes.Transform root) =>
        new[] { root }.Concat(root.Children.SelectMany(Tree));
}
