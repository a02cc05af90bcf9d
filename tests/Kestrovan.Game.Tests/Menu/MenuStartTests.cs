/*
 * Checks what the menu makes of a store when it starts: an empty one, a sensible one, and one with
 * values out of range. MenuRun applies the seed before loading the scene, so each test sees the
 * result of a real start and then reads the store, the PlayerPref record or the widgets. Some bad
 * values are corrected on reading and others just in the picture shown, so the tests say which
 * side has to change. StarsOf and LockShown reach into a level entry by its zero-based index.
 */
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

public class MenuStartTests
{
    /// <summary>
    /// A missing entry child or component fails the calling test here with an exception, since
    /// nothing checks for null.
    /// </summary>
    private static StarRow StarsOf(MenuRun run, int entry) =>
        run.Manager.OBLevelselection.LevelSelectionO[entry].Transform.Find("Stars")!.Object.GetComponent<StarRow>()!;

    /// <summary>
    /// Reads the lock's own flag, not whether it is visible in the hierarchy, so it works while the
    /// level list itself is hidden.
    /// </summary>
    private static bool LockShown(MenuRun run, int entry) =>
        run.Manager.OBLevelselection.LevelSelectionO[entry].Transform.Find("Lock")!.Object.ActiveSelf;

    // A save holding a debt or an overflowed sum (an old game's bug, an edit) starts at 0.
    [Fact]
    public void Amounts_stored_below_zero_read_as_zero()
    {
        using var run = new MenuRun(seed: store =>
        {
            // This is int.MinValue plus 31, deep in the negative range; together with -1, -5 and
            // int.MinValue it covers both ends of what must read as 0.
            store.SetInt(SavedKeys.TotalDoller, -2147483617);
            store.SetInt(SavedKeys.TotalMedal, -5);
            store.SetInt(SavedKeys.TotalGarnade, -1);
            store.SetInt(SavedKeys.TotalArmor, int.MinValue);
        });
        Assert.Equal((0, 0, 0, 0), (PlayerPref.TotalDoller, PlayerPref.TotalMedal, PlayerPref.TotalGrenade, PlayerPref.TotalArmor));
    }

