using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Hosting;

/// <summary>What runs the world: a window with devices and drawing, or nothing at all (headless).</summary>
public interface IHostPlatform
{
    /// <summary>True once the player closed the window or the run should end.</summary>
    bool ShouldQuit { get; }

    /// <summary>Reads the devices and returns the real seconds since the last frame.</summary>
    float BeginFrame(World world);

    /// <summary>Draws the frame: 3D, the GUI pass, the UI on top.</summary>
    void EndFrame(World world);
}
