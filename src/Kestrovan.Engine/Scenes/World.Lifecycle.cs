/*
 * Takes components from being added to being destroyed, using flags on each one so that callbacks
 * come once or in pairs. ComponentAdded wakes a component at once, or leaves it in buildQueue
 * until the outermost EndBuild. Enabling puts it in startQueue, which RunStarts empties before
 * RunFrames in each frame. Destroy only records a request; RunDestruction carries it out near the
 * end of the frame, and Compact then drops destroyed entries from the lists.
 */
namespace Kestrovan.Engine.Scenes;

// Waking, enabling, starting and destroying components.
public sealed partial class World
{
    private enum Callback { Wake, Enabled, Start, Frame, Gui, Disabled, Destroyed }

    /// <summary>
    /// Holds the components whose type overrides OnFrame, in the order added, disabled ones
    /// included; RunFrames filters them at each call.
    /// </summary>
    private readonly List<Component> frameComponents = new();
    private readonly List<Component> guiComponents = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> buildQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = new();
    private readonly List<(Component Component, double Due)> delayedComponentDestroys = new();
    /// <summary>
    /// Counts nested builds; components wait while it is above zero.
    /// </summary>
    private int buildDepth;

    /// <summary>
    /// While building (a scene load or a spawn), new components wait; at the end every one on an
    /// active object wakes (and is enabled) in creation order, before any of them starts.
    /// </summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        // Only the outermost end wakes anything. The depth is zero by then, so a component added
        // by a wake callback wakes at once instead of joining the queue.
        if (--buildDepth > 0) return;
        // Count is read again each round because a wake callback may run a build of its own, which
        // wakes the rest of this queue and clears it.
        for (int i = 0; i < buildQueue.Count; i++)
        {
            var c = buildQueue[i];
            // Components on inactive objects are dropped here unwoken; ObjectActivated wakes them
            // later.
            if (!c.IsDestroyed && c.Object.ActiveInHierarchy) WakeAndEnable(c);
        }
        buildQueue.Clear();
    }

    /// <summary>Destroys the object (and its children) at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        // A delay that is zero, negative, infinite or NaN means the next destruction pass. A delay
        // of 2 at time 10 falls due at 12.
        if (delay > 0f && float.IsFinite(delay))
        {
            delayedDestroys.Add((obj, Clock.PreciseTime + delay));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame, or after a delay.</summary>
    public void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.IsDestroyed) return;
        // Even without a delay the request goes through the timed list, due now, so the next
        // RunDestruction takes it. Negative and non-finite delays count as zero.
        delayedComponentDestroys.Add((component, Clock.PreciseTime + (float.IsFinite(delay) ? Math.Max(0f, delay) : 0f)));
    }

    internal void ComponentAdded(Component c)
    {
        var (frame, gui) = Overrides.Of(c.GetType());
        if (frame) frameComponents.Add(c);
        if (gui) guiComponents.Add(c);
        if (buildDepth > 0) buildQueue.Add(c);
        else if (c.Object.ActiveInHierarchy) WakeAndEnable(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        // A component not yet woken needs nothing here, since WakeAndEnable reads Enabled when its
        // time comes.
        if (c.IsDestroyed || !c.Woken || !c.Object.ActiveInHierarchy) return;
        if (c.Enabled) CallEnabled(c);
        else CallDisabled(c);
    }

    internal void ObjectActivated(SceneObject obj)
    {
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            // ComponentAdded may have queued it in this same build, so the check keeps it from
            // being listed twice. One that has woken before is enabled at once, even during a
            // build.
            if (buildDepth > 0 && !c.Woken) { if (!buildQueue.Contains(c)) buildQueue.Add(c); }
            else WakeAndEnable(c);
        }
    }

    internal void ObjectDeactivated(SceneObject obj)
    {
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++) CallDisabled(list[i]);
        Routines.StopAll(obj);
    }

    private void WakeAndEnable(Component c)
    {
        if (!c.Woken)
        {
            // Set before the call, so OnWake is not repeated if it throws or leads back here.
            c.Woken = true;
            Call(c, Callback.Wake);
        }
        // Checked after OnWake, which may have disabled or destroyed the component or deactivated
        // its object.
        if (c.Enabled && !c.IsDestroyed && c.Object.ActiveInHierarchy) CallEnabled(c);
    }

    private void CallEnabled(Component c)
    {
        // EnabledCalled makes OnEnabled and OnDisabled alternate, however often the state is
        // reported.
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        Call(c, Callback.Enabled);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    private void CallDisabled(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Call(c, Callback.Disabled);
    }

    private void RunStarts()
    {
        // Count is read again each round, so a component enabled by another's OnStart starts in
        // this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // Cleared before the check, so a component skipped because it is disabled can be
            // queued again when it is enabled.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, Callback.Start);
        }
        startQueue.Clear();
    }

    private void RunFrames()
    {
        // Components added by an OnFrame wait for the next frame. Nothing may be removed from the
        // list during the loop, or count would run past its end; this is why destruction is put
        // off.
        int count = frameComponents.Count;
        for (int i = 0; i < count; i++)
        {
            var c = frameComponents[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, Callback.Frame);
        }
    }

    /// <summary>The GUI pass: every started, enabled component's OnGui. The host may run it more than once a frame.</summary>
    public void RunGui()
    {
        int count = guiComponents.Count;
        for (int i = 0; i < count; i++)
        {
            var c = guiComponents[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, Callback.Gui);
        }
    }

    private void RunDestruction()
    {
        // A due time up to Epsilon ahead counts as reached.
        double now = Clock.PreciseTime + Timing.GameClock.Epsilon;
        // Goes backwards so that RemoveAt does not shift entries still to be visited. Objects
        // found due join destroyQueue and are destroyed further down in this pass.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > now) continue;
            var obj = delayedDestroys[i].Obj;
            delayedDestroys.RemoveAt(i);
            Destroy(obj);
        }
        for (int i = delayedComponentDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedComponentDestroys[i].Due > now) continue;
            var c = delayedComponentDestroys[i].Component;
            delayedComponentDestroys.RemoveAt(i);
            // Compacts by itself, so the early return below leaves no destroyed component in the
            // lists.
            DestroyComponentNow(c);
        }
        if (destroyQueue.Count == 0) return;
        // Count is read again each round, so objects that a callback destroys without a delay go
        // in this pass too.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        Compact();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Children go before their parent, from the last to the first because each takes itself
        // out of this list.
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
            DestroyNow(obj.Transform.GetChild(i).Object);
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++) FinishComponent(list[i]);
        Routines.StopAll(obj);
        Tweens.StopAll(obj);
        obj.IsDestroyed = true;
        // Must come before the detach, which clears Parent and would make a child look like a
        // root.
        if (obj.Transform.Parent is null) obj.Scene.Roots.Remove(obj);
        obj.Transform.DetachFromParent();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        FinishComponent(c);
        c.Object.RemoveComponent(c);
        Compact();
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // OnDisabled comes before OnDestroyed, and only if the component was enabled; one that
        // never woke gets neither.
        CallDisabled(c);
        if (c.Woken) Call(c, Callback.Destroyed);
        // Set after both callbacks, so they still see the component as not destroyed.
        c.IsDestroyed = true;
        Delayed.Cancel(c, null);
        Routines.StopAll(c);
    }

    private void Compact()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        frameComponents.RemoveAll(static c => c.IsDestroyed);
        guiComponents.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>
    /// Catches whatever a callback throws, so one failing component does not stop the others.
    /// Callers set their flags beforehand, so a failed callback is not tried again.
    /// </summary>
    private void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Wake: c.OnWake(); break;
                case Callback.Enabled: c.OnEnabled(); break;
                case Callback.Start: c.OnStart(); break;
                case Callback.Frame: c.OnFrame(); break;
                case Callback.Gui: c.OnGui(); break;
                case Callback.Disabled: c.OnDisabled(); break;
                case Callback.Destroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            ReportFailure(c, CallbackName(callback), e);
        }
    }

    /// <summary>
    /// Destroyed falls to the last arm, and so would a new value; add new ones here and in Call.
    /// </summary>
    private static string CallbackName(Callback callback) => callback switch
    {
        Callback.Wake => nameof(Component.OnWake),
        Callback.Enabled => nameof(Component.OnEnabled),
        Callback.Start => nameof(Component.OnStart),
        Callback.Frame => nameof(Component.OnFrame),
        Callback.Gui => nameof(Component.OnGui),
        Callback.Disabled => nameof(Component.OnDisabled),
        _ => nameof(Component.OnDestroyed),
    };

    /// <summary>Delivers a trigger entry to every component of the trigger's object.</summary>
    public void SendTrigger(SceneObject trigger, SceneObject other)
    {
        var list = trigger.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            // Has its own try because Call passes no argument; after a failure the next component
            // still gets the trigger.
            try { c.OnTrigger(other); }
            catch (Exception e) { ReportFailure(c, nameof(Component.OnTrigger), e); }
        }
    }
}
