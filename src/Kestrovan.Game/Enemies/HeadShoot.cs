using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Enemies;

/// <summary>The head zone of a simple zombie: records the head shot, then passes the damage to the zombie it belongs to.</summary>
public class HeadShoot : Component
{
    public void HeadShotf(float demange)
    {
        World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>()?.SaveTotalHeadShoot("HeadShot");
        Object.GetComponentInParent<AI_For_Zombie>()?.ApplyDemange(demange);
    }
}
