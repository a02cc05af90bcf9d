/*
 * Compares the camera's distance with 15 m each frame and switches the health bar to match. The
 * camera is looked up again whenever it is missing or destroyed; until one is found the bar keeps
 * its last state.
 */
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>Shows an NPC's health bar only while the player's camera is nearer than 15 m.</summary>
public class EnemyVisible : Component
{
    public const float ShowDistance = 15f;

    public Transform? Target;
    public SceneObject? HealthBar;
    public Transform? mainCamera;
    public bool isEnemyVisible = true;
    public float playerDistance;

    protected override void OnStart()
    {
        Target = Transform;
        mainCamera = KitLinks.MainCamera(World);
    }

    protected override void OnFrame()
    {
        if (mainCamera is null || mainCamera.Object.IsDestroyed)
        {
            mainCamera = KitLinks.MainCamera(World);
            if (mainCamera is null) return;
        }
        playerDistance = Vector3.Distance(mainCamera.Position, Transform.Position);
        if (HealthBar is null || HealthBar.IsDestroyed) return;
        // Strictly nearer: 14.9 m shows the bar, exactly 15 m hides it.
        bool show = playerDistance < ShowDistance;
        if (HealthBar.ActiveSelf != show) HealthBar.SetActive(show);
    }
}
