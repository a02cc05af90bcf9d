/*
 * Runs whole fights in a headless world to check what an NPC does from noticing its target to
 * losing it or dying. Most tests place an NPC through AiStage, let simulated time pass and then
 * read the AI's public state, such as target, attackTime and speedAmt. Where timing would blur the
 * result, a test switches off part of the NPC or calls the blow directly. The player stands near
 * the origin and the NPCs along negative Z, so a yaw of 180 faces the player.
 */
using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Tests.Intro;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The pursuit: turning to strike, the blow, the search for a lost target, the hunt.</summary>
public class AiAttackTests
{
    /// <summary>
    /// Gives the angle in degrees between the NPC's forward direction and the line to the aim
    /// point. The height difference is dropped, so only the heading counts.
    /// </summary>
    private static float FacingError(AI ai, Vector3 aim)
    {
        var flat = aim - (ai.Transform.Position + Vector3.UnitY * ai.eyeHeight);
        flat.Y = 0f;
        return Angles.Between(ai.Transform.Forward, flat);
    }

    [Fact]
    public void NpcInStrikingRangeTurnsFirstAndStrikesOnceFacingWithinThreeDegrees()
    {
        using var log = new LogCapture("aniamton");
        using var host = AiStage.Start(w =>
        {
            // Off the axis: a turn towards a point due north would end at once.
            var ai = AiStage.Npc(w, "Brute", new Vector3(2, 0, -14), yaw: 90f, setup: a => a.factionNum = 2);
            ai.GetComponent<NPCAttack>()!.inaccuracy = 0f;
        });
        var brute = host.Ai("Brute");
        var player = host.World.FindComponent<FPSPlayer>()!;
        float errorAtStrike = -1f;
        float largestErrorWhileTurning = 0f;

        // attackTime above zero marks the strike. The error starts at -1 as "not struck yet", and
        // the first value of zero or more ends the wait, so it is the facing at the moment of the
        // blow.
        host.Until(() =>
        {
            if (brute.turning) largestErrorWhileTurning = MathF.Max(largestErrorWhileTurning, FacingError(brute, brute.lastVisibleTargetPosition));
            if (brute.attackTime > 0f) errorAtStrike = FacingError(brute, brute.lastVisibleTargetPosition);
            return errorAtStrike >= 0f;
        }, 60 * 5);

        Assert.InRange(errorAtStrike, 0f, 3f);
        // The NPC starts about a quarter turn away, so a large error must have been seen while it
        // turned; a strike without a turn would leave this at 0.
        Assert.True(largestErrorWhileTurning > 30f);
        Assert.InRange(Vector3.Distance(brute.Transform.Position, new Vector3(2, 0, -14)), 0f, 0.5f);   // it stood to strike
        Assert.Equal("aniamton  =  1False", Assert.Single(log.Lines).Text);

        host.Seconds(0.5f);
        // One blow costs about 10 points, so a second one within the half second would leave the
        // range.
        Assert.InRange(100f - player.hitPoints, 10f, 10.5f);
    }

    [Theory]
    [InlineData("Brute", true)]
    [InlineData("Deadbody", false)]  // a blow that lands after the death does nothing
    public void BlowLandsUnlessTheNpcHasDied(string name, bool lands)
    {
        // Both rows build the same NPC and nothing here hurts it; only the name differs, so the
        // name "Deadbody" alone must stop the blow.
        using var host = AiStage.Start(w =>
        {
            var ai = AiStage.Npc(w, name, new Vector3(0, 0, -3), yaw: 180f, setup: a => a.factionNum = 2);
            ai.GetComponent<NPCAttack>()!.inaccuracy = 0f;
        });
        var ai = host.Ai(name);
        // With the routines stopped, the direct call below is the only source of damage, and the
        // aim point has to be set by hand.
        ai.StopAllRoutines();
        ai.lastVisibleTargetPosition = host.Player().Transform.Position;
        var player = host.World.FindComponent<FPSPlayer>()!;

        ai.attackeffectf();

        Assert.Equal(lands, player.hitPoints < 100f);
    }

    [Fact]
    public void LostTargetIsSearchedForSixSecondsThenDropped()
    {
        using var host = AiStage.Start(w => AiStage.Npc(w, "Hound", new Vector3(0, 0, -20), yaw: 180f, setup: a => a.factionNum = 2));
        var hound = host.Ai("Hound");
        hound.GetComponent<NavAgent>()!.Enabled = false;   // it stays where it is, so the wall keeps it blind
        host.Seconds(2.5f);
        Assert.True(hound.targetVisible);

        AiStage.Wall(host.World, -10f);
        float hidden = host.World.Clock.Time;
        // At 5.5 s the target is out of sight but still kept. The exact drop is then timed from
        // the moment the wall went up.
        host.Seconds(5.5f);
        Assert.Same(host.Player().Transform, hound.target);
        Assert.False(hound.targetVisible);

        host.Until(() => hound.target is null, 60);
        Assert.InRange(host.World.Clock.Time - hidden, 5.6f, 6.4f);
        Assert.False(hound.heardPlayer);
        Assert.Equal(0f, hound.speedAmt);
    }

