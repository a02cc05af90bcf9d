using Kestrovan.Engine.Scenes;
namespace Kestrovan.Engine.UI;

/// <summary>How a canvas turns its 1920x1080 reference layout into window pixels.</summary>
public enum CanvasScaling
{
    /// <summary>The whole reference fits: by height on wide windows, by width on narrow ones.</summary>
    Fit,
    ByHeight,
    ByWidth,
    /// <summary>Between width and height by <see cref="Canvas.MatchBlend"/> (0 width, 1 height), on a log scale.</summary>
    Blend,
}

/// <summary>
/// A screen canvas: the root of a tree of UI objects laid out on a reference resolution and
/// scaled to the window. Canvases are drawn in <see cref="SortOrder"/> (higher on top); one
/// whose input is off neither takes nor blocks the pointer.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultReferenceWidth = 1920f;
    public const float DefaultReferenceHeight = 1080f;

    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;
    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;
    public CanvasScaling Scaling { get; set; } = CanvasScaling.Fit;
    public float MatchBlend { get; set; } = 1f;

    /// <summary>Whether the pointer, keys and gamepad reach this canvas's widgets.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Drawing order among canvases: higher is drawn later, on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference unit for a window of this size.</summary>
    public float ScaleFor(float width, float height)
    {
        float w = width / Math.Max(1f, ReferenceWidth), h = height / Math.Max(1f, ReferenceHeight);
        return Scaling switch
        {
            CanvasScaling.ByHeight => h,
            CanvasScaling.ByWidth => w,
            CanvasScaling.Blend => MathF.Exp(float.Lerp(MathF.Log(w), MathF.Log(h), Math.Clamp(MatchBlend, 0f, 1f))),
            _ => Math.Min(w, h),
        };
    }

    protected internal override void OnEnabled() => UiSystem.Of(World).AddCanvas(this);

    protected internal override void OnDisabled() => UiSystem.Of(World).RemoveCanvas(this);
}
