using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Enemies;

/// <summary>Starts a figure's animator in the state named <see cref="animationName"/>.</summary>
public class ZombieController : Component
{
    public string animationName = "";
    public Animator? anim;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        anim?.Play(animationName);
    }
}
