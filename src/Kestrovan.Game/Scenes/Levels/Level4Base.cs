using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// Mission 4: a research base underground. The player comes up the entry corridor into the
/// atrium round the glowing core; doors rise into the west and east labs and the north
/// corridor to the server hall. A main computer stands in each lab and at the end of the
/// server hall, a marker bobbing high over each; red alarm lights turn in the atrium.
/// </summary>
public static class Level4Base
{
    public static readonly Vector3 PlayerStart = new(0, 0.1f, 8f);

    public const float Near = 14f, Far = -100f, Half = 44f, Height = 7f;
    public const float CorridorHalf = 5f;
    public const float AtriumNear = -20f, AtriumFar = -60f, AtriumHalf = 26f;
    public const float LabOuter = 42f, LabNear = -30f, LabFar = -50f, DoorHalf = 3f;
    public const float HallNear = -72f, HallFar = -98f, HallHalf = 18f;

    /// <summary>The doorways the rising doors fill: the two labs' and the north corridor's.</summary>
    public static readonly (string Name, Vector3 Foot, Vector3 Size)[] Doorways =
    [
        ("Door West Lab", new(-AtriumHalf - 0.5f, 0, -40f), new(0.4f, 4.5f, 2 * DoorHalf)),
        ("Door East Lab", new(AtriumHalf + 0.5f, 0, -40f), new(0.4f, 4.5f, 2 * DoorHalf)),
        ("Door Server Hall", new(0, 0, AtriumFar - 0.5f), new(2 * CorridorHalf, 4.5f, 0.4f)),
    ];

    public static readonly NavGridSettings Ground = LevelBuilder.GroundGrid(-Half, Half, Far, Near);

    public static void Build(SceneObject root, LevelPalette palette)
    {
        var level = new LevelBuilder(root, palette);
        level.Block("Floor", level.Ground, new Vector3(0, -0.25f, (Near + Far) / 2), new Vector3(2 * Half + 8, 0.5f, Near - Far + 8));
        BuildWalls(level);
        BuildCore(level);
        Level4Props.Build(level);

        var wave = Level4Enemies.Build(level);
        level.FlyingCamera(
            [new(0, 30, 24), new(0, 18, -14), new(-30, 14, -40), new(0, 26, -40), new(30, 14, -40), new(0, 16, -70), new(0, 9, -8), new(0, 2.2f, 12)],
            [new(0, 2, -20), new(0, 4, -40), new(-38, 0, -40), new(0, 6, -40), new(38, 0, -40), new(0, 1, -94), new(0, 1, -30), new(0, 1.6f, -6)],
            wave);
        var other = level.Group(LevelBuilder.OtherObjectName, active: false);
        other.Add(new Skip());
        level.PlayerStart(PlayerStart, 0f);
    }

    // Panelled walls with a dark skirting line: the entry corridor, the atrium, the labs, the north corridor and the server hall.
    private static void BuildWalls(LevelBuilder level)
    {
        var group = level.Group("Walls");
        void Wall(float x0, float x1, float z0, float z1)
        {
            var centre = new Vector3((x0 + x1) / 2, Height / 2, (z0 + z1) / 2);
            var size = new Vector3(MathF.Abs(x1 - x0), Height, MathF.Abs(z1 - z0));
            level.Block("Wall", level.Wall, centre, size, group);
            level.Block("Wall Band", level.Trim, centre with { Y = Height + 0.15f }, size + new Vector3(0.2f, -Height + 0.3f, 0.2f), group, solid: false);
        }
        const float t = 1f;
        // Entry corridor and the wall behind the player.
        Wall(-CorridorHalf - t, -CorridorHalf, AtriumNear, Near);
        Wall(CorridorHalf, CorridorHalf + t, AtriumNear, Near);
        Wall(-CorridorHalf - t, CorridorHalf + t, Near, Near + t);
        // Atrium: south and north sides open to the corridors, west and east to the lab doors.
        foreach (float s in new[] { -1f, 1f })
        {
            Wall(s * CorridorHalf, s * (AtriumHalf + t), AtriumNear, AtriumNear + t);
            Wall(s * CorridorHalf, s * (AtriumHalf + t), AtriumFar - t, AtriumFar);
            Wall(s * AtriumHalf, s * (AtriumHalf + t), AtriumNear, -40f + DoorHalf);
            Wall(s * AtriumHalf, s * (AtriumHalf + t), -40f - DoorHalf, AtriumFar);
            // The lab beyond: its near, far and outer walls.
            Wall(s * AtriumHalf, s * (LabOuter + t), LabNear, LabNear + t);
            Wall(s * AtriumHalf, s * (LabOuter + t), LabFar - t, LabFar);
            Wall(s * LabOuter, s * (LabOuter + t), LabFar, LabNear);
            // North corridor and the server hall.
            Wall(s * CorridorHalf, s * (CorridorHalf + t), HallNear, AtriumFar);
            Wall(s * CorridorHalf, s * (HallHalf + t), HallNear, HallNear + t);
            Wall(s * HallHalf, s * (HallHalf + t), HallFar, HallNear);
        }
        Wall(-HallHalf - t, HallHalf + t, HallFar - t, HallFar);
        // Lintels over the doorways, which the doors rise behind.
        foreach (var (name, foot, size) in Doorways)
            level.Block(name + " Lintel", level.Trim, foot + new Vector3(0, (size.Y + Height) / 2, 0), new Vector3(MathF.Max(size.X, 1f), Height - size.Y, MathF.Max(size.Z, 1f)), group, solid: false);
    }

    // The core in the middle of the atrium: a ringed column whose cyan glow lights the floor.
    private static void BuildCore(LevelBuilder level)
    {
        var group = level.Group("Core");
        var centre = new Vector3(0, 0, (AtriumNear + AtriumFar) / 2);
        level.Block("Core Base", level.Pavement, centre + new Vector3(0, 0.3f, 0), new Vector3(8f, 0.6f, 8f), group, mesh: Mesh.Cylinder);
        level.Block("Core Column", level.Window, centre + new Vector3(0, 4f, 0), new Vector3(2.6f, 8f, 2.6f), group, mesh: Mesh.Cylinder);
        foreach (float y in new[] { 1.6f, 4f, 6.4f })
            level.Block("Core Ring", level.Trim, centre + new Vector3(0, y, 0), new Vector3(3.4f, 0.4f, 3.4f), group, solid: false, mesh: Mesh.Cylinder);
        var glow = level.World.Create("Core Light", group);
        glow.Transform.Position = centre + new Vector3(0, 3f, 0);
        glow.Add(new Light { Kind = LightKind.Point, Colour = level.Palette.Window, Intensity = 4f, Range = 18f });
    }
}
