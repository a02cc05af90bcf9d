using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>Every button of the menu's canvas clicks when pressed (the sound follows the sound switch, under the menu's sounds).</summary>
public sealed class MenuClicks : Component
{
    public AudioSource Click = null!;

    protected override void OnStart()
    {
        foreach (var button in Object.GetComponentsInChildren<Button>(includeInactive: true))
            button.Clicked += Play;
    }

    private void Play() => Click.PlayOneShot(Click.Clip);
}
