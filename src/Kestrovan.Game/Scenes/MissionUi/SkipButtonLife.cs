using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>Takes the fly-through's skip button away once the flight is over (its rig is gone).</summary>
public sealed class SkipButtonLife : Component
{
    protected override void OnFrame()
    {
        var level = World.Find(ObjectNames.Manager)?.GetComponent<LevelZombieInfo>();
        if (level is null || level.ObLevel is null) return;
        if (level.FlyCamera is null || level.FlyCamera.IsDestroyed) Object.SetActive(false);
    }
}
