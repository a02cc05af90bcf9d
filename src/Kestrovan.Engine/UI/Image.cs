using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.UI;

/// <summary>The procedural picture an image draws in its rectangle.</summary>
public enum ImageShape
{
    Plain,
    /// <summary>A panel with rounded corners of <see cref="Image.CornerRadius"/> units.</summary>
    Rounded,
    /// <summary>A circle (an ellipse in a rectangle that is not square).</summary>
    Circle,
    /// <summary>A simple drawn icon named by <see cref="Image.Icon"/> ("pause", "star", "gear" ...).</summary>
    Icon,
    /// <summary>A generated texture (<see cref="Image.Texture"/>) stretched over the rectangle.</summary>
    Texture,
}

/// <summary>How much of the picture shows: all of it, or a part growing with <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// A coloured picture in its object's rectangle: plain, rounded panel, circle, named icon or
/// generated texture, optionally filled only partly (bars, countdown rings). By default it
/// catches the pointer, so a panel blocks the widgets beneath it.
/// </summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Colour Colour { get; set; } = Colour.White;
    public ImageShape Shape { get; set; } = ImageShape.Plain;
    public float CornerRadius { get; set; } = 16f;
    public string Icon { get; set; } = "";
    public TextureSpec? Texture { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>Horizontal fills grow from the left (or the right when reversed), vertical from the bottom (or the top), radial clockwise from the top (or anticlockwise).</summary>
    public bool FillReversed { get; set; }

    /// <summary>The filled share, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool RaycastTarget { get; set; } = true;
}
