using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Art;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Objectives;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// Mission 2: a freight yard at dusk. The player comes in by the gatehouse at the south end;
/// beyond it lie stacks of shipping containers, then a lane between two rusting warehouses,
/// then the loading dock under a gantry crane, with chimneys and gas tanks behind the far
/// fence. Hostages are held in the three parts of the yard, each woken in turn; freed, they run
/// back to the gate. A worker flees past the camera in the intro.
/// </summary>
public static class Level2Yard
{
    /// <summary>Where the player starts, inside the gate, looking north up the yard.</summary>
    public static readonly Vector3 PlayerStart = new(0, 0.1f, 6f);

    /// <summary>Where freed hostages run to: beside the gatehouse.</summary>
    public static readonly Vector3 RescuePoint = new(-9f, 0f, 6f);

    public const float Left = -30f, Right = 30f, Near = 14f, Far = -112f;

    // The warehouses' long sides along the central lane, and their ends.
    public const float ShedInner = 11f, ShedNear = -46f, ShedFar = -78f;

    public static readonly NavGridSettings Ground = LevelBuilder.GroundGrid(Left, Right, Far, Near);

    public static void Build(SceneObject root, LevelPalette palette)
    {
        var level = new LevelBuilder(root, palette);
        BuildGround(level);
        BuildFence(level);
        BuildGate(level);
        BuildContainers(level);
        BuildWarehouses(level);
        BuildDock(level);
        BuildLights(level);
        Level2Props.Build(level);

        var wave = Level2Enemies.Build(level);
        level.FlyingCamera(
            [new(0, 34, 30), new(-18, 16, -20), new(0, 10, -60), new(14, 14, -100), new(22, 22, -40), new(4, 7, -6), new(0, 2.2f, 10)],
            [new(0, 0, -30), new(10, 1, -34), new(-6, 1, -62), new(6, 2, -98), new(-4, 0, -60), new(0, 1, -25), new(0, 1.6f, -8)],
            wave);
        BuildOtherObject(level);
        level.PlayerStart(PlayerStart, 0f);
    }

    private static void BuildGround(LevelBuilder level)
    {
        level.Block("Ground", level.Ground, new Vector3(0, -0.25f, (Near + Far) / 2), new Vector3(Right - Left + 8, 0.5f, Near - Far + 8));
        // Painted lanes and a rail siding across the yard.
        var paint = level.PropMaterial("Yard Paint", Colour.FromHex("#D8B040"));
        for (float z = Near - 6; z > Far + 6; z -= 8f)
            level.Block("Lane Mark", paint, new Vector3(0, 0.005f, z), new Vector3(0.2f, 0.01f, 3.5f), solid: false);
        var rail = level.PropMaterial("Rail", Colour.FromHex("#3A302A"));
        foreach (float x in new[] { -0.8f, 0.8f })
            level.Block("Rail", rail, new Vector3(x + 18f, 0.06f, (Near + Far) / 2), new Vector3(0.12f, 0.12f, Near - Far), solid: false);
        for (float z = Near - 2; z > Far + 2; z -= 1.6f)
            level.Block("Sleeper", rail, new Vector3(18f, 0.02f, z), new Vector3(2.4f, 0.04f, 0.35f), solid: false);
    }

    // A high corrugated fence all round, concrete posts every few metres.
    private static void BuildFence(LevelBuilder level)
    {
        var group = level.Group("Fence");
        level.Block("Fence West", level.Wall, new Vector3(Left - 0.5f, 3f, (Near + Far) / 2), new Vector3(1, 6, Near - Far), group);
        level.Block("Fence East", level.Wall, new Vector3(Right + 0.5f, 3f, (Near + Far) / 2), new Vector3(1, 6, Near - Far), group);
        level.Block("Fence North", level.Wall, new Vector3(0, 3f, Far - 0.5f), new Vector3(Right - Left + 2, 6, 1), group);
        level.Block("Fence South", level.Wall, new Vector3(0, 3f, Near + 0.5f), new Vector3(Right - Left + 2, 6, 1), group);
        for (float z = Near; z >= Far; z -= 9f)
        foreach (float x in new[] { Left - 0.5f, Right + 0.5f })
            level.Block("Post", level.Pavement, new Vector3(x, 3.3f, z), new Vector3(1.3f, 6.6f, 0.6f), group);
    }

