/*
 * Paints the map back to front: a rounded panel, then floors, walls, markers and the player's
 * arrow inside a scissor clip, and the outline last. Positions come from Minimap as offsets from
 * the centre and are scaled by half the rectangle's width on both axes, so an X offset of 1 lands
 * on the right edge. Marker, arrow and corner sizes scale with ppu.Y instead.
 */
using System.Numerics;
using Kestrovan.Engine.UI;
using Raylib_cs;

namespace Kestrovan.Desktop.UI;

/// <summary>Draws a minimap in its rectangle: floors, walls, markers in range and the player's arrow, clipped to the map.</summary>
internal sealed class MinimapDrawer
{
    /// <summary>
    /// Filled by VisibleMarkers and read straight after within one Draw, so it carries nothing
    /// between frames.
    /// </summary>
    private readonly List<(MMIcon Marker, Vector2 At)> markers = new();

    public void Draw(Minimap map, UiRect r, Vector2 ppu, float alpha)
    {
        float radius = 18f * ppu.Y;
        UiDraw.Panel(r, radius, UiDraw.ToRaylib(map.Background, alpha));
        var centre = r.Center;
        float half = r.Width * 0.5f;
        UiDraw.BeginClip(r);
        try
        {
            Quads(map, map.Floors, UiDraw.ToRaylib(map.FloorColour, alpha), centre, half);
            Quads(map, map.Walls, UiDraw.ToRaylib(map.WallColour, alpha), centre, half);
            map.VisibleMarkers(markers);
            foreach (var (marker, at) in markers)
            {
                float size = marker.Size * ppu.Y;
                var p = centre + at * half;
                UiIcons.Draw(marker.Icon, new UiRect(p.X - size * 0.5f, p.Y - size * 0.5f, size, size), UiDraw.ToRaylib(marker.Colour, alpha));
            }
            float a = map.ArrowAngle, s = 16f * ppu.Y;
            // Screen Y grows downwards, so angle 0 points up and a quarter turn (π/2) gives (1,
            // 0), to the right.
            var forward = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var side = new Vector2(-forward.Y, forward.X);
            UiDraw.Triangle(centre + forward * s, centre - forward * s * 0.6f + side * s * 0.7f,
                centre - forward * s * 0.6f - side * s * 0.7f, UiDraw.ToRaylib(map.PlayerColour, alpha));
        }
        finally
        {
            // Runs even if drawing throws; otherwise the scissor would go on cutting whatever is
            // drawn next.
            UiDraw.EndClip();
        }
        // Outside the clip, so the scissor cannot trim the stroke at the edges.
        UiDraw.Outline(r, radius, Math.Max(1f, 2f * ppu.Y), UiDraw.ToRaylib(UiColours.Accent, alpha * 0.6f));
    }

    private static void Quads(Minimap map, List<MapRect> rects, Color colour, Vector2 centre, float half)
    {
        foreach (var q in rects)
        {
            var a = centre + map.ToMap(new Vector3(q.MinX, 0, q.MinZ)) * half;
            var b = centre + map.ToMap(new Vector3(q.MaxX, 0, q.MinZ)) * half;
            var c = centre + map.ToMap(new Vector3(q.MaxX, 0, q.MaxZ)) * half;
            var d = centre + map.ToMap(new Vector3(q.MinX, 0, q.MaxZ)) * half;
            // The two halves share the diagonal a-c. UiDraw.Triangle sorts out the winding, so the
            // result of ToMap may turn or mirror the corners.
            UiDraw.Triangle(a, b, c, colour);
            UiDraw.Triangle(a, c, d, colour);
        }
    }
}
