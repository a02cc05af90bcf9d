namespace Kestrovan.Engine.Scenes;

// The frame and scene changes.
public sealed partial class World
{
    /// <summary>Frames an asynchronous load takes at the least before the new scene replaces the old.</summary>
    public int AsyncLoadFrames { get; set; } = 4;

    private SceneEntry? pendingLoad;
    private SceneLoad? asyncLoad;

    /// <summary>
    /// One frame: systems' input, the clock, fixed steps, triggers, starts, frames, due delayed
    /// calls, routines, tweens, late systems, destruction and scene changes. Drawing follows,
    /// outside the world.
    /// </summary>
    public void Frame(float realDelta)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].BeforeFrame();
        Clock.Advance(realDelta);
        RunFixedSteps();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterFixedSteps();
        RunStarts();
        RunFrames();
        Delayed.RunDue();
        Routines.Run();
        Tweens.Run();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterFrame();
        RunDestruction();
        RunSceneChange();
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        int steps = 0;
        while (Clock.FixedAccumulator >= step && steps < Clock.MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= step;
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(step);
            steps++;
        }
        // Time the cap dropped is forgotten rather than owed.
        if (Clock.FixedAccumulator >= step) Clock.FixedAccumulator %= step;
    }

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex) => pendingLoad = Catalog.Get(buildIndex);

    public void LoadScene(string name) => pendingLoad = Catalog.Get(name);

    /// <summary>Starts an asynchronous load; the new scene replaces the old after a few frames.</summary>
    public SceneLoad LoadSceneAsync(int buildIndex) => StartAsync(Catalog.Get(buildIndex));

    public SceneLoad LoadSceneAsync(string name) => StartAsync(Catalog.Get(name));

    /// <summary>Builds a scene now, outside any frame (the host's first scene, tests).</summary>
    public void LoadSceneNow(SceneEntry entry) => ReplaceScene(entry);

    public void LoadSceneNow(int buildIndex) => ReplaceScene(Catalog.Get(buildIndex));

    public void LoadSceneNow(string name) => ReplaceScene(Catalog.Get(name));

    private SceneLoad StartAsync(SceneEntry entry)
    {
        asyncLoad = new SceneLoad(entry, Math.Max(2, AsyncLoadFrames));
        return asyncLoad;
    }

    private void RunSceneChange()
    {
        if (asyncLoad is { } load)
        {
            load.FramesLeft--;
            load.Progress = 0.9f * (load.TotalFrames - load.FramesLeft) / load.TotalFrames;
            if (load.FramesLeft <= 0)
            {
                asyncLoad = null;
                ReplaceScene(load.Entry);
                load.Progress = 1f;
                load.IsDone = true;
            }
        }
        if (pendingLoad is { } entry)
        {
            pendingLoad = null;
            ReplaceScene(entry);
        }
    }

    private void ReplaceScene(SceneEntry entry)
    {
        var roots = ActiveScene.Roots.ToArray();
        foreach (var root in roots) DestroyNow(root);
        destroyQueue.Clear();
        delayedDestroys.RemoveAll(static d => d.Obj.IsDestroyed);
        Compact();

        ActiveScene = new Scene(entry.Name, entry.BuildIndex);
        Clock.LevelLoaded();
        BeginBuild();
        try { entry.Build(this); }
        catch (Exception e) { Log.Error($"Building scene '{entry.Name}' failed: {e}"); }
        finally { EndBuild(); }
        SceneLoaded?.Invoke(ActiveScene);
    }
}
