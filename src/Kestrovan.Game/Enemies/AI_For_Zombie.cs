using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>A simple zombie: health counted in <see cref="Zombie_power"/>.</summary>
// Filled in by the enemies work.
public class AI_For_Zombie : Component
{
    public float Zombie_power = 100f;
    public bool Is_zombie_kill;

    public void ApplyDemange(float demage)
    {
        if (Is_zombie_kill) return;
        Zombie_power -= demage;
        if (Zombie_power <= 0f) Is_zombie_kill = true;
    }
}
