using System.Globalization;
using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Desktop.Activity;

using Text = Kestrovan.Engine.UI.Text;

/// <summary>
/// Shows the host activity's overlays with the UI: a canvas above the game's, kept across scene loads.
/// A video or page covers the screen behind a dim backdrop with a close button (which has the
/// focus, so Enter closes it too), or at the right side when the game asks to keep the rest
/// readable; a video shows its countdown in a ring; the interstitial card sits slim at the
/// bottom centre, between the game's corner panels and under its centred screens, and goes when
/// the game takes the mouse back for play. While something covers the screen the mouse is freed
/// from play so the close button can be clicked.
/// </summary>
public sealed class HostOverlayView : IWorldSystem
{
    public const string CanvasName = "Host_Canvas";
    public const string CloseName = "Host_Close";
    public const int SortOrder = 1000;

    /// <summary>The interstitial card's size on the 1920x1080 reference.</summary>
    public static readonly Vector2 CardSize = new(560, 120);

    private static readonly Colour Backdrop = new(0f, 0f, 0f, 0.62f);
    private static readonly Colour LightBackdrop = new(0f, 0f, 0f, 0.2f);
    private static readonly Colour ButtonText = new(0.1f, 0.08f, 0.05f);
    // Nearly opaque, so the game's own panels do not show through the host's.
    private static readonly Colour Sheet = new(0.13f, 0.14f, 0.17f, 0.98f);

    private readonly World world;
    private readonly HostOverlays overlays;
    private readonly Dictionary<HostOverlay, Shown> shown = new();
    private SceneObject? canvas;
    private bool freedMouse, captureBefore;
    private bool? wantedBefore;

    private sealed record Shown(SceneObject Root, Text? Countdown, Image? Ring);

    public HostOverlayView(World world, HostOverlays overlays)
    {
        this.world = world;
        this.overlays = overlays;
        overlays.Changed += Sync;
    }

    /// <summary>The object drawn for an open overlay, or null.</summary>
    public SceneObject? RootOf(HostOverlay overlay) => shown.TryGetValue(overlay, out var s) ? s.Root : null;

    /// <summary>
    /// Before the devices are read each frame: while an overlay covers the screen the game's mouse
    /// capture is held off, and given back as it was when the last one closes.
    /// </summary>
    public void BeforeDevices(World _)
    {
        var input = InputSystem.Of(world);
        // Play resumed (the game wants the mouse for looking again): the card's moment is over.
        if (input.WantsMouseCapture && wantedBefore == false && !freedMouse) overlays.CloseCards();
        wantedBefore = input.WantsMouseCapture;
        if (overlays.AnyModal)
        {
            if (!freedMouse) captureBefore = input.WantsMouseCapture;
            freedMouse = true;
            input.WantsMouseCapture = false;
        }
        else if (freedMouse)
        {
            freedMouse = false;
            input.WantsMouseCapture = captureBefore;
        }
    }

    public FramePhase Phase => FramePhase.View;

    void IWorldSystem.AfterFrame()
    {
        foreach (var (overlay, s) in shown)
        {
            if (s.Countdown is not null) s.Countdown.Value = overlay.CountdownShown.ToString(CultureInfo.InvariantCulture);
            if (s.Ring is not null) s.Ring.FillAmount = overlay.Duration > 0f ? overlay.SecondsLeft / overlay.Duration : 0f;
        }
    }

    private void Sync()
    {
        foreach (var overlay in shown.Keys.Where(o => !o.IsOpen).ToList())
        {
            var root = shown[overlay].Root;
            root.SetActive(false);
            world.Destroy(root);
            shown.Remove(overlay);
        }
        foreach (var overlay in overlays.Open)
            if (!shown.ContainsKey(overlay)) shown[overlay] = Build(overlay);
    }

    private Shown Build(HostOverlay overlay)
    {
        var parent = Canvas();
        return overlay.Modal ? BuildCover(parent, overlay) : BuildCard(parent, overlay);
    }

