/*
 * Builds a fixed demonstration yard in one call to Build, which creates a single root object and
 * hangs the exhibits, scenery and camera under it. Floor and walls come first, then the three
 * exhibits from left to right as the camera sees them, then the camera. The methods here only
 * place objects and set properties. All later motion comes from the attached components:
 * RagdollDrop repeats the fall, PatrolRoute steers the walker's NavAgent, and StateParade receives
 * the zombie's state list and text. Positions are written against a floor whose top is at y = 0.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// A developer scene for the world services: on a lit yard, a ragdoll that drops from 1.5 m
/// every few seconds, a walker whose navigation agent takes it round an L-shaped wall and back,
/// and a zombie that runs through its animator states with the playing state's name above it.
/// </summary>
public static class PhysicsScene
{
    public const int BuildIndex = 20;
    public const string Name = "physics";

    public static readonly Vector3 DropSpot = new(-6.2f, 0f, 1f);
    /// <summary>
    /// The patrol points lie on opposite sides of Wall Across, so the walker needs a detour. The
    /// straight line from A to B meets z = -2.2 at about x = 0.5, well inside the wall's span of -3
    /// to 3. Moving either point or the wall can open a direct path and leave the navigation with
    /// nothing to show.
    /// </summary>
    public static readonly Vector3 PatrolA = new(0f, 0f, -4.5f);
    public static readonly Vector3 PatrolB = new(1.2f, 0f, 0.8f);
    public static readonly Vector3 ParadeSpot = new(5.5f, 0f, 0.5f);

    /// <summary>The zombie's states in the order they are shown.</summary>
    public static readonly string[] ParadeStates =
        ["Idle", "Zombie Idle", "Walk", "Run", "Attack", "Hit", "Scream", "Crouch", "death_1", "death_2", "Death"];

    /// <summary>
    /// Serves as both fog colour and camera clear colour, so distant surfaces fade into the
    /// background without a visible edge.
    /// </summary>
    private static readonly Colour Sky = Colour.FromHex("#9CB4CC");
    private static readonly Material Ground = new("Yard Concrete", Colour.White) { Texture = TextureSpec.Concrete(2f) };
    private static readonly Material Brick = new("Yard Brick", Colour.White) { Texture = TextureSpec.Brick(1.5f) };
    private static readonly Material Marker = new("Patrol Marker", Colour.FromHex("#E8B030")) { Lit = false };
    /// <summary>
    /// Each figure has two materials: Dress puts the first on the bare bones and the second on the
    /// others.
    /// </summary>
    private static readonly Material DummySkin = new("Dummy Skin", Colour.FromHex("#E0C050"));
    private static readonly Material DummyJoint = new("Dummy Joint", Colour.FromHex("#303438"));
    private static readonly Material WalkerSkin = new("Walker Skin", Colour.FromHex("#E8B898"));
    private static readonly Material WalkerCloth = new("Walker Cloth", Colour.FromHex("#2E7FD0"));
    private static readonly Material ZombieSkin = new("Zombie Skin", Colour.FromHex("#7A8C6A"));
    private static readonly Material ZombieCloth = new("Zombie Cloth", Colour.FromHex("#2A2630"));

    public static void Build(World world)
    {
        var root = world.Create("Physics Yard");
        root.Add(new SceneLook { Ambient = new Colour(0.4f, 0.42f, 0.48f), FogColour = Sky, FogMode = FogMode.Linear, FogStart = 30, FogEnd = 90 });
        var sun = world.Create("Sun", root);
        sun.Transform.EulerAngles = new Vector3(-50, 35, 0);
        sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.FromHex("#FFF2DC"), Intensity = 1.0f });

        // Centred at -0.25 with a height of 0.5, so the top surface is at y = 0, where the spots
        // and patrol points are.
        Block(world, root, "Floor", Ground, new Vector3(0, -0.25f, 0), new Vector3(24, 0.5f, 16));
        // The L: a wall across the yard and a leg coming forward from its right end.
        Block(world, root, "Wall Across", Brick, new Vector3(0, 1, -2.2f), new Vector3(6, 2, 0.4f));
        // Covers z from -2 to 2, so its back end touches the front face of Wall Across (-2.2 + 0.2
        // = -2) and leaves no gap at the corner.
        Block(world, root, "Wall Leg", Brick, new Vector3(2.8f, 1, 0), new Vector3(0.4f, 2, 4));
        // The radius equals that of the walker's NavAgent; change the two together so that the
        // baked clearance still fits the walker.
        root.Add(new NavGridBaker { Settings = new NavGridSettings { AgentRadius = 0.35f } });

        BuildDrop(world, root);
        BuildWalker(world, root);
        BuildParade(world, root);

        var eye = world.Create(ObjectNames.MainCamera, root);
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0, 4.2f, 9.5f);
        // Comes after the position is set, because the direction to the target depends on where
        // the camera stands.
        eye.Transform.LookAt(new Vector3(0, 0.9f, -0.8f));
        eye.Add(new Camera { FieldOfView = 60, Near = 0.1f, Far = 150, ClearColour = Sky });
    }

    private static void BuildDrop(World world, SceneObject root)
    {
        var figure = HumanoidRagdoll.BuildFigure(world, DropSpot + new Vector3(0, 1.5f, 0), "Ragdoll", root,
            StandardControllers.Humanoid(zombie: false), Dress(DummySkin, DummyJoint));
        // Sits on the root and moves the figure from outside. Its default Height of 1.5 matches
        // the starting offset above, and its routine sets the position again on every cycle, so
        // changing only that offset does not change the drop.
        root.Add(new RagdollDrop { Figure = figure.GetComponent<Ragdoll>(), Spot = DropSpot });
        Label(world, root, "布娃娃 Ragdoll", DropSpot + new Vector3(0.8f, 0.02f, 1.7f));
    }

    private static void BuildWalker(World world, SceneObject root)
    {
        var walker = world.Create("Walker", root);
        walker.Transform.Position = PatrolA;
        RigBuilder.Build(walker, CharacterRigs.Humanoid, Dress(WalkerSkin, WalkerCloth));
        walker.Add(new Animator(StandardControllers.Humanoid(zombie: false)));
        walker.Add(new NavAgent { Speed = 1.5f, Acceleration = 6f, AngularSpeed = 240f, Radius = 0.35f });
        // PatrolRoute looks up the NavAgent and Animator on this same object when it starts, and
        // its first leg goes to B, which suits a walker placed at A.
        walker.Add(new PatrolRoute { A = PatrolA, B = PatrolB });
        foreach (var (point, name) in new[] { (PatrolA, "Patrol A"), (PatrolB, "Patrol B") })
        {
            var marker = world.Create(name, root);
            // Raised 0.01 above the floor so the flat marker does not share a plane with it and
            // flicker; the captions use 0.02 for the same reason.
            marker.Transform.Position = point + new Vector3(0, 0.01f, 0);
            marker.Transform.LocalScale = new Vector3(0.5f, 1, 0.5f);
            marker.Add(new MeshRenderer(Mesh.Plane, Marker));
        }
        Label(world, root, "寻路 Navigation", new Vector3(-1.2f, 0.02f, 2.7f));
    }

    private static void BuildParade(World world, SceneObject root)
    {
        var zombie = world.Create("Zombie", root);
        zombie.Transform.Position = ParadeSpot;
        zombie.Transform.EulerAngles = new Vector3(0, -20, 0);
        RigBuilder.Build(zombie, CharacterRigs.Humanoid, Dress(ZombieSkin, ZombieCloth));
        zombie.Add(new Animator(StandardControllers.Humanoid(zombie: true)));
        // A child of the root, not of the zombie, so the zombie's own turn and movement do not
        // carry the label along.
        var label = world.Create("State Label", root);
        label.Transform.Position = ParadeSpot + new Vector3(0, 2.35f, 0);
        var text = label.Add(new TextMesh { CharacterSize = 0.4f, Colour = Colour.FromHex("#FFE7A0"), FaceCamera = true });
        zombie.Add(new StateParade { States = ParadeStates, Label = text });
        Label(world, root, "动画 Animation", ParadeSpot + new Vector3(0, 0.02f, 2.2f));
    }

    /// <summary>Draws each bone of a rig as its own solid: head and hands in skin, the rest in cloth.</summary>
    private static Action<SceneObject, BoneSpec> Dress(Material skin, Material cloth) => (bone, boneDef) =>
    {
        // Neck and lower arms count as bare too. Matching on the end of the name covers left and
        // right with one test, so a renamed bone would silently fall back to cloth.
        bool bare = boneDef.Name is HumanoidBones.Head or HumanoidBones.Neck || boneDef.Name.EndsWith("Hand") || boneDef.Name.EndsWith("LowerArm");
        Art.BoneMeshes.Attach(bone, boneDef, bare ? skin : cloth);
    };

    private static void Block(World world, SceneObject root, string name, Material material, Vector3 position, Vector3 scale)
    {
        var obj = world.Create(name, root);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        // The cube and the collider both keep unit size, and LocalScale alone gives the block its
        // dimensions.
        obj.Add(new MeshRenderer(Mesh.Cube, material, isStatic: true));
        obj.Add(new BoxCollider { Size = Vector3.One });
    }

    // A caption lying on the floor in front of an exhibit, read from the camera.
    private static void Label(World world, SceneObject root, string text, Vector3 at)
    {
        var label = world.Create(text, root);
        label.Transform.Position = at;
        label.Transform.EulerAngles = new Vector3(-90, 0, 0);
        label.Add(new TextMesh { Text = text, CharacterSize = 0.45f, Colour = Colour.FromHex("#26303C") });
    }
}
