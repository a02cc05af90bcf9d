/*
 * Plays time bombs through BombStage: their countdown, defusing by looking at them, interruptions,
 * and the mission won or lost through them. LookAt takes the index of a bomb, or null for the sky,
 * and the frames run afterwards, 60 to the second, let the defusal or the clock advance. Results
 * are read from the bomb's texts and flags and from the counter PlayerPref.ExtraTask_achivement,
 * which goes up by one for a defused bomb.
 */
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Objectives;

public class TimeBombTests
{
    [Fact]
    public void The_countdown_starts_from_five_seconds_then_shows_the_missions_minutes()
    {
        using var stage = new BombStage([3f], minutes: 2);
        stage.LookAt(null);
        // Part of a second is dropped from the display, so just under five seconds reads 00:04
        // and, below, just under two minutes reads 01:59.
        Assert.Equal("00:04", stage.Bombs[0].TxtTimeBump!.Text);
        stage.Stage.Host.Frames(5);
        Assert.Equal("01:59", stage.Bombs[0].TxtTimeBump!.Text);
    }

    // The bar runs down only while the bomb is in view within the ray's 5 m and 6 m of its origin.
    [Theory]
    [InlineData(3f, true)]
    [InlineData(5.1f, true)]
    [InlineData(5.5f, false)]
    [InlineData(9f, false)]
    public void Looking_at_the_bomb_from_close_by_defuses_it_in_three_seconds(float distance, bool defused)
    {
        using var stage = new BombStage([distance]);
        var bomb = stage.Bombs[0];
        stage.LookAt(0);
        stage.Stage.Host.Frames(60);
        // Six dashes are the full bar. One second of looking takes two of them, which fits a
        // defusal of three seconds; out of reach the bar stays full.
        Assert.Equal(defused ? "----" : "------", bomb.Bar!.Text);
        // With the 60 frames before, this makes 190, about 3.17 s, just past the three seconds
        // needed.
        stage.Stage.Host.Frames(130);
        Assert.Equal(defused, bomb.IsDifuseBump);
        Assert.Equal(defused ? 1 : 0, PlayerPref.ExtraTask_achivement);
        if (!defused) return;
        Assert.Equal("STOP", bomb.TxtTimeBump!.Text);
        Assert.Equal("", bomb.Bar.Text);
        Assert.True(bomb.SparkEffect!.ActiveSelf);
        stage.Stage.Host.Frames(130);
        Assert.True(bomb.TxtDiffuse!.ActiveSelf);
        Assert.False(bomb.SparkEffect.ActiveSelf);
        Assert.Equal("", bomb.TxtTimeBump.Text);
    }

    [Fact]
    public void Sky_keeps_a_defusal_going_a_wall_stops_it_and_two_resumptions_count_once()
    {
        using var stage = new BombStage([3f]);
        var bomb = stage.Bombs[0];
        stage.LookAt(0);
        stage.Stage.Host.Frames(30);
        stage.LookAt(null);
        stage.Stage.Host.Frames(30);
        Assert.True(bomb.defusetime < 5f, "looking into the sky stopped the defusal");
        stage.LookAt(0);

        for (int pause = 0; pause < 2; pause++)
        {
            stage.Wall.SetActive(true);
            // These frames let the wall take effect before the value is kept; the second that
            // follows must then leave it exactly equal.
            stage.Stage.Host.Frames(2);
            float kept = bomb.defusetime;
            stage.Stage.Host.Frames(60);
            Assert.Equal(kept, bomb.defusetime);
            Assert.False(bomb.IsStartDufusingBomp);
            stage.Wall.SetActive(false);
            stage.LookAt(0);
            stage.Stage.Host.Frames(20);
        }
        stage.Stage.Host.Frames(200);
        Assert.True(bomb.IsDifuseBump);
        // Long enough for the texts that follow a defusal to finish changing, so that the display
        // kept below is the final one.
        stage.Stage.Host.Frames(150);
        Assert.Equal(1, PlayerPref.ExtraTask_achivement);
        // Defused, the bomb takes no more looks and its countdown stands.
        string shown = bomb.TxtTimeBump!.Text;
        float timer = bomb.timer;
        stage.Stage.Host.Frames(60);
        Assert.Equal(timer, bomb.timer);
        Assert.Equal(shown, bomb.TxtTimeBump.Text);
        Assert.Equal(1, PlayerPref.ExtraTask_achivement);
    }

    [Fact]
    public void The_last_bomb_completes_a_mission_whose_kill_target_is_met()
    {
        using var stage = new BombStage([3f, 4f], kills: 1);
        stage.Stage.Kill();
        // The kill target is met by now, but a kill is not counted as a defused bomb and the
        // mission stays open.
        Assert.Equal(0, PlayerPref.ExtraTask_achivement);
        stage.LookAt(0);
        Assert.True(stage.Stage.Host.Until(() => stage.Bombs[0].IsDifuseBump, 400));
        Assert.False(stage.Bombs[1].IsDifuseBump);
        // The eye moves to 4 m from the second bomb, inside the reach of the look; from its old
        // place the bomb might not be.
        stage.Eye.Position = stage.Bombs[1].Transform.Position + new System.Numerics.Vector3(0f, 0f, 4f);
        stage.LookAt(1);
        // 150 frames are 2.5 s, short of a full defusal, so the mission must not be complete yet.
        stage.Stage.Host.Frames(150);
        Assert.Null(stage.Stage.World.Find("GameCompleted"));
        Assert.True(stage.Stage.Host.Until(() => stage.Bombs[1].IsDifuseBump, 400));
        Assert.Contains("Diffuse Bomb  2/2", stage.Stage.Manager.GetComponent<Game.Mission.GP_animation>()!.TxtExtraTaskComple.Value);
        Assert.True(stage.Stage.Host.Until(() => stage.Stage.World.Find("GameCompleted") is not null, 200));
    }

    [Fact]
    public void When_the_managers_clock_runs_out_the_player_is_blown_up_and_the_mission_lost()
    {
        using var stage = new BombStage([3f], minutes: 1);
        // Looking at the sky keeps the bomb from being defused while the clock runs.
        stage.LookAt(null);
        stage.Stage.Host.Frames(60 * 30);
        Assert.Equal("00:29", stage.Bombs[0].TxtTimeBump!.Text);
        // About half of the minute is left here, so 33 s are enough for the clock to reach zero
        // and the game over to follow.
        Assert.True(stage.Stage.Host.Until(() => stage.Stage.World.Find("GameOverPanel") is not null, 60 * 33));
        Assert.True(stage.Stage.Player.hitPoints < 1f);
        Assert.Equal("00:00", stage.Bombs[0].TxtTimeBump!.Text);
        Assert.False(stage.Bombs[0].IsDifuseBump);
    }
}
