using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;
using Kestrovan.Game.Content;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// A hostage: a person in bright clothes with raised hands, its limbs solid on the NPC layer so
/// a careless shot finds it, a navigation agent for the run to its rescue point.
/// </summary>
public static class HostagePrefab
{
    /// <summary>Bright shirts, one per hostage in turn, never the zombies' dark rags.</summary>
    public static readonly Colour[] Shirts = [Colour.FromHex("#FFD23A"), Colour.FromHex("#3AD8FF"), Colour.FromHex("#FF5AC8"), Colour.FromHex("#7CFF5A")];

    public static Hostage Place(SceneObject parent, string name, Vector3 at, float yaw, int shirt, Transform rescuePoint, int captors)
    {
        var world = parent.World;
        var root = Figures.Person(world, name, parent, at, yaw, Shirts[shirt % Shirts.Length], out _);
        root.Layer = GameLayers.Enemy;
        root.Add(new Ragdoll { Limbs = HumanoidRagdoll.Limbs(), Layer = GameLayers.Enemy });
        root.Add(new NavAgent { Speed = 4.2f, Radius = 0.35f, Acceleration = 10f, AngularSpeed = 400f });
        return root.Add(new Hostage
        {
            Target = rescuePoint,
            Player = world.Find(ObjectNames.Player)?.Transform,
            RescueAfterKillEnemies = captors,
        });
    }
}
