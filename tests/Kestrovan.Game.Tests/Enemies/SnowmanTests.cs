/*
 * Checks when a snowman shows, hides, turns and explodes, using a small scene of one camera and
 * one snowman. The nested Road class builds that scene and owns the host, and each test disposes
 * it through a using declaration. Tests move or turn the camera and the snowman directly, run a
 * few frames so that the change is noticed, and read the snowman's state afterwards. State carries
 * over between the steps of a test, which matters because showing and hiding follow different
 * conditions.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.TestSupport;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The snowman: shown and hidden by sight and distance, facing its target, blown up only by a suspension.</summary>
public class SnowmanTests
{
    private sealed class Road : IDisposable
    {
        /// <summary>
        /// The test name is taken here and passed on by hand, because a call made inside the
        /// constructor would have the constructor as its caller.
        /// </summary>
        public Road(float distance, bool lookingAway = false, [System.Runtime.CompilerServices.CallerMemberName] string test = "")
        {
            Host = TestStage.Start("Pass", w =>
            {
                Eye = w.Create("Camera");
                Eye.Transform.Position = new Vector3(0f, 1f, 0f);
                Eye.Add(new Camera { Far = 500f });
                // The camera is turned before the first frame, so a snowman that should start
                // unseen is not glimpsed once and shown.
                if (lookingAway) Eye.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
                var obj = w.Create("Snowman");
                obj.Transform.Position = new Vector3(0f, 0f, -distance);
                // The snowman starts a quarter turn off its target, so facing it later proves that
                // it turned.
                obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
                obj.Add(new SphereCollider { Radius = 1.5f, IsTrigger = true });
                var body = w.Create("Body", obj);
                body.Add(new MeshRenderer(Mesh.Sphere, new Material("Snow")));
                Snowman = obj.Add(new snowman { targetObj = Eye.Transform, exploderObj = new Template("Snow Burst", root => root.Add(new MeshRenderer(Mesh.Sphere, new Material("Burst")))) });
            }, test: test);
        }

        public HeadlessHost Host { get; }
        public SceneObject Eye { get; private set; } = null!;
        public snowman Snowman { get; private set; } = null!;
        public void LookAway() => Eye.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        public void LookBack() => Eye.Transform.EulerAngles = Vector3.Zero;
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Seen_at_61_metres_it_stays_hidden_at_60_it_shows_and_it_hides_only_when_both_unseen_and_beyond_60()
    {
        using var road = new Road(61f);
        road.Host.Frames(5);
        Assert.True(road.Snowman.isVisible);
        Assert.Equal("hidden", road.Snowman.behaviour);

        // Raised to the camera's height of 1, the snowman is exactly 60 m away. At height 0 the
        // straight distance would be about 60.008 m, already past the limit.
        road.Snowman.Transform.Position = new Vector3(0f, 1f, -60f);
        road.Host.Frames(2);
        Assert.Equal("idle", road.Snowman.behaviour);

        // Unseen but near, then seen but far: it stays out.
        road.LookAway();
        road.Host.Frames(3);
        Assert.False(road.Snowman.isVisible);
        Assert.Equal("idle", road.Snowman.behaviour);
        road.LookBack();
        road.Snowman.Transform.Position = new Vector3(0f, 1f, -80f);
        road.Host.Frames(3);
        Assert.Equal("idle", road.Snowman.behaviour);
        road.LookAway();
        road.Host.Frames(3);
        Assert.Equal("hidden", road.Snowman.behaviour);

        // Unseen and near does not bring it back either.
        road.Snowman.Transform.Position = new Vector3(0f, 1f, -20f);
        road.Host.Frames(3);
        Assert.Equal("hidden", road.Snowman.behaviour);
    }

    [Fact]
    public void It_turns_upright_toward_its_target()
    {
        using var road = new Road(20f);
        // The camera is lifted 5 m higher, so the line to it slopes upward. A level forward vector
        // then shows that the height difference is ignored.
        road.Eye.Transform.Position = new Vector3(0f, 6f, 0f);
        road.Host.Frames(60 * 3);
        var forward = road.Snowman.Transform.Forward;
        Assert.Equal(0f, forward.Y, 3);
        // A dot product above 0.999 allows about 2.5 degrees of error from +Z, the level direction
        // to the camera.
        Assert.True(Vector3.Dot(forward, Vector3.UnitZ) > 0.999f, $"facing {forward}");
    }

    [Theory]
    [InlineData("colSuspension", true, true)]
    [InlineData("colBody", true, false)]
    [InlineData("colSuspension", false, false)]
    public void Only_a_suspension_explodes_a_shown_snowman_and_its_reset_never_runs(string collider, bool shown, bool explodes)
    {
        using var road = new Road(10f, lookingAway: !shown);
        road.Host.Frames(2);
        Assert.Equal(shown ? "idle" : "hidden", road.Snowman.behaviour);
        var wheel = road.Host.World.Create(collider);
        // The trigger reaches 1.5 m from the snowman. The wheel first spans x from 5.7 to 6.3,
        // clear of it, and later 0.2 to 0.8, well inside, so the contact is an entry during play
        // and not an overlap at the start.
        wheel.Transform.Position = new Vector3(6f, 0f, -10f);
        wheel.Add(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.6f) });
        wheel.Add(new RigidBody { IsKinematic = true });
        road.Host.Frames(2);
        wheel.Transform.Position = new Vector3(0.5f, 0f, -10f);
        road.Host.Frames(3);
        Assert.Equal(explodes, road.Snowman.IsDestroyed);
        Assert.Equal(explodes, road.Host.World.Find("Snow Burst") is not null);
        road.Host.Seconds(6f);
        // The destroyed component can still be read. Its behaviour is unchanged six seconds later,
        // which is how the test sees that no reset ran.
        if (explodes) Assert.Equal("idle", road.Snowman.behaviour);
    }
}
