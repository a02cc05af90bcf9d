using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>The slow-motion switch; the next change of the time scale ends it.</summary>
public sealed class TimeManager : Component
{
    private const float PhysicsStepAtFullSpeed = 0.02f;

    public float slowdownFactor = 0.05f;

    public void DoSlowmotion()
    {
        Clock.TimeScale = slowdownFactor;
        Clock.FixedDeltaTime = PhysicsStepAtFullSpeed * Clock.TimeScale;
    }
}
