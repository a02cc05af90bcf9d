using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Hosting;

/// <summary>What the frame loop runs on: a window with devices and drawing, or nothing at all (headless).</summary>
public interface IFramePlatform
{
    /// <summary>True once the player closed the window or the run should end.</summary>
    bool ShouldQuit { get; }

    /// <summary>Reads the devices and returns the real seconds since the last frame.</summary>
    float BeginFrame(World world);

    /// <summary>Draws the whole frame: 3D, the GUI pass, the UI on top.</summary>
    void DrawFrame(World world);
}
