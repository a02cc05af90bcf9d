using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// Objectives of the research base: a main computer to shoot (a console on its desk with a
/// cyan screen, and high above it the bobbing marker that is also its minimap marker) and a
/// door that rises as the player comes.
/// </summary>
public static class LabPrefab
{
    public const float MarkerHeight = 11f;

    private static readonly Material Desk = new("Lab Desk", Colour.FromHex("#8A9098"));
    private static readonly Material Console = new("Lab Console", Colour.FromHex("#3A4048"));
    private static readonly Material Screen = new("Lab Screen", Colour.FromHex("#40E8FF")) { Lit = false, Emission = Colour.FromHex("#40E8FF") };
    private static readonly Material Arrow = new("Objective Marker", Colour.FromHex("#FF3A3A")) { Lit = false, Emission = Colour.FromHex("#FF3A3A") };
    private static readonly Material DoorPanel = new("Lab Door", Colour.FromHex("#C8CED6"));

    /// <summary>A computer standing at <paramref name="at"/> with its screen toward <paramref name="yaw"/>.</summary>
    public static ComputerDestroy Computer(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var world = parent.World;
        var desk = world.Create(name + " Desk", parent);
        desk.Transform.Position = at;
        desk.Transform.EulerAngles = new Vector3(0, yaw, 0);
        desk.Add(new BoxCollider { Size = new Vector3(2.4f, 0.9f, 1.2f), Center = new Vector3(0, 0.45f, 0) });
        BombPrefab.Piece(world, desk, "Desk", Desk, new Vector3(0, 0.45f, 0), new Vector3(2.4f, 0.9f, 1.2f));

        // The console takes the shots: it lies on the enemy layer, where a shot's hit is dispatched.
        var computer = world.Create(name, desk);
        computer.Layer = GameLayers.Enemy;
        computer.Transform.LocalPosition = new Vector3(0, 0.9f, 0.1f);
        computer.Add(new BoxCollider { Size = new Vector3(1.6f, 1.1f, 0.5f), Center = new Vector3(0, 0.55f, 0) });
        BombPrefab.Piece(world, computer, "Case", Console, new Vector3(0, 0.55f, 0), new Vector3(1.6f, 1.1f, 0.5f));
        var screen = BombPrefab.Piece(world, computer, "Screen", Screen, new Vector3(0, 0.6f, -0.26f), new Vector3(1.4f, 0.8f, 0.03f));

        var marker = world.Create("Marker", parent);
        marker.Transform.Position = at + new Vector3(0, MarkerHeight, 0);
        marker.Transform.EulerAngles = new Vector3(180, 0, 0);
        marker.Transform.LocalScale = new Vector3(0.8f, 1.4f, 0.8f);
        marker.Add(new MeshRenderer(Mesh.Cone, Arrow));
        marker.Add(new MovePointout());
        var icon = marker.Add(new MMIcon { Icon = "star", Colour = Colour.FromHex("#40E8FF"), Size = 22f });
        return computer.Add(new ComputerDestroy { lcd = screen, MMIcon = icon });
    }

    /// <summary>A door filling a doorway of <paramref name="size"/> centred on the ground at <paramref name="foot"/>.</summary>
    public static DoorAnimation Door(SceneObject parent, string name, Vector3 foot, Vector3 size)
    {
        var door = parent.World.Create(name, parent);
        door.Transform.Position = foot + new Vector3(0, size.Y / 2, 0);
        door.Transform.LocalScale = size;
        door.Add(new MeshRenderer(Mesh.Cube, DoorPanel));
        // It rises nearly its whole height for a player under it, starting 9 m away.
        return door.Add(new DoorAnimation { riseUpBy = size.Y + 0.8f, openOnRange = 9f, speed = 4f });
    }
}
