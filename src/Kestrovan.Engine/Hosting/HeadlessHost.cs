using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Engine.Hosting;

/// <summary>
/// Runs a world with no window at a fixed step on a clock it owns (never the wall clock, never
/// sleeping), for tests and tools. Work can be injected at later frames. By default a component
/// callback that throws makes the next step fail with <see cref="ComponentFailureException"/>.
/// The world's saved store is the one given, or a fresh one kept in memory; its random source
/// starts from the seed given (1 unless one is named), so every run of a test is the same.
/// </summary>
public sealed class HeadlessHost : IFramePlatform, IDisposable
{
    private readonly List<(long Frame, Action Action)> injected = new();
    private readonly List<ComponentFailure> failures = new();

    public HeadlessHost(SceneCatalog? catalog = null, float step = 1f / 60f, SavedStore? store = null, long seed = 1)
    {
        World = new World(catalog);
        World.Reseed(seed);
        Step = step;
        Loop = new FrameLoop(World, this);
        World.ComponentFailed += failures.Add;
        Store = store ?? SavedStore.InMemory();
        Store.ServeTo(World);
    }

    public World World { get; }
    public SavedStore Store { get; }
    public FrameLoop Loop { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float Step { get; set; }

    /// <summary>Whether a component failure makes the step throw (on by default).</summary>
    public bool FailOnComponentError { get; set; } = true;

    /// <summary>Whether the GUI pass runs each frame, as it does in a window (on by default).</summary>
    public bool RunGuiPass { get; set; } = true;

    public IReadOnlyList<ComponentFailure> Failures => failures;
    public long Frame => Loop.FramesRun;

    bool IFramePlatform.ShouldQuit => false;

    float IFramePlatform.BeginFrame(World world)
    {
        for (int i = 0; i < injected.Count; i++)
        {
            if (injected[i].Frame > Loop.FramesRun) continue;
            var action = injected[i].Action;
            injected.RemoveAt(i--);
            action();
        }
        return Step;
    }

    void IFramePlatform.DrawFrame(World world)
    {
        if (RunGuiPass) world.RunGui();
    }

    /// <summary>Builds the named scene now.</summary>
    public HeadlessHost Load(string name)
    {
        World.LoadSceneNow(name);
        ThrowIfFailed();
        return this;
    }

    public HeadlessHost Load(int buildIndex)
    {
        World.LoadSceneNow(buildIndex);
        ThrowIfFailed();
        return this;
    }

    /// <summary>Runs <paramref name="action"/> at the start of the frame <paramref name="framesFromNow"/> frames later.</summary>
    public void At(int framesFromNow, Action action) => injected.Add((Loop.FramesRun + framesFromNow, action));

    /// <summary>Runs N frames.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.RunFrame();
            ThrowIfFailed();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frames();
        }
        return condition();
    }

    public void Dispose() => Store.Dispose();

    private void ThrowIfFailed()
    {
        if (!FailOnComponentError || failures.Count == 0) return;
        var all = string.Join("\n", failures);
        failures.Clear();
        throw new ComponentFailureException(all);
    }
}

/// <summary>A component callback threw while a headless host ran with failures enabled.</summary>
public sealed class ComponentFailureException(string message) : Exception(message);
