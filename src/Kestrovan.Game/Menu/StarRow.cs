using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Menu;

/// <summary>One of the level list's star pictures: how many of the row's stars are lit.</summary>
public sealed record StarPicture(int Lit);

/// <summary>
/// The "Stars" image of a level entry: a row of star icons (its children) showing the star
/// picture it was given, lit stars warm and the rest dim.
/// </summary>
public sealed class StarRow : Component
{
    public static readonly Colour LitColour = UiColours.Accent;
    public static readonly Colour DimColour = new(1f, 1f, 1f, 0.18f);

    private StarPicture? picture;

    /// <summary>The picture shown (null before one was set).</summary>
    public StarPicture? Picture
    {
        get => picture;
        set
        {
            picture = value;
            int lit = value?.Lit ?? 0;
            for (int i = 0; i < Transform.ChildCount; i++)
                if (Transform.GetChild(i).Object.GetComponent<Image>() is { } star)
                    star.Colour = i < lit ? LitColour : DimColour;
        }
    }
}
