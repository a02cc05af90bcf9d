using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>A hit zone of a simple zombie that passes blast damage to the zombie on its root.</summary>
// Filled in by the enemies work.
public class Sample : Component
{
    public void applyDamage(float demageamount)
    {
        var t = Transform;
        while (t.Parent is not null) t = t.Parent;
        t.Object.GetComponent<AI_For_Zombie>()?.ApplyDemange(demageamount);
    }
}
