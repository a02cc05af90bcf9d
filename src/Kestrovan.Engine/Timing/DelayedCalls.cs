/*
 * Keeps a list of pending calls and runs those whose time on the game clock has come. Schedule
 * binds an operation name to an action and adds an entry; RunDue copies the due entries to a
 * second list, calls them in order, then removes the finished ones. Cancelling only marks an
 * entry, so callbacks may schedule or cancel calls while RunDue is going through its copy. Removed
 * entries go to a spare stack for Schedule to reuse.
 */
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Timing;

/// <summary>
/// Calls of a component's operation by name after a delay on scaled time, once or repeating.
/// Several pending calls of one name run independently; a destroyed component's calls are dropped.
/// </summary>
public sealed class DelayedCalls
{
    private sealed class Entry
    {
        public Component Target = null!;
        public string Operation = "";
        public Action Call = null!;
        public double Due;
        public float Interval;
        /// <summary>
        /// Breaks ties between equal due times, so the call scheduled first runs first.
        /// </summary>
        public long Order;
        public bool Cancelled;
    }

    private readonly GameClock clock;
    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();
    private readonly Stack<Entry> spare = new();
    private readonly Action<Component, string, Exception> report;
    private long order;

    internal DelayedCalls(GameClock clock, Action<Component, string, Exception> report)
    {
        this.clock = clock;
        this.report = report;
    }

    /// <summary>
    /// Still counts cancelled entries until the next RunDue removes them, unlike PendingOf.
    /// </summary>
    public int PendingCount => pending.Count;

    internal void Schedule(Component target, string operation, float delay, float interval)
    {
        var call = target.BoundOperation(operation);
        if (call is null)
        {
            Log.Error($"'{target.Name}': {target.GetType().Name} has no operation '{operation}' to schedule.");
            return;
        }
        // A NaN or infinite due time would never compare as reached, and the entry would stay
        // pending; such a delay becomes 0, due at the next RunDue.
        if (!float.IsFinite(delay)) delay = 0f;
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Target = target;
        entry.Operation = operation;
        entry.Call = call;
        entry.Due = clock.PreciseTime + Math.Max(0f, delay);
        entry.Interval = float.IsFinite(interval) ? Math.Max(0f, interval) : 0f;
        entry.Order = order++;
        entry.Cancelled = false;
        pending.Add(entry);
    }

    internal void Cancel(Component target, string? operation)
    {
        foreach (var entry in pending)
            if (entry.Target == target && (operation is null || entry.Operation == operation))
                entry.Cancelled = true;
    }

    /// <summary>How many calls of the operation are pending on the component (several of one name run independently).</summary>
    public int PendingOf(Component target, string operation)
    {
        int count = 0;
        foreach (var entry in pending)
            if (!entry.Cancelled && entry.Target == target && entry.Operation == operation) count++;
        return count;
    }

    internal bool IsScheduled(Component target, string operation)
    {
        foreach (var entry in pending)
            if (!entry.Cancelled && entry.Target == target && entry.Operation == operation) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first.</summary>
    internal void RunDue()
    {
        double now = clock.PreciseTime + GameClock.Epsilon;
        due.Clear();
        foreach (var entry in pending)
            if (!entry.Cancelled && entry.Due <= now) due.Add(entry);
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));

        foreach (var entry in due)
        {
            if (entry.Cancelled || entry.Target.IsDestroyed) { entry.Cancelled = true; continue; }
            // Advances from the planned time, not from now, so lateness does not add up. One run
            // makes at most one call per entry: due at 1.0 with interval 0.5 and now 3.0, it is
            // called once and moves to 1.5, still due at the next RunDue.
            if (entry.Interval > 0f) entry.Due += entry.Interval;
            else entry.Cancelled = true;
            try { entry.Call(); }
            catch (Exception e) { report(entry.Target, entry.Operation, e); }
        }
        due.Clear();
        RemoveFinished();
    }

    // Drops cancelled calls and those of destroyed components, keeping their entries for reuse.
    private void RemoveFinished()
    {
        // Compacts in place, keeping order: with the middle of three entries cancelled, the third
        // moves to index 1 and the last slot is cut off.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.Cancelled || entry.Target.IsDestroyed)
            {
                entry.Target = null!;
                entry.Call = null!;
                spare.Push(entry);
            }
            else pending[kept++] = entry;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }
}
