using System.Numerics;
using Kestrovan.Engine.Animation;
using static Kestrovan.Engine.Animation.ClipMath;
using B = Kestrovan.Engine.Animation.HumanoidBones;

namespace Kestrovan.Game.Art.Rigs.Clips;

// The humanoid's one-shot clips: strikes, flinches, screams and deaths. The deaths end lying
// on the ground and hold there.
internal static partial class HumanoidClips
{
    /// <summary>Both arms wind up over the head and claw down with a lunge, then recover.</summary>
    public static readonly PoseClip Attack = new PoseClip("Attack", 1.1f, loop: false)
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(40, 0, -8)), (0.3f, P(155, 0, -15)), (0.48f, P(35, 0, -5)), (0.75f, P(45, 0, -8)), (1.1f, P(40, 0, -8)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(20)), (0.3f, P(35)), (0.48f, P(5)), (1.1f, P(20)))
        .Keys(B.Spine, (0, P(-8)), (0.3f, P(6)), (0.48f, P(-28)), (0.8f, P(-15)), (1.1f, P(-8)))
        .Keys(B.Chest, (0, P(-4)), (0.3f, P(10)), (0.48f, P(-12)), (1.1f, P(-4)))
        .Keys(B.Head, (0, P(8)), (0.3f, P(-5)), (0.48f, P(15)), (1.1f, P(8)))
        .Keys(B.LeftUpperLeg, (0, P(0)), (0.3f, P(5)), (0.48f, P(28)), (0.8f, P(20)), (1.1f, P(0)))
        .Keys(B.LeftLowerLeg, (0, P(-5)), (0.3f, P(-30)), (0.48f, P(-20)), (1.1f, P(-5)))
        .Keys(B.RightUpperLeg, (0, P(0)), (0.48f, P(-18)), (1.1f, P(0)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.3f, new Vector3(0, 0.02f, 0.05f)), (0.48f, new Vector3(0, -0.08f, -0.15f)), (1.1f, Vector3.Zero));

    /// <summary>A flinch from a blow to the front: head and chest snap back, a half step back.</summary>
    public static readonly PoseClip Hit = new PoseClip("Hit", 0.55f, loop: false)
        .Keys(B.Head, (0, P(0)), (0.08f, P(28, 0, 8)), (0.3f, P(10, 0, 3)), (0.55f, P(0)))
        .Keys(B.Chest, (0, P(0)), (0.08f, P(16)), (0.3f, P(6)), (0.55f, P(0)))
        .Keys(B.Spine, (0, P(0)), (0.1f, P(8, -6)), (0.55f, P(0)))
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(0)), (0.1f, P(35, 0, -25)), (0.55f, P(0)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(8)), (0.1f, P(40)), (0.55f, P(8)))
        .Keys(B.RightUpperLeg, (0, P(0)), (0.15f, P(-14)), (0.55f, P(0)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.12f, new Vector3(0, -0.02f, 0.08f)), (0.55f, Vector3.Zero));

    /// <summary>Head thrown back, chest out, arms spread behind, shaking with the scream.</summary>
    public static readonly PoseClip Scream = new PoseClip("Scream", 2.6f, loop: false)
        .Keys(B.Spine, (0, P(-10)), (0.4f, P(8)), (2.1f, P(8)), (2.6f, P(-10)))
        .Keys(B.Chest, (0, P(-6)), (0.4f, P(16)), (2.1f, P(14)), (2.6f, P(-6)))
        .Keys(B.Neck, (0, P(10)), (0.4f, P(18)), (2.1f, P(18)), (2.6f, P(10)))
        .Keys(B.Head, (0, P(5)), (0.4f, P(32, 0, 6)), (0.8f, P(36, 0, -6)), (1.2f, P(32, 0, 6)), (1.6f, P(36, 0, -6)), (2.1f, P(32)), (2.6f, P(5)))
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(40, 0, -8)), (0.4f, P(-30, 0, -62)), (1.2f, P(-34, 0, -66)), (2.1f, P(-30, 0, -62)), (2.6f, P(40, 0, -8)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(15)), (0.4f, P(30)), (2.1f, P(30)), (2.6f, P(15)))
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(0, 0, 0)), (0.4f, P(4, 0, -8)), (2.1f, P(4, 0, -8)), (2.6f, P(0)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.4f, new Vector3(0, -0.04f, 0.03f)), (2.1f, new Vector3(0, -0.04f, 0.03f)), (2.6f, Vector3.Zero));

    /// <summary>Standing at a car and hammering on it with both fists overhead, twice.</summary>
    public static readonly PoseClip PoundOnCar = new PoseClip("PoundOnCar", 1.5f, loop: false)
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(50, 0, -8)), (0.3f, P(165, 0, -12)), (0.5f, P(55, 0, -6)), (0.8f, P(165, 0, -12)), (1.0f, P(55, 0, -6)), (1.5f, P(50, 0, -8)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(20)), (0.3f, P(40)), (0.5f, P(5)), (0.8f, P(40)), (1.0f, P(5)), (1.5f, P(20)))
        .Keys(B.Spine, (0, P(-12)), (0.3f, P(4)), (0.5f, P(-30)), (0.8f, P(4)), (1.0f, P(-30)), (1.5f, P(-12)))
        .Keys(B.Head, (0, P(10)), (0.5f, P(20)), (1.0f, P(20)), (1.5f, P(10)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.5f, new Vector3(0, -0.06f, -0.04f)), (1.0f, new Vector3(0, -0.06f, -0.04f)), (1.5f, Vector3.Zero));

    /// <summary>Clawing at a car sideways: one arm sweeps across, then the other, the shoulders turning with each.</summary>
    public static readonly PoseClip ClawAtCar = new PoseClip("ClawAtCar", 1.5f, loop: false)
        .Keys(B.Chest, (0, P(-5)), (0.35f, P(-10, 35)), (0.6f, P(-18, -30)), (0.9f, P(-10, -35)), (1.15f, P(-18, 30)), (1.5f, P(-5)))
        .Keys(B.RightUpperArm, (0, P(45, 0, 8)), (0.35f, P(95, 0, 55)), (0.6f, P(80, 0, -10)), (1.5f, P(45, 0, 8)))
        .Keys(B.LeftUpperArm, (0, P(45, 0, -8)), (0.6f, P(50, 0, -8)), (0.9f, P(95, 0, -55)), (1.15f, P(80, 0, 10)), (1.5f, P(45, 0, -8)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(20)), (0.6f, P(35)), (1.5f, P(20)))
        .Keys(B.Spine, (0, P(-12)), (0.6f, P(-20)), (1.15f, P(-20)), (1.5f, P(-12)));

    /// <summary>Knees buckle, the body drops to its knees, then falls flat on its face.</summary>
    public static readonly PoseClip DeathForward = new PoseClip("DeathForward", 1.6f, loop: false)
        .Keys(B.Hips, (0, P(0)), (0.3f, P(-5)), (0.8f, P(-10)), (1.25f, P(-50)), (1.6f, P(-88)))
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(0)), (0.3f, P(35, 0, -4)), (0.55f, P(22, 0, -5)), (0.8f, P(10, 0, -6)), (1.25f, P(20, 0, -6)), (1.6f, P(2, 0, -5)))
        .Both(B.LeftLowerLeg, B.RightLowerLeg, (0, P(0)), (0.3f, P(-55)), (0.55f, P(-85)), (0.8f, P(-90)), (1.25f, P(-60)), (1.6f, P(-8)))
        .Both(B.LeftFoot, B.RightFoot, (0, P(0)), (0.8f, P(-30)), (1.6f, P(-40)))
        .Keys(B.Spine, (0, P(0)), (0.3f, P(-18)), (0.8f, P(-12)), (1.6f, P(0)))
        .Keys(B.Head, (0, P(0)), (0.3f, P(-20)), (1.25f, P(20)), (1.6f, P(25, 60)))
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(0)), (0.3f, P(20, 0, -10)), (0.8f, P(10, 0, -15)), (1.25f, P(120, 0, -30)), (1.6f, P(150, 0, -40)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(8)), (0.8f, P(20)), (1.6f, P(30)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.3f, new Vector3(0, -0.15f, 0)), (0.55f, new Vector3(0, -0.3f, 0.03f)), (0.8f, new Vector3(0, -0.45f, 0.05f)), (1.25f, new Vector3(0, -0.55f, -0.2f)), (1.6f, new Vector3(0, -0.81f, -0.3f)));

    /// <summary>Thrown back a step, the knees give and the body falls on its back, arms flung out.</summary>
    public static readonly PoseClip DeathBackward = new PoseClip("DeathBackward", 1.4f, loop: false)
        .Keys(B.Hips, (0, P(0)), (0.25f, P(8)), (0.6f, P(12)), (0.85f, P(30)), (1.1f, P(60)), (1.4f, P(88)))
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(0)), (0.25f, P(-8, 0, -4)), (0.6f, P(40, 0, -6)), (0.85f, P(75, 0, -8)), (1.1f, P(40, 0, -8)), (1.4f, P(15, 0, -8)))
        .Both(B.LeftLowerLeg, B.RightLowerLeg, (0, P(0)), (0.6f, P(-70)), (0.85f, P(-60)), (1.1f, P(-35)), (1.4f, P(-30)))
        .Keys(B.Chest, (0, P(0)), (0.25f, P(18)), (0.6f, P(10)), (1.4f, P(0)))
        .Keys(B.Head, (0, P(0)), (0.25f, P(25)), (0.6f, P(10)), (1.1f, P(-15)), (1.4f, P(5, 0, 25)))
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(0)), (0.25f, P(35, 0, -30)), (0.6f, P(30, 0, -45)), (1.1f, P(20, 0, -70)), (1.4f, P(0, 0, -80)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(8)), (0.25f, P(30)), (1.4f, P(15)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.25f, new Vector3(0, -0.03f, 0.12f)), (0.6f, new Vector3(0, -0.2f, 0.2f)), (0.85f, new Vector3(0, -0.66f, 0.3f)), (1.1f, new Vector3(0, -0.76f, 0.38f)), (1.4f, new Vector3(0, -0.81f, 0.45f)));

    /// <summary>A crumple: the knees fold and the body topples over onto its side.</summary>
    public static readonly PoseClip DeathCollapse = new PoseClip("DeathCollapse", 1.5f, loop: false)
        .Keys(B.Hips, (0, P(0)), (0.5f, P(0)), (1.1f, P(-5, 0, 45)), (1.5f, P(-10, 0, 86)))
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(0)), (0.25f, P(30, 0, -5)), (0.5f, P(10, 0, -5)), (1.1f, P(20, 0, -5)), (1.5f, P(40, 0, -5)))
        .Both(B.LeftLowerLeg, B.RightLowerLeg, (0, P(0)), (0.25f, P(-60)), (0.5f, P(-100)), (1.1f, P(-95)), (1.5f, P(-70)))
        .Keys(B.Spine, (0, P(0)), (0.5f, P(-25)), (1.5f, P(-10)))
        .Keys(B.Head, (0, P(0)), (0.5f, P(-25)), (1.5f, P(5, 0, -20)))
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(0)), (0.5f, P(30, 0, -10)), (1.5f, P(80, 0, 10)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(8)), (1.5f, P(40)))
        .Offsets(B.Hips, (0, Vector3.Zero), (0.25f, new Vector3(0, -0.16f, 0)), (0.5f, new Vector3(0, -0.42f, 0)), (1.1f, new Vector3(-0.15f, -0.47f, 0)), (1.5f, new Vector3(-0.35f, -0.68f, 0)));
}
