/*
 * Lets the bot play two missions to a result and then checks the tasks along the way, not just the
 * win. The world is reseeded before the bot is installed, and two seeds per mission keep a win
 * from resting on one run of chance.
 */
using Kestrovan.Game.Bot;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Scenes;

namespace Kestrovan.Game.Tests.Bot;

/// <summary>The scripted player on the real missions 2 and 3: it frees the hostages without shooting one, defuses every bomb, keeps off the mines and stops at the target.</summary>
public class PlayerBotObjectiveTests
{
    /// <summary>
    /// In frames, at 60 a second: 54,000.
    /// </summary>
    private const int FifteenMinutes = 60 * 60 * 15;

    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 7)]
    [InlineData(3, 1)]
    [InlineData(3, 7)]
    public void The_bot_wins_the_mission_by_its_tasks_and_ends_at_the_kill_target(int mission, int seed)
    {
        using var run = new MissionRun(mission);
        run.World.Reseed(seed);
        var bot = PlayerBot.Install(run.World);
        // The lists are taken before the first step, so they hold what the mission starts with.
        var hostages = run.World.FindComponents<Hostage>();
        var bombs = run.World.FindComponents<TimeBomb>();
        var mines = run.World.FindComponents<MineExplosion>();
        Assert.True(run.Host.Until(() => bot.Outcome is not null, FifteenMinutes), "no result within 15 minutes of game time");

        Assert.True(bot.Outcome == 0, $"game over after {PlayerPref.KillEnemy} of {PlayerPref.TotalEnemy} kills at {run.World.Clock.Time:0} s");
        // Equal, not at least: a kill past the target fails.
        Assert.Equal(PlayerPref.TotalEnemy, PlayerPref.KillEnemy);
        Assert.All(hostages, h => Assert.False(h.isDead, $"{h.Name} was shot"));
        Assert.All(hostages, h => Assert.True(h.IsFreed, $"{h.Name} was never freed"));
        Assert.All(bombs, b => Assert.True(b.IsDifuseBump, $"{b.Name} was not defused"));
        Assert.Equal(bombs.Count, PlayerPref.ExtraTask_achivement);
        Assert.All(mines, m => Assert.False(m.exploded, $"{m.Name} went off under the bot"));
        // Assert.All passes on an empty list, so these lines make sure that each mission really
        // had its hostages, or its bombs and mines.
        Assert.Equal(mission == 2, hostages.Count > 0);
        Assert.Equal(mission == 3, bombs.Count > 0 && mines.Count > 0);
    }
}
