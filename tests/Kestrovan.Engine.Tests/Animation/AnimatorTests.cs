/*
 * Drives an Animator through a headless host and checks the state it reports and the bone angles
 * it writes. Nearly every test follows the same path: build a small rig, give the animator a
 * command, step the host by frames or seconds, then read the state and the pitch of "Arm" or
 * "Leg". Commands such as Play change the state at once, but the pose and the transitions follow
 * only when the host steps. Tests of layers and parameters add to the shared swing controller,
 * where layer 0 is the base and the added layer is 1.
 */
using Kestrovan.Engine.Animation;
using static Kestrovan.Engine.Animation.AnimatorCondition;
using static Kestrovan.Engine.Tests.Animation.AnimationScene;

namespace Kestrovan.Engine.Tests.Animation;

[Collection(LoggingCollection.Name)]
public class AnimatorTests
{
    /// <summary>
    /// Degrees. "Swing" turns the arm 90 degrees a second, or 1.5 a frame, so a pose one frame
    /// early or late falls outside this.
    /// </summary>
    private const float Tolerance = 0.6f;

    [Fact]
    public void Starts_in_the_first_state_and_plays_states_by_name()
    {
        var (host, animator) = Swing();
        host.Frames(1);
        Assert.True(animator.GetCurrentState(0).IsName("Stand"));
        Assert.Equal(30f, Pitch(animator, "Leg"), Tolerance);

        animator.Play("Raise");
        Assert.True(animator.GetCurrentState(0).IsName("Raise"));
        host.Frames(1);
        Assert.Equal(90f, Pitch(animator, "Arm"), Tolerance);
        // A bone the new state does not key goes back to its rest pose.
        Assert.Equal(0f, Pitch(animator, "Leg"), Tolerance);
    }

    [Fact]
    public void Playing_the_state_already_playing_goes_on_and_a_start_time_restarts_it()
    {
        var (host, animator) = Swing();
        animator.Play("Swing");
        host.Frames(30);
        animator.Play("Swing");
        host.Frames(15);
        // 30 and 15 frames add up to 0.75 s of a one-second clip. Had the second Play restarted
        // it, this would be 0.25.
        Assert.Equal(0.75f, animator.GetCurrentState(0).NormalizedTime, 0.01f);

        // A start time restarts even the state already playing: 0.1 plus 6 frames (0.1 s) is 0.2,
        // and 0.2 of 90 degrees is 18.
        animator.Play("Swing", 0, 0.1f);
        host.Frames(6);
        Assert.Equal(0.2f, animator.GetCurrentState(0).NormalizedTime, 0.01f);
        Assert.Equal(18f, Pitch(animator, "Arm"), Tolerance);
    }

