/*
 * Builds a demonstration panel of working UI widgets. Add takes or makes a canvas, creates the
 * panel, and has one method for each widget place it at fixed offsets from the panel's top-left
 * corner. The class keeps no state: event handlers capture the texts, images and panels they
 * update, so each call to Add yields a set that works by itself. Child and Label both go through
 * Box, which gives an object its rectangle. The partial method at the end connects all this to the
 * showroom scene.
 */
using System.Globalization;
using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Scenes.Developer;

/// <summary>
/// One UI widget of each kind for the showroom, in a panel at the right of the screen: Chinese
/// and English text, images with radial and bar fills, a slider, a switch with its
/// "Background", a button that moves an animated panel out and back in, an on-screen "Fire"
/// button and a minimap with markers.
/// </summary>
public static class ShowroomWidgets
{
    public const string CanvasName = "Showroom_Canvas";
    public const string ButtonName = "Showroom_Button";
    public const string ToggleName = "Showroom_Toggle";
    public const string SliderName = "Showroom_Slider";
    public const string FireName = "Showroom_Fire";
    public const string NoticeName = "Showroom_Notice";

    /// <summary>Adds the widgets to <paramref name="canvas"/>, or to a new canvas when none is given; returns the canvas object.</summary>
    public static SceneObject Add(World world, SceneObject? canvas = null)
    {
        // A canvas passed in is used as it is, so it must already have its Canvas and
        // RectTransform; a new one gets both here.
        if (canvas is null)
        {
            canvas = world.Create(CanvasName);
            canvas.Add(new Canvas { SortOrder = 10 });
            canvas.Add(new RectTransform()).Stretch();
        }

        // Anchored to the middle of the right edge, with -36 moving it inwards. Of the 620 width,
        // the content takes 540 and leaves a margin of 40 on both sides.
        var panel = Box(world, "Showroom_Panel", canvas, new Vector2(1f, 0.5f), new Vector2(-36, 0), new Vector2(620, 1000));
        panel.Add(new Image { Colour = UiColours.Panel, Shape = ImageShape.Rounded, CornerRadius = 28 });

        Label(world, panel, "Title", new Vector2(40, 28), new Vector2(540, 60), "界面组件 · UI widgets", 46, UiColours.Accent);
        Label(world, panel, "Chinese", new Vector2(40, 96), new Vector2(540, 48), "中文：每种组件各一个", 34, UiColours.Text);
        Label(world, panel, "English", new Vector2(40, 144), new Vector2(540, 44), "English: one widget of each kind", 30, UiColours.TextDim);

        AddFills(world, panel);
        AddSlider(world, panel);
        AddToggle(world, panel);
        // Made before the button, whose handler needs it, and attached to the canvas, so it moves
        // independently of the panel.
        var notice = AddNotice(world, canvas);
        AddButton(world, panel, notice);
        AddFireButton(world, panel);
        AddMinimap(world, panel);
        return canvas;
    }

