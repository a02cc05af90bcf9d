/*
 * Checks how an animator ties a controller's bone names to the transforms below it. One rig lacks
 * a bone that the controller keys, and the other has a bone whose rest pose is already turned and
 * moved. Both play "Raise" and compare the arm with the expected rotation.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;
using static Kestrovan.Engine.Tests.Animation.AnimationScene;

namespace Kestrovan.Engine.Tests.Animation;

[Collection(LoggingCollection.Name)]
public class RigTests
{
    [Fact]
    public void A_missing_bone_is_logged_once_and_the_others_still_move()
    {
        Animator animator = null!;
        string name = $"one-armed-{Guid.NewGuid():N}";
        // The scene is built inside the capture so that a warning logged while loading is counted
        // too. Rebind looks for the bones again and must not repeat it.
        var warnings = Warnings(name, () =>
        {
            var host = Host(w =>
            {
                var root = w.Create(name);
                var body = w.Create("Body", root);
                w.Create("Arm", body);
                animator = root.Add(new Animator(SwingController()));
            });
            animator.Play("Raise");
            host.Frames(3);
            animator.Rebind();
            host.Frames(3);
        });

        Assert.Single(warnings);
        Assert.Contains("Leg", warnings[0]);
        Assert.Equal(["Leg"], animator.Rig!.Missing);
        // The rig finds "Arm" by name below "Body", but Pitch searches from the root transform and
        // needs the path.
        Assert.Equal(90f, Pitch(animator, "Body/Arm"), 0.6f);
    }

    [Fact]
    public void Clip_angles_turn_a_bone_from_its_rest_pose_and_rest_comes_back_when_the_controller_changes()
    {
        Animator animator = null!;
        Transform arm = null!;
        var rest = Angles.FromEuler(0, 90, 0);
        var host = Host(w =>
        {
            var root = w.Create("turned");
            arm = w.Create("Arm", root).Transform;
            arm.LocalRotation = rest;
            arm.LocalPosition = new Vector3(0.5f, 1, 0);
            animator = root.Add(new Animator(SwingController()));
        });
        host.Frames(1);
        Assert.True(Quaternion.Dot(rest, arm.LocalRotation) > 0.9999f);

        animator.Play("Raise");
        host.Frames(1);
        // The clip's rotation is multiplied on the right, so the 90 degree pitch turns about the
        // bone's own axis after the rest yaw. Swapping the factors gives a different rotation.
        var expected = rest * Angles.FromEuler(90, 0, 0);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, arm.LocalRotation)) > 0.9999f);

        // No frame is stepped after this, so the assignment itself must put the rest pose back.
        animator.Controller = new AnimatorController("empty");
        Assert.True(Quaternion.Dot(rest, arm.LocalRotation) > 0.9999f);
        Assert.Equal(new Vector3(0.5f, 1, 0), arm.LocalPosition);
    }
}
