using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// Everything a world has to draw: the enabled cameras, renderers, lights, world texts,
/// particle emitters and scene looks, kept up to date by the components themselves as they
/// are enabled and disabled. A world service, made on first use.
/// </summary>
public sealed class RenderSet
{
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<TextMesh> texts = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<SceneLook> looks = new();
    private bool camerasSorted = true;

    public static RenderSet Of(World world)
    {
        var set = world.Services.Get<RenderSet>();
        if (set is null)
        {
            set = new RenderSet();
            world.Services.Set(set);
        }
        return set;
    }

    /// <summary>Enabled cameras, lowest depth first (drawn first).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!camerasSorted)
            {
                // Insertion sort: stable, and the list is short and nearly sorted.
                for (int i = 1; i < cameras.Count; i++)
                {
                    var c = cameras[i];
                    int j = i - 1;
                    while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
                    cameras[j + 1] = c;
                }
                camerasSorted = true;
            }
            return cameras;
        }
    }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<TextMesh> Texts => texts;
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>The scene's look: the most recently enabled one, or null (no fog, default ambient).</summary>
    public SceneLook? Look => looks.Count > 0 ? looks[^1] : null;

    /// <summary>Bumped whenever a static renderer comes or goes, so merged geometry can be rebuilt.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Whether any enabled camera whose mask takes its layer has the renderer in view.</summary>
    public bool SeenByAnyCamera(MeshRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled) return false;
        var bounds = renderer.WorldBounds;
        foreach (var camera in cameras)
            if (camera.Sees(renderer.Object.Layer, bounds)) return true;
        return false;
    }

    internal void CamerasReordered() => camerasSorted = false;

    internal void Add(Camera c) { cameras.Add(c); camerasSorted = false; }
    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(MeshRenderer r)
    {
        renderers.Add(r);
        if (r.Static) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        if (renderers.Remove(r) && r.Static) StaticVersion++;
    }

    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(TextMesh t) => texts.Add(t);
    internal void Remove(TextMesh t) => texts.Remove(t);
    internal void Add(ParticleEmitter e) => emitters.Add(e);
    internal void Remove(ParticleEmitter e) => emitters.Remove(e);
    internal void Add(SceneLook l) => looks.Add(l);
    internal void Remove(SceneLook l) => looks.Remove(l);
}
