/*
 * Checks how friendly NPCs take orders, through three entries: CommandNPC for a use press,
 * MoveFolowingNpcs for a group and GoToPosition for one NPC. The outcome is read from
 * followPlayer, orderedMove, startPosition and the clip on the voice source. Presses depend on the
 * world clock, so the tests space them with host.Seconds, and the gaps of 0.3 s and 0.6 s lie on
 * either side of the half-second limit.
 */
using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Hosting;
using Kestrovan.Game.Enemies;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The player's use presses on a friendly NPC, orders to a place and changes of side.</summary>
public class AiCommandTests
{
    private static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    /// <summary>
    /// Starts a world with one friend beside the player and lets it run for a second. The extra
    /// setup runs after followOnUse is set, so a test can override it. The caller owns the host and
    /// must dispose it.
    /// </summary>
    private static (HeadlessHost Host, AI Ai) Friend(Action<AI>? setup = null)
    {
        var host = AiStage.Start(w => AiStage.Npc(w, "Friend", new Vector3(1, 0, -1.5f), setup: ai =>
        {
            ai.followOnUse = true;
            setup?.Invoke(ai);
        }), "Friend");
        host.Seconds(1f);
        return (host, host.Ai("Friend"));
    }

    [Fact]
    public void UseTogglesFollowAndStayButNotTwiceWithinHalfASecond()
    {
        var stay = Clip("stay");
        var (host, ai) = Friend(a => a.stayFx1 = a.stayFx2 = stay);
        using var _ = host;

        ai.CommandNPC();
        Assert.True(ai.followPlayer);
        // The press at 0.3 s is ignored. The next comes at 0.6 s and works, although only 0.3 s
        // after the ignored one, so the limit runs from the last accepted press.
        host.Seconds(0.3f);
        ai.CommandNPC();
        Assert.True(ai.followPlayer);

        host.Seconds(0.3f);
        var here = ai.Transform.Position;
        ai.CommandNPC();
        Assert.False(ai.followPlayer);
        Assert.Equal(here, ai.startPosition);
        Assert.Same(stay, ai.vocalFx!.Clip);
        Assert.InRange(ai.vocalFx.Pitch, 0.94f, 1f);
    }

    [Theory]
    [InlineData(2, 0)]   // the player's side only
    [InlineData(1, 1)]
    public void OnlyFriendsWhoFollowOnUseTakeCommands(int faction, int toggles)
    {
        var (host, ai) = Friend(a => a.factionNum = faction);
        using var _ = host;

        ai.CommandNPC();

        Assert.Equal(toggles == 1, ai.followPlayer);
    }

    [Fact]
    public void TheThirtyFourthQuickPressPlaysAJokeAndASlowPressStartsAgain()
    {
        var joke = Clip("joke");
        var (host, ai) = Friend(a => a.jokeFx = joke);
        using var _ = host;

        // Every quick press adds to jokeCount, even those too early to toggle following, and the
        // first one counts too.
        for (int i = 0; i < 10; i++)
        {
            ai.CommandNPC();
            host.Seconds(0.3f);
        }
        Assert.Equal(10, ai.jokeCount);
        host.Seconds(0.3f);   // 0.6 s after the last press
        ai.CommandNPC();
        Assert.Equal(0, ai.jokeCount);

        // The wait comes before the press here, so no time passes between the last press and the
        // check that jokePlaying equals the clock. Press 33 must not play the joke; press 34 does
        // and sets the count back to 0.
        for (int i = 1; i <= 34; i++)
        {
            host.Seconds(0.3f);
            ai.CommandNPC();
            if (i == 33) Assert.NotSame(joke, ai.vocalFx!.Clip);
        }
        Assert.Same(joke, ai.vocalFx!.Clip);
        Assert.Equal(host.World.Clock.Time, ai.jokePlaying);
        Assert.Equal(0, ai.jokeCount);
    }

    [Fact]
    public void FollowersAndOrderedFriendsAreSentRunningAndTheFirstWithALineSaysIt()
    {
        var moveA = Clip("move a");
        var moveB = Clip("move b");
        var target = new Vector3(8, 0, -8);
        // Each NPC stands for one case. Follower has no line, so the word passes to Talker, and
        // Ordered stays silent although it has a clip, because one has spoken. Led leads the
        // player, Foe is on the other side and Holder neither follows nor has an order, so these
        // three must be left alone.
        using var host = AiStage.Start(w =>
        {
            AiStage.Npc(w, "Follower", new Vector3(-3, 0, -3), setup: a => a.followPlayer = true);
            AiStage.Npc(w, "Talker", new Vector3(-1, 0, -3), setup: a => { a.followPlayer = true; a.moveToFx1 = a.moveToFx2 = moveA; });
            AiStage.Npc(w, "Ordered", new Vector3(1, 0, -3), setup: a => { a.orderedMove = true; a.moveToFx1 = a.moveToFx2 = moveB; });
            AiStage.Npc(w, "Led", new Vector3(3, 0, -3), setup: a => { a.followPlayer = true; a.leadPlayer = true; });
            AiStage.Npc(w, "Foe", new Vector3(5, 0, -3), setup: a => { a.followPlayer = true; a.factionNum = 2; });
            AiStage.Npc(w, "Holder", new Vector3(7, 0, -3));
        });
        var registry = host.Ai("Holder").NPCRegistryComponent!;

        registry.MoveFolowingNpcs(target);

        foreach (var name in new[] { "Follower", "Talker", "Ordered" })
        {
            var ai = host.Ai(name);
            Assert.Equal(target, ai.startPosition);
            Assert.True(ai.orderedMove);
            Assert.False(ai.followPlayer);
        }
        Assert.Same(moveA, host.Ai("Talker").vocalFx!.Clip);
        Assert.Null(host.Ai("Ordered").vocalFx!.Clip);
        Assert.True(host.Ai("Led").followPlayer && host.Ai("Foe").followPlayer);
        Assert.False(host.Ai("Led").orderedMove || host.Ai("Foe").orderedMove || host.Ai("Holder").orderedMove);
    }

    [Fact]
    public void PatrollerOrderedToAPlaceRunsThereAndHoldsIt()
    {
        var post = new Vector3(-8, 0, -6);
        using var host = AiStage.Start(w =>
        {
            var route = AiStage.Route(w, "Route", new Vector3(4, 0, -10), new Vector3(4, 0, -20));
            AiStage.Npc(w, "Walker", new Vector3(4, 0, -10), setup: a => a.waypointGroup = route);
        });
        var ai = host.Ai("Walker");
        host.Seconds(1f);

        // The post is about 12 m from the route. Running is checked early, while it is still on
        // its way.
        ai.GoToPosition(post, true);
        host.Seconds(0.4f);
        Assert.Equal(ai.runSpeed, ai.speedAmt);
        host.Seconds(5f);

        Assert.InRange(Vector3.Distance(ai.Transform.Position, post), 0f, ai.pickNextDestDist);
        Assert.Equal(0f, ai.speedAmt);
        // The extra 3 s show that it does not go back to its patrol.
        host.Seconds(3f);
        Assert.InRange(Vector3.Distance(ai.Transform.Position, post), 0f, ai.pickNextDestDist);
    }
}
