/*
 * Plays the rigs' clips in a headless host and judges them by where the bones end up, with no
 * stored poses to compare against. Each test builds its own character through Make, picks a state
 * with Play, CrossFade, a flag or a layer weight, steps the host, and then reads world positions
 * with At or local poses with PoseOf. A change to the animator shows in the bones only after a
 * step, so the order is set, step, read. Heights are along Y with the floor at zero, and ahead is
 * towards -Z, which the sign checks rely on.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Game.Art.Rigs;
using static Kestrovan.Game.Tests.Art.Rigs.RigScene;
using B = Kestrovan.Engine.Animation.HumanoidBones;

namespace Kestrovan.Game.Tests.Art.Rigs;

// The procedural clips look like what they are named: checked on where the bones end up in the world.
public class ClipLookTests
{
    /// <summary>
    /// Each row is a controller name and a state it must have. Names that differ only in case, such
    /// as "attack" and "Attack", are rows of their own, so tidying the spelling here would drop a
    /// name from the check.
    /// </summary>
    public static TheoryData<string, string> NamedStates => new()
    {
        { "Zombie", "Idle" }, { "Zombie", "Walk" }, { "Zombie", "Run" }, { "Zombie", "Attack" }, { "Zombie", "hit" },
        { "Zombie", "death1" }, { "Zombie", "death2" }, { "Zombie", "Die forward" }, { "Zombie", "Die backwards" },
        { "Zombie", "death_1" }, { "Zombie", "death_2" }, { "Zombie", "Scream" }, { "Zombie", "Zombie Idle" },
        { "Zombie", "carattack" }, { "Zombie", "attack" }, { "Zombie", "hurt" }, { "Zombie", "idle" }, { "Zombie", "Hit" },
        { "Zombie", "attackoncar1" }, { "Zombie", "attackoncar2" }, { "Zombie", "Crouch" },
        { "Person", "Idle" }, { "Person", "Walk" }, { "Person", "Run" }, { "Person", "Talk" }, { "Person", "attack" },
        { "Person", "Death" }, { "CarRider", "carattack" },
        { "Dog", "attack" }, { "Dog", "Idle_1" }, { "Dog", "Barking" }, { "Dog", "Idlle2" }, { "Dog", "Idle2" },
        { "Dog", "Idle" }, { "Dog", "Run" }, { "Dog", "Bark" }, { "Dog", "Attack" },
        { "Snowman", "idle" }, { "Snowman", "snowman_hide" },
    };

    /// <summary>
    /// "Zombie" and "Person" share the humanoid rig through the default arm and differ only in
    /// their controller. An unknown name lands there too, while ControllerNamed would give it the
    /// snowman's controller, so a controller for another rig needs an arm in both switches.
    /// </summary>
    private static RigDefinition RigFor(string controller) => controller switch
    {
        "Dog" => CharacterRigs.Dog,
        "Snowman" => CharacterRigs.Snowman,
        "CarRider" => CharacterRigs.CarRider,
        _ => CharacterRigs.Humanoid,
    };

    private static (Kestrovan.Engine.Hosting.HeadlessHost Host, Animator Animator) Make(string controller) =>
        Character(RigFor(controller), ControllerNamed(controller));

    [Theory]
    [MemberData(nameof(NamedStates))]
    public void Every_state_the_game_plays_is_there_and_moves_the_rig(string controller, string state)
    {
        var (host, animator) = Make(controller);
        host.Frames(1);
        // The rest values are asked of the rig by bone index and not read from the bones, which
        // the frame above may already have moved.
        var rest = animator.Rig!.Names.Select(n => (animator.Rig.RestRotation(animator.Rig.IndexOf(n)), animator.Rig.RestPosition(animator.Rig.IndexOf(n)))).ToArray();
        animator.Play(state);
        // The snowman's controller also follows its "hidden" flag, so the flag has to agree with
        // the state played or it could pull the rig out of that state before the check.
        if (controller == "Snowman") animator.SetBool("hidden", state == "snowman_hide");
        host.Seconds(0.4f);
        Assert.True(animator.GetCurrentState(0).IsName(state));
        var now = PoseOf(animator);
        // One moved bone is enough. The dot product of two unit quaternions is the cosine of half
        // the angle between them, so 0.9995 means a turn of about 3.6 degrees; the absolute value
        // is needed because q and -q are the same rotation. Both arrays follow the order of
        // Rig.Names, so index i is the same bone only while PoseOf finds a transform for each
        // name.
        Assert.Contains(Enumerable.Range(0, now.Length), i =>
            MathF.Abs(Quaternion.Dot(now[i].Item1, rest[i].Item1)) < 0.9995f || Vector3.Distance(now[i].Item2, rest[i].Item2) > 0.01f);
    }

    [Theory]
    [InlineData("Person", "Walk")]
    [InlineData("Person", "Run")]
    [InlineData("Zombie", "Run")]
    public void A_stride_swings_each_arm_with_the_opposite_leg(string controller, string state)
    {
        var (host, animator) = Make(controller);
        animator.Play(state);
        int checkedFrames = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Frames(1);
            // Forward is -Z: a smaller Z is further ahead.
            float knees = At(animator, B.LeftLowerLeg).Z - At(animator, B.RightLowerLeg).Z;
            // The hands are subtracted the other way round from the knees, so the signs agree when
            // an arm goes with the opposite leg. With the left knee at -0.2 and the right at 0.2,
            // knees is -0.4; the right hand 0.1 ahead of the left makes hands -0.1, and the frame
            // passes.
            float hands = At(animator, B.RightHand).Z - At(animator, B.LeftHand).Z;
            // Around the moment the limbs pass each other the differences are close to zero and
            // their signs say nothing, so those frames are left out.
            if (MathF.Abs(knees) < 0.1f || MathF.Abs(hands) < 0.04f) continue;
            Assert.True(MathF.Sign(knees) == MathF.Sign(hands), $"frame {frame}: knees {knees}, hands {hands}");
            checkedFrames++;
        }
        // Without this a clip that hardly moves would have all its frames skipped and pass.
        Assert.True(checkedFrames > 20, $"only {checkedFrames} frames had a clear stride");
    }

    [Fact]
    public void A_run_leans_forward_more_than_a_walk()
    {
        // Averages over 60 frames how far the head is ahead of the hips, which evens out the sway
        // of the stride. Forward is -Z, so hips at 0 and head at -0.2 give a lean of +0.2. Each
        // call makes a new character, so one gait can't colour the other.
        float Lean(string state)
        {
            var (host, animator) = Make("Person");
            animator.Play(state);
            float sum = 0;
            for (int i = 0; i < 60; i++)
            {
                host.Frames(1);
                sum += At(animator, B.Hips).Z - At(animator, B.Head).Z;
            }
            return sum / 60;
        }
        float walk = Lean("Walk"), run = Lean("Run");
        Assert.True(run > 0.15f, $"run leans {run} m");
        // Both limits are needed: a run of 0.2 m passes the first, but beside a walk of 0.12 m it
        // fails here because the gap is only 0.08 m.
        Assert.True(run > walk + 0.1f, $"run {run} m, walk {walk} m");
    }

    /// <summary>
    /// headSide is the sign of the head's Z as seen from the hips once the body lies: -1 for a fall
    /// ahead, 1 for a fall backwards, and 0 where the direction is not checked.
    /// </summary>
    [Theory]
    [InlineData("Zombie", "Die forward", -1)]
    [InlineData("Zombie", "death_1", -1)]
    [InlineData("Zombie", "Die backwards", 1)]
    [InlineData("Zombie", "death2", 1)]
    [InlineData("Person", "Death", 0)]
    public void A_death_falls_without_sinking_through_the_floor_and_lies_there(string controller, string state, int headSide)
    {
        var (host, animator) = Make(controller);
        host.Frames(1);
        animator.Play(state);
        // The floor is checked on each frame of the fall and not just at its end, because a limb
        // can dip below it halfway and come up again. The limit leaves 3 cm of slack.
        for (int frame = 0; frame < 150; frame++)
        {
            host.Frames(1);
            foreach (var bone in animator.Rig!.Names)
                Assert.True(At(animator, bone).Y > -0.03f, $"frame {frame}: {bone} is under the floor at {At(animator, bone)}");
        }
        var first = PoseOf(animator);
        host.Seconds(1f);
        // The poses are compared without tolerance, so a death that drifts, loops or blends back
        // to another state within the next second fails.
        Assert.Equal(first, PoseOf(animator));
        Assert.True(At(animator, B.Head).Y < 0.4f, $"head at {At(animator, B.Head)}");
        Assert.True(At(animator, B.Chest).Y < 0.4f, $"chest at {At(animator, B.Chest)}");
        float headAhead = At(animator, B.Head).Z - At(animator, B.Hips).Z;
        if (headSide != 0) Assert.True(MathF.Sign(headAhead) == headSide && MathF.Abs(headAhead) > 0.3f, $"head {headAhead} m along Z from the hips");
    }

    [Fact]
    public void A_crouch_lowers_the_head_and_keeps_the_feet_on_the_ground()
    {
        var (host, animator) = Make("Person");
        // The standing height is read after half a second of the default state, so that it is a
        // settled pose that the crouch is measured against.
        host.Seconds(0.5f);
        float standing = At(animator, B.Head).Y;
        animator.CrossFade("Crouch", 0.2f);
        host.Seconds(1f);
        Assert.True(At(animator, B.Head).Y < standing - 0.35f, $"head {At(animator, B.Head).Y} m, standing {standing} m");
        // A clip that merely lowered the whole rig would pass the head check but push the feet
        // below zero, so this shows that the legs fold.
        foreach (var foot in new[] { B.LeftFoot, B.RightFoot })
            Assert.InRange(At(animator, foot).Y, 0.0f, 0.15f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void The_upper_body_layer_raises_the_hands_by_its_weight(float weight)
    {
        var (host, animator) = Make("Person");
        animator.SetLayerWeight(StandardControllers.UpperBodyLayer, weight);
        host.Seconds(0.5f);
        float hands = (At(animator, B.LeftHand).Y + At(animator, B.RightHand).Y) / 2;
        float head = At(animator, B.Head).Y;
        // Full weight must bring the hands above the head, a part weight somewhere between 0.9 m
        // and head height, and zero weight must leave them hanging below 1 m.
        if (weight >= 1f) Assert.True(hands > head, $"hands {hands} m, head {head} m");
        else if (weight > 0f) Assert.InRange(hands, 0.9f, head);
        else Assert.True(hands < 1f, $"hands {hands} m");
        // The layer is for the upper body, so the foot has to stay on the ground at any of the
        // weights.
        Assert.InRange(At(animator, B.LeftFoot).Y, 0.0f, 0.15f);
    }

    [Fact]
    public void The_snowman_hides_under_the_snow_until_its_flag_is_cleared()
    {
        var (host, animator) = Make("Snowman");
        // Nothing has set the flag yet, so the checks that follow show that the snowman starts out
        // hidden.
        host.Seconds(0.5f);
        Assert.True(animator.GetBool("hidden"));
        Assert.True(animator.GetCurrentState(0).IsName("snowman_hide"));
        Assert.True(At(animator, SnowmanBones.Hat).Y < 0f, $"hat at {At(animator, SnowmanBones.Hat)}");

        animator.SetBool("hidden", false);
        host.Seconds(1.5f);
        Assert.True(animator.GetCurrentState(0).IsName("idle"));
        Assert.True(At(animator, SnowmanBones.Head).Y > 1.2f, $"head at {At(animator, SnowmanBones.Head)}");

        animator.SetBool("hidden", true);
        host.Seconds(1f);
        Assert.True(animator.GetCurrentState(0).IsName("snowman_hide"));
        Assert.True(At(animator, SnowmanBones.Hat).Y < 0f);
    }

    [Fact]
    public void The_dog_sits_lower_than_it_stands()
    {
        var (host, animator) = Make("Dog");
        host.Seconds(0.5f);
        float standing = At(animator, DogBones.Hips).Y;
        animator.Play("Idle2");
        host.Seconds(0.5f);
        Assert.True(At(animator, DogBones.Hips).Y < standing - 0.15f);
        // Low hips alone would also fit a dog lying down; the head well above them makes it a sit.
        Assert.True(At(animator, DogBones.Head).Y > At(animator, DogBones.Hips).Y + 0.3f);
    }

    [Fact]
    public void A_flinch_returns_to_the_state_it_interrupted_even_after_a_second_flinch()
    {
        var (host, animator) = Make("Zombie");
        animator.Play("Walk");
        host.Seconds(0.2f);
        animator.Play("hit");
        host.Seconds(0.1f);
        // The second flinch starts while the first is still playing, so the state to return to
        // must stay "Walk" and not become "hit".
        animator.Play("hurt");
        host.Seconds(1.5f);
        Assert.True(animator.GetCurrentState(0).IsName("Walk"));

        // An attack is no flinch: it also replaces the walk, but ends in "Idle" instead of going
        // back to it.
        animator.Play("Attack");
        host.Seconds(1.5f);
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
    }

    [Fact]
    public void The_attacking_flag_keeps_striking_while_it_is_set()
    {
        var (host, animator) = Make("Zombie");
        animator.SetBool("Attacking", true);
        host.Frames(1);
        Assert.True(animator.GetCurrentState(0).IsName("Attack"));
        host.Seconds(1.3f);
        Assert.True(animator.GetCurrentState(0).IsName("Attack"));
        // Clearing the flag need not cut a strike short, so the running one gets 1.3 s to end
        // before "Idle" is expected.
        animator.SetBool("Attacking", false);
        host.Seconds(1.3f);
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
    }
}
