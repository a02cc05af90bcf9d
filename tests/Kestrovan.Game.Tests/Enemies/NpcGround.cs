using System.Numerics;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The ground the NPC stages stand on: a floor on the world layer, its navigation grid and the NPC registry.</summary>
internal static class NpcGround
{
    /// <summary>A floor 0.5 m thick whose top is at y = 0, <paramref name="size"/> wide and deep, centred on <paramref name="centre"/>.</summary>
    public static void Build(World world, Vector2 size, Vector2 centre, float cellSize = 0.25f)
    {
        var floor = world.Create("Floor");
        floor.Transform.Position = new Vector3(centre.X, -0.25f, centre.Y);
        floor.Add(new BoxCollider { Size = new Vector3(size.X, 0.5f, size.Y) });
        world.Create("Navigation").Add(new NavGridBaker { Settings = new NavGridSettings { CellSize = cellSize, LayerMask = Layers.Mask(0) } });
        world.Create(ObjectNames.NpcManager).Add(new NPCRegistry());
    }
}
