/*
 * Drives the mission manager through a staged mission: its start, clock, time-out, completion,
 * pause, cursor capture and scene changes. Tests build a stage, optionally seed the store or
 * supply a timed mission, call Start, then advance simulated time and read the HUD and screens.
 * Much of the state sits in static PlayerPref fields and the static mission timer, which tests
 * write directly to reach a situation quickly. The order matters: values set before Start test its
 * reset, values set after it override what the mission began with.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Mission;

/// <summary>The mission start, clock, time-out, kill report, completion decision, pause and the ways out.</summary>
public class ManagerCoreTests
{
    /// <summary>
    /// The limit is given in minutes and makes the clock count down. With zero extra tasks the
    /// mission has a time limit but nothing besides the kills to finish.
    /// </summary>
    private static GP_MissionInfo Timed(int minutes, int extraTasks = 0) =>
        new() { IsExtraItemPick = true, TotalExtraItemTime = minutes, TotalExtraItemPick = extraTasks };

    [Fact]
    public void Start_resets_the_mission_and_shows_the_balances()
    {
        using var stage = new ManagerStage(seed: s =>
        {
            s.SetInt(SavedKeys.TotalDoller, 250);
            s.SetInt(SavedKeys.TotalMedal, 7);
            s.SetInt(SavedKeys.TotalGarnade, 3);
            s.SetInt(SavedKeys.TotalArmor, 0);
        });
        // Leftovers of an earlier mission, written after the stage is built and before Start, so
        // that the checks below can only pass if Start resets them.
        PlayerPref.KillEnemy = 9;
        PlayerPref.IsGameOver = true;
        PlayerPref.Fov = 3;
        stage.Start();

        Assert.Equal((0, false, 15, 100), (PlayerPref.KillEnemy, PlayerPref.IsGameOver, PlayerPref.Fov, PlayerPref.Health));
        var hud = stage.Hud;
        // Grenades and armor are padded to two digits, while cash and medals are not. The armor
        // count of 0 is also why the armor video button is shown.
        Assert.Equal(("0/10", "250", "7", "03", "00"),
            (hud.TxtKill.Value, hud.TxtCash.Value, hud.TxtMedal.Value, hud.TxtGarnade.Value, hud.TxtArmor.Value));
        Assert.False(hud.crossHair1.ActiveSelf);
        Assert.True(hud.ArmorAds.ActiveSelf);
        Assert.Equal(10, stage.Store.GetInt("Total Enemy In Mission 1"));
        Assert.True(RewardedVideoService.Of(stage.World).IsInitialized);
        Assert.Equal(1f, AudioSystem.Of(stage.World).Volume);
    }

    /// <summary>
    /// Fractions are cut off, not rounded. Counting up, 59.6 seconds shows 0:59; counting down from
    /// two minutes, 60.5 played leaves 59.5 and also shows 0:59. With half a second left the clock
    /// already reads 0:00.
    /// </summary>
    public static TheoryData<bool, int, float, string> ClockCases => new()
    {
        { false, 0, 59.6f, "0:59" },
        { false, 0, 60.05f, "1:00" },
        { false, 0, 125.5f, "2:05" },
        { true, 1, 0.4f, "0:59" },
        { true, 2, 60.5f, "0:59" },
        { true, 1, 59.5f, "0:00" },
    };

    [Theory]
    [MemberData(nameof(ClockCases))]
    public void Clock_shows_whole_seconds_counting_up_or_down(bool timed, int minutes, float played, string shown)
    {
        using var stage = new ManagerStage(missionInfo: timed ? Timed(minutes, 1) : null).Start();
        // The timer is set one step early because the frame that follows adds that step before the
        // text is read.
        GP_manager.timer = played - stage.Host.Step;
        stage.Host.Frames(1);
        Assert.Equal(shown, stage.Hud.TxtTime.Value);
    }

    [Fact]
    public void Timed_clock_turns_red_at_ten_seconds_and_stays_red()
    {
        using var stage = new ManagerStage(missionInfo: Timed(1, 1)).Start();
        var normal = stage.Hud.TxtTime.Colour;
        // Leaves about 10.2 seconds of the minute, just above the limit. The next 0.3 seconds take
        // it below ten, and two more show that the colour does not flip back.
        GP_manager.timer = 49.8f;
        stage.Host.Frames(1);
        Assert.Equal(normal, stage.Hud.TxtTime.Colour);
        stage.Host.Seconds(0.3f);
        Assert.Equal(new Colour(1f, 0f, 0f), stage.Hud.TxtTime.Colour);
        stage.Host.Seconds(2f);
        Assert.Equal(new Colour(1f, 0f, 0f), stage.Hud.TxtTime.Colour);
    }

    /// <summary>
    /// Runs with and without armor because armor absorbs the damage: the player then keeps hit
    /// points, yet the time-out must still end the mission with the health display at zero.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_out_ends_in_one_game_over_with_one_reward(bool armor)
    {
        using var stage = new ManagerStage(missionInfo: Timed(1), seed: s =>
        {
            s.SetInt(SavedKeys.TotalArmor, 1);
            s.SetInt(SavedKeys.UpgradeArmor, 2);
        }).Start();
        if (armor) stage.Manager.usearmor();
        GP_manager.timer = 59.9f;
        stage.Host.Seconds(0.2f);

        Assert.Equal(0, PlayerPref.Health);
        Assert.True(stage.Hud.powerbar.Transform.Find("bar_glow")!.Object.ActiveSelf);
        // The time-out has fired about a tenth of a second ago, but the game over screen follows
        // with a delay, so it must still be hidden here and visible 1.1 seconds later.
        Assert.False(stage.Manager.GPGameOver.GameOver.ActiveSelf);
        stage.Host.Seconds(1.1f);
        Assert.True(stage.Manager.GPGameOver.GameOver.ActiveSelf);
        Assert.Equal(armor, stage.Player.hitPoints >= 1f);
        Assert.Equal(0f, stage.World.Clock.TimeScale);

        // Time running again (a menu load, a bomber's own time-out) pays nothing more.
        stage.Manager.Timeover(default);
        // The game over left the time scale at 0, which would hold back any pending second reward.
        // Time has to run again for the unchanged 12 to prove anything.
        stage.World.Clock.TimeScale = 1f;
        stage.Host.Seconds(3f);
        Assert.Equal(12, stage.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal("+12", stage.Manager.GPGameOver.Cash.Value);
    }

    [Fact]
    public void Kill_target_with_extra_tasks_open_shows_the_task_banner_until_the_last_task_reports()
    {
        using var stage = new ManagerStage(missionInfo: Timed(5, 2)).Start();
        // Lowers the kill target after Start so that three kills reach it while both extra tasks
        // are still open.
        PlayerPref.TotalEnemy = 3;
        for (int i = 0; i < 3; i++) stage.Kill();
        var banner = stage.Get<GP_animation>("GP_Manager").TargetTask;
        Assert.True(banner.Object.ActiveSelf);
        // Longer than the two-second delay before the completion screen, so a screen still hidden
        // means that completion was never scheduled.
        stage.Host.Seconds(3f);
        Assert.False(stage.Manager.GPGameCompleted.Gamecompleted.ActiveSelf);

        PlayerPref.ExtraTask_achivement = 1;
        stage.Manager.CheckMissionCompleteCondition();
        stage.Host.Seconds(3f);
        Assert.False(stage.Manager.GPGameCompleted.Gamecompleted.ActiveSelf);

        PlayerPref.ExtraTask_achivement = 2;
        stage.Manager.CheckMissionCompleteCondition();
        // With the second of two tasks reported, the screen must appear between 1.9 and 2.1
        // seconds later.
        stage.Host.Seconds(1.9f);
        Assert.False(stage.Manager.GPGameCompleted.Gamecompleted.ActiveSelf);
        stage.Host.Seconds(0.2f);
        Assert.True(stage.Manager.GPGameCompleted.Gamecompleted.ActiveSelf);
    }

    [Fact]
    public void Kills_past_the_target_count_until_the_completion_step_stops_time()
    {
        using var stage = new ManagerStage().Start();
        for (int i = 0; i < 10; i++) stage.Kill();
        // The tenth kill meets the target and starts the two-second wait. At 1.5 seconds an
        // eleventh kill still counts, and 0.6 seconds later the completion step has run and
        // stopped time.
        stage.Host.Seconds(1.5f);
        stage.Kill();
        Assert.Equal("11/10", stage.Hud.TxtKill.Value);
        stage.Host.Seconds(0.6f);

        var screen = stage.Manager.GPGameCompleted;
        Assert.True(screen.Gamecompleted.ActiveSelf);
        Assert.Equal("+34", screen.TxtCash.Value);
        Assert.Equal(34, stage.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(0f, stage.World.Clock.TimeScale);
        // Restarts the clock to show that the completion step does not pay a second time.
        stage.World.Clock.TimeScale = 1f;
        stage.Host.Seconds(2f);
        Assert.Equal(34, stage.Store.GetInt(SavedKeys.TotalDoller));
    }

    /// <summary>
    /// Both platforms freeze the clock but open different panels: Android shows the HUD's own panel
    /// and leaves the pause flag unset, the desktop opens the pause screen and sets it.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android)]
    [InlineData(PlatformKind.Desktop)]
    public void Back_key_stops_time_and_only_the_desktop_pauses(PlatformKind kind)
    {
        using var stage = new ManagerStage(kind).Start();
        stage.Host.Seconds(1f);
        AppInfo.Of(stage.World).BackPressed = true;
        stage.Host.Frames(1);
        // Taken after the key was handled, so an equal value a second later shows that the mission
        // timer really stands still.
        float clock = GP_manager.timer;
        stage.Host.Seconds(1f);

        bool android = kind == PlatformKind.Android;
        Assert.Equal(0f, stage.World.Clock.TimeScale);
        Assert.Equal(clock, GP_manager.timer);
        Assert.Equal(android, stage.Hud.Pause.ActiveSelf);
        Assert.Equal(!android, stage.Manager.GPGamePause.Pause.ActiveSelf);
        Assert.Equal(!android, PlayerPref.IsGamePause);

        // The back-key panel is left by an operation that restarts time.
        if (android) stage.Manager.unsetting(); else stage.Manager.Resume();
        stage.Host.Seconds(0.5f);
        Assert.True(GP_manager.timer > clock);
    }

    /// <summary>
    /// With the game over flag cleared by hand, the pause can only be refused on other grounds,
    /// which is what this test pins down.
    /// </summary>
    [Fact]
    public void Desktop_back_key_never_opens_the_pause_screen_over_a_result_screen()
    {
        using var stage = new ManagerStage().Start();
        stage.Manager.GameOver();
        PlayerPref.IsGameOver = false;   // a zoom-slider change clears it
        AppInfo.Of(stage.World).BackPressed = true;
        stage.Host.Frames(1);
        Assert.False(PlayerPref.IsGamePause);
        Assert.False(stage.Manager.GPGamePause.Pause.ActiveSelf);
    }

    /// <summary>
    /// The capture wish is updated as frames run, so a frame passes after each change before it is
    /// read. Hidden touch controls, a pause and a host overlay each release the cursor and are
    /// undone before the next case; game over comes last because nothing here undoes it.
    /// </summary>
    [Fact]
    public void Cursor_is_captured_only_while_the_mission_is_played()
    {
        using var stage = new ManagerStage().Start();
        var input = Engine.Input.InputSystem.Of(stage.World);
        stage.Host.Frames(1);
        Assert.True(input.WantsMouseCapture);

        var touchControls = stage.World.Find("CF2-Canvas")!;
        touchControls.SetActive(false);
        stage.Host.Frames(1);
        Assert.False(input.WantsMouseCapture);
        touchControls.SetActive(true);

        stage.Manager.Pause();
        stage.Host.Frames(1);
        Assert.False(input.WantsMouseCapture);
        stage.Manager.Resume();
        stage.Host.Frames(1);
        Assert.True(input.WantsMouseCapture);

        var page = stage.World.Services.Require<HostOverlays>().Show(OverlayKind.ServicePage, "客服", "");
        stage.Host.Frames(1);
        Assert.False(input.WantsMouseCapture);
        page.Close();
        stage.Host.Frames(1);
        Assert.True(input.WantsMouseCapture);

        stage.Manager.GameOver();
        stage.Host.Frames(1);
        Assert.False(input.WantsMouseCapture);
    }

    [Theory]
    [InlineData(Reachability.LocalNetwork, "BOTTOM")]
    [InlineData(Reachability.None, "BOTTOM_withoutnet")]
    public void Pause_stops_everything_and_offers_the_bottom_row_for_the_connection(Reachability net, string shown)
    {
        using var stage = new ManagerStage().Start();
        // Set before pausing, since the pause screen picks its bottom row from the connection.
        stage.Internet = net;
        var music = stage.Manager.GPGamePause.music;
        music.Play();
        stage.Manager.Pause();

        Assert.True(PlayerPref.IsGamePause);
        Assert.Equal((0f, 0f), (stage.World.Clock.TimeScale, AudioSystem.Of(stage.World).Volume));
        Assert.True(music.IsPaused);
        Assert.Contains(stage.Manager.GPGamePause.hint.Value, stage.Manager.hints);
        var panel = stage.Manager.GPGamePause.Pause.Transform.Find("Panel")!;
        foreach (var row in new[] { "BOTTOM", "BOTTOM_withoutnet" })
            Assert.Equal(row == shown, panel.Find(row)!.Object.ActiveSelf);
    }

    /// <summary>
    /// The music plays again in both cases. With the setting at 1 it starts over, so its position
    /// falls below the paused one; with 0 it carries on from where it stopped.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Resume_restarts_the_music_when_the_setting_says_so(int musicSetting, bool fromTheTop)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.Music, musicSetting)).Start();
        var music = stage.Manager.GPGamePause.music;
        music.Play();
        // Gives the track a position above zero; otherwise a restart and a continuation would look
        // the same.
        stage.Host.Seconds(0.5f);
        stage.Manager.Pause();
        double pausedAt = music.Time;
        stage.Manager.Resume();

        Assert.False(PlayerPref.IsGamePause);
        Assert.Equal((1f, 1f), (stage.World.Clock.TimeScale, AudioSystem.Of(stage.World).Volume));
        Assert.True(music.IsPlaying);
        Assert.Equal(fromTheTop, music.Time < pausedAt);
    }

    [Fact]
    public void Replay_reloads_the_same_mission_with_the_replay_flag()
    {
        using var stage = new ManagerStage().Start();
        // Values unlike those the stage began with, so finding them after the reload shows that
        // they were carried over and not set up afresh.
        PlayerPref.MissionNo = PlayerPref.LevelNo = 3;
        PlayerPref.TotalEnemy = 18;
        var before = stage.Manager;
        stage.Manager.GameOver();
        stage.Manager.Replay();
        stage.Host.Frames(2);

        // A different manager instance is the proof that the scene was loaded again.
        Assert.NotSame(before, stage.Manager);
        Assert.True(PlayerPref.IsReplayGame);
        Assert.Equal((3, 3, 18, 1f), (PlayerPref.MissionNo, PlayerPref.LevelNo, PlayerPref.TotalEnemy, stage.World.Clock.TimeScale));
    }

    /// <summary>
    /// The stored count is the larger of the old count and the next mission's number: finishing 1
    /// with 2 unlocked keeps 2, finishing 3 with 0 unlocked gives 4, and 5 is not lowered by
    /// finishing 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(3, 0, 4)]
    [InlineData(2, 5, 5)]
    [InlineData(4, 5, 5)]
    public void Next_mission_moves_to_the_next_row_and_unlocks_it(int mission, int unlocked, int stored)
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.Total_unlock_levels, unlocked)).Start();
        PlayerPref.MissionNo = PlayerPref.LevelNo = mission;
        PlayerPref.IsComeFromMenu = false;
        PlayerPref.IsReplayGame = true;
        var before = stage.Manager;
        stage.Manager.NextMission();
        stage.Host.Frames(2);

        // Rows are indexed from 0 and missions numbered from 1, so the finished mission's number
        // is the index of the next one.
        var row = Game.Content.Missions.Rows[mission];
        Assert.NotSame(before, stage.Manager);
        Assert.Equal("Mission", stage.SceneName);
        Assert.Equal((mission + 1, mission + 1), (PlayerPref.MissionNo, PlayerPref.LevelNo));
        Assert.Equal((row.Task, row.TotalKill), (PlayerPref.MissionTask, PlayerPref.TotalEnemy));
        Assert.Equal((true, false), (PlayerPref.IsComeFromMenu, PlayerPref.IsReplayGame));
        Assert.Equal(stored, stage.Store.GetInt(SavedKeys.Total_unlock_levels));
    }

    /// <summary>
    /// Mission 5 has no successor, so the mission numbers and the unlocked count must stay at 5 and
    /// the reason is logged while the menu loads.
    /// </summary>
    [Fact]
    public void Next_mission_after_the_last_one_goes_back_to_the_menu()
    {
        using var stage = new ManagerStage(seed: s => s.SetInt(SavedKeys.Total_unlock_levels, 5)).Start();
        PlayerPref.MissionNo = PlayerPref.LevelNo = 5;
        Assert.False(stage.Manager.HasNextMission());
        stage.Manager.NextMission();

        Assert.True(stage.Host.Until(() => stage.SceneName == "Menu", 30));
        Assert.Equal((5, 5), (PlayerPref.MissionNo, PlayerPref.LevelNo));
        Assert.Equal(5, stage.Store.GetInt(SavedKeys.Total_unlock_levels));
        Assert.Contains(stage.Logged, l => l.Contains("no mission after mission 5"));
    }
}
