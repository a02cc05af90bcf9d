using System.Numerics;
using Kestrovan.Engine.Animation;
using static Kestrovan.Engine.Animation.ClipMath;
using B = Kestrovan.Engine.Animation.HumanoidBones;

namespace Kestrovan.Game.Art.Rigs.Clips;

/// <summary>
/// How a humanoid moves in a cycle: leg swing and knee lift, arm swing around a base angle
/// (0 hangs, 80 reaches forward), elbow bend, forward lean of the spine (negative leans
/// forward), hunch of the chest, hip bob in metres and how far the arms spread apart.
/// </summary>
internal readonly record struct GaitStyle(
    float Leg, float Knee, float Arm, float ArmBase, float Elbow, float Lean, float Hunch, float Bob, float Spread);

/// <summary>The humanoid's cyclic clips: strides and idles. Phase 0.25 has the left leg forward.</summary>
internal static partial class HumanoidClips
{
    private const int CycleKeys = 12;

    public static readonly PoseClip Walk = Gait("Walk", 1.1f, new GaitStyle(26, 40, 22, 0, 12, -3, 0, 0.025f, 4));
    public static readonly PoseClip Run = Gait("Run", 0.68f, new GaitStyle(42, 85, 38, 12, 80, -16, -4, 0.05f, 6));

    /// <summary>The zombie's shamble: short stiff steps, arms held out in front, hunched.</summary>
    public static readonly PoseClip Shamble = Gait("Shamble", 1.4f, new GaitStyle(18, 22, 7, 72, 12, -14, -10, 0.035f, 10))
        .RotateOver(B.Head, CycleKeys, p => P(18, 6 * Wave(p), 12 + 6 * Wave(p, 0.25f)));

    /// <summary>The zombie's run: long lurching strides, arms reaching.</summary>
    public static readonly PoseClip ZombieRun = Gait("ZombieRun", 0.75f, new GaitStyle(38, 75, 14, 65, 15, -22, -8, 0.06f, 12));

    public static readonly PoseClip Idle = new PoseClip("Idle", 3.2f, loop: true)
        .RotateOver(B.Chest, 8, p => P(1.5f * Wave(p)))
        .RotateOver(B.Head, 8, p => P(-2 + Wave(p, 0.2f), 6 * Wave(p, 0.1f)))
        .RotateOver(B.Spine, 8, p => P(0, 0, 0.8f * Wave(p, 0.3f)))
        .RotateOver(B.LeftUpperArm, 8, p => P(2 * Wave(p), 0, -4 - Wave(p)))
        .RotateOver(B.RightUpperArm, 8, p => P(-2 * Wave(p), 0, 4 + Wave(p)))
        .RotateOver(B.LeftLowerArm, 8, p => P(8 + Wave(p)))
        .RotateOver(B.RightLowerArm, 8, p => P(8 + Wave(p)))
        .MoveOver(B.Hips, 8, p => new Vector3(0.008f * Wave(p, 0.3f), 0.004f * Wave(p), 0));

