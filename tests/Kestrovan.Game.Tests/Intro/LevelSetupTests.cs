/*
 * Checks how the level is chosen, built and populated at the start of a mission. Coming from the
 * menu, the level exists as soon as the scene has loaded; on a replay it appears with the first
 * frame, together with the flight. The tests therefore look at the stage both before and after
 * running a frame. The remaining cases cover the final zombie's wake-up and level numbers that
 * have no template.
 */
using Kestrovan.Engine;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Intro;

public class LevelSetupTests
{
    [Fact]
    public void From_the_menu_the_level_is_built_on_waking_and_the_briefing_shows()
    {
        using var stage = new IntroStage(mission: 2);

        // Built and placed before any component has started.
        Assert.Equal("Intro Street 2", stage.Level.ObLevel!.Name);
        // No frame has run yet, so everything down to the first Frames call is the work of waking
        // alone.
        Assert.Equal(2, stage.Level.levelno);
        Assert.Equal(IntroStage.StartAt, stage.Player.Transform.Position);
        Assert.True(stage.Look.isStarted);
        Assert.Equal(IntroStage.StartYaw, stage.Look.rotationX);

        stage.Host.Frames(1);
        Assert.True(stage.Briefing.ActiveSelf);
        Assert.False(stage.Level.FlyCamera!.ActiveSelf);
        Assert.False(stage.Level.Otherobject!.ActiveSelf);
        Assert.False(stage.SkipButton.ActiveSelf);
        // The flag was true when the scene loaded and has been used up by the first frame.
        Assert.False(PlayerPref.IsComeFromMenu);
        // Still one level: the first frame must not build a second on top of the one made on
        // waking.
        Assert.Equal(1, stage.LevelsBuilt);
    }

    [Fact]
    public void A_replay_builds_the_level_at_start_and_flies_at_once()
    {
        using var stage = new IntroStage(replay: true);
        // On a replay nothing is built during loading, and the look has not been given its
        // starting angle.
        Assert.Null(stage.Level.ObLevel);
        Assert.False(stage.Look.isStarted);

        stage.Host.Frames(1);
        Assert.Equal(1, stage.LevelsBuilt);
        Assert.Equal(IntroStage.StartAt, stage.Player.Transform.Position);
        Assert.Equal(IntroStage.StartYaw, stage.Look.rotationX);
        Assert.True(stage.Level.FlyCamera!.ActiveInHierarchy);
        Assert.True(stage.Level.Otherobject!.ActiveInHierarchy);
        Assert.True(stage.SkipButton.ActiveSelf);
        Assert.True(IntroStage.Showing(stage.TaskBanner));
        Assert.False(stage.Briefing.ActiveSelf);
        Assert.False(stage.LevelOne.ActiveSelf);
    }

    /// <summary>
    /// The zombie wakes once kills reach target - 1: 10 - 8 leaves two and it sleeps, 10 - 9 leaves
    /// one and it wakes. An overshoot such as 12 of 10 counts as well.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]   // a target of 1: the final zombie is the only enemy
    [InlineData(10, 8, false)]
    [InlineData(10, 9, true)]
    [InlineData(10, 12, true)]
    public void The_final_zombie_wakes_when_one_kill_is_left(int target, int kills, bool awake)
    {
        using var stage = new IntroStage();
        // Set after the stage is constructed, since its constructor resets the preferences, and
        // before the first frame, which reads them.
        PlayerPref.TotalEnemy = target;
        PlayerPref.KillEnemy = kills;
        stage.Host.Frames(1);
        Assert.Equal(awake, stage.Level.End_Zombie!.ActiveSelf);
        Assert.Equal(awake, stage.Level.is_last_zombie_instantiate);
    }

    [Fact]
    public void The_final_zombie_wakes_once_and_is_not_woken_again_after_it_is_gone()
    {
        using var stage = new IntroStage();
        PlayerPref.TotalEnemy = 1;
        stage.Host.Frames(1);
        var zombie = stage.Level.End_Zombie!;
        // Deactivating it stands for its death. The wake condition still holds in the following
        // frames, so only a remembered wake-up keeps it off.
        zombie.SetActive(false);
        stage.Host.Frames(3);
        Assert.False(zombie.ActiveSelf);
    }

    [Fact]
    public void Start_resets_the_spawn_count_and_the_skip_flag()
    {
        PlayerPref.ResetToInitial();
        PlayerPref.Total_Enemy_Instantitale = 7;
        PlayerPref.isSkipCamera = true;
        using var stage = new IntroStage();
        stage.Host.Frames(1);
        Assert.Equal(0, PlayerPref.Total_Enemy_Instantitale);
        Assert.False(PlayerPref.isSkipCamera);
    }

    /// <summary>
    /// Valid numbers are 1 to 2, so 0 is raised to 1 and 9 is lowered to 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Intro Street 1")]
    [InlineData(9, "Intro Street 2")]
    public void A_level_number_outside_the_list_builds_the_nearest_level_and_says_so(int level, string built)
    {
        using var stage = new IntroStage(mission: level);
        Assert.Equal(built, stage.Level.ObLevel!.Name);
        // The capture keeps only lines that mention "GP_Manager", so the warning must name that
        // object besides containing this text.
        Assert.Contains(stage.Logged, l => l.Level == LogLevel.Warning && l.Text.Contains($"level {level} is outside 1..2"));
    }
}
