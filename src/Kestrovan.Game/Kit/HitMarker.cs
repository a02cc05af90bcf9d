using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The HUD's hit marker: four short ticks around the centre of the screen when a shot lands,
/// wider apart and red for a head shot, with a tick sound; they fade within a fraction of a second.
/// </summary>
public class HitMarker : Component
{
    public const string ObjectName = "HitMarker";
    public float showTime = 0.18f;

    /// <summary>Seconds of real time until the marker has faded; 0 while hidden.</summary>
    public float remaining;
    public bool headShot;

    private static readonly Colour Hit = Colour.FromHex("#F2F2F2");
    private static readonly Colour Head = Colour.FromHex("#FF3A30");
    private readonly List<(RectTransform Rect, Image Image, Vector2 Direction)> ticks = new();

    /// <summary>Shows the world's hit marker when it has one.</summary>
    public static void Notify(World world, bool headShot) => world.FindComponent<HitMarker>()?.Show(headShot);

    /// <summary>A hit marker on the HUD canvas, centred.</summary>
    public static HitMarker Create(World world, SceneObject canvas)
    {
        var obj = world.Create(ObjectName, canvas);
        obj.Add(new RectTransform()).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(80));
        var marker = obj.Add(new HitMarker());
        foreach (var direction in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            var tick = world.Create("Tick", obj);
            var rect = tick.Add(new RectTransform()).Place(new Vector2(0.5f), direction * 16, new Vector2(9));
            marker.ticks.Add((rect, tick.Add(new Image { Colour = Hit, Shape = ImageShape.Circle, RaycastTarget = false }), direction));
        }
        return marker;
    }

    public void Show(bool head)
    {
        remaining = showTime * (head ? 1.6f : 1f);
        headShot = head;
        KitLinks.PlaySound(KitLinks.SoundSource(Object), head ? GameSounds.Headshot : GameSounds.HitMarker, 0.5f);
    }

    /// <summary>0 (hidden) to 1 (just hit).</summary>
    public float Strength => showTime > 0f ? Math.Clamp(remaining / showTime, 0f, 1f) : 0f;

    protected override void OnFrame()
    {
        remaining = MathF.Max(0f, remaining - Clock.RealDeltaTime);
        float spread = headShot ? 22f : 16f;
        foreach (var (rect, image, direction) in ticks)
        {
            rect.AnchoredPosition = direction * (spread + 6f * Strength);
            rect.Alpha = Strength;
            image.Colour = headShot ? Head : Hit;
        }
    }
}
