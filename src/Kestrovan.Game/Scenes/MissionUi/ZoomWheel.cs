using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>While the scope is open the mouse wheel moves the zoom slider: forward zooms in (a lower value).</summary>
public sealed class ZoomWheel : Component
{
    private Slider? slider;

    protected override void OnFrame()
    {
        slider ??= GetComponent<Slider>();
        if (slider is null || !PlayerPref.IsZoom) return;
        float wheel = InputSystem.Of(World).GetAxis(InputNames.MouseScrollWheel);
        if (wheel != 0f) slider.Value -= MathF.Sign(wheel) * 2f;
    }
}
