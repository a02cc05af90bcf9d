/*
 * Turns a scene's lights, fog and materials into the uniform values of the lit shader. For each
 * camera ViewLighting.Gather must run first, since it fills the colours, lamps and fog that
 * LitShader.SetView then uploads; SetSurface follows for each material drawn with that program.
 * The plain and instanced programs are separate LitShader objects, so each needs its own SetView.
 * Fogged applies the gathered fog colour on the CPU.
 */
using System.Numerics;
using Kestrovan.Engine.Rendering;
using Raylib_cs;

namespace Kestrovan.Desktop.Rendering;

/// <summary>One compiled program of the lit shader (plain or instanced) and its uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int viewPos, ambient, sunDirection, sunColour, pointCount, pointPositionRange, pointColour;
    private readonly int fogColour, fogParams, emission, textureMode, lit, grey;
    /// <summary>
    /// Filled again by each SetView, so no arrays are allocated per view; their length is the
    /// shader's own array size.
    /// </summary>
    private readonly Vector4[] pointPositions = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColours = new Vector3[LitShaderSource.MaxPointLights];

    public LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(instanced), LitShaderSource.Fragment);
        // Raylib hands back its default shader when a program fails to build, so that id counts as
        // failure as well as zero.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile (GLSL 330 is needed).");
        // The instance matrix is a vertex attribute rather than a uniform, so its location is put
        // in the model matrix slot by hand. Shader returns a copy of the struct, but Locs is a
        // pointer and the write reaches the shared table.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        viewPos = Location("viewPos");
        ambient = Location("ambient");
        sunDirection = Location("sunDirection");
        sunColour = Location("sunColour");
        pointCount = Location("pointCount");
        pointPositionRange = Location("pointPositionRange");
        pointColour = Location("pointColour");
        fogColour = Location("fogColour");
        fogParams = Location("fogParams");
        emission = Location("emission");
        textureMode = Location("textureMode");
        lit = Location("lit");
        grey = Location("grey");
    }

    public Shader Shader { get; }

    /// <summary>What stays the same for a whole camera: eye, lights, fog and the grey look.</summary>
    public void SetView(Vector3 eye, in ViewLighting lighting, GreyEffect? greyEffect)
    {
        Set(viewPos, eye);
        Set(ambient, lighting.Ambient);
        Set(sunDirection, lighting.SunDirection);
        Set(sunColour, lighting.SunColour);
        // Gather has put the nearest lamps in front if there are too many: 12 lamps with a limit
        // of 8 send the first 8.
        int count = Math.Min(lighting.Points.Count, lighting.LampLimit);
        for (int i = 0; i < count; i++)
        {
            pointPositions[i] = lighting.Points[i].PositionRange;
            pointColours[i] = lighting.Points[i].Colour;
        }
        // Sent even when zero; otherwise the shader would go on adding the lamps of the previous
        // view.
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (Vector4* p = pointPositions) Raylib.SetShaderValueV(Shader, pointPositionRange, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector3* c = pointColours) Raylib.SetShaderValueV(Shader, pointColour, c, ShaderUniformDataType.Vec3, count);
        }
        Set(fogColour, lighting.FogColour);
        Set(fogParams, lighting.FogParams);
        // An amount of zero turns off both the greying and the tint in the shader.
        var g = greyEffect is null ? Vector4.Zero : new Vector4(Math.Clamp(greyEffect.Amount, 0, 1), greyEffect.Tint.R, greyEffect.Tint.G, greyEffect.Tint.B);
        Set(grey, g);
    }

    /// <summary>What changes per material.</summary>
    public void SetSurface(Engine.Rendering.Material material, bool hasTexture)
    {
        var e = material.EffectiveEmission;
        Set(emission, new Vector3(e.R, e.G, e.B));
        // Mode 1 maps the texture by world position. In mode 0 the shader does not read the tile
        // size, so the fallback of 1 has no effect.
        var mode = !hasTexture || material.Texture is null ? 0f : 1f;
        Set(textureMode, new Vector2(mode, material.Texture?.TileSize ?? 1f));
        Raylib.SetShaderValue(Shader, lit, material.Lit ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// A uniform that is not found, or that the GLSL compiler dropped as unused, gives -1, and
    /// setting that location does nothing.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector2 v) => Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec2);
    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 v) => Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.UnloadShader(Shader);
    }
}

