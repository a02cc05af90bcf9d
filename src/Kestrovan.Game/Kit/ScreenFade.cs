using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>
/// A dark pane held just in front of a camera that darkens over a short time on real time
/// (so it still fades while the game is stopped): the player's fade-out at death.
/// </summary>
public class ScreenFade : Component
{
    public float duration = 1.5f;
    public float targetAlpha = 0.55f;
    public Colour colour = new(0.12f, 0f, 0f);

    private Material? material;
    private float started;

    /// <summary>A fade pane under <paramref name="camera"/>, on the given layer.</summary>
    public static ScreenFade Create(World world, Transform camera, int layer)
    {
        var pane = world.Create("Fade Out", camera.Object);
        pane.Layer = layer;
        pane.Transform.LocalPosition = new Vector3(0f, 0f, -0.12f);
        pane.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        return pane.Add(new ScreenFade());
    }

    protected override void OnStart()
    {
        material = new Material("Fade Out", colour.WithAlpha(0f)) { Lit = false, DoubleSided = true };
        Object.Add(new MeshRenderer(Mesh.Quad, material));
        started = Clock.RealTime;
    }

    protected override void OnFrame()
    {
        if (material is null) return;
        float t = duration > 0f ? Math.Clamp((Clock.RealTime - started) / duration, 0f, 1f) : 1f;
        // Never fully opaque: the material stays in the transparent pass.
        material.Colour = colour.WithAlpha(MathF.Min(targetAlpha * t, 0.99f));
    }
}
