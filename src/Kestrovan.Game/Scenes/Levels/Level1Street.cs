/*
 * Lays out the street from a few shared constants: Z falls from 16 at the player's end to -128 at
 * the far wall, and the sign of X picks the side of the road. Build makes one LevelBuilder and
 * passes it to each helper, so they all add to the same root and palette. The scenery comes first,
 * then the enemies, whose wave goes on to the fly-through camera, then the intro's extras and the
 * player's start. Many props and the points in Level1Enemies are plain numbers, so they have to be
 * moved by hand when a constant changes.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// Mission 1: a city street at night. A long avenue between brick blocks, crossed halfway by a
/// side street, lamps on alternate sides, parked and crashed cars, a barricade and a burning
/// car at the far end. The player starts at the near end looking down the street.
/// Besides the street the template carries the four children every level has ("FlyingCamera",
/// "otherobject", "FinalZombie", "PlayerPosition") and the wave of enemies the fly-through wakes.
/// </summary>
public static class Level1Street
{
    /// <summary>
    /// Takes the builder's value, so a group named through the street matches code that uses
    /// LevelBuilder.WaveName directly.
    /// </summary>
    public const string WaveName = LevelBuilder.WaveName;

    /// <summary>Where the player starts, feet on the road.</summary>
    public static readonly Vector3 PlayerStart = new(0, 0.1f, 6f);

    // The street's extent along Z and the blocks' sides.
    private const float Near = 16f, Far = -128f, Curb = 6f, Front = 9f, Back = 22f;
    /// <summary>
    /// The side street lies between these two, 16 wide and centred on z = -66. Near values are
    /// larger than far ones, so a length is near minus far.
    /// </summary>
    private const float CrossNear = -58f, CrossFar = -74f;

    /// <summary>
    /// Near and far edge of each row of houses, used for both sides of the road. The gaps of 3 (-8
    /// to -11, -34 to -37, -96 to -99) are the alleys and the gap of 16 is the cross street. Order
    /// matters, as heights, seeds and the side of the fans and signs follow from the position in
    /// this list.
    /// </summary>
    private static readonly (float Near, float Far)[] Blocks =
        [(Near, -8f), (-11f, -34f), (-37f, CrossNear), (CrossFar, -96f), (-99f, Far)];

    /// <summary>Builds the street under <paramref name="root"/> in the colours of <paramref name="palette"/>.</summary>
    public static void Build(SceneObject root, LevelPalette palette)
    {
        var level = new LevelBuilder(root, palette);
        BuildGround(level);
        BuildBlocks(level);
        BuildLamps(level);
        BuildProps(level);
        BuildFarEnd(level);

        // The inner call runs first: it adds the navigation baker once the street's solid parts
        // exist, and returns the inactive wave for the camera to receive.
        BuildFlyingCamera(level, Level1Enemies.Build(level));
        BuildOtherObject(level);
        level.PlayerStart(PlayerStart, 0f);
    }

    private static void BuildGround(LevelBuilder level)
    {
        // Centre -0.25 with height 0.5 puts the road surface at y = 0. The length of 152 about z =
        // -56 carries the ground 4 past both ends, under the end walls.
        level.Block("Ground", level.Ground, new Vector3(0, -0.25f, (Near + Far) / 2), new Vector3(70, 0.5f, Near - Far + 8));
        foreach (float side in new[] { -1f, 1f })
        {
            // Pavements on both sides, broken by the cross street.
            level.Block("Pavement", level.Pavement, new Vector3(side * (Curb + 1.5f), 0.0f, (Near + CrossNear) / 2), new Vector3(3, 0.3f, Near - CrossNear));
            // Like the near slab, this spans x = 6 to 9, kerb to house front, with its top at y =
            // 0.15. Lamps, hydrants and barrels on the pavement use that height.
            level.Block("Pavement", level.Pavement, new Vector3(side * (Curb + 1.5f), 0.0f, (CrossFar + Far) / 2), new Vector3(3, 0.3f, CrossFar - Far));
        }
        var lane = level.PropMaterial("Lane Paint", Colour.FromHex("#C8B060"));
        for (float z = Near - 4; z > Far + 4; z -= 6f)
        {
            // Marks step by 6 from z = 12. This drops -60, -66 and -72 and keeps -54 and -78, so
            // the junction stays unpainted.
            if (z < CrossNear + 1 && z > CrossFar - 1) continue;
            level.Block("Lane Mark", lane, new Vector3(0, 0.005f, z), new Vector3(0.18f, 0.01f, 2.6f), solid: false);
        }
        for (float x = -5f; x <= 5f; x += 1.2f)
            level.Block("Crossing", lane, new Vector3(x, 0.005f, CrossNear + 3f), new Vector3(0.6f, 0.01f, 2.8f), solid: false);
        // A dry palette leaves here, so anything that every palette needs must go above this line.
        if (!level.Palette.Wet) return;
        // The fixed seed gives the same puddles on each build. Each pass draws x, z, width and
        // depth in that order, so an added or moved draw changes all that follow. Row i lies
        // within about 3 of z = 6 - 13i, from 6 down to -111.
        var random = new SeededRandom(7);
        for (int i = 0; i < 10; i++)
            level.PuddleAt(new Vector3(random.Range(-50, 50) / 10f, 0, Near - 10 - i * 13 + random.Range(-3, 3)), new Vector2(1.2f + random.Range(0, 20) / 10f, 1f + random.Range(0, 25) / 10f));
    }

    private static void BuildBlocks(LevelBuilder level)
    {
        var group = level.Group("Blocks");
        int seed = 1;
        foreach (var (near, far) in Blocks)
        {
            // Seeds 1 to 5 give 18, 15, 12, 9 and 18 on the left. The right side adds 3 for even
            // seeds and takes 3 off for odd ones: 15, 18, 9, 12 and 15.
            float height = 9f + (seed * 7 % 4) * 3f;
            // Limits run from low to high, so far comes before near. The +1 here and the -1 below
            // point along X toward the road.
            level.Building($"Block L{seed}", -Back, -Front, far, near, height, +1, seed * 31, group);
            level.Building($"Block R{seed}", Front, Back, far, near, height + ((seed % 2) == 0 ? 3f : -3f), -1, seed * 57, group);
            seed++;
        }
        // The cross street ends in walls; the alleys between blocks end in a back wall.
        foreach (float side in new[] { -1f, 1f })
        {
            level.Block("Cross End", level.Wall, new Vector3(side * 34f, 5f, (CrossNear + CrossFar) / 2), new Vector3(2, 10, CrossNear - CrossFar + 4), group);
            // The side walls carry the house line on from x = 22 to 34, flush with the cross
            // street's edges at z = -58 and -74.
            level.Block("Cross Side", level.Wall, new Vector3(side * 28f, 6f, CrossNear + 2f), new Vector3(12, 12, 4), group);
            level.Block("Cross Side", level.Wall, new Vector3(side * 28f, 6f, CrossFar - 2f), new Vector3(12, 12, 4), group);
            // One wall runs the street's whole length at x = 21, hidden inside the houses and
            // visible in the gaps. It therefore closes the cross street too, and the hunters'
            // spawners at x = 19 must stay on the road side of it.
            level.Block("Alley Wall", level.Wall, new Vector3(side * (Back - 1f), 2f, (Near + Far) / 2), new Vector3(1, 4, Near - Far), group);
        }
        level.Block("Near End", level.Wall, new Vector3(0, 7f, Near + 4f), new Vector3(2 * Back, 14, 8), group);
        // The sign's back is at z = 15.99, just clear of the wall face at 16, so the two surfaces
        // don't flicker against each other.
        level.Block("Near Sign", level.Window, new Vector3(0, 4f, Near - 0.03f), new Vector3(8, 1.2f, 0.04f), group, solid: false);
    }

    private static void BuildLamps(LevelBuilder level)
    {
        var group = level.Group("Lamps");
        int i = 0;
        for (float z = Near - 12f; z > Far + 6f; z -= 15f, i++)
        {
            // Only z = -71 falls in the cross street. The loop still advances i, so there is no
            // Lamp 5, and lamps 4 and 6 both stand on the left.
            if (z < CrossNear && z > CrossFar) continue;
            bool left = i % 2 == 0;
            // The arm reaches over the road from either side.
            level.Lamp($"Lamp {i}", new Vector3(left ? -Curb - 0.6f : Curb + 0.6f, 0.15f, z), left ? 0f : 180f, lit: true, group);
        }
    }

    private static void BuildProps(LevelBuilder level)
    {
        var group = level.Group("Props");
        var carBox = new Vector3(1.9f, 1.5f, 4.3f);
        // ToList creates the five materials once, and every car below is given this same list.
        var paints = new[] { "#7A2A2A", "#2A4A7A", "#6A6A70", "#2E5A3A", "#A08A40" }
            .Select(hex => new Material("Car Paint", Colour.FromHex(hex))).ToList();
        float[] parked = [-14f, -27f, -44f, -82f, -105f];
        for (int i = 0; i < parked.Length; i++)
        {
            // Even cars stand on the left at x = -4.6 and odd ones on the right at 4.6, turned the
            // other way, which keeps the 1.9 wide box inside the kerb at 6.
            float x = i % 2 == 0 ? -Curb + 1.4f : Curb - 1.4f;
            var car = level.Prop($"Parked Car {i}", StreetProps.Car, new Vector3(x, 0, parked[i]), i % 2 == 0 ? 3f : 177f, collider: carBox, parent: group);
            car.Add(new RandomTextureChange { Matr = paints });
        }
        var crashed = level.Prop("Crashed Car", StreetProps.Car, new Vector3(1.5f, 0, -50f), 35f, Colour.FromHex("#5A5A60"), carBox, group);
        crashed.Add(new RandomTextureChange { Matr = paints });

        var barrels = new[] { new Vector3(-7.2f, 0.15f, -6f), new Vector3(7.4f, 0.15f, -31f), new Vector3(-7.0f, 0.15f, -88f), new Vector3(-3f, 0, -64f) };
        for (int i = 0; i < barrels.Length; i++)
        {
            var barrel = level.Prop($"Barrel {i}", StreetProps.Barrel, barrels[i], i * 40f, Colour.FromHex("#3A5A7A"), new Vector3(0.7f, 1f, 0.7f), group);
            // Barrels 1 and 3 stop here, so code added below applies to the burning ones, 0 and 2.
            if (i % 2 == 1) continue;
            // Every other barrel burns.
            var fire = level.World.Create("Fire", barrel);
            fire.Transform.LocalPosition = new Vector3(0, 1f, 0);
            fire.Transform.EulerAngles = new Vector3(90, 0, 0);
            fire.Add(new ParticleEmitter(ParticleSettings.Fire));
        }
        // Skipping the first block leaves those with a gap before them, and near + 1.5 is the
        // middle of a 3 wide alley: -11 gives -9.5. The fourth block gives -72.5, at the cross
        // street's far corner. Level1Enemies places its alley zombies in front of these, so move
        // both together.
        foreach (var (near, _) in Blocks.Skip(1))
        foreach (float side in new[] { -1f, 1f })
            level.Prop("Dumpster", StreetProps.Dumpster, new Vector3(side * (Front + 2f), 0, near + 1.5f), 90f, Colour.FromHex("#2E4A3A"), new Vector3(2.3f, 1.5f, 1.3f), group);
        // Hydrants at -3 and -40 stand on the left, those past -50 on the right.
        foreach (float z in new[] { -3f, -40f, -79f, -110f })
            level.Prop("Hydrant", StreetProps.Hydrant, new Vector3(z < -50 ? 7.2f : -7.2f, 0.15f, z), 0f, Colour.FromHex("#A02820"), new Vector3(0.4f, 0.8f, 0.4f), group);

        // n alternates the sides, so each pair of houses gets one fan and one sign, both on the
        // left for even n. Fan speeds rise from 45 to 85.
        int n = 0;
        foreach (var (near, far) in Blocks)
        {
            // A fan turning on each roof, a sign swaying over each shop front.
            var fan = level.Prop($"Roof Fan {n}", StreetProps.RoofFan, new Vector3(n % 2 == 0 ? -15f : 15f, 8.8f, (near + far) / 2), 0f, level.Palette.Trim, parent: group);
            fan.Add(new RotateGameobject { speed = 45 + n * 10 });
            var sign = level.Prop($"Hanging Sign {n}", StreetProps.HangingSign, new Vector3(n % 2 == 0 ? -Front + 0.6f : Front - 0.6f, 4.2f, near - 3f), 0f, level.Palette.Accent, parent: group);
            sign.Add(new wind_rot());
            n++;
        }
    }

    private static void BuildFarEnd(LevelBuilder level)
    {
        var group = level.Group("Barricade");
        // Five barriers from x = -5 to 3.4. Turned by 90 degrees, each box is 2 long across the
        // road, so a step of 2.1 leaves gaps of only 0.1.
        for (float x = -5f; x <= 5f; x += 2.1f)
            level.Prop("Barrier", StreetProps.Barrier, new Vector3(x, 0, Far + 6f), 90f, Colour.FromHex("#8A8A84"), new Vector3(0.7f, 0.9f, 2f), group);
        level.Block("Far Wall", level.Wall, new Vector3(0, 6f, Far - 2f), new Vector3(2 * Back, 12, 4), group);
        var wreck = level.Prop("Burning Car", StreetProps.Car, new Vector3(-1f, 0, Far + 10f), 70f, Colour.FromHex("#2A2624"), new Vector3(1.9f, 1.5f, 4.3f), group);
        // Fire, smoke and light are children of the wreck, so they move with it.
        var fire = level.World.Create("Fire", wreck);
        fire.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        fire.Transform.EulerAngles = new Vector3(90, 0, 0);
        fire.Add(new ParticleEmitter(ParticleSettings.Fire));
        var smoke = level.World.Create("Smoke", wreck);
        smoke.Transform.LocalPosition = new Vector3(0, 2f, 0);
        // A quarter turn about X stands the emitter's Z axis upright.
        smoke.Transform.EulerAngles = new Vector3(90, 0, 0);
        smoke.Add(new ParticleEmitter(ParticleSettings.Smoke));
        var glow = level.World.Create("Fire Light", wreck);
        glow.Transform.LocalPosition = new Vector3(0, 2f, 0);
        glow.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF6A20"), Intensity = 5f, Range = 14f });
    }

    // The fly-through: down the street, over the barricade and back to the player's start.
    private static void BuildFlyingCamera(LevelBuilder level, SceneObject wave)
    {
        // Both lists hold seven points that match by position, so a point added to one needs a
        // partner in the other. The last pair puts the camera at z = 10, 4 behind the player's
        // start, looking down the street.
        Vector3[] move = [new(0, 30, 34), new(-5, 12, -20), new(5, 9, -62), new(-2, 14, -112), new(9, 20, -66), new(3, 8, -10), new(0, 2.2f, 10)];
        Vector3[] look = [new(0, 2, -20), new(0, 1, -50), new(0, 1, -90), new(0, 1, -124), new(0, 0, -60), new(0, 1, -25), new(0, 1.6f, -8)];
        level.FlyingCamera(move, look, wave);
    }

    // What only the intro shows: a police car by the crossing with its beacon turning and its
    // engine running, its officer and a passer-by, and a flare whose smoke follows it. Skipping
    // the flight removes them.
    private static void BuildOtherObject(LevelBuilder level)
    {
        var other = level.Group(LevelBuilder.OtherObjectName, active: false);
        var police = level.Prop("Police Car", StreetProps.Car, new Vector3(-2.5f, 0, CrossNear + 6f), -20f, Colour.FromHex("#E8ECF0"), new Vector3(1.9f, 1.5f, 4.3f), other);
        // An empty pivot that turns. The red and blue lamps sit 0.5 to either side of it, so their
        // lights circle with it.
        var beacon = level.World.Create("Beacon", police);
        beacon.Transform.LocalPosition = new Vector3(0, 1.6f, 0.2f);
        beacon.Add(new RotateGameobject { speed = 360 });
        var red = level.World.Create("Red", beacon);
        red.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        red.Transform.LocalScale = new Vector3(0.3f, 0.15f, 0.2f);
        // Unlit and emissive, so the lamp keeps its full colour in the dark street.
        red.Add(new MeshRenderer(Mesh.Cube, new Material("Beacon Red", Colour.FromHex("#FF2020")) { Lit = false, Emission = Colour.FromHex("#FF2020") }));
        red.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF2030"), Intensity = 3f, Range = 9f });
        var blue = level.World.Create("Blue", beacon);
        blue.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        blue.Transform.LocalScale = new Vector3(0.3f, 0.15f, 0.2f);
        blue.Add(new MeshRenderer(Mesh.Cube, new Material("Beacon Blue", Colour.FromHex("#2040FF")) { Lit = false, Emission = Colour.FromHex("#2040FF") }));
        // The source is kept in a variable because Skip needs it in its sound list below.
        var engine = police.Add(new AudioSource { Clip = GameSounds.CarEngine, Loop = true, Spatial = true, MaxDistance = 40f, Volume = 0.5f, PlayOnStart = true });

        var flare = level.Group("Flare", other);
        flare.Transform.Position = new Vector3(1.5f, 0.1f, CrossNear + 9f);
        flare.Transform.EulerAngles = new Vector3(90, 0, 0);
        flare.Add(new ParticleEmitter(ParticleSettings.Fire));
        // A sibling of the flare, not a child, so it isn't tied to the flare's lifetime or active
        // state. Its position is taken from the flare's, which must be set first.
        var smoke = level.Group("Flare Smoke", other, active: false);
        smoke.Transform.Position = flare.Transform.Position + new Vector3(0, 0.6f, 0);
        smoke.Transform.EulerAngles = new Vector3(90, 0, 0);
        smoke.Add(new ParticleEmitter(ParticleSettings.Smoke));
        flare.Add(new DestroyObject { time = 20f, cityizon = smoke });

        // An officer talking into the radio by the car, who draws the pistol after a while, and a
        // passer-by crouching behind it.
        var officer = Figures.Person(level.World, "Officer", other, new Vector3(-4.6f, 0, CrossNear + 7.5f), 120f, Colour.FromHex("#2A5ADC"), out var bones);
        // Parented to the right hand's bone, so the pistol follows the officer's animation; the
        // offset below is measured from the hand.
        var pistol = GunModels.Build(level.World, bones[HumanoidBones.RightHand], "M1911");
        pistol.Transform.LocalPosition = new Vector3(0, -0.12f, -0.05f);
        officer.Add(new StartAnimaiotn { anim_name = "Talk", Gun = pistol });
        var passer = Figures.Person(level.World, "Passer-by", other, new Vector3(-0.4f, 0, CrossNear + 8.5f), 200f, Colour.FromHex("#F2C230"), out _);
        // StartAnimaton is a different component from the officer's StartAnimaiotn, with its own
        // property name for the animation.
        passer.Add(new StartAnimaton { AnimationNamme = "Crouch" });

        // A new intro object has to be listed here to go when the flight is skipped. The beacon
        // and the pistol aren't listed because they hang under the police car and the officer.
        other.Add(new Skip { DeleteGameobject = [police, flare, smoke, officer, passer], SkipSound = [engine] });
    }
}