/// <summary>A point lamp as the shader takes it.</summary>
internal readonly record struct PointLamp(Vector4 PositionRange, Vector3 Colour);

/// <summary>The light and fog of one camera's view, gathered once per frame.</summary>
internal sealed class ViewLighting
{
    public Vector3 Ambient;
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f));
    public Vector3 SunColour;
    public readonly List<PointLamp> Points = new();

    /// <summary>How many of the nearest lamps light the view (the quality level's share of the shader's limit).</summary>
    public int LampLimit = LitShaderSource.MaxPointLights;

    // Nearest lamps first, by insertion: a street has tens of lamps, and the library's sort makes a delegate on every call.
    private static void SortNearestFirst(List<PointLamp> lamps, Vector3 eye)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lamps);
        for (int i = 1; i < span.Length; i++)
        {
            // Farther lamps shift one place right until this one fits: squared distances 9, 4, 6
            // become 4, 9, 6 and then 4, 6, 9. Equal distances keep their order.
            var lamp = span[i];
            float d = Distance(lamp, eye);
            int j = i - 1;
            for (; j >= 0 && Distance(span[j], eye) > d; j--) span[j + 1] = span[j];
            span[j + 1] = lamp;
        }
    }

    /// <summary>
    /// Squared distance gives the same order as distance and spares the square root.
    /// </summary>
    private static float Distance(PointLamp lamp, Vector3 eye) =>
        Vector3.DistanceSquared(new Vector3(lamp.PositionRange.X, lamp.PositionRange.Y, lamp.PositionRange.Z), eye);
    public Vector3 FogColour;
    public Vector4 FogParams;
    public SceneLook? Look;

    /// <summary>Takes the scene look, the strongest sun and the lamps nearest the eye (up to the quality's and the shader's limit); lights shine on every layer.</summary>
    public void Gather(RenderSet set, Vector3 eye, QualityProfile quality)
    {
        LampLimit = Math.Clamp(quality.Lamps, 0, LitShaderSource.MaxPointLights);
        Look = set.Look;
        var ambient = Look?.Ambient ?? new Colour(0.4f, 0.4f, 0.45f);
        Ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        // With no active directional light this stays black, so the sun direction left from an
        // earlier view adds nothing.
        SunColour = Vector3.Zero;
        Points.Clear();
        // Below zero, so that a sun of intensity 0 is still taken. On a tie the first wins: of
        // 0.5, 1 and 1 the second is kept.
        float bestSun = -1;
        var lights = set.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled) continue;
            var c = new Vector3(light.Colour.R, light.Colour.G, light.Colour.B) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                if (light.Intensity <= bestSun) continue;
                bestSun = light.Intensity;
                SunColour = c;
                SunDirection = light.Transform.Forward;
            }
            else
            {
                // The shader divides by the range, so it is kept above zero.
                Points.Add(new PointLamp(new Vector4(light.Transform.Position, MathF.Max(light.Range, 0.01f)), c));
            }
        }
        // When all the lamps fit, their order does not matter and the sort is skipped.
        if (Points.Count > LampLimit)
            SortNearestFirst(Points, eye);
        var fog = Look?.FogColour ?? Colour.Black;
        FogColour = new Vector3(fog.R, fog.G, fog.B);
        // A missing look and a look with fog switched off both fail the pattern and give mode 0.
        FogParams = Look is not { Fog: true }
            ? Vector4.Zero
            : new Vector4(Look.FogMode == FogMode.Linear ? 1 : 2, Look.FogDensity, Look.FogStart, Look.FogEnd);
    }

    /// <summary>A colour as seen through the fog at this distance (for sprites and text, which the shader does not draw).</summary>
    public Colour Fogged(Colour c, float distance)
    {
        if (Look is null) return c;
        // Visibility 1 keeps the colour and 0 gives pure fog: a channel of 1.0 over fog of 0.2 at
        // 0.25 becomes 0.2 + 0.8 * 0.25 = 0.4. Alpha is left alone.
        float v = Look.Visibility(distance);
        return new Colour(FogColour.X + (c.R - FogColour.X) * v, FogColour.Y + (c.G - FogColour.Y) * v, FogColour.Z + (c.B - FogColour.Z) * v, c.A);
    }
}
