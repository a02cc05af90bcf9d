/*
 * Plays the mission scene from end to end: briefing, flight, kills, result screens, replay, next
 * mission, pause and settings. MissionRun chooses the mission and loads the scene, and its helpers
 * press buttons and run frames. State is checked in three places that must agree: the static
 * PlayerPref values, the saved store and the texts on screen. PlayerPref outlives a scene, so each
 * run starts with a reset, and after a replay or next mission the test must wait for the old
 * manager to be destroyed before it looks at the new one.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Scenes;

/// <summary>
/// Expected kill counts come from Missions.Rows, where mission n is row n - 1, so they follow
/// changes to the table. The reward is written out here as 2 for each kill plus 12.
/// </summary>
public class MissionSceneTests
{
    [Fact]
    public void Mission_one_runs_from_the_briefing_to_completion_then_replays_and_goes_on_to_mission_two()
    {
        using var run = new MissionRun(1);
        int target = Missions.Rows[0].TotalKill;

        // Loaded: the street is built, the player stands at its start, the briefing types.
        Assert.Equal("Level1Street", run.Level.ObLevel!.Name);
        // Compares only Z, to three decimals.
        Assert.Equal(run.Level.playerPosition!.Transform.Position.Z, run.Named("FPS Player").Transform.Position.Z, 3);
        run.Host.Frames(1);
        Assert.True(run.Shown(MissionIntroPanels.BriefingName));
        Assert.Equal($"0/{target}", run.Manager.GPMain.TxtKill.Value);
        Assert.Equal(target, run.Store.GetInt("Total Enemy In Mission 1"));
        Assert.Equal((0, 100, false), (PlayerPref.KillEnemy, PlayerPref.Health, PlayerPref.IsComeFromMenu));

        // The briefing hands over to the flight; skipping it starts the play at once.
        run.SkipFlight();
        // Set by the skip; a flight that ends by itself leaves it false.
        Assert.True(PlayerPref.isSkipCamera);
        Assert.True(run.Wave.ActiveSelf);
        Assert.True(run.Shown("Menu_main"));
        Assert.True(run.Named(ObjectNames.TouchControls).GetComponent<Canvas>()!.Enabled);
        Assert.True(run.Shown("Fire"));
        Assert.False(run.Shown(MissionIntroPanels.SkipName));

        // One kill short of the target wakes the final zombie; the last completes the mission 2 s later.
        for (int i = 0; i < target - 1; i++) run.Kill();
        // The loop stops at target - 1 kills, so the final zombie must wake before the target is
        // reached.
        Assert.True(run.Level.End_Zombie!.ActiveSelf);
        Assert.False(run.Shown(MissionScreens.CompleteName));
        run.Kill();
        Assert.Equal($"{target}/{target}", run.Manager.GPMain.TxtKill.Value);
        // Just under the 2 seconds of delay, so the screen must still be absent here.
        run.Host.Seconds(1.9f);
        Assert.False(run.Shown(MissionScreens.CompleteName));
        // The target is already reached, so this adds no kill and only waits for the screen.
        run.Complete();
        Assert.True(PlayerPref.IsGameOver);
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.False(run.Shown("Menu_main"));
        // One kill would pay 2 * 1 + 12 = 14, the sum the game-over test expects; here the same
        // formula takes the full target.
        Assert.Equal($"+{2 * target + 12}", run.Manager.GPGameCompleted.TxtCash.Value);
        Assert.Equal(2 * target + 12, run.Store.GetInt("TotalDoller"));
        Assert.Equal(2, run.Store.GetInt("Total_unlock_levels"));
        Assert.Equal(target, run.Store.GetInt("Total Enemies Kills In All Missions"));
        Assert.Equal(target, run.Store.GetInt("Total Enemies Kill In Mission1"));
        // Kept as the baseline for the replay, whose playing time must be added to it.
        float played = run.Store.GetFloat("Total Time Played");
        Assert.InRange(played, 2f, 30f);
        run.Host.Frames(2);
        Assert.True(run.Shown(MissionScreens.NextMissionName));

        // Replay: the same mission, no briefing, the level built at start and flown over at once.
        var first = run.ManagerObject;
        run.Press("ReplayButton");
        run.Reloaded(first);
        Assert.Equal((1, 1, Missions.Rows[0].TotalKill), (PlayerPref.MissionNo, PlayerPref.LevelNo, PlayerPref.TotalEnemy));
        // The completion screen had stopped the clock, so the reload has to set it running again.
        Assert.Equal(1f, run.World.Clock.TimeScale);
        run.Host.Frames(1);
        Assert.False(run.Shown(MissionIntroPanels.BriefingName));
        Assert.True(run.Level.FlyCamera!.ActiveSelf);
        // A replay clears the kills of the mission but keeps the money earned before it.
        Assert.Equal((0, 2 * target + 12), (PlayerPref.KillEnemy, PlayerPref.TotalDoller));
        Assert.Equal($"{2 * target + 12}", run.Manager.GPMain.TxtCash.Value);
        run.SkipFlight();
        run.Complete();
        // The replay pays in full again and adds to the first reward, so the store holds twice the
        // single sum.
        Assert.Equal(2 * (2 * target + 12), run.Store.GetInt("TotalDoller"));
        Assert.Equal(2 * target, run.Store.GetInt("Total Enemies Kills In All Missions"));
        Assert.True(run.Store.GetFloat("Total Time Played") > played);

        // Next mission: mission 2 from its own table row, entered fresh with its briefing.
        var second = run.ManagerObject;
        run.Host.Frames(2);
        run.Press(MissionScreens.NextMissionName);
        run.Reloaded(second);
        var row = Missions.Rows[1];
        Assert.Equal((2, 2, row.TotalKill, row.Task), (PlayerPref.MissionNo, PlayerPref.LevelNo, PlayerPref.TotalEnemy, PlayerPref.MissionTask));
        // Still 2: completing mission 1 a second time unlocks nothing further.
        Assert.Equal(2, run.Store.GetInt("Total_unlock_levels"));
        Assert.Equal("Level2Yard", run.Level.ObLevel!.Name);
        run.Host.Frames(1);
        Assert.Equal(1f, run.World.Clock.TimeScale);
        Assert.True(run.Shown(MissionIntroPanels.BriefingName));
        Assert.False(PlayerPref.IsReplayGame);
        Assert.Equal($"0/{row.TotalKill}", run.Manager.GPMain.TxtKill.Value);
        Assert.Equal(row.TotalKill, run.Store.GetInt("Total Enemy In Mission 2"));
        // Entering the next mission neither pays nor takes money.
        Assert.Equal(2 * (2 * target + 12), PlayerPref.TotalDoller);
    }

    [Fact]
    public void A_deadly_blow_ends_on_one_game_over_screen_and_a_replay_adds_no_playing_time()
    {
        using var run = new MissionRun(1);
        run.SkipFlight();
        run.Kill();
        // 200 exceeds the starting health of 100, so a single blow is deadly.
        run.Named("FPS Player").GetComponent<Kestrovan.Game.Kit.FPSPlayer>()!.ApplyDamage(200f);
        run.Until(() => run.Shown(MissionScreens.GameOverName), "the game-over screen");
        // One kill was made: 2 * 1 + 12 = 14.
        Assert.Equal("+14", run.Manager.GPGameOver.Cash.Value);
        Assert.Equal(14, run.Store.GetInt("TotalDoller"));
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.False(run.Shown("Menu_main"));
        Assert.False(run.Shown(TouchControls.RootName));
        // Paid once: nothing more happens while the screen stays.
        run.Host.Seconds(3f);
        Assert.Equal(14, run.Store.GetInt("TotalDoller"));

        var first = run.ManagerObject;
        run.Press("ReplayButton");
        run.Reloaded(first);
        run.Host.Frames(1);
        // Time played is saved on completion, as the first test shows, but a lost attempt leaves
        // it at 0 even after the replay.
        Assert.Equal(0f, run.Store.GetFloat("Total Time Played"));
        Assert.Equal((0, 100, false), (PlayerPref.KillEnemy, PlayerPref.Health, PlayerPref.IsGameOver));
        Assert.False(run.Shown(MissionScreens.GameOverName));
    }

    [Fact]
    public void Where_the_world_does_not_wait_for_clips_the_mission_music_plays_once_it_is_made()
    {
        var host = TestStage.Host(GameScenes.Catalog());
        // Must be set before the mission loads, which is why the host is made here and handed to
        // MissionRun.
        AudioSystem.Of(host.World).WaitsForClips = false;
        using var run = new MissionRun(1, host);
        var music = run.Manager.GPGamePause.music;
        Assert.Same(GameSounds.MissionMusicSound, music.Sound);

        run.Host.Frames(1);
        // Either state is accepted, because the clip may or may not have been made already when
        // the music starts.
        Assert.True(music.IsPlaying || music.IsWaitingForClip);
        var making = GameSounds.MissionMusicSound.MakeInBackground();
        // The clip is made on a background task that frames do not advance, so this waits in real
        // time, for a minute at most.
        Assert.True(SpinWait.SpinUntil(() => making.IsCompleted, TimeSpan.FromMinutes(1)));
        // Gives the waiting music frames in which to notice the finished clip and start.
        run.Host.Frames(2);
        Assert.True(music.IsPlaying);
        Assert.Same(GameSounds.MissionMusic, music.Clip);
    }

    [Fact]
    public void Mission_number_200_opens_on_the_level_one_intro_panel_instead_of_the_briefing()
    {
        PlayerPref.ResetToInitial();
        MissionScene.Choose(1);
        // Overwritten after Choose, so the other values of mission 1 stay in force; that is why
        // the street of level 1 is still built. MissionRun cannot be used, as its constructor
        // resets PlayerPref and chooses for itself.
        PlayerPref.MissionNo = 200;
        using var host = TestStage.Host(GameScenes.Catalog());
        host.Load(GameScenes.MissionIndex);
        host.Seconds(0.5f);
        bool Shown(string name) => host.World.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);
        Assert.True(Shown(MissionIntroPanels.LevelOneName));
        Assert.False(Shown(MissionIntroPanels.BriefingName));
        Assert.False(Shown("Missioninfosimple"));
        Assert.Equal("Level1Street", host.World.Find(ObjectNames.Manager)!.GetComponent<LevelZombieInfo>()!.ObLevel!.Name);
    }

    [Fact]
    public void Without_a_skip_the_flight_ends_by_itself_and_hands_the_view_back_to_the_player()
    {
        using var run = new MissionRun(1);
        run.Until(() => run.Shown(MissionIntroPanels.SkipName), "the flight");
        run.Host.Frames(2);
        var view = run.Named("Main Camera").GetComponent<Engine.Rendering.Camera>()!;
        Assert.False(run.Shown("Menu_main"));
        // The player's view is cut to 5 units while the flight runs and must be back at 500
        // afterwards.
        Assert.Equal(5f, view.Far);
        Assert.False(Engine.Input.InputSystem.Of(run.World).WantsMouseCapture); // the skip button must stay clickable
        // The wave waking marks the start of play, so it serves as the signal that the flight is
        // over.
        run.Until(() => run.Wave.ActiveSelf, "the end of the flight");
        run.Host.Frames(1);
        Assert.True(Engine.Input.InputSystem.Of(run.World).WantsMouseCapture);
        // Counted from the level load, so the briefing is included as well as the flight.
        Assert.InRange(run.World.Clock.TimeSinceLevelLoad, 12.2f, 25f);
        Assert.Equal(500f, view.Far);
        Assert.True(run.Shown("Menu_main"));
        Assert.True(run.Shown("Fire"));
        // Tells this ending apart from a pressed skip button, which sets the flag.
        Assert.False(PlayerPref.isSkipCamera);
        run.Host.Frames(1);
        Assert.False(run.Shown(MissionIntroPanels.SkipName));
        // Both outcomes count as gone: the reference cleared, or still held to a destroyed object.
        Assert.True(run.Level.FlyCamera is null || run.Level.FlyCamera.IsDestroyed);
    }

    [Fact]
    public void After_the_last_mission_the_completion_screen_offers_no_next_mission()
    {
        using var run = new MissionRun(5);
        run.SkipFlight();
        run.Complete();
        run.Host.Frames(2);
        Assert.False(run.Shown(MissionScreens.NextMissionName));
        Assert.True(run.Shown("ReplayButton"));
        // Completing mission 1 raises this to 2, but after mission 5 it stays at 5 and does not
        // become 6.
        Assert.Equal(5, run.Store.GetInt("Total_unlock_levels"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_level_builds_with_its_four_children_and_places_the_player(int level)
    {
        // The flight is not skipped here: the level is examined as loaded, then left to run for
        // one second.
        using var run = new MissionRun(level);
        var info = run.Level;
        Assert.NotNull(info.FlyCamera);
        Assert.NotNull(info.Otherobject!.GetComponent<Skip>());
        Assert.False(info.End_Zombie!.ActiveSelf);
        Assert.NotNull(info.playerPosition!.GetComponent<PlayerAngle>());
        Assert.NotNull(info.FlyCamera!.Transform.Find("Camera")!.Object.GetComponent<FlythroughCameraController>());
        run.Host.Seconds(1f);
        // Failures gathered by the host while the level built and ran would otherwise go
        // unnoticed.
        Assert.Empty(run.Host.Failures);
    }

    [Fact]
    public void Pause_stops_the_clock_and_resume_closes_the_pause_card()
    {
        using var run = new MissionRun(1);
        run.SkipFlight();
        run.Press("PauseButton");
        run.Host.Frames(1);
        Assert.True(PlayerPref.IsGamePause);
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.True(run.Shown(MissionScreens.PauseName));
        // Exactly one of the two button rows shows, by the connection.
        Assert.NotEqual(run.Shown("BOTTOM"), run.Shown("BOTTOM_withoutnet"));
        // The displayed time is compared before and after two seconds of host time, which must not
        // advance it while paused.
        string clock = run.Manager.GPMain.TxtTime.Value;
        run.Host.Seconds(2f);
        Assert.Equal(clock, run.Manager.GPMain.TxtTime.Value);

        run.Press("ResumeButton");
        run.Host.Frames(1);
        Assert.False(PlayerPref.IsGamePause);
        Assert.Equal(1f, run.World.Clock.TimeScale);
        Assert.False(run.Shown(MissionScreens.PauseName));
    }

    [Fact]
    public void The_settings_card_saves_each_change_and_gives_time_back_only_when_opened_from_the_hud()
    {
        using var run = new MissionRun(1);
        run.SkipFlight();
        run.Press("SettingsButton");
        run.Host.Frames(1);
        Assert.True(run.Shown(MissionScreens.SettingsName));
        Assert.Equal(0f, run.World.Clock.TimeScale);
        run.Named("SoundToggle").GetComponent<Toggle>()!.IsOn = false;
        run.Named("SensitivitySlider").GetComponent<Slider>()!.Value = 3.5f;
        // Both values must be in the store before the card is closed, so saving cannot depend on
        // CloseButton.
        Assert.Equal((0, 3.5f), (run.Store.GetInt("sound"), run.Store.GetFloat("sensivity")));
        Assert.Equal((false, 3.5f), (PlayerPref.IsSoundOn, PlayerPref.Sensitivity));
        run.Press("CloseButton");
        run.Host.Frames(1);
        Assert.Equal(1f, run.World.Clock.TimeScale);

        // From the pause screen, closing the card leaves the game paused.
        run.Press("PauseButton");
        run.Host.Frames(1);
        run.Press("PauseSettingsButton");
        run.Host.Frames(1);
        // The card is opened a second time here, so it must show the saved value and not a
        // default.
        Assert.False(run.Named("SoundToggle").GetComponent<Toggle>()!.IsOn);
        run.Press("CloseButton");
        run.Host.Frames(1);
        // Compare with the close above: opened from the HUD the card returns the time scale to 1,
        // but here the pause still owns the stopped clock.
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.True(PlayerPref.IsGamePause);
        Assert.True(run.Shown(MissionScreens.PauseName));
    }

    /// <summary>
    /// The values 0 and 6 lie just outside missions 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(6, false)]
    [InlineData(3, true)]
    public void Choosing_a_mission_takes_its_row_or_changes_nothing(int mission, bool chosen)
    {
        PlayerPref.ResetToInitial();
        Assert.Equal(chosen, MissionScene.Choose(mission));
        Assert.Equal(chosen ? mission : 0, PlayerPref.LevelNo);
        // The condition also keeps a refused number from being used as an index; mission 3 reads
        // row 2, while 0 and 6 expect the 10 left by the reset.
        Assert.Equal(chosen ? Missions.Rows[mission - 1].TotalKill : 10, PlayerPref.TotalEnemy);
    }
}
