namespace Kestrovan.Engine.Scenes;

/// <summary>
/// A system that joins the frame: input and UI before the clock, physics in fixed steps and
/// its trigger events after them, anything that must follow the frame's callbacks at the end.
/// </summary>
public interface IWorldSystem
{
    void BeforeFrame() { }
    void FixedStep(float dt) { }
    void AfterFixedSteps() { }
    void AfterFrame() { }
}
