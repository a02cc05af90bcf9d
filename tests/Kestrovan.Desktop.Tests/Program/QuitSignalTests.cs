/*
 * Starts the game headless as a child process, sends it a Unix signal through the kill command and
 * checks that it shuts down in order. The write-ahead log beside the store serves as the sign that
 * the game is up. After the exit, the exit code, the store's side files and the game's log are
 * checked.
 */
using System.Diagnostics;

namespace Kestrovan.Desktop.Tests.Program;

/// <summary>A quit signal from outside ends the game as its close button does.</summary>
public class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task A_quit_signal_ends_the_run_with_the_store_folded_in_and_closed(string signal)
    {
        using var folder = TempFolder.Create(signal);
        using var game = ChildProcess.Start(typeof(global::Kestrovan.Desktop.Program).Assembly,
            ["--headless", "--frames", "1000000", "--data-dir", folder.Path]);
        // Both pipes are drained from the start, since a child that fills an unread pipe blocks on
        // its next write and would never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string Said() => errors.IsCompleted && output.IsCompleted ? errors.Result + output.Result : "(still running)";
        // The store is open (its log made) once the game runs; the signals are taken before that.
        var wait = Stopwatch.StartNew();
        while (!File.Exists(folder.StoreFile + "-wal") && !game.HasExited && wait.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(20);
        Assert.True(File.Exists(folder.StoreFile + "-wal"), "the game did not open its store: " + Said());

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();
        Assert.True(game.WaitForExit(60_000), "the game did not quit");
        // The reads finish only once the child's ends of the pipes close.
        string said = await errors + await output;

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {said}");
        Assert.False(File.Exists(folder.StoreFile + "-wal"), "the write-ahead log was left behind");
        Assert.False(File.Exists(folder.StoreFile + "-shm"), "the store was not closed");
        Assert.Contains($"SIG{signal} received: quitting.", File.ReadAllText(folder.File("kestrovan.log")));
    }
}
