using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The pieces the menu's screens share: a screen that slides in from the right, its header
/// (back button, title, counters), counter boxes and cards.
/// </summary>
public static class MenuLook
{
    public static readonly Colour CashColour = Colour.FromHex("#FFD24A");
    public static readonly Colour MedalColour = Colour.FromHex("#9FD3FF");
    public static readonly Colour GrenadeColour = Colour.FromHex("#8FD14F");
    public static readonly Colour ArmorColour = Colour.FromHex("#C9C2B8");
    public static readonly Vector2 CounterSize = new(290, 86);

    /// <summary>A full-screen screen, hidden, that slides in from <paramref name="edge"/>.</summary>
    public static AnimatedPanel Screen(World world, SceneObject canvas, string name, SlideEdge edge = SlideEdge.Right)
    {
        var screen = Ui.Fill(world, name, canvas, active: false);
        return screen.Add(new AnimatedPanel { From = edge, Distance = 160f, Duration = 0.3f });
    }

    /// <summary>The header of a screen: its back button (named <paramref name="backName"/>) and its title.</summary>
    public static Button Header(World world, SceneObject screen, string title, string backName)
    {
        var back = Ui.Button(world, backName, screen, Ui.TopLeft, new Vector2(60, 50), new Vector2(230, 86), MenuTexts.Back, accent: false, fontSize: 40);
        Ui.Label(world, "Title", screen, Ui.Top, new Vector2(0, 44), new Vector2(900, 100), title, 72, UiColours.Text);
        return back;
    }

    /// <summary>A counter box (icon, caption, number); returns its number's text.</summary>
    public static Text Counter(World world, SceneObject parent, string name, Vector2 anchor, Vector2 position, string icon, Colour colour, string caption,
        bool pops = false)
    {
        var box = Ui.Panel(world, name, parent, anchor, position, CounterSize);
        if (box.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        if (pops) box.Add(new AnimatedPanel { From = SlideEdge.None, Fade = false, Duration = 0.2f });
        Ui.Icon(world, "Icon", box, Ui.Left, new Vector2(46, 0), 50, icon, colour);
        Ui.Label(world, "Caption", box, Ui.Left, new Vector2(100, 0), new Vector2(90, 60), caption, 26, UiColours.TextDim, TextAnchor.MiddleLeft);
        return Ui.Label(world, "Value", box, Ui.Right, new Vector2(-22, 0), new Vector2(170, 70), "0", 50, colour, TextAnchor.MiddleRight);
    }

    /// <summary>A card with a line of text in its middle (for a screen whose goods come later).</summary>
    public static SceneObject NoteCard(World world, SceneObject screen, string note, Vector2 size)
    {
        var card = Ui.Panel(world, "Card", screen, Ui.Centre, new Vector2(0, 40), size);
        var text = Ui.Label(world, "Note", card, Ui.Centre, Vector2.Zero, size - new Vector2(120, 80), note, 44, UiColours.TextDim);
        text.Wrap = true;
        return card;
    }
}
