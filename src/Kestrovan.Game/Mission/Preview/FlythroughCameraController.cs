using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Mission.Preview;

/// <summary>
/// Previews a fly-through path: a vertical slider at the right edge of the window moves the
/// camera along it (top 1, bottom 0), and the buttons "Red", "Blue" and "Green" at the bottom
/// left glide to three stops. It has no end step and knows nothing of the mission.
/// </summary>
public sealed class FlythroughCameraController : Component
{
    private const float GlideSeconds = 2f;
    private static readonly Vector2 ButtonSize = new(50f, 20f);

    private readonly FlythroughPath path = new();
    private Canvas? canvas;
    private Slider? slider;

    public List<Transform> movePath = new();
    public List<Transform> lookPath = new();
    public SceneObject? lookTarget;
    public float percentage;
    public float redPosition = 0.16f;
    public float bluePosition = 0.53f;
    public float greenPosition = 1f;

    /// <summary>The preview's slider (built when the component starts).</summary>
    public Slider? PercentageSlider => slider;

    protected override void OnStart()
    {
        var root = World.Create("Path Preview", Object);
        canvas = root.Add(new Canvas { Scaling = CanvasScaling.ByWidth, SortOrder = 100 });
        root.Add(new RectTransform()).Stretch();
        BuildSlider(root);
        BuildButton(root, "Red", 5f, new Colour(0.85f, 0.2f, 0.2f), () => redPosition);
        BuildButton(root, "Blue", 60f, new Colour(0.2f, 0.4f, 0.9f), () => bluePosition);
        BuildButton(root, "Green", 115f, new Colour(0.2f, 0.75f, 0.3f), () => greenPosition);
    }

    protected override void OnGui()
    {
        if (canvas is not null && World.Services.Get<Display>() is { } display)
        {
            // One reference unit per window pixel, so the widgets keep their pixel sizes.
            canvas.ReferenceWidth = display.Width;
            canvas.ReferenceHeight = display.Height;
        }
        slider?.SetValueWithoutNotify(percentage);
        path.Place(Transform, lookTarget, movePath, lookPath, percentage);
    }

    /// <summary>Glides <see cref="percentage"/> to <paramref name="position"/> over 2 s.</summary>
    public void SlideTo(float position)
    {
        Tween.Stop(Object);
        Tween.Value(Object, percentage, position, GlideSeconds, nameof(SlidePercentage), null, Ease.InOutCubic);
    }

    public void SlidePercentage(float p) => percentage = p;

    private void BuildSlider(SceneObject root)
    {
        var obj = World.Create("Percentage", root);
        obj.Add(new RectTransform
        {
            AnchorMin = new Vector2(1f, 0f), AnchorMax = new Vector2(1f, 1f), Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(-20f, 20f), SizeDelta = new Vector2(15f, -40f),
        });
        slider = obj.Add(new Slider { Min = 0f, Max = 1f, Direction = SliderDirection.BottomToTop });
        slider.SetValueWithoutNotify(percentage);
        slider.ValueChanged += value => percentage = value;
    }

    private void BuildButton(SceneObject root, string label, float x, Colour colour, Func<float> stop)
    {
        var obj = World.Create(label, root);
        obj.Add(new RectTransform
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, -25f), SizeDelta = ButtonSize,
        });
        obj.Add(new Image { Colour = colour, Shape = ImageShape.Rounded, CornerRadius = 4f });
        obj.Add(new Button()).Clicked += () => SlideTo(stop());
        var text = RectTransform.Create(World, "Label", obj).Stretch();
        text.Object.Add(new Text { Value = label, FontSize = 14f, Shadow = false, RaycastTarget = false });
    }
}
