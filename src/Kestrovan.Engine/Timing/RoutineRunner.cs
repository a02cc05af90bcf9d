/*
 * Keeps the list of unfinished routines and, on each Run, resumes those whose wait is over. Start
 * runs a new body to its first wait at once and lists it only if it has not ended by then.
 * Stopping only marks a routine done, so the list can be walked meanwhile; Run sweeps it at the
 * end.
 */
using System.Collections;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Timing;

/// <summary>Resumes the world's routines once per frame; ends those whose object went inactive.</summary>
public sealed class RoutineRunner
{
    private readonly GameClock clock;
    private readonly List<Routine> running = new();
    private readonly Action<Component, string, Exception> report;

    internal RoutineRunner(GameClock clock, Action<Component, string, Exception> report)
    {
        this.clock = clock;
        this.report = report;
    }

    public int RunningCount => running.Count;

    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            Log.Error($"'{owner.Name}': a routine of {owner.GetType().Name} cannot start while its object is inactive.");
            return null;
        }
        var routine = new Routine(owner, body);
        Step(routine);
        if (!routine.IsDone) running.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner) routine.Stop();
    }

    internal void StopAll(SceneObject obj)
    {
        foreach (var routine in running)
            if (routine.Owner.Object == obj) routine.Stop();
    }

    internal void Run()
    {
        // Fixed before the loop, so a routine started by a body during this pass is first resumed
        // on the next.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone) continue;
            var owner = routine.Owner;
            // Inactivity ends the routine rather than pausing it: reactivating the object does not
            // bring it back.
            if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy) { routine.Stop(); continue; }
            bool ready;
            try { ready = routine.Ready(clock); }
            catch (Exception e) { routine.Stop(); report(owner, "routine condition", e); continue; }
            // A routine waiting on one earlier in the list can resume in the pass where that one
            // ends; otherwise it resumes a pass later.
            if (ready) Step(routine);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    private void Step(Routine routine)
    {
        try { routine.Advance(clock); }
        catch (Exception e)
        {
            routine.Stop();
            report(routine.Owner, "routine", e);
        }
    }
}
