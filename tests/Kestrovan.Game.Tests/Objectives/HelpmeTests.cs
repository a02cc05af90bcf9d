/*
 * Follows one Helpme civilian from idling, through talking, to running for a target point and
 * being destroyed. The scene gives it what it needs to run: a floor with a collider, a baked
 * navigation grid, an agent and a target 40 m away. The skip case sets the static
 * PlayerPref.isSkipCamera part of the way through the wait. Animator state names show which phase
 * it is in.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Game.Art.Rigs;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Objectives;
using Kestrovan.TestSupport;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Objectives;

public class HelpmeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_civilian_pleads_then_runs_at_eleven_seconds_or_at_once_after_a_skip(bool skip)
    {
        PlayerPref.ResetToInitial();
        Helpme civilian = null!;
        using var host = TestStage.Host(new SceneCatalog().Add(1, "Mission", w =>
        {
            var floor = w.Create("Floor");
            // The floor is 0.5 thick and centred at -0.25, so its top lies at height 0. It runs
            // from z = -50 to 10, the same stretch as the navigation bounds below, and so holds
            // both the start and the target.
            floor.Transform.Position = new Vector3(0f, -0.25f, -20f);
            floor.Transform.LocalScale = new Vector3(20f, 0.5f, 60f);
            floor.Add(new Engine.Physics.BoxCollider());
            w.Create("Navigation").Add(new NavGridBaker { Settings = new NavGridSettings { CellSize = 0.5f, Bounds = (new Vector3(-10, -1, -50), new Vector3(10, 2, 10)) } });
            var point = w.Create("Point");
            point.Transform.Position = new Vector3(0f, 0f, -40f);
            var person = Game.Art.Figures.Person(w, "Civilian", w.Create("Intro"), Vector3.Zero, 0f, Engine.Rendering.Colour.White, out _);
            person.Add(new NavAgent());
            civilian = person.Add(new Helpme
            {
                Target = point.Transform,
                IsFirstPerson = true,
                asFlycamera = person.Add(new AudioSource { Clip = GameSounds.Tick }),
                asPleaseHelpme = w.Create("Voice").Add(new AudioSource { Clip = GameSounds.Tick }),
            });
        }), $"{nameof(The_civilian_pleads_then_runs_at_eleven_seconds_or_at_once_after_a_skip)}_{skip}");
        host.Load(1);
        // Three seconds pass before the skip, well before the talk at 9 s, so a run seen just
        // after can only come from the flag.
        host.Frames(180);
        if (skip) PlayerPref.isSkipCamera = true;
        host.Frames(3);
        Assert.Equal(skip ? "Run" : "Idle", civilian.anim!.GetCurrentState(0).Name);

        // Past the plea: the skipped civilian never talks; the other talks from 9 s and runs from 11 s.
        var states = new HashSet<string>();
        // With the 183 frames already run, these 540 reach about 12 s, just past the 11 s start of
        // the run.
        for (int f = 0; f < 60 * 9; f++)
        {
            host.Frames(1);
            states.Add(civilian.anim.GetCurrentState(0).Name);
        }
        Assert.Equal(!skip, states.Contains("Talk"));
        Assert.Equal("Run", civilian.anim.GetCurrentState(0).Name);
        Assert.True(civilian.Transform.Position.Z < -1f, "the civilian never ran");
        // Twenty more seconds are enough to cover the 40 m, after which the civilian's object is
        // gone.
        host.Frames(60 * 20);
        Assert.True(civilian.Object.IsDestroyed);
    }
}