    // The gatehouse by the entrance, a barrier arm and the yard office's lit windows.
    private static void BuildGate(LevelBuilder level)
    {
        var group = level.Group("Gate");
        level.Block("Gatehouse", level.Pavement, new Vector3(-20f, 2f, 6f), new Vector3(8, 4, 6), group);
        level.Block("Gatehouse Roof", level.Trim, new Vector3(-20f, 4.2f, 6f), new Vector3(9, 0.4f, 7), group, solid: false);
        level.Block("Gatehouse Window", level.Window, new Vector3(-15.97f, 2.4f, 6f), new Vector3(0.04f, 1.2f, 3.5f), group, solid: false);
        level.Block("Office", level.Wall, new Vector3(22f, 3.5f, 4f), new Vector3(14, 7, 12), group);
        level.Block("Office Roof", level.Trim, new Vector3(22f, 7.2f, 4f), new Vector3(14.6f, 0.4f, 12.6f), group, solid: false);
        for (int i = 0; i < 3; i++)
            level.Block("Office Window", level.Window, new Vector3(14.97f, 2.2f + (i % 2) * 3f, 0f + i * 3.5f), new Vector3(0.04f, 1.3f, 2f), group, solid: false);
        var arm = level.PropMaterial("Barrier Arm", Colour.FromHex("#E8E0D0"));
        level.Block("Barrier Arm", arm, new Vector3(-9f, 1.1f, 11.5f), new Vector3(10f, 0.15f, 0.15f), group, solid: false);
    }

    // Stacks of containers, one to three high, leaving lanes to walk between them.
    private static void BuildContainers(LevelBuilder level)
    {
        var group = level.Group("Containers");
        var paints = new[] { "#8A3A22", "#2C5A7A", "#3E6A3A", "#A07A2A", "#6A2E3A" }
            .Select((hex, i) => new Material("Container", Colour.White) { Texture = new TextureSpec(TexturePattern.Stripes, Colour.FromHex(hex), Colour.Lerp(Colour.FromHex(hex), Colour.Black, 0.35f), 0.6f, Seed: 60 + i) })
            .ToArray();
        // (x, z, stacked height, turned across the yard)
        (float X, float Z, int High, bool Across)[] stacks =
        [
            (-22f, -6f, 2, false), (-22f, -14f, 1, false), (-14f, -24f, 3, true), (-22f, -32f, 2, false),
            (-6f, -38f, 1, true), (4f, -22f, 2, false), (14f, -18f, 1, true), (22f, -10f, 3, false),
            (24f, -30f, 2, false), (14f, -40f, 2, true), (-24f, -42f, 1, false), (-4f, -14f, 1, true),
        ];
        for (int i = 0; i < stacks.Length; i++)
        {
            var (x, z, high, across) = stacks[i];
            var size = across ? new Vector3(6f, 2.6f, 2.4f) : new Vector3(2.4f, 2.6f, 6f);
            for (int h = 0; h < high; h++)
            {
                var paint = paints[(i + h * 2) % paints.Length];
                // Each box sits a little off the one below, as cranes leave them.
                var shift = new Vector3(h % 2 == 0 ? 0f : 0.25f, 0f, h % 2 == 0 ? 0f : -0.3f);
                level.Block($"Container {i}-{h}", paint, new Vector3(x, 1.3f + h * 2.6f, z) + shift, size, group);
            }
        }
    }

