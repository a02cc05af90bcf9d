/*
 * Compares the engine's renderer with a plain Raylib loop over the same 2,000 boxes. Run opens a
 * display and a window, times the engine's frames, then hands the same world and materials to
 * BareLoop, which draws into the still open window. BoxPlaces, Eye and the order of the materials
 * are shared by Build and BareLoop; changing one side alone would make the ratio compare different
 * pictures. The engine's frames also carry 200 or so particles, which the bare loop does not draw.
 */
using System.Diagnostics;
using System.Numerics;
using Kestrovan.Desktop;
using Kestrovan.Desktop.Rendering;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Raylib_cs;
using EngineCamera = Kestrovan.Engine.Rendering.Camera;
using EngineMaterial = Kestrovan.Engine.Rendering.Material;
using Mesh = Kestrovan.Engine.Rendering.Mesh;

namespace Kestrovan.Bench;

/// <summary>
/// Rendered frames at 1280x720: 2,000 lit boxes (movable, not merged) and 200 particles through
/// our renderer, against a bare Raylib loop that draws the same boxes with the same shader,
/// one DrawMesh a box. Needs a display (starts Xvfb when DISPLAY is unset).
/// </summary>
public sealed class RenderBench : IBench
{
    /// <summary>
    /// 50 by 40 makes the 2,000 boxes. Both loops run Warmup + Measured frames and record only the
    /// last 300.
    /// </summary>
    private const int Columns = 50, Rows = 40, Warmup = 60, Measured = 300;
    private static readonly Vector3 Eye = new(0, 32, 48);

    public string Name => "render";

    public IEnumerable<BenchRow> Run()
    {
        // Declared before the platform because using variables are disposed in reverse order: the
        // window must close before the X server it lives on is stopped.
        using var display = new BenchDisplay();
        var materials = new[] { "#C8463C", "#3C8CC8", "#46A050", "#D2A03C" }.Select(c => new EngineMaterial(c, Colour.FromHex(c))).ToArray();
        var world = new World(new SceneCatalog().Add(0, "boxes", w => Build(w, materials)));
        // With vsync on, both loops could end up waiting for the screen, and the ratio would say
        // little about drawing cost.
        using var platform = DesktopPlatform.Open(new WindowSettings(1280, 720, Fullscreen: false, Vsync: false, FrameCap: 0));
        platform.Attach(world);
        var host = new FrameLoop(world, platform);
        host.Start();

        var ours = new double[Measured];
        int drawCalls = 0;
        for (int i = 0; i < Warmup + Measured; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            // Frame 60 goes into slot 0 and frame 359 into slot 299.
            if (i >= Warmup) ours[i - Warmup] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Overwritten on each pass, so the row reports the last frame's count, not an average.
            drawCalls = platform.Scene.DrawCalls;
        }
        int particles = RenderSet.Of(world).Emitters.Sum(e => e.AliveCount);
        // Must come while the platform is open, as it needs its graphics context. The world no
        // longer advances; it only supplies lights and quality settings.
        var bare = BareLoop(world, materials);

        double oursMedian = Stats.Median(ours), bareMedian = Stats.Median(bare);
        yield return new BenchRow(Name, "ours: frame (median)", oursMedian, "ms");
        yield return new BenchRow(Name, "ours: frame (p99)", Stats.Percentile(ours, 0.99), "ms");
        yield return new BenchRow(Name, "ours: draw calls a frame", drawCalls, "calls");
        yield return new BenchRow(Name, "ours: particles alive", particles, "particles");
        yield return new BenchRow(Name, "bare raylib: frame (median)", bareMedian, "ms");
        yield return new BenchRow(Name, "bare raylib: frame (p99)", Stats.Percentile(bare, 0.99), "ms");
        yield return new BenchRow(Name, "ratio ours/bare (median, target <= 1.15)", oursMedian / bareMedian, "x");
        yield return new BenchRow(Name, "ratio ours/bare (p99)", Stats.Percentile(ours, 0.99) / Stats.Percentile(bare, 0.99), "x");
    }

