namespace Kestrovan.Engine.Scenes;

// The frame and scene changes.
public sealed partial class World
{
    /// <summary>Frames an asynchronous load takes at the least before the new scene replaces the old.</summary>
    public int AsyncLoadFrames { get; set; } = 4;

    private SceneEntry? pendingLoad;
    private IFrameScope[] frameScopes = [];
    private SceneLoad? asyncLoad;

    /// <summary>
    /// One frame, in this order (systems run by <see cref="FramePhase"/> at each system step):
    /// <list type="number">
    /// <item>systems before the frame: input, UI, host messages, bots;</item>
    /// <item>the clock advances by the real delta;</item>
    /// <item>fixed steps: each system's fixed step, as many steps as the clock owes;</item>
    /// <item>systems after the fixed steps: physics poses and trigger events;</item>
    /// <item>components start (those enabled since the last frame), then every component's frame;</item>
    /// <item>due delayed calls, then routines, then tweens;</item>
    /// <item>systems after the frame: flags cleared, overlays counted down, sound advanced, views updated;</item>
    /// <item>destruction due, then a scene change if one is due.</item>
    /// </list>
    /// Drawing (3D, the GUI pass, the UI) follows, outside the world.
    /// </summary>
    public void Frame(float realDelta)
    {
        foreach (var scope in frameScopes) scope.FrameBegins();
        try
        {
            foreach (var s in systems) s.BeforeFrame();
            Clock.Advance(realDelta);
            RunFixedSteps();
            foreach (var s in systems) s.AfterFixedSteps();
            RunStarts();
            RunFrames();
            Delayed.RunDue();
            Routines.Run();
            Tweens.Run();
            foreach (var s in systems) s.AfterFrame();
            RunDestruction();
            RunSceneChange();
        }
        finally
        {
            foreach (var scope in frameScopes) scope.FrameEnds();
        }
    }

    /// <summary>Adds something that brackets every frame from the next one on (in the order added; ended in the same order).</summary>
    public void AddFrameScope(IFrameScope scope) => frameScopes = [.. frameScopes, scope];

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        int steps = 0;
        while (Clock.FixedAccumulator >= step && steps < Clock.MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= step;
            foreach (var s in systems) s.FixedStep(step);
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

    /// <summary>Builds a scene now, outside any frame (the frame loop's first scene, tests).</summary>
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
        SceneUnloaded?.Invoke();

        ActiveScene = new Scene(entry.Name, entry.BuildIndex);
        Clock.LevelLoaded();
        BeginBuild();
        try { entry.Build(this); }
        catch (Exception e) { Log.Error($"Building scene '{entry.Name}' failed: {e}"); }
        finally { EndBuild(); }
        SceneLoaded?.Invoke(ActiveScene);
    }
}
