/*
 * Checks the player's health, armor, death, scope and HUD input by driving real components frame
 * by frame and reading the results. Tests build either a BodyRange (a bare floor) or a
 * ManagerStage (a mission with its manager), act through device state or direct calls, then step
 * the host so timers can run. Much of the outcome is read from static PlayerPref fields, which
 * outlive a test, so a test sets the values it relies on after its stage is built.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests.Kit;

public class BodyPlayerTests
{
    [Fact]
    public void Active_armor_absorbs_the_first_hit_and_starts_its_countdown_then_every_hit_until_it_ends()
    {
        // Building the range resets PlayerPref, so the armor flag has to be set after this line.
        using var range = new BodyRange();
        PlayerPref.IsPickArmor = true;
        range.Player.ApplyDamage(40f);
        Assert.True(PlayerPref.IsStartArmor);
        range.Player.ApplyDamage(40f);
        // 500 is five times the full 100 hit points, so this hit would kill if the running armor
        // let any real share of it through.
        range.Player.ApplyDamage(500f);
        Assert.Equal(100f, range.Player.hitPoints);

        // The countdown's end clears both flags; hits land again.
        PlayerPref.IsPickArmor = PlayerPref.IsStartArmor = false;
        range.Player.ApplyDamage(40f);
        Assert.Equal(60f, range.Player.hitPoints);
    }

    [Fact]
    public void Death_stops_the_body_fades_the_view_and_greys_it_a_second_later()
    {
        using var range = new BodyRange();
        var main = range.World.Find(ObjectNames.MainCamera)!;
        // Walking for half a second first gives the body speed to lose; a body at rest would pass
        // the stop check trivially.
        range.Input.Devices.SetKey(Key.W, true);
        range.Host.Seconds(0.5f);

        range.Player.ApplyDamage(120f);
        Assert.True(PlayerPref.IsGameOver);
        Assert.True(range.Walker.dead);
        var stopped = range.Player.Transform.Position;
        range.Host.Seconds(0.9f);
        Assert.True(System.Numerics.Vector3.Distance(stopped, range.Player.Transform.Position) < 0.5f, "the dead body kept walking");
        Assert.NotNull(main.Transform.Find("Fade Out"));
        Assert.False(main.GetComponent<GreyEffect>()!.Enabled);

        // 0.9 s and 0.15 s make 1.05 s since the death, so the two grey checks stand on either
        // side of the one-second delay.
        range.Host.Seconds(0.15f);
        Assert.True(main.GetComponent<GreyEffect>()!.Enabled);

        // Dead is final: neither damage nor healing changes anything.
        float hp = range.Player.hitPoints;
        range.Player.HealPlayer(50f);
        range.Player.ApplyDamage(10f);
        Assert.Equal(hp, range.Player.hitPoints);
    }

    [Fact]
    public void Healing_stops_at_the_ceiling_and_bad_amounts_change_nothing()
    {
        using var range = new BodyRange();
        range.Player.ApplyDamage(30f);
        range.Player.HealPlayer(12f);
        // 100 - 30 + 12 = 82. The next heal of 500 is cut at maximumHitPoints, and the NaN and
        // infinite amounts then leave that 100 as it was.
        Assert.Equal(82f, range.Player.hitPoints);
        range.Player.HealPlayer(500f);
        Assert.Equal(range.Player.maximumHitPoints, range.Player.hitPoints);
        range.Player.ApplyDamage(float.NaN);
        range.Player.HealPlayer(float.PositiveInfinity);
        Assert.Equal(100f, range.Player.hitPoints);
    }

    [Fact]
    public void The_manager_hears_health_and_a_death_ends_the_mission_once_a_second_later()
    {
        using var stage = new ManagerStage();
        // Time is stopped before Start so that the check for a scale of 1 proves the start-up
        // restored it.
        stage.World.Clock.TimeScale = 0f;
        stage.Start();
        // The player starts time again (the next mission arrives with it stopped).
        Assert.Equal(1f, stage.World.Clock.TimeScale);

        stage.Player.ApplyDamage(35.5f);
        // 100 - 35.5 leaves 64.5, which the manager shows as 64; after healing, 74.5 shows as 74.
        // The half point is not rounded up.
        Assert.Equal(64, PlayerPref.Health);
        stage.Player.HealPlayer(10f);
        Assert.Equal(74, PlayerPref.Health);

        stage.Player.ApplyDamage(200f);
        Assert.Equal(0, PlayerPref.Health);
        var gameOver = stage.Manager.GPGameOver.GameOver;
        stage.Host.Seconds(0.9f);
        Assert.False(gameOver.ActiveSelf);
        stage.Host.Seconds(0.2f);
        Assert.True(gameOver.ActiveSelf);
        // The cash is noted once the mission has ended. The 1.5 s after the extra hit outlasts the
        // one-second delay, so a second ending that changed the total would show.
        int cash = PlayerPref.TotalDoller;
        stage.Player.ApplyDamage(50f);
        stage.Host.Seconds(1.5f);
        Assert.Equal(cash, PlayerPref.TotalDoller);
    }
}

public class BodyScopeTests
{
    /// <summary>
    /// Starts a mission with an input component wired to the player and the named weapon in hand.
    /// CurrentGun is the Sniper object whatever name is passed, so only CurrentWeaponName differs
    /// between cases. The caller owns the returned stage and must dispose it.
    /// </summary>
    private static (ManagerStage Stage, DeviceState Devices) Aiming(string weapon)
    {
        var stage = new ManagerStage().Start();
        var input = stage.Player.Object.Add(new InputControl());
        stage.Player.InputComponent = input;
        PlayerPref.CurrentWeaponName = weapon;
        PlayerPref.CurrentGun = stage.World.Find("Sniper");
        stage.Host.Frames(2);
        return (stage, InputSystem.Of(stage.World).Devices);
    }

    /// <summary>
    /// The lower-case row shows that the weapon name is matched with regard to case.
    /// </summary>
    [Theory]
    [InlineData("Sniper", true)]
    [InlineData("M4", false)]
    [InlineData("sniper", false)]
    public void Only_the_sniper_opens_the_scope_while_aiming(string weapon, bool scoped)
    {
        var (stage, devices) = Aiming(weapon);
        // A deconstructed tuple element cannot be declared with using, so this second variable
        // disposes the stage when the test ends.
        using var _ = stage;
        devices.SetMouse(MouseButton.Right, true);
        stage.Host.Frames(2);
        // zoomed follows the aim button for any of these weapons, while IsZoom is the scope itself
        // and needs the sniper too.
        Assert.True(stage.Player.zoomed);
        Assert.Equal(scoped, PlayerPref.IsZoom);
        if (scoped) Assert.Equal(25, PlayerPref.Fov);

        devices.SetMouse(MouseButton.Right, false);
        stage.Host.Frames(2);
        Assert.False(stage.Player.zoomed || PlayerPref.IsZoom);
    }

    [Fact]
    public void A_reload_closes_the_scope_until_aim_is_pressed_again_and_a_weapon_switch_closes_it_too()
    {
        var (stage, devices) = Aiming("Sniper");
        using var _ = stage;
        devices.SetMouse(MouseButton.Right, true);
        stage.Host.Frames(2);
        Assert.True(PlayerPref.IsZoom);

        // The right button is still down here. Five frames without the scope reopening show that a
        // held button does not count as a new aim.
        stage.Player.CancelZoom();
        stage.Host.Frames(5);
        Assert.False(stage.Player.zoomed || PlayerPref.IsZoom);

        // One frame with the button up is needed, or the next SetMouse would change nothing and
        // give no fresh press.
        devices.SetMouse(MouseButton.Right, false);
        stage.Host.Frames(1);
        devices.SetMouse(MouseButton.Right, true);
        stage.Host.Frames(2);
        Assert.True(PlayerPref.IsZoom);

        // The sniper leaves the hand while scoped: the scope must not stay open over another gun.
        PlayerPref.CurrentWeaponName = "AK47";
        stage.Host.Frames(2);
        Assert.False(PlayerPref.IsZoom);
        // The button is still held, so the player goes on aiming; the switch takes away only the
        // scope.
        Assert.True(stage.Player.zoomed);
    }
}

public class BodyInputTests
{
    [Fact]
    public void The_armor_key_uses_a_charge_as_the_hud_button_does()
    {
        // The save starts with two charges, so 1 in the store at the end means the press spent
        // one, although the key was down for two frames.
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.TotalArmor, 2)).Start();
        stage.Player.Object.Add(new InputControl());
        var devices = InputSystem.Of(stage.World).Devices;
        stage.Host.Frames(1);
        devices.SetKey(Key.F, true);
        stage.Host.Frames(2);
        devices.SetKey(Key.F, false);
        stage.Host.Frames(1);
        Assert.True(PlayerPref.IsPickArmor);
        Assert.Equal(1, stage.Store.GetInt(SavedKeys.TotalArmor));
    }

    [Fact]
    public void The_grenade_button_holds_for_a_tenth_of_a_second_and_only_with_grenades_left()
    {
        using var range = new BodyRange();
        var input = range.Player.GetComponent<InputControl>()!;
        PlayerPref.TotalGrenade = 0;
        input.ThrowGrenadePressed();
        Assert.False(input.grenadeHold);

        PlayerPref.TotalGrenade = 1;
        input.ThrowGrenadePressed();
        Assert.True(input.grenadeHold);
        // 0.08 s falls inside the tenth of a second and 0.08 + 0.05 = 0.13 s beyond it, which
        // brackets the release.
        range.Host.Seconds(0.08f);
        Assert.True(input.grenadeHold);
        range.Host.Seconds(0.05f);
        Assert.False(input.grenadeHold);
    }

    [Fact]
    public void The_hud_use_button_presses_use_for_0_07_s_and_is_ready_again_a_second_later()
    {
        using var range = new BodyRange();
        var input = range.Player.GetComponent<InputControl>()!;
        input.pickup();
        range.Host.Frames(1);
        Assert.True(input.useHold && input.usePress);
        range.Host.Seconds(0.08f);
        Assert.False(input.useHold || input.usePress);
        Assert.False(input.pickupReady);
        // This second call comes while pickupReady is false, so it must be ignored and leave
        // useHold down.
        input.pickup();
        range.Host.Frames(1);
        Assert.False(input.useHold);
        range.Host.Seconds(1f);
        Assert.True(input.pickupReady);

        // The names read backwards: delayfirefalse starts firing and delyfiretrue ends it. Both
        // flags are still true after three frames, so firing lasts until the second call.
        input.delayfirefalse();
        range.Host.Frames(3);
        Assert.True(input.fireHold && input.firePress);
        input.delyfiretrue();
        range.Host.Frames(1);
        Assert.False(input.fireHold || input.firePress);
    }
}
