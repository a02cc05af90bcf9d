/*
 * Runs the UI layout for the frame's size, then paints the resulting nodes in list order, so later
 * nodes cover earlier ones. Each node gets its tint from a selectable widget, then its graphics,
 * then its texts, then the focus ring. Shape work goes to static drawing helpers, while text,
 * generated textures and minimaps go to helper objects held for the renderer's life. A node that
 * throws is logged and skipped, and the rest of the frame goes on.
 */
using System.Numerics;
using Kestrovan.Desktop.Text;
using Kestrovan.Engine;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Raylib_cs;
using UiImage = Kestrovan.Engine.UI.Image;
using UiLabel = Kestrovan.Engine.UI.Text;

namespace Kestrovan.Desktop.UI;

/// <summary>
/// Draws the world's UI on top of the frame: every active canvas in sort order, each object's
/// image, slider, switch, minimap and text, with the widgets' state looks and the focus ring.
/// Call <see cref="Draw"/> inside the frame's drawing, after the 3D and the GUI pass.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontAtlas fonts;
    private readonly UiText texts;
    private readonly UiTextures textures = new();
    private readonly MinimapDrawer minimaps = new();
    /// <summary>
    /// Names of objects whose drawing has already thrown. It is not cleared, so objects sharing a
    /// name share one report, and a later, different error under that name stays silent.
    /// </summary>
    private readonly HashSet<string> failed = new();

    public UiRenderer(FontAtlas fonts)
    {
        this.fonts = fonts;
        texts = new UiText(fonts);
    }

    public void Draw(World world, int width, int height)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui is null) return;
        ui.Layout.Run(width, height);
        var nodes = ui.Layout.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            // One step of 8-bit opacity is 1/255, about 0.0039, so nodes at or below this limit
            // would be practically invisible.
            if (node.Alpha <= 0.004f) continue;
            try
            {
                DrawNode(node);
            }
            catch (Exception e)
            {
                // One bad widget must not take the frame down; say so once per object.
                if (failed.Add(node.Object.Name)) Log.Error($"Drawing UI object '{node.Object.Name}' failed: {e}");
            }
        }
        texts.Prune();
        // Send the queued shapes now, so a screenshot read before the buffers swap has them all.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Walks the components separately for tint, graphics and texts, so the result does not depend
    /// on whether a text was added before or after an image.
    /// </summary>
    private void DrawNode(UiNode node)
    {
        var tint = Colour.White;
        Selectable? widget = null;
        var components = node.Object.Components;
        // The first enabled selectable decides both the tint and the focus ring; without one the
        // tint stays white and there is no ring.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { Enabled: true } s)
            {
                widget = s;
                tint = s.Tint;
                break;
            }
        }
        // Graphics on the same object are painted in component order, so a later one covers an
        // earlier one.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { Enabled: true } image: DrawImage(image, node, tint); break;
                case Slider { Enabled: true } slider: DrawSlider(slider, node, tint); break;
                case Toggle { Enabled: true } toggle: DrawSwitch(toggle, node, tint); break;
                case Minimap { Enabled: true } map: DrawMinimap(map, node); break;
            }
        }
        // Texts come after the graphics so that they stay readable on top. They get no tint, so a
        // widget's state does not recolour them.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiLabel { Enabled: true } label) texts.Draw(label, node.Rect, node.PixelsPerUnit, node.Alpha);
        if (widget is { Focused: true, Interactable: true })
        {
            // The ring lies 4 UI units outside the rectangle on each side. At 1.5 pixels per unit
            // that is 6 pixels, so a 200 by 60 rectangle gets a 212 by 72 ring, 4.5 pixels thick.
            float grow = 4f * node.PixelsPerUnit.Y;
            var r = node.Rect;
            var ring = new UiRect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow);
            UiDraw.Outline(ring, 18f * node.PixelsPerUnit.Y, Math.Max(2f, 3f * node.PixelsPerUnit.Y), UiDraw.ToRaylib(UiColours.Accent, node.Alpha));
        }
    }

    private void DrawImage(UiImage image, UiNode node, Colour tint)
    {
        var r = node.Rect;
        var colour = UiDraw.ToRaylib(image.Colour * tint, node.Alpha);
        if (colour.A == 0) return;
        float radius = image.CornerRadius * node.PixelsPerUnit.Y;
        // A radial fill draws its own figure and returns: the shape only chooses between ellipse
        // and not, and corner radius, icon and texture play no part.
        if (image.Fill == FillMethod.Radial)
        {
            UiDraw.Radial(r, image.FillAmount, image.FillReversed, ellipse: image.Shape == ImageShape.Circle, colour);
            return;
        }
        bool clipped = image.Fill is FillMethod.Horizontal or FillMethod.Vertical;
        if (clipped)
        {
            // Leaving here, before the clip begins, keeps every begin paired with an end.
            if (image.FillAmount <= 0f) return;
            // The shape is still drawn at full size and only cut by the clip, so a half-filled
            // icon shows half of itself instead of being squeezed.
            UiDraw.BeginClip(UiDraw.FillPart(r, image.Fill, image.FillAmount, image.FillReversed));
        }
        try
        {
            switch (image.Shape)
            {
                case ImageShape.Rounded: UiDraw.Panel(r, radius, colour); break;
                case ImageShape.Circle: UiDraw.Ellipse(r, colour); break;
                case ImageShape.Icon: UiIcons.Draw(image.Icon, r, colour); break;
                // A texture shape without a texture fails this guard and falls to the default, a
                // plain square-cornered panel.
                case ImageShape.Texture when image.Texture is { } boneDef:
                    var texture = textures.Get(boneDef);
                    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), UiDraw.ToRaylib(r), Vector2.Zero, 0f, colour);
                    break;
                default: UiDraw.Panel(r, 0f, colour); break;
            }
        }
        finally
        {
            // Must run even when drawing throws: Draw catches the exception and goes on, and the
            // following nodes would otherwise be cut to this clip.
            if (clipped) UiDraw.EndClip();
        }
    }

    private static void DrawSlider(Slider slider, UiNode node, Colour tint)
    {
        var r = node.Rect;
        bool vertical = slider.Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float thickness = vertical ? r.Width : r.Height;
        // The track is half as thick as the rectangle and centred in it: a 200 by 20 horizontal
        // slider gets a 10 pixel track starting 5 pixels down. The rounding of a quarter
        // thickness, 5 pixels here, makes its ends half circles.
        var track = vertical
            ? new UiRect(r.Center.X - thickness * 0.25f, r.Y, thickness * 0.5f, r.Height)
            : new UiRect(r.X, r.Center.Y - thickness * 0.25f, r.Width, thickness * 0.5f);
        float round = thickness * 0.25f;
        UiDraw.Panel(track, round, UiDraw.ToRaylib(slider.TrackColour * tint, node.Alpha));
        float share = slider.Normalized;
        var fill = slider.Direction switch
        {
            SliderDirection.LeftToRight => UiDraw.FillPart(track, FillMethod.Horizontal, share, false),
            SliderDirection.RightToLeft => UiDraw.FillPart(track, FillMethod.Horizontal, share, true),
            SliderDirection.BottomToTop => UiDraw.FillPart(track, FillMethod.Vertical, share, false),
            _ => UiDraw.FillPart(track, FillMethod.Vertical, share, true),
        };
        // The radius may not exceed half the fill's shorter side, so a fill only 4 pixels wide is
        // rounded by 2 instead of 5.
        if (share > 0f) UiDraw.Panel(fill, Math.Min(round, Math.Min(fill.Width, fill.Height) * 0.5f), UiDraw.ToRaylib(slider.FillColour * tint, node.Alpha));
        if (!slider.ShowHandle) return;
        // The handle sits on the edge of the fill that moves with the value, so this switch must
        // match the directions chosen for the fill above. It uses the fill's rectangle even when a
        // zero share left it unpainted.
        var end = slider.Direction switch
        {
            SliderDirection.LeftToRight => new Vector2(fill.X + fill.Width, r.Center.Y),
            SliderDirection.RightToLeft => new Vector2(fill.X, r.Center.Y),
            SliderDirection.BottomToTop => new Vector2(r.Center.X, fill.Y),
            _ => new Vector2(r.Center.X, fill.Y + fill.Height),
        };
        Raylib.DrawCircleV(end, thickness * 0.5f, UiDraw.ToRaylib(new Colour(0.96f, 0.95f, 0.92f) * tint, node.Alpha));
        Raylib.DrawCircleV(end, thickness * 0.28f, UiDraw.ToRaylib(slider.FillColour * tint, node.Alpha));
    }

    // The switch sits at the left of the toggle's rectangle; its label is a child text.
    private static void DrawSwitch(Toggle toggle, UiNode node, Colour tint)
    {
        var r = node.Rect;
        // Height is capped at 56 UI units, and the other sizes follow from it. At one pixel per
        // unit in an 80 pixel tall rectangle, the track is 106.4 by 56 and the knob's radius
        // 21.28.
        float h = Math.Min(r.Height, 56f * node.PixelsPerUnit.Y);
        var track = new UiRect(r.X, r.Center.Y - h * 0.5f, h * 1.9f, h);
        var on = toggle.IsOn ? UiColours.Accent : UiColours.Track;
        UiDraw.Panel(track, h * 0.5f, UiDraw.ToRaylib(on * tint, node.Alpha));
        float knob = h * 0.38f;
        // The knob's centre stays half a track height from either end, which leaves an even margin
        // of 0.12 of the height around it, 6.72 pixels at a height of 56.
        var at = new Vector2(toggle.IsOn ? track.X + track.Width - h * 0.5f : track.X + h * 0.5f, track.Center.Y);
        Raylib.DrawCircleV(at, knob, UiDraw.ToRaylib(new Colour(0.97f, 0.96f, 0.93f) * tint, node.Alpha));
    }

    private void DrawMinimap(Minimap map, UiNode node)
    {
        minimaps.Draw(map, node.Rect, node.PixelsPerUnit, node.Alpha);
        // The caption belongs to the enlarged map only, and is drawn below the node's rectangle,
        // outside its bounds.
        if (!map.Enlarged || string.IsNullOrEmpty(map.Caption)) return;
        float size = 30f * node.PixelsPerUnit.Y;
        var measure = fonts.MeasureText(map.Caption, size);
        var at = new Vector2(node.Rect.Center.X - measure.X * 0.5f, node.Rect.Y + node.Rect.Height + size * 0.4f);
        fonts.DrawText(map.Caption, at, size, UiDraw.ToRaylib(UiColours.Text, node.Alpha));
    }

    /// <summary>
    /// Releases only the generated textures; the font atlas came from the caller and stays the
    /// caller's. Textures are freed on the graphics device, so call this while the window is still
    /// open.
    /// </summary>
    public void Dispose() => textures.Dispose();
}
