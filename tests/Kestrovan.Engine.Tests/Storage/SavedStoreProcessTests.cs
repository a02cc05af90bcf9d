/*
 * Runs the store in child processes through StoreWriter and checks the folder from this process
 * once they have ended. The children print the number of each write after making it, which tells
 * the tests what must be on disk. One test kills its writer in mid-run, the other starts a second
 * writer on a folder in use.
 */
namespace Kestrovan.Engine.Tests.Storage;

/// <summary>The store against other processes: one killed mid-write, a second game on the same folder.</summary>
public class SavedStoreProcessTests
{
    [Fact]
    public void KilledWriterLosesNoAcknowledgedWrite()
    {
        using var folder = TempFolder.Create();
        using var log = new LogCapture(folder.Path);
        // Stays -1 until a line arrives, so a writer that dies at once fails the check below.
        int acknowledged = -1;
        using (var writer = StoreWriter.Start(folder.Path, "Total Enemies Kill In Mission", 10_000_000))
        {
            try
            {
                // Let a thousand writes through, then kill it (SIGKILL) with more on the way.
                while (acknowledged < 1000 && writer.StandardOutput.ReadLine() is { } line)
                    acknowledged = int.Parse(line);
            }
            finally
            {
                // In the finally block, so the writer is stopped even when a line cannot be
                // parsed.
                writer.Kill();
                writer.WaitForExit();
            }
            Assert.True(acknowledged >= 1000, "the writer stopped early: " + writer.StandardError.ReadToEnd());
        }

        using var store = folder.OpenStore();
        Assert.Null(store.RecoveryNotice);
        Assert.Empty(log.Errors);
        // Includes the acknowledged number itself. Later writes may or may not have landed, so
        // they are not checked.
        for (int i = 0; i <= acknowledged; i++)
            Assert.Equal(i, store.GetInt("Total Enemies Kill In Mission" + i));
    }

    [Fact]
    public void SecondGameOnOneFolderIsRefusedAndTheFirstKeepsEveryWrite()
    {
        using var folder = TempFolder.Create();
        const int count = 2000;
        using var first = StoreWriter.Start(folder.Path, "a ", count);
        // The first game holds the folder once it has written.
        Assert.Equal("0", first.StandardOutput.ReadLine());
        using var second = StoreWriter.Start(folder.Path, "b ", count);
        string refusal = second.StandardError.ReadToEnd();
        second.WaitForExit();
        string rest = first.StandardOutput.ReadToEnd();
        first.WaitForExit();

        Assert.True(first.ExitCode == 0, first.StandardError.ReadToEnd());
        Assert.Equal(StoreWriter.Refused, second.ExitCode);
        Assert.Contains("another Kestrovan game is running", refusal);
        Assert.EndsWith($"{count - 1}\n", rest);
        using var store = folder.OpenStore();
        for (int i = 0; i < count; i++) Assert.Equal(i, store.GetInt("a " + i));
        // The refused game must not have left a single key behind.
        Assert.DoesNotContain(store.Entries, e => e.Key.StartsWith("b ", StringComparison.Ordinal));
    }
}
