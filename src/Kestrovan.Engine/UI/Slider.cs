using System.Numerics;

namespace Kestrovan.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, optionally whole numbers, shown as
/// a filled track with a handle. The pointer sets it where it presses and drags; the arrow keys
/// step it by one (whole numbers) or a tenth of the range while it has the focus. A change of
/// value, by code or by the player, raises <see cref="ValueChanged"/> once.
/// </summary>
public sealed class Slider : Selectable
{
    private float min, max = 1f, value;
    private bool wholeNumbers;

    public float Min
    {
        get => min;
        set { min = value; Value = this.value; }
    }

    public float Max
    {
        get => max;
        set { max = value; Value = this.value; }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Value = this.value; }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Whether the renderer draws a round handle at the fill's end (off for plain progress bars).</summary>
    public bool ShowHandle { get; set; } = true;

    public Rendering.Colour FillColour { get; set; } = UiColours.Accent;
    public Rendering.Colour TrackColour { get; set; } = UiColours.Track;

    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float Normalized
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = float.Lerp(min, max, Math.Clamp(value, 0f, 1f));
    }

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float v) => value = Clamp(v);

    protected internal override void OnPointerDown(Vector2 point, UiRect rect) => Normalized = ShareAt(point, rect);

    protected internal override void OnPointerDrag(Vector2 point, UiRect rect) => Normalized = ShareAt(point, rect);

    protected internal override bool OnStep(int direction)
    {
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float step = wholeNumbers ? 1f : (max - min) / 10f;
        Value = value + (reversed ? -direction : direction) * step;
        return true;
    }

    /// <summary>The share of the range at a point of the slider's rectangle.</summary>
    public float ShareAt(Vector2 point, UiRect rect)
    {
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (point.X - rect.X) / Math.Max(1f, rect.Width),
            SliderDirection.RightToLeft => 1f - (point.X - rect.X) / Math.Max(1f, rect.Width),
            SliderDirection.BottomToTop => 1f - (point.Y - rect.Y) / Math.Max(1f, rect.Height),
            _ => (point.Y - rect.Y) / Math.Max(1f, rect.Height),
        };
        return Math.Clamp(t, 0f, 1f);
    }

    private float Clamp(float v)
    {
        if (!float.IsFinite(v)) v = min;
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (!wholeNumbers) return v;
        float low = MathF.Ceiling(lo), high = MathF.Floor(hi);
        return low <= high ? Math.Clamp(MathF.Round(v), low, high) : low;
    }
}
