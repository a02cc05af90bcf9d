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
        return TestStage.Start("lot", w =>
        {
            NpcGround.Build(w, size: new Vector2(80, 80), centre: Vector2.Zero, cellSize: 0.5f);
            var player = w.Create(ObjectNames.Player);
            player.Layer = GameLayers.Player;
            player.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            player.Add(new InputControl { inputLocked = true });
            player.Add(new FPSPlayer());
            w.Create(ObjectNames.MainCamera, player).Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
            content(w);
        }, frames: 1, test);
    }

    public static FPSPlayer Player(HeadlessHost host) => host.World.Find(ObjectNames.Player)!.GetComponent<FPSPlayer>()!;
}
