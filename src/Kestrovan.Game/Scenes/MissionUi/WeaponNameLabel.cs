using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>Shows the name of the weapon in hand beside the ammunition counter.</summary>
public sealed class WeaponNameLabel : Component
{
    public Text? Label { get; set; }

    protected override void OnFrame()
    {
        if (Label is not null && Label.Value != PlayerPref.CurrentWeaponName) Label.Value = PlayerPref.CurrentWeaponName;
    }
}
