using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

/// <summary>
/// The HUD's hit marker: a brief cross at the centre of the screen when a shot lands, drawn
/// larger and red for a head shot, with a tick sound.
/// </summary>
public class HitMarker : Component
{
    public float showTime = 0.18f;

    /// <summary>Seconds of real time until the marker fades out; 0 while hidden.</summary>
    public float remaining;
    public bool headShot;

    /// <summary>Shows the world's hit marker when it has one.</summary>
    public static void Notify(World world, bool headShot) => world.FindComponent<HitMarker>()?.Show(headShot);

    public void Show(bool head)
    {
        remaining = showTime * (head ? 1.6f : 1f);
        headShot = head;
        KitLinks.PlaySound(KitLinks.SoundSource(Object), Synth.Get("hit_marker"), 0.5f);
    }

    /// <summary>0 (hidden) to 1 (just hit).</summary>
    public float Strength => showTime > 0f ? Math.Clamp(remaining / showTime, 0f, 1f) : 0f;

    protected override void OnFrame() => remaining = MathF.Max(0f, remaining - Clock.RealDeltaTime);
}
