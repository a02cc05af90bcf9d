/*
 * Holds a save folder open through a store in the test process, then runs the game's Main on that
 * folder in the same process. The refusal is read from the exit code and the redirected error
 * stream. The held store must come through with its files and its value intact.
 */
namespace Kestrovan.Desktop.Tests.Program;

/// <summary>A run of the game on a save folder that another game holds.</summary>
[Collection(InProcessRuns.Name)]
public class SaveFolderRunTests
{
    [Fact]
    public void A_second_game_on_a_held_folder_is_refused_with_exit_1_and_leaves_the_folder_as_it_was()
    {
        using var folder = TempFolder.Create();
        using var first = folder.OpenStore();
        first.SetInt("TotalDoller", 64);
        string[] before = Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).ToArray();
        var errors = new StringWriter();
        var console = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = global::Kestrovan.Desktop.Program.Main(["--headless", "--frames", "5", "--data-dir", folder.Path]);
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even if Main throws.
            Console.SetError(console);
        }

        Assert.Equal(1, code);
        Assert.Contains("another Kestrovan game is running with this save folder", errors.ToString());
        Assert.Equal(before, Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).ToArray());
        Assert.Equal(64, first.GetInt("TotalDoller"));
    }
}
