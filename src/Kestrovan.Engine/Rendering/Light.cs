using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>
/// A light: directional (a sun or moon shining along its object's forward axis) or a point
/// (a lamp that fades to nothing at <see cref="Range"/>).
/// </summary>
public sealed class Light : Component
{
    private RenderSet? set;

    public LightKind Kind { get; set; } = LightKind.Point;
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which a point light's reach ends.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>How much of the light reaches a point at this distance, 1 at the lamp to 0 at its range.</summary>
    public float Falloff(float distance)
    {
        if (Kind == LightKind.Directional) return 1f;
        float t = Math.Clamp(1f - distance / MathF.Max(Range, 1e-3f), 0f, 1f);
        return t * t;
    }

    protected internal override void OnEnabled()
    {
        set = RenderSet.Of(World);
        set.Add(this);
    }

    protected internal override void OnDisabled() => set?.Remove(this);
}
