using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Removes its object after a while, switching another one on at the start.</summary>
public sealed class DestroyObject : Component
{
    public float time = 20f;
    public SceneObject? cityizon;

    protected override void OnStart()
    {
        World.Destroy(Object, time);
        if (cityizon is { IsDestroyed: false }) cityizon.SetActive(true);
    }
}
