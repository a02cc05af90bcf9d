/*
 * Builds the dog's five looping poses once, as static fields that every controller from
 * StandardControllers.Dog shares. Tracks come in two kinds: RotateOver and MoveOver sample a
 * function of the loop's phase, while Keys, Both and Offsets list poses at times in seconds, and a
 * lone key at 0 holds one pose throughout. In Bark and Attack the last key of each moving track
 * repeats its first, at or before 0.65 of 0.8 seconds and at 1.0 of 1.2, so the loop joins without
 * a jump and rests briefly before it repeats. The dog's controller adds no transitions, so even
 * the lunge repeats until another state is played.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using static Kestrovan.Engine.Animation.ClipMath;
using D = Kestrovan.Game.Art.Rigs.DogBones;

namespace Kestrovan.Game.Art.Rigs.Clips;

/// <summary>The dog's clips. Its legs hang from the body (pitch swings a leg forward); its tail stands up at rest (pitch lays it back).</summary>
internal static class DogClips
{
    /// <summary>
    /// Key count for the sampled tracks of Idle and Run; Rest passes its own 8, and HumanoidClips
    /// has a separate constant of the same name. It must stay well above the number of waves a
    /// track fits into one loop: the jaw and chest in Idle run 4 waves, so 12 keys leave three for
    /// each, and 4 keys would meet every wave at the same point and flatten it. Run is finer in
    /// time, as 0.5 seconds over 12 keys is about 0.04 seconds a step, close to the 0.08 phase
    /// offset (also 0.04 seconds) between its left and right legs.
    /// </summary>
    private const int CycleKeys = 12;

    /// <summary>Standing, panting, looking about, tail wagging.</summary>
    public static readonly PoseClip Idle = new PoseClip("DogIdle", 2f, loop: true)
        .RotateOver(D.Tail, CycleKeys, p => P(55, 25 * Wave(p, 0, 3)))
        .RotateOver(D.Jaw, CycleKeys, p => P(-10 - 5 * Wave(p, 0, 4)))
        .RotateOver(D.Neck, CycleKeys, p => P(-20 + 3 * Wave(p)))
        .RotateOver(D.Head, CycleKeys, p => P(5, 18 * Wave(p, 0.1f)))
        .RotateOver(D.Chest, CycleKeys, p => P(1.5f * Wave(p, 0, 4)));

    /// <summary>Sitting on its haunches, front legs straight, tail on the ground, slow breathing.</summary>
    public static readonly PoseClip Rest = new PoseClip("DogRest", 3f, loop: true)
        .Keys(D.Hips, (0, P(28)))
        .Keys(D.Chest, (0, P(-5)))
        .Both(D.LeftFrontLeg, D.RightFrontLeg, (0, P(-23)))
        .Both(D.LeftBackLeg, D.RightBackLeg, (0, P(58, 0, -6)))
        .Both(D.LeftBackPaw, D.RightBackPaw, (0, P(-120)))
        .Keys(D.Neck, (0, P(-35)))
        .RotateOver(D.Head, 8, p => P(8 + 2 * Wave(p), 25 * Wave(p, 0.3f)))
        .RotateOver(D.Tail, 8, p => P(115, 8 * Wave(p, 0, 2)))
        .RotateOver(D.Jaw, 8, p => P(-4 - 2 * Wave(p, 0, 2)))
        .MoveOver(D.Hips, 8, p => new Vector3(0, -0.2f + 0.004f * Wave(p, 0, 2), 0.04f));

    /// <summary>A gallop: front legs together, back legs together, half a stride apart, the back flexing.</summary>
    public static readonly PoseClip Run = new PoseClip("DogRun", 0.5f, loop: true)
        .RotateOver(D.LeftFrontLeg, CycleKeys, p => P(40 * Wave(p)))
        .RotateOver(D.RightFrontLeg, CycleKeys, p => P(40 * Wave(p, 0.08f)))
        .RotateOver(D.LeftFrontPaw, CycleKeys, p => P(50 * Bump(p, 0.75f)))
        .RotateOver(D.RightFrontPaw, CycleKeys, p => P(50 * Bump(p, 0.83f)))
        .RotateOver(D.LeftBackLeg, CycleKeys, p => P(40 * Wave(p, 0.5f)))
        .RotateOver(D.RightBackLeg, CycleKeys, p => P(40 * Wave(p, 0.58f)))
        .RotateOver(D.LeftBackPaw, CycleKeys, p => P(-55 * Bump(p, 0.25f)))
        .RotateOver(D.RightBackPaw, CycleKeys, p => P(-55 * Bump(p, 0.33f)))
        .RotateOver(D.Spine, CycleKeys, p => P(8 * Wave(p, 0.25f)))
        .RotateOver(D.Neck, CycleKeys, p => P(-45 + 8 * Wave(p, 0.25f)))
        .RotateOver(D.Tail, CycleKeys, p => P(80 + 10 * Wave(p)))
        .RotateOver(D.Jaw, CycleKeys, p => P(-18))
        .MoveOver(D.Hips, CycleKeys, p => new Vector3(0, 0.05f * Wave(p, 0.25f), 0));

    /// <summary>Two barks a loop: the head jerks up and forward, the jaw snaps open, the body braced.</summary>
    public static readonly PoseClip Bark = new PoseClip("DogBark", 0.8f, loop: true)
        .Keys(D.Jaw, (0, P(-3)), (0.08f, P(-34)), (0.2f, P(-3)), (0.4f, P(-3)), (0.48f, P(-34)), (0.6f, P(-3)))
        .Keys(D.Neck, (0, P(-25)), (0.08f, P(-10)), (0.25f, P(-25)), (0.4f, P(-25)), (0.48f, P(-10)), (0.65f, P(-25)))
        .Keys(D.Head, (0, P(0)), (0.08f, P(10)), (0.25f, P(0)), (0.4f, P(0)), (0.48f, P(10)), (0.65f, P(0)))
        .Keys(D.Chest, (0, P(0)), (0.08f, P(4)), (0.25f, P(0)), (0.4f, P(0)), (0.48f, P(4)), (0.65f, P(0)))
        .Both(D.LeftFrontLeg, D.RightFrontLeg, (0, P(-10, 0, -6)))
        .Both(D.LeftBackLeg, D.RightBackLeg, (0, P(12, 0, -4)))
        .Keys(D.Tail, (0, P(25)))
        .Offsets(D.Hips, (0, new Vector3(0, -0.03f, 0)), (0.08f, new Vector3(0, -0.01f, -0.03f)), (0.25f, new Vector3(0, -0.03f, 0)), (0.4f, new Vector3(0, -0.03f, 0)), (0.48f, new Vector3(0, -0.01f, -0.03f)), (0.65f, new Vector3(0, -0.03f, 0)));

    /// <summary>Lunging: it rears up on its back legs, snaps, shakes its head and drops back.</summary>
    public static readonly PoseClip Attack = new PoseClip("DogAttack", 1.2f, loop: true)
        .Keys(D.Hips, (0, P(0)), (0.3f, P(28)), (0.7f, P(22)), (1.0f, P(0)))
        .Both(D.LeftFrontLeg, D.RightFrontLeg, (0, P(0)), (0.3f, P(40, 0, -5)), (0.7f, P(45, 0, -5)), (1.0f, P(0)))
        .Both(D.LeftFrontPaw, D.RightFrontPaw, (0, P(0)), (0.3f, P(40)), (0.7f, P(50)), (1.0f, P(0)))
        .Both(D.LeftBackLeg, D.RightBackLeg, (0, P(10)), (0.3f, P(-20)), (0.7f, P(-15)), (1.0f, P(10)))
        .Both(D.LeftBackPaw, D.RightBackPaw, (0, P(-10)), (0.3f, P(20)), (1.0f, P(-10)))
        .Keys(D.Neck, (0, P(-30)), (0.3f, P(-55)), (0.7f, P(-50)), (1.0f, P(-30)))
        .Keys(D.Jaw, (0, P(-5)), (0.3f, P(-38)), (0.4f, P(0)), (0.55f, P(-30)), (0.65f, P(0)), (1.0f, P(-5)))
        .Keys(D.Head, (0, P(0)), (0.4f, P(-5, 22)), (0.5f, P(-5, -22)), (0.6f, P(-5, 22)), (0.7f, P(-5, -15)), (1.0f, P(0)))
        .Keys(D.Tail, (0, P(30)), (0.3f, P(70)), (1.0f, P(30)))
        .Offsets(D.Hips, (0, Vector3.Zero), (0.3f, new Vector3(0, -0.05f, -0.18f)), (0.7f, new Vector3(0, -0.05f, -0.22f)), (1.0f, Vector3.Zero));
}
