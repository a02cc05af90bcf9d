using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Game.Bot;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.Tests.Enemies;

namespace Kestrovan.Game.Tests.Bot;

/// <summary>The bot sees only what a player could: in front, in reach of the fog, not through walls, and what is still standing.</summary>
public class BotSightTests
{
    [Theory]
    [InlineData(0f, -10f, false, false, true)] // in front, in the open: the head is aimed at
    [InlineData(0f, -10f, true, false, false)] // in front, behind a wall
    [InlineData(0f, 10f, false, false, false)] // behind the player, far
    [InlineData(0f, 4f, false, false, true)] // behind the player, close enough to be heard
    [InlineData(0f, -40f, false, false, false)] // in front, lost in the fog
    [InlineData(-15f, -4f, false, false, false)] // far to the side, out of the view
    [InlineData(0f, -10f, false, true, false)] // in front, but down
    public void A_zombie_is_seen_only_when_a_player_could_see_it(float x, float z, bool wall, bool dead, bool seen)
    {
        using var host = ZombieStage.Start(w =>
        {
            ZombiePrefab.Place(w.Create("Street"), "Seen Zombie", ZombieLook.Walker, new Vector3(x, 0, z), 0f);
            if (!wall) return;
            var block = w.Create("Wall");
            block.Transform.Position = new Vector3(0, 1.5f, -5f);
            block.Transform.LocalScale = new Vector3(6f, 3f, 0.3f);
            block.Add(new BoxCollider());
        });
        var zombie = host.World.Find("Seen Zombie")!;
        if (dead) zombie.GetComponent<CharacterDamage>()!.hitPoints = 0f;
        var eye = KitLinks.MainCamera(host.World)!;

        var found = new BotSight(host.World).NearestZombie(eye.Position, eye.Forward);

        Assert.Equal(seen, found is not null);
        if (found is not { } target) return;
        Assert.Same(zombie, target.Root);
        Assert.Equal(BotSight.HeadOf(zombie)!.Value, target.Point);
    }
}
