using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The HUD's hit marker: an X of four short strokes round the centre of the screen when a shot
/// lands, with a tick; a head shot draws it wider and red, a kill larger, longer and red with a
/// heavier sound. It springs out and fades within a fraction of a second.
/// </summary>
public class HitMarker : Component
{
    public const string ObjectName = "HitMarker";
    public float showTime = 0.32f;

    /// <summary>Seconds of real time until the marker has faded; 0 while hidden.</summary>
    public float remaining;
    public bool headShot;
    public bool kill;

    private const int DotsPerStroke = 3;
    private static readonly Colour Hit = Colour.FromHex("#F4F4F4");
    private static readonly Colour Head = Colour.FromHex("#FF3A30");
    private static readonly Colour Kill = Colour.FromHex("#FF2A1E");
    private readonly List<(RectTransform Rect, Image Image, Vector2 Direction, int Step)> dots = new();
    private float length = 1f;

    /// <summary>Shows the world's hit marker when it has one.</summary>
    public static void Notify(World world, bool headShot, bool killed = false) => world.FindComponent<HitMarker>()?.Show(headShot, killed);

    /// <summary>A hit marker on the HUD canvas, centred: each stroke a short diagonal row of squares.</summary>
    public static HitMarker Create(World world, SceneObject canvas)
    {
        var obj = world.Create(ObjectName, canvas);
        obj.Add(new RectTransform()).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(160));
        var marker = obj.Add(new HitMarker());
        foreach (var direction in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            for (int step = 0; step < DotsPerStroke; step++)
            {
                var dot = world.Create("Tick", obj);
                var rect = dot.Add(new RectTransform()).Place(new Vector2(0.5f), direction * 20, new Vector2(10));
                rect.Alpha = 0f;
                marker.dots.Add((rect, dot.Add(new Image { Colour = Hit, RaycastTarget = false }), Vector2.Normalize(direction), step));
            }
        }
        return marker;
    }

    public void Show(bool head, bool killed = false)
    {
        // A kill is not undone by the next plain hit while its marker still shows.
        if (kill && remaining > 0f && !killed) killed = true;
        length = killed ? 1.9f : head ? 1.5f : 1f;
        remaining = showTime * length;
        headShot = head;
        kill = killed;
        var sound = killed || head ? GameSounds.Headshot : GameSounds.HitMarker;
        KitLinks.PlaySound(KitLinks.SoundSource(Object), sound, killed ? 0.8f : 0.55f);
    }

    /// <summary>0 (hidden) to 1 (just hit).</summary>
    public float Strength => showTime > 0f ? Math.Clamp(remaining / (showTime * length), 0f, 1f) : 0f;

    protected override void OnFrame()
    {
        remaining = MathF.Max(0f, remaining - Clock.RealDeltaTime);
        float strength = Strength;
        float inner = (kill ? 22f : headShot ? 20f : 15f) + 10f * strength * strength;
        float gap = kill ? 13f : 10f, size = kill ? 13f : headShot ? 11f : 10f;
        var colour = kill ? Kill : headShot ? Head : Hit;
        foreach (var (rect, image, direction, step) in dots)
        {
            rect.AnchoredPosition = direction * (inner + step * gap);
            rect.SizeDelta = new Vector2(size);
            // Fades from the outer end first, so the X shrinks to its centre as it goes.
            rect.Alpha = Math.Clamp(strength * 1.6f - step * 0.25f, 0f, 1f);
            image.Colour = colour;
        }
    }
}
