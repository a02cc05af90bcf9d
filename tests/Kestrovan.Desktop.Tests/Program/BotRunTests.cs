/*
 * Runs the desktop program's Main in this process with the bot playing, then opens the store in
 * the temporary data folder to check what the run saved. The folder is new for each test, so the
 * saved counts come from that one run.
 */
using Kestrovan.Game.State;

namespace Kestrovan.Desktop.Tests.Program;

/// <summary>./play --headless --mission N --bot: the bot's run gives its result as the exit code.</summary>
[Collection(InProcessRuns.Name)]
public class BotRunTests
{
    [Fact]
    public void The_bot_completes_mission_one_headless_exits_0_and_its_reward_is_saved_in_the_named_folder()
    {
        using var folder = TempFolder.Create();

        int code = global::Kestrovan.Desktop.Program.Main(["--headless", "--mission", "1", "--bot", "--data-dir", folder.Path]);

        Assert.Equal(0, code);
        using var store = folder.OpenStore();
        int kills = store.GetInt(SavedKeys.TotalKillsInAllMissions);
        Assert.True(kills >= 10, $"{kills} kills saved");
        // The cash is worked out from the kills actually saved, so runs of different length fit:
        // 10 kills give 2 * 10 + 12 = 32.
        Assert.Equal(2 * kills + 12, store.GetInt(SavedKeys.TotalDoller));
    }

    [Fact]
    public void Without_a_mission_the_bot_starts_from_the_menu_and_completes_mission_one()
    {
        using var folder = TempFolder.Create();

        int code = global::Kestrovan.Desktop.Program.Main(["--headless", "--bot", "--data-dir", folder.Path]);

        Assert.Equal(0, code);
        using var store = folder.OpenStore();
        Assert.Equal(1, store.GetInt(SavedKeys.TutotialComplete));
        Assert.Equal(2, store.GetInt(SavedKeys.Total_unlock_levels));
        Assert.True(store.GetInt(SavedKeys.TotalKillsInAllMissions) >= 10);
    }
}
