/*
 * Checks what an NPC can see and hear, and which target it picks or gives up. Most tests let the
 * world settle, stop the NPC's routines, write the state that matters by hand and make one
 * CanSeeTarget call, so the result comes from that call and not from a background check. Results
 * are read from targetVisible, the heard flags, timeout and attackHit. Two tests differ: one lets
 * an NPC without its usual setup run, and one asks the registry for the closest target.
 */
using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Tests.Intro;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>
/// The sight check on its own: each test stops the NPC's routines once it has settled, sets
/// the scene and calls <c>CanSeeTarget</c> itself.
/// </summary>
public class AiSightTests
{
    // An NPC 10 m down −Z from the player, turned so that the player is <paramref name="offFacing"/> degrees off its facing.
    private static (HeadlessHost Host, AI Ai) Watcher(float offFacing, int faction = 2, Action<Kestrovan.Engine.Scenes.World>? more = null)
    {
        // A yaw of 180 looks straight at the player, so an offset of 110 gives yaw 70 and an
        // offset of 180 gives yaw 0, its back turned. The caller must dispose the host that is
        // returned.
        var host = AiStage.Start(w =>
        {
            AiStage.Npc(w, "Watcher", new Vector3(0, 0, -10), yaw: 180f - offFacing, setup: ai => ai.factionNum = faction);
            more?.Invoke(w);
        }, $"Watcher {offFacing} {faction}");
        host.Seconds(1.2f);
        var ai = host.Ai("Watcher");
        // Once the routines have stopped nothing refreshes these fields, so the target and its eye
        // height are given here. A timeout of 0 means that no search is under way.
        ai.StopAllRoutines();
        ai.target = host.Player().Transform;
        ai.targetEyeHeight = 0.25f * AiStage.PlayerHeight;
        ai.timeout = 0f;
        return (host, ai);
    }

    // Facing, and what alerts the NPC: does it see the player standing there?
    [Theory]
    [InlineData(0f, "", true)]
    [InlineData(110f, "", true)]
    [InlineData(125f, "", false)]     // behind it: more than about 116.7 degrees off
    [InlineData(180f, "", false)]
    [InlineData(180f, "hurt", true)]
    [InlineData(180f, "hurt long ago", false)]
    [InlineData(180f, "heard", true)]
    [InlineData(180f, "searching", true)]
    [InlineData(180f, "sprinting", true)]
    public void UnalertedNpcIsBlindBehindItself(float offFacing, string alert, bool sees)
    {
        var (host, ai) = Watcher(offFacing);
        using var _ = host;
        float now = host.World.Clock.Time;
        // Each case sets a single cue and the empty string sets none. A hurt 5 s old still alerts
        // the NPC and one 6.5 s old no longer does.
        switch (alert)
        {
            case "hurt": ai.attackedTime = now - 5f; break;
            case "hurt long ago": ai.attackedTime = now - 6.5f; break;
            case "heard": ai.heardPlayer = true; break;
            case "searching": ai.timeout = now + 1f; break;
            case "sprinting": host.Walker().sprintActive = true; break;
        }

        ai.CanSeeTarget();

        Assert.Equal(sees, ai.targetVisible);
        // In these rows nothing blocks the view, so an unseen player is always one behind the NPC.
        Assert.Equal(!sees, ai.playerIsBehind);
    }

    // The player's shot: silent or not, how long after a landing, how far.
    [Theory]
    [InlineData(false, 10f, 10f, true)]
    [InlineData(true, 10f, 10f, false)]   // silent shots are never heard
    [InlineData(false, 2f, 10f, false)]   // 2 s after a landing it is not heard
    [InlineData(false, 3f, 10f, true)]
    [InlineData(false, 10f, 32f, false)]  // beyond the 30 m hearing range
    public void ShotsAreHeardUnlessSilentJustAfterALandingOrFar(bool silent, float sinceLanding, float distance, bool heard)
    {
        using var host = AiStage.Start(w => AiStage.Npc(w, "Listener", new Vector3(0, 0, -distance), setup: ai => ai.factionNum = 2));
        host.Seconds(1.2f);
        var ai = host.Ai("Listener");
        ai.StopAllRoutines();
        // Without a target the NPC can only gain one by hearing the shot.
        ai.target = null;
        float now = host.World.Clock.Time;
        host.Walker().dropTime = now - sinceLanding;
        var weapon = host.Weapon();
        weapon.silentShots = silent;
        // The shot is half a second old in every row, so only silence, the landing and the
        // distance decide.
        weapon.shootStartTime = now - 0.5f;

        ai.CanSeeTarget();

        Assert.Equal(heard, ai.heardPlayer);
        Assert.Same(heard ? host.Player().Transform : null, ai.target);
        // A heard shot opens a six-second search; otherwise the timeout stays at 0.
        Assert.Equal(heard ? now + 6f : 0f, ai.timeout, 3);
    }

