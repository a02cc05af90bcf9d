/*
 * Checks lying, crouching and leaning where nearby solids limit the body. Each test adds its slab
 * or wall while BodyRange builds the floor, drives the walker by keys, then compares its state
 * with the measured position of the feet, head or camera.
 */
using System.Numerics;
using Kestrovan.Engine.Input;

namespace Kestrovan.Game.Tests.Kit;

public class BodyPostureTests
{
    [Fact]
    public void Holding_crouch_lies_down_and_rising_under_a_low_ceiling_only_crouches()
    {
        // A slab 1.25 m up over the start: room to crouch, not to stand.
        using var range = new BodyRange(world => BodyRange.Box(world, "Low Slab", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 0.5f, 4f)));
        range.Walker.SetPosture(crouch: false, lie: true);
        Assert.True(range.Walker.prone);

        range.Tap(Key.C);
        Assert.True(range.Walker.crouched && !range.Walker.prone, "rising from prone under the slab should crouch");
        // Feet is the body's centre less half the capsule height, so this fails if the capsule
        // changes height without the centre moving to match.
        Assert.InRange(range.Feet.Y, -0.05f, 0.05f);

        range.Hold(Key.C, 0.7f);
        Assert.True(range.Walker.prone);
        Assert.Equal(range.Walker.proneHeight, range.Walker.capsule.WorldSize.Height, 3);
    }

    [Theory]
    [InlineData(Key.Q, -1f, 5f)]
    [InlineData(Key.Z, 1f, 5f)]
    [InlineData(Key.Q, -1f, 0.55f)]
    public void Leaning_moves_the_head_sideways_and_stops_short_of_a_wall(Key key, float side, float wallDistance)
    {
        // A wall on the lean's side, its face wallDistance from the body's centre.
        using var range = new BodyRange(world =>
            BodyRange.Box(world, "Side Wall", new Vector3(side * (wallDistance + 0.25f), 1.5f, 0f), new Vector3(0.5f, 3f, 6f)));
        var head = range.Walker.leanObj!.Transform;
        float centre = range.Player.Transform.Position.X;
        range.Input.Devices.SetKey(key, true);
        range.Host.Seconds(0.6f);

        Assert.Equal(side, range.Walker.leanAmt, 3);
        float reach = (head.Position.X - centre) * side;
        // The head stays 0.25 m off the wall: at 0.55 m the lean can reach at most 0.30 m.
        float expected = MathF.Min(range.Walker.leanDistance, wallDistance - 0.25f);
        Assert.InRange(reach, expected - 0.06f, expected + 0.001f);
        // leanAmt goes all the way to -1 or 1 even beside the near wall; leanPos is the distance
        // really moved, with its sign.
        Assert.Equal(range.Walker.leanPos * side, reach, 3);
        // The camera follows the head out.
        Assert.InRange((range.Camera.Transform.Position.X - centre) * side, reach - 0.1f, reach + 0.02f);
    }
}
