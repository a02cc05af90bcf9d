using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;

namespace Kestrovan.Game.Scenes.Prefabs;

/// <summary>
/// The health display over an NPC's head: "powerbar" holding the red bar "redbar" (whose depth
/// shrinks with the health left) and the numbers above it.
/// </summary>
public static class ZombieHealthBar
{
    public const string TextName = "Power Text";

    private static readonly Material Red = new("Health Bar", Colour.FromHex("#D02020")) { Lit = false, Emission = Colour.FromHex("#D02020") };

    /// <summary>Adds the display <paramref name="height"/> metres above the NPC's feet; returns "powerbar".</summary>
    public static SceneObject Build(SceneObject npc, float height)
    {
        var bar = npc.World.Create(ObjectNames.HealthBar, npc);
        bar.Transform.LocalPosition = new Vector3(0, height, 0);
        var red = npc.World.Create(ObjectNames.HealthBarFill, bar);
        // Lying along its depth, flat towards the camera once turned.
        var fill = npc.World.Create("Fill", red);
        fill.Transform.LocalScale = new Vector3(0.08f, 0.01f, 0.9f);
        fill.Add(new MeshRenderer(Mesh.Cube, Red));
        var text = npc.World.Create(TextName, bar);
        text.Transform.LocalPosition = new Vector3(0, 0.16f, 0);
        var numbers = text.Add(new TextMesh { CharacterSize = 0.13f, Colour = Colour.FromHex("#F0E8D8") });
        red.Add(new FacingtoCanera { TextPower = numbers });
        return bar;
    }
}
