/*
 * Draws an icon by looking its name up in one switch, whose cases place their shapes by fractions
 * of half the square's side, measured from the rectangle's centre. Icons therefore scale with the
 * shorter side and stay centred in an oblong rectangle. Filled triangles go through
 * UiDraw.Triangle, so their corners may be listed in either order. An unknown name still gives a
 * visible box, and is logged once.
 */
using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.UI;
using Raylib_cs;

namespace Kestrovan.Desktop.UI;

/// <summary>Simple drawn icons by name, made of lines, circles and triangles, fitted to a square in the rectangle.</summary>
internal static class UiIcons
{
    /// <summary>
    /// Unknown names already logged. It is static, so a name is warned about once per run, not once
    /// per frame.
    /// </summary>
    private static readonly HashSet<string> reported = new();
    private static readonly Vector2[] Axes = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>
    /// The warning for an unknown name lists these, and the switch in Draw does not read them: a
    /// new icon needs both a case there and an entry here.
    /// </summary>
    public static readonly string[] Names =
        ["dot", "ring", "pause", "play", "close", "back", "check", "up", "down", "plus", "minus", "menu", "star", "crosshair", "lock", "gear"];

    public static void Draw(string name, UiRect r, Color colour)
    {
        float s = Math.Min(r.Width, r.Height);
        var c = r.Center;
        // A 40-pixel square gives h = 20 and line = 4; below 20 pixels the stroke stays at 2 so
        // that it remains visible.
        float h = s * 0.5f, line = Math.Max(2f, s * 0.1f);
        // Maps icon coordinates to pixels: (0, 0) is the centre, ±1 the edges of the square, and Y
        // grows downwards, so P(0, -1) is the middle of the top edge.
        Vector2 P(float x, float y) => c + new Vector2(x, y) * h;
        switch (name)
        {
            case "dot": Raylib.DrawCircleV(c, h * 0.6f, colour); break;
            case "ring": Raylib.DrawRing(c, h * 0.62f, h * 0.85f, 0, 360, 36, colour); break;
            case "pause":
                // The bars span -0.55 to -0.17 and 0.17 to 0.55 of h, which leaves an even gap
                // about the centre.
                UiDraw.Panel(new UiRect(c.X - h * 0.55f, c.Y - h * 0.7f, h * 0.38f, h * 1.4f), line * 0.4f, colour);
                UiDraw.Panel(new UiRect(c.X + h * 0.17f, c.Y - h * 0.7f, h * 0.38f, h * 1.4f), line * 0.4f, colour);
                break;
            case "play": UiDraw.Triangle(P(-0.5f, -0.7f), P(-0.5f, 0.7f), P(0.75f, 0f), colour); break;
            case "close":
                Raylib.DrawLineEx(P(-0.6f, -0.6f), P(0.6f, 0.6f), line, colour);
                Raylib.DrawLineEx(P(0.6f, -0.6f), P(-0.6f, 0.6f), line, colour);
                break;
            case "back":
                Raylib.DrawLineEx(P(-0.7f, 0f), P(0.7f, 0f), line, colour);
                // The head's tip at -0.85 reaches past the shaft's end at -0.7, so the arrow ends
                // in a point and not in the square end of the line.
                UiDraw.Triangle(P(-0.85f, 0f), P(-0.2f, -0.55f), P(-0.2f, 0.55f), colour);
                break;
            case "check":
                Raylib.DrawLineEx(P(-0.65f, 0f), P(-0.2f, 0.5f), line, colour);
                Raylib.DrawLineEx(P(-0.2f, 0.5f), P(0.7f, -0.55f), line, colour);
                break;
            case "up": UiDraw.Triangle(P(0f, -0.7f), P(-0.7f, 0.5f), P(0.7f, 0.5f), colour); break;
            case "down": UiDraw.Triangle(P(0f, 0.7f), P(-0.7f, -0.5f), P(0.7f, -0.5f), colour); break;
            case "plus":
                Raylib.DrawLineEx(P(-0.65f, 0f), P(0.65f, 0f), line, colour);
                Raylib.DrawLineEx(P(0f, -0.65f), P(0f, 0.65f), line, colour);
                break;
            case "minus": Raylib.DrawLineEx(P(-0.65f, 0f), P(0.65f, 0f), line, colour); break;
            case "menu":
                for (int i = -1; i <= 1; i++) Raylib.DrawLineEx(P(-0.65f, i * 0.45f), P(0.65f, i * 0.45f), line, colour);
                break;
            case "star": Star(c, h * 0.9f, colour); break;
            case "crosshair":
                Raylib.DrawRing(c, h * 0.45f, h * 0.45f + line * 0.6f, 0, 360, 36, colour);
                // The strokes run from 0.25 to 0.9 of h, crossing the ring at 0.45 and leaving the
                // middle open.
                foreach (var d in Axes)
                    Raylib.DrawLineEx(c + d * h * 0.25f, c + d * h * 0.9f, line * 0.6f, colour);
                break;
            case "lock":
                // Angles 180 to 360 are the upper half on screen, where Y points down. The arc's
                // centre is level with the top of the body, so the shackle's ends meet it.
                Raylib.DrawRing(P(0f, -0.2f), h * 0.3f, h * 0.3f + line, 180, 360, 18, colour);
                UiDraw.Panel(new UiRect(c.X - h * 0.55f, c.Y - h * 0.2f, h * 1.1f, h * 0.85f), line * 0.5f, colour);
                break;
            case "gear":
                Raylib.DrawRing(c, h * 0.3f, h * 0.62f, 0, 360, 36, colour);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // Teeth start at 0.5 of h, inside the ring's outer edge at 0.62, so no gap
                    // shows between them and the ring.
                    Raylib.DrawLineEx(c + d * h * 0.5f, c + d * h * 0.88f, line * 1.6f, colour);
                }
                break;
            default:
                // Add returns false for a name already in the set, which skips the warning; the
                // box below is drawn either way.
                if (reported.Add(name)) Log.Warning($"UI icon '{name}' is not drawn; icons: {string.Join(", ", Names)}.");
                UiDraw.Panel(new UiRect(c.X - h * 0.7f, c.Y - h * 0.7f, h * 1.4f, h * 1.4f), h * 0.2f, colour);
                break;
        }
    }

    private static void Star(Vector2 c, float radius, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36° apart, starting at the top: even ones are tips at the full radius,
            // odd ones the notches between them at 0.45 of it.
            float a = i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }
        // A fan around the centre; the remainder joins point 9 back to point 0 and closes the
        // star.
        for (int i = 0; i < 10; i++) UiDraw.Triangle(c, points[i], points[(i + 1) % 10], colour);
    }
}
