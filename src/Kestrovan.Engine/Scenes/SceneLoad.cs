namespace Kestrovan.Engine.Scenes;

/// <summary>An asynchronous scene load: progress from 0 to 1 over several frames, then done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry, int frames)
    {
        Entry = entry;
        FramesLeft = frames;
        TotalFrames = frames;
    }

    public SceneEntry Entry { get; }
    internal int FramesLeft { get; set; }
    internal int TotalFrames { get; }

    /// <summary>0 at the request, rising each frame, 1 once the new scene is in place.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