    // Two long warehouses along the central lane, with shutter doors and roof vents.
    private static void BuildWarehouses(LevelBuilder level)
    {
        var group = level.Group("Warehouses");
        var shutter = level.PropMaterial("Shutter", Colour.FromHex("#5A5650"));
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = side * ShedInner, outer = side * (Right - 1f);
            var centre = new Vector3((inner + outer) / 2, 5f, (ShedNear + ShedFar) / 2);
            level.Block(side < 0 ? "Warehouse West" : "Warehouse East", level.Wall, centre, new Vector3(MathF.Abs(outer - inner), 10f, ShedNear - ShedFar), group);
            level.Block("Warehouse Roof", level.Trim, centre + new Vector3(0, 5.4f, 0), new Vector3(MathF.Abs(outer - inner) + 1f, 0.8f, ShedNear - ShedFar + 1f), group, solid: false);
            for (int d = 0; d < 3; d++)
            {
                float z = ShedNear - 6f - d * 10f;
                level.Block("Shutter Door", shutter, new Vector3(inner + side * -0.05f, 2.4f, z), new Vector3(0.1f, 4.8f, 4.6f), group, solid: false);
                level.Block("Door Light", level.Window, new Vector3(inner + side * -0.08f, 5.4f, z), new Vector3(0.06f, 0.3f, 1.2f), group, solid: false);
            }
            for (float z = ShedNear - 3f; z > ShedFar; z -= 7f)
                level.Block("Roof Vent", level.Trim, new Vector3(centre.X, 10.9f, z), new Vector3(3f, 1f, 2f), group, solid: false);
        }
    }

    // The loading dock at the far end, the gantry crane over it and the works beyond the fence.
    private static void BuildDock(LevelBuilder level)
    {
        var group = level.Group("Dock");
        var steel = level.PropMaterial("Crane Steel", Colour.FromHex("#C8782A"));
        level.Block("Dock Wall", level.Pavement, new Vector3(0f, 2f, Far + 3f), new Vector3(Right - Left, 4f, 6f), group);
        foreach (float x in new[] { -16f, 16f })
        {
            level.Block("Crane Leg", steel, new Vector3(x, 7f, -92f), new Vector3(1.2f, 14f, 1.2f), group);
            level.Block("Crane Leg", steel, new Vector3(x, 7f, -102f), new Vector3(1.2f, 14f, 1.2f), group);
            level.Block("Crane Brace", steel, new Vector3(x, 13.5f, -97f), new Vector3(0.8f, 0.8f, 11f), group, solid: false);
        }
        level.Block("Crane Beam", steel, new Vector3(0f, 14.5f, -97f), new Vector3(34f, 1.4f, 1.6f), group, solid: false);
        level.Block("Crane Cab", level.Trim, new Vector3(5f, 12.8f, -97f), new Vector3(3f, 2f, 2.4f), group, solid: false);
        level.Block("Cab Window", level.Window, new Vector3(5f, 12.8f, -95.78f), new Vector3(2.2f, 0.9f, 0.04f), group, solid: false);
        level.Block("Hook Cable", level.Trim, new Vector3(5f, 9.5f, -97f), new Vector3(0.08f, 5f, 0.08f), group, solid: false);
        level.Block("Hanging Load", level.PropMaterial("Container", Colour.FromHex("#2C5A7A")), new Vector3(5f, 5.8f, -97f), new Vector3(6f, 2.6f, 2.4f), group, solid: false);

        // Chimneys and gas tanks of the works beyond the far fence.
        foreach (var (x, height) in new[] { (-20f, 34f), (-12f, 26f), (10f, 40f) })
        {
            level.Block("Chimney", level.Pavement, new Vector3(x, height / 2, Far - 14f), new Vector3(3.5f, height, 3.5f), group, solid: false, mesh: Mesh.Cylinder);
            level.Block("Chimney Band", steel, new Vector3(x, height - 2f, Far - 14f), new Vector3(3.7f, 0.8f, 3.7f), group, solid: false, mesh: Mesh.Cylinder);
        }
        foreach (float x in new[] { 20f, 32f })
            level.Block("Gas Tank", level.Wall, new Vector3(x, 7f, Far - 20f), new Vector3(11f, 14f, 11f), group, solid: false, mesh: Mesh.Cylinder);
    }

    // Floodlights on masts; at dusk only a few are on yet.
    private static void BuildLights(LevelBuilder level)
    {
        var group = level.Group("Lamps");
        (Vector3 At, float Yaw)[] masts = [(new(-8f, 0, -4f), 0f), (new(8f, 0, -30f), 180f), (new(-8f, 0, -56f), 0f), (new(8f, 0, -74f), 180f), (new(-8f, 0, -96f), 0f)];
        for (int i = 0; i < masts.Length; i++)
            level.Lamp($"Mast {i}", masts[i].At, masts[i].Yaw, lit: i % 2 == 0 || i == masts.Length - 2, group);
    }

    // The intro's fleeing worker, who pleads for help as the camera passes and then runs for the
    // gatehouse; a forklift left running by the warehouse doors.
    private static void BuildOtherObject(LevelBuilder level)
    {
        var other = level.Group(LevelBuilder.OtherObjectName, active: false);
        var door = level.Group("Gatehouse Door", other);
        door.Transform.Position = new Vector3(-15.5f, 0f, 8f);
        var worker = Figures.Person(level.World, "Worker", other, new Vector3(-7f, 0f, -50f), 160f, Colour.FromHex("#FFB020"), out _);
        worker.Add(new NavAgent { Speed = 4.5f, Radius = 0.35f });
        var voice = worker.Add(new AudioSource { Clip = GameSounds.PlayerHurt, Spatial = true, MaxDistance = 60f });
        var scream = level.World.Create("Scream", worker).Add(new AudioSource { Clip = GameSounds.ZombieScream, Spatial = true, MaxDistance = 80f });
        worker.Add(new Helpme { Target = door.Transform, IsFirstPerson = true, asFlycamera = scream, asPleaseHelpme = voice });

        var forklift = level.Prop("Forklift", StreetProps.Car, new Vector3(-8.5f, 0f, -58f), 90f, Colour.FromHex("#E0A020"), new Vector3(1.9f, 1.5f, 4.3f), other);
        var engine = forklift.Add(new AudioSource { Clip = GameSounds.CarEngine, Loop = true, Spatial = true, MaxDistance = 35f, Volume = 0.4f, PlayOnStart = true });
        other.Add(new Skip { DeleteGameobject = [forklift], SkipSound = [engine, voice, scream] });
    }
}
