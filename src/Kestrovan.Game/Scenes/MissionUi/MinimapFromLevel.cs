using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Mission;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// Draws the built level on the minimap: once the level content exists, its low solids become
/// floor and its tall ones walls (seen from above); the map follows the player and shows the
/// mission task as its caption when enlarged.
/// </summary>
public sealed class MinimapFromLevel : Component
{
    private const float WallHeight = 1.2f;
    private Minimap? map;
    private SceneObject? drawn;

    protected override void OnFrame()
    {
        map ??= GetComponent<Minimap>();
        if (map is null) return;
        map.Caption = State.PlayerPref.MissionTask;
        map.Player ??= World.Find(ObjectNames.Player)?.Transform;
        var level = World.Find(ObjectNames.Manager)?.GetComponent<LevelZombieInfo>()?.ObLevel;
        if (level is null || level == drawn || level.IsDestroyed) return;
        drawn = level;
        Outline(map, level);
    }

    /// <summary>Fills the map's floors and walls from the level's box solids.</summary>
    public static void Outline(Minimap map, SceneObject level)
    {
        map.Floors.Clear();
        map.Walls.Clear();
        foreach (var box in level.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger || box.Object.Layer != 0) continue;
            var size = box.Size * box.Transform.LossyScale;
            var centre = box.Transform.TransformPoint(box.Center);
            var rect = new MapRect(centre.X - size.X / 2, centre.Z - size.Z / 2, centre.X + size.X / 2, centre.Z + size.Z / 2);
            (centre.Y + size.Y / 2 > WallHeight ? map.Walls : map.Floors).Add(rect);
        }
    }
}