    private static void AddFills(World world, SceneObject panel)
    {
        var ringBack = Child(world, panel, "Ring_Track", new Vector2(40, 210), new Vector2(130, 130));
        ringBack.Add(new Image { Colour = UiColours.Track, Shape = ImageShape.Circle });
        // Same place and size as the track, which is created first, so the unfilled part shows the
        // track's colour.
        var ring = Child(world, panel, "Ring_Fill", new Vector2(40, 210), new Vector2(130, 130));
        var fill = ring.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Circle, Fill = FillMethod.Radial, FillAmount = 0.65f });
        // An opaque disc over the middle turns the radial fill into a ring: (130 - 90) / 2 = 20
        // centres it and is also the ring's thickness.
        var hole = Child(world, ring, "Ring_Hole", new Vector2(20, 20), new Vector2(90, 90));
        hole.Add(new Image { Colour = new Colour(0.08f, 0.09f, 0.11f, 1f), Shape = ImageShape.Circle });
        var percent = Label(world, hole, "Percent", Vector2.Zero, new Vector2(90, 90), "65%", 30, UiColours.Text);

        var barBack = Child(world, panel, "Bar_Track", new Vector2(200, 240), new Vector2(370, 34));
        barBack.Add(new Image { Colour = UiColours.Track, Shape = ImageShape.Rounded, CornerRadius = 17 });
        var bar = Child(world, panel, "Bar_Fill", new Vector2(200, 240), new Vector2(370, 34));
        var barFill = bar.Add(new Image { Colour = new Colour(0.85f, 0.22f, 0.18f), Shape = ImageShape.Rounded, CornerRadius = 17, Fill = FillMethod.Horizontal, FillAmount = 0.65f });
        Label(world, panel, "Bar_Label", new Vector2(200, 282), new Vector2(370, 40), "生命值 Health", 28, UiColours.TextDim, TextAnchor.MiddleLeft);

        // The fills go round and round.
        void Loop() => Tween.Value(ring, 0f, 1f, 4f, v =>
        {
            // One value drives all three widgets, the bar in the opposite direction: at v = 0.25
            // the ring is a quarter full, the bar three quarters, and the text says 25%.
            fill.FillAmount = v;
            barFill.FillAmount = 1f - v;
            // The cast drops the fraction, so 0.999 shows as 99% and 100% appears only when v
            // reaches 1.
            percent.Value = ((int)(v * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        }, Loop);
        // Starts the first round. Loop passes itself as the completion callback, so each 4-second
        // run starts the next, and the 0.65 given to the images is just their state before the
        // first step.
        Loop();
    }

    private static void AddSlider(World world, SceneObject panel)
    {
        var caption = Label(world, panel, "Slider_Label", new Vector2(40, 350), new Vector2(540, 40), "", 30, UiColours.Text, TextAnchor.MiddleLeft);
        var obj = Child(world, panel, SliderName, new Vector2(40, 396), new Vector2(540, 44));
        var slider = obj.Add(new Slider { Min = 1f, Max = 10f });
        // Nothing else fills the caption, which is created empty, so the handler must be attached
        // before the value is set below. The invariant culture keeps the decimal point: "5.5" and
        // not "5,5".
        slider.ValueChanged += v => caption.Value = string.Create(CultureInfo.InvariantCulture, $"灵敏度 Sensitivity: {v:0.0}");
        slider.Value = 5.5f;
    }

    private static void AddToggle(World world, SceneObject panel)
    {
        var obj = Child(world, panel, ToggleName, new Vector2(40, 466), new Vector2(540, 64));
        var toggle = obj.Add(new Toggle());
        // The off look, hidden while the switch is on.
        var background = Child(world, obj, Toggle.BackgroundName, new Vector2(130, 6), new Vector2(410, 52));
        background.Add(new Image { Colour = new Colour(0.3f, 0.3f, 0.32f, 0.5f), Shape = ImageShape.Rounded, CornerRadius = 12, RaycastTarget = false });
        var caption = Label(world, obj, "Label", new Vector2(140, 0), new Vector2(400, 64), "", 32, UiColours.Text, TextAnchor.MiddleLeft);
        toggle.ValueChanged += on =>
        {
            // The off look is shown exactly when the switch is off; the null check lets the
            // caption still change if there is no background.
            toggle.Background?.SetActive(!on);
            caption.Value = on ? "声音：开 Sound on" : "声音：关 Sound off";
        };
        // Set last, once the handler is attached, so that the change to on hides the background
        // and writes the first caption.
        toggle.IsOn = true;
    }

    private static AnimatedPanel AddNotice(World world, SceneObject canvas)
    {
        // Anchored at the bottom-left corner. Y grows downwards here, so -40 lifts the panel off
        // the lower edge.
        var obj = Box(world, NoticeName, canvas, new Vector2(0f, 1f), new Vector2(40, -40), new Vector2(760, 110));
        obj.Add(new Image { Colour = UiColours.PanelLight, Shape = ImageShape.Rounded, CornerRadius = 24 });
        Label(world, obj, "Text", new Vector2(30, 0), new Vector2(700, 110), "动画面板：滑入与淡出\nAnimated panel: slides and fades", 32, UiColours.Text);
        return obj.Add(new AnimatedPanel { From = SlideEdge.Bottom, Duration = 0.45f });
    }

    private static void AddButton(World world, SceneObject panel, AnimatedPanel notice)
    {
        var obj = Child(world, panel, ButtonName, new Vector2(40, 560), new Vector2(330, 84));
        obj.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Rounded, CornerRadius = 20 });
        var button = obj.Add(new Button());
        Label(world, obj, "Label", Vector2.Zero, new Vector2(330, 84), "按钮 Button", 34, new Colour(0.1f, 0.08f, 0.05f)).Shadow = false;
        var count = Label(world, panel, "Button_Count", new Vector2(390, 560), new Vector2(190, 84), "0", 34, UiColours.Text);
        // A local captured by the handler, so the count belongs to this one button and starts at 0
        // for each new panel.
        int clicks = 0;
        button.Clicked += () =>
        {
            clicks++;
            count.Value = clicks.ToString(CultureInfo.InvariantCulture);
            // A notice that is visible or arriving goes out first and comes back when that is
            // done; one that is hidden or leaving is just brought in. Every click therefore ends
            // by asking it to come in.
            if (notice.State is PanelState.Shown or PanelState.MovingIn) notice.MoveOut(onDone: () => notice.MoveIn());
            else notice.MoveIn();
        };
    }

    private static void AddFireButton(World world, SceneObject panel)
    {
        var obj = Child(world, panel, FireName, new Vector2(40, 690), new Vector2(150, 150));
        obj.Add(new Image { Colour = new Colour(0.85f, 0.25f, 0.18f, 0.9f), Shape = ImageShape.Circle });
        // There is no click handler here: the button carries the name of the Fire input, the way a
        // touch control stands in for a key.
        obj.Add(new TouchButton { ButtonName = InputNames.Fire });
        var icon = Child(world, obj, "Icon", new Vector2(35, 22), new Vector2(80, 80));
        // The icon covers much of the button, so it must let presses through to the object below.
        icon.Add(new Image { Colour = UiColours.Text, Shape = ImageShape.Icon, Icon = "crosshair", RaycastTarget = false });
        Label(world, obj, "Label", new Vector2(0, 96), new Vector2(150, 40), "开火 Fire", 26, UiColours.Text);
    }

    private static void AddMinimap(World world, SceneObject panel)
    {
        var obj = Child(world, panel, "Showroom_Minimap", new Vector2(330, 690), new Vector2(250, 250));
        var map = obj.Add(new Minimap { RotateWithPlayer = false, Range = 40f });
        // The numbers are least X, least Z, greatest X and greatest Z in world units, so this
        // floor is 36 by 36 around the origin.
        map.Floors.Add(new MapRect(-18, -18, 18, 18));
        map.Walls.Add(new MapRect(-18, -18, 18, -17));
        map.Walls.Add(new MapRect(-18, 17, 18, 18));
        map.Walls.Add(new MapRect(-18, -18, -17, 18));
        // Three border walls run the full length, but this one stops at 6 and leaves an opening up
        // to the wall that begins at 17.
        map.Walls.Add(new MapRect(17, -18, 18, 6));
        map.Walls.Add(new MapRect(-6, -4, 6, -3));
        // Markers are placed in the world and not on the canvas, using the same coordinates as the
        // floor, and both lie within it. Having no parent, they stay behind if the canvas is
        // removed.
        Marker(world, "Showroom_Marker_Target", new Vector3(8, 0, -10), "star", UiColours.Accent);
        Marker(world, "Showroom_Marker_Enemy", new Vector3(-10, 0, 8), "dot", new Colour(0.9f, 0.2f, 0.15f));
        Label(world, panel, "Minimap_Label", new Vector2(330, 944), new Vector2(250, 40), "小地图 Minimap", 26, UiColours.TextDim);
    }

    private static void Marker(World world, string name, Vector3 at, string icon, Colour colour)
    {
        var obj = world.Create(name);
        obj.Transform.Position = at;
        obj.Add(new MMIcon { Icon = icon, Colour = colour });
    }

    // An object placed at a point of its parent (anchor and pivot the same).
    private static SceneObject Box(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.Create(name, parent);
        // One point serves as anchor and pivot, so an anchor of (1, 0.5) lines up the object's own
        // right edge with its parent's, and the position is the offset from there.
        obj.Add(new RectTransform()).Place(anchor, position, size);
        return obj;
    }

    // An object placed from its parent's top-left corner.
    private static SceneObject Child(World world, SceneObject parent, string name, Vector2 topLeft, Vector2 size) =>
        Box(world, name, parent, Vector2.Zero, topLeft, size);

    private static Text Label(World world, SceneObject parent, string name, Vector2 topLeft, Vector2 size, string value,
        float fontSize, Colour colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = Child(world, parent, name, topLeft, size);
        // Returns the text component and not its object, so callers can keep it and change the
        // value later, as the percent, slider and click captions do.
        return obj.Add(new Text { Value = value, FontSize = fontSize, Colour = colour, Alignment = alignment });
    }
}

// The showroom scene calls this for its widgets.
public static partial class ShowroomScene
{
    /// <summary>
    /// The canvas that Add returns is dropped here, because the partial method returns nothing.
    /// With no canvas passed in, Add creates its own.
    /// </summary>
    static partial void AddWidgets(World world) => ShowroomWidgets.Add(world);
}
