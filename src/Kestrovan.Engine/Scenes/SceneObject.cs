/*
 * Holds a scene object's components and active state, and tells the world when either changes. Add
 * attaches a component, lists it and hands it to World.ComponentAdded, which wakes it or queues
 * it. SetActive and a change of parent both end in RefreshActive, which works out the cached
 * ActiveInHierarchy from the parent's cached value and passes a change down the tree. The searches
 * walk the component list and the Transform links, skipping destroyed components.
 */
namespace Kestrovan.Engine.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and components. It is active in the
/// hierarchy only when it and every parent are active.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Set when World.Destroy puts the object in its queue, so a second request does not queue it
    /// again.
    /// </summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0-31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActive();
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Adds a component built by the caller (so scene content can set its fields first).</summary>
    public T Add<T>(T component) where T : Component
    {
        // A component belongs to one object; adding it a second time throws before anything
        // changes.
        if (component.Object is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Object.Name}'.");
        // Attach and the list come before ComponentAdded, which reads the component's Object and,
        // outside a build, may run OnWake at once; that callback can then already find the
        // component here.
        component.Attach(this);
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        // A destroyed object keeps its components in the list, flagged as destroyed, so the check
        // is what makes the search give null then.
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) into.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component of type T on this object or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.Object.CollectInChildren(into, includeInactive);
    }

    /// <summary>First component of type T on this object or any parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // The walk starts at this object itself and does not skip inactive ones.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void ParentChanged() => RefreshActive();

    private void RefreshActive()
    {
        // Reads only the direct parent's cached flag, so a parent must be updated before its
        // children. An object with activeSelf true under an inactive parent gets false; a root
        // depends on activeSelf alone.
        bool now = activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        // With no change here nothing below can change either, so the walk stops and no callbacks
        // run.
        if (now == ActiveInHierarchy) return;
        // Stored before the calls below, because the children and World.WakeAndEnable read it.
        ActiveInHierarchy = now;
        if (now)
        {
            // Going active, the parent's components wake and are enabled before its children's;
            // going inactive, the children's are disabled before the parent's.
            World.ObjectActivated(this);
            foreach (var child in Transform.Children) child.Object.RefreshActive();
        }
        else
        {
            foreach (var child in Transform.Children) child.Object.RefreshActive();
            World.ObjectDeactivated(this);
        }
    }
}
