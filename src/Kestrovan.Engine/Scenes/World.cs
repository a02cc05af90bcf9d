using System.Numerics;
using Kestrovan.Engine.Timing;
using Kestrovan.Engine.Tweening;

namespace Kestrovan.Engine.Scenes;

/// <summary>
/// The running game: the loaded scene and its objects, the objects kept across loads, the
/// clock, delayed calls, routines, tweens and the systems (physics, input ...) that join the
/// frame. <see cref="Frame"/> runs one frame in the documented order.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> objects = new();
    // In phase order; replaced, never changed, so a system added mid-frame waits for the next step.
    private IWorldSystem[] systems = [];
    private readonly Scene kept = new("(kept across loads)", -1);

    public World(SceneCatalog? catalog = null)
    {
        Catalog = catalog ?? new SceneCatalog();
        Clock = new GameClock();
        Delayed = new DelayedCalls(Clock, ReportFailure);
        Routines = new RoutineRunner(Clock, ReportFailure);
        Tweens = new TweenRunner(Clock, ReportFailure);
        ActiveScene = new Scene("(empty)", -1);
    }

    public SceneCatalog Catalog { get; }
    public GameClock Clock { get; }
    public DelayedCalls Delayed { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public Scene ActiveScene { get; private set; }

    /// <summary>The run's one random source; every random draw in the game comes from it.</summary>
    public SeededRandom Random { get; private set; } = new(1);

    /// <summary>Starts the random source again from <paramref name="seed"/> (before the first scene, for a reproducible run).</summary>
    public void Reseed(long seed) => Random = new SeededRandom(seed);

    /// <summary>Services the game reaches through the world (store, input, platform ...), by type.</summary>
    public ServiceSet Services { get; } = new();

    /// <summary>Raised when a component's callback throws; the frame goes on.</summary>
    public event Action<ComponentFailure>? ComponentFailed;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a scene's objects have been destroyed for another to replace it, before the new one is built.</summary>
    public event Action? SceneUnloaded;

    /// <summary>Every live object, active or not, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Joins a system to the frame at its phase, after the systems of that phase already there.</summary>
    public void AddSystem(IWorldSystem system)
    {
        int at = 0;
        while (at < systems.Length && systems[at].Phase <= system.Phase) at++;
        systems = [.. systems[..at], system, .. systems[at..]];
    }

    /// <summary>The systems in the order they run: by phase.</summary>
    public IReadOnlyList<IWorldSystem> Systems => systems;

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>Makes an empty object in the active scene, under <paramref name="parent"/> if given.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent?.Scene ?? ActiveScene);
        objects.Add(obj);
        obj.Scene.Roots.Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return obj;
    }

    /// <summary>The first active object with this name ("a/b" names a child path), or null.</summary>
    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        string first = slash >= 0 ? name[..slash] : name;
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.Name != first) continue;
            if (slash < 0) return obj;
            var child = obj.Transform.Find(name[(slash + 1)..]);
            if (child is not null && child.Object.ActiveInHierarchy) return child.Object;
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag) return obj;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var obj in objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag) found.Add(obj);
        return found;
    }

    /// <summary>The first component of type T on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var c = obj.GetComponent<T>();
            if (c is Component { Enabled: true }) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var obj in objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy) obj.GetComponents(found);
        return found;
    }

    /// <summary>Builds a fresh copy of the template into the scene; its components wake together.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        BeginBuild();
        try
        {
            var root = Create(template.Name, parent?.Object);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            template.Build(root);
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    public SceneObject Spawn(Template template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        obj.Scene.Roots.Remove(obj);
        kept.Roots.Add(obj);
        SetScene(obj, kept);
    }

    internal void ObjectParentChanged(SceneObject obj, Transform? oldParent)
    {
        if (oldParent is null) obj.Scene.Roots.Remove(obj);
        if (obj.Transform.Parent is null) obj.Scene.Roots.Add(obj);
        else SetScene(obj, obj.Transform.Parent.Object.Scene);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) SetScene(child.Object, scene);
    }

    private void ReportFailure(Component component, string callback, Exception e)
    {
        string name = component.Object?.Name ?? "(detached)";
        Log.Error($"'{name}': {component.GetType().Name}.{callback} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        ComponentFailed?.Invoke(new ComponentFailure(name, component.GetType().Name, callback, e));
    }
}

/// <summary>A component callback that threw: the object's name, the component type, the callback.</summary>
public sealed record ComponentFailure(string ObjectName, string ComponentType, string Callback, Exception Exception)
{
    public override string ToString() => $"'{ObjectName}': {ComponentType}.{Callback} threw {Exception}";
}
