using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>
/// A text label in its object's rectangle: size in reference units, colour, where in the
/// rectangle it sits, and whether long lines wrap. With <see cref="BestFit"/> the renderer
/// shrinks the size (down to <see cref="MinSize"/>) until the text fits the rectangle.
/// </summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public Colour Colour { get; set; } = UiColours.Text;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 14f;

    /// <summary>A soft dark shadow under the glyphs, so text reads over bright scenes.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Whether the text catches the pointer (labels usually let it through).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Adds a text to a new child object of <paramref name="parent"/>, stretched over it.</summary>
    public static Text Create(World world, string name, SceneObject parent, string value, float size = 36f)
    {
        var obj = world.Create(name, parent);
        obj.Add(new RectTransform()).Stretch();
        return obj.Add(new Text { Value = value, FontSize = size });
    }
}
