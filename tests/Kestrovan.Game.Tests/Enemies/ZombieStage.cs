using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>
/// A small lot for the zombie tests: a floor with its navigation grid, the NPC registry, a
/// still player standing at the origin (its devices not read) with the main camera at its
/// eyes, and whatever the test adds.
/// </summary>
internal static class ZombieStage
{
    public const float EyeHeight = 1.6f;

    public static HeadlessHost Start(Action<World> content, [CallerMemberName] string test = "")
    {
        PlayerPref.ResetToInitial();
        var catalog = new SceneCatalog().Add(0, "lot", w =>
        {
            var floor = w.Create("Floor");
            floor.Transform.Position = new Vector3(0, -0.25f, 0);
            floor.Transform.LocalScale = new Vector3(80, 0.5f, 80);
            floor.Add(new BoxCollider());
            w.Create("Navigation").Add(new NavGridBaker { Settings = new NavGridSettings { CellSize = 0.5f, LayerMask = Layers.Mask(0) } });
            w.Create(ObjectNames.NpcManager).Add(new NPCRegistry());
            var player = w.Create(ObjectNames.Player);
            player.Layer = GameLayers.Player;
            player.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            player.Add(new InputControl { inputLocked = true });
            player.Add(new FPSPlayer());
            w.Create(ObjectNames.MainCamera, player).Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
            content(w);
        });
        var host = HeadlessHost.ForTest(catalog, test);
        host.Load("lot");
        host.Frames(1);
        return host;
    }

    public static FPSPlayer Player(HeadlessHost host) => host.World.Find(ObjectNames.Player)!.GetComponent<FPSPlayer>()!;
}
