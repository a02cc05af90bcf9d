using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tweening;

/// <summary>Starting and stopping tweens on scene objects. Tweens run on scaled time.</summary>
public static class Tween
{
    /// <summary>
    /// Tweens a value from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/>
    /// seconds. Each frame the value goes to the operation <paramref name="onUpdate"/> (taking a
    /// float) of every component of <paramref name="target"/> that has it; at the end the
    /// operation <paramref name="onComplete"/> (no arguments) is called the same way.
    /// </summary>
    public static TweenHandle Value(SceneObject target, float from, float to, float time,
        string? onUpdate, string? onComplete, Ease ease = Ease.Linear)
    {
        var updates = new List<Action<float>>();
        var completions = new List<Action>();
        foreach (var component in target.Components)
        {
            if (onUpdate is not null && Operations.Bind<float>(component, onUpdate) is { } u) updates.Add(u);
            if (onComplete is not null && Operations.Bind(component, onComplete) is { } c) completions.Add(c);
        }
        if (onUpdate is not null && updates.Count == 0)
            Log.Warning($"'{target.Name}': no component has the tween update operation '{onUpdate}'.");
        if (onComplete is not null && completions.Count == 0)
            Log.Warning($"'{target.Name}': no component has the tween completion operation '{onComplete}'.");
        return Start(target, from, to, time, ease, updates.ToArray(), completions.ToArray(), onUpdate ?? onComplete ?? "value");
    }

    /// <summary>The same tween with callbacks given directly (for the engine's own widgets).</summary>
    public static TweenHandle Value(SceneObject target, float from, float to, float time,
        Action<float>? onUpdate, Action? onComplete = null, Ease ease = Ease.Linear) =>
        Start(target, from, to, time, ease,
            onUpdate is null ? [] : [onUpdate], onComplete is null ? [] : [onComplete], "value");

    /// <summary>Shakes the object's rotation by up to <paramref name="degrees"/> per axis, settling back over <paramref name="time"/>.</summary>
    public static TweenHandle PunchRotation(SceneObject target, Vector3 degrees, float time) =>
        target.World.Tweens.Add(new TweenHandle
        {
            Target = target, Duration = time, IsPunch = true, PunchAmount = degrees, Label = "punch rotation",
        });

    /// <summary>Stops every tween of the object.</summary>
    public static void Stop(SceneObject target) => target.World.Tweens.StopAll(target);

    public static bool IsTweening(SceneObject target) => target.World.Tweens.IsTweening(target);

    private static TweenHandle Start(SceneObject target, float from, float to, float time, Ease ease,
        Action<float>[] updates, Action[] completions, string label) =>
        target.World.Tweens.Add(new TweenHandle
        {
            Target = target, From = from, To = to, Duration = time, Ease = ease,
            Updates = updates, Completions = completions, Label = label,
        });
}
