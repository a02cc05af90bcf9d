using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The main menu's fire: a warm glow along the foot of the screen, a row of soft embers that
/// flicker and drift, letting the pointer through.
/// </summary>
public sealed class EmberGlow : Component
{
    private const int Count = 14;
    private static readonly Colour Warm = Colour.FromHex("#FF7A24");
    private readonly List<(Image Image, RectTransform Rect, Vector2 Home, float Phase)> embers = new();

    protected override void OnWake()
    {
        var glow = Ui.Box(World, "Glow", Object, Ui.Bottom, new Vector2(0, 60), new Vector2(2200, 260));
        glow.Add(new Image { Colour = Warm.WithAlpha(0.07f), Shape = ImageShape.Circle, RaycastTarget = false });
        for (int i = 0; i < Count; i++)
        {
            var home = new Vector2(-900 + i * 1800f / (Count - 1), -30 - (i * 37 % 60));
            float size = 14 + (i * 23 % 18);
            var ember = Ui.Box(World, "Ember", Object, Ui.Bottom, home, new Vector2(size));
            var image = ember.Add(new Image { Colour = Warm, Shape = ImageShape.Circle, RaycastTarget = false });
            embers.Add((image, ember.GetComponent<RectTransform>()!, home, i * 1.7f));
        }
    }

    protected override void OnFrame()
    {
        float t = Clock.RealTime;
        foreach (var (image, rect, home, phase) in embers)
        {
            // Each ember rises a little, sways and fades on its own cycle.
            float cycle = (t * 0.35f + phase) % 1f;
            rect.AnchoredPosition = home + new Vector2(MathF.Sin(t * 1.3f + phase) * 14f, -cycle * 120f);
            float flicker = 0.55f + 0.45f * MathF.Sin(t * 7f + phase * 3f);
            image.Colour = Warm.WithAlpha((1f - cycle) * flicker * 0.8f);
        }
    }
}
