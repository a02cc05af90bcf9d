using System.Runtime.InteropServices;
using Kestrovan.Engine;

namespace Kestrovan.Desktop.Sound;

/// <summary>
/// Runs native code that writes straight to standard error (the sound library prints some 35
/// lines when there is no sound card) with that output caught, and logs what it wrote line by
/// line, so it reaches the log file and not the terminal. The game's own lines are not caught:
/// .NET writes them through its own copy of the descriptor.
/// </summary>
internal static class NativeErrorCapture
{
    private const int StandardError = 2;

    public static void Run(Action action)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            action();
            return;
        }
        _ = Console.Error; // opens .NET's own descriptor before standard error is redirected
        FileStream? caught = null;
        int saved = -1;
        try
        {
            caught = new FileStream(Path.Combine(Path.GetTempPath(), $"kestrovan-stderr-{Environment.ProcessId}-{Guid.NewGuid():N}"),
                FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 4096, FileOptions.DeleteOnClose);
            saved = dup(StandardError);
            if (saved < 0 || dup2((int)caught.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
            {
                if (saved >= 0) close(saved);
                saved = -1;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to catch it: the lines go to the terminal as they would anyway.
        }
        try
        {
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, StandardError);
                close(saved);
                LogLines(caught!);
            }
            caught?.Dispose();
        }
    }

    private static void LogLines(FileStream caught)
    {
        caught.Position = 0;
        using var reader = new StreamReader(caught, leaveOpen: true);
        while (reader.ReadLine() is { } line)
            if (line.Length > 0) Log.Info(line);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int from, int to);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
