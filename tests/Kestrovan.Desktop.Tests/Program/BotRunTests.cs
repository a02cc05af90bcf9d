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
        Assert.Equal(2 * kills + 12, store.GetInt(SavedKeys.TotalDoller));
    }
}
