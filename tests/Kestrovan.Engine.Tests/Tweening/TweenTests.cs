/*
 * Tests tweens, easing curves and smooth paths. Tween tests start a host at 0.1 s a frame, attach
 * a tween to the Receiver's object, and advance time; the tween finds OnValue and Done by name,
 * and Receiver records what arrives. Easing and path tests call the functions directly and need no
 * host.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;

namespace Kestrovan.Engine.Tests.Tweening;

public class TweenTests
{
    private sealed class Receiver : Component
    {
        public List<float> Values { get; } = new();
        public int Completed { get; private set; }
        /// <summary>
        /// Tweens reach this method through the string "OnValue", so renaming it means changing
        /// those strings too.
        /// </summary>
        public void OnValue(float v) => Values.Add(v);
        public void Done() => Completed++;
    }

    private static (HeadlessHost, Receiver) Start()
    {
        Receiver receiver = null!;
        var host = new HeadlessHost(new SceneCatalog().Add(0, "s", w => receiver = w.Create("R").Add(new Receiver())), step: 0.1f).Load("s");
        return (host, receiver);
    }

    [Fact]
    public void A_value_tween_reports_rising_values_by_name_and_completes_once()
    {
        var (host, receiver) = Start();
        Tween.Value(receiver.Object, 2f, 10f, 1f, "OnValue", "Done");
        // The tween lasts 1 s, which is 10 frames of 0.1 s. The extra second shows that no further
        // value or second completion follows.
        host.Seconds(2f);

        Assert.Equal(10, receiver.Values.Count);
        // Pairs each value with its successor, so a repeated value fails as well as a falling one.
        Assert.True(receiver.Values.Zip(receiver.Values.Skip(1)).All(p => p.Second > p.First));
        Assert.Equal(10f, receiver.Values[^1], 3);
        Assert.Equal(1, receiver.Completed);
    }

    [Fact]
    public void Stopping_an_objects_tweens_stops_updates_and_completion()
    {
        var (host, receiver) = Start();
        Tween.Value(receiver.Object, 0f, 1f, 1f, "OnValue", "Done");
        host.Seconds(0.3f);
        Tween.Stop(receiver.Object);
        // Counted after the stop, so the check covers only updates that come later.
        int seen = receiver.Values.Count;
        host.Seconds(2f);

        Assert.Equal(seen, receiver.Values.Count);
        Assert.Equal(0, receiver.Completed);
        Assert.False(Tween.IsTweening(receiver.Object));
    }

    /// <summary>
    /// Worked values: the first half of InOutCubic is 4t³, so 0.25 gives 4 × 0.015625 = 0.0625.
    /// OutQuad is 1 - (1 - t)², so 0.5 gives 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 1f, 1f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    public void Easings_map_progress_as_their_curves_say(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void An_in_out_cubic_tween_is_half_way_at_half_time_and_runs_on_scaled_time()
    {
        var (host, receiver) = Start();
        Tween.Value(receiver.Object, 0f, 8f, 1f, "OnValue", null, Ease.InOutCubic);
        host.Seconds(0.5f);
        // Half of the way from 0 to 8 is 4. With the time scale at zero, the value must then stay
        // there for a full second of frames.
        Assert.Equal(4f, receiver.Values[^1], 3);

        host.World.Clock.TimeScale = 0f;
        host.Seconds(1f);
        Assert.Equal(4f, receiver.Values[^1], 3);
    }

    [Fact]
    public void A_punch_rotation_shakes_and_settles_back_to_the_starting_rotation()
    {
        var (host, receiver) = Start();
        var start = Angles.FromEuler(0, 30, 0);
        receiver.Transform.LocalRotation = start;
        Tween.PunchRotation(receiver.Object, new Vector3(100, 0, 0), 1.5f);
        host.Seconds(0.1f);
        // The starting direction is -Z turned by the start rotation; one frame into the punch,
        // Forward must already differ from it clearly.
        Assert.True(Angles.Between(receiver.Transform.Forward, Vector3.Transform(-Vector3.UnitZ, start)) > 5f);
        host.Seconds(2f);
        // By now 2.1 s have passed, beyond the 1.5 s punch. A dot product near 1 between unit
        // quaternions means that the rotations match.
        Assert.True(Quaternion.Dot(start, receiver.Transform.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void A_smooth_path_passes_through_its_nodes_and_stays_between_them()
    {
        var nodes = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(20, 5, 10) };
        Assert.Equal(nodes[0], SmoothPath.PointAt(nodes, 0f));
        Assert.Equal(nodes[3], SmoothPath.PointAt(nodes, 1f));
        // Four nodes make three equal steps of progress, so the inner nodes lie at 1/3 and 2/3.
        Assert.True(Vector3.Distance(nodes[1], SmoothPath.PointAt(nodes, 1f / 3f)) < 1e-4f);
        Assert.True(Vector3.Distance(nodes[2], SmoothPath.PointAt(nodes, 2f / 3f)) < 1e-4f);
        // 1/6 is half way through the first step, where a straight line from X 0 to 10 would give
        // 5. The range 3 to 7 leaves room for the curve.
        var mid = SmoothPath.PointAt(nodes, 1f / 6f);
        Assert.InRange(mid.X, 3f, 7f);
    }
}
