/*
 * Checks that the settings controls, the store, the PlayerPref record, the audio sources and the
 * platform's quality level agree, both after a start and after a change. The menu load applies the
 * stored values, filling in those that are missing; the tests then set IsOn or Value directly and
 * look at the effects. A stored 1 means on and 0 off, and for quality "on" means the low level.
 * Most checks after a change run no frame, so the controls have to act within the assignment
 * itself.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class SettingTests
{
    /// <summary>
    /// Collected nodes without an AudioSource get -1 and are dropped, while a silenced source at 0
    /// stays in. The query is lazy and reads the volumes afresh on each call, so it can be used
    /// before and after a switch.
    /// </summary>
    private static IEnumerable<(string Name, float Volume)> Volumes(MenuRun run) =>
        run.Settings.ObSound_no.Select(n => (n.Name, Volume: n.GetComponent<AudioSource>()?.Volume ?? -1f)).Where(v => v.Volume >= 0f);

    [Fact]
    public void A_first_start_turns_everything_on_at_the_low_quality_level()
    {
        using var run = new MenuRun();
        var s = run.Settings;
        Assert.True(s.sound.IsOn && s.music.IsOn && s.quality.IsOn && s.auto_shoot.IsOn);
        // The background is the look of the off state: inactive while a switch is on, active once
        // it is off.
        Assert.All(new[] { s.sound, s.music, s.quality, s.auto_shoot }, t => Assert.False(t.Background!.ActiveSelf));
        Assert.Equal(1f, s.sensitivity.Value);
        Assert.Equal(1f, PlayerPref.Sensitivity);
        Assert.True(PlayerPref.IsSoundOn);
        Assert.True(s.bbmusic.IsPlaying);
        Assert.Equal(MM_Setting.LowQualityLevel, run.App.QualityLevel);
        var volumes = Volumes(run).ToList();
        // The six sources of the night street, the barrel's fire and the buttons' click.
        Assert.Equal(8, volumes.Count);
        // Makes sure the fire source is among the collected ones, otherwise the 0.1 branch below
        // would go untested.
        Assert.Single(volumes, v => v.Name == MM_Setting.FireNodeName);
        Assert.All(volumes, v => Assert.Equal(v.Name == MM_Setting.FireNodeName ? 0.1f : 1f, v.Volume));
    }

    /// <summary>
    /// Two keys are seeded and three left out: the seeded 0 and 2.5 must survive the start, and the
    /// missing ones must become 1.
    /// </summary>
    [Fact]
    public void Defaults_fill_only_the_settings_never_stored()
    {
        // A mission's settings card can store music and sensitivity before the menu ever ran.
        using var run = new MenuRun(seed: store =>
        {
            store.SetInt(SavedKeys.Music, 0);
            store.SetFloat(SavedKeys.Sensivity, 2.5f);
        });
        Assert.Equal((1, 0, 1, 1), (run.Store.GetInt(SavedKeys.Sound), run.Store.GetInt(SavedKeys.Music), run.Store.GetInt(SavedKeys.Autoshoot), run.Store.GetInt(SavedKeys.Lowquality)));
        Assert.Equal(2.5f, run.Store.GetFloat(SavedKeys.Sensivity));
        Assert.Equal(2.5f, PlayerPref.Sensitivity);
        Assert.False(run.Settings.music.IsOn);
        Assert.False(run.Settings.bbmusic.IsPlaying);
        Assert.True(run.Settings.music.Background!.ActiveSelf);
    }

    [Fact]
    public void Switching_sound_off_silences_every_collected_source_at_once()
    {
        using var run = new MenuRun();
        run.Settings.sound.IsOn = false;
        Assert.All(Volumes(run), v => Assert.Equal(0f, v.Volume));
        Assert.Equal(0, run.Store.GetInt(SavedKeys.Sound));
        Assert.False(PlayerPref.IsSoundOn);
        Assert.True(run.Settings.sound.Background!.ActiveSelf);
        run.Settings.sound.IsOn = true;
        // Switching back on gives each source its own level again, so the fire returns to 0.1 and
        // not to full volume.
        Assert.All(Volumes(run), v => Assert.Equal(v.Name == MM_Setting.FireNodeName ? 0.1f : 1f, v.Volume));
    }

    [Fact]
    public void A_pressed_button_clicks_through_a_collected_source()
    {
        using var run = new MenuRun();
        // Single throws unless exactly one collected node has this name, which also proves that
        // the sound switch governs the click.
        var click = run.Settings.ObSound_no.Single(n => n.Name == "UiClick").GetComponent<AudioSource>()!;
        run.Settle();
        run.Click("ScoreButton");
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void Stored_sound_off_starts_silent()
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.Sound, 0));
        Assert.False(PlayerPref.IsSoundOn);
        Assert.False(run.Settings.sound.IsOn);
        Assert.All(Volumes(run), v => Assert.Equal(0f, v.Volume));
    }

    /// <summary>
    /// Plays for a second, pauses for a second, then resumes: the position must match the paused
    /// one to three decimals, so the time spent paused does not count and the track does not
    /// restart.
    /// </summary>
    [Fact]
    public void Music_switched_back_on_resumes_where_it_paused()
    {
        using var run = new MenuRun();
        var music = run.Settings.bbmusic;
        run.Host.Seconds(1f);
        run.Settings.music.IsOn = false;
        Assert.True(music.IsPaused);
        Assert.Equal(0, run.Store.GetInt(SavedKeys.Music));
        double pausedAt = music.Time;
        // Without this a track that never advanced would also pass the comparison below, as 0
        // equals 0.
        Assert.True(pausedAt > 0.5);
        run.Host.Seconds(1f);
        run.Settings.music.IsOn = true;
        Assert.True(music.IsPlaying);
        Assert.Equal(pausedAt, music.Time, 3);
        Assert.Equal(1, run.Store.GetInt(SavedKeys.Music));
    }

    /// <summary>
    /// The scale runs opposite to what the numbers suggest: 1 is on and low quality, 0 is off and
    /// high quality.
    /// </summary>
    [Theory]
    [InlineData(1, true, MM_Setting.LowQualityLevel)]
    [InlineData(0, false, MM_Setting.HighQualityLevel)]
    public void One_stored_quality_value_means_one_level_at_start_and_by_the_switch(int stored, bool shownOn, int level)
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.Lowquality, stored));
        Assert.Equal(shownOn, run.Settings.quality.IsOn);
        Assert.Equal(level, run.App.QualityLevel);
        // Flipping away and back makes the switch itself set the final level, so it can be
        // compared with the one chosen at start. For a stored 0 the level goes high, low, high,
        // and the store ends at 0 again.
        run.Settings.quality.IsOn = !shownOn;
        run.Settings.quality.IsOn = shownOn;
        Assert.Equal(level, run.App.QualityLevel);
        Assert.Equal(stored, run.Store.GetInt(SavedKeys.Lowquality));
        Assert.Equal(level, MM_Setting.StoredQualityLevel(run.Store));
    }

    /// <summary>
    /// No frame runs between the assignments and the reads, so a write put off to a later frame or
    /// to closing the screen would fail here.
    /// </summary>
    [Fact]
    public void The_switches_and_the_slider_are_written_at_once()
    {
        using var run = new MenuRun();
        run.Settings.auto_shoot.IsOn = false;
        run.Settings.sensitivity.Value = 3.25f;
        Assert.Equal(0, run.Store.GetInt(SavedKeys.Autoshoot));
        Assert.Equal(3.25f, run.Store.GetFloat(SavedKeys.Sensivity));
        Assert.Equal(3.25f, PlayerPref.Sensitivity);
    }
}
