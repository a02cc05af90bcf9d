/*
 * Covers scene changes by index and by name, at once and spread over frames, in a host with two
 * tiny scenes. Each scene creates one named object, so finding "MenuThing" or "MissionThing" tells
 * which scene is in place.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private static HeadlessHost TwoScenes() => new(new SceneCatalog()
        .Add(0, "menu", w => w.Create("MenuThing"))
        .Add(1, "mission", w => w.Create("MissionThing")));

    [Fact]
    public void An_async_load_reports_progress_over_several_frames_then_replaces_the_scene_and_keeps_kept_objects()
    {
        var host = TwoScenes().Load("menu");
        var bridge = host.World.Create("AndroidObj");
        host.World.KeepAcrossLoads(bridge);

        var load = host.World.LoadSceneAsync(1);
        var seen = new List<float>();
        int frames = 0;
        // The cap of 100 frames makes a load that never finishes fail the test instead of hanging
        // it.
        while (!load.IsDone && frames < 100)
        {
            // The old scene has to stay whole for as long as the load is unfinished.
            Assert.NotNull(host.World.Find("MenuThing"));
            seen.Add(load.Progress);
            host.Frames(1);
            frames++;
        }

        Assert.True(load.IsDone);
        Assert.True(frames >= 2);
        Assert.Contains(seen, p => p > 0f && p < 1f);
        // Pairs each reading with the next one, so progress may pause but not fall.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.Equal(1f, load.Progress);
        Assert.Null(host.World.Find("MenuThing"));
        Assert.NotNull(host.World.Find("MissionThing"));
        Assert.Same(bridge, host.World.Find("AndroidObj"));
        Assert.Equal("mission", host.World.ActiveScene.Name);
    }

    [Fact]
    public void A_load_by_name_or_index_happens_at_the_end_of_the_frame_and_resets_the_level_clock()
    {
        var host = TwoScenes().Load(0);
        host.Seconds(1f);
        host.World.LoadScene("mission");
        Assert.NotNull(host.World.Find("MenuThing"));
        host.Frames(1);
        Assert.NotNull(host.World.Find("MissionThing"));
        // Exactly zero, since the load comes at the end of the frame, after the clock has moved.
        // The total time keeps its second.
        Assert.Equal(0f, host.World.Clock.TimeSinceLevelLoad);
        Assert.True(host.World.Clock.Time >= 1f);
    }

    [Fact]
    public void Asking_for_a_scene_the_catalog_lacks_is_a_clear_error()
    {
        var host = TwoScenes();
        var e = Assert.Throws<ArgumentException>(() => host.World.LoadScene("nowhere"));
        Assert.Contains("nowhere", e.Message);
    }
}