    /// <summary>
    /// Pairs the text the warning must contain with the faulty call. The last rows use names that
    /// exist but do not fit: "Flag" is a bool set as a float, layer 7 is past the two layers, and
    /// "Raise" is a state of layer 0 asked for on layer 1.
    /// </summary>
    public static TheoryData<string, Action<Animator>> UnknownNames => new()
    {
        { "Nope", a => a.Play("Nope") },
        { "Nope", a => a.Play("Nope", 0) },
        { "Nope", a => a.CrossFade("Nope", 0.3f) },
        { "Nope", a => a.SetBool("Nope", true) },
        { "Nope", a => a.SetTrigger("Nope") },
        { "Nope", a => a.GetFloat("Nope") },
        { "Flag", a => a.SetFloat("Flag", 2f) },
        { "layer 7", a => a.SetLayerWeight(7, 1f) },
        { "layer 7", a => a.GetCurrentState(7) },
        { "Raise", a => a.Play("Raise", 1) },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void A_name_that_is_not_there_is_logged_once_and_changes_nothing(string mention, Action<Animator> bad)
    {
        var controller = SwingController(c =>
        {
            c.AddBool("Flag");
            c.AddLayer("Top", 0f).AddState("Lift", Constant("Lift", ("Arm", 45f)));
        });
        // The twin gets the same valid commands and frames but none of the faulty calls, so
        // comparing the two shows whether a faulty call disturbed anything.
        Animator twin = null!, odd = null!;
        string name = $"odd-{Guid.NewGuid():N}";
        var host = Host(w =>
        {
            twin = SwingRig(w, $"twin-{Guid.NewGuid():N}", controller);
            odd = SwingRig(w, name, controller);
        });
        twin.Play("Swing");
        odd.Play("Swing");
        host.Frames(10);

        // Captures only lines that mention the odd rig's unique name. The call is repeated with
        // frames in between to show that neither repetition nor stepping logs the warning again.
        var warnings = Warnings(name, () =>
        {
            for (int i = 0; i < 3; i++)
            {
                bad(odd);
                host.Frames(5);
            }
        });

        Assert.Single(warnings);
        Assert.Contains(mention, warnings[0]);
        // Both have now played 10 + 15 frames of "Swing", so time and pose must match exactly,
        // without a tolerance.
        Assert.Equal(twin.GetCurrentState(0), odd.GetCurrentState(0));
        Assert.Equal(PoseOf(twin), PoseOf(odd));
        // "Flag" and the weight of "Top" must still have their starting values, which catches a
        // faulty call that landed on a real parameter or layer.
        Assert.False(odd.GetBool("Flag"));
        Assert.Equal(0f, odd.GetLayerWeight(1));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 27f)]
    [InlineData(1f, 90f)]
    [InlineData(1.5f, 90f)]
    [InlineData(-1f, 0f)]
    public void A_layer_overrides_the_base_on_its_bones_by_its_weight(float weight, float armPitch)
    {
        // The layer is limited to "Arm", so its -40 for "Leg" must not show and the leg keeps the
        // 30 of the base state "Stand". The arm goes from the base 0 towards 90 by the weight: 0.3
        // gives 27.
        var (host, animator) = Swing(SwingController(c =>
            c.AddLayer("Top", 0f, ["Arm"]).AddState("Lift", Constant("Lift", ("Arm", 90f), ("Leg", -40f)))));
        animator.SetLayerWeight(1, weight);
        host.Frames(2);

        Assert.Equal(armPitch, Pitch(animator, "Arm"), Tolerance);
        Assert.Equal(30f, Pitch(animator, "Leg"), Tolerance);
        // Weights outside 0 to 1 are clamped when stored: 1.5 reads back as 1 and -1 as 0.
        Assert.Equal(Math.Clamp(weight, 0f, 1f), animator.GetLayerWeight(1));
        Assert.True(animator.GetCurrentState(1).IsName("Lift"));
    }

    [Fact]
    public void The_base_layer_keeps_full_weight()
    {
        var (host, animator) = Swing();
        // The base layer ignores the weight given to it, so "Raise" reaches its whole 90 degrees
        // and not a fifth of it.
        animator.SetLayerWeight(0, 0.2f);
        animator.Play("Raise");
        host.Frames(1);
        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(90f, Pitch(animator, "Arm"), Tolerance);
    }

    /// <summary>
    /// The pose wraps or holds, but the normalized time keeps counting past 1. After 1.25 s the
    /// loop shows its pose at 0.25, which is 22.5 degrees, yet reports 1.25; the one-shot clip
    /// stays at 90 and still reports 1.5 or 4.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 22.5f, 0.25f)]
    [InlineData(true, 1.25f, 22.5f, 1.25f)]
    [InlineData(true, 2.5f, 45f, 2.5f)]
    [InlineData(false, 0.5f, 45f, 0.5f)]
    [InlineData(false, 1.5f, 90f, 1.5f)]
    [InlineData(false, 4f, 90f, 4f)]
    public void A_looping_clip_wraps_and_a_one_shot_clip_holds_its_last_pose(bool loop, float seconds, float armPitch, float normalized)
    {
        var (host, animator) = Swing();
        string state = loop ? "Swing" : "Once";
        animator.Play(state);
        host.Seconds(seconds);

        Assert.Equal(armPitch, Pitch(animator, "Arm"), Tolerance);
        var info = animator.GetCurrentState(0);
        Assert.True(info.IsName(state));
        Assert.Equal(normalized, info.NormalizedTime, 0.01f);
    }

