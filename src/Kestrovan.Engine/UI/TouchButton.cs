using Kestrovan.Engine.Input;

namespace Kestrovan.Engine.UI;

/// <summary>
/// An on-screen control: while the pointer holds it down, the named button ("Fire", "Jump",
/// "Throw Grenade" ...) reads as held, exactly as if its key were held.
/// </summary>
public sealed class TouchButton : Selectable
{
    private string? held;

    public TouchButton() => Navigable = false;

    public string ButtonName { get; set; } = "";

    /// <summary>Whether the named button is held by this control now.</summary>
    public bool Holding => held is not null;

    protected internal override void OnPointerDown(System.Numerics.Vector2 point, UiRect rect) => SetHolding(true);

    protected internal override void OnPointerUp() => SetHolding(false);

    protected internal override void OnDisabled() => SetHolding(false);

    private void SetHolding(bool hold)
    {
        if (hold == Holding) return;
        var input = InputSystem.Of(World);
        if (hold)
        {
            held = ButtonName;
            input.Hold(held);
        }
        else
        {
            input.Release(held!);
            held = null;
        }
    }
}
