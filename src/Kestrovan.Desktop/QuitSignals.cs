using System.Runtime.InteropServices;
using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;

namespace Kestrovan.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a desktop logging out, Ctrl+C in a terminal, the terminal closed)
/// end the game as the window's close button does: after the frame, with the store folded in and
/// closed. Installed before the store opens; a signal that comes before the frame loop exists
/// ends the loop as soon as it is attached. A second signal while the game quits ends it at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile FrameLoop? loop;
    private volatile bool requested;
    private int received;

    private QuitSignals()
    {
        PosixSignal[] signals = OperatingSystem.IsWindows()
            ? [PosixSignal.SIGINT, PosixSignal.SIGTERM]
            : [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(s => PosixSignalRegistration.Create(s, Handle))];
    }

    public static QuitSignals Install() => new();

    /// <summary>The loop the signals end.</summary>
    public void Attach(FrameLoop frameLoop)
    {
        loop = frameLoop;
        if (requested) frameLoop.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return; // the default action: end now
        context.Cancel = true;
        Log.Info($"{context.Signal} received: quitting.");
        requested = true;
        loop?.Quit();
    }
}
