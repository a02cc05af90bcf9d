using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>
/// An on/off switch. A click flips it. Setting <see cref="IsOn"/> to a new state raises
/// <see cref="ValueChanged"/> once, exactly as the player's click does; setting it to the
/// state it already has raises nothing. The switch's "Background" child is the off look that
/// scene handlers hide and show; the renderer draws the switch itself at the left of its rectangle.
/// </summary>
public sealed class Toggle : Selectable
{
    public const string BackgroundName = "Background";

    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new state after each real change.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The child object named "Background", or null.</summary>
    public SceneObject? Background => Transform.Find(BackgroundName)?.Object;

    /// <summary>Sets the state without raising the event (for building scenes).</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    protected internal override void OnClick() => IsOn = !IsOn;
}
