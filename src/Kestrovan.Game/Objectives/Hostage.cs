using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Objectives;

/// <summary>A hostage freed by killing its captors and lost when the player shoots it.</summary>
// Filled in by the objectives work.
public class Hostage : Component
{
    public bool isDead;
    public int RescueAfterKillEnemies = 2;
    public int KillEnemies;

    public void Rescue_hostage()
    {
        Log.Info("Rescue Hostage");
        KillEnemies++;
    }

    public void Die()
    {
        Log.Info("Die Hostage");
        isDead = true;
    }
}
