/*
 * Moves tweens forward by the clock's scaled delta and hands each new value to callbacks, or turns
 * the target itself for a punch. Add normalises a handle and lists it without applying a value;
 * Run then does the work, so the first update already includes a frame's delta. Stopping, ending
 * and failing all just set IsDone, and Run removes such handles after its loop.
 */
using System.Numerics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;

namespace Kestrovan.Engine.Tweening;

/// <summary>A running tween: stop it, or ask whether it has ended.</summary>
public sealed class TweenHandle
{
    internal SceneObject Target = null!;
    internal float From, To, Duration, Elapsed;
    internal Ease Ease;
    internal Action<float>[] Updates = [];
    internal Action[] Completions = [];
    internal Component? Reporter;
    internal string Label = "";
    internal bool IsPunch;
    internal Vector3 PunchAmount;
    internal Quaternion PunchStart;

    public bool IsDone { get; internal set; }
    public SceneObject TargetObject => Target;

    public void Stop() => IsDone = true;
}

/// <summary>Advances the world's tweens on scaled time once per frame.</summary>
public sealed class TweenRunner
{
    private const float PunchOscillations = 5f;

    private readonly GameClock clock;
    private readonly List<TweenHandle> running = new();
    private readonly Action<Component, string, Exception> report;

    internal TweenRunner(GameClock clock, Action<Component, string, Exception> report)
    {
        this.clock = clock;
        this.report = report;
    }

    public int RunningCount => running.Count;

    /// <summary>True while the object has a running tween.</summary>
    public bool IsTweening(SceneObject target)
    {
        // Ended handles stay listed until Run sweeps them, hence the IsDone test.
        foreach (var t in running)
            if (!t.IsDone && t.Target == target) return true;
        return false;
    }

    /// <summary>Stops every tween of the object; their completion calls never run.</summary>
    public void StopAll(SceneObject target)
    {
        foreach (var t in running)
            if (t.Target == target) t.IsDone = true;
    }

    internal TweenHandle Add(TweenHandle tween)
    {
        // A negative or non-finite duration becomes 0, which completes on the tween's first Run
        // even while time is stopped.
        tween.Duration = float.IsFinite(tween.Duration) ? Math.Max(0f, tween.Duration) : 0f;
        tween.Reporter = tween.Target.Components.Count > 0 ? tween.Target.Components[0] : null;
        // Every punch frame is built from this rotation, so offsets do not add up from frame to
        // frame.
        if (tween.IsPunch) tween.PunchStart = tween.Target.Transform.LocalRotation;
        running.Add(tween);
        return tween;
    }

    internal void Run()
    {
        float dt = clock.DeltaTime;
        // Tweens added by callbacks during this pass lie beyond the count and wait for the next
        // Run.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.IsDone) continue;
            if (t.Target.IsDestroyed) { t.IsDone = true; continue; }
            t.Elapsed += dt;
            // With a duration of 0.5 s and 0.125 s elapsed, progress is 0.25.
            float progress = t.Duration <= 0f ? 1f : Math.Min(1f, t.Elapsed / t.Duration);
            try
            {
                if (t.IsPunch) Punch(t, progress);
                else
                {
                    float value = t.From + (t.To - t.From) * Easing.Apply(t.Ease, progress);
                    foreach (var update in t.Updates) update(value);
                }
                // An update callback may have stopped the tween, in which case its completions
                // must not run.
                if (progress >= 1f && !t.IsDone)
                {
                    // Set before the completions, so one that asks IsTweening no longer counts
                    // this tween.
                    t.IsDone = true;
                    foreach (var complete in t.Completions) complete();
                }
            }
            catch (Exception e)
            {
                t.IsDone = true;
                if (t.Reporter is not null) report(t.Reporter, $"tween {t.Label}", e);
                else Log.Error($"'{t.Target.Name}': tween {t.Label} threw {e}");
            }
        }
        running.RemoveAll(static t => t.IsDone);
    }

    private static void Punch(TweenHandle t, float progress)
    {
        // A sine of five full swings under an envelope falling linearly to zero. At progress 0.05
        // the sine peaks at 1 and the envelope is 0.95, so a 10 degree punch gives 9.5.
        var offset = progress >= 1f
            ? Vector3.Zero
            : t.PunchAmount * (MathF.Sin(progress * PunchOscillations * 2f * MathF.PI) * (1f - progress));
        t.Target.Transform.LocalRotation = t.PunchStart * Angles.FromEuler(offset);
    }
}
