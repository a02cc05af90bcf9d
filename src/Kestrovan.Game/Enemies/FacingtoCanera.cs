using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>The floating health bar of an NPC.</summary>
// Filled in by the enemies work.
public class FacingtoCanera : Component
{
    public float power = 1f;
    public float TotalPoint = 200f;
    public float hitpoint = 200f;

    public void powerbarset(float f_hitpoint)
    {
        hitpoint = f_hitpoint;
        power = hitpoint / TotalPoint;
    }
}