    /// <summary>
    /// Clip time is time scale x speed x seconds: 2 x 1 x 0.25 gives 0.5 s, which is 45 degrees. A
    /// zero in either factor holds the clip at its start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 45f)]
    [InlineData(1f, 0.5f, 1f, 45f)]
    [InlineData(2f, 1f, 0.25f, 45f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    public void Clips_run_on_scaled_time_times_the_animator_speed(float timeScale, float speed, float seconds, float armPitch)
    {
        var (host, animator) = Swing();
        host.World.Clock.TimeScale = timeScale;
        animator.Speed = speed;
        animator.Play("Once");
        host.Seconds(seconds);
        Assert.Equal(armPitch, Pitch(animator, "Arm"), Tolerance);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_pose_shown_into_the_new_state()
    {
        var (host, animator) = Swing();
        // Lets "Stand" be shown first, so that the fade has a leg at 30 degrees to start from.
        host.Frames(2);
        animator.CrossFade("Raise", 0.5f);
        host.Seconds(0.25f);
        Assert.True(animator.IsInTransition(0));
        // The target counts as the current state from the start of the fade; only IsInTransition
        // tells that the blend is still running.
        Assert.True(animator.GetCurrentState(0).IsName("Raise"));
        // Half of the 0.5 s fade has passed. The arm is midway from 0 to 90, and the leg midway
        // from 30 to its rest pose at 0, because "Raise" does not key it.
        Assert.Equal(45f, Pitch(animator, "Arm"), 1f);
        Assert.Equal(15f, Pitch(animator, "Leg"), 1f);

        // Brings the total to 0.55 s, just past the end of the fade.
        host.Seconds(0.3f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(90f, Pitch(animator, "Arm"), Tolerance);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_time_until_enabled_again()
    {
        var (host, animator) = Swing();
        animator.Play("Swing");
        host.Seconds(0.25f);
        animator.Enabled = false;
        host.Seconds(0.5f);
        Assert.Equal(22.5f, Pitch(animator, "Arm"), Tolerance);
        Assert.Equal(0.25f, animator.GetCurrentState(0).NormalizedTime, 0.01f);

        // The 0.5 s spent disabled is not caught up: 0.25 s before and 0.25 s after make 0.5 s, or
        // 45 degrees.
        animator.Enabled = true;
        host.Seconds(0.25f);
        Assert.Equal(45f, Pitch(animator, "Arm"), Tolerance);
    }

    /// <summary>
    /// Adds layer 1, "Moves", which starts in "Ready". "Jump" returns to "Ready" when its
    /// half-second clip is over, and "Crouch" has no source state, so "Down" can lead to it without
    /// a transition from "Ready" being listed. "Sprint" needs both of its conditions to start; to
    /// end it needs a pace below 1 and half of its one-second clip played.
    /// </summary>
    private static AnimatorController JumpController() => SwingController(c =>
    {
        c.AddTrigger("Jump").AddBool("Down").AddInt("Mode").AddFloat("Pace");
        c.AddLayer("Moves")
            .AddState("Ready", Constant("Ready", ("Arm", 0f)))
            .AddState("Jump", new PoseClip("Jump", 0.5f, loop: false).Rotate("Arm", 0f, 60f))
            .AddState("Crouch", Constant("Crouch", ("Leg", 80f)))
            .AddState("Sprint", Constant("Sprint", ("Leg", -20f)))
            .Then("Jump", "Ready", 0f)
            .AddTransition("Ready", "Jump", 0f, null, Trigger("Jump"))
            .AddTransition(null, "Crouch", 0f, null, If("Down"))
            .AddTransition("Crouch", "Ready", 0f, null, IfNot("Down"))
            .AddTransition("Ready", "Sprint", 0f, null, Equal("Mode", 2), Greater("Pace", 3f))
            .AddTransition("Sprint", "Ready", 0f, 0.5f, Less("Pace", 1f));
    });

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        var (host, animator) = Swing(JumpController());
        host.Frames(1);
        animator.SetTrigger("Jump");
        // Setting a trigger only marks it. The transition is taken, and the trigger cleared, in
        // the next frame.
        Assert.True(animator.GetTrigger("Jump"));
        host.Frames(1);
        Assert.True(animator.GetCurrentState(1).IsName("Jump"));
        Assert.False(animator.GetTrigger("Jump"));

        // Outlasts the 0.5 s jump. The further second in "Ready", where a set trigger would start
        // another jump, shows that the first one was used up.
        host.Seconds(0.6f);
        Assert.True(animator.GetCurrentState(1).IsName("Ready"));
        host.Seconds(1f);
        Assert.True(animator.GetCurrentState(1).IsName("Ready"));
    }

    [Fact]
    public void A_trigger_no_transition_can_take_stays_set_until_one_can()
    {
        var (host, animator) = Swing(JumpController());
        animator.SetBool("Down", true);
        host.Frames(1);
        Assert.True(animator.GetCurrentState(1).IsName("Crouch"));

        // No transition leads from "Crouch" to "Jump", so the trigger has to wait and must not be
        // dropped meanwhile.
        animator.SetTrigger("Jump");
        host.Seconds(0.5f);
        Assert.True(animator.GetTrigger("Jump"));
        Assert.True(animator.GetCurrentState(1).IsName("Crouch"));

        animator.SetBool("Down", false);
        // Two frames leave room for two transitions in a row: "Crouch" to "Ready", then "Ready" to
        // "Jump" on the waiting trigger.
        host.Frames(2);
        Assert.True(animator.GetCurrentState(1).IsName("Jump"));
        Assert.False(animator.GetTrigger("Jump"));

        // Set and reset with no frame in between, so no transition sees it. The second that
        // follows is long enough for the running jump to end.
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        host.Seconds(1f);
        Assert.True(animator.GetCurrentState(1).IsName("Ready"));
    }

    /// <summary>
    /// Each failing row breaks one condition: mode 1 is not 2, and a pace of exactly 3 is not
    /// greater than 3.
    /// </summary>
    [Theory]
    [InlineData(2, 4f, "Sprint")]
    [InlineData(1, 4f, "Ready")]
    [InlineData(2, 3f, "Ready")]
    public void Transitions_need_every_condition(int mode, float pace, string expected)
    {
        var (host, animator) = Swing(JumpController());
        animator.SetInteger("Mode", mode);
        animator.SetFloat("Pace", pace);
        host.Frames(2);
        Assert.True(animator.GetCurrentState(1).IsName(expected));
        Assert.Equal(mode, animator.GetInteger("Mode"));
        Assert.Equal(pace, animator.GetFloat("Pace"));
    }

    [Fact]
    public void A_transition_with_an_exit_time_waits_for_it()
    {
        var (host, animator) = Swing(JumpController());
        animator.SetInteger("Mode", 2);
        animator.SetFloat("Pace", 5f);
        // One frame is enough to enter "Sprint". After that the pace drops to 0, so only the exit
        // time still holds the state.
        host.Frames(1);
        animator.SetFloat("Pace", 0f);
        // 0.3 s is short of the exit time at 0.5 of a one-second clip; the second wait makes 0.6 s
        // and passes it.
        host.Seconds(0.3f);
        Assert.True(animator.GetCurrentState(1).IsName("Sprint"));
        host.Seconds(0.3f);
        Assert.True(animator.GetCurrentState(1).IsName("Ready"));
    }

    [Fact]
    public void Building_a_controller_wrongly_names_the_mistake()
    {
        // Mistakes throw while the controller is being built, unlike wrong names at play time,
        // which are only logged. The cases are an unknown target state, an unknown parameter, a
        // bool used as a trigger, and a repeated state or parameter name.
        var controller = new AnimatorController("Bad").AddBool("Flag");
        var layer = controller.AddLayer("Base").AddState("A", Ramp("A", true));
        Assert.Contains("'B'", Assert.Throws<ArgumentException>(() => layer.AddTransition("A", "B", 0f, null)).Message);
        Assert.Contains("'Nope'", Assert.Throws<ArgumentException>(() => layer.AddTransition("A", "A", 0f, null, If("Nope"))).Message);
        Assert.Contains("Flag", Assert.Throws<ArgumentException>(() => layer.AddTransition("A", "A", 0f, null, Trigger("Flag"))).Message);
        Assert.Contains("'A'", Assert.Throws<ArgumentException>(() => layer.AddState("A", Ramp("A", true))).Message);
        Assert.Throws<ArgumentException>(() => controller.AddBool("Flag"));
    }
}
