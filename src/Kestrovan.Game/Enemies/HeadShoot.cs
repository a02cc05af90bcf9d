using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>The head zone of a simple zombie: passes head shots to the zombie on its root.</summary>
// Filled in by the enemies work.
public class HeadShoot : Component
{
    public void HeadShotf(float demange) => Root(Object).GetComponent<AI_For_Zombie>()?.ApplyDemange(demange);

    private static SceneObject Root(SceneObject obj)
    {
        var t = obj.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.Object;
    }
}
