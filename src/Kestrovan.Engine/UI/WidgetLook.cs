/*
 * Maps a widget's state to one of four tints held in an immutable record, with a shared default
 * set.
 */
using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.UI;

public enum WidgetState { Normal, Highlighted, Pressed, Disabled }

/// <summary>Tints a widget's images take in each state (multiplied with their own colours).</summary>
public sealed record WidgetLook(Colour Normal, Colour Highlighted, Colour Pressed, Colour Disabled)
{
    /// <summary>
    /// Factors above 1 brighten: an image red of 0.6 becomes 0.75 when highlighted (× 1.25) and
    /// 0.45 when pressed (× 0.75).
    /// </summary>
    public static readonly WidgetLook Default = new(
        Colour.White,
        new Colour(1.25f, 1.2f, 1.1f),
        new Colour(0.75f, 0.72f, 0.68f),
        new Colour(0.55f, 0.55f, 0.55f, 0.6f));

    /// <summary>
    /// Normal and any undefined enum value take the last arm, so no state throws.
    /// </summary>
    public Colour For(WidgetState state) => state switch
    {
        WidgetState.Highlighted => Highlighted,
        WidgetState.Pressed => Pressed,
        WidgetState.Disabled => Disabled,
        _ => Normal,
    };
}