    [Fact]
    public void AlertedNpcAimsAtTheLeaningHeadAndBackAtTheBody()
    {
        var (host, ai) = Watcher(0f);
        using var _ = host;
        var walker = host.Walker();
        // A fresh hurt puts the NPC on alert. The lean amount and the position of the lean object
        // are both set by hand, because no frame runs before the check.
        ai.attackedTime = host.World.Clock.Time;
        walker.leanAmt = 0.6f;
        walker.leanObj!.Transform.LocalPosition = new Vector3(0.6f, 0.6f, 0f);

        ai.CanSeeTarget();
        Assert.Same(walker.leanObj!.Transform, ai.target);
        // The lean object is itself the point to aim at, so no eye height is added; aiming at the
        // body needs the offset again.
        Assert.Equal(0f, ai.targetEyeHeight);
        Assert.True(ai.targetVisible);
        Assert.True(ai.pursueTarget);

        walker.leanAmt = 0f;
        ai.CanSeeTarget();
        Assert.Same(host.Player().Transform, ai.target);
        Assert.Equal(0.25f * AiStage.PlayerHeight, ai.targetEyeHeight, 3);
        Assert.False(ai.pursueTarget);
    }

    // What stands on the sight ray: the first hit along it decides.
    [Theory]
    [InlineData("wall between", false)]
    [InlineData("wall beyond", true)]
    [InlineData("own shield", true)]     // the NPC's own colliders never block
    public void FirstHitAlongTheRayDecides(string obstacle, bool sees)
    {
        // The player is at z = 0 and the NPC at z = -10, so a wall at -5 cuts the ray and one at 3
        // lies behind the player. The shield is a child of the NPC, 0.8 m in front of it, and is
        // passed over although it is hit first.
        var (host, ai) = Watcher(0f, more: w =>
        {
            if (obstacle == "wall between") AiStage.Wall(w, -5f);
            if (obstacle == "wall beyond") AiStage.Wall(w, 3f);
            if (obstacle == "own shield")
            {
                var shield = w.Create("Shield", w.Find("Watcher"));
                shield.Layer = GameLayers.Enemy;
                shield.Transform.LocalPosition = new Vector3(0, 1.5f, -0.8f);
                shield.Add(new BoxCollider { Size = new Vector3(1, 1, 0.2f) });
            }
        });
        using var _ = host;

        ai.CanSeeTarget();

        Assert.Equal(sees, ai.targetVisible);
        Assert.Equal(!sees, ai.sightBlocked);
        // Seeing must also record what was hit, here the player's own capsule.
        if (sees) Assert.Same(host.Player().GetComponent<CapsuleCollider>(), ai.attackHit.Collider);
    }

    [Theory]
    [InlineData(0f, false)]   // the player stands between a friendly NPC and its target
    [InlineData(3f, true)]    // one step aside
    public void FriendlyNpcCannotSeeItsTargetThroughThePlayer(float playerAside, bool sees)
    {
        // Friend, player and foe stand in one line at z = 6, 0 and -6. Moving the player 3 m
        // sideways clears the ray.
        using var host = AiStage.Start(w =>
        {
            AiStage.Npc(w, "Friend", new Vector3(0, 0, 6));
            AiStage.Npc(w, "Foe", new Vector3(0, 0, -6), setup: ai => ai.factionNum = 2);
        });
        host.Seconds(1.2f);
        var friend = host.Ai("Friend");
        var foe = host.Ai("Foe");
        friend.StopAllRoutines();
        foe.StopAllRoutines();
        host.Player().Transform.Position += new Vector3(playerAside, 0, 0);
        host.Frames(1);
        // The target, its AI and its eye height belong together and are set as a set, since no
        // routine fills them in.
        friend.target = foe.Transform;
        friend.TargetAIComponent = foe;
        friend.targetEyeHeight = foe.eyeHeight;

        friend.CanSeeTarget();

        Assert.Equal(sees, friend.targetVisible);
        // The ray may hit a part of the foe's body, so the test accepts any child of its
        // transform.
        if (sees) Assert.True(friend.attackHit.Transform.IsChildOf(foe.Transform));
    }

