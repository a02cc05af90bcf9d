/*
 * Steps two moving objects frame by frame and compares their positions with worked values. The
 * door's goal height depends on its distance to the object named "FPSController", and it moves
 * there at a limited speed. The marker swings between two heights with no outside input. Each test
 * builds a bare scene through TestStage.Start and keeps references to the objects it then moves or
 * reads.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Objectives;
using Kestrovan.TestSupport;

namespace Kestrovan.Game.Tests.Objectives;

public class DoorAndMarkerTests
{
    [Fact]
    public void A_door_rises_toward_its_goal_at_its_speed_and_settles_back_when_the_player_leaves()
    {
        DoorAnimation? door = null;
        SceneObject? player = null;
        using var host = TestStage.Start("Base", w =>
        {
            player = w.Create("FPSController");
            player.Transform.Position = new Vector3(0f, 0f, 20f);
            var obj = w.Create("Door");
            door = obj.Add(new DoorAnimation { riseUpBy = 3f, openOnRange = 10f, speed = 1f });
        });
        Assert.Equal(0f, door!.initialY);
        // The player stands 20 m away, beyond the 10 m range, so the door must stay down.
        host.Frames(30);
        Assert.Equal(0f, door.Transform.Position.Y);

        // At 5 m along the ground the goal is half the rise, less the little the risen door adds
        // to the distance: h = 3 (1 - sqrt(25 + h^2) / 10).
        player!.Transform.Position = new Vector3(0f, 0f, 5f);
        float before = door.Transform.Position.Y;
        host.Frames(10);
        float climbed = door.Transform.Position.Y - before;
        // At speed 1 the door climbs one metre a second, about 0.17 m in ten frames. The lower
        // bound allows for a little lost movement, the upper only for rounding.
        Assert.InRange(climbed, 0.9f * 10 * host.World.Clock.DeltaTime, 1.01f * 10 * host.World.Clock.DeltaTime);
        host.Frames(60 * 4);
        float h = door.Transform.Position.Y;
        // The height appears on both sides because the risen door is itself further from the
        // player. It settles near 1.44: sqrt(25 + 1.44²) is about 5.20, and 3 × (1 - 0.52) gives
        // 1.44 again.
        Assert.Equal(3f * (1f - MathF.Sqrt(25f + h * h) / 10f), h, 3);
        Assert.InRange(h, 1.4f, 1.5f);

        player.Transform.Position = new Vector3(0f, 0f, 30f);
        host.Frames(60 * 3);
        Assert.Equal(0f, door.Transform.Position.Y, 4);
        Assert.Equal(0f, door.toHeight);
    }

    [Fact]
    public void A_marker_bobs_five_metres_down_and_back_each_half_second()
    {
        MovePointout? marker = null;
        using var host = TestStage.Start("Base", w =>
        {
            var obj = w.Create("Marker");
            obj.Transform.Position = new Vector3(2f, 10f, -3f);
            marker = obj.Add(new MovePointout());
        });
        float low = float.MaxValue, high = float.MinValue;
        for (int f = 0; f < 60 * 2; f++)
        {
            host.Frames(1);
            var at = marker!.Transform.Position;
            Assert.Equal(2f, at.X);
            Assert.Equal(-3f, at.Z);
            low = MathF.Min(low, at.Y);
            high = MathF.Max(high, at.Y);
        }
        // Frames may land just short of a turning point: five metres in half a second is about
        // 0.17 m a frame, within the 0.2 m allowed at either end.
        Assert.InRange(low, 5f - 0.01f, 5.2f);
        Assert.InRange(high, 9.8f, 10.01f);
        // Each leg runs the full five metres from wherever the last one ended.
        Assert.Equal(5f, MathF.Abs(marker!.to_value - marker.from_value), 3);
    }
}