    [Fact]
    public void HunterRunsAtThePlayerFromBeyondItsSight()
    {
        // It starts 33 m away with its back to the player. To end within 20 m after 4 s it must
        // cover at least 13 m, and the faction and range checked below come from huntPlayer, not
        // from this setup.
        using var host = AiStage.Start(w => AiStage.Npc(w, "Hunter", new Vector3(0, 0, -33), yaw: 0f, setup: a => a.huntPlayer = true));
        var hunter = host.Ai("Hunter");

        host.Seconds(4f);

        Assert.Equal(2, hunter.factionNum);
        Assert.Equal(2048f, hunter.attackRange);
        Assert.Same(host.Player().Transform, hunter.target);
        Assert.InRange(Vector3.Distance(hunter.Transform.Position, Vector3.Zero), 0f, 20f);
    }

    [Fact]
    public void NpcHurtByThePlayerOnceWoundedTurnsOnItAndPursues()
    {
        using var host = AiStage.Start(w => AiStage.Npc(w, "Friend", new Vector3(0, 0, -8), yaw: 0f));
        var friend = host.Ai("Friend");
        var body = friend.CharacterDamageComponent!;
        var gun = host.Weapon().Transform;
        host.Seconds(1.5f);

        // The first hit alone must not provoke it: a second later it still has no target. The
        // smaller second hit is what turns it.
        body.ApplyDamage(40f, -Vector3.UnitZ, Vector3.Zero, gun, true, false);
        host.Seconds(1f);
        Assert.Null(friend.target);

        body.ApplyDamage(10f, -Vector3.UnitZ, Vector3.Zero, gun, true, false);
        host.Seconds(2f);
        Assert.True(friend.playerAttacked);
        Assert.Same(host.Player().Transform, friend.target);
        Assert.True(friend.targetVisible);
        Assert.Equal(6f * friend.attackRange, friend.attackRangeAmt);
    }

    [Fact]
    public void AlertSoundsOncePerPursuitBeforeAnyTaunt()
    {
        // 441 samples at 44100 Hz last 10 ms, so the alert is long over when the test ends. A
        // taunt started after it would have replaced the clip.
        var alert = new Kestrovan.Engine.Audio.AudioClip("alert", new float[441], 44100);
        var taunt = new Kestrovan.Engine.Audio.AudioClip("taunt", new float[441], 44100);
        using var host = AiStage.Start(w => AiStage.Npc(w, "Shouter", new Vector3(0, 0, -20), yaw: 180f, setup: a =>
        {
            a.factionNum = 2;
            a.alertSnds.Add(alert);
            a.tauntSnds.Add(taunt);
            a.tauntChance = 0f;
        }));
        var ai = host.Ai("Shouter");

        host.Seconds(2.5f);

        Assert.True(ai.alertTaunt);
        Assert.Same(alert, ai.vocalFx!.Clip);
        Assert.Equal(ai.alertVol, ai.vocalFx.Volume);
    }

    [Fact]
    public void DeadNpcStopsThinkingAndKeepsItsFall()
    {
        using var host = AiStage.Start(w =>
        {
            var ai = AiStage.Npc(w, "Biter", new Vector3(0.5f, 0, -2.5f), yaw: 180f, setup: a => { a.factionNum = 2; a.shootRange = 3f; }, animated: true);
            // Without the ragdoll the death is played by the animator, which lets the test read it
            // as a state name.
            ai.GetComponent<CharacterDamage>()!.DoNotUsetRegdoll = true;
        });
        var ai = host.Ai("Biter");
        host.Until(() => ai.attackTime > 0f, 60 * 5);
        host.Seconds(2.5f);

        ai.CharacterDamageComponent!.ApplyDamage(500f, -Vector3.UnitZ, Vector3.Zero, host.Weapon().Transform, true, false);
        // Read after the fatal hit; an unchanged value 4 s later shows that no further strike was
        // begun.
        float struck = ai.attackTime;
        host.Seconds(4f);

        Assert.Equal(struck, ai.attackTime);
        Assert.StartsWith("death_", ai.AnimatorComponent!.GetCurrentState(0).Name);
    }
}