    /// <summary>The zombie standing: hunched, swaying, arms dangling forward, head lolling.</summary>
    public static readonly PoseClip ZombieIdle = new PoseClip("ZombieIdle", 2.6f, loop: true)
        .RotateOver(B.Spine, 8, p => P(-14, 4 * Wave(p), 4 * Wave(p, 0.25f)))
        .RotateOver(B.Chest, 8, p => P(-10 + 2 * Wave(p, 0.5f)))
        .RotateOver(B.Neck, 8, p => P(14))
        .RotateOver(B.Head, 8, p => P(10, 8 * Wave(p, 0.1f), 14 * Wave(p, 0.3f)))
        .RotateOver(B.LeftUpperArm, 8, p => P(55 + 6 * Wave(p), 0, -10))
        .RotateOver(B.RightUpperArm, 8, p => P(48 - 6 * Wave(p), 0, 12))
        .RotateOver(B.LeftLowerArm, 8, p => P(20 + 5 * Wave(p, 0.2f)))
        .RotateOver(B.RightLowerArm, 8, p => P(15 + 5 * Wave(p, 0.6f)))
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(12, 0, -3)))
        .Both(B.LeftLowerLeg, B.RightLowerLeg, (0, P(-18)))
        .Both(B.LeftFoot, B.RightFoot, (0, P(6)))
        .MoveOver(B.Hips, 8, p => new Vector3(0.02f * Wave(p), -0.04f, 0));

    /// <summary>Crouched on bent knees, leaning forward, arms ready.</summary>
    public static readonly PoseClip Crouch = new PoseClip("Crouch", 2f, loop: true)
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(82, 0, -6)))
        .Both(B.LeftLowerLeg, B.RightLowerLeg, (0, P(-125)))
        .Both(B.LeftFoot, B.RightFoot, (0, P(43)))
        .RotateOver(B.Spine, 6, p => P(-28 + 1.5f * Wave(p)))
        .RotateOver(B.Chest, 6, p => P(-6 + Wave(p)))
        .Keys(B.Neck, (0, P(20)))
        .Both(B.LeftUpperArm, B.RightUpperArm, (0, P(35, 0, -8)))
        .Both(B.LeftLowerArm, B.RightLowerArm, (0, P(45)))
        .MoveOver(B.Hips, 6, p => new Vector3(0, -0.47f + 0.005f * Wave(p), 0.05f));

    /// <summary>Explaining: nods, one hand gesturing, a turn of the shoulders.</summary>
    public static readonly PoseClip Talk = new PoseClip("Talk", 2.4f, loop: true)
        .RotateOver(B.Head, 10, p => P(4 * Wave(p, 0, 3), 8 * Wave(p), 3 * Wave(p, 0.2f)))
        .RotateOver(B.Chest, 10, p => P(1.5f * Wave(p, 0, 2), 5 * Wave(p)))
        .RotateOver(B.RightUpperArm, 10, p => P(28 + 12 * Wave(p, 0, 2), 0, 10 + 6 * Wave(p)))
        .RotateOver(B.RightLowerArm, 10, p => P(65 + 20 * Wave(p, 0.3f, 2)))
        .RotateOver(B.RightHand, 10, p => P(0, 0, 25 * Wave(p, 0.1f, 2)))
        .RotateOver(B.LeftUpperArm, 10, p => P(10 + 8 * Wave(p, 0.5f), 0, -8))
        .RotateOver(B.LeftLowerArm, 10, p => P(35 + 15 * Wave(p, 0.4f)));

    /// <summary>Riding on a car: kneeling, leaning over it and pounding with both fists in turn.</summary>
    public static readonly PoseClip CarAttack = new PoseClip("CarAttack", 0.9f, loop: true)
        .Both(B.LeftUpperLeg, B.RightUpperLeg, (0, P(10, 0, -8)))
        .Both(B.LeftLowerLeg, B.RightLowerLeg, (0, P(-95)))
        .Both(B.LeftFoot, B.RightFoot, (0, P(-20)))
        .RotateOver(B.Spine, CycleKeys, p => P(-32 + 4 * Wave(p, 0, 2), 10 * Wave(p)))
        .RotateOver(B.Chest, CycleKeys, p => P(-8, 8 * Wave(p)))
        .RotateOver(B.Neck, CycleKeys, p => P(22))
        .RotateOver(B.LeftUpperArm, CycleKeys, p => P(95 + 60 * Wave(p), 0, -10))
        .RotateOver(B.RightUpperArm, CycleKeys, p => P(95 - 60 * Wave(p), 0, 10))
        .RotateOver(B.LeftLowerArm, CycleKeys, p => P(20 + 15 * Bump(p, 0.5f)))
        .RotateOver(B.RightLowerArm, CycleKeys, p => P(20 + 15 * Bump(p)))
        .MoveOver(B.Hips, CycleKeys, p => new Vector3(0, -0.43f + 0.02f * Wave(p, 0, 2), 0));

    /// <summary>Hands up: both arms raised, elbows bent, with a nervous tremble (the upper-body layer).</summary>
    public static readonly PoseClip ArmsUp = new PoseClip("ArmsUp", 1.6f, loop: true)
        .RotateOver(B.LeftUpperArm, 8, p => P(10, 0, -88 + 2 * Wave(p, 0, 2)))
        .RotateOver(B.RightUpperArm, 8, p => P(10, 0, 88 - 2 * Wave(p, 0.25f, 2)))
        .RotateOver(B.LeftLowerArm, 8, p => P(0, 0, -92 + 3 * Wave(p, 0.1f, 2)))
        .RotateOver(B.RightLowerArm, 8, p => P(0, 0, 92 - 3 * Wave(p, 0.4f, 2)))
        .Both(B.LeftHand, B.RightHand, (0, P(0, 90, 0)));

    private static PoseClip Gait(string name, float length, GaitStyle s)
    {
        var clip = new PoseClip(name, length, loop: true);
        float turn = s.Leg / 25f;
        foreach (var (upper, lower, foot, shift) in new[]
                 {
                     (B.LeftUpperLeg, B.LeftLowerLeg, B.LeftFoot, 0f),
                     (B.RightUpperLeg, B.RightLowerLeg, B.RightFoot, 0.5f),
                 })
        {
            clip.RotateOver(upper, CycleKeys, p => P(s.Leg * Wave(p, shift)));
            clip.RotateOver(lower, CycleKeys, p => P(-5 - s.Knee * Bump(p, shift + 0.25f)));
            // The foot stays roughly level: it undoes half of the leg's and the knee's turn.
            clip.RotateOver(foot, CycleKeys, p => P(-0.5f * (s.Leg * Wave(p, shift) - 5 - s.Knee * Bump(p, shift + 0.25f))));
        }
        // Each arm swings with the opposite leg.
        clip.RotateOver(B.LeftUpperArm, CycleKeys, p => P(s.ArmBase + s.Arm * Wave(p, 0.5f), 0, -s.Spread));
        clip.RotateOver(B.RightUpperArm, CycleKeys, p => P(s.ArmBase + s.Arm * Wave(p), 0, s.Spread));
        clip.RotateOver(B.LeftLowerArm, CycleKeys, p => P(s.Elbow + 0.4f * s.Arm * Bump(p, 0.5f)));
        clip.RotateOver(B.RightLowerArm, CycleKeys, p => P(s.Elbow + 0.4f * s.Arm * Bump(p)));
        clip.RotateOver(B.Hips, CycleKeys, p => P(0, -6 * turn * Wave(p)));
        clip.RotateOver(B.Spine, CycleKeys, p => P(s.Lean));
        clip.RotateOver(B.Chest, CycleKeys, p => P(s.Hunch, 9 * turn * Wave(p)));
        clip.RotateOver(B.Neck, CycleKeys, p => P(-0.6f * (s.Lean + s.Hunch), -3 * turn * Wave(p)));
        // Lowest when both feet are down (the legs spread), highest as one leg passes the other.
        clip.MoveOver(B.Hips, CycleKeys, p => new Vector3(0, s.Bob * (MathF.Abs(Wave(p, 0.25f)) - 1f), 0));
        return clip;
    }
}
