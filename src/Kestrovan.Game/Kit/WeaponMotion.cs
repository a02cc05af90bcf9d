using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Kit;

/// <summary>
/// How the weapon in hand moves apart from aiming and recoil: it comes up from below when drawn,
/// dips and rolls to the side through a reload and is held low and turned while sprinting. It
/// turns the gun's model and the arms together about the grip and leaves them at rest
/// otherwise, so the sights stay where aiming puts them.
/// </summary>
public sealed class WeaponMotion : Component
{
    public const float DrawSeconds = 0.3f;

    private Transform? model, arms;
    private WeaponBehavior? weapon;
    private FPSRigidBodyWalker? walker;
    private float drawn, sprint, reloadStarted = -1f;

    protected override void OnStart()
    {
        weapon = GetComponent<WeaponBehavior>();
        walker = World.FindComponent<FPSRigidBodyWalker>();
        model = Transform.Find(ObjectNames.GunModel);
        arms = Transform.Find(Art.ViewArms.Name);
    }

    protected override void OnEnabled() => drawn = 0f;

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        drawn = MathF.Min(1f, drawn + dt / DrawSeconds);
        sprint = Approach(sprint, walker is { sprintActive: true } ? 1f : 0f, dt * 6f);

        float reload = 0f;
        if (weapon is { reloading: true })
        {
            if (reloadStarted < 0f) reloadStarted = Clock.Time;
            float t = Math.Clamp((Clock.Time - reloadStarted) / MathF.Max(0.1f, weapon.reloadTime), 0f, 1f);
            reload = MathF.Sin(t * MathF.PI);
        }
        else reloadStarted = -1f;

        float draw = 1f - Ease(drawn);
        var offset = new Vector3(-0.03f * sprint, -0.16f * draw - 0.06f * reload - 0.05f * sprint, 0.02f * reload);
        var turn = Quaternion.CreateFromYawPitchRoll(0.45f * sprint, -0.6f * draw - 0.3f * reload - 0.15f * sprint, 0.5f * reload);
        Place(model, offset, turn);
        Place(arms, offset, turn);
    }

    private static void Place(Transform? part, Vector3 offset, Quaternion turn)
    {
        if (part is null) return;
        part.LocalPosition = offset;
        part.LocalRotation = turn;
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
