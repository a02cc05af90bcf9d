/*
 * Gives the physics and navigation tests a headless host with one empty scene loaded, and helpers
 * that fill it. Box, Sphere and Capsule all go through Make and then add their collider, which
 * alone acts as a fixed solid. Passing the result to Body makes it move. Nothing advances until
 * the test steps Host.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Physics;

/// <summary>An empty loaded scene with its physics, and quick ways to put solids in it.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        // The scene must be loaded before World is read on the next lines, because the physics is
        // looked up for that world.
        Host = new HeadlessHost(new SceneCatalog().Add(0, "t", _ => { }));
        Host.Load("t");
        Physics = PhysicsWorld.For(World);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PhysicsWorld Physics { get; }

    public SceneObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = Make(name, position, layer);
        obj.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return obj;
    }

    public SceneObject Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var obj = Make(name, position, layer);
        obj.Add(new SphereCollider { Radius = radius });
        return obj;
    }

    public SceneObject Capsule(string name, Vector3 position, float radius, float height, int layer = 0)
    {
        var obj = Make(name, position, layer);
        obj.Add(new CapsuleCollider { Radius = radius, Height = height });
        return obj;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public SceneObject Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>
    /// Returns the body and not the object, so callers can go on to set gravity or push it. Call it
    /// after the collider has been added.
    /// </summary>
    public static RigidBody Body(SceneObject obj, float mass = 1f, bool kinematic = false) =>
        obj.Add(new RigidBody { Mass = mass, IsKinematic = kinematic });

    private SceneObject Make(string name, Vector3 position, int layer)
    {
        var obj = World.Create(name);
        obj.Layer = layer;
        // Layer and position are set before the caller adds a collider, so the shape starts out in
        // the right place and on the right layer.
        obj.Transform.Position = position;
        return obj;
    }
}

/// <summary>Counts trigger entries on its object.</summary>
internal sealed class TriggerLog : Component
{
    /// <summary>
    /// Holds names in order of entry; an object that enters twice appears twice.
    /// </summary>
    public readonly List<string> Entered = new();

    protected internal override void OnTrigger(SceneObject other) => Entered.Add(other.Name);
}
