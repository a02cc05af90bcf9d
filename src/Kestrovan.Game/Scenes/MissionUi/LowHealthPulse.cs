using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>Makes the low-health look beat like a pulse, on real time so it beats on the result screens too.</summary>
public sealed class LowHealthPulse : Engine.Scenes.Component
{
    private RectTransform? rect;

    public float BeatsPerSecond { get; set; } = 1.4f;

    protected override void OnFrame()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is null) return;
        float phase = Clock.RealTime * BeatsPerSecond * MathF.Tau;
        rect.Alpha = 0.55f + 0.45f * MathF.Sin(phase);
    }
}
