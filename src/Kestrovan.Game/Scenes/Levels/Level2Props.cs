/*
 * Adds the yard's props through the LevelBuilder it is given, all under one "Props" group.
 * Positions are fixed numbers except those of the shed signs, which follow Level2Yard's constants.
 * Models come from Prop with a collider size where one is given, and plain boxes from Block.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Game.Art;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The yard's loose things: oil drums (some burning), pallet stacks, a lorry and its trailer,
/// concrete road blocks, pipes on racks and the swaying signs of the warehouses.
/// </summary>
public static class Level2Props
{
    public static void Build(LevelBuilder level)
    {
        var group = level.Group("Props");
        var drum = Colour.FromHex("#7A3A1E");
        Vector3[] drums = [new(-12f, 0, -4f), new(-11.2f, 0, -4.6f), new(6f, 0, -44f), new(-9.5f, 0, -74f), new(9.6f, 0, -48f), new(-14f, 0, -88f), new(20f, 0, -96f), new(26f, 0, -60f)];
        for (int i = 0; i < drums.Length; i++)
        {
            var barrel = level.Prop($"Drum {i}", StreetProps.Barrel, drums[i], i * 37f, drum, new Vector3(0.7f, 1f, 0.7f), group);
            // Drums 0, 3 and 6 burn; the others skip the rest of the loop body.
            if (i % 3 != 0) continue;
            var fire = level.World.Create("Fire", barrel);
            fire.Transform.LocalPosition = new Vector3(0, 1f, 0);
            fire.Transform.EulerAngles = new Vector3(90, 0, 0);
            fire.Add(new ParticleEmitter(ParticleSettings.Fire));
        }

        var pallet = level.PropMaterial("Pallet", Colour.FromHex("#9A7A50"));
        // Each entry is a place and a number of layers. Layers are 0.75 high and 0.8 apart, which
        // leaves a thin gap between them; four layers reach about 3.2.
        foreach (var (at, high) in new[] { (new Vector3(-4f, 0, -48f), 3), (new Vector3(7.5f, 0, -76f), 2), (new Vector3(-18f, 0, 0f), 4), (new Vector3(24f, 0, -84f), 2) })
        for (int h = 0; h < high; h++)
            level.Block("Pallet", pallet, at + new Vector3(0, 0.4f + h * 0.8f, 0), new Vector3(1.2f, 0.75f, 1.2f), group);

        // A lorry parked by the office, its trailer by the sheds.
        var lorry = new Vector3(1.9f, 1.5f, 4.3f);
        level.Prop("Lorry Cab", StreetProps.Car, new Vector3(24f, 0, -20f), 180f, Colour.FromHex("#2A4A6A"), lorry, group);
        level.Block("Trailer", level.PropMaterial("Container", Colour.FromHex("#8A3A22")), new Vector3(-20f, 1.6f, -86f), new Vector3(2.6f, 2.8f, 10f), group);

        var block = Colour.FromHex("#A8A49C");
        // Blocks stand at x = -6, -3, 0, 3 and 6. Turned by 90 degrees, each is 2 long across the
        // lane, leaving openings of 1 between them.
        for (int i = 0; i < 5; i++)
            level.Prop($"Road Block {i}", StreetProps.Barrier, new Vector3(-6f + i * 3f, 0, -80f), 90f, block, new Vector3(0.7f, 0.9f, 2f), group);

        var pipe = level.PropMaterial("Pipe", Colour.FromHex("#6A6A60"));
        foreach (float z in new[] { -2f, -8f })
            level.Block("Pipe Rack", pipe, new Vector3(28.5f, 2.2f, z), new Vector3(0.5f, 0.5f, 30f), group, solid: false);

        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            // Each sign hangs 0.6 from its shed's inner side, toward the middle of the lane, and
            // the right one is turned half round to mirror the left. n++ yields the old value, so
            // the names end in 0 and 1.
            var sign = level.Prop($"Shed Sign {n++}", StreetProps.HangingSign, new Vector3(side * (Level2Yard.ShedInner - 0.6f), 6.4f, Level2Yard.ShedNear - 2f), side < 0 ? 0f : 180f, level.Palette.Accent, parent: group);
            sign.Add(new wind_rot());
        }
    }
}
