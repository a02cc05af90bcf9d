using System.Numerics;
using Kestrovan.Desktop.Text;
using Kestrovan.Engine;
using Kestrovan.Engine.Rendering;
using Raylib_cs;

namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// Draws world text through the font atlas in the plane of its object (or facing the camera).
/// Glyphs are drawn at the atlas's own size and scaled into metres, never smaller on screen than
/// <see cref="MinPixels"/> (up to <see cref="MaxGrowth"/> times their size), over a dark shadow
/// so they read on any background. A text with characters no font can show is reported once as an error.
/// </summary>
internal sealed class WorldTextDrawer(FontAtlas atlas)
{
    private const int MaxRemembered = 2048;

    /// <summary>The least height of a line on screen, in pixels.</summary>
    public const float MinPixels = 18f;
    public const float MaxGrowth = 4f;

    private static readonly Color Shadow = new(0, 0, 0, 200);
    private readonly HashSet<string> checkedTexts = new();

    private readonly List<(TextMesh Text, Colour Colour, float Growth)> visible = new();

    /// <summary>Draws the texts the camera sees; returns the draw calls made.</summary>
    public int Draw(RenderSet set, Engine.Rendering.Camera camera, ViewLighting lighting, GreyEffect? grey)
    {
        var texts = set.Texts;
        visible.Clear();
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (string.IsNullOrEmpty(text.Text) || !camera.DrawsLayer(text.Object.Layer)) continue;
            var position = text.Transform.Position;
            float reach = text.CharacterSize * MaxGrowth * (text.Text.Length + 1);
            if (!frustum.Intersects(new Bounds(position - new Vector3(reach), position + new Vector3(reach)))) continue;
            CheckGlyphs(text.Text);
            var colour = lighting.Fogged(text.Colour, Vector3.Distance(eye, position));
            if (grey is not null) colour = grey.Apply(colour);
            visible.Add((text, colour, Growth(text, camera, Vector3.Distance(eye, position))));
        }
        if (visible.Count == 0) return 0;
        Rlgl.DisableBackfaceCulling();
        // The shadows first, leaving the depth alone, so no shadow hides a glyph drawn over it.
        Rlgl.DisableDepthMask();
        foreach (var (text, _, growth) in visible) DrawOne(text, camera, Shadow, growth, shadow: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        foreach (var (text, colour, growth) in visible) DrawOne(text, camera, GpuMaterials.ToColor(colour), growth, shadow: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        return 2;
    }

    // How much larger than its size a text is drawn so it keeps the least height on screen.
    private static float Growth(TextMesh text, Engine.Rendering.Camera camera, float distance)
    {
        float screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        float tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float pixels = text.CharacterSize * screenHeight / (2f * MathF.Max(distance, 0.01f) * tan);
        return pixels >= MinPixels ? 1f : MathF.Min(MaxGrowth, MinPixels / MathF.Max(pixels, 1e-3f));
    }

    private void DrawOne(TextMesh text, Engine.Rendering.Camera camera, Color colour, float growth, bool shadow)
    {
        float size = atlas.BaseSize;
        var extent = atlas.MeasureText(text.Text, size);
        var (ax, ay) = TextMesh.AnchorPoint(text.Anchor);
        float metresPerPixel = text.CharacterSize * growth / size;
        var rotation = text.FaceCamera ? camera.Transform.Rotation : text.Transform.Rotation;
        // Text pixels (x right, y down) into the object's plane, then into the world.
        var toWorld = Matrix4x4.CreateTranslation(-ax * extent.X, -ay * extent.Y, 0)
            * Matrix4x4.CreateScale(metresPerPixel, -metresPerPixel, metresPerPixel)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(text.Transform.Position);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(toWorld));
        float offset = shadow ? MathF.Max(1f, size * 0.07f) : 0f;
        atlas.DrawText(text.Text, new Vector2(offset, offset), size, colour);
        Rlgl.PopMatrix();
    }

    private void CheckGlyphs(string text)
    {
        if (checkedTexts.Contains(text)) return;
        if (checkedTexts.Count >= MaxRemembered) checkedTexts.Clear();
        checkedTexts.Add(text);
        atlas.Require([text]);
        var missing = atlas.MissingCodepoints(text);
        if (missing.Count > 0)
            Log.Error($"World text \"{text}\" has characters no installed font shows: {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}. {FontLocator.InstallAdvice}");
    }
}
