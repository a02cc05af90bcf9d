/*
 * Sets out the old town's loose objects at fixed spots, after Level3OldTown has put up the houses,
 * square and church and before the enemies are placed. Build does it in one pass and hangs
 * everything under one "Props" group. The ground's top is at y = 0, so a block standing on it has
 * its centre at half its height. Positions are literals chosen to fit the street lines in
 * Level3OldTown, so moving those lines means checking them here; only the signs follow LaneHalf.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Art;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The town's loose things: market stalls with striped awnings round the tower, a dry fountain,
/// flower tubs, barrels, a cart, parked cars in the south lane, unlit lamps and swaying signs.
/// </summary>
public static class Level3Props
{
    public static void Build(LevelBuilder level)
    {
        var group = level.Group("Props");
        var wood = level.PropMaterial("Stall Wood", Colour.FromHex("#7A5A3A"));
        var awnings = new[] { "#C83A2A", "#2E6A3A", "#E0C060" }
            .Select((hex, i) => new Material("Awning", Colour.White) { Texture = new TextureSpec(TexturePattern.Stripes, Colour.FromHex(hex), Colour.FromHex("#F0E8D8"), 0.8f, Seed: 70 + i) })
            .ToArray();
        Vector3[] stalls = [new(-14f, 0, -26f), new(-8f, 0, -26f), new(12f, 0, -27f), new(16f, 0, -52f), new(-16f, 0, -54f), new(9f, 0, -56f)];
        for (int i = 0; i < stalls.Length; i++)
        {
            var at = stalls[i];
            level.Block("Stall Table", wood, at + new Vector3(0, 0.45f, 0), new Vector3(3f, 0.9f, 1.4f), group);
            foreach (float x in new[] { -1.4f, 1.4f })
                level.Block("Stall Pole", wood, at + new Vector3(x, 1.3f, -0.6f), new Vector3(0.1f, 2.6f, 0.1f), group, solid: false);
            // The index wraps round the three awnings, so stalls 0 and 3 share a colour. The
            // height 2.6 is the top of the poles: centre 1.3 plus half of 2.6.
            level.Block("Awning", awnings[i % awnings.Length], at + new Vector3(0, 2.6f, 0), new Vector3(3.4f, 0.08f, 2f), group, solid: false);
        }

        // The dry fountain south of the tower.
        level.Block("Fountain", level.Pavement, new Vector3(0, 0.4f, -28f), new Vector3(5f, 0.8f, 5f), group, mesh: Mesh.Cylinder);
        // Spans y 0.4 to 2.4, so its foot is sunk in the 0.8 high basin and no gap shows.
        level.Block("Fountain Pillar", level.Pavement, new Vector3(0, 1.4f, -28f), new Vector3(0.8f, 2f, 0.8f), group, solid: false, mesh: Mesh.Cylinder);

        var tub = level.PropMaterial("Flower Tub", Colour.FromHex("#A86A3A"));
        var flowers = level.PropMaterial("Flowers", Colour.FromHex("#D04A6A"));
        foreach (var at in new Vector3[] { new(-4f, 0, 4f), new(4f, 0, -8f), new(-22f, 0, -22f), new(22f, 0, -58f), new(-4f, 0, -66f), new(4f, 0, -84f) })
        {
            level.Block("Tub", tub, at + new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.7f, 0.9f), group);
            // Spans 0.65 to 0.95, overlapping the tub's top at 0.7.
            level.Block("Flowers", flowers, at + new Vector3(0, 0.8f, 0), new Vector3(0.8f, 0.3f, 0.8f), group, solid: false);
        }
        var barrel = Colour.FromHex("#6A4A2A");
        // Yaw comes from the position, so barrels differ without a table of angles: x = -3.8 gives
        // -38, x = 21 gives 210.
        foreach (var at in new Vector3[] { new(-3.8f, 0, -12f), new(3.6f, 0, 0f), new(-20f, 0, -44f), new(21f, 0, -37f), new(3.8f, 0, -76f) })
            level.Prop("Barrel", StreetProps.Barrel, at, at.X * 10f, barrel, new Vector3(0.7f, 1f, 0.7f), group);
        var car = new Vector3(1.9f, 1.5f, 4.3f);
        // The cars stand on opposite sides, 13 apart in z. Each reaches to about 2 from the centre
        // line, leaving the other side of the lane open.
        level.Prop("Parked Car", StreetProps.Car, new Vector3(-3f, 0, -2f), 2f, Colour.FromHex("#E8E0C8"), car, group);
        level.Prop("Parked Car", StreetProps.Car, new Vector3(3f, 0, -15f), 178f, Colour.FromHex("#3A6A8A"), car, group);
        level.Block("Cart", wood, new Vector3(-12f, 0.6f, -48f), new Vector3(1.6f, 0.5f, 2.6f), group);

        // Shared by both loops, so numbering runs on: Lamp 0 to 2, then Sign 3 and 4.
        int n = 0;
        foreach (var (at, yaw) in new[] { (new Vector3(-4.4f, 0, -6f), 0f), (new Vector3(4.4f, 0, -30f), 180f), (new Vector3(-4.4f, 0, -80f), 0f) })
            level.Lamp($"Lamp {n++}", at, yaw, lit: false, group);
        foreach (var (at, yaw) in new[] { (new Vector3(-LaneSign, 3.6f, -8f), 0f), (new Vector3(LaneSign, 3.6f, -86f), 180f) })
            level.Prop($"Sign {n++}", StreetProps.HangingSign, at, yaw, level.Palette.Accent, parent: group).Add(new wind_rot());
    }

    /// <summary>
    /// 5 - 0.6 = 4.4, just inside the house fronts that line the lanes at x = ±LaneHalf.
    /// </summary>
    private const float LaneSign = Level3OldTown.LaneHalf - 0.6f;
}
