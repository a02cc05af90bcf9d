using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Menu;

/// <summary>A picture an image can be set to: its drawn shape, icon and colour.</summary>
public sealed record Picture(ImageShape Shape, string Icon, Colour Colour)
{
    public static Picture Plain(Colour colour) => new(ImageShape.Rounded, "", colour);

    public static Picture OfIcon(string icon, Colour colour) => new(ImageShape.Icon, icon, colour);

    /// <summary>Shows the picture on the image.</summary>
    public void ShowOn(Image image)
    {
        image.Shape = Shape;
        image.Icon = Icon;
        image.Colour = Colour;
    }
}
