using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>Keeps the completion screen's next-mission button only where a next mission exists (never after the last one).</summary>
public sealed class NextMissionOffer : Component
{
    private bool checkedOnce;

    protected override void OnEnabled() => checkedOnce = false;

    protected override void OnFrame()
    {
        if (checkedOnce) return;
        checkedOnce = true;
        var manager = World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>();
        if (manager is not null && !manager.HasNextMission()) Object.SetActive(false);
    }
}