    private Shown BuildCover(SceneObject parent, HostOverlay overlay)
    {
        var root = world.Create($"Host_{overlay.Kind}", parent);
        root.Add(new RectTransform()).Stretch();
        bool side = overlays.CoverAtSide;
        root.Add(new Image { Colour = side ? LightBackdrop : Backdrop });

        var size = new Vector2(side ? 720 : 1000, overlay.IsVideo ? 620 : 460);
        var panel = side
            ? Box(root, "Panel", new Vector2(1f, 0.5f), new Vector2(-40, 0), size)
            : Box(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        panel.Add(new Image { Colour = Sheet, Shape = ImageShape.Rounded, CornerRadius = 28 });
        Label(panel, "Title", new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(size.X - 100, 80), overlay.Title, 60, UiColours.Accent);
        Label(panel, "Body", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(size.X - 140, 150), overlay.Body, 36, UiColours.Text);

        Text? countdown = null;
        Image? ring = null;
        if (overlay.IsVideo)
        {
            var track = Box(panel, "Ring", new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(160, 160));
            track.Add(new Image { Colour = UiColours.Track, Shape = ImageShape.Circle, RaycastTarget = false });
            var fill = Box(track, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
            ring = fill.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Circle, Fill = FillMethod.Radial, RaycastTarget = false });
            var hole = Box(fill, "Hole", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
            hole.Add(new Image { Colour = UiColours.Panel, Shape = ImageShape.Circle, RaycastTarget = false });
            countdown = Label(hole, "Countdown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120),
                overlay.CountdownShown.ToString(CultureInfo.InvariantCulture), 56, UiColours.Text);
        }

        var close = CloseButton(panel, overlay, new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(320, 88), PlayerTexts.Current.Close, 40);
        UiSystem.Of(world).SetFocus(close);
        return new Shown(root, countdown, ring);
    }

    private Shown BuildCard(SceneObject parent, HostOverlay overlay)
    {
        // Slim at the bottom centre: in the gap between the corner panels of a HUD and under the
        // centred cards of the pause, settings and result screens.
        var root = Box(parent, $"Host_{overlay.Kind}", new Vector2(0.5f, 1f), new Vector2(0, -14), CardSize);
        root.Add(new Image { Colour = Sheet, Shape = ImageShape.Rounded, CornerRadius = 20 });
        var stripe = Box(root, "Stripe", Vector2.Zero, new Vector2(0, 16), new Vector2(10, 88));
        stripe.Add(new Image { Colour = UiColours.Accent, RaycastTarget = false });
        Label(root, "Title", Vector2.Zero, new Vector2(30, 8), new Vector2(380, 50), overlay.Title, 36, UiColours.Accent, TextAnchor.MiddleLeft);
        Label(root, "Body", Vector2.Zero, new Vector2(30, 62), new Vector2(500, 50), overlay.Body, 28, UiColours.Text, TextAnchor.UpperLeft);
        CloseButton(root, overlay, new Vector2(1f, 0f), new Vector2(-16, 14), new Vector2(110, 52), PlayerTexts.Current.Close, 28);
        return new Shown(root, null, null);
    }

    private Button CloseButton(SceneObject parent, HostOverlay overlay, Vector2 anchor, Vector2 position, Vector2 size, string label, float textSize)
    {
        var obj = Box(parent, CloseName, anchor, position, size);
        obj.Add(new Image { Colour = UiColours.Accent, Shape = ImageShape.Rounded, CornerRadius = 18 });
        var button = obj.Add(new Button());
        button.Clicked += overlay.Close;
        Label(obj, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, label, textSize, ButtonText).Shadow = false;
        return button;
    }

    private SceneObject Canvas()
    {
        if (canvas is { IsDestroyed: false }) return canvas;
        canvas = world.Create(CanvasName);
        canvas.Add(new Canvas { SortOrder = SortOrder });
        canvas.Add(new RectTransform()).Stretch();
        world.KeepAcrossLoads(canvas);
        return canvas;
    }

    private SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.Create(name, parent);
        obj.Add(new RectTransform()).Place(anchor, position, size);
        return obj;
    }

    private Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float textSize,
        Colour colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = Box(parent, name, anchor, position, size);
        return obj.Add(new Text { Value = value, FontSize = textSize, Colour = colour, Alignment = alignment });
    }
}
