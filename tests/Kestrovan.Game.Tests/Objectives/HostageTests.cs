/*
 * Plays a hostage rescue on a small walkable floor, from captivity to arrival or death. Stage
 * builds the world, starts it and hands back the hostage with its two captors; the tests then kill
 * captors or the hostage, advance the game at 60 frames to the second and read the animation
 * state, the log and the scene. Positions are compared through Flat, so height plays no part.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Game.Art.Rigs;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests.Objectives;

public class HostageTests
{
    private static readonly Vector3 RescuePoint = new(0f, 0f, -12f);

    [Fact]
    public void The_hostage_is_freed_by_its_last_captor_runs_to_its_point_and_waits_there()
    {
        using var stage = Stage(new Vector3(0f, 0f, 6f), out var hostage, out var captors);
        Kill(stage, captors[0]);
        stage.Host.Frames(30);
        Assert.False(hostage.IsFreed);
        Assert.Equal(new Vector3(0f, 0f, 6f), Flat(hostage.Transform.Position));

        Kill(stage, captors[1]);
        stage.Host.Frames(5);
        Assert.Equal("Run", hostage.anim!.GetCurrentState(0).Name);
        // Arrival is recognised by the return to Idle, so Run has to be seen first; without that
        // check a hostage that had not yet set off would pass. The way is 18 m at speed 4, about
        // 4.5 s, well inside the 20 s limit.
        Assert.True(stage.Host.Until(() => hostage.anim.GetCurrentState(0).IsName("Idle"), 60 * 20), "the hostage never arrived");
        Assert.True(hostage.TargetDistance <= Hostage.ArriveDistance);
        Assert.True(hostage.agent!.IsStopped);
        Assert.Equal(2, stage.Logged.Count(l => l == Hostage.RescueLine));
        Assert.Equal(1f, hostage.anim.GetLayerWeight(StandardControllers.UpperBodyLayer));
    }

    [Fact]
    public void A_hostage_standing_at_its_point_never_runs()
    {
        using var stage = Stage(RescuePoint + new Vector3(0.5f, 0f, 0f), out var hostage, out var captors);
        foreach (var captor in captors) Kill(stage, captor);
        stage.Host.Frames(60);
        Assert.Equal("Idle", hostage.anim!.GetCurrentState(0).Name);
        // A run over half a metre at speed 4 would end long before the 60 frames are up, so the
        // Idle state alone would not reveal it; the unchanged position does.
        Assert.True(Vector3.Distance(Flat(hostage.Transform.Position), RescuePoint + new Vector3(0.5f, 0f, 0f)) < 0.05f);
    }

    [Fact]
    public void Two_shots_on_the_hostage_lose_the_mission_once_two_seconds_later()
    {
        using var stage = Stage(new Vector3(0f, 0f, 6f), out var hostage, out _);
        hostage.Die();
        hostage.Die();
        Assert.Equal("Death", hostage.anim!.GetCurrentState(0).Name);
        // 100 frames are about 1.67 s and the 40 below bring it to 2.33 s, so the two checks
        // bracket the 2 s delay.
        stage.Host.Frames(100);
        Assert.False(stage.World.Find("GameOverPanel") is not null, "the game over came before 2 s");
        stage.Host.Frames(40);
        Assert.NotNull(stage.World.Find("GameOverPanel"));
        Assert.Equal(2, stage.Logged.Count(l => l == Hostage.DieLine));
        // The game-over reward (12 for no kills) is paid once.
        Assert.Equal(12, stage.Store.GetInt(SavedKeys.TotalDoller));
    }

    private static void Kill(ManagerStage stage, CharacterDamage captor) =>
        captor.ApplyDamage(1000f, Vector3.UnitZ, Vector3.Zero, null, true, false);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // A floor with a walking grid, the hostage with its point, and two captors that name it.
    private static ManagerStage Stage(Vector3 at, out Hostage hostage, out CharacterDamage[] captors,
        [System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        // A lambda cannot assign an out parameter, so the content callback fills these locals and
        // they are copied out after Start.
        Hostage? made = null;
        var bodies = new List<CharacterDamage>();
        var stage = new ManagerStage(content: w =>
        {
            var floor = w.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.25f, 0f);
            floor.Transform.LocalScale = new Vector3(40f, 0.5f, 40f);
            floor.Add(new BoxCollider());
            w.Create("Navigation").Add(new NavGridBaker { Settings = new NavGridSettings { CellSize = 0.5f, Bounds = (new Vector3(-20, -1, -20), new Vector3(20, 2, 20)) } });
            var point = w.Create("Rescue Point");
            point.Transform.Position = RescuePoint;
            var person = Game.Art.Figures.Person(w, "Hostage", w.Create("Hostages"), at, 0f, Engine.Rendering.Colour.White, out _);
            person.Add(new NavAgent { Speed = 4f });
            made = person.Add(new Hostage { Target = point.Transform, Player = w.Find("FPS Player")!.Transform });
            // The Hostage link ties a captor's death to this hostage. With 50 hit points a captor
            // falls to the 1000 damage of one Kill.
            for (int i = 0; i < 2; i++)
                bodies.Add(w.Create("Captor " + i).Add(new CharacterDamage { hitPoints = 50f, Hostage = person }));
        }, test: test);
        stage.Start();
        hostage = made!;
        captors = bodies.ToArray();
        return stage;
    }
}
