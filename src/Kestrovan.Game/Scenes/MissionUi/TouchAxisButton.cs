using Kestrovan.Engine.Input;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>An on-screen arrow of the move pad: while held, the named axis reads its value, as a key would make it.</summary>
public sealed class TouchAxisButton : Selectable
{
    private bool holding;

    public TouchAxisButton() => Navigable = false;

    public string Axis { get; set; } = InputNames.Vertical;

    /// <summary>The axis value while held (1 or -1).</summary>
    public float Value { get; set; } = 1f;

    protected override void OnPointerDown(System.Numerics.Vector2 point, UiRect rect) => Set(true);

    protected override void OnPointerUp() => Set(false);

    protected override void OnDisabled() => Set(false);

    private void Set(bool hold)
    {
        if (hold == holding) return;
        holding = hold;
        InputSystem.Of(World).SetAxis(Axis, hold ? Value : 0f);
    }
}
