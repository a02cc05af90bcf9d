namespace Kestrovan.Engine.Scenes;

/// <summary>
/// A system that joins the frame at its <see cref="Phase"/>: <see cref="BeforeFrame"/> before
/// the clock, <see cref="FixedStep"/> in each fixed step, <see cref="AfterFixedSteps"/> after
/// them, <see cref="AfterFrame"/> after the frame's callbacks (see <see cref="World.Frame"/>).
/// </summary>
public interface IWorldSystem
{
    /// <summary>The system's place among the others at each step; it never changes.</summary>
    FramePhase Phase { get; }

    void BeforeFrame() { }
    void FixedStep(float dt) { }
    void AfterFixedSteps() { }
    void AfterFrame() { }
}
