/*
 * Opens the process-wide log on a temporary folder and checks both what reaches the disk and what
 * OpenFile reports. Log is static and shared with whatever else is running, so each test tags its
 * lines with a fresh Guid mark and looks for that mark. Both tests end with no file open, which
 * Log.FilePath being null confirms.
 */
using Kestrovan.Engine.Tests.Storage;

namespace Kestrovan.Engine.Tests.Logging;

/// <summary>The log's file: every level written, the previous run's file kept, a bad folder never stopping the log.</summary>
public class LogFileTests
{
    [Fact, ExpectsLoggedErrors]
    public void Every_line_goes_to_the_file_and_a_second_run_keeps_the_first_as_the_previous_log()
    {
        using var folder = TempFolder.Create();
        string mark = $"run-{Guid.NewGuid():N}";
        try
        {
            Assert.True(Log.OpenFile(folder.Path));
            Log.Info($"{mark} first info");
            Log.Warning($"{mark} first warning");
            // Flushed at the warning, before the file is closed.
            Assert.Contains($"[Warning] {mark} first warning", ReadShared(Path.Combine(folder.Path, "kestrovan.log")));
            Log.Error($"{mark} first error");

            // Opened again with no CloseFile between, so this call must itself finish the first
            // file and move it to the previous name.
            Assert.True(Log.OpenFile(folder.Path));
            Log.Info($"{mark} second info");
            Log.CloseFile();
        }
        finally
        {
            // On success this is a second close in a row, which must do no harm; after a failed
            // assert it releases the file before the folder is disposed.
            Log.CloseFile();
        }

        string previous = File.ReadAllText(Path.Combine(folder.Path, "kestrovan.previous.log"));
        string current = File.ReadAllText(Path.Combine(folder.Path, "kestrovan.log"));
        Assert.Contains($"{mark} first info", previous);
        Assert.Contains($"[Error] {mark} first error", previous);
        Assert.DoesNotContain($"{mark} second info", previous);
        Assert.Contains($"{mark} second info", current);
        Assert.DoesNotContain($"{mark} first", current);
        Assert.Null(Log.FilePath);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_is_one_warning_and_the_log_goes_on()
    {
        using var folder = TempFolder.Create();
        string blocked = Path.Combine(folder.Path, "a-file");
        // A plain file now holds this path, so no folder can exist there.
        File.WriteAllText(blocked, "");
        using var log = new LogCapture(blocked);
        string mark = $"after-{Guid.NewGuid():N}";
        using var after = new LogCapture(mark);

        Assert.False(Log.OpenFile(blocked));
        Log.Info(mark);

        Assert.Single(log.Warnings);
        Assert.Single(after.Lines);
        Assert.Null(Log.FilePath);
    }

    private static string ReadShared(string path)
    {
        // The log still has the file open for writing, so the reader must share write access or
        // the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
