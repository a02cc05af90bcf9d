namespace Kestrovan.Engine.Scenes;

/// <summary>
/// Where a world system belongs in the frame. Systems run in phase order at every step of
/// <see cref="World.Frame"/>, whatever order they were added in; systems of one phase run in
/// the order they were added, so two systems whose order matters never share a phase.
/// </summary>
public enum FramePhase
{
    /// <summary>The devices become this frame's input (and the back key its flag).</summary>
    Input,

    /// <summary>The UI takes the pointer and the focus from this frame's input.</summary>
    Ui,

    /// <summary>The host activity's messages are delivered; its overlays count down after the frame.</summary>
    Host,

    /// <summary>Programs that play (bots) act on this frame's input and the UI as it now stands.</summary>
    Control,

    /// <summary>Fixed physics steps, then poses written back and trigger events.</summary>
    Physics,

    /// <summary>After the frame's callbacks: sound sources advance their playback.</summary>
    Sound,

    /// <summary>Last: views that show the frame's final state (the host activity's overlay pages).</summary>
    View,
}
