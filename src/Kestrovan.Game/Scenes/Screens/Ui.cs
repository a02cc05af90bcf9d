using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.Screens;

/// <summary>
/// The pieces the mission's screens are made of, on the 1920x1080 reference: dark translucent
/// panels, large light text, buttons in the one warm accent. Positions are in reference units
/// from the parent's anchor point given.
/// </summary>
public static class Ui
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    /// <summary>Dark ink for text on accent buttons.</summary>
    public static readonly Colour Ink = new(0.1f, 0.08f, 0.05f);
    public static readonly Colour Danger = Colour.FromHex("#E0402E");
    public static readonly Colour Health = Colour.FromHex("#8FD14F");

    /// <summary>A screen canvas drawn at <paramref name="order"/> (higher on top).</summary>
    public static SceneObject Canvas(World world, string name, int order, SceneObject? parent = null)
    {
        var obj = world.Create(name, parent);
        obj.Add(new Canvas { SortOrder = order });
        obj.Add(new RectTransform()).Stretch();
        return obj;
    }

    /// <summary>An empty UI object placed at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Box(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var obj = world.Create(name, parent);
        obj.Add(new RectTransform()).Place(anchor, position, size);
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>An object filling its parent.</summary>
    public static SceneObject Fill(World world, string name, SceneObject parent, bool active = true)
    {
        var obj = world.Create(name, parent);
        obj.Add(new RectTransform()).Stretch();
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>A rounded dark panel.</summary>
    public static SceneObject Panel(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true, Colour? colour = null)
    {
        var obj = Box(world, name, parent, anchor, position, size, active);
        obj.Add(new Image { Colour = colour ?? UiColours.Panel, Shape = ImageShape.Rounded, CornerRadius = 24 });
        return obj;
    }

    public static Text Label(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string value,
        float fontSize, Colour? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = Box(world, name, parent, anchor, position, size);
        return obj.Add(new Text { Value = value, FontSize = fontSize, Colour = colour ?? UiColours.Text, Alignment = alignment });
    }

    /// <summary>A drawn icon ("pause", "star", "gear" ...) that lets the pointer through.</summary>
    public static Image Icon(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, float size, string icon, Colour? colour = null)
    {
        var obj = Box(world, name, parent, anchor, position, new Vector2(size));
        return obj.Add(new Image { Shape = ImageShape.Icon, Icon = icon, Colour = colour ?? UiColours.Text, RaycastTarget = false });
    }

    /// <summary>An image that fills part of its rectangle (bars, rings).</summary>
    public static Image FillImage(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Colour colour, FillMethod fill, ImageShape shape = ImageShape.Rounded, bool active = true)
    {
        var obj = Box(world, name, parent, anchor, position, size, active);
        return obj.Add(new Image { Colour = colour, Shape = shape, CornerRadius = size.Y / 2, Fill = fill, RaycastTarget = false });
    }

    /// <summary>
    /// A push button with a Chinese caption; <paramref name="accent"/> buttons are warm with dark
    /// ink, the others dark with light text. Returns the button; its object carries the name.
    /// </summary>
    public static Button Button(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, bool accent = true, float fontSize = 44f, string? icon = null)
    {
        var obj = Box(world, name, parent, anchor, position, size);
        obj.Add(new Image { Colour = accent ? UiColours.Accent : UiColours.PanelLight, Shape = ImageShape.Rounded, CornerRadius = Math.Min(size.X, size.Y) / 2.5f });
        var button = obj.Add(new Button());
        if (icon is not null) Icon(world, "Icon", obj, Centre, caption.Length == 0 ? Vector2.Zero : new Vector2(0, -size.Y * 0.12f), size.Y * 0.45f, icon, accent ? Ink : UiColours.Text);
        if (caption.Length > 0)
        {
            var label = Label(world, "Label", obj, Centre, icon is null ? Vector2.Zero : new Vector2(0, size.Y * 0.28f), size, caption, icon is null ? fontSize : fontSize * 0.6f, accent ? Ink : UiColours.Text);
            label.Shadow = !accent;
        }
        return button;
    }

    /// <summary>A round on-screen control that holds a named input while pressed.</summary>
    public static SceneObject TouchControl(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, float size,
        string input, string caption, string? icon = null, bool active = true)
    {
        var obj = Box(world, name, parent, anchor, position, new Vector2(size), active);
        obj.Add(new Image { Colour = new Colour(0.08f, 0.09f, 0.12f, 0.55f), Shape = ImageShape.Circle });
        obj.Add(new TouchButton { ButtonName = input });
        if (icon is not null) Icon(world, "Icon", obj, Centre, new Vector2(0, -size * 0.1f), size * 0.42f, icon);
        Label(world, "Label", obj, Centre, new Vector2(0, icon is null ? 0 : size * 0.27f), new Vector2(size * 1.2f, size * 0.3f), caption, icon is null ? size * 0.26f : Math.Max(26f, size * 0.22f));
        return obj;
    }
}
