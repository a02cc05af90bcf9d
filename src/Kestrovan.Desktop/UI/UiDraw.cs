using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;
using Raylib_cs;

namespace Kestrovan.Desktop.UI;

/// <summary>The 2D drawing the UI is made of: colours, panels, circles, partial fills.</summary>
internal static class UiDraw
{
    private const int Segments = 12;
    private static readonly List<float> angles = new();

    public static Color ToRaylib(Colour c, float alpha = 1f) =>
        new(Colour.ToByte(c.R), Colour.ToByte(c.G), Colour.ToByte(c.B), Colour.ToByte(c.A * alpha));

    public static Rectangle ToRaylib(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels (square when 0).</summary>
    public static void Panel(UiRect r, float radius, Color colour)
    {
        if (r.Width <= 0f || r.Height <= 0f || colour.A == 0) return;
        float shortest = Math.Min(r.Width, r.Height);
        if (radius <= 0.5f) Raylib.DrawRectangleRec(ToRaylib(r), colour);
        else Raylib.DrawRectangleRounded(ToRaylib(r), Math.Clamp(2f * radius / shortest, 0f, 1f), Segments, colour);
    }

    public static void Outline(UiRect r, float radius, float thickness, Color colour)
    {
        float shortest = Math.Max(1f, Math.Min(r.Width, r.Height));
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(r), Math.Clamp(2f * radius / shortest, 0f, 1f), Segments, thickness, colour);
    }

    public static void Ellipse(UiRect r, Color colour)
    {
        if (MathF.Abs(r.Width - r.Height) < 1f) Raylib.DrawCircleV(r.Center, r.Width * 0.5f, colour);
        else Raylib.DrawEllipse((int)r.Center.X, (int)r.Center.Y, r.Width * 0.5f, r.Height * 0.5f, colour);
    }

    /// <summary>The part of a rectangle a horizontal or vertical fill shows.</summary>
    public static UiRect FillPart(UiRect r, FillMethod fill, float amount, bool reversed) => fill switch
    {
        FillMethod.Horizontal => reversed
            ? new UiRect(r.X + r.Width * (1f - amount), r.Y, r.Width * amount, r.Height)
            : new UiRect(r.X, r.Y, r.Width * amount, r.Height),
        FillMethod.Vertical => reversed
            ? new UiRect(r.X, r.Y, r.Width, r.Height * amount)
            : new UiRect(r.X, r.Y + r.Height * (1f - amount), r.Width, r.Height * amount),
        _ => r,
    };

    /// <summary>Clips drawing to <paramref name="clip"/> until <see cref="EndClip"/>.</summary>
    public static void BeginClip(UiRect clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y),
            Math.Max(0, (int)MathF.Ceiling(clip.Width)), Math.Max(0, (int)MathF.Ceiling(clip.Height)));

    public static void EndClip() => Raylib.EndScissorMode();

    /// <summary>
    /// A radial fill: the share <paramref name="amount"/> of the rectangle (or of the ellipse
    /// in it) swept clockwise from the top (anticlockwise when reversed).
    /// </summary>
    public static void Radial(UiRect r, float amount, bool reversed, bool ellipse, Color colour)
    {
        if (amount <= 0f) return;
        var c = r.Center;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float sweep = amount * MathF.Tau;
        angles.Clear();
        int steps = Math.Max(2, (int)MathF.Ceiling(amount * 72));
        for (int i = 0; i <= steps; i++) angles.Add(sweep * i / steps);
        if (!ellipse)
        {
            // Keep the corners exact.
            float corner = MathF.Atan2(hw, hh);
            Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
            foreach (var a in corners)
                if (a < sweep) angles.Add(a);
            angles.Sort();
        }
        Vector2 Point(float a)
        {
            var d = new Vector2(MathF.Sin(reversed ? -a : a), -MathF.Cos(a));
            if (ellipse) return c + d * new Vector2(hw, hh);
            float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue,
                                MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return c + d * t;
        }
        var previous = Point(angles[0]);
        for (int i = 1; i < angles.Count; i++)
        {
            var p = Point(angles[i]);
            // Raylib wants anticlockwise corners on screen: a clockwise sweep lists them backwards.
            if (reversed) Raylib.DrawTriangle(c, previous, p, colour);
            else Raylib.DrawTriangle(c, p, previous, colour);
            previous = p;
        }
    }

    /// <summary>A filled triangle whatever the order of its corners.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, colour);
        else Raylib.DrawTriangle(a, c, b, colour);
    }
}
