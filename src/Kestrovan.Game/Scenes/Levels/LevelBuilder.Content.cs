using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes.Developer;
using Kestrovan.Game.Scenes.Prefabs;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The parts every level template has besides its buildings: the fly-through rig, the player's
/// start, patrol routes, hunter spawners, zombies on watch and the supplies along the way.
/// </summary>
public sealed partial class LevelBuilder
{
    public const string FlyingCameraName = LevelZombieInfo.FlyingCameraName;
    public const string OtherObjectName = LevelZombieInfo.OtherObjectName;
    public const string FinalZombieName = LevelZombieInfo.FinalZombieName;
    public const string PlayerPositionName = LevelZombieInfo.PlayerPositionName;

    /// <summary>The walkable ground of a level between its walls (x left to right, z far to near), roofs left out.</summary>
    public static NavGridSettings GroundGrid(float left, float right, float far, float near) => new()
    {
        CellSize = 0.5f,
        AgentRadius = 0.4f,
        LayerMask = Layers.Mask(Content.GameLayers.World, Content.GameLayers.World1),
        Bounds = (new Vector3(left, -1f, far), new Vector3(right, 2.5f, near)),
    };
    public const string WaveName = "Wave";

    /// <summary>
    /// The fly-through rig, inactive until the briefing ends: its camera flies along
    /// <paramref name="move"/> looking along <paramref name="look"/>, then wakes <paramref name="wave"/>.
    /// </summary>
    public void FlyingCamera(Vector3[] move, Vector3[] look, SceneObject wave)
    {
        var rig = Group(FlyingCameraName, active: false);
        var controller = new FlythroughCameraController
        {
            movePath = Nodes(rig, "MovePath", move),
            lookPath = Nodes(rig, "LookPath", look),
            lookTarget = Group("LookTarget", rig),
            WaveManger = wave,
            FlayingCamera = rig,
        };
        var camera = Group("Camera", rig);
        camera.Transform.Position = move[0];
        camera.Add(new Camera { FieldOfView = 60, Near = 0.2f, Far = 400, Depth = 5, ClearColour = Palette.Sky });
        camera.Add(controller);
    }

    /// <summary>Where the player starts, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public void PlayerStart(Vector3 at, float yaw)
    {
        var start = Group(PlayerPositionName);
        start.Transform.Position = at;
        start.Add(new PlayerAngle { PlayerLookRation = new Vector3(0, yaw, 0) });
    }

    /// <summary>A patrol route through <paramref name="points"/>.</summary>
    public WaypointGroup Route(SceneObject parent, string name, Vector3[] points)
    {
        var group = Group(name, parent);
        for (int i = 0; i < points.Length; i++)
            Group($"Waypoint {i + 1}", group).Transform.Position = points[i];
        return group.Add(new WaypointGroup { drawWaypoints = false });
    }

    /// <summary>A zombie walking <paramref name="route"/> from waypoint <paramref name="first"/>.</summary>
    public static Enemies.AI Patroller(SceneObject parent, string name, ZombieLook look, WaypointGroup route, Vector3 at, int first)
    {
        var ai = ZombiePrefab.Place(parent, name, look, at, 180f);
        ai.waypointGroup = route;
        ai.firstWaypoint = first;
        return ai;
    }

    /// <summary>A zombie standing watch at its post.</summary>
    public static Enemies.AI Watcher(SceneObject parent, string name, ZombieLook look, Vector3 at, float yaw)
    {
        var ai = ZombiePrefab.Place(parent, name, look, at, yaw);
        ai.standWatch = true;
        return ai;
    }

    /// <summary>
    /// A spawner of hunters facing <paramref name="yaw"/>: one at a time, the first after
    /// <paramref name="delay"/> seconds and each next one as long after the last.
    /// </summary>
    public NPCSpawner Hunters(SceneObject parent, string name, ZombieLook look, Vector3 at, float yaw, float delay, int maxActive = 1)
    {
        var spawner = Group(name, parent);
        spawner.Transform.Position = at;
        spawner.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return spawner.Add(new NPCSpawner
        {
            NPCPrefab = ZombiePrefab.Template(look),
            spawnTime = 0f,
            spawnDelay = delay,
            huntPlayer = true,
            maxActiveNpcs = maxActive,
        });
    }

    /// <summary>Ammunition and first aid where a player fighting through passes.</summary>
    public void Supplies(Vector3[] ammo, Vector3[] health)
    {
        var supplies = Group("Supplies");
        foreach (var at in ammo) RangeScene.AmmoBox(World, supplies, at);
        foreach (var at in health) RangeScene.HealthKit(World, supplies, at);
    }

    /// <summary>The level's final zombie, a heavy hunter, inactive until one kill is left.</summary>
    public void FinalZombie(Vector3 at, float yaw)
    {
        var final = Group(FinalZombieName, active: false);
        ZombiePrefab.Place(final, "Final Zombie", ZombieLook.Heavy, at, yaw).huntPlayer = true;
    }

    private List<Transform> Nodes(SceneObject rig, string name, Vector3[] points)
    {
        var path = Group(name, rig);
        var nodes = new List<Transform>();
        for (int i = 0; i < points.Length; i++)
        {
            var node = Group($"Node {i}", path);
            node.Transform.Position = points[i];
            nodes.Add(node.Transform);
        }
        return nodes;
    }
}
