/*
 * Plays two scripted enemies through their timelines on a baked floor, a dog that ends in a bite
 * and a car that ends parked. Both tests build their scene in the callback given to
 * TestStage.Start and keep the parts they need in captured locals. They then advance the host step
 * by step and check sounds, positions and switched components after a step. Elapsed time adds up
 * from one step to the next, so changing one wait shifts the checks that follow it.
 */
using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Mission;
using Kestrovan.TestSupport;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The intro dog's five seconds and the zombie car's run.</summary>
public class ScriptedActTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dog_eats_barks_runs_and_bites_then_after_five_seconds_hands_the_flight_over_and_is_gone(bool withCamera)
    {
        DogEating? dog = null;
        FlythroughCameraController? flight = null;
        SceneObject? other = null;
        using var host = TestStage.Start("Pass", w =>
        {
            NpcGround.Build(w, new Vector2(40f, 40f), Vector2.Zero);
            var camera = w.Create("Fly Camera");
            camera.Transform.Position = new Vector3(0f, 1.5f, -8f);
            // Only its hand-over is wanted here, not its flight.
            flight = camera.Add(new FlythroughCameraController { FlayingCamera = camera, Enabled = false });
            // The other dog starts switched off, so finding it active after the start shows that
            // the act switched it on.
            other = w.Create("Other Dog");
            other.SetActive(false);
            var obj = w.Create("Dog");
            obj.Add(new NavAgent { Speed = 6f });
            // Three separate sources let the sounds be checked one by one. They loop, so a source
            // that is no longer playing was stopped and did not just reach the end of its clip.
            AudioSource Sound() => obj.Add(new AudioSource { Clip = GameSounds.DogBark, Loop = true });
            dog = obj.Add(new DogEating
            {
                Dog_eatingSound = Sound(), Dog_Barking = Sound(), Dog_Bite = Sound(),
                Target = camera.Transform, OtherDog = other, FlyingCAmera = withCamera ? camera : null,
            });
        });
        Assert.True(other!.ActiveSelf);
        Assert.True(dog!.Dog_eatingSound!.IsPlaying);
        host.Seconds(1.05f);
        Assert.False(dog.Dog_eatingSound.IsPlaying);
        Assert.True(dog.Dog_Barking!.IsPlaying);
        var start = dog.Transform.Position;
        // The waits add up to 1.05, 3.45, 4.55 and 5.05 s. The dog must not have moved at all by
        // 3.45 s, must be biting by 4.55 s and must be gone by 5.05 s.
        host.Seconds(2.4f);
        Assert.Equal(start, dog.Transform.Position);
        host.Seconds(1.1f);
        Assert.True(Vector3.Distance(start, dog.Transform.Position) > 1f, "the dog did not run");
        Assert.True(dog.Dog_Bite!.IsPlaying);
        Assert.False(dog.Dog_Barking.IsPlaying);
        Assert.False(flight!.Ended);
        Assert.False(dog.IsDestroyed);
        host.Seconds(0.5f);
        Assert.True(dog.Object.IsDestroyed);
        // Without a camera the dog has no flight to end, so the flight must still be running
        // although the dog is gone.
        Assert.Equal(withCamera, flight.Ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_car_crashes_at_its_first_point_parks_at_the_second_as_an_obstacle_and_loses_its_riders(bool withFire)
    {
        CarMovement? car = null;
        var riders = new List<SceneObject>();
        SceneObject? fire = null;
        using var host = TestStage.Start("Pass", w =>
        {
            NpcGround.Build(w, new Vector2(60f, 60f), Vector2.Zero);
            Transform Point(string name, float z)
            {
                var p = w.Create(name);
                p.Transform.Position = new Vector3(0f, 0f, z);
                return p.Transform;
            }
            var obj = w.Create("Zombie Car");
            obj.Add(new NavAgent { Speed = 8f, Radius = 1f });
            // The obstacle starts disabled while the agent drives. Parking swaps the two, which
            // the checks after the second point confirm.
            obj.Add(new NavObstacle { Size = new Vector3(2f, 1.5f, 4f), Enabled = false });
            for (int i = 0; i < 2; i++)
            {
                var rider = w.Create($"Rider {i}", obj);
                w.Create("Zombie", rider);
                riders.Add(rider);
            }
            if (withFire)
            {
                fire = w.Create("Fire", obj);
                fire.SetActive(false);
            }
            car = obj.Add(new CarMovement
            {
                P1 = Point("P1", -10f), P2 = Point("P2", -16f), Zombie = riders, Fire = fire,
                sound_CarCrash = obj.Add(new AudioSource { Clip = GameSounds.CarCrash }),
            });
        });
        Assert.Equal("FirstTarget", car!.behavior);
        // At 8 m/s the 10 m to the first point take 1.25 s at full speed, well inside the limit of
        // 300 frames.
        Assert.True(host.Until(() => car.behavior == "SecondTarget", 60 * 5), "the car never reached its first point");
        Assert.True(car.sound_CarCrash!.IsPlaying);
        Assert.True(host.Until(() => car.IsReachAtTarget, 60 * 5), "the car never reached its second point");
        Assert.Equal("default", car.behavior);
        Assert.False(car.GetComponent<NavAgent>()!.Enabled);
        Assert.True(car.GetComponent<NavObstacle>()!.Enabled);
        if (withFire) Assert.True(fire!.ActiveSelf);

        // Walkers now path round the parked car.
        var corners = new List<Vector3>();
        var grid = host.World.FindComponent<NavGridBaker>()!.Grid!;
        // The straight line between these ends runs through the car, which is 2 m wide, so a way
        // round needs a corner more than 1 m to the side. With the car near z = -16 the path
        // starts near z = -24, which the 60 m floor still covers, as it reaches z = -30.
        Assert.True(grid.PathFinder.FindPath(car.Transform.Position + new Vector3(0f, 0f, -8f), car.Transform.Position + new Vector3(0f, 0f, 8f), corners));
        Assert.Contains(corners, c => MathF.Abs(c.X - car.Transform.Position.X) > 1f);

        Assert.All(riders, r => Assert.False(r.IsDestroyed));
        host.Seconds(2.1f);
        Assert.All(riders, r => Assert.True(r.IsDestroyed));
    }
}
