using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>The player's view; other components find the player object through it.</summary>
// Filled in by the kit-body work.
public sealed class CameraControl : Component
{
    public SceneObject? playerObj;
    public SceneObject? weaponObj;
}
