using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// A stat row of the shop: its caption and number, and two bars on one track: the gun's
/// maximum (dim, behind) and its value now (bright, in front).
/// </summary>
public static class StatBars
{
    public const float Height = 110;
    private static readonly Colour MaxFill = new(1f, 1f, 1f, 0.34f);

    /// <summary>The row at <paramref name="index"/>; returns the value bar and the maximum bar, both on 0 to <paramref name="scale"/>.</summary>
    public static (Slider Value, Slider Max) Pair(World world, SceneObject parent, string name, int index, string caption, int scale,
        Colour? colour = null, float width = 480)
    {
        var row = Ui.Box(world, name, parent, Ui.Top, new Vector2(0, index * Height), new Vector2(width, Height));
        Ui.Label(world, "Caption", row, Ui.TopLeft, Vector2.Zero, new Vector2(240, 50), caption, 36, UiColours.Text, TextAnchor.MiddleLeft);
        var number = Ui.Label(world, "Number", row, Ui.TopRight, Vector2.Zero, new Vector2(200, 50), "0", 36, colour ?? UiColours.Accent, TextAnchor.MiddleRight);
        var max = Bar(world, row, "Max", scale, MaxFill, UiColours.Track, width);
        var value = Bar(world, row, "Value", scale, colour ?? UiColours.Accent, Colour.Clear, width);
        value.ValueChanged += v => number.Value = MM_manager.Plain((int)v);
        return (value, max);
    }

    /// <summary>One more bar over a row's bars (drawn in front of them).</summary>
    public static Slider Over(World world, Slider rowBar, int scale, Colour colour) =>
        Bar(world, rowBar.Transform.Parent!.Object, "Now", scale, colour, Colour.Clear, rowBar.GetComponent<RectTransform>()!.SizeDelta.X);

    private static Slider Bar(World world, SceneObject row, string name, int scale, Colour fill, Colour track, float width)
    {
        var obj = Ui.Box(world, name, row, Ui.TopLeft, new Vector2(0, 60), new Vector2(width, 30));
        return obj.Add(new Slider
        {
            Max = scale,
            WholeNumbers = true,
            ShowHandle = false,
            Interactable = false,
            Navigable = false,
            FillColour = fill,
            TrackColour = track,
        });
    }
}
