/*
 * Holds one fixed parts list per weapon name and turns the chosen list into scene objects on
 * request. Build makes a root, looks the name up, slides the root forward if the parts reach too
 * far back, then hangs one child on it per part, drawn as a cube or a cylinder. Part centres are
 * relative to the root, so that slide moves the weapon as a whole. The materials and the table are
 * set up once, when the class is initialised, and Build only reads them.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Art;

/// <summary>
/// The weapons as low-poly models of boxes and cylinders, held in view: the muzzle points
/// along −Z, the grip at the origin, about life size.
/// </summary>
public static class Guns
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these materials must stay
    /// above the Models table; moved below it, they would still be unset when the parts take them.
    /// </summary>
    private static readonly Material Steel = new("Gun Steel", Colour.FromHex("#2B2E33"));
    private static readonly Material Black = new("Gun Polymer", Colour.FromHex("#17181B"));
    private static readonly Material Wood = new("Gun Wood", Colour.FromHex("#7A4A24"));
    private static readonly Material Tan = new("Gun Tan", Colour.FromHex("#A8916A"));
    private static readonly Material Chrome = new("Gun Chrome", Colour.FromHex("#9EA4AC"));
    /// <summary>
    /// The emission gives the lens a dark blue of its own on top of its base colour, so it does not
    /// depend on the scene's lamps alone.
    /// </summary>
    private static readonly Material Lens = new("Scope Lens", Colour.FromHex("#3FA0D8")) { Emission = Colour.FromHex("#103850") };
    /// <summary>
    /// Despite its name this also colours the sniper's receiver and stock, so a new shade here
    /// changes that gun as well as the grenade's body.
    /// </summary>
    private static readonly Material Olive = new("Grenade Olive", Colour.FromHex("#4B5A2E"));
    private static readonly Material Blade = new("Knife Blade", Colour.FromHex("#C8CDD3"));

    /// <summary>
    /// Lets other code give a grenade the same material as the model's body without a second
    /// definition to keep in step.
    /// </summary>
    public static Material GrenadeMaterial => Olive;

    /// <summary>Height of the guns' sight line above the model's origin.</summary>
    public const float SightHeight = 0.06f;

    /// <summary>How far behind the grip a model may reach; longer stocks are pushed forward so they stay in view.</summary>
    public const float MaxRearReach = 0.1f;

    /// <summary>
    /// Picks the mesh in Build and also how Size is read: a Box uses it axis by axis, while a Tube
    /// has its length moved to another axis.
    /// </summary>
    private enum Shape { Box, Tube }

    /// <summary>
    /// One piece of a model, in the root's space. Centre is the middle of the piece, not an end, so
    /// a barrel 0.18 long centred at Z -0.5 runs from -0.41 to -0.59. Tilt is in degrees about X
    /// and is read for boxes only; a tube ignores it.
    /// </summary>
    private readonly record struct Part(string Name, Shape Shape, Material Material, Vector3 Centre, Vector3 Size, float Tilt = 0f);

    // Tubes run along Z; sizes are (diameter, diameter, length) for them and full extents for boxes.
    private static readonly Dictionary<string, Part[]> Models = new()
    {
        ["M1911"] =
        [
            new("Slide", Shape.Box, Chrome, new(0, 0.05f, -0.09f), new(0.03f, 0.035f, 0.2f)),
            new("Frame", Shape.Box, Steel, new(0, 0.02f, -0.08f), new(0.028f, 0.02f, 0.16f)),
            new("Grip", Shape.Box, Wood, new(0, -0.04f, 0.0f), new(0.032f, 0.1f, 0.045f), 12f),
            new("Muzzle", Shape.Tube, Steel, new(0, 0.05f, -0.195f), new(0.014f, 0.014f, 0.02f)),
        ],
        ["MP5"] =
        [
            new("Receiver", Shape.Box, Black, new(0, 0.05f, -0.12f), new(0.045f, 0.06f, 0.3f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.055f, -0.32f), new(0.02f, 0.02f, 0.12f)),
            new("Magazine", Shape.Box, Steel, new(0, -0.03f, -0.16f), new(0.025f, 0.12f, 0.035f), -14f),
            new("Grip", Shape.Box, Black, new(0, -0.02f, -0.01f), new(0.03f, 0.09f, 0.04f), 14f),
            new("Stock", Shape.Box, Steel, new(0, 0.04f, 0.1f), new(0.02f, 0.04f, 0.16f)),
            new("Sight", Shape.Tube, Steel, new(0, 0.09f, -0.2f), new(0.02f, 0.02f, 0.03f)),
        ],
        ["Shotgun"] =
        [
            new("Receiver", Shape.Box, Steel, new(0, 0.05f, -0.1f), new(0.045f, 0.06f, 0.2f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.07f, -0.42f), new(0.03f, 0.03f, 0.46f)),
            new("Tube", Shape.Tube, Steel, new(0, 0.035f, -0.38f), new(0.026f, 0.026f, 0.38f)),
            new("Pump", Shape.Box, Wood, new(0, 0.035f, -0.34f), new(0.05f, 0.045f, 0.14f)),
            new("Stock", Shape.Box, Wood, new(0, 0.02f, 0.14f), new(0.045f, 0.08f, 0.26f), -8f),
        ],
        ["AK47"] =
        [
            new("Receiver", Shape.Box, Steel, new(0, 0.05f, -0.12f), new(0.045f, 0.06f, 0.3f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.06f, -0.46f), new(0.02f, 0.02f, 0.3f)),
            new("Handguard", Shape.Box, Wood, new(0, 0.055f, -0.34f), new(0.05f, 0.05f, 0.16f)),
            new("Magazine", Shape.Box, Steel, new(0, -0.04f, -0.18f), new(0.028f, 0.14f, 0.05f), -28f),
            new("Grip", Shape.Box, Wood, new(0, -0.02f, -0.01f), new(0.03f, 0.09f, 0.04f), 16f),
            new("Stock", Shape.Box, Wood, new(0, 0.02f, 0.16f), new(0.04f, 0.07f, 0.26f), -6f),
        ],
        ["M4"] =
        [
            new("Receiver", Shape.Box, Black, new(0, 0.05f, -0.1f), new(0.045f, 0.065f, 0.26f)),
            new("Handguard", Shape.Tube, Black, new(0, 0.055f, -0.32f), new(0.05f, 0.05f, 0.2f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.055f, -0.5f), new(0.018f, 0.018f, 0.18f)),
            new("Carry Rail", Shape.Box, Black, new(0, 0.095f, -0.12f), new(0.02f, 0.02f, 0.2f)),
            new("Magazine", Shape.Box, Tan, new(0, -0.04f, -0.14f), new(0.026f, 0.13f, 0.05f), -8f),
            new("Grip", Shape.Box, Black, new(0, -0.02f, 0.0f), new(0.03f, 0.09f, 0.04f), 18f),
            new("Stock", Shape.Box, Tan, new(0, 0.04f, 0.16f), new(0.04f, 0.06f, 0.16f)),
        ],
        ["FNP"] =
        [
            new("Slide", Shape.Box, Black, new(0, 0.05f, -0.08f), new(0.03f, 0.035f, 0.18f)),
            new("Frame", Shape.Box, Tan, new(0, 0.02f, -0.07f), new(0.028f, 0.022f, 0.15f)),
            new("Grip", Shape.Box, Tan, new(0, -0.04f, 0.0f), new(0.033f, 0.1f, 0.048f), 14f),
            new("Light", Shape.Tube, Chrome, new(0, 0.0f, -0.13f), new(0.02f, 0.02f, 0.05f)),
        ],
        ["Sniper"] =
        [
            new("Receiver", Shape.Box, Olive, new(0, 0.05f, -0.12f), new(0.045f, 0.06f, 0.3f)),
            new("Barrel", Shape.Tube, Steel, new(0, 0.06f, -0.55f), new(0.022f, 0.022f, 0.6f)),
            new("Scope", Shape.Tube, Black, new(0, 0.12f, -0.14f), new(0.04f, 0.04f, 0.3f)),
            new("Scope Lens", Shape.Tube, Lens, new(0, 0.12f, -0.295f), new(0.036f, 0.036f, 0.01f)),
            new("Magazine", Shape.Box, Steel, new(0, 0.0f, -0.12f), new(0.03f, 0.06f, 0.06f)),
            new("Stock", Shape.Box, Olive, new(0, 0.03f, 0.16f), new(0.045f, 0.09f, 0.3f), -4f),
            new("Bipod", Shape.Box, Steel, new(0, 0.02f, -0.52f), new(0.06f, 0.015f, 0.02f)),
        ],
        ["Knife"] =
        [
            new("Handle", Shape.Box, Black, new(0, 0, 0), new(0.025f, 0.03f, 0.1f)),
            new("Guard", Shape.Box, Steel, new(0, 0, -0.055f), new(0.05f, 0.012f, 0.01f)),
            new("Blade", Shape.Box, Blade, new(0, 0.005f, -0.14f), new(0.006f, 0.03f, 0.16f)),
        ],
        ["Grenade"] =
        [
            new("Body", Shape.Box, Olive, new(0, 0, 0), new(0.06f, 0.07f, 0.06f)),
            new("Fuse", Shape.Tube, Steel, new(0, 0.045f, 0), new(0.02f, 0.02f, 0.02f)),
        ],
    };

    /// <summary>The names that have a model: the seven guns, the knife and the grenade.</summary>
    public static IEnumerable<string> Names => Models.Keys;

    /// <summary>Builds the named weapon's model under <paramref name="parent"/> and returns its root ("Model").</summary>
    public static SceneObject Build(World world, SceneObject parent, string weapon)
    {
        // The root is made before the lookup, so an unknown name still gives the caller an object
        // to hold, only with no parts under it.
        var model = world.Create("Model", parent);
        // Keys are compared exactly, case included: "m4" finds nothing and yields the bare root. A
        // null name throws here, after the root has already been created.
        if (!Models.TryGetValue(weapon, out var parts)) return model;
        // The rearmost Z of the model, taken as centre plus half the length of each part, with
        // Tilt left out. For the shotgun the stock decides it: 0.14 + 0.13 = 0.27. Max throws on
        // an empty list, so a new row in the table needs at least one part.
        float rear = parts.Max(p => p.Centre.Z + p.Size.Z * 0.5f);
        // Moves the root toward the muzzle by just the excess: the shotgun's 0.27 gives 0.1 - 0.27
        // = -0.17, which puts the end of its stock at 0.1. The grip moves forward with it, so on a
        // shifted gun it no longer sits at the parent's origin. The M1911 reaches back only 0.0225
        // and keeps its place.
        if (rear > MaxRearReach) model.Transform.LocalPosition = new Vector3(0, 0, MaxRearReach - rear);
        foreach (var part in parts)
        {
            // Parenting to the root rather than to the caller's object is what makes the shift
            // above carry over to each part.
            var obj = world.Create(part.Name, model);
            obj.Transform.LocalPosition = part.Centre;
            if (part.Shape == Shape.Tube)
            {
                // The cylinder primitive stands along Y: lay it along Z.
                obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                // The scale is given in the cylinder's own axes, where the length is Y, so Size.Z
                // goes into the middle slot. The M4's barrel of (0.018, 0.018, 0.18) becomes
                // (0.018, 0.18, 0.018), and the quarter turn then lays the long side along Z.
                obj.Transform.LocalScale = new Vector3(part.Size.X, part.Size.Z, part.Size.Y);
                obj.Add(new MeshRenderer(Mesh.Cylinder, part.Material));
            }
            else
            {
                // Degrees become radians here. The box turns about its own centre, so changing a
                // tilt leaves Centre as it is but moves both ends of the part.
                obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, part.Tilt * MathF.PI / 180f);
                obj.Transform.LocalScale = part.Size;
                obj.Add(new MeshRenderer(Mesh.Cube, part.Material));
            }
        }
        return model;
    }
}
