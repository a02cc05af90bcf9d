/*
 * Renders a world once per enabled camera, sharing one set of mesh, material and shader caches
 * between them. Draw refreshes the merged static geometry, then DrawCamera clears, sets the view
 * and lighting, and draws solids before anything blended, so that blended things are tested
 * against finished depth. GatherDynamic sorts the remaining renderers into instance groups or the
 * see-through list, and DrawOne and DrawInstanced submit them. The constructor loads shaders, so
 * it needs an open window.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Kestrovan.Desktop.Text;
using Kestrovan.Engine;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Raylib_cs;
using EngineCamera = Kestrovan.Engine.Rendering.Camera;

namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// Draws the 3D world: every enabled camera in depth order with its clear and its layer mask;
/// merged static geometry, then the other solid renderers grouped by mesh and material (one
/// instanced call a group), then see-through ones back to front, then particles and world
/// text. Counts the draw calls it makes.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const uint DepthBufferBit = 0x100;

    private readonly LitShader plain;
    /// <summary>
    /// Takes its world matrices from a per-instance array, where the plain shader gets one matrix
    /// per draw.
    /// </summary>
    private readonly LitShader instanced;
    private readonly GpuMeshes meshes = new();
    private readonly GpuMaterials materials;
    private readonly StaticBatches statics = new();
    private readonly InstanceGroups groups = new();
    private readonly ParticleDrawer particles = new();
    private readonly WorldTextDrawer texts;
    private readonly ViewLighting lighting = new();
    /// <summary>
    /// Scratch list filled by GatherDynamic and emptied once drawn, kept as a field to avoid
    /// allocating for each camera.
    /// </summary>
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    /// <summary>
    /// Camera name and message of failures already logged, so a fault that repeats each frame is
    /// logged once.
    /// </summary>
    private readonly HashSet<string> reported = new();
    /// <summary>
    /// Compares b with a to sort descending: a distance of 9 comes before one of 4.
    /// </summary>
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    public SceneRenderer(FontAtlas atlas)
    {
        plain = new LitShader(instanced: false);
        instanced = new LitShader(instanced: true);
        materials = new GpuMaterials(plain.Shader);
        texts = new WorldTextDrawer(atlas);
    }

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Colour the screen is cleared to when no camera is on.</summary>
    public Colour Background { get; set; } = Colour.Black;

    public void Draw(World world)
    {
        DrawCalls = 0;
        var set = RenderSet.Of(world);
        // Batches depend on the render set and not on a camera, so one refresh serves the whole
        // loop below.
        statics.Refresh(set, meshes);
        var cameras = set.Cameras;
        var quality = QualityProfile.Of(world);
        if (cameras.Count == 0) Raylib.ClearBackground(GpuMaterials.ToColor(Background));
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            try
            {
                DrawCamera(set, camera, quality);
            }
            catch (Exception e)
            {
                // Leave the 3D state and go on with the next camera and the next frame.
                Raylib.EndMode3D();
                if (reported.Add($"{camera.Name}: {e.Message}"))
                    Log.Error($"Drawing camera '{camera.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        meshes.EndFrame();
        materials.EndFrame();
    }

    private void DrawCamera(RenderSet set, EngineCamera camera, QualityProfile quality)
    {
        var grey = GreyEffect.On(camera);
        Clear(camera, grey);
        var t = camera.Transform;
        var eye = t.Position;
        // Must come before BeginMode3D, which builds its projection from these planes. The limits
        // keep the depth range from collapsing: Near 0 and Far 0 become 0.001 and 0.01.
        Rlgl.SetClipPlanes(MathF.Max(camera.Near, 1e-3f), MathF.Max(camera.Far, camera.Near + 0.01f));
        Raylib.BeginMode3D(new Camera3D(eye, eye + t.Forward, t.Up, Math.Clamp(camera.FieldOfView, 1f, 179f), CameraProjection.Perspective));

        // Lighting is gathered for this eye first, because both shaders, the particles and the
        // texts read it afterwards.
        lighting.Gather(set, eye, quality);
        plain.SetView(eye, lighting, grey);
        instanced.SetView(eye, lighting, grey);
        var frustum = camera.Frustum;

        var batches = statics.All;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!camera.DrawsLayer(b.Layer) || !frustum.Intersects(b.Bounds) || !quality.Draws(b.Bounds, eye)) continue;
            // Merged vertices are already in world space, hence the identity matrix.
            DrawOne(b.Mesh, b.Material, Matrix4x4.Identity);
        }

        GatherDynamic(set, camera, frustum, eye, quality);
        var active = groups.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var g = active[i];
            // Group transforms are stored in Raylib's layout, ready for instancing. DrawOne
            // transposes what it is given, so this transpose cancels that one.
            if (g.Count == 1) DrawOne(g.Mesh, g.Material, Matrix4x4.Transpose(g.Transforms[0]));
            else DrawInstanced(g);
        }

        if (transparent.Count > 0)
        {
            transparent.Sort(FarthestFirst);
            // See-through surfaces still test depth but do not write it, so one cannot hide
            // another that is drawn later.
            Rlgl.DisableDepthMask();
            foreach (var (_, r) in transparent) DrawOne(r.Mesh!, r.Material!, r.Transform.LocalToWorld);
            Rlgl.EnableDepthMask();
            transparent.Clear();
        }

        DrawCalls += particles.Draw(set, camera, lighting, grey);
        DrawCalls += texts.Draw(set, camera, lighting, grey);
        Raylib.EndMode3D();
    }

    private void GatherDynamic(RenderSet set, EngineCamera camera, Frustum frustum, Vector3 eye, QualityProfile quality)
    {
        groups.Begin();
        var renderers = set.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Renderers already merged into a batch are skipped, or they would be drawn twice. A
            // static renderer with a transparent material is not merged, so it is handled here.
            if (r.Mesh is null || r.Material is null || StaticBatches.Takes(r) || !camera.DrawsLayer(r.Object.Layer)) continue;
            var world = r.Transform.LocalToWorld;
            var bounds = r.Mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(bounds) || !quality.Draws(bounds, eye)) continue;
            // Squared distance gives the same order without a square root: centres 2 and 3 metres
            // away sort as 4 and 9.
            if (r.Material.Transparent) transparent.Add((Vector3.DistanceSquared(eye, bounds.Center), r));
            else groups.Add(r.Mesh, r.Material, world);
        }
    }

    private void DrawOne(Engine.Rendering.Mesh mesh, Engine.Rendering.Material material, in Matrix4x4 world)
    {
        var gpu = materials.Get(material, out bool textured);
        // Surface values belong to the shader, not the mesh, so they are set again before every
        // draw.
        plain.SetSurface(material, textured);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        // Raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Raylib.DrawMesh(meshes.Get(mesh), gpu, Matrix4x4.Transpose(world));
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private unsafe void DrawInstanced(InstanceGroup g)
    {
        var gpu = materials.Get(g.Material, out bool textured);
        // Raylib's material is a struct, so this changes only the local copy and the plain shader
        // stays in place for DrawOne.
        gpu.Shader = instanced.Shader;
        instanced.SetSurface(g.Material, textured);
        if (g.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
        // Pinned so the array cannot move while native code reads it; only the first Count entries
        // are drawn.
        fixed (Matrix4x4* transforms = g.Transforms) Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), gpu, transforms, g.Count);
        if (g.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    /// <summary>
    /// Any other clear mode leaves the picture and depth as the previous camera left them.
    /// </summary>
    private static void Clear(EngineCamera camera, GreyEffect? grey)
    {
        switch (camera.Clear)
        {
            case CameraClear.Colour:
                var colour = camera.ClearColour.WithAlpha(1);
                // The grey effect is applied here too, so the background matches the greyed
                // objects in front of it.
                Raylib.ClearBackground(GpuMaterials.ToColor(grey?.Apply(colour) ?? colour));
                break;
            case CameraClear.DepthOnly:
                // Quads still queued must be drawn against the old depth, so they are flushed
                // before it is wiped.
                Rlgl.DrawRenderBatchActive();
                glClear(DepthBufferBit);
                break;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);

    public void Dispose()
    {
        particles.Dispose();
        materials.Dispose();
        meshes.Dispose();
        plain.Dispose();
        instanced.Dispose();
    }
}
