using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Enemies;

/// <summary>The bomber: its attack ends the mission through the manager.</summary>
// Filled in by the enemies work.
public class Suicide : Component
{
    public bool isDead;

    public void Attack()
    {
        var manager = World.Find(ObjectNames.Manager)?.GetComponent<GP_manager>();
        if (manager is null) return;
        manager.Timeover(Transform.Position);
        isDead = true;
    }
}
