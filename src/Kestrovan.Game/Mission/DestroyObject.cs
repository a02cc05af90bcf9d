using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Removes its object after a while, switching another one on at the start.</summary>
// Filled in by the intro work.
public sealed class DestroyObject : Component
{
    public float time = 20f;
    public SceneObject? cityizon;
}
