using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Art;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The base's fittings: cyan wall screens, ceiling light strips, lab benches, server racks in
/// the hall, crates of equipment in the atrium and the red alarm lights over the doors.
/// </summary>
public static class Level4Props
{
    public static void Build(LevelBuilder level)
    {
        var group = level.Group("Props");
        const float lab = -40f;
        // Wall screens along the entry corridor and the atrium's south side.
        foreach (float z in new[] { 2f, -8f })
            foreach (float s in new[] { -1f, 1f })
                level.Block("Wall Screen", level.Window, new Vector3(s * (Level4Base.CorridorHalf - 0.03f), 2.4f, z), new Vector3(0.05f, 1.2f, 2.4f), group, solid: false);
        foreach (float x in new[] { -16f, 16f })
            level.Block("Wall Screen", level.Window, new Vector3(x, 3f, Level4Base.AtriumNear - 0.03f), new Vector3(4f, 1.6f, 0.05f), group, solid: false);
        // Light strips high on the corridor walls.
        var strip = level.PropMaterial("Light Strip", Colour.FromHex("#E8F8FF"));
        foreach (float s in new[] { -1f, 1f })
            level.Block("Light Strip", strip, new Vector3(s * (Level4Base.CorridorHalf - 0.05f), 5.6f, -3f), new Vector3(0.1f, 0.15f, 30f), group, solid: false);

        // Lab benches in the two labs and server racks down the hall.
        var bench = level.PropMaterial("Lab Bench", Colour.FromHex("#D8DCE0"));
        foreach (float s in new[] { -1f, 1f })
            foreach (float z in new[] { lab + 6f, lab - 6f })
                level.Block("Lab Bench", bench, new Vector3(s * 33f, 0.45f, z), new Vector3(6f, 0.9f, 1.4f), group);
        var rack = level.PropMaterial("Server Rack", Colour.FromHex("#2A2E36"));
        foreach (float x in new[] { -12f, -7f, 7f, 12f })
            for (int i = 0; i < 3; i++)
            {
                float z = Level4Base.HallNear - 5f - i * 6f;
                level.Block("Server Rack", rack, new Vector3(x, 1.2f, z), new Vector3(1.2f, 2.4f, 4f), group);
                foreach (float y in new[] { 0.8f, 1.4f, 2f })
                    level.Block("Rack Lights", level.Window, new Vector3(x + (x < 0 ? 0.62f : -0.62f), y, z), new Vector3(0.03f, 0.08f, 3.4f), group, solid: false);
            }
        var crate = level.PropMaterial("Equipment Crate", level.Palette.Prop);
        foreach (var at in new Vector3[] { new(-18f, 0, -26f), new(-17f, 0, -27.4f), new(19f, 0, -53f), new(14f, 0, -24f), new(-12f, 0, -55f) })
            level.Block("Crate", crate, at + new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f), group);

        // Red alarm lamps over every doorway and at the atrium's corners, two of them lit.
        var alarm = level.PropMaterial("Alarm Lamp", Colour.FromHex("#FF2020"));
        alarm.Lit = false;
        alarm.Emission = Colour.FromHex("#FF2020");
        int n = 0;
        foreach (var (_, foot, size) in Level4Base.Doorways)
        {
            var at = foot + new Vector3(0, size.Y + 2f, 0) + (size.X < 1f ? new Vector3(-MathF.Sign(foot.X) * 0.7f, 0, 0) : new Vector3(0, 0, 0.7f));
            level.Block($"Alarm {n}", alarm, at, new Vector3(0.4f, 0.3f, 0.4f), group, solid: false, mesh: Mesh.Sphere);
            if (n++ == 2) continue;
            var light = level.World.Create($"Alarm Light {n}", group);
            light.Transform.Position = at;
            light.Add(new Light { Kind = LightKind.Point, Colour = level.Palette.LampColour, Intensity = level.Palette.LampIntensity, Range = 12f });
        }
    }
}
