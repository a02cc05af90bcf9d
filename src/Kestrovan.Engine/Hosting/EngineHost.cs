using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Hosting;

/// <summary>
/// The frame loop: the platform reads input, the world runs its frame (clock, physics,
/// triggers, starts, frames, delayed calls, routines, tweens, destruction, scene changes), and
/// the platform draws.
/// </summary>
public sealed class EngineHost(World world, IHostPlatform platform)
{
    private bool quitRequested;

    public World World { get; } = world;
    public IHostPlatform Platform { get; } = platform;
    public long FramesRun { get; private set; }

    /// <summary>Ends the loop after the current frame.</summary>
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
        Platform.EndFrame(World);
        FramesRun++;
        return Running;
    }

    /// <summary>Runs until quit, or for at most <paramref name="maxFrames"/> frames.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        while (FramesRun < maxFrames && RunFrame()) { }
    }
}
