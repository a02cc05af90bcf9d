using Kestrovan.Engine.Storage;
using Kestrovan.Game.State;

namespace Kestrovan.Desktop.Tests.Program;

/// <summary>
/// The same seed gives the same bot run of mission 1, and a recorded run replays to the same end:
/// the recording's last line holds the frame, exit code and end-state hash, and a replay that
/// ends anywhere else exits with <see cref="HeadlessRun.Diverged"/>.
/// </summary>
[Collection(InProcessRuns.Name)]
public class ReplayTests : IDisposable
{
    private readonly TempFolder folder = TempFolder.Create();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Two_bot_runs_with_one_seed_end_alike_and_the_recording_replays_to_that_end()
    {
        string first = folder.File("first.txt"), second = folder.File("second.txt");

        int code = Run("--headless", "--mission", "1", "--bot", "--seed", "5", "--record", first, "--data-dir", folder.File("a"));
        int again = Run("--headless", "--mission", "1", "--bot", "--seed", "5", "--record", second, "--data-dir", folder.File("b"));
        int replay = Run("--headless", "--input-script", first, "--data-dir", folder.File("c"));

        Assert.Equal(0, code);
        Assert.Equal(code, again);
        // Same seed, same bot: the same input frame by frame, to the same end state.
        Assert.Equal(File.ReadAllLines(first), File.ReadAllLines(second));
        Assert.StartsWith("@", File.ReadLines(first).Last());
        Assert.Contains(" end 0 state ", File.ReadLines(first).Last());
        Assert.Equal(code, replay);
        var saved = Saved("a");
        Assert.True(saved.GetValueOrDefault(SavedKeys.TotalKillsInAllMissions) >= 10, "the run saved no kills");
        Assert.Equal(saved, Saved("b"));
        Assert.Equal(saved, Saved("c"));
    }

    [Fact]
    public void A_bot_run_from_the_menu_records_its_clicks_and_replays_to_its_end()
    {
        string recording = folder.File("menu.txt");

        int code = Run("--headless", "--bot", "--seed", "9", "--record", recording, "--data-dir", folder.File("a"));
        int replay = Run("--headless", "--input-script", recording, "--data-dir", folder.File("b"));

        Assert.Equal(0, code);
        Assert.Equal(code, replay);
        // The play button, then mission 1's card: two clicks of the pointer before the mission's controls.
        Assert.Equal(2, File.ReadLines(recording).Count(l => l.EndsWith(" mouse down Left", StringComparison.Ordinal)));
        Assert.Equal(Saved("a"), Saved("b"));
    }

    [ExpectsLoggedErrors] // the replay that went elsewhere says so as an error
    [Fact]
    public void A_replay_with_another_seed_says_it_went_elsewhere()
    {
        string recording = folder.File("run.txt");
        // A short scripted run: into the mission, skip the flight, walk and fire.
        File.WriteAllText(folder.File("walk.txt"), "@30 key press Space\n@90 key down W\n@100 mouse down left\n@160 mouse up left\n@300 key up W\n");

        int code = Run("--headless", "--mission", "1", "--seed", "11", "--frames", "400", "--input-script", folder.File("walk.txt"), "--record", recording, "--data-dir", folder.File("a"));
        int same = Run("--headless", "--input-script", recording, "--data-dir", folder.File("b"));
        int other = Run("--headless", "--input-script", recording, "--seed", "12", "--data-dir", folder.File("c"));

        Assert.Equal(0, code);
        Assert.Equal(0, same);
        Assert.Equal(HeadlessRun.Diverged, other);
    }

    private static int Run(params string[] args)
    {
        PlayerPref.ResetToInitial();
        return global::Kestrovan.Desktop.Program.Main(args);
    }

    private Dictionary<string, int> Saved(string name)
    {
        using var store = SavedStore.Open(folder.File(name));
        return store.Entries.ToDictionary(e => e.Key, e => e.Value.AsInt);
    }
}
