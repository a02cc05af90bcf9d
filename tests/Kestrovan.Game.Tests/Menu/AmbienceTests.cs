/*
 * Checks the menu's background scene, in which a zombie strikes a car while two dogs bark and
 * rest. The ambience component drives itself by delayed calls that queue further delayed calls, so
 * the tests either count what is pending under a method's name or let the host's clock run and
 * look at the animation states. MenuRun builds the menu and starts that loop, so one ZombieIdle is
 * already waiting when a test begins. The last test checks the dog's rig and controller without a
 * menu.
 */
using Kestrovan.Game.Art.Rigs;
using Kestrovan.Game.Menu;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class AmbienceTests
{
    /// <summary>
    /// Counts the delayed calls waiting on the ambience component under one method name. Callers
    /// pass nameof so that a renamed method cannot quietly count as 0.
    /// </summary>
    private static int Pending(MenuRun run, string operation) =>
        run.World.Delayed.PendingOf(run.Ambience, operation);

    [Fact]
    public void ZombieIdle_calls_pile_up_from_start_barking_rest_and_scream()
    {
        using var run = new MenuRun();
        var ambience = run.Ambience;
        Assert.Equal(1, Pending(run, nameof(MenuS.ZombieIdle)));
        ambience.BarkingDog();
        Assert.Equal(2, Pending(run, nameof(MenuS.ZombieIdle)));
        // IdleStart adds two calls, where BarkingDog and Scream add one each, which gives the run
        // 1, 2, 4, 5. Earlier calls are not cancelled when a new one is queued.
        ambience.IdleStart();
        Assert.Equal(4, Pending(run, nameof(MenuS.ZombieIdle)));
        ambience.Scream();
        Assert.Equal(5, Pending(run, nameof(MenuS.ZombieIdle)));
        Assert.Equal("Scream", ambience.Zombie_Main.GetCurrentState(0).Name);
        // Each one that comes due starts an attack with its own follow-ups.
        ambience.ZombieIdle();
        ambience.ZombieIdle();
        Assert.Equal(2, Pending(run, nameof(MenuS.Shakecar)));
        Assert.Equal(2, Pending(run, nameof(MenuS.hitoncar)));
        // Each ZombieIdle picks one of two attacks, so only the sum of both is fixed.
        Assert.Equal(2, Pending(run, nameof(MenuS.ZombieAttack1)) + Pending(run, nameof(MenuS.ZombieAttack2)));
    }

    [Fact]
    public void The_loop_runs_by_itself_dogs_barking_and_the_car_shaking()
    {
        using var run = new MenuRun();
        var ambience = run.Ambience;
        var rest = ambience.Car.Transform.Rotation;
        // The street's set was placed once, by the menu's content component.
        Assert.Single(run.World.Objects, o => o.Name == Kestrovan.Game.Scenes.MenuUi.MenuNight.SetName);
        Assert.Equal("attack", ambience.D_animtor1.GetCurrentState(0).Name);
        Assert.Equal("Idle_1", ambience.D_animtor2.GetCurrentState(0).Name);
        Assert.Equal("hurt", ambience.Zombie_hurt.GetCurrentState(0).Name);
        // The times add up: the attack is seen at 4.2 seconds, the shaking at 5.7 and the barking
        // at 6.2. Only the start of the state's name is compared, because either attack may have
        // been picked.
        run.Host.Seconds(4.2f);
        Assert.StartsWith("attackoncar", ambience.Zombie_Main.GetCurrentState(0).Name);
        run.Host.Seconds(1.5f);
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because a quaternion and its negative are the same rotation, and Min keeps a
        // rounding error above 1 from giving NaN.
        float turned = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(System.Numerics.Quaternion.Dot(rest, ambience.Car.Transform.Rotation)))) * 180f / MathF.PI;
        Assert.True(turned > 0.5f, "the car shakes under the blow");
        run.Host.Seconds(0.5f);
        Assert.Equal("Barking", ambience.D_animtor1.GetCurrentState(0).Name);
        Assert.True(ambience.AS_DogBarking.IsPlaying);
        run.Host.Seconds(ambience.tempTime);
        Assert.Equal("Idlle2", ambience.D_animtor1.GetCurrentState(0).Name);
        Assert.Equal("Idle2", ambience.D_animtor2.GetCurrentState(0).Name);
        Assert.False(ambience.AS_DogBarking.IsPlaying);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void Soundon_raises_the_six_sources_only_while_sound_effects_are_on(int sound, float after)
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.Sound, sound));
        var ambience = run.Ambience;
        ambience.soundoff();
        ambience.soundon();
        var sources = new[] { ambience.AS_DogIdle, ambience.AS_DogBarking, ambience.AS_ZombieAttack_1, ambience.AS_ZombieAttack_2, ambience.AS_ZombieScream, ambience.AS_Hitoncar };
        // With the setting at 0 the sources must still be at volume 0 after soundon, so that call
        // has to respect the saved choice.
        Assert.All(sources, s => Assert.Equal(after, s.Volume));
    }

    [Fact]
    public void The_dog_rig_has_four_legs_a_tail_and_every_state_the_ambience_plays()
    {
        var rig = CharacterRigs.Dog;
        Assert.Equal(4, rig.Bones.Count(b => b.Name.EndsWith("Leg", StringComparison.Ordinal)));
        Assert.Contains(rig.Bones, b => b.Name == DogBones.Tail);
        var controller = StandardControllers.Dog();
        // States are looked up by exact name. Idlle2 and Idle2 are two separate states, one for
        // each dog, so correcting either spelling on one side alone breaks the lookup.
        foreach (var state in new[] { "attack", "Idle_1", "Barking", "Idlle2", "Idle2" })
            Assert.True(controller.Layers[0].Find(state) is not null, state);
    }
}
