using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Kit;

/// <summary>
/// A flat test floor with the real player on it, facing -Z, fed through the input devices.
/// Extra solids (a low ceiling, a wall, a platform) are added by each test before it steps.
/// </summary>
internal sealed class BodyRange : IDisposable
{
    public BodyRange(Action<World>? extra = null, Vector3? start = null, [System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        PlayerPref.ResetToInitial();
        Host = TestStage.Host(new SceneCatalog().Add(0, "floor", world =>
        {
            Box(world, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
            extra?.Invoke(world);
            Player = PlayerPrefab.Build(world, start ?? Vector3.Zero, yaw: 0f, startLook: true);
        }), test);
        Input = InputSystem.Of(Host.World);
        Host.Load("floor");
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public InputSystem Input { get; }
    public FPSPlayer Player { get; private set; } = null!;
    public FPSRigidBodyWalker Walker => Player.GetComponent<FPSRigidBodyWalker>()!;
    public SmoothMouseLook Look => World.Find(ObjectNames.PlayerLook)!.GetComponent<SmoothMouseLook>()!;
    public CameraControl Camera => World.Find(ObjectNames.MainCamera)!.GetComponent<CameraControl>()!;
    public Vector3 Feet => Player.Transform.Position - Vector3.UnitY * Walker.capsule.WorldSize.Height * 0.5f;

    public static SceneObject Box(World world, string name, Vector3 centre, Vector3 size)
    {
        var box = world.Create(name);
        box.Transform.Position = centre;
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>Holds a key for some seconds, then lets it go.</summary>
    public void Hold(Key key, float seconds)
    {
        Input.Devices.SetKey(key, true);
        Host.Seconds(seconds);
        Input.Devices.SetKey(key, false);
    }

    /// <summary>A press of one frame, then a frame with the key up.</summary>
    public void Tap(Key key)
    {
        Input.Devices.SetKey(key, true);
        Host.Frames(1);
        Input.Devices.SetKey(key, false);
        Host.Frames(1);
    }

    public void Dispose() => Host.Dispose();
}