    [Fact]
    public void AStrikingTargetBehindAWallIsHeard()
    {
        // The wall at -15 stands between the NPC at -10 and the foe at -20, so sight fails in both
        // calls and only hearing can differ.
        var (host, ai) = Watcher(0f, faction: 1, more: w =>
        {
            AiStage.Npc(w, "Foe", new Vector3(0, 0, -20), setup: foe => foe.factionNum = 2);
            AiStage.Wall(w, -15f);
        });
        using var _ = host;
        var foe = host.Ai("Foe");
        foe.StopAllRoutines();
        ai.target = foe.Transform;
        ai.TargetAIComponent = foe;
        ai.targetEyeHeight = foe.eyeHeight;
        float now = host.World.Clock.Time;

        ai.CanSeeTarget();
        Assert.False(ai.heardTarget);

        // An attackTime in the future marks the foe as striking. That alone turns the silent
        // target into a heard one and starts a six-second search, while it remains unseen.
        foe.attackTime = now + 1.5f;
        ai.CanSeeTarget();
        Assert.False(ai.targetVisible);
        Assert.True(ai.heardTarget);
        Assert.Equal(now + 6f, ai.timeout, 3);
    }

    [Fact]
    public void TargetsThatWentAwayAreDropped()
    {
        var (host, ai) = Watcher(0f, faction: 1, more: w => AiStage.Npc(w, "Foe", new Vector3(0, 0, -20), setup: foe => foe.factionNum = 2));
        using var _ = host;
        var foe = host.Ai("Foe");
        ai.target = foe.Transform;
        ai.TargetAIComponent = foe;
        ai.heardTarget = true;

        // Disabling the foe's AI is enough. The target, its AI and the heard flag must all be
        // cleared together, or the NPC would go on reacting to something that is gone.
        foe.Enabled = false;
        ai.CanSeeTarget();

        Assert.Null(ai.target);
        Assert.Null(ai.TargetAIComponent);
        Assert.False(ai.heardTarget);
    }

    [Fact]
    public void NpcOffTheGridSaysSoAndStaysIdle()
    {
        using var log = new LogCapture("NPC can't find Navmesh");
        using var host = AiStage.Start(w =>
        {
            // This NPC is put together from a bare object with only an AI, on a spot where other
            // tests place working ones.
            var lost = w.Create("Lost");
            lost.Transform.Position = new Vector3(0, 0, -10);
            lost.Add(new AI { factionNum = 2 });
        });
        host.Seconds(3f);

        // Three seconds pass, yet the message may appear only once.
        var entry = Assert.Single(log.Lines);
        Assert.Equal("<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC closer to navmesh.", entry.Text);
        Assert.Null(host.Ai("Lost").target);
    }

    [Theory]
    [InlineData(false, 13f, false)]  // a crouching player 13 m away is not chosen (12 m)
    [InlineData(true, 13f, true)]    // once heard, the full range holds
    public void ACrouchingPlayerIsChosenWithinTheSneakRangeUnlessHeard(bool heard, float distance, bool chosen)
    {
        using var host = AiStage.Start(w => AiStage.Npc(w, "Seeker", new Vector3(0, 0, -distance), setup: ai => ai.factionNum = 2));
        var ai = host.Ai("Seeker");
        ai.StopAllRoutines();
        ai.target = null;
        host.Walker().crouched = true;
        ai.heardPlayer = heard;

        // The range passed in is 30 m, so a player at 13 m would be chosen if standing. Crouching
        // cuts the range to 12 m, and having heard the player lifts that cut.
        ai.NPCRegistryComponent!.FindClosestTarget(ai.Object, ai, ai.Transform.Position, 30f, 2);

        Assert.Same(chosen ? host.Player().Transform : null, ai.target);
    }
}
