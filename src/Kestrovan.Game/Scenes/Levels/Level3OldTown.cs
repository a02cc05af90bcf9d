using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// Mission 3: an old town by day under haze. The player comes up the south lane between ochre
/// houses with green shutters into the market square round the clock tower; lanes lead west and
/// east to walled courtyards and north to the church. A time bomb ticks in each courtyard and
/// on the church steps, mines lie on the ways to them, and the laughing villain waits at the church.
/// </summary>
public static class Level3OldTown
{
    public static readonly Vector3 PlayerStart = new(0, 0.1f, 8f);

    public const float Near = 14f, Far = -100f, Half = 42f;
    public const float SquareNear = -20f, SquareFar = -60f, SquareHalf = 24f;
    public const float LaneHalf = 5f, SideLaneNear = -35f, SideLaneFar = -47f;

    public static readonly NavGridSettings Ground = LevelBuilder.GroundGrid(-Half, Half, Far, Near);

    public static void Build(SceneObject root, LevelPalette palette)
    {
        var level = new LevelBuilder(root, palette);
        level.Block("Ground", level.Ground, new Vector3(0, -0.25f, (Near + Far) / 2), new Vector3(2 * Half + 8, 0.5f, Near - Far + 8));
        BuildHouses(level);
        BuildSquare(level);
        BuildChurch(level);
        Level3Props.Build(level);

        var wave = Level3Enemies.Build(level);
        level.FlyingCamera(
            [new(0, 28, 26), new(0, 14, -10), new(-26, 10, -40), new(0, 24, -46), new(26, 10, -40), new(8, 12, -80), new(0, 9, -8), new(0, 2.2f, 12)],
            [new(0, 2, -20), new(0, 6, -40), new(-36, 0, -41), new(0, 14, -40), new(36, 0, -41), new(0, 2, -92), new(0, 1, -30), new(0, 1.6f, -6)],
            wave);
        var other = level.Group(LevelBuilder.OtherObjectName, active: false);
        other.Add(new Skip());
        level.PlayerStart(PlayerStart, 0f);
    }

    // Rows of houses: along the south lane, round the square (broken by the lanes), along the side
    // lanes to the courtyards and along the north lane; every face toward the walkways has its shutters.
    private static void BuildHouses(LevelBuilder level)
    {
        var group = level.Group("Houses");
        int seed = 1;
        void House(float x0, float x1, float z0, float z1, int face) =>
            level.Building($"House {seed}", x0, x1, z0, z1, 7f + (seed * 5 % 3) * 2.5f, face, 300 + seed++, group);

        // South lane, both sides.
        foreach (var (z0, z1) in new[] { (-20f, -4f), (-2f, Near) })
        {
            House(-Half, -LaneHalf, z0, z1, +1);
            House(LaneHalf, Half, z0, z1, -1);
        }
        // Round the square: west and east sides broken by the side lanes, north side broken by the north lane.
        House(-Half, -SquareHalf, SideLaneNear, SquareNear, +1);
        House(-Half, -SquareHalf, SquareFar, SideLaneFar, +1);
        House(SquareHalf, Half, SideLaneNear, SquareNear, -1);
        House(SquareHalf, Half, SquareFar, SideLaneFar, -1);
        House(-SquareHalf, -LaneHalf, -72f, SquareFar, +1);
        House(LaneHalf, SquareHalf, -72f, SquareFar, -1);
        // North lane to the church.
        House(-Half, -LaneHalf, Far, -72f, +1);
        House(LaneHalf, Half, Far, -72f, -1);
        // The square's south side, between the lane and the corners.
        level.Block("Square South West", level.Wall, new Vector3((-SquareHalf - LaneHalf) / 2, 4f, SquareNear + 1f), new Vector3(SquareHalf - LaneHalf, 8f, 2f), group);
        level.Block("Square South East", level.Wall, new Vector3((SquareHalf + LaneHalf) / 2, 4f, SquareNear + 1f), new Vector3(SquareHalf - LaneHalf, 8f, 2f), group);
        // Courtyard walls closing the side lanes' far ends.
        foreach (float side in new[] { -1f, 1f })
            level.Block("Courtyard Wall", level.Pavement, new Vector3(side * (Half - 0.5f), 2.5f, (SideLaneNear + SideLaneFar) / 2), new Vector3(1f, 5f, SideLaneNear - SideLaneFar + 2), group);
        level.Block("South Gate", level.Pavement, new Vector3(0, 4f, Near + 1f), new Vector3(2 * LaneHalf + 2, 8f, 2f), group);
        level.Block("Gate Arch", level.Trim, new Vector3(0, 7.6f, Near - 0.2f), new Vector3(2 * LaneHalf + 2.4f, 0.8f, 2.4f), group, solid: false);
    }

    // The clock tower in the middle of the square, its faces and its bell loft.
    private static void BuildSquare(LevelBuilder level)
    {
        var group = level.Group("Square");
        var centre = new Vector3(0, 0, (SquareNear + SquareFar) / 2);
        level.Block("Square Paving", level.Pavement, centre + new Vector3(0, 0.01f, 0), new Vector3(2 * SquareHalf, 0.02f, SquareNear - SquareFar), group, solid: false);
        level.Block("Tower", level.Wall, centre + new Vector3(0, 9f, 0), new Vector3(5f, 18f, 5f), group);
        level.Block("Tower Loft", level.Trim, centre + new Vector3(0, 19f, 0), new Vector3(5.6f, 2f, 5.6f), group);
        level.Block("Tower Roof", level.PropMaterial("Roof Tile", Colour.FromHex("#8A3A24")), centre + new Vector3(0, 21.5f, 0), new Vector3(4.5f, 3f, 4.5f), group, solid: false, mesh: Mesh.Cone);
        var face = level.PropMaterial("Clock Face", Colour.FromHex("#F0E8D0"));
        foreach (var (offset, size) in new[] { (new Vector3(0, 15f, 2.53f), new Vector3(2.4f, 2.4f, 0.05f)), (new Vector3(0, 15f, -2.53f), new Vector3(2.4f, 2.4f, 0.05f)), (new Vector3(2.53f, 15f, 0), new Vector3(0.05f, 2.4f, 2.4f)), (new Vector3(-2.53f, 15f, 0), new Vector3(0.05f, 2.4f, 2.4f)) })
            level.Block("Clock Face", face, centre + offset, size, group, solid: false);
        level.Block("Tower Step", level.Pavement, centre + new Vector3(0, 0.2f, 0), new Vector3(7f, 0.4f, 7f), group);
    }

    // The church closing the north lane: its front, the steps and the bell gable.
    private static void BuildChurch(LevelBuilder level)
    {
        var group = level.Group("Church");
        level.Block("Church", level.Wall, new Vector3(0, 8f, Far - 4f), new Vector3(2 * LaneHalf + 8f, 16f, 8f), group);
        level.Block("Church Gable", level.Trim, new Vector3(0, 17f, Far - 1.5f), new Vector3(6f, 4f, 2f), group, solid: false);
        level.Block("Church Door", level.PropMaterial("Shutter Green", level.Palette.Trim), new Vector3(0, 2.2f, Far + 0.03f), new Vector3(3f, 4.4f, 0.06f), group, solid: false);
        level.Block("Church Window", level.Window, new Vector3(0, 10f, Far + 0.03f), new Vector3(2f, 3f, 0.06f), group, solid: false);
        level.Block("Church Steps", level.Pavement, new Vector3(0, 0.15f, Far + 2f), new Vector3(8f, 0.3f, 4f), group);
    }
}
