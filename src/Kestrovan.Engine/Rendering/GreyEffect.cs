using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>
/// Colour correction on the camera of its object: while enabled, what that camera draws is
/// drained of colour (the death look). Add it disabled and enable it when needed.
/// </summary>
public sealed class GreyEffect : Component
{
    /// <summary>How grey: 0 leaves the colours, 1 takes them all away.</summary>
    public float Amount { get; set; } = 1f;

    /// <summary>Multiplied in after the grey, to darken or tint it.</summary>
    public Colour Tint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>The colour as this effect shows it.</summary>
    public Colour Apply(Colour c)
    {
        float grey = c.Luminance;
        var drained = Colour.Lerp(c, new Colour(grey, grey, grey, c.A), Math.Clamp(Amount, 0f, 1f));
        return new Colour(drained.R * Tint.R, drained.G * Tint.G, drained.B * Tint.B, c.A);
    }

    /// <summary>The enabled grey effect on the camera's object, or null.</summary>
    public static GreyEffect? On(Camera camera)
    {
        var effect = camera.GetComponent<GreyEffect>();
        return effect is { IsActiveAndEnabled: true } ? effect : null;
    }
}
