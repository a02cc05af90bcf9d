using System.Numerics;
using Kestrovan.Desktop.Text;
using Kestrovan.Engine;
using Kestrovan.Engine.Rendering;
using Raylib_cs;

namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// Draws world text through the font atlas in the plane of its object (or facing the camera).
/// Glyphs are drawn at the atlas's own size and scaled into metres. A text with characters no
/// font can show is reported once as an error.
/// </summary>
internal sealed class WorldTextDrawer(FontAtlas atlas)
{
    private const int MaxRemembered = 2048;
    private readonly HashSet<string> checkedTexts = new();

    /// <summary>Draws the texts the camera sees; returns the draw calls made.</summary>
    public int Draw(RenderSet set, Engine.Rendering.Camera camera, ViewLighting lighting, GreyEffect? grey)
    {
        var texts = set.Texts;
        int drawn = 0;
        Rlgl.DisableBackfaceCulling();
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (string.IsNullOrEmpty(text.Text) || !camera.DrawsLayer(text.Object.Layer)) continue;
            var position = text.Transform.Position;
            float reach = text.CharacterSize * (text.Text.Length + 1);
            if (!frustum.Intersects(new Bounds(position - new Vector3(reach), position + new Vector3(reach)))) continue;
            CheckGlyphs(text.Text);
            var colour = lighting.Fogged(text.Colour, Vector3.Distance(eye, position));
            if (grey is not null) colour = grey.Apply(colour);
            DrawOne(text, camera, colour);
            drawn++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        return drawn > 0 ? 1 : 0;
    }

    private void DrawOne(TextMesh text, Engine.Rendering.Camera camera, Colour colour)
    {
        float size = atlas.BaseSize;
        var extent = atlas.MeasureText(text.Text, size);
        var (ax, ay) = TextMesh.AnchorPoint(text.Anchor);
        float metresPerPixel = text.CharacterSize / size;
        var rotation = text.FaceCamera ? camera.Transform.Rotation : text.Transform.Rotation;
        // Text pixels (x right, y down) into the object's plane, then into the world.
        var toWorld = Matrix4x4.CreateTranslation(-ax * extent.X, -ay * extent.Y, 0)
            * Matrix4x4.CreateScale(metresPerPixel, -metresPerPixel, metresPerPixel)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(text.Transform.Position);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(toWorld));
        atlas.DrawText(text.Text, Vector2.Zero, size, GpuMaterials.ToColor(colour));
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
