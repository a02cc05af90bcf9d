using Kestrovan.Engine;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// Sends simple zombies in, without end: every <see cref="timeinstantiate"/> seconds one of
/// the <see cref="Zombie"/> templates, at random, appears at the next spawn point and walks
/// to <see cref="Target"/>.
/// </summary>
public class ZombieInstantiate : Component
{
    public const string SpawnedName = "Enemy";

    public List<Transform> Point = new();
    public List<Template> Zombie = new();
    public SceneObject? Target;
    public float timeinstantiate = 3f;
    public int temp;

    private bool warned;

    protected override void OnStart()
    {
        temp = 0;
        ScheduleRepeating(nameof(inszombie), 0.1f, timeinstantiate);
    }

    /// <summary>One spawn at the next point, cycling through the points.</summary>
    public void inszombie()
    {
        if (Point.Count == 0 || Zombie.Count == 0)
        {
            if (!warned) Log.Warning($"ZombieInstantiate on '{Name}': it has no spawn points or no zombie templates; nothing spawns.");
            warned = true;
            return;
        }
        temp++;
        if (temp >= Point.Count) temp = 0;
        var template = Zombie[World.Random.Int(Zombie.Count)];
        var point = Point[temp];
        var zombie = World.Spawn(template, point.Position, point.Rotation);
        if (zombie.GetComponent<AI_For_Zombie>() is { } ai) ai.Target = Target;
        zombie.Name = SpawnedName;
    }
}
