using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Hosting;

/// <summary>
/// The frame loop: the platform reads input, the world runs its frame (in the order written on
/// <see cref="World.Frame"/>), and the platform draws it.
/// </summary>
public sealed class FrameLoop(World world, IFramePlatform platform)
{
    // Set from other threads too (a quit signal), so read fresh every time.
    private volatile bool quitRequested;

    public World World { get; } = world;
    public IFramePlatform Platform { get; } = platform;
    public long FramesRun { get; private set; }

    /// <summary>Ends the loop after the current frame; any thread may call it.</summary>
    public void Quit() => quitRequested = true;

    public bool Running => !quitRequested && !Platform.ShouldQuit;

    /// <summary>Builds the first scene: the catalog's lowest build index unless another is named.</summary>
    public void Start(SceneEntry? first = null) => World.LoadSceneNow(first ?? World.Catalog.First);

    /// <summary>Runs one frame; false once the loop should end.</summary>
    public bool RunFrame()
    {
        if (!Running) return false;
        float delta = Platform.BeginFrame(World);
        World.Frame(delta);
        Platform.DrawFrame(World);
        FramesRun++;
        return Running;
    }

    /// <summary>Runs until quit, or for at most <paramref name="maxFrames"/> frames.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        while (FramesRun < maxFrames && RunFrame()) { }
    }
}
