using System.Numerics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The HUD's damage-direction indicator: a red mark on a ring around the crosshair, on the side
/// the last blow came from (turning with the view), fading out over a second, and a red flash
/// round the edges of the screen with each blow.
/// </summary>
public class DamageIndicator : Component
{
    public const string ObjectName = "DamageIndicator";
    public float showTime = 1f;
    public float ringRadius = 170f;
    public float remaining;
    public Vector3 attackerPosition;

    private RectTransform? mark;
    private RectTransform? flash;

    /// <summary>Points the world's indicator at the attacker when there is one.</summary>
    public static void Notify(World world, Vector3 from) => world.FindComponent<DamageIndicator>()?.Show(from);

    public const string FlashName = "DamageFlash";

    /// <summary>
    /// The flash of a blow on the HUD canvas: four red bands along the screen's edges, hidden.
    /// Made before the HUD's panels, so they are drawn over it; the indicator made later finds it.
    /// </summary>
    public static void CreateFlash(World world, SceneObject canvas)
    {
        var flashObj = world.Create(FlashName, canvas);
        flashObj.Add(new RectTransform()).Stretch().Alpha = 0f;
        var red = Colour.FromHex("#C0100C");
        foreach (var (anchor, size) in new[] { (new Vector2(0.5f, 0f), new Vector2(1920, 110)), (new Vector2(0.5f, 1f), new Vector2(1920, 110)),
                     (new Vector2(0f, 0.5f), new Vector2(130, 1080)), (new Vector2(1f, 0.5f), new Vector2(130, 1080)) })
        {
            var band = world.Create("Band", flashObj);
            band.Add(new RectTransform()).Place(anchor, Vector2.Zero, size);
            band.Add(new Image { Colour = red.WithAlpha(0.55f), RaycastTarget = false });
        }
    }

    /// <summary>An indicator on the HUD canvas, around its centre.</summary>
    public static DamageIndicator Create(World world, SceneObject canvas)
    {
        var obj = world.Create(ObjectName, canvas);
        obj.Add(new RectTransform()).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(40));
        var indicator = obj.Add(new DamageIndicator());
        var markObj = world.Create("Mark", obj);
        indicator.mark = markObj.Add(new RectTransform()).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(46));
        markObj.Add(new Image { Colour = Colour.FromHex("#D0201ACC"), Shape = ImageShape.Circle, RaycastTarget = false });
        indicator.mark.Alpha = 0f;
        indicator.flash = canvas.Transform.Find(FlashName)?.Object.GetComponent<RectTransform>();
        return indicator;
    }

    public void Show(Vector3 from)
    {
        attackerPosition = from;
        remaining = showTime;
    }

    public float Strength => showTime > 0f ? Math.Clamp(remaining / showTime, 0f, 1f) : 0f;

    /// <summary>
    /// Degrees clockwise from straight ahead to the attacker, seen from above the viewer
    /// (0 ahead, 90 right, 180 behind).
    /// </summary>
    public static float BearingTo(Transform viewer, Vector3 attacker)
    {
        var offset = attacker - viewer.Position;
        var forward = viewer.Forward with { Y = 0 };
        var right = viewer.Right with { Y = 0 };
        return MathF.Atan2(Vector3.Dot(offset, right), Vector3.Dot(offset, forward)) * (180f / MathF.PI);
    }

    protected override void OnFrame()
    {
        remaining = MathF.Max(0f, remaining - Clock.RealDeltaTime);
        if (flash is not null) flash.Alpha = Strength * Strength;
        if (mark is null) return;
        mark.Alpha = Strength;
        if (remaining <= 0f || KitLinks.MainCamera(World) is not { } eye) return;
        float bearing = BearingTo(eye, attackerPosition) * (MathF.PI / 180f);
        // Screen y grows downwards: ahead is up.
        mark.AnchoredPosition = new Vector2(MathF.Sin(bearing), -MathF.Cos(bearing)) * ringRadius;
    }
}
