/*
 * Drives the offer windows, notices and rating flow of mission 1 in a running scene, then checks
 * money, health, ammunition, panels and time scale. Every test builds its own OfferStage, whose
 * constructor resets the static PlayerPref and plays past the fly-through, so starting values must
 * be set after it. A test then clicks a button through Press or calls ExtraItemADs directly, and
 * runs frames so that scheduled and animated work can happen before it looks. Open offer windows
 * hold the time scale at 0, which is why host time and game time differ in the tests about delays.
 */
using Kestrovan.Engine.Input;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Ads;

public class OfferTests
{
    /// <summary>
    /// Finds the panels by reflection over the public AnimatedPanel fields, so adding or removing
    /// such a field changes the expected 15.
    /// </summary>
    [Fact]
    public void Every_offer_panel_is_built_and_only_the_cash_box_shows_at_the_start()
    {
        using var stage = new OfferStage();
        var offers = stage.Offers;
        var panels = typeof(ExtraItemADs).GetFields().Where(f => f.FieldType == typeof(AnimatedPanel)).ToList();

        Assert.Equal(15, panels.Count);
        foreach (var field in panels)
        {
            var panel = (AnimatedPanel?)field.GetValue(offers);
            Assert.True(panel is not null, field.Name + " is not built");
            // Reads as (name is Cash) == (panel is in): the cash box must be in, and a panel under
            // another name must not be.
            Assert.True(field.Name == nameof(ExtraItemADs.Cash) == OfferStage.In(panel), field.Name);
        }
        Assert.Same(stage.Manager.GPMain.TxtAmmo, offers.TxtAmo);
        Assert.NotNull(offers.PlayerWeaponsComponent);
        Assert.Equal(1f, stage.TimeScale);
    }

