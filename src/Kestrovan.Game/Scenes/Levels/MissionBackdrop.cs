using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The far city around every level, "FlyingCameraBackground": unlit towers fading into the
/// sky's colour with a few lit windows, so the fly-through and the street never end in empty sky.
/// </summary>
public static class MissionBackdrop
{
    public const string Name = "FlyingCameraBackground";

    public static SceneObject Build(World world, LevelPalette palette)
    {
        var root = world.Create(Name);
        var tower = new Material("Far Tower", Colour.Lerp(palette.Sky, Colour.Black, 0.35f)) { Lit = false };
        var lit = new Material("Far Window", palette.Window * 0.8f) { Lit = false, Emission = palette.Window * 0.5f };
        var random = new SeededRandom(3);
        for (int i = 0; i < 36; i++)
        {
            // Towers on a wide ring beyond the level's walls.
            float angle = MathF.Tau * i / 36f + random.Value() * 0.1f;
            float distance = 150f + random.Range(0, 60);
            var at = new Vector3(MathF.Sin(angle) * distance, 0, -56f + MathF.Cos(angle) * distance);
            float height = 25f + random.Range(0, 45);
            float width = 14f + random.Range(0, 16);
            Piece(world, root, "Tower", tower, at + new Vector3(0, height / 2, 0), new Vector3(width, height, width), angle);
            for (int w = 0; w < 4; w++)
            {
                var spot = at + new Vector3(0, 6 + random.Range(0, (int)height - 8), 0) - Vector3.Normalize(at - new Vector3(0, 0, -56f)) * (width / 2 + 0.2f);
                Piece(world, root, "Window", lit, spot, new Vector3(2f, 1.4f, 0.2f), angle);
            }
        }
        return root;
    }

    private static void Piece(World world, SceneObject root, string name, Material material, Vector3 at, Vector3 size, float angle)
    {
        var obj = world.Create(name, root);
        obj.Transform.Position = at;
        obj.Transform.EulerAngles = new Vector3(0, angle * 180f / MathF.PI, 0);
        obj.Transform.LocalScale = size;
        // Spread over many ground cells, the towers draw cheaper as two instanced batches than merged per cell.
        obj.Add(new MeshRenderer(Mesh.Cube, material));
    }
}
