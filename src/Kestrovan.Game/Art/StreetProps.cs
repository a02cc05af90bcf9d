/*
 * Models street furniture in code and shares one mesh per prop. Each private Lazy holds a recipe
 * that runs when its public property is first read, after which every caller gets the same Mesh,
 * so a change to it would show in all copies. Box takes a centre and a full size, in a space where
 * Y is up; most props stand with their foot at y = 0. Parts given no colour are left to the
 * material's tint.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Game.Art;

/// <summary>
/// The street's props as meshes built once from boxes, each part shaded by its vertex colour
/// (the material tints the whole). A level places many copies of one mesh with one material,
/// so the renderer draws every copy in one instanced call.
/// </summary>
public static class StreetProps
{
    private static readonly Colour Dark = Colour.FromHex("#1C1E24");
    private static readonly Colour Glass = Colour.FromHex("#24344A");
    private static readonly Colour Rubber = Colour.FromHex("#101012");

    /// <summary>
    /// The pole rises from 0 to 5.2 and the arm reaches out along +X to 1.45, so turning the post
    /// about Y aims the lamp.
    /// </summary>
    private static readonly Lazy<Mesh> lampPost = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.15f, 0), new Vector3(0.45f, 0.3f, 0.45f), Dark)
        .Box(new Vector3(0, 2.6f, 0), new Vector3(0.16f, 5.2f, 0.16f))
        .Box(new Vector3(0.7f, 5.15f, 0), new Vector3(1.5f, 0.12f, 0.12f))
        .Box(new Vector3(1.35f, 5.0f, 0), new Vector3(0.55f, 0.2f, 0.35f), Dark)
        .Build("Lamp Post"));

    /// <summary>
    /// A mesh apart from the post, so it can have a material of its own. It is centred on its
    /// origin and must be placed at LampHead: there it spans 4.84 to 4.92 in height, which lets it
    /// show 0.06 below the lamp's housing, whose underside is at 4.9.
    /// </summary>
    private static readonly Lazy<Mesh> lampGlass = new(() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.45f, 0.08f, 0.28f))
        .Build("Lamp Glass"));

    /// <summary>
    /// The front faces -Z, where the pale lamps sit; the red ones are at +Z. Lamps are centred at
    /// 2.11 with a depth of 0.02, so they stand just proud of the body's end at 2.1. Wheels are 0.7
    /// high and centred at 0.35, which puts them on the ground.
    /// </summary>
    private static readonly Lazy<Mesh> car = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.6f, 4.2f))
        .Box(new Vector3(0, 1.15f, 0.2f), new Vector3(1.6f, 0.55f, 2.1f), Glass)
        .Box(new Vector3(0, 1.44f, 0.2f), new Vector3(1.5f, 0.05f, 1.9f))
        .Box(new Vector3(-0.85f, 0.35f, -1.35f), new Vector3(0.3f, 0.7f, 0.7f), Rubber)
        .Box(new Vector3(0.85f, 0.35f, -1.35f), new Vector3(0.3f, 0.7f, 0.7f), Rubber)
        .Box(new Vector3(-0.85f, 0.35f, 1.35f), new Vector3(0.3f, 0.7f, 0.7f), Rubber)
        .Box(new Vector3(0.85f, 0.35f, 1.35f), new Vector3(0.3f, 0.7f, 0.7f), Rubber)
        .Box(new Vector3(-0.6f, 0.7f, -2.11f), new Vector3(0.35f, 0.15f, 0.02f), Colour.FromHex("#FFF2C0"))
        .Box(new Vector3(0.6f, 0.7f, -2.11f), new Vector3(0.35f, 0.15f, 0.02f), Colour.FromHex("#FFF2C0"))
        .Box(new Vector3(-0.6f, 0.7f, 2.11f), new Vector3(0.35f, 0.12f, 0.02f), Colour.FromHex("#C02020"))
        .Box(new Vector3(0.6f, 0.7f, 2.11f), new Vector3(0.35f, 0.12f, 0.02f), Colour.FromHex("#C02020"))
        .Build("Car"));

    /// <summary>
    /// The profile lists radius and height from the bottom up. It starts and ends at radius 0,
    /// which closes both ends, and the three points at 0.35 form the ribs.
    /// </summary>
    private static readonly Lazy<Mesh> barrel = new(() => Primitives.Lathe("Barrel",
        [new(0, 0), new(0.32f, 0), new(0.35f, 0.1f), new(0.33f, 0.45f), new(0.35f, 0.5f), new(0.33f, 0.55f), new(0.35f, 0.9f), new(0.32f, 1f), new(0, 1f)], 10));

    private static readonly Lazy<Mesh> dumpster = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.75f, 0), new Vector3(2.2f, 1.3f, 1.2f))
        .Box(new Vector3(0, 1.45f, 0.05f), new Vector3(2.3f, 0.1f, 1.3f), Dark)
        .Box(new Vector3(-0.9f, 0.05f, 0), new Vector3(0.15f, 0.1f, 1f), Rubber)
        .Box(new Vector3(0.9f, 0.05f, 0), new Vector3(0.15f, 0.1f, 1f), Rubber)
        .Build("Dumpster"));

    /// <summary>
    /// The stripe is 0.01 wider and 0.02 longer than the block it caps, so their faces do not
    /// coincide and flicker.
    /// </summary>
    private static readonly Lazy<Mesh> barrier = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.4f, 2f))
        .Box(new Vector3(0, 0.6f, 0), new Vector3(0.35f, 0.4f, 2f))
        .Box(new Vector3(0, 0.81f, 0), new Vector3(0.36f, 0.06f, 2.02f), Colour.FromHex("#E8C040"))
        .Build("Barrier"));

    private static readonly Lazy<Mesh> hydrant = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.7f, 0.3f))
        .Box(new Vector3(0, 0.75f, 0), new Vector3(0.22f, 0.15f, 0.22f))
        .Box(new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.1f, 0.12f))
        .Build("Hydrant"));

    /// <summary>
    /// Two crossed blades centred on the origin, so the mesh can spin about Y in place; its height
    /// must come from the placement.
    /// </summary>
    private static readonly Lazy<Mesh> fan = new(() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(2.4f, 0.08f, 0.3f))
        .Box(Vector3.Zero, new Vector3(0.3f, 0.08f, 2.4f))
        .Build("Roof Fan"));

    private static readonly Lazy<Mesh> sign = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.5f, 0), new Vector3(0.05f, 1f, 1.6f))
        .Build("Hanging Sign"));

    public static Mesh LampPost => lampPost.Value;
    public static Mesh LampGlass => lampGlass.Value;
    public static Mesh Car => car.Value;
    public static Mesh Barrel => barrel.Value;
    public static Mesh Dumpster => dumpster.Value;
    public static Mesh Barrier => barrier.Value;
    public static Mesh Hydrant => hydrant.Value;
    public static Mesh RoofFan => fan.Value;
    public static Mesh HangingSign => sign.Value;

    /// <summary>Where a lamp post's glass sits, from the post's foot.</summary>
    public static readonly Vector3 LampHead = new(1.35f, 4.88f, 0);
}
