using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Art.Rigs;

namespace Kestrovan.Game.Tests.Intro;

public sealed class DecorationTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneCatalog().Add(0, "Props", _ => { }));

    public DecorationTests() => host.Load(0);

    public void Dispose() => host.Dispose();

    private World World => host.World;

    private SceneObject Figure(string name)
    {
        var obj = World.Create(name);
        obj.Add(new Animator(StandardControllers.Humanoid()));
        return obj;
    }

    [Fact]
    public void StartAnimaton_plays_its_state_when_it_starts()
    {
        var figure = Figure("Talker");
        var prop = figure.Add(new StartAnimaton { AnimationNamme = "Talk" });
        host.Frames(1);
        Assert.Same(figure.GetComponent<Animator>(), prop.anim);
        Assert.True(prop.anim!.GetCurrentState(0).IsName("Talk"));
    }

    [Fact]
    public void StartAnimaiotn_without_a_gun_plays_its_state_and_schedules_nothing()
    {
        var prop = Figure("Guard").Add(new StartAnimaiotn { anim_name = "Crouch" });
        host.Frames(1);
        Assert.True(prop.anim!.GetCurrentState(0).IsName("Crouch"));
        Assert.False(prop.IsScheduled(nameof(StartAnimaiotn.gunshow)));
    }

    [Fact]
    public void StartAnimaiotn_hides_its_gun_for_thirty_two_seconds_of_game_time()
    {
        var gun = World.Create("Gun");
        var prop = Figure("Gunman").Add(new StartAnimaiotn { anim_name = "Talk", Gun = gun });
        host.Frames(1);
        Assert.False(gun.ActiveSelf);
        World.Clock.TimeScale = 0f;
        host.Seconds(40f);
        Assert.False(gun.ActiveSelf);
        World.Clock.TimeScale = 1f;
        host.Seconds(31.9f);
        Assert.False(gun.ActiveSelf);
        host.Seconds(0.2f);
        Assert.True(gun.ActiveSelf);
        Assert.True(prop.anim!.GetCurrentState(0).IsName("Talk"));
    }

    [Fact]
    public void RotateGameobject_turns_about_the_world_vertical_and_stops_while_time_stands_still()
    {
        var fan = World.Create("Fan");
        fan.Transform.Rotation = Angles.FromEuler(90f, 0f, 0f);   // tilted: its own up is not the world's
        fan.Add(new RotateGameobject { speed = 90 });
        host.Frames(1);
        var before = fan.Transform.Rotation;
        host.Seconds(1f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * before;
        Assert.True(MathF.Abs(Quaternion.Dot(expected, fan.Transform.Rotation)) > 0.99999f);

        World.Clock.TimeScale = 0f;
        var paused = fan.Transform.Rotation;
        host.Seconds(1f);
        Assert.Equal(paused, fan.Transform.Rotation);
    }

    [Fact]
    public void wind_rot_turns_a_fixed_step_about_its_own_up_each_frame_even_while_time_stands_still()
    {
        var sign = World.Create("Sign");
        var tilt = Angles.FromEuler(90f, 0f, 0f);
        sign.Transform.Rotation = tilt;
        sign.Add(new wind_rot());
        World.Clock.TimeScale = 0f;
        host.Frames(100);
        var expected = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 100 * 0.05f * Angles.Deg2Rad);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sign.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void DestroyObject_switches_its_companion_on_at_once_and_goes_after_its_time()
    {
        var smoke = World.Create("Smoke");
        smoke.SetActive(false);
        var flare = World.Create("Flare");
        flare.Add(new DestroyObject { time = 3f, cityizon = smoke });
        host.Frames(1);
        Assert.True(smoke.ActiveSelf);
        host.Seconds(2.9f);
        Assert.False(flare.IsDestroyed);
        host.Seconds(0.2f);
        Assert.True(flare.IsDestroyed);
        Assert.False(smoke.IsDestroyed);
    }

    [Fact]
    public void RandomTextureChange_gives_each_prop_its_own_copy_of_one_candidate_and_uses_every_candidate()
    {
        var paints = new List<Material> { new("Red Paint", Colour.FromHex("#A02020")), new("Blue Paint", Colour.FromHex("#2030A0")), new("Grey Paint", Colour.FromHex("#808080")) };
        var cars = Enumerable.Range(0, 60).Select(i =>
        {
            var car = World.Create($"Car {i}");
            var renderer = car.Add(new MeshRenderer(Mesh.Cube, new Material("Primer")));
            car.Add(new RandomTextureChange { Matr = paints });
            return renderer;
        }).ToList();
        host.Frames(1);
        Assert.All(cars, r => Assert.DoesNotContain(r.Material, paints));
        Assert.All(cars, r => Assert.Contains(paints, p => p.Name == r.Material!.Name && p.Colour == r.Material.Colour));
        Assert.Equal(paints.Select(p => p.Name).Order(), cars.Select(r => r.Material!.Name).Distinct().Order());
    }

    [Fact]
    public void RandomTextureChange_with_no_candidates_keeps_the_material()
    {
        var car = World.Create("Bare Car");
        var primer = new Material("Primer");
        var renderer = car.Add(new MeshRenderer(Mesh.Cube, primer));
        car.Add(new RandomTextureChange());
        host.Frames(1);
        Assert.Same(primer, renderer.Material);
    }

    [Fact]
    public void Slow_motion_scales_time_and_the_physics_step_together()
    {
        var manager = World.Create("Time").Add(new TimeManager());
        manager.DoSlowmotion();
        Assert.Equal(0.05f, World.Clock.TimeScale);
        Assert.Equal(0.001f, World.Clock.FixedDeltaTime, 6);
    }
}
