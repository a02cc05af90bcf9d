using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Builds the chosen level's content, places the player and wakes the final zombie.</summary>
// Filled in by the intro work.
public sealed class LevelZombieInfo : Component
{
    public List<Template> GOLevel = new();
    public SceneObject? ObLevel;
    public int levelno;
    public SceneObject? FlyCamera;
    public SceneObject? Otherobject;
    public SceneObject? End_Zombie;
    public SceneObject? playerPosition;
    public bool is_last_zombie_instantiate;
    public SceneObject? menu;
    public SceneObject? fire;
}
