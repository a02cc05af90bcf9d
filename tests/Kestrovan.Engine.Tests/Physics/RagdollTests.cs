/*
 * Builds a humanoid figure in a small physics world, lets its ragdoll fall or stand, and checks
 * what the limbs do. The scene tests share an order: build the figure, run a few frames so the
 * joints are made in the rest pose, call Activate, then run on and read the bodies. Bend and
 * HalfThickness turn body and collider state into numbers to compare, while Moves, Rest and Walk
 * supply the animation and the motion that the ragdoll takes over from. Two tests run no frames
 * and look only at how limbs are set up from a rig or a bone name.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Physics;

public class RagdollTests
{
    /// <summary>
    /// Min and Max are degrees as Bend measures them. The position of an entry matters: the drop
    /// test keeps its recorded extremes in arrays with the same index.
    /// </summary>
    private static readonly (string Limb, string Parent, float Min, float Max)[] Hinges =
    [
        // Knees fold back (negative about the side axis), elbows forward; the limits give by some degrees.
        (HumanoidBones.LeftLowerLeg, HumanoidBones.LeftUpperLeg, -140f, 10f),
        (HumanoidBones.RightLowerLeg, HumanoidBones.RightUpperLeg, -140f, 10f),
        (HumanoidBones.LeftLowerArm, HumanoidBones.LeftUpperArm, -10f, 140f),
        (HumanoidBones.RightLowerArm, HumanoidBones.RightUpperArm, -10f, 140f),
    ];

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -40f)] // shot in the back: falls forward
    [InlineData(0f, 40f)] // shot in the chest: falls backward
    [InlineData(-40f, 0f)] // shot from the side
    public void A_ragdoll_dropped_from_a_metre_rests_on_the_floor_within_three_seconds(float pushX, float pushZ)
    {
        var s = new PhysicsScene();
        s.Floor();
        var ragdoll = HumanoidRagdoll.BuildFigure(s.World, new Vector3(0f, 1f, 0f)).GetComponent<Ragdoll>()!;
        Assert.Equal(11, ragdoll.Bodies.Count);
        // The joints are made during these frames, while the figure is still in its rest pose, so
        // they have to run before Activate.
        s.Host.Frames(2);
        ragdoll.Activate();
        ragdoll.BodyOf(HumanoidBones.Spine)!.AddImpulse(new Vector3(pushX, 0f, pushZ));

        // The extremes start inverted so that the first reading replaces both of them.
        var least = Hinges.Select(_ => float.MaxValue).ToArray();
        var most = Hinges.Select(_ => float.MinValue).ToArray();
        // A frame lasts a sixtieth of a second, so 180 frames are the three seconds. Bends are
        // read after every frame because a joint may pass its limit in mid-fall and be back within
        // it at rest.
        for (int frame = 0; frame < 180; frame++)
        {
            s.Host.Frames(1);
            for (int i = 0; i < Hinges.Length; i++)
            {
                float bend = Bend(ragdoll, Hinges[i].Limb, Hinges[i].Parent);
                least[i] = MathF.Min(least[i], bend);
                most[i] = MathF.Max(most[i], bend);
            }
        }

        Assert.True(ragdoll.IsResting, "the limbs still move");
        foreach (var collider in ragdoll.Object.GetComponentsInChildren<Collider>())
        {
            // Lying on the floor: no part sunk into it, none left standing.
            var centre = collider.WorldCenter;
            // The floor's top is at height 0, so a part lying flat has its centre at half its
            // thickness. With a 3 cm allowance, a sphere of radius 0.1 must keep its centre above
            // 0.07.
            Assert.True(centre.Y > HalfThickness(collider) - 0.03f && centre.Y < 0.6f, $"{collider.Object.Name} lies at {centre}");
        }
        for (int i = 0; i < Hinges.Length; i++)
            Assert.True(least[i] >= Hinges[i].Min && most[i] <= Hinges[i].Max,
                $"{Hinges[i].Limb} bent from {least[i]:F0} to {most[i]:F0} degrees");
    }

    [Fact]
    public void Inactive_limbs_follow_their_bones_as_hit_zones()
    {
        var s = new PhysicsScene();
        var figure = HumanoidRagdoll.BuildFigure(s.World, Vector3.Zero);
        s.Host.Frames(2);

        // Only the root is moved. The rays below find the limbs at x = 4 only if the colliders
        // have followed their bones there.
        figure.Transform.Position = new Vector3(4f, 0f, 0f);
        s.Host.Frames(2);

        // The ray starts 5 in front of the figure and is 10 long, so it passes right through the
        // figure's plane at z = 0.
        Assert.True(s.Physics.Raycast(new Vector3(4f, 1.8f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(HumanoidBones.Head, hit.Object.Name);
        // A shot at the hand or the chest names the limb that carries it: the forearm, the torso.
        Assert.True(s.Physics.Raycast(new Vector3(4.25f, 0.88f, -5f), Vector3.UnitZ, out hit, 10f));
        Assert.Equal(HumanoidBones.RightLowerArm, hit.Object.Name);
        Assert.True(s.Physics.Raycast(new Vector3(4f, 1.4f, -5f), Vector3.UnitZ, out hit, 10f));
        Assert.Equal(HumanoidBones.Spine, hit.Object.Name);
        // The limbs must follow the figure without pushing it: its root is still exactly where it
        // was put.
        Assert.Equal(new Vector3(4f, 0f, 0f), figure.Transform.Position);
    }

    [Fact]
    public void Switched_on_while_walking_it_stops_the_animator_and_carries_on_at_the_walking_speed()
    {
        var s = new PhysicsScene();
        s.Floor();
        var figure = HumanoidRagdoll.BuildFigure(s.World, Vector3.Zero, "walker", controller: Moves());
        var animator = figure.GetComponent<Animator>()!;
        animator.Play("Walk");
        var walk = figure.Add(new Walk { Velocity = new Vector3(0f, 0f, -2f) });
        var ragdoll = figure.GetComponent<Ragdoll>()!;
        // At 2 units a second, 40 frames carry the figure about 1.3 along -Z, which gives the
        // limbs a steady speed before the switch.
        s.Host.Frames(40);
        Assert.True(animator.Enabled, "the animator runs once the joints are made");

        // Walk writes the root's position itself, so it is stopped first; from here on the bodies
        // alone carry the figure.
        walk.Enabled = false;
        ragdoll.Activate();
        var hips = ragdoll.BodyOf(HumanoidBones.Hips)!;
        Assert.False(animator.Enabled);
        Assert.False(hips.IsKinematic);
        // Activate was given no velocity, so this speed must come from the walk: -2, with a fifth
        // either way.
        Assert.InRange(hips.Velocity.Z, -2.4f, -1.6f);

        // It pitches on rather than dropping on the spot.
        float fellAt = hips.Position.Z;
        // At an unbroken 2 units a second the hips would cover 1 in this time; 0.4 leaves room for
        // what the fall and the floor take away.
        s.Host.Seconds(0.5f);
        Assert.True(hips.Position.Z < fellAt - 0.4f, $"the hips went from z {fellAt} to {hips.Position.Z}");
    }

    [Fact]
    public void Switched_off_it_stands_in_the_animators_pose_again_and_can_fall_once_more()
    {
        var s = new PhysicsScene();
        s.Floor();
        var figure = HumanoidRagdoll.BuildFigure(s.World, Vector3.Zero, "revived", controller: Moves());
        var ragdoll = figure.GetComponent<Ragdoll>()!;
        var head = ragdoll.BodyOf(HumanoidBones.Head)!;
        s.Host.Frames(2);
        ragdoll.Activate(new Vector3(0f, 0f, 2f));
        s.Host.Seconds(2f);
        Assert.True(head.Transform.Position.Y < 0.6f);

        ragdoll.Deactivate();
        Assert.True(figure.GetComponent<Animator>()!.Enabled);
        // No frame has run since Deactivate, so the pose must be restored within the call itself
        // and not by a later animator update.
        Assert.True(head.Transform.Position.Y > 1.5f, $"the head is at {head.Transform.Position}");
        s.Host.Frames(3);
        Assert.True(ragdoll.Bodies.All(b => b.IsKinematic));
        // This checks the collider as well as the transform: the head can be hit at standing
        // height again.
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1.75f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(HumanoidBones.Head, hit.Object.Name);

        // A second fall shows that the joints and bodies are still usable after the return to the
        // animator.
        ragdoll.Activate();
        s.Host.Seconds(2f);
        Assert.True(head.Transform.Position.Y < 0.6f);
    }

    [Fact]
    public void The_animator_waits_until_the_joints_are_made_in_the_rest_pose()
    {
        var s = new PhysicsScene();
        // Physics steps every other frame, so the first frame has none.
        s.World.Clock.FixedDeltaTime = 1f / 30f;
        var figure = HumanoidRagdoll.BuildFigure(s.World, Vector3.Zero, "waiting", controller: Moves());
        var animator = figure.GetComponent<Animator>()!;
        var ragdoll = figure.GetComponent<Ragdoll>()!;
        // Attack already turns the right upper arm by -40 degrees at its first key. That arm's
        // rotation therefore tells whether the animator has posed the figure: identity means it
        // has not.
        animator.Play("Attack");
        // Switched off and on before the joints exist: the wait carries on.
        figure.SetActive(false);
        figure.SetActive(true);

        s.Host.Frames(1);
        Assert.False(ragdoll.IsJoined);
        Assert.False(animator.Enabled);
        // An arm still unturned shows that the joints will be made from the rest pose and not from
        // the first frame of the attack.
        Assert.Equal(Quaternion.Identity, ragdoll.BodyOf(HumanoidBones.RightUpperArm)!.Transform.LocalRotation);

        // With a physics step every other frame, three more frames are sure to include one, and
        // the joints are made by then.
        s.Host.Frames(3);
        Assert.True(ragdoll.IsJoined);
        Assert.True(animator.Enabled);
        Assert.NotEqual(Quaternion.Identity, ragdoll.BodyOf(HumanoidBones.RightUpperArm)!.Transform.LocalRotation);
    }

    [Fact]
    public void Its_limbs_are_on_the_given_layer_so_shots_can_pass_them()
    {
        var s = new PhysicsScene();
        var root = s.World.Create("layered");
        RigBuilder.Build(root, HumanoidRig.Definition);
        // The ragdoll is put on a bare rig by hand so that Layer is set before its limbs are made.
        root.Add(new Ragdoll { Limbs = HumanoidRagdoll.Limbs(), Layer = 9 });
        s.Host.Frames(2);

        Assert.All(root.GetComponentsInChildren<Collider>(), c => Assert.Equal(9, c.Object.Layer));
        var from = new Vector3(0f, 1.3f, -5f);
        // The same ray is cast twice: it hits when only layer 9 is asked for and misses when only
        // layer 9 is left out. There is no floor or other object that could answer for the limbs.
        Assert.True(s.Physics.Raycast(from, Vector3.UnitZ, out _, 10f, Layers.Mask(9)));
        Assert.False(s.Physics.Raycast(from, Vector3.UnitZ, out _, 10f, Layers.AllBut(9)));
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void The_limbs_take_their_shapes_and_mass_from_the_rig()
    {
        using var log = new LogCapture("'Tail'");
        // The limbs come with no parent and zero mass, so both must be worked out from the rig.
        // "Tail" is not one of the rig's bones; it is logged as an error and dropped from the
        // result.
        var limbs = RagdollBuilder.FromRig(HumanoidRig.Definition, [new RagdollLimb(HumanoidBones.Hips, null, 0f), new RagdollLimb("Tail", null, 0f),
            new RagdollLimb(HumanoidBones.Spine, null, 0f), new RagdollLimb(HumanoidBones.Head, null, 0f)], 50f);

        Assert.Equal([HumanoidBones.Hips, HumanoidBones.Spine, HumanoidBones.Head], limbs.Select(l => l.Bone));
        // A parent is the nearest limb further up the skeleton, not the nearest bone: the head
        // skips the neck, which has no limb, and hangs from the spine.
        Assert.Equal([null, HumanoidBones.Hips, HumanoidBones.Spine], limbs.Select(l => l.Parent));
        // Bones without a limb ride on the nearest one above them: the arms on the torso, the legs on the hips.
        Assert.Contains(limbs[0].Shapes, sh => sh.Bone == HumanoidBones.LeftFoot);
        Assert.Equal(new[] { HumanoidBones.Spine, HumanoidBones.Chest, HumanoidBones.Neck }.Concat(HumanoidBones.Arms), limbs[1].Shapes.Select(sh => sh.Bone));
        // The 50 is shared out among the limbs that were kept, so the dropped one takes no mass
        // with it.
        Assert.Equal(50f, limbs.Sum(l => l.Mass), 3);
        Assert.True(limbs[1].Mass > limbs[2].Mass, "the torso with its arms outweighs the head");
        Assert.Equal(Vector3.UnitY, limbs[1].Axis);
        Assert.Single(log.Errors);
    }

    [ExpectsLoggedErrors]
    [Fact]
    public void A_missing_bone_is_logged_and_left_out()
    {
        var s = new PhysicsScene();
        using var log = new LogCapture("'stub'");
        var root = s.World.Create("stub");
        var ragdoll = root.Add(new Ragdoll { Limbs = [new RagdollLimb("pelvis", null, 5f)] });

        // No frame has run: the missing bone is found when the component is added, and no body is
        // made for it.
        Assert.Empty(ragdoll.Bodies);
        Assert.Contains(log.Errors, l => l.Contains("no bone named 'pelvis'"));
    }

    /// <summary>How far a limb is bent from its parent about their side axis, in degrees (positive: its end forward).</summary>
    private static float Bend(Ragdoll ragdoll, string limb, string parent)
    {
        // Taking the parent's rotation out leaves only the bend at the joint, so the reading stays
        // the same however the whole figure tumbles.
        var relative = Quaternion.Inverse(ragdoll.BodyOf(parent)!.Rotation) * ragdoll.BodyOf(limb)!.Rotation;
        var down = Vector3.Transform(-Vector3.UnitY, relative);
        // A straight limb leaves down at (0, -1, 0), which gives 0. A quarter turn about +X takes
        // it to (0, 0, -1), and Atan2(1, 0) gives 90, so forward is -Z. X is not used, so sideways
        // swing is left out.
        return MathF.Atan2(-down.Z, -down.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// The smallest distance from centre to surface: a box of 0.4 by 0.3 by 0.1 gives 0.05. Other
    /// collider types give 0, which leaves the caller only its 3 cm allowance.
    /// </summary>
    private static float HalfThickness(Collider collider) => collider switch
    {
        BoxCollider box => MathF.Min(box.Size.X, MathF.Min(box.Size.Y, box.Size.Z)) / 2f,
        CapsuleCollider capsule => capsule.Radius,
        SphereCollider sphere => sphere.Radius,
        _ => 0f,
    };

    /// <summary>A stand, a stride and a blow on the humanoid's bones: enough to pose a figure.</summary>
    private static AnimatorController Moves()
    {
        // The thighs swing in opposition, and their last key equals the first, so the looping walk
        // has no jump. The blow does not loop and turns one arm only.
        var controller = new AnimatorController("Moves");
        controller.AddLayer("Base")
            .AddState("Idle", Rest())
            .AddState("Walk", new PoseClip("Walk", 1f, loop: true, Interpolation.Linear)
                .Rotate(HumanoidBones.LeftUpperLeg, 0f, 25f).Rotate(HumanoidBones.LeftUpperLeg, 0.5f, -25f).Rotate(HumanoidBones.LeftUpperLeg, 1f, 25f)
                .Rotate(HumanoidBones.RightUpperLeg, 0f, -25f).Rotate(HumanoidBones.RightUpperLeg, 0.5f, 25f).Rotate(HumanoidBones.RightUpperLeg, 1f, -25f))
            .AddState("Attack", new PoseClip("Attack", 0.6f, loop: false, Interpolation.Linear)
                .Rotate(HumanoidBones.RightUpperArm, 0f, -40f).Rotate(HumanoidBones.RightUpperArm, 0.3f, -120f));
        return controller;
    }

    // Every bone in its rest pose but the spine, bent a little forward so a limp figure does not balance.
    private static PoseClip Rest()
    {
        var clip = new PoseClip("Idle", 1f, loop: true, Interpolation.Linear);
        // A single key at time 0 holds the pose for the whole clip. Bones that do not turn get
        // keys too, so the clip sets them all.
        foreach (var bone in HumanoidRig.Definition.Bones)
            clip.Rotate(bone.Name, 0f, bone.Name == HumanoidBones.Spine ? -8f : 0f).Move(bone.Name, 0f, Vector3.Zero);
        return clip;
    }

    /// <summary>Moves its object at a steady speed, as a walking character's controller would.</summary>
    private sealed class Walk : Component
    {
        public Vector3 Velocity { get; init; }

        /// <summary>
        /// Scaling by the frame time makes Velocity a speed per second: -2 gives about -0.033 in a
        /// sixtieth of a second.
        /// </summary>
        protected internal override void OnFrame() => Transform.Position += Velocity * Clock.DeltaTime;
    }
}
