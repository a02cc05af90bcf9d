using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle, in reference units with y down and
/// the origin at the top-left. Anchors (0..1 of the parent) give the corners it follows; with
/// equal anchors it keeps <see cref="SizeDelta"/> as its size, with spread anchors the size
/// delta is added to the anchored span. <see cref="AnchoredPosition"/> moves the pivot from
/// its anchored place. <see cref="Scale"/> grows the object and its children about the pivot;
/// <see cref="Offset"/> and <see cref="Alpha"/> are for animations (they apply to children too).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 Scale { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public float Alpha { get; set; } = 1f;

    /// <summary>The rectangle in window pixels from the last layout.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Opacity from the last layout: the product of the alphas down to here.</summary>
    public float ScreenAlpha { get; internal set; } = 1f;

    /// <summary>Window pixels per reference unit here, from the last layout (canvas scale times scales above).</summary>
    public Vector2 PixelsPerUnit { get; internal set; } = Vector2.One;

    /// <summary>The canvas's size in reference units at the last layout (for sliding panels off screen).</summary>
    public Vector2 CanvasSize { get; internal set; } = new(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight);

    /// <summary>Fills the parent, inset by <paramref name="inset"/> units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
        return this;
    }

    /// <summary>A fixed size anchored at one point of the parent (0..1 each way), pivot at the same point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>
    /// This rectangle in pixels, given the parent's rectangle in pixels and its pixels per unit;
    /// <paramref name="pixelsPerUnit"/> returns the value for children.
    /// </summary>
    public UiRect Resolve(UiRect parent, Vector2 parentPixelsPerUnit, out Vector2 pixelsPerUnit)
    {
        var anchorLow = parent.Min + AnchorMin * parent.Size;
        var anchorHigh = parent.Min + AnchorMax * parent.Size;
        var span = anchorHigh - anchorLow;
        var size = span + SizeDelta * parentPixelsPerUnit;
        var pivotAt = anchorLow + span * Pivot + (AnchoredPosition + Offset) * parentPixelsPerUnit;
        var min = pivotAt - size * Pivot;
        // Scale about the pivot.
        min = pivotAt + (min - pivotAt) * Scale;
        size *= Scale;
        pixelsPerUnit = parentPixelsPerUnit * Scale;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Adds a rect transform to a new child object of <paramref name="parent"/>.</summary>
    public static RectTransform Create(World world, string name, SceneObject parent) =>
        world.Create(name, parent).Add(new RectTransform());
}