    [Fact]
    public void A_first_start_leaves_exactly_the_first_run_keys()
    {
        using var run = new MenuRun();
        // Keys starting with "desktop." are left out of the comparison. Reading the rest as floats
        // lets whole-number and fractional settings share one dictionary.
        var game = run.Store.Entries.Where(e => !e.Key.StartsWith("desktop.", StringComparison.Ordinal))
            .ToDictionary(e => e.Key, e => e.Value.AsFloat);
        var expected = new Dictionary<string, float>
        {
            [SavedKeys.TutotialComplete] = 1,
            [SavedKeys.Total_unlock_levels] = 1,
            [SavedKeys.IsGunBuyed(0)] = 1,
            [SavedKeys.IsGunBuyed(1)] = 1,
            [SavedKeys.Primary] = 0,
            [SavedKeys.Secandary] = 1,
            [SavedKeys.Sound] = 1,
            [SavedKeys.Music] = 1,
            [SavedKeys.Autoshoot] = 1,
            [SavedKeys.Lowquality] = 1,
            [SavedKeys.Sensivity] = 1f,
        };
        // Each mission gets a stored 2, the locked ones too, although a locked entry shows picture
        // 0.
        for (int i = 0; i < Missions.Rows.Count; i++) expected[SavedKeys.Star(i)] = 2;
        // The quest list starts with the menu: every quest but the mission ones stores its progress, 0.
        for (int q = 0; q < QuestTable.Count; q++)
            if (QuestTable.KindOf(q).Measure != QuestMeasure.MissionClear) expected[SavedKeys.TempPercentage(q)] = 0;
        // Both sides are sorted by key because a dictionary promises no order. Comparing them
        // whole catches an unexpected extra key as well as a missing one.
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), game.OrderBy(e => e.Key, StringComparer.Ordinal));
        Assert.Equal((0, 1), (PlayerPref.primarygun, PlayerPref.secondarygun));
    }

    [Fact]
    public void A_first_start_unlocks_one_level_with_two_stars_and_locks_the_rest()
    {
        using var run = new MenuRun();
        var list = run.Manager.OBLevelselection;
        Assert.Equal(1, run.Manager.total_level_unlock);
        // Compares references, so the entry must use the very picture object from the list, not an
        // equal copy.
        Assert.Same(list.Star[2], StarsOf(run, 0).Picture);
        Assert.False(LockShown(run, 0));
        for (int i = 1; i < list.LevelSelectionO.Length; i++)
        {
            Assert.Same(list.Star[0], StarsOf(run, i).Picture);
            Assert.True(LockShown(run, i));
        }
        for (int i = 0; i < list.LevelSelectionO.Length; i++)
        {
            Assert.False(list.LoadingSlder[i].Object.ActiveSelf);
            Assert.Equal(Missions.Rows[i].Name, run.TextOf($"{LevelListScreen.EntryName(i + 1)}/LevelName").Value);
            Assert.Equal(Missions.Rows[i].Task, run.TextOf($"{LevelListScreen.EntryName(i + 1)}/TargetTask").Value);
        }
    }

    /// <summary>
    /// The picture index is held within 0 to 3: -4 shows picture 0, 9 shows picture 3, and 3 passes
    /// unchanged. The stored number itself must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-4, 0)]
    [InlineData(9, 3)]
    public void A_stored_star_shows_its_picture_and_one_out_of_range_the_nearest(int stored, int shown)
    {
        using var run = new MenuRun(seed: store =>
        {
            // Three open levels are entries 0 to 2, so entry 2 is the last without a lock and
            // entry 3 the first with one.
            store.SetInt(SavedKeys.Total_unlock_levels, 3);
            store.SetInt(SavedKeys.Star(1), stored);
        });
        Assert.Same(run.Manager.OBLevelselection.Star[shown], StarsOf(run, 1).Picture);
        Assert.False(LockShown(run, 2));
        Assert.True(LockShown(run, 3));
        // A written star never changes.
        Assert.Equal(stored, run.Store.GetInt(SavedKeys.Star(1)));
    }

    [Fact]
    public void The_balances_load_into_the_state_record_and_every_counter()
    {
        // The four balances all differ, so a counter wired to the wrong one cannot pass by chance.
        using var run = new MenuRun(seed: store =>
        {
            store.SetInt(SavedKeys.TotalDoller, 250);
            store.SetInt(SavedKeys.TotalMedal, 7);
            store.SetInt(SavedKeys.TotalGarnade, 3);
            store.SetInt(SavedKeys.TotalArmor, 2);
            store.SetInt(SavedKeys.Primary, 4);
            store.SetInt(SavedKeys.Secandary, 0);
        });
        var m = run.Manager;
        Assert.Equal((250, 7, 3, 2), (PlayerPref.TotalDoller, PlayerPref.TotalMedal, PlayerPref.TotalGrenade, PlayerPref.TotalArmor));
        // Grenades and armour are held in MM_manager's statics as well as in PlayerPref, and both
        // copies must agree after a start.
        Assert.Equal((3, 2), (MM_manager.TotalGrenade, MM_manager.TotalArmor));
        Assert.All(new[] { m.OBMenu.TxtCash, m.OBQuest.TxtCash, m.OBStore.TxtCash, m.OBWeapon.TxtCash }, t => Assert.Equal("250", t.Value));
        Assert.All(new[] { m.OBMenu.TxtMedal, m.OBQuest.TxtMedal, m.OBStore.TxtMedal, m.OBWeapon.TxtMedal }, t => Assert.Equal("7", t.Value));
        Assert.Equal(("3", "2"), (m.OBQuest.TxtGarnade.Value, m.OBQuest.TxtArmor.Value));
        Assert.Equal((4, 0), (PlayerPref.primarygun, PlayerPref.secondarygun));
    }

    /// <summary>
    /// Calls the reward method directly and runs no frame afterwards, so the store and the quest
    /// counter must both go from 4 to 5 within that call.
    /// </summary>
    [Fact]
    public void A_menu_reward_of_one_grenade_adds_one_to_the_stored_count()
    {
        using var run = new MenuRun(seed: store => store.SetInt(SavedKeys.TotalGarnade, 4));
        run.ManagerObject.GetComponent<Kestrovan.Game.Ads.VexelAdsExample>()!.GetGrenade();
        Assert.Equal(5, run.Store.GetInt(SavedKeys.TotalGarnade));
        Assert.Equal("5", run.Manager.OBQuest.TxtGarnade.Value);
    }

    /// <summary>
    /// A start overwrites a stored 0 with 1 for these keys, unlike the sound and music settings,
    /// where a stored 0 is kept.
    /// </summary>
    [Fact]
    public void Guns_zero_and_one_are_owned_again_on_every_start()
    {
        using var run = new MenuRun(seed: store =>
        {
            store.SetInt(SavedKeys.IsGunBuyed(0), 0);
            store.SetInt(SavedKeys.IsGunBuyed(1), 0);
            store.SetInt(SavedKeys.TutotialComplete, 0);
        });
        Assert.Equal((1, 1, 1), (run.Store.GetInt(SavedKeys.IsGunBuyed(0)), run.Store.GetInt(SavedKeys.IsGunBuyed(1)), run.Store.GetInt(SavedKeys.TutotialComplete)));
    }
}
