/*
 * Draws particles as camera-facing quads through Rlgl's vertex batch, with one generated dot
 * texture shared by them all. Draw goes over the emitters once per blend mode and hands those the
 * camera can show to DrawEmitter, which tints, fogs and greys each particle and emits its four
 * corners. The texture is made in the constructor, so the window must be open by then.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Raylib_cs;

namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// Draws every emitter's particles as soft round sprites facing the camera: one batch of
/// see-through ones, one of glowing (additive) ones. They test depth but do not write it.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Texture2D dot;

    public ParticleDrawer()
    {
        // Both colours are white and differ only in alpha, so the vertex colour alone decides a
        // sprite's tint.
        var description = new TextureSpec(TexturePattern.Dot, Colour.White, Colour.White.WithAlpha(0), Pixels: 32);
        dot = GpuMaterials.FromPixels(description.Generate(), 32, 32);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws the particles the camera sees; returns the draw calls made.</summary>
    public int Draw(RenderSet set, Engine.Rendering.Camera camera, ViewLighting lighting, GreyEffect? grey)
    {
        var emitters = set.Emitters;
        int calls = 0;
        Rlgl.DisableDepthMask();
        // A change of blend mode flushes Rlgl's queued quads. The alpha ones go out when the
        // additive pass begins and the additive ones when it ends, so both are drawn while depth
        // writes are still off.
        foreach (var blend in (ReadOnlySpan<ParticleBlend>)[ParticleBlend.Alpha, ParticleBlend.Additive])
        {
            int quads = 0;
            Raylib.BeginBlendMode(blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            var eye = camera.Transform.Position;
            var right = camera.Transform.Right;
            var up = camera.Transform.Up;
            for (int e = 0; e < emitters.Count; e++)
            {
                var emitter = emitters[e];
                if (emitter.Settings.Blend != blend || emitter.AliveCount == 0 || !camera.DrawsLayer(emitter.Object.Layer)) continue;
                quads += DrawEmitter(emitter, eye, right, up, lighting, grey, blend == ParticleBlend.Additive);
            }
            Raylib.EndBlendMode();
            // A full buffer forces another flush: if it holds N quads, N - 1 count as one call and
            // N as two.
            if (quads > 0) calls += 1 + quads / Rlgl.DEFAULT_BATCH_BUFFER_ELEMENTS;
        }
        Rlgl.EnableDepthMask();
        return calls;
    }

    private int DrawEmitter(ParticleEmitter emitter, Vector3 eye, Vector3 right, Vector3 up, ViewLighting lighting, GreyEffect? grey, bool additive)
    {
        var particles = emitter.Particles;
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Life;
            float half = emitter.SizeAt(life) * 0.5f;
            var colour = emitter.ColourAt(life);
            float distance = Vector3.Distance(eye, p.Position);
            // Glowing sprites fade into fog by losing their light; others take the fog's colour.
            colour = additive ? colour * (lighting.Look?.Visibility(distance) ?? 1f) : lighting.Fogged(colour, distance);
            if (grey is not null) colour = grey.Apply(colour);
            Rlgl.Color4ub(Colour.ToByte(colour.R), Colour.ToByte(colour.G), Colour.ToByte(colour.B), Colour.ToByte(colour.A));
            Vector3 r = right * half, u = up * half;
            // Counter-clockwise from the bottom left as the camera sees it, so backface culling
            // keeps the quad.
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
            Corner(p.Position - r + u, 0, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return particles.Length;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        // Closing the window destroys the graphics context and its textures, so nothing is left to
        // unload after that.
        if (Raylib.IsWindowReady()) Raylib.UnloadTexture(dot);
    }
}
