using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>Presses its button when the named input goes down while the button shows (the skip buttons take Space).</summary>
public sealed class ButtonShortcut : Component
{
    private Button? button;

    public string Input { get; set; } = InputNames.Jump;

    protected override void OnFrame()
    {
        button ??= GetComponent<Button>();
        if (button is not null && InputSystem.Of(World).GetButtonDown(Input)) button.Click();
    }
}
