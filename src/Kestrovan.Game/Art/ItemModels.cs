/*
 * Assembles the two item models from primitive meshes, each under a fresh root. Both builders hand
 * their pieces to Piece, which places, scales and optionally tilts one mesh; sizes are in the
 * mesh's own axes, so a cylinder's height is the middle number.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Art;

/// <summary>The shop's item models, about life size and centred on their origin: a hand grenade and an armor vest.</summary>
public static class ItemModels
{
    /// <summary>
    /// These are separate from the materials of the held weapons, so recolouring a shop item leaves
    /// those alone.
    /// </summary>
    private static readonly Material Olive = new("Item Olive", Colour.FromHex("#55663A"));
    private static readonly Material Steel = new("Item Steel", Colour.FromHex("#8F969E"));
    private static readonly Material Cloth = new("Vest Cloth", Colour.FromHex("#5B5F4A"));
    private static readonly Material Strap = new("Vest Strap", Colour.FromHex("#2E302A"));
    private static readonly Material Plate = new("Vest Plate", Colour.FromHex("#777A66"));

    /// <summary>A grenade: the ribbed body, its fuse head, the lever down its side and the pull ring.</summary>
    public static SceneObject Grenade(World world, SceneObject parent)
    {
        var root = world.Create("Grenade Model", parent);
        Piece(world, root, "Body", Mesh.Sphere, Olive, new(0, -0.01f, 0), new(0.07f, 0.09f, 0.07f));
        // Three thin rings at heights -0.04, -0.012 and 0.016, slightly wider than the body (0.073
        // against 0.07) so that they show at its widest part.
        for (int i = 0; i < 3; i++)
            Piece(world, root, "Rib" + i, Mesh.Cylinder, Olive, new(0, -0.04f + i * 0.028f, 0), new(0.073f, 0.004f, 0.073f));
        Piece(world, root, "Fuse", Mesh.Cylinder, Steel, new(0, 0.045f, 0), new(0.03f, 0.03f, 0.03f));
        Piece(world, root, "Lever", Mesh.Cube, Steel, new(0.028f, 0.02f, 0), new(0.008f, 0.07f, 0.016f), tiltZ: -12f);
        // The 70 degree tilt stands the flat disc almost on edge beside the fuse.
        Piece(world, root, "Ring", Mesh.Cylinder, Steel, new(-0.025f, 0.05f, 0), new(0.03f, 0.003f, 0.03f), tiltZ: 70f);
        return root;
    }

    /// <summary>A vest: front and back panels, shoulder straps, a collar and three magazine pouches.</summary>
    public static SceneObject Vest(World world, SceneObject parent)
    {
        var root = world.Create("Vest Model", parent);
        Piece(world, root, "Front", Mesh.Cube, Cloth, new(0, 0, 0.06f), new(0.36f, 0.42f, 0.05f));
        Piece(world, root, "Back", Mesh.Cube, Cloth, new(0, 0.01f, -0.06f), new(0.36f, 0.44f, 0.05f));
        Piece(world, root, "Plate", Mesh.Cube, Plate, new(0, 0.06f, 0.09f), new(0.26f, 0.22f, 0.02f));
        // The sign of x picks the name's suffix. A depth of 0.17 spans -0.085 to 0.085, exactly
        // from the back panel's outer face to the front panel's.
        foreach (float x in new[] { -0.12f, 0.12f })
            Piece(world, root, "Strap" + (x < 0 ? "L" : "R"), Mesh.Cube, Strap, new(x, 0.23f, 0), new(0.07f, 0.04f, 0.17f));
        Piece(world, root, "Collar", Mesh.Cube, Strap, new(0, 0.2f, 0.075f), new(0.12f, 0.04f, 0.03f));
        // Pouches sit at x -0.1, 0 and 0.1; being 0.08 wide, they leave gaps of 0.02. Their tops,
        // at -0.065, stay below the plate's lower edge at -0.05.
        for (int i = 0; i < 3; i++)
            Piece(world, root, "Pouch" + i, Mesh.Cube, Strap, new(-0.1f + i * 0.1f, -0.12f, 0.1f), new(0.08f, 0.11f, 0.04f));
        return root;
    }

    private static void Piece(World world, SceneObject root, string name, Mesh mesh, Material material, Vector3 centre, Vector3 size, float tiltZ = 0f)
    {
        var obj = world.Create(name, root);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalScale = size;
        // A zero tilt leaves the new object's rotation untouched.
        if (tiltZ != 0f) obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiltZ * MathF.PI / 180f);
        obj.Add(new MeshRenderer(mesh, material));
    }
}
