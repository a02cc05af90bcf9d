using System.Globalization;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>The player's health as a number beside the bar, made again only when it changes.</summary>
public sealed class HealthNumber : Component
{
    private int shown = -1;

    protected override void OnFrame()
    {
        if (GetComponent<Text>() is not { } text || PlayerPref.Health == shown) return;
        shown = PlayerPref.Health;
        text.Value = shown.ToString(CultureInfo.InvariantCulture);
    }
}
