using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>A hit zone of a simple zombie that passes blast damage to the zombie it belongs to (the nearest one up its tree).</summary>
public class Sample : Component
{
    public AI_For_Zombie? ai;

    protected override void OnStart() => ai = Object.GetComponentInParent<AI_For_Zombie>();

    public void applyDamage(float demageamount)
    {
        // A blast can reach the zone in the frame it was made, before it started.
        ai ??= Object.GetComponentInParent<AI_For_Zombie>();
        ai?.ApplyDemange(demageamount);
    }
}
