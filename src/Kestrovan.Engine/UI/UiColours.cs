using Kestrovan.Engine.Rendering;

namespace Kestrovan.Engine.UI;

/// <summary>The UI's palette: dark translucent panels, light text and one warm accent.</summary>
public static class UiColours
{
    public static readonly Colour Panel = new(0.06f, 0.07f, 0.09f, 0.78f);
    public static readonly Colour PanelLight = new(0.16f, 0.17f, 0.20f, 0.88f);
    public static readonly Colour Accent = Colour.FromHex("#F2A23A");
    public static readonly Colour Text = new(0.95f, 0.94f, 0.91f);
    public static readonly Colour TextDim = new(0.65f, 0.65f, 0.66f);
    public static readonly Colour Track = new(0.22f, 0.23f, 0.26f, 0.92f);
}
