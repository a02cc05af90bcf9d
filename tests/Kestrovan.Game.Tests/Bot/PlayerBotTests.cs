/*
 * Plays mission 1 through the installed bot and checks both endings, plus how it handles an empty
 * gun. Each test builds a MissionRun, installs the bot and steps the host until a condition holds;
 * the results are then read from the bot's Outcome, the PlayerPref counters, the screens shown and
 * the store. Outcome is null until the mission ends, then 0 for a win and 1 for a loss.
 */
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Bot;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Scenes;

namespace Kestrovan.Game.Tests.Bot;

/// <summary>The scripted player on the real mission 1 with a real store: it wins by playing, and loses by standing still.</summary>
public class PlayerBotTests
{
    /// <summary>
    /// Counted in frames at 60 a second, the unit Until takes, which makes 54,000.
    /// </summary>
    private const int FifteenMinutes = 60 * 60 * 15;

    [Fact]
    public void The_bot_plays_mission_one_to_completion_and_its_kills_are_paid_and_saved()
    {
        using var run = new MissionRun(1);
        var bot = PlayerBot.Install(run.World);
        // Which gun was in hand at each kill, as the player saw it.
        var killsByGun = new Dictionary<string, int>();
        int kills = 0;
        bool fired = false, moved = false;
        var start = run.Named(ObjectNames.Player).Transform.Position;
        var look = run.Named(ObjectNames.PlayerLook).GetComponent<SmoothMouseLook>()!;
        float lastYaw = look.rotationX, fastestTurn = 0f;
        int kits = Kits(run);

        // The condition doubles as a recorder: it is called as the host steps and notes firing,
        // distance, turning and kills on the way. Only its last line decides when to stop.
        Assert.True(run.Host.Until(() =>
        {
            fired |= run.World.FindComponent<PlayerWeapons>()?.InputComponent?.fireHold == true;
            moved |= (run.Named(ObjectNames.Player).Transform.Position - start).Length() > 20f;
            // Wrap180 keeps a turn across the seam small: from 179 to -179 degrees counts as 2,
            // not 358.
            if (look.isStarted) fastestTurn = MathF.Max(fastestTurn, MathF.Abs(Angles.Wrap180(look.rotationX - lastYaw)));
            // Kept up to date even before the look has started, so that the first turn measured is
            // one frame's worth and not the jump from an old angle.
            lastYaw = look.rotationX;
            // Catches up with the counter, since several kills can land in one frame: going from 3
            // to 5 adds two to the gun now in hand.
            for (; kills < PlayerPref.KillEnemy; kills++)
                killsByGun[PlayerPref.CurrentWeaponName] = killsByGun.GetValueOrDefault(PlayerPref.CurrentWeaponName) + 1;
            return bot.Outcome is not null;
        }, FifteenMinutes), "the mission had no result within 15 minutes of game time");

        Assert.True(bot.Outcome == 0, $"game over after {PlayerPref.KillEnemy} of {PlayerPref.TotalEnemy} kills at {run.World.Clock.Time:0} s");
        Assert.True(run.Shown(MissionScreens.CompleteName));
        Assert.True(fired && moved, "the bot won without walking the street and firing");
        Assert.True(Kits(run) < kits, "the bot took no ammunition or first aid on its way");
        // MaxTurnRate is per second, so a frame may use a sixtieth of it, with 0.01 for rounding.
        // The lower limit shows that the bot turned at all.
        Assert.InRange(fastestTurn, 0.5f, BotAim.MaxTurnRate / 60f + 0.01f);
        Assert.True(PlayerPref.KillEnemy >= PlayerPref.TotalEnemy);
        // Two for each kill and 12 on top: 10 kills must save 32.
        Assert.Equal(2 * PlayerPref.KillEnemy + 12, run.Store.GetInt(SavedKeys.TotalDoller));
        Assert.Equal(PlayerPref.KillEnemy, run.Store.GetInt(SavedKeys.TotalKillsInAllMissions));
        // Only guns that made a kill are looked up in the store.
        foreach (var (gun, count) in killsByGun)
            Assert.Equal(count, run.Store.GetInt(SavedKeys.KillsByWeapon(gun)));
    }

    [Fact]
    public void A_bot_that_stands_still_after_the_flight_is_killed_by_the_zombies()
    {
        using var run = new MissionRun(1);
        var bot = PlayerBot.Install(run.World, still: true);

        Assert.True(run.Host.Until(() => bot.Outcome is not null, FifteenMinutes), "the mission had no result within 15 minutes of game time");

        Assert.Equal(1, bot.Outcome);
        Assert.True(run.World.FindComponent<FPSPlayer>()!.IsDead);
        Assert.True(run.Shown(MissionScreens.GameOverName));
        // The skip panel is gone, so the flight was over when the player died.
        Assert.False(run.Shown(MissionIntroPanels.SkipName));
        Assert.Equal(0, PlayerPref.KillEnemy);
        Assert.Equal(0, run.Store.GetInt(SavedKeys.TotalKillsInAllMissions));
    }

    [Theory]
    [InlineData(0, 20, false)] // an empty magazine with rounds left is reloaded
    [InlineData(0, 0, true)] // a gun with nothing left is put away for the other one
    public void An_empty_gun_is_reloaded_or_changed_for_the_other_one(int bulletsLeft, int ammo, bool otherGun)
    {
        using var run = new MissionRun(1);
        PlayerBot.Install(run.World);
        var look = run.Named(ObjectNames.PlayerLook).GetComponent<SmoothMouseLook>()!;
        var weapons = run.World.FindComponent<PlayerWeapons>()!;
        // The gun and its slot are read right after this, so the wait has to last until the flight
        // is done and a weapon is really in hand.
        run.Until(() => look.isStarted && !run.Shown(MissionIntroPanels.SkipName) && weapons.CurrentWeaponBehaviorComponent is not null, "a gun in hand after the flight");
        int slot = weapons.currentWeapon;
        var gun = weapons.CurrentWeaponBehaviorComponent!;
        // Both counts are forced: 0 and 20 leave a reserve to reload from, while 0 and 0 leave
        // only the change of gun.
        gun.bulletsLeft = bulletsLeft;
        gun.ammo = ammo;

        run.Until(() => otherGun ? weapons.currentWeapon != slot : gun.bulletsLeft > 0, otherGun ? "the change of gun" : "the reload");
        // In the reload case this also shows that the bot did not switch guns instead.
        Assert.Equal(otherGun, weapons.currentWeapon != slot);
        if (otherGun) Assert.True(weapons.CurrentWeaponBehaviorComponent!.bulletsLeft > 0);
        else Assert.True(gun.ammo < ammo, "the magazine was not filled from the reserve");
    }

    /// <summary>
    /// Ammunition and first aid are counted together, so taking either one lowers the number.
    /// </summary>
    private static int Kits(MissionRun run) =>
        run.World.FindComponents<AmmoPickup>().Count(k => !k.IsDestroyed) + run.World.FindComponents<HealthPickup>().Count(k => !k.IsDestroyed);
}