    private static void Build(World world, EngineMaterial[] materials)
    {
        world.Create("Look").Add(new SceneLook { FogMode = FogMode.Exponential, FogDensity = 0.01f });
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(-50, 30, 0);
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 0.8f });
        var lamp = world.Create("Lamp");
        lamp.Transform.Position = new Vector3(0, 4, 0);
        lamp.Add(new Light { Kind = LightKind.Point, Colour = Colour.FromHex("#FF8C2E"), Intensity = 3, Range = 20 });
        foreach (var (position, index) in BoxPlaces())
        {
            var box = world.Create("Box");
            box.Transform.Position = position;
            box.Transform.LocalScale = new Vector3(0.8f);
            // The index picks the material in turn, as in BareLoop, so a given box has the same
            // colour in both pictures.
            box.Add(new MeshRenderer(Mesh.Cube, materials[index % materials.Length]));
        }
        var sparks = world.Create("Sparks");
        sparks.Transform.Position = new Vector3(0, 2, 0);
        // 200 a second, each living one second, settles at about 200 alive, below the cap of 256.
        sparks.Add(new ParticleEmitter(ParticleSettings.Fire with { Rate = 200, LifetimeMin = 1, LifetimeMax = 1, MaxParticles = 256 }));
        var eye = world.Create("Main Camera");
        eye.Transform.Position = Eye;
        eye.Transform.LookAt(Vector3.Zero);
        eye.Add(new EngineCamera { Far = 300 });
    }

    /// <summary>
    /// Lays the boxes out 1.5 apart around the origin, row by row. Index 51 is column 1, row 1: x =
    /// (1 - 25) * 1.5 = -36, z = (1 - 20) * 1.5 = -28.5. The height of 0.4 is half the 0.8 scale,
    /// which stands a unit cube on y = 0.
    /// </summary>
    private static IEnumerable<(Vector3 Position, int Index)> BoxPlaces()
    {
        for (int i = 0; i < Columns * Rows; i++)
            yield return (new Vector3((i % Columns - Columns / 2f) * 1.5f, 0.4f, (i / Columns - Rows / 2f) * 1.5f), i);
    }

    // The same boxes drawn as a plain Raylib program would: one DrawMesh a box.
    private static unsafe double[] BareLoop(World world, EngineMaterial[] materials)
    {
        using var shader = new LitShader(instanced: false);
        var lighting = new ViewLighting();
        var cube = GpuMeshes.Upload(Mesh.Cube);
        var rayMaterials = materials.Select(m =>
        {
            // The material is a struct holding a pointer to its own native array of maps, so each
            // call gives an array whose colour can be set separately, and which has to be freed at
            // the end.
            var r = Raylib.LoadMaterialDefault();
            r.Shader = shader.Shader;
            r.Maps[(int)MaterialMapIndex.Albedo].Color = GpuMaterials.ToColor(m.Colour);
            return r;
        }).ToArray();
        // Scale comes first, or the positions would shrink too. System.Numerics keeps the
        // translation in the last row and Raylib expects it in the last column, hence the
        // transpose.
        var transforms = BoxPlaces().Select(p => Matrix4x4.Transpose(Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(p.Position))).ToArray();
        var camera = new Camera3D(Eye, Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
        var times = new double[Measured];
        for (int frame = 0; frame < Warmup + Measured; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode3D(camera);
            // Done in each frame and inside the timed span, so that the bare loop also pays for
            // gathering lights and setting the shader's values.
            lighting.Gather(RenderSet.Of(world), Eye, QualityProfile.Of(world));
            shader.SetView(Eye, lighting, null);
            // Once a frame is enough: the four materials are built alike except for name and
            // colour, and the colour reaches the shader through each material's albedo map.
            shader.SetSurface(materials[0], hasTexture: false);
            for (int i = 0; i < transforms.Length; i++) Raylib.DrawMesh(cube, rayMaterials[i % rayMaterials.Length], transforms[i]);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (frame >= Warmup) times[frame - Warmup] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Frees only the map arrays. Raylib's UnloadMaterial would unload the shader as well,
        // which the four materials share and the using variable disposes.
        foreach (var m in rayMaterials) Raylib.MemFree(m.Maps);
        Raylib.UnloadMesh(cube);
        return times;
    }
}
