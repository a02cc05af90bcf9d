/*
 * Builds a scene for judging the renderer by eye. Build sets the look and the moon, places each
 * group of objects under one root at the origin, then adds the camera and its titles, and last
 * calls AddWidgets for the UI. ShowroomOrbit moves the camera each frame, and the titles ride
 * along as its children. Solid makes the blocks and shapes; it adds no collider, so they are there
 * to be seen and not to be touched.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// A developer scene that shows everything the renderer draws: every primitive and a
/// generated mesh, lit by a moon and a sodium lamp in night fog; a see-through pane; a row of
/// repeated posts; a particle emitter of each kind; world text in Chinese and English; and,
/// from ShowroomWidgets.cs, one UI widget of each kind. The camera circles slowly.
/// </summary>
public static partial class ShowroomScene
{
    public const int BuildIndex = 10;
    public const string Name = "showroom";
    /// <summary>
    /// Used for the sign and for the title, and AddTitle compares against it to choose a name and a
    /// size, so pass this constant there and not a copy with other wording.
    /// </summary>
    public const string ChineseLine = "陈列室：所有图元与粒子";
    public const string EnglishLine = "Showroom: every primitive and particle";

    /// <summary>The title lines' colour, a warm white that nothing else in the scene has.</summary>
    public static readonly Colour TitleColour = Colour.FromHex("#FFE7A0");

    /// <summary>
    /// Serves as both fog colour and camera background, so objects fade into the night instead of
    /// standing out against it.
    /// </summary>
    private static readonly Colour Night = Colour.FromHex("#0A1224");

    public static void Build(World world)
    {
        var root = world.Create("Showroom");
        // With exponential fog an object keeps e^(-0.025 × distance) of its own colour: about 0.69
        // at the scene's centre, 14.9 from the camera, and 0.37 at 40.
        root.Add(new SceneLook
        {
            Ambient = new Colour(0.16f, 0.19f, 0.3f),
            FogColour = Night,
            FogMode = FogMode.Exponential,
            FogDensity = 0.025f,
        });

        var moon = world.Create("Moon", root);
        moon.Transform.EulerAngles = new Vector3(-50, 35, 0);
        moon.Add(new Light { Kind = LightKind.Directional, Colour = Colour.FromHex("#9DB4FF"), Intensity = 0.45f });

        BuildGround(world, root);
        BuildLamp(world, root, new Vector3(0, 0, 2.5f));
        BuildPrimitives(world, root);
        BuildPosts(world, root);
        BuildEmitters(world, root);
        BuildSign(world, root);

        var eye = world.Create(ObjectNames.MainCamera, root);
        eye.Tag = "MainCamera";
        eye.Add(new Camera { FieldOfView = 60, Near = 0.1f, Far = 200, ClearColour = Night });
        // Added switched off, so the picture keeps its colours until something enables the effect.
        eye.Add(new GreyEffect { Enabled = false });
        // Height counts from Centre, so the camera flies at 6. At 6 degrees a second a round takes
        // 60 seconds, and the radius of 14 keeps it inside the brick wall, whose near face is at z
        // -15.7.
        eye.Add(new ShowroomOrbit { Centre = new Vector3(0, 1, 0), Radius = 14, Height = 5, Speed = 6, Angle = 20, ViewTurn = -17 });
        // The view turns right of the display's middle, so the widget panel at the right hides little of it.
        AddTitle(world, eye, ChineseLine, 0.55f);
        AddTitle(world, eye, EnglishLine, 0.47f);

        AddWidgets(world);
    }

    /// <summary>
    /// The UI widgets of the showroom; ShowroomWidgets.cs gives the body. The middle of the
    /// screen's top 140 pixels (at 1280x720) stays clear: the title lines are there, and the
    /// window smoke test reads the Chinese one.
    /// </summary>
    static partial void AddWidgets(World world);

    private static void BuildGround(World world, SceneObject root)
    {
        var asphalt = new Material("Asphalt", Colour.White) { Texture = TextureSpec.Asphalt(2f) };
        Solid(world, root, "Ground", Mesh.Plane, asphalt, new Vector3(0, 0, 0), new Vector3(40, 1, 40), isStatic: true);

        var brick = new Material("Brick", Colour.White) { Texture = TextureSpec.Brick(1.5f) };
        // Centred at half its height, so it stands on the ground and ends at 3, where the sign
        // board begins.
        Solid(world, root, "Brick Wall", Mesh.Cube, brick, new Vector3(0, 1.5f, -16), new Vector3(30, 3, 0.6f), isStatic: true);
        var concrete = new Material("Concrete", Colour.White) { Texture = TextureSpec.Concrete(2f) };
        Solid(world, root, "Concrete Block", Mesh.Cube, concrete, new Vector3(-13, 1, -10), new Vector3(2, 2, 6), isStatic: true);
        var snow = new Material("Snow", Colour.White) { Texture = TextureSpec.Snow(3f) };
        // The sphere's centre is at ground level, so its lower half is hidden and a dome 0.8 high
        // remains.
        Solid(world, root, "Snow Mound", Mesh.Sphere, snow, new Vector3(13, 0, -10), new Vector3(4, 1.6f, 5), isStatic: true);
    }

    private static void BuildLamp(World world, SceneObject root, Vector3 at)
    {
        var iron = new Material("Lamp Iron", Colour.FromHex("#2A2C30"));
        Solid(world, root, "Lamp Post", Mesh.Cylinder, iron, at + new Vector3(0, 2, 0), new Vector3(0.15f, 4, 0.15f));
        // The bulb is unlit and glows by its emission, so its look does not depend on the light
        // beside it, which is a separate object with no mesh.
        var glow = new Material("Lamp Glass", Colour.FromHex("#FFD9A0")) { Lit = false, Emission = Colour.FromHex("#FF9A30") };
        glow.SetFloat(Material.GlowPower, 0.8f);
        Solid(world, root, "Lamp Bulb", Mesh.Sphere, glow, at + new Vector3(0, 4.1f, 0), new Vector3(0.45f, 0.45f, 0.45f));
        var lamp = world.Create("Sodium Lamp", root);
        // The light hangs at 3.8, a little below the bulb's centre at 4.1.
        lamp.Transform.Position = at + new Vector3(0, 3.8f, 0);
        lamp.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF8C2E"), Intensity = 6f, Range = 15 });
    }

    private static void BuildPrimitives(World world, SceneObject root)
    {
        // Lift is the height of the mesh's origin above the ground. Meshes centred on their origin
        // need half their height; the prism is built upwards from 0 and needs none, and the plane
        // gets 0.02 so it does not flicker against the ground.
        var shapes = new (string Name, Mesh Mesh, Vector3 Scale, float Lift, string Colour)[]
        {
            ("Cube", Mesh.Cube, Vector3.One, 0.5f, "#C8463C"),
            ("Sphere", Mesh.Sphere, Vector3.One, 0.5f, "#3C8CC8"),
            ("Cylinder", Mesh.Cylinder, Vector3.One, 0.5f, "#46A050"),
            ("Capsule", Mesh.Capsule, new Vector3(0.8f, 0.8f, 0.8f), 0.8f, "#D2A03C"),
            ("Cone", Mesh.Cone, Vector3.One, 0.5f, "#9650B4"),
            ("Plane", Mesh.Plane, new Vector3(1.2f, 1, 1.2f), 0.02f, "#E0E0E0"),
            ("Prism", Prism(), Vector3.One, 0f, "#FFFFFF"),
        };
        for (int i = 0; i < shapes.Length; i++)
        {
            var (name, mesh, scale, lift, colour) = shapes[i];
            // Centres the row on x 0 for any number of shapes: with seven, i - 3 runs from -3 to
            // 3, so x goes from -6.6 to 6.6.
            float x = (i - (shapes.Length - 1) / 2f) * 2.2f;
            var obj = Solid(world, root, name, mesh, new Material(name, Colour.FromHex(colour)), new Vector3(x, lift, 0), scale);
            // Each shape is turned 25 degrees further than the one before, from 0 to 150, so the
            // row shows them from different sides.
            obj.Transform.EulerAngles = new Vector3(0, 25 * i, 0);
        }
        // The last two digits are the alpha: hex 60 is 96 of 255, about 38% opaque.
        var glass = new Material("Glass", Colour.FromHex("#7FD0FF60"));
        Solid(world, root, "Glass Pane", Mesh.Cube, glass, new Vector3(0, 1.2f, 3.8f), new Vector3(4, 2.4f, 0.1f));
    }

    // A generated mesh: a six-sided prism whose faces shade from ember to gold.
    private static Mesh Prism()
    {
        var builder = new MeshBuilder();
        const int sides = 6;
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            // The minus sign on Z fits the corner order used below: by the right-hand rule the
            // side faces point outwards. Change one without the other and the prism turns inside
            // out.
            var low0 = new Vector3(0.5f * MathF.Cos(a0), 0, -0.5f * MathF.Sin(a0));
            var low1 = new Vector3(0.5f * MathF.Cos(a1), 0, -0.5f * MathF.Sin(a1));
            // The upper ring is the lower one shrunk to 60% and raised by 1.2, so the radius goes
            // from 0.5 to 0.3 and the sides lean inwards.
            var high0 = low0 * 0.6f + new Vector3(0, 1.2f, 0);
            var high1 = low1 * 0.6f + new Vector3(0, 1.2f, 0);
            // Dividing by 5 and not 6 lets the last side reach full gold: s = 0, 3, 5 gives 0,
            // 0.6, 1. The float 1f also prevents integer division.
            var shade = Colour.Lerp(Colour.FromHex("#E05020"), Colour.FromHex("#FFD040"), s / (sides - 1f));
            builder.Quad(low0, low1, high1, high0, shade);
            builder.Triangle(new Vector3(0, 1.2f, 0), high0, high1, shade);
            // The bottom takes its corners in the opposite order to the top, so that it faces
            // down.
            builder.Triangle(Vector3.Zero, low1, low0, shade);
        }
        return builder.Build("Prism");
    }

    // Twenty-four posts of one mesh and material: drawn together in one instanced call.
    private static void BuildPosts(World world, SceneObject root)
    {
        // Made once outside the loop: a material for each post would break the sharing that the
        // single call depends on.
        var wood = new Material("Post Wood", Colour.FromHex("#6E4A2E"));
        for (int i = 0; i < 24; i++)
        {
            float x = -11.5f + i;
            Solid(world, root, $"Post {i}", Mesh.Cube, wood, new Vector3(x, 0.5f, 6.5f), new Vector3(0.18f, 1f, 0.18f));
        }
    }

    private static void BuildEmitters(World world, SceneObject root)
    {
        var stone = new Material("Plinth", Colour.FromHex("#4A4E58"));
        var presets = ParticleSettings.Presets;
        for (int i = 0; i < presets.Count; i++)
        {
            var settings = presets[i];
            float x = (i - (presets.Count - 1) / 2f) * 2.6f;
            var at = new Vector3(x, 0, -4.5f);
            Solid(world, root, $"{settings.Name} Plinth", Mesh.Cube, stone, at + new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.8f), isStatic: true);
            var emitterObj = world.Create(settings.Name, root);
            // The plinth's top is at 0.6, so particles start 0.1 above it.
            emitterObj.Transform.Position = at + new Vector3(0, 0.7f, 0);
            // Bursts point up and come back every few seconds.
            emitterObj.Transform.EulerAngles = new Vector3(90, 0, 0);
            // A continuous preset runs without a restart and gets 0; the others are given 1.5.
            emitterObj.Add(new ParticleEmitter(settings) { Repeat = settings.Continuous ? 0 : 1.5f });
            var label = world.Create($"{settings.Name} Label", root);
            // The plinth's front face is 0.4 from its middle, so the label stands 0.05 before it.
            label.Transform.Position = at + new Vector3(0, 0.3f, 0.45f);
            label.Add(new TextMesh { Text = settings.Name, CharacterSize = 0.22f, Colour = Colour.FromHex("#C8D0E0") });
        }
    }

    private static void BuildSign(World world, SceneObject root)
    {
        var board = new Material("Sign Board", Colour.FromHex("#2A3C60"));
        Solid(world, root, "Sign", Mesh.Cube, board, new Vector3(0, 4.2f, -15.6f), new Vector3(14, 2.4f, 0.1f), isStatic: true);
        var chinese = world.Create("Sign Chinese", root);
        // The board's front is at -15.55, so both lines of text lie 0.05 in front of it.
        chinese.Transform.Position = new Vector3(0, 4.7f, -15.5f);
        chinese.Add(new TextMesh { Text = ChineseLine, CharacterSize = 0.9f, Colour = Colour.FromHex("#FFB060") });
        var english = world.Create("Sign English", root);
        english.Transform.Position = new Vector3(0, 3.6f, -15.5f);
        english.Add(new TextMesh { Text = EnglishLine, CharacterSize = 0.55f, Colour = Colour.FromHex("#D8E0F0") });
    }

    // A title line held in front of the camera, always in view.
    private static void AddTitle(World world, SceneObject eye, string text, float height)
    {
        var line = world.Create(text == ChineseLine ? "Title Chinese" : "Title English", eye);
        // Taking the camera's 60 degrees as top to bottom, half the picture is 1.2 × tan 30° =
        // 0.69 high at this distance. A height of 0.55 is therefore near the upper edge, and much
        // more than 0.65 would be cut off.
        line.Transform.LocalPosition = new Vector3(0, height, -1.2f);
        line.Add(new TextMesh { Text = text, CharacterSize = text == ChineseLine ? 0.07f : 0.045f, Colour = TitleColour });
    }

    private static SceneObject Solid(World world, SceneObject root, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool isStatic = false)
    {
        var obj = world.Create(name, root);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        // Static suits objects that stay put after being built; the default is false, and
        // BuildPrimitives turns its shapes after this call.
        obj.Add(new MeshRenderer(mesh, material, isStatic));
        return obj;
    }
}
