using Kestrovan.Engine.Timing;

namespace Kestrovan.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in this order: <see cref="OnWake"/>
/// once when the object first becomes active in the hierarchy; <see cref="OnEnabled"/> each time
/// it becomes enabled and active; <see cref="OnStart"/> once before its first frame, only while
/// enabled; <see cref="OnFrame"/> every frame while enabled and active; <see cref="OnGui"/> in
/// the GUI pass; <see cref="OnTrigger"/> when a collider enters its object's trigger;
/// <see cref="OnDisabled"/>; <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to (set when it is added).</summary>
    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public GameClock Clock => Object.World.Clock;
    public string Name => Object.Name;

    internal bool Woken { get; set; }
    internal bool Started { get; set; }

    private Dictionary<string, Action>? boundOperations;

    /// <summary>The component's operation of that name bound once and kept, so that scheduling it again allocates nothing.</summary>
    internal Action? BoundOperation(string operation)
    {
        boundOperations ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (boundOperations.TryGetValue(operation, out var call)) return call;
        call = Operations.Bind(this, operation);
        if (call is not null) boundOperations[operation] = call;
        return call;
    }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component runs; changing it calls OnEnabled or OnDisabled.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Object is not null) World.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object is not null && Object.ActiveInHierarchy;

    protected internal virtual void OnWake() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnGui() { }
    protected internal virtual void OnTrigger(SceneObject other) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    // Delayed calls by operation name, on scaled time.

    /// <summary>Calls this component's operation <paramref name="operation"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Schedule(string operation, float delay) => World.Delayed.Schedule(this, operation, delay, 0f);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void ScheduleRepeating(string operation, float delay, float interval) =>
        World.Delayed.Schedule(this, operation, delay, interval);

    /// <summary>Cancels every pending call of the operation on this component.</summary>
    public void CancelScheduled(string operation) => World.Delayed.Cancel(this, operation);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelScheduled() => World.Delayed.Cancel(this, null);

    public bool IsScheduled(string operation) => World.Delayed.IsScheduled(this, operation);

    // Resumable routines.

    /// <summary>Runs the routine now up to its first wait, then resumes it each frame as its waits end.</summary>
    public Routine? StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    internal void Attach(SceneObject owner) => Object = owner;

    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}
