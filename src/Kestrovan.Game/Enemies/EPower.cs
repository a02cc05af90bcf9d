using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>An enemy's nominal power, set to full when it starts.</summary>
public class EPower : Component
{
    public SceneObject? enemy;
    public float health;

    protected override void OnStart() => health = 100f;
}
