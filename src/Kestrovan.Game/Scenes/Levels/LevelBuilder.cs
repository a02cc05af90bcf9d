using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// Places a level's pieces under its root with one palette's materials: static solids (merged
/// per material when drawn), repeated props (one mesh and material each, drawn instanced),
/// lamps and glowing windows. Every solid blocks on the world layer.
/// </summary>
public sealed partial class LevelBuilder
{
    private readonly Dictionary<string, Material> props = new();

    public LevelBuilder(SceneObject root, LevelPalette palette)
    {
        Root = root;
        Palette = palette;
        Ground = new Material("Ground", Colour.White) { Texture = palette.Ground };
        Pavement = new Material("Pavement", Colour.White) { Texture = palette.Pavement };
        Wall = new Material("Wall", palette.WallTint) { Texture = palette.Wall };
        Trim = new Material("Trim", palette.Trim);
        // The glow a little under the palette's colour, so a lit window up close is warm light, not white.
        Window = new Material("Window", palette.Window * 0.82f) { Lit = false, Emission = palette.Window * 0.82f };
        Puddle = new Material("Puddle", Colour.FromHex("#1A2438")) { Emission = palette.Accent * 0.12f };
        LampGlass = new Material("Lamp Glass", Colour.FromHex("#FFE0B0")) { Lit = false, Emission = palette.LampColour };
    }

    public SceneObject Root { get; }
    public LevelPalette Palette { get; }
    public World World => Root.World;

    public Material Ground { get; }
    public Material Pavement { get; }
    public Material Wall { get; }
    public Material Trim { get; }
    public Material Window { get; }
    public Material Puddle { get; }
    public Material LampGlass { get; }

    /// <summary>A group object under the root (or under <paramref name="parent"/>).</summary>
    public SceneObject Group(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = World.Create(name, parent ?? Root);
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>A static box of level geometry centred at <paramref name="centre"/>, solid unless told otherwise.</summary>
    public SceneObject Block(string name, Material material, Vector3 centre, Vector3 size, SceneObject? parent = null, bool solid = true, Mesh? mesh = null)
    {
        var obj = World.Create(name, parent ?? Root);
        obj.Transform.Position = centre;
        obj.Transform.LocalScale = size;
        obj.Add(new MeshRenderer(mesh ?? Mesh.Cube, material, isStatic: true));
        if (solid) obj.Add(new BoxCollider());
        return obj;
    }

    /// <summary>
    /// A building: a walled block with a dark roof ledge and rows of windows on the face toward
    /// the street (<paramref name="face"/> is +1 for a face looking along +X, -1 along -X).
    /// </summary>
    public void Building(string name, float x0, float x1, float z0, float z1, float height, int face, int seed, SceneObject? parent = null)
    {
        var group = Group(name, parent);
        var centre = new Vector3((x0 + x1) / 2, height / 2, (z0 + z1) / 2);
        var size = new Vector3(x1 - x0, height, z1 - z0);
        Block("Walls", Wall, centre, size, group);
        Block("Ledge", Trim, new Vector3(centre.X, height + 0.2f, centre.Z), new Vector3(size.X + 0.4f, 0.4f, size.Z + 0.4f), group, solid: false);
        float faceX = face > 0 ? x1 + 0.03f : x0 - 0.03f;
        var random = new SeededRandom(seed);
        int floors = Math.Max(1, (int)((height - 2f) / 3f));
        int columns = Math.Max(1, (int)((z1 - z0 - 1f) / 2.5f));
        float step = (z1 - z0) / columns;
        for (int f = 0; f < floors; f++)
        for (int c = 0; c < columns; c++)
        {
            // About a third of the windows are lit; the others are dark glass. Each sits in its
            // frame, split by a mullion and a transom, and no two touch.
            bool lit = random.Value() <= 0.35f;
            var at = new Vector3(faceX, 3.6f + f * 3f, z0 + step * (c + 0.5f));
            Pane(group, $"Window {f}-{c}", at, face, lit);
        }
        // A shop front at street level with its lit sign, under the first floor's windows.
        Block("Shop Sign", Window, new Vector3(faceX, 2.2f, centre.Z), new Vector3(0.06f, 0.4f, Math.Min(6f, size.Z - 1f)), group, solid: false);
    }

    /// <summary>The height and width of a window's glass, and how far its frame reaches past it.</summary>
    public static readonly Vector2 WindowSize = new(1.3f, 1.0f);
    public const float FrameWidth = 0.12f;

    // One window on a face: the frame flat on the wall, the glass just in front, the bars in front of the glass.
    private void Pane(SceneObject group, string name, Vector3 at, int face, bool lit)
    {
        var outward = new Vector3(face * 0.015f, 0, 0);
        Block(name + " Frame", Trim, at, new Vector3(0.03f, WindowSize.X + 2 * FrameWidth, WindowSize.Y + 2 * FrameWidth), group, solid: false);
        Block(name, lit ? Window : Trim, at + outward, new Vector3(0.03f, WindowSize.X, WindowSize.Y), group, solid: false);
        if (!lit) return;
        Block(name + " Mullion", Trim, at + outward * 2, new Vector3(0.03f, WindowSize.X, 0.06f), group, solid: false);
        Block(name + " Transom", Trim, at + outward * 2 + new Vector3(0, WindowSize.X * 0.2f, 0), new Vector3(0.03f, 0.06f, WindowSize.Y), group, solid: false);
    }

    /// <summary>A repeated prop: the shared mesh with a material of the palette's prop colour (or its own tint), solid as a box when sized.</summary>
    public SceneObject Prop(string name, Mesh mesh, Vector3 position, float yaw, Colour? tint = null, Vector3? collider = null, SceneObject? parent = null)
    {
        var obj = World.Create(name, parent ?? Root);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        obj.Add(new MeshRenderer(mesh, PropMaterial(mesh.Name, tint ?? Palette.Prop)));
        if (collider is { } box) obj.Add(new BoxCollider { Size = box, Center = new Vector3(0, box.Y / 2, 0) });
        return obj;
    }

    /// <summary>A material shared by every prop of one kind and colour, so they draw as one batch.</summary>
    public Material PropMaterial(string kind, Colour colour)
    {
        string key = kind + colour;
        if (!props.TryGetValue(key, out var material))
            props[key] = material = new Material(kind, colour);
        return material;
    }

    /// <summary>A street lamp whose arm reaches over the road; with <paramref name="lit"/> it carries a point light.</summary>
    public SceneObject Lamp(string name, Vector3 foot, float yaw, bool lit, SceneObject? parent = null)
    {
        var post = Prop(name, StreetProps.LampPost, foot, yaw, Colour.FromHex("#4A4E58"), new Vector3(0.3f, 5.2f, 0.3f), parent);
        var glass = World.Create("Glass", post);
        glass.Transform.LocalPosition = StreetProps.LampHead;
        glass.Add(new MeshRenderer(StreetProps.LampGlass, LampGlass));
        if (lit)
        {
            var light = World.Create("Light", post);
            light.Transform.LocalPosition = StreetProps.LampHead - new Vector3(0, 0.4f, 0);
            light.Add(new Light { Kind = LightKind.Point, Colour = Palette.LampColour, Intensity = Palette.LampIntensity, Range = 16f });
        }
        return post;
    }

    /// <summary>A flat puddle on the road that catches a little of the lamps' glow.</summary>
    public void PuddleAt(Vector3 centre, Vector2 size) =>
        Block("Puddle", Puddle, centre + new Vector3(0, 0.012f, 0), new Vector3(size.X, 0.01f, size.Y), solid: false);
}
