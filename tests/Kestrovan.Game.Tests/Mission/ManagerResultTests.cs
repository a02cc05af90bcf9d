/*
 * Tests what GP_manager does when a mission ends: the reward, the mission unlock, the rating
 * offer, playing time and kill counts. Each test builds a ManagerStage, usually seeding the saved
 * store first, because the stored values reach the static PlayerPref only when Start loads the
 * scene. It then drives the mission with Kill, GameOver, Replay or Home, and steps the host by
 * frames or seconds to let delayed screens appear. Results are read from the panels, the store,
 * PlayerPref and the captured log. In mission 1, ten kills complete the mission.
 */
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Mission;

/// <summary>The completion and game-over screens, rewards, unlocking, the rating offer and the statistics.</summary>
public class ManagerResultTests
{
    /// <summary>
    /// Both screens pay 12 + 2 × kills on top of the stored 100: a loss with no kills gives 112, a
    /// completion with ten gives 100 + 12 + 20 = 132.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 12)]
    [InlineData(true, 10, 32)]
    public void Either_screen_pays_twelve_and_two_per_kill_and_stops_time(bool completed, int kills, int reward)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.TotalDoller, 100)).Start();
        PlayerPref.TotalQuest = 4;
        for (int i = 0; i < kills; i++) stage.Kill();
        // The completion screen follows the last kill after a delay, so the clock has to run for
        // 2.1 s; GameOver shows its panel within the call and needs no frames.
        if (completed) stage.Host.Seconds(2.1f);
        else stage.Manager.GameOver();

        var m = stage.Manager;
        var panel = completed ? m.GPGameCompleted.Gamecompleted : m.GPGameOver.GameOver;
        var cash = completed ? m.GPGameCompleted.TxtCash : m.GPGameOver.Cash;
        var quest = completed ? m.GPGameCompleted.TxtQuest : m.GPGameOver.Quest;
        var hint = completed ? m.GPGameCompleted.Hint : m.GPGameOver.Hint;
        Assert.True(panel.ActiveSelf);
        Assert.False(m.GPMain.Menu.ActiveSelf || m.GPMain.FPSMenu.ActiveSelf);
        Assert.Equal(("+" + reward, "4"), (cash.Value, quest.Value));
        Assert.Contains(hint.Value, m.hints);
        Assert.Equal(100 + reward, stage.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(100 + reward, PlayerPref.TotalDoller);
        Assert.Equal((true, 0f), (PlayerPref.IsGameOver, stage.World.Clock.TimeScale));
        // The grey camera effect belongs to the loss alone. The pattern also accepts a camera with
        // no GreyEffect at all as not grey.
        Assert.Equal(!completed, stage.World.Find("Main Camera")!.GetComponent<GreyEffect>() is { Enabled: true });
    }

    /// <summary>
    /// The stored value becomes the finished mission plus one, but it never drops and stops at 5.
    /// Replaying mission 2 with 5 unlocked keeps 5, and finishing mission 5 with 4 unlocked stores
    /// 5, not 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(2, 5, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 4, 5)]
    public void Completion_unlocks_the_next_mission_and_never_past_the_fifth(int mission, int unlocked, int stored)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.Total_unlock_levels, unlocked)).Start();
        // This has to follow the stage's constructor, which resets PlayerPref and selects mission
        // 1. With one enemy set, the single kill below completes the mission, and the store is
        // read with no frame in between, so the unlock must be saved during that kill.
        PlayerPref.MissionNo = PlayerPref.LevelNo = mission;
        PlayerPref.TotalEnemy = 1;
        stage.Kill();
        Assert.Equal(stored, stage.Store.GetInt(SavedKeys.Total_unlock_levels));
    }

    /// <summary>
    /// The offer needs both a connection and a stored IsRate of 0. It falls between 2.6 s and 2.8 s
    /// after the last kill, when the time scale is already 0, so its wait must not depend on scaled
    /// game time.
    /// </summary>
    [Theory]
    [InlineData(Reachability.LocalNetwork, 0, true)]
    [InlineData(Reachability.None, 0, false)]
    [InlineData(Reachability.LocalNetwork, 1, false)]
    public void Rating_window_comes_after_the_completion_only_online_and_unrated(Reachability net, int rated, bool offered)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.IsRate, rated)).Start();
        stage.Internet = net;
        for (int i = 0; i < 10; i++) stage.Kill();
        stage.Host.Seconds(2.6f);
        Assert.DoesNotContain("enjoying window", stage.Logged);
        stage.Host.Seconds(0.2f);
        Assert.Equal(0f, stage.World.Clock.TimeScale);
        Assert.Equal(offered, stage.Logged.Contains("enjoying window"));
    }

    [Fact]
    public void Rate_us_opens_the_store_page_and_is_never_offered_again()
    {
        // The argument has no effect on the address opened. The stored 1 is the value that
        // suppresses the offer in the rating test above.
        using var stage = new ManagerStage().Start();
        stage.Manager.RateUs("ignored");
        Assert.Equal([PlatformSettings.Current.StorePageAddress], stage.Opened);
        Assert.Equal(1, stage.Store.GetInt(SavedKeys.IsRate));
    }

    [Fact]
    public void A_lost_and_replayed_mission_adds_no_playing_time_and_home_adds_the_one_running()
    {
        // The three seconds of the lost attempt are dropped, so the total is still 100 after the
        // replay. Only the second attempt, ended by Home, is added.
        using var stage = new ManagerStage(seed: s => s.SetFloat(SavedKeys.TotalTimePlayed, 100f)).Start();
        stage.Host.Seconds(3f);
        stage.Manager.GameOver();
        stage.Manager.Replay();
        stage.Host.Frames(1);
        Assert.Equal(100f, stage.Store.GetFloat(SavedKeys.TotalTimePlayed));

        stage.Host.Seconds(2f);
        // The timer is static, so it is read before Home starts the change of scene, while it
        // still holds this attempt's time.
        float played = GP_manager.timer;
        stage.Manager.Home();
        Assert.True(stage.Host.Until(() => stage.SceneName == "Menu", 30));
        Assert.Equal(100f + played, stage.Store.GetFloat(SavedKeys.TotalTimePlayed), 3);
    }

    [Fact]
    public void Completion_adds_the_mission_time_once_even_when_the_player_then_goes_home()
    {
        using var stage = new ManagerStage().Start();
        stage.Host.Seconds(5f);
        for (int i = 0; i < 10; i++) stage.Kill();
        stage.Host.Seconds(2.1f);
        float afterCompletion = stage.Store.GetFloat(SavedKeys.TotalTimePlayed);
        // Five seconds of play plus the 2.1 s up to the completion screen make about 7.1 s; the
        // range leaves room for the odd frame.
        Assert.InRange(afterCompletion, 7f, 7.2f);

        stage.Manager.Home();
        Assert.True(stage.Host.Until(() => stage.SceneName == "Menu", 30));
        Assert.Equal(afterCompletion, stage.Store.GetFloat(SavedKeys.TotalTimePlayed));
    }

    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(5, 3, 5)]
    public void Kills_keep_the_mission_best_and_count_in_all_missions_and_by_weapon(int best, int kills, int bestAfter)
    {
        using var stage = new ManagerStage(seed: s =>
        {
            // The keys are spelled out rather than taken from SavedKeys, so a change to the names
            // that existing saves use makes this test fail. The 2 in the first key is the mission
            // number set below.
            s.SetInt("Total Enemies Kill In Mission2", best);
            s.SetInt("Total Enemies Kills In All Missions", 40);
            s.SetInt("Total Enemies Kills By Weapon AK47", 7);
        }).Start();
        PlayerPref.MissionNo = PlayerPref.LevelNo = 2;
        PlayerPref.CurrentWeaponName = "AK47";
        for (int i = 0; i < kills; i++) stage.Kill();

        // The mission figure is a maximum and the other two are running sums: three kills turn a
        // best of 2 into 3 and leave a best of 5, while 40 becomes 43 and 7 becomes 10 in both
        // cases.
        Assert.Equal(bestAfter, stage.Store.GetInt("Total Enemies Kill In Mission2"));
        Assert.Equal(40 + kills, stage.Store.GetInt("Total Enemies Kills In All Missions"));
        Assert.Equal(7 + kills, stage.Store.GetInt("Total Enemies Kills By Weapon AK47"));
    }

    // Stored values a save can hold after a bug or an edit: cash and counters stop at the int
    // range rather than wrapping, and amounts below 0 read 0.
    [Theory]
    [InlineData(int.MaxValue, 2, int.MaxValue)]
    [InlineData(-50, 2, 16)]
    [InlineData(int.MinValue, 0, 12)]
    public void Reward_on_an_extreme_stored_cash_neither_wraps_nor_keeps_a_debt(int stored, int kills, int after)
    {
        using var stage = new ManagerStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalDoller, stored);
            s.SetInt(SavedKeys.TotalGarnade, -3);
            s.SetInt(SavedKeys.TotalKillsInAllMissions, int.MaxValue);
            s.SetInt(SavedKeys.TotalHeadShot, int.MaxValue);
        }).Start();
        // Negative amounts are raised to 0 as they are loaded, before any reward. That is why -50
        // with two kills ends at 0 + 12 + 4 = 16 and not at -34.
        Assert.Equal((Math.Max(0, stored), 0), (PlayerPref.TotalDoller, PlayerPref.TotalGrenade));
        for (int i = 0; i < kills; i++) stage.Kill();
        stage.Manager.SaveTotalHeadShoot("HeadShot");
        stage.Manager.GameOver();

        Assert.Equal(after, stage.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(int.MaxValue, stage.Store.GetInt(SavedKeys.TotalKillsInAllMissions));
        Assert.Equal(int.MaxValue, stage.Store.GetInt(SavedKeys.TotalHeadShot));
    }

    [Theory]
    [InlineData("HeadShot")]
    [InlineData("Distance Shot")]
    public void Body_part_kills_count_under_their_own_key(string area)
    {
        // The key is "Total " followed by the area text exactly as passed, including the space in
        // "Distance Shot".
        using var stage = new ManagerStage(seed: s => s.SetInt("Total " + area, 2)).Start();
        stage.Manager.SaveTotalHeadShoot(area);
        Assert.Equal(3, stage.Store.GetInt("Total " + area));
    }
}