    /// <summary>
    /// The price is fixed even when the gain is cut: from 95 health the player still pays 100 and
    /// gets only 5, ending at 100. Full health is refused without payment, and 99 cash is one short
    /// of the price.
    /// </summary>
    [Theory]
    // cash, health before, cash after, health after, notice shown, lack-of-cash window shown
    [InlineData(99, 50, 99, 50, null, true)]
    [InlineData(250, 100, 250, 100, "healthFull", false)]
    [InlineData(250, 50, 150, 60, "healthEquiped", false)]
    [InlineData(100, 95, 0, 100, "healthEquiped", false)]
    public void The_health_purchase_pays_100_for_10_health_unless_cash_is_short_or_health_is_full(
        int cash, int health, int cashAfter, int healthAfter, string? notice, bool lackOfCash)
    {
        using var stage = new OfferStage(cash);
        // A fresh mission starts at 100 health, so the damage is the distance down to the wanted
        // value; the row with 100 applies zero damage.
        stage.Player.ApplyDamage(100 - health);
        stage.Offers.healthAnimate_in();
        stage.Host.Frames(1);

        stage.Press("HealthOffer/Card/CashButton");
        stage.Host.Frames(30);

        Assert.Equal((cashAfter, healthAfter), (PlayerPref.TotalDoller, PlayerPref.Health));
        Assert.Equal(cashAfter, stage.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(lackOfCash, OfferStage.In(stage.Offers.Lackofcash));
        // Running short swaps the health window for the lack-of-cash window; after a purchase or a
        // refusal for full health the offer window stays open.
        Assert.Equal(!lackOfCash, OfferStage.In(stage.Offers.health));
        // The lack-of-cash window serves both offers and switches on only the part that belongs to
        // the one it came from.
        Assert.Equal(lackOfCash, stage.Offers.LackoffCash_Health!.ActiveSelf);
        Assert.False(stage.Offers.LackoffCash_Bullet!.ActiveSelf);
        Assert.Equal(notice == "healthFull", OfferStage.In(stage.Offers.healthFull));
        Assert.Equal(notice == "healthEquiped", OfferStage.In(stage.Offers.healthEquiped));
    }

    [Fact]
    public void With_250_cash_the_cash_box_counts_down_to_150_over_a_second()
    {
        using var stage = new OfferStage(250);
        stage.Player.ApplyDamage(30);
        // The label gets its starting text by hand, since cash was put in the store and the count
        // is read back from what the label shows.
        stage.Manager.GPMain.TxtCash.Value = "250";

        stage.Offers.useButon_health();
        var shown = new List<int>();
        // Sampling after each of 75 frames records the whole countdown and leaves some frames
        // beyond its end, so the last sample must be the settled 150.
        for (int i = 0; i < 75; i++)
        {
            stage.Host.Frames(1);
            shown.Add(int.Parse(stage.Offers.TxtCash!.Value));
        }

        Assert.InRange(shown[0], 240, 250);
        // Equal to its own descending sort means that the shown value never rises; repeated values
        // are allowed.
        Assert.Equal(shown.OrderByDescending(v => v), shown);
        // A value strictly between the ends proves that the label counts down instead of jumping
        // from 250 to 150.
        Assert.Contains(shown, v => v is > 150 and < 240);
        Assert.Equal(150, shown[^1]);
        Assert.True(OfferStage.In(stage.Offers.Cash));
        Assert.False(stage.Offers.counting!.IsPlaying);
        Assert.Equal(80, PlayerPref.Health);
    }

    /// <summary>
    /// With a maximum of 30, a reserve of 28 has no room for 6 rounds, so it is filled to 30 and
    /// cash stays at 250. A reserve of 24 takes exactly 6 and is charged, which makes it the edge
    /// of the paid case.
    /// </summary>
    [Theory]
    // cash, reserve before, cash after, reserve after, notice shown, lack-of-cash window shown
    [InlineData(250, 28, 250, 30, "MagazineFull", false)]
    [InlineData(250, 24, 150, 30, "AmmoEquiped", false)]
    [InlineData(250, 10, 150, 16, "AmmoEquiped", false)]
    [InlineData(99, 24, 99, 24, null, true)]
    public void The_ammunition_purchase_adds_6_rounds_for_100_and_fills_a_nearly_full_reserve_for_free(
        int cash, int reserve, int cashAfter, int reserveAfter, string? notice, bool lackOfCash)
    {
        using var stage = new OfferStage(cash);
        var gun = stage.Gun(reserve, 30, 12);
        // A marker text that no counter would produce shows whether the purchase rewrote the
        // label; with too little cash it must survive.
        stage.Offers.TxtAmo!.Value = "before";
        stage.Offers.BulletAnimate_in();

        stage.Press("AmmoOffer/Card/CashButton");
        stage.Host.Frames(30);

        Assert.Equal((cashAfter, reserveAfter), (PlayerPref.TotalDoller, gun.ammo));
        Assert.Equal(cashAfter, stage.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(lackOfCash ? "before" : $"12/{reserveAfter}", stage.Offers.TxtAmo.Value);
        Assert.Equal(lackOfCash, OfferStage.In(stage.Offers.Lackofcash));
        Assert.Equal(lackOfCash, stage.Offers.LackoffCash_Bullet!.ActiveSelf);
        Assert.False(stage.Offers.LackoffCash_Health!.ActiveSelf);
        Assert.Equal(notice == "MagazineFull", OfferStage.In(stage.Offers.MagazineFull));
        Assert.Equal(notice == "AmmoEquiped", OfferStage.In(stage.Offers.AmmoEquiped));
    }

    /// <summary>
    /// An index past the weapon list must be caught before any payment: both the purchase and the
    /// magazine reset run, and neither may throw or change a value.
    /// </summary>
    [Fact]
    public void A_gun_slot_that_does_not_exist_leaves_cash_and_ammunition_alone()
    {
        using var stage = new OfferStage(250);
        var gun = stage.Gun(10, 30, 12);
        // Set only after Gun has run, because Gun itself looks up the weapon by this index and
        // would fail on 99.
        PlayerPref.CurrentGunIndex = 99;

        stage.Offers.useButon_Bullet();
        stage.Offers.Resetmagzine();
        stage.Host.Frames(1);

        Assert.Equal((250, 10), (stage.Store.GetInt(SavedKeys.TotalDoller), gun.ammo));
        Assert.Contains(stage.Lines, l => l.Contains("no weapon in slot 99"));
    }

    /// <summary>
    /// Clip and reserve get different numbers, 7 and 30, so a swapped order in the text would be
    /// noticed.
    /// </summary>
    [Fact]
    public void The_magazine_full_report_rewrites_the_counter_as_clip_slash_reserve()
    {
        using var stage = new OfferStage();
        stage.Gun(30, 30, 7);

        stage.Manager.magzinefullanimation();
        stage.Host.Frames(1);

        Assert.Equal("7/30", stage.Manager.GPMain.TxtAmmo.Value);
        Assert.True(OfferStage.In(stage.Offers.MagazineFull));
    }

    [Fact]
    public void A_health_video_at_full_health_closes_both_windows_resumes_and_says_health_is_full()
    {
        using var stage = new OfferStage(cash: 40);
        // Leaves 80 health, so the purchase is not refused for full health and the 40 cash leads
        // on to the lack-of-cash window.
        stage.Player.ApplyDamage(20);
        stage.Offers.healthAnimate_in();
        stage.Press("HealthOffer/Card/CashButton");
        stage.Host.Frames(30);
        Assert.True(OfferStage.In(stage.Offers.Lackofcash));
        // Healing behind the open window makes health full before the video pays out: 80 + 50 is
        // capped at 100, so the reward finds nothing to heal.
        stage.Player.HealPlayer(50);

        stage.Press("LackOfCash/Card/LackoffCash_Health/VideoButton");
        // The click only asks the host activity for a video; the recording activity never answers
        // by itself, so the reward waits for the Report below.
        Assert.Equal(["GameVideo1(1)"], stage.Activity.Calls);
        stage.Report();
        stage.Host.Frames(30);

        Assert.False(OfferStage.In(stage.Offers.Lackofcash));
        Assert.False(OfferStage.In(stage.Offers.health));
        Assert.Equal(1f, stage.TimeScale);
        Assert.True(OfferStage.In(stage.Offers.healthFull));
        Assert.Equal((40, 100), (PlayerPref.TotalDoller, PlayerPref.Health));
    }

    /// <summary>
    /// The video gives the same 6 rounds as a purchase, 10 to 16, but this stage has no cash, and
    /// the report also closes the window and lets time run again.
    /// </summary>
    [Fact]
    public void The_ammunition_video_adds_6_rounds_and_closes_the_windows()
    {
        using var stage = new OfferStage();
        var gun = stage.Gun(10, 30, 5);
        stage.Offers.BulletAnimate_in();

        stage.Press("AmmoOffer/Card/VideoButton");
        stage.Report();
        stage.Host.Frames(30);

        Assert.Equal(16, gun.ammo);
        Assert.Equal("5/16", stage.Offers.TxtAmo!.Value);
        Assert.False(OfferStage.In(stage.Offers.bullets));
        Assert.Equal(1f, stage.TimeScale);
        Assert.True(OfferStage.In(stage.Offers.AmmoEquiped));
    }

    [Fact]
    public void A_notice_shown_while_paused_stays_until_the_game_has_run_for_its_delay()
    {
        using var stage = new OfferStage();
        // Opening the health window sets the time scale to 0, so the notice shown next begins its
        // delay in stopped time.
        stage.Offers.healthAnimate_in();
        stage.Offers.ammoPick_in();

        // Five seconds of host time exceed the notice's 3-second delay, yet none of it counts
        // while the game is paused.
        stage.Host.Seconds(5f);
        Assert.True(OfferStage.In(stage.Offers.AmmoEquiped));

        stage.Offers.healthAnimate_out();
        // The delay starts counting only now: the notice is still in after 2.5 seconds of play and
        // gone after 3.5.
        stage.Host.Seconds(2.5f);
        Assert.True(OfferStage.In(stage.Offers.AmmoEquiped));
        stage.Host.Seconds(1f);
        Assert.False(OfferStage.In(stage.Offers.AmmoEquiped));
    }

    /// <summary>
    /// The operations are named as text and invoked by reflection, so each must stay a public
    /// method without parameters and each panel a public field.
    /// </summary>
    [Theory]
    [InlineData(nameof(ExtraItemADs.healthPick_in), "healthEquiped", 3f)]
    [InlineData(nameof(ExtraItemADs.healthfull_in), "healthFull", 3f)]
    [InlineData(nameof(ExtraItemADs.ammoPick_in), "AmmoEquiped", 3f)]
    [InlineData(nameof(ExtraItemADs.MagazineFull_in), "MagazineFull", 3f)]
    [InlineData(nameof(ExtraItemADs.armorPick_in), "armorEquiped", 3f)]
    [InlineData(nameof(ExtraItemADs.headshoot_in), "HeadShoot", 2f)]
    [InlineData(nameof(ExtraItemADs.FreeGrenade_in), "FreeGrenade", 3f)]
    [InlineData(nameof(ExtraItemADs.MinesNearby_in), "TextMinesNearby", 3f)]
    [InlineData(nameof(ExtraItemADs.ExtraTextShow_in), "TextExtraWarning", 3f)]
    public void Each_notice_shows_with_its_sound_and_hides_after_its_delay(string operation, string panelField, float delay)
    {
        using var stage = new OfferStage();
        var offers = stage.Offers;
        var panel = (AnimatedPanel)typeof(ExtraItemADs).GetField(panelField)!.GetValue(offers)!;
        // The headshot notice has a sound of its own; the others share the swipe sound.
        var sound = panelField == "HeadShoot" ? offers.AudioHeadShoot! : offers.AudioSwipe!;

        typeof(ExtraItemADs).GetMethod(operation)!.Invoke(offers, null);
        Assert.True(sound.IsPlaying);
        // Looks on both sides of the delay: a 3-second notice is in at 2.8 seconds and no longer
        // in at 3.2. A panel on its way out already counts as not in.
        stage.Host.Seconds(delay - 0.2f);
        Assert.True(OfferStage.In(panel));
        stage.Host.Seconds(0.4f);
        Assert.False(OfferStage.In(panel));
    }

    [Fact]
    public void The_lack_of_cash_window_pauses_a_second_after_it_opens_but_never_after_it_closed()
    {
        using var stage = new OfferStage();
        stage.Offers.Lackofcashw();
        // The pause comes between 0.5 and 1.1 seconds after opening, so the window can move in
        // while time still runs.
        stage.Host.Seconds(0.5f);
        Assert.Equal(1f, stage.TimeScale);
        stage.Host.Seconds(0.6f);
        Assert.Equal(0f, stage.TimeScale);
        stage.Press("LackOfCash/Card/BackButton");
        Assert.Equal(1f, stage.TimeScale);

        // Opened from a paused offer window and closed before the delay could run.
        stage.Offers.healthAnimate_in();
        // The health window has already stopped time, so the pause scheduled here cannot come due
        // during the next two seconds. Closing must cancel it, or it would fire once play resumes
        // and freeze the game with no window open.
        stage.Offers.Lackofcashw();
        stage.Host.Seconds(2f);
        stage.Offers.lackofcash_out();
        stage.Host.Seconds(2f);

        Assert.Equal(1f, stage.TimeScale);
        Assert.False(stage.Offers.IsScheduled(nameof(ExtraItemADs.delaytimetozero)));
    }

    [Theory]
    [InlineData(Key.H, "health")]
    [InlineData(Key.B, "bullets")]
    public void A_key_opens_its_offer_during_play_and_pauses_the_game(Key key, string window)
    {
        using var stage = new OfferStage();
        var panel = (AnimatedPanel)typeof(ExtraItemADs).GetField(window)!.GetValue(stage.Offers)!;

        // The key stays down across two frames so that the game's input reading sees it pressed
        // before it is released.
        InputSystem.Of(stage.World).Devices.SetKey(key, true);
        stage.Host.Frames(2);
        InputSystem.Of(stage.World).Devices.SetKey(key, false);
        stage.Host.Frames(30);

        Assert.True(OfferStage.In(panel));
        Assert.Equal(0f, stage.TimeScale);
    }

    [Fact]
    public void An_offer_asked_for_over_the_pause_screen_stays_closed_and_the_game_stays_paused()
    {
        using var stage = new OfferStage();
        // The pause screen already holds the time scale at 0. An offer opened over it would resume
        // the game on closing, so both requests must be ignored.
        stage.Manager.Pause();

        stage.Offers.healthAnimate_in();
        stage.Offers.BulletAnimate_in();
        stage.Host.Frames(30);

        Assert.False(OfferStage.In(stage.Offers.health));
        Assert.False(OfferStage.In(stage.Offers.bullets));
        Assert.Equal(0f, stage.TimeScale);
    }

    /// <summary>
    /// Each step needs the one before it, since Press fails on a button that is not shown. The
    /// store page is only noted in Opened, and the saved flag records that the player went to rate.
    /// </summary>
    [Fact]
    public void The_rating_flow_goes_from_the_enjoying_window_to_the_rating_window_and_the_store_page()
    {
        using var stage = new OfferStage();
        stage.Offers.EnjoyingWindwoAnimate_in();
        stage.Host.Frames(30);

        stage.Press($"{OfferPanels.EnjoyingName}/Card/LikeButton");
        stage.Host.Frames(30);
        Assert.False(OfferStage.In(stage.Offers.EnjoyingWindow));
        Assert.True(OfferStage.In(stage.Offers.RateusWindow));

        stage.Press($"{OfferPanels.RateName}/Card/RateButton");
        stage.Host.Frames(30);
        Assert.False(OfferStage.In(stage.Offers.RateusWindow));
        Assert.Equal(1, stage.Store.GetInt(SavedKeys.IsRate));
        Assert.Single(stage.Opened);
    }
}
