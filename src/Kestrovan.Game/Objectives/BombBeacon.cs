using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// The red light on top of a time bomb: it blinks, with a beep from the bomb, so that the bomb is
/// seen and heard from afar; once the bomb is defused it stays dark.
/// </summary>
public sealed class BombBeacon : Component
{
    public const float Period = 1f;

    public TimeBomb? Bomb;
    public SceneObject? Lamp;
    public AudioSource? Beeper;
    private float phase;

    protected override void OnFrame()
    {
        if (Bomb is null || Lamp is null) return;
        if (Bomb.IsDifuseBump)
        {
            if (Lamp.ActiveSelf) Lamp.SetActive(false);
            return;
        }
        float before = phase;
        phase = (phase + Clock.DeltaTime) % Period;
        bool on = phase < Period * 0.35f;
        if (Lamp.ActiveSelf != on) Lamp.SetActive(on);
        // A beep each time the light comes on, from the bomb's own source while it is enabled.
        if (phase < before && Beeper is { Enabled: true } && PlayerPref.IsSoundOn) Beeper.Play();
    }
}
