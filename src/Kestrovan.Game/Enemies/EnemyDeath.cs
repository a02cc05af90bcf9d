using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>A body that falls forward or backward, at random, when it appears; <see cref="stopanimation"/> freezes it.</summary>
public class EnemyDeath : Component
{
    public Animator? anim;


    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        anim?.Play(World.Random.Range(0, 1000) % 2 == 1 ? "Die forward" : "Die backwards");
    }

    public void stopanimation()
    {
        if (anim is not null) anim.Enabled = false;
    }
}
