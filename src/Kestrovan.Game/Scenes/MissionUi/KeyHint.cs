using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>Shows on its text the key of a named button as it is bound now, so a rebinding shows on the HUD at once.</summary>
public sealed class KeyHint : Component
{
    private InputBinding? shown;

    public string Input { get; set; } = "";

    protected override void OnFrame()
    {
        if (GetComponent<Text>() is not { } text) return;
        var bindings = InputSystem.Of(World).Map.Bindings(Input);
        InputBinding? first = bindings.Count > 0 ? bindings[0] : null;
        if (first == shown && text.Value.Length > 0) return;
        shown = first;
        text.Value = KeyBindingList.KeyOf(InputSystem.Of(World).Map, Input);
    }
}
