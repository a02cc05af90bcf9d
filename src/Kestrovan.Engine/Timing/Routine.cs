/*
 * Holds one routine body as a stack of iterators, so a nested iterator runs to its end before the
 * one that yielded it goes on. RoutineRunner asks Ready on its pass and, when that is true, calls
 * Advance, which runs the body to its next wait and records it for the following Ready. Stop and a
 * finished body both set IsDone, after which the runner drops the routine.
 */
using System.Collections;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Timing;

/// <summary>A running resumable routine of a component; stop it or ask whether it is done.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double waitUntil;
    private Wait? wait;
    private Routine? waitingOn;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    /// <summary>Whether the current wait is over.</summary>
    internal bool Ready(GameClock clock)
    {
        // Stopping the other routine also sets its IsDone, so that releases this one just as
        // finishing does.
        if (waitingOn is not null) return waitingOn.IsDone;
        if (wait is null) return true;
        return wait.WaitKind switch
        {
            Wait.Kind.Scaled => clock.PreciseTime + GameClock.Epsilon >= waitUntil,
            Wait.Kind.Real => clock.PreciseRealTime + GameClock.Epsilon >= waitUntil,
            Wait.Kind.Until => wait.Condition!(),
            _ => !wait.Condition!(),
        };
    }

    /// <summary>Runs the body until its next wait (or its end).</summary>
    internal void Advance(GameClock clock)
    {
        wait = null;
        waitingOn = null;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    wait = w;
                    // Stored as a due time on the wait's own clock: 0.5 s yielded at 2.0 is due at
                    // 2.5.
                    if (w.WaitKind == Wait.Kind.Scaled) waitUntil = clock.PreciseTime + w.Duration;
                    else if (w.WaitKind == Wait.Kind.Real) waitUntil = clock.PreciseRealTime + w.Duration;
                    // A condition that already lets the body go on costs no frame, while a timed
                    // wait, even of zero seconds, returns until a later pass.
                    if (Ready(clock) && w.WaitKind is Wait.Kind.Until or Wait.Kind.While) continue;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    waitingOn = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return; // any other value waits one frame
            }
        }
        IsDone = true;
    }
}
