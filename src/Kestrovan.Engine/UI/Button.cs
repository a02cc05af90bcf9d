using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>A click's call: the operation of that name on every component of the target object, with an optional argument.</summary>
public sealed record ClickBinding(SceneObject Target, string Operation, object? Argument = null);

/// <summary>
/// A push button. A click calls its bindings (operations by name, as scene content binds
/// handlers) in order, then its C# listeners. A binding whose target has no such operation is
/// reported once.
/// </summary>
public sealed class Button : Selectable
{
    private readonly HashSet<ClickBinding> reported = new();

    public List<ClickBinding> Clicks { get; } = new();

    /// <summary>Plain C# listeners, called after the bindings.</summary>
    public event Action? Clicked;

    public Button Bind(SceneObject target, string operation, object? argument = null)
    {
        Clicks.Add(new ClickBinding(target, operation, argument));
        return this;
    }

    /// <summary>Runs the click as the player's would (if the button is interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick();
    }

    protected internal override void OnClick()
    {
        for (int i = 0; i < Clicks.Count; i++)
        {
            var binding = Clicks[i];
            if (binding.Target.IsDestroyed) continue;
            if (Operations.Send(binding.Target, binding.Operation, binding.Argument) == 0 && reported.Add(binding))
                Log.Warning($"Button '{Name}': '{binding.Target.Name}' has no operation '{binding.Operation}'.");
        }
        Clicked?.Invoke();
    }
}
