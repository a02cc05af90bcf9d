namespace Kestrovan.Engine.Scenes;

/// <summary>Something that brackets each whole frame (the saved store commits a frame's writes together).</summary>
public interface IFrameScope
{
    void FrameBegins();
    void FrameEnds();
}
