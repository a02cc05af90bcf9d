using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

/// <summary>Which point of the text block sits at the object's position.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text in the world, in the plane of its object facing +Z (so a camera looking along -Z
/// reads it), or turned to face the camera. Line height is <see cref="CharacterSize"/> metres.
/// </summary>
public sealed class TextMesh : Component
{
    private RenderSet? set;

    public string Text { get; set; } = "";
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Height of one line in metres.</summary>
    public float CharacterSize { get; set; } = 0.25f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Turn to face the camera that draws it, always upright.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>Fraction (0..1, for each axis) of the block's size from its top-left corner to the anchor.</summary>
    public static (float X, float Y) AnchorPoint(TextAnchor anchor)
    {
        int i = (int)anchor;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    protected internal override void OnEnabled()
    {
        set = RenderSet.Of(World);
        set.Add(this);
    }

    protected internal override void OnDisabled() => set?.Remove(this);
}
