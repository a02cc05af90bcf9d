using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>The mission's gameplay manager on "GP_Manager": the kit reports to it.</summary>
// Filled in by the spine work.
public partial class GP_manager : Component
{
    public void Ammo() { }

    public void usegarnade() { }

    public void magzinefullanimation() { }

    public void healthTextanimate() { }

    public void KillEnemy() { }

    public void SaveTotalHeadShoot(string hitArea) { }

    public void Zoom_out() { }

    public void Timeover(Vector3 point) { }
}
