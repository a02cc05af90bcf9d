/*
 * Measures how often an animator writes its pose by placing an audio listener at a chosen distance
 * from the rig and counting the frames on which the arm's angle changes. The clip's time is
 * compared separately, since it must not slow down with the writes. A second test calls Advance
 * directly and expects the pose immediately.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using static Kestrovan.Engine.Tests.Animation.AnimationScene;

namespace Kestrovan.Engine.Tests.Animation;

/// <summary>A far animator writes its pose less often; its clips keep their time, and near ones are untouched.</summary>
[Collection(LoggingCollection.Name)]
public class AnimatorThrottleTests
{
    [Theory]
    [InlineData(0f, 5f, 8)]    // no throttle: every frame
    [InlineData(10f, 5f, 8)]   // within the distance: every frame
    [InlineData(10f, 15f, 4)]  // beyond it: every second frame
    [InlineData(10f, 25f, 2)]  // beyond twice it: every fourth frame
    public void The_pose_is_written_on_fewer_frames_with_distance_while_the_clip_runs_on(float throttle, float away, int expectedWrites)
    {
        Animator animator = null!;
        var host = Host(w =>
        {
            animator = SwingRig(w, $"far-{Guid.NewGuid():N}", SwingController());
            animator.ThrottleDistance = throttle;
            var ear = w.Create("Ear");
            ear.Transform.Position = new Vector3(0f, 0f, away);
            ear.Add(new AudioListener());
        });
        animator.Play("Swing");
        host.Frames(2);

        int writes = 0;
        float last = Pitch(animator, "Arm");
        float startTime = animator.GetCurrentState(0).NormalizedTime;
        for (int i = 0; i < 8; i++)
        {
            host.Frames(1);
            float now = Pitch(animator, "Arm");
            // While "Swing" runs, a write on each frame moves the arm by 1.5 degrees, so an
            // unchanged angle means the pose was not written. Eight frames with a write on every
            // fourth give 2.
            if (MathF.Abs(now - last) > 1e-3f) writes++;
            last = now;
        }

        Assert.Equal(expectedWrites, writes);
        // All eight frames count towards the clip, about 0.133 s, however few of them wrote a
        // pose.
        Assert.Equal(startTime + 8f / 60f, animator.GetCurrentState(0).NormalizedTime, 0.01f);
    }

    [Fact]
    public void Advancing_by_hand_writes_the_pose_at_once_however_far()
    {
        Animator animator = null!;
        var host = Host(w =>
        {
            animator = SwingRig(w, $"hand-{Guid.NewGuid():N}", SwingController());
            animator.ThrottleDistance = 1f;
            // 100 units away with a throttle distance of 1 is far beyond twice the distance, where
            // stepped frames write the least.
            w.Create("Ear").Add(new AudioListener()).Transform.Position = new Vector3(0f, 0f, 100f);
        });
        animator.Play("Swing", 0, 0f);
        host.Frames(1);
        // With the animator disabled, the pose can only come from the call to Advance. Advancing
        // by 0 adds no time, so the arm shows the requested start: 0.5 of 90 degrees is 45.
        animator.Enabled = false;
        animator.Play("Swing", 0, 0.5f);
        animator.Advance(0f);
        Assert.Equal(45f, Pitch(animator, "Arm"), 0.6f);
    }
}
