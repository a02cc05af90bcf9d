/*
 * Checks how friendly NPCs take commands from the player's use action and from move triggers.
 * Stage builds a yard with one friend whose chest box the use ray can hit, unlocks the input and
 * lets the scene settle. Tests then press use by HoldUse or the HUD method, or move the player
 * into a trigger, and read the follow and order flags on the AI.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Tests.Enemies;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>The player's use action on friendly NPCs: follow and stay, orders to the ground, and the move triggers.</summary>
public class CommandTests
{
    // The player at the origin looks down −Z from 1.6 m; the friend's hit zone is a chest box.
    private static HeadlessHost Stage(float friendZ, Action<AI>? setup = null, Action<World>? more = null)
    {
        var host = AiStage.Start(w =>
        {
            var ai = AiStage.Npc(w, "Friend", new Vector3(0, 0, friendZ), setup: a =>
            {
                // Set before the test's own setup runs, so that a case can switch it off again.
                a.followOnUse = true;
                setup?.Invoke(a);
            });
            var chest = w.Create("Chest", ai.Object);
            chest.Layer = GameLayers.Enemy;
            // The box spans 1.1 to 1.7 m in height, so a level ray from the eye at 1.6 m meets it.
            chest.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
            chest.Add(new BoxCollider { Size = new Vector3(0.8f, 0.6f, 0.8f) });
            chest.Add(new LocationDamage { AIComponent = ai });
            // Runs after the friend exists, so extra objects can look it up by name while they are
            // being built.
            more?.Invoke(w);
        }, "Command");
        host.Player().GetComponent<InputControl>()!.inputLocked = false;
        host.Seconds(0.5f);
        return host;
    }

    private static void HoldUse(HeadlessHost host, float seconds)
    {
        // Holds the use button for the given time, cut to whole frames but at least one. The two
        // frames after the release let the game see the button up before the caller checks or
        // presses again.
        var input = InputSystem.Of(host.World);
        input.Hold(InputNames.Use);
        host.Frames(Math.Max(1, (int)(seconds / host.Step)));
        input.Release(InputNames.Use);
        host.Frames(2);
    }

    [Theory]
    [InlineData(1, true, true, -2f, true)]
    [InlineData(2, true, true, -2f, false)]    // not on the player's side
    [InlineData(1, false, true, -2f, false)]   // not commandable
    [InlineData(1, true, false, -2f, false)]   // its behaviour switched off
    [InlineData(1, true, true, -5f, false)]    // out of reach of the use ray
    public void A_use_press_on_a_friend_toggles_following_only_when_it_takes_commands(
        int faction, bool followOnUse, bool enabled, float friendZ, bool follows)
    {
        using var host = Stage(friendZ, a =>
        {
            a.factionNum = faction;
            a.followOnUse = followOnUse;
        });
        var ai = host.Ai("Friend");
        // Switched off only after the stage has run, so the friend has started normally and only
        // its response to the press is tested.
        ai.Enabled = enabled;

        HoldUse(host, 0.1f);
        Assert.Equal(follows, ai.followPlayer);

        host.Seconds(0.6f);
        HoldUse(host, 0.1f);
        // In the first row the second press ends the following; in the others nothing had begun,
        // and this press must not begin it.
        Assert.False(ai.followPlayer);
    }

    [Fact]
    public void The_HUD_use_button_held_for_several_frames_is_one_press()
    {
        using var host = Stage(-2f, a => a.jokeFx = new AudioClip("joke", new float[4410], 44100));
        var ai = host.Ai("Friend");

        host.Player().GetComponent<InputControl>()!.pickup();
        host.Seconds(0.3f);

        Assert.True(ai.followPlayer);
        // followPlayer alone would also be true after three toggles, so the joke count is what
        // shows the held button acted once.
        Assert.Equal(1, ai.jokeCount);
    }

    [Theory]
    [InlineData(0.7f, -30f, true)]
    [InlineData(0.3f, -30f, false)]   // a short press is no order
    [InlineData(0.7f, 0f, false)]     // aiming at the sky over the yard: no ground
    public void Use_held_while_aiming_at_the_ground_sends_the_followers_there(float hold, float pitch, bool ordered)
    {
        // The friend stands behind the player, out of the aim.
        using var host = Stage(6f, more: w => AiStage.Npc(w, "Follower", new Vector3(4, 0, -4), setup: a => a.followPlayer = true));
        var eye = host.World.Find(ObjectNames.MainCamera)!.Transform;
        eye.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        var follower = host.Ai("Follower");
        // Follows the view down to y = 0: at 30 degrees that is about 1.6 / 0.5 = 3.2 m along the
        // ray. For a level view the division gives no usable point, but the value is read only
        // when an order is expected.
        var aimed = eye.Position + eye.Forward * (eye.Position.Y / -eye.Forward.Y);

        HoldUse(host, hold);

        Assert.Equal(ordered, follower.orderedMove);
        // An order replaces following, so exactly one of the two flags is set in every row.
        Assert.Equal(!ordered, follower.followPlayer);
        if (ordered) Assert.InRange(Vector3.Distance(aimed, follower.startPosition), 0f, 0.05f);
        // The friend was not following, so an order to the followers must pass it by.
        Assert.False(host.Ai("Friend").followPlayer || host.Ai("Friend").orderedMove);
    }

    [Fact]
    public void A_move_trigger_sends_the_led_friend_running_once_and_turns_it_to_the_player_on_arrival()
    {
        var goal = new Vector3(4, 0, -10);
        using var host = Stage(-3f, a => a.followPlayer = true, w =>
        {
            var zone = w.Create("Move Zone");
            zone.Transform.Position = new Vector3(-4, 1, 0);
            zone.Add(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            var target = w.Create("Move Goal");
            target.Transform.Position = goal;
            zone.Add(new NPCMoveTrigger { npcToMove = w.Find("Friend")!.GetComponent<AI>(), movePosition = target.Transform });
        });
        var ai = host.Ai("Friend");
        var player = host.Player();
        Assert.False(ai.orderedMove);

        // The zone covers x from -5 to -3 and z from -1 to 1, so the player starts outside and
        // this move is a real entry.
        player.Transform.Position = new Vector3(-4, 0.9f, 0);
        host.Seconds(0.5f);
        Assert.True(ai.leadPlayer && ai.orderedMove);
        Assert.False(ai.followPlayer);
        Assert.Equal(goal, ai.startPosition);
        Assert.Equal(ai.runSpeed, ai.speedAmt);

        host.Seconds(4f);
        // The goal lies at y = 0, so height is taken out and only the distance over the ground
        // counts.
        Assert.InRange(Vector3.Distance(ai.Transform.Position with { Y = 0 }, goal), 0f, ai.pickNextDestDist);
        var toPlayer = player.Transform.Position - ai.Transform.Position;
        var facing = ai.Transform.Forward;
        // The angle is measured on the ground plane. Rounding can push the dot product just past
        // 1, where Acos gives NaN, hence the clamp.
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new(facing.X, facing.Z)), Vector2.Normalize(new(toPlayer.X, toPlayer.Z))), -1f, 1f));
        Assert.InRange(angle * 180f / MathF.PI, 0f, 10f);

        // Stepping out and in again gives no second order.
        ai.GoToPosition(ai.Transform.Position, false);
        player.Transform.Position = Vector3.Zero with { Y = 0.9f };
        host.Seconds(0.3f);
        player.Transform.Position = new Vector3(-4, 0.9f, 0);
        host.Seconds(0.3f);
        Assert.False(ai.orderedMove);
    }
}
