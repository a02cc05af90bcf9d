using Kestrovan.Engine.Animation;
using Kestrovan.Game.Art.Rigs.Clips;
using static Kestrovan.Engine.Animation.AnimatorCondition;

namespace Kestrovan.Game.Art.Rigs;

/// <summary>
/// The animator controllers of the game's characters, with the state names the game plays.
/// Each call makes a fresh controller; the clips are shared.
/// </summary>
public static class StandardControllers
{
    /// <summary>Layer 1 of the humanoid: the raised arms, blended over the base by its weight (0 at start).</summary>
    public const int UpperBodyLayer = 1;

    /// <summary>
    /// A humanoid: a zombie (shambling, hunched) or a person (upright). Base layer states:
    /// "Idle", "idle", "Zombie Idle", "Walk", "Run", "Crouch", "Talk", "Attack", "attack", "Hit",
    /// "hit", "hurt", "Scream", "death_1", "death1", "Die forward", "death_2", "death2",
    /// "Die backwards", "Death", "carattack", "attackoncar1", "attackoncar2". A strike returns to
    /// "Idle", a flinch to the state it interrupted, a scream and the blows on a car to
    /// "Zombie Idle"; the deaths hold. The flag "Attacking" keeps striking while it is set.
    /// Layer 1 ("UpperBody", the arms only) holds "ArmsUp".
    /// </summary>
    public static AnimatorController Humanoid(bool zombie = true)
    {
        var controller = new AnimatorController(zombie ? "Zombie" : "Person").AddBool("Attacking");
        var idle = zombie ? HumanoidClips.ZombieIdle : HumanoidClips.Idle;
        var baseLayer = controller.AddLayer("Base")
            .AddStates(idle, "Idle", "idle")
            .AddState("Zombie Idle", HumanoidClips.ZombieIdle)
            .AddState("Walk", zombie ? HumanoidClips.Shamble : HumanoidClips.Walk)
            .AddState("Run", zombie ? HumanoidClips.ZombieRun : HumanoidClips.Run)
            .AddState("Crouch", HumanoidClips.Crouch)
            .AddState("Talk", HumanoidClips.Talk)
            .AddStates(HumanoidClips.Attack, "Attack", "attack")
            .AddStates(HumanoidClips.Hit, "Hit", "hit", "hurt")
            .AddState("Scream", HumanoidClips.Scream)
            .AddStates(HumanoidClips.DeathForward, "death_1", "death1", "Die forward")
            .AddStates(HumanoidClips.DeathBackward, "death_2", "death2", "Die backwards")
            .AddState("Death", HumanoidClips.DeathCollapse)
            .AddState("carattack", HumanoidClips.CarAttack)
            .AddState("attackoncar1", HumanoidClips.PoundOnCar)
            .AddState("attackoncar2", HumanoidClips.ClawAtCar)
            .Then("Attack", "Idle").Then("attack", "Idle")
            .ThenPrevious("Hit", 0.15f).ThenPrevious("hit", 0.15f).ThenPrevious("hurt", 0.15f)
            .Then("Scream", "Zombie Idle", 0.3f)
            .Then("attackoncar1", "Zombie Idle", 0.3f).Then("attackoncar2", "Zombie Idle", 0.3f);
        foreach (var from in new[] { "Idle", "Zombie Idle", "Walk", "Run" })
            baseLayer.AddTransition(from, "Attack", 0.1f, null, If("Attacking"));
        controller.AddLayer("UpperBody", weight: 0f, bones: HumanoidBones.Arms)
            .AddState("ArmsUp", HumanoidClips.ArmsUp);
        return controller;
    }

    /// <summary>A zombie riding a car: "carattack" (the default), "Idle", "Zombie Idle", "Scream".</summary>
    public static AnimatorController CarRider()
    {
        var controller = new AnimatorController("CarRider");
        controller.AddLayer("Base")
            .AddState("carattack", HumanoidClips.CarAttack)
            .AddState("Idle", HumanoidClips.ZombieIdle)
            .AddState("Zombie Idle", HumanoidClips.ZombieIdle)
            .AddState("Scream", HumanoidClips.Scream)
            .ThenPrevious("Scream", 0.3f);
        return controller;
    }

    /// <summary>
    /// The dog: "Idle" and "Idle_1" (standing), "Idle2" and "Idlle2" (sitting), "Run", "Bark" and
    /// "Barking", "Attack" and "attack" (lunging).
    /// </summary>
    public static AnimatorController Dog()
    {
        var controller = new AnimatorController("Dog");
        controller.AddLayer("Base")
            .AddStates(DogClips.Idle, "Idle", "Idle_1")
            .AddStates(DogClips.Rest, "Idle2", "Idlle2")
            .AddState("Run", DogClips.Run)
            .AddStates(DogClips.Bark, "Bark", "Barking")
            .AddStates(DogClips.Attack, "Attack", "attack");
        return controller;
    }

    /// <summary>
    /// The snowman: the flag "hidden" (set at start) sinks it into "snowman_hide"; cleared, it
    /// rises into "idle".
    /// </summary>
    public static AnimatorController Snowman()
    {
        var controller = new AnimatorController("Snowman").AddBool("hidden", true);
        controller.AddLayer("Base")
            .AddState("snowman_hide", SnowmanClips.Hide)
            .AddState("idle", SnowmanClips.Idle)
            .AddTransition(null, "snowman_hide", 0.6f, null, If("hidden"))
            .AddTransition(null, "idle", 0.8f, null, IfNot("hidden"));
        return controller;
    }
}
