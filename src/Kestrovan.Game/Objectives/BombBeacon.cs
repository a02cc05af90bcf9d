using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// The red light on top of a time bomb: it blinks, with a beep from the bomb, so that the bomb is
/// seen and heard from afar; once the bomb is defused it stays dark. Blinking shrinks the lamp
/// and dims its light rather than switching the object, which would cost the frame its upkeep.
/// </summary>
public sealed class BombBeacon : Component
{
    public const float Period = 1f;

    public TimeBomb? Bomb;
    public SceneObject? Lamp;
    public Light? Glow;
    public AudioSource? Beeper;
    private float phase;
    private Vector3 size;
    private float intensity;
    private bool lit = true;

    protected override void OnStart()
    {
        if (Lamp is not null) size = Lamp.Transform.LocalScale;
        if (Glow is not null) intensity = Glow.Intensity;
    }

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
        if (on != lit)
        {
            lit = on;
            Lamp.Transform.LocalScale = on ? size : Vector3.Zero;
            if (Glow is not null) Glow.Intensity = on ? intensity : 0f;
        }
        // A beep each time the light comes on, from the bomb's own source while it is enabled.
        if (phase < before && Beeper is { Enabled: true } && PlayerPref.IsSoundOn) Beeper.Play();
    }
}
